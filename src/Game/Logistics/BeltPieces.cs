using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// Swaps a placed belt for another variant on its block (a straight belt fed from the side becomes a corner):
/// the new piece takes over the block, the items riding the old one and its place on the belts' layer, and the
/// old belt's connections go with it. The new piece's own start connects it again.
/// </summary>
public static class BeltPieces
{
    public static BuildigInfoCtrl Replace(BuildigInfoCtrl old, int variant)
    {
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        ObjectTemplate[]? templates = placement == null ? null : placement.GetBuildingTemplatesByItemID(ItemID.ConveyorBeltTier1);
        if (templates == null)
            throw new InvalidOperationException("Belt pieces are made from the placement controller's templates.");
        SceneObject made = old.scene.Instantiate(templates[variant], old.transform.position);
        BuildigInfoCtrl piece = made.RequireBehaviour<BuildigInfoCtrl>();
        ConveyorCtrl? from = old.GetBehaviour<ConveyorCtrl>();
        ConveyorCtrl? to = made.GetBehaviour<ConveyorCtrl>();
        if (from != null && to != null)
            to.TakeItemsOf(from);
        old.RemoveMeFromAnotherConnections();
        BlockCtrl? block = BuildingsOnBlocks.BlockOf(old);
        old.scene.Destroy(old.gameObject);
        if (block != null)
            BuildingsOnBlocks.PutOnBlock(piece, block);
        piece.MoveToConveyorBeltsLayer();
        return piece;
    }
}
