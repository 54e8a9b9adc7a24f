using Botworks.Game.Foundation;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Whether a building takes items from the connector that points at it, decided by the receiver's kind: belts
/// take them where their start meets the sender's end (a belt fed across its run turns into a corner piece
/// first), machines with a single entry only there, pillars never; most other buildings from anybody.
/// A producer feeding a belt learns where on the belt its items enter.
/// </summary>
internal static class ConnectionRules
{
    /// <summary>How near an item point must lie to an entry point to meet it.</summary>
    public const float PointTolerance = 0.2f;

    /// <summary>Where a producer's items enter a belt fed from the side: its middle.</summary>
    public const float SideLoadingTransition = 0.5f;

    /// <summary>The building to connect to (the corner piece when the belt turned), or none.</summary>
    public static BuildigInfoCtrl? Admit(ConnectorCtrl connector, BuildigInfoCtrl sender, BuildigInfoCtrl target)
    {
        ConveyorCtrl? belt = sender.GetBehaviour<ConveyorCtrl>();
        UndergConveyorCtrl? underground = sender.GetBehaviour<UndergConveyorCtrl>();
        switch (target.createdFromItemID)
        {
            case ItemID.ConveyorBeltTier1:
                return belt != null ? FromBelt(connector, sender, belt, target) : FromProducer(connector, sender, underground, target);
            case ItemID.ElectricStolbTier1:
                return null;
            case ItemID.SpliterTier1:
                return belt != null && Meets(belt.endPosition, target.startPoint) ? target : null;
            case ItemID.MergerTier1:
                return belt != null ? target : null;
            case ItemID.UndergConveyorTier1:
                if (underground != null)
                    return target;
                UndergConveyorCtrl? into = target.GetBehaviour<UndergConveyorCtrl>();
                return belt != null && into != null && !into.isEndPart && Meets(belt.endPosition, target.startPoint) ? target : null;
            case ItemID.ChestTier1:
                return belt != null || underground != null ? target : null;
            case ItemID.SawMachineTier1:
            case ItemID.PressMachineT1:
                return MeetsEntry(connector, belt, underground, target.startPoint) ? target : null;
            case ItemID.ForgeTier1:
                for (int i = 0; i < target.startPoints.Length; i++)
                {
                    if (MeetsEntry(connector, belt, underground, target.startPoints[i]))
                        return target;
                }
                return null;
            default:
                return target;
        }
    }

    /// <summary>A belt running across the sender's exit becomes the corner piece from the sender's direction into its own.</summary>
    private static BuildigInfoCtrl? FromBelt(ConnectorCtrl connector, BuildigInfoCtrl sender, ConveyorCtrl belt, BuildigInfoCtrl target)
    {
        ConveyorCtrl? targetBelt = target.GetBehaviour<ConveyorCtrl>();
        if (targetBelt == null)
            return null;
        bool meets = Meets(belt.endPosition, targetBelt.startPosition);
        int piece = sender.variantIndex < BeltVariants.Count && target.variantIndex < BeltVariants.StraightCount
            ? BeltVariants.TurnPiece(BeltVariants.ExitDirection(sender.variantIndex), target.variantIndex)
            : -1;
        if (piece < 0)
            return meets ? target : null;
        BuildigInfoCtrl turned = BeltPieces.Replace(target, piece);
        // Otherwise the piece's own start asks the sender again, and then they meet.
        connector.connectedTo = turned.gameObject;
        return meets ? turned : null;
    }

    private static BuildigInfoCtrl? FromProducer(ConnectorCtrl connector, BuildigInfoCtrl sender, UndergConveyorCtrl? underground, BuildigInfoCtrl target)
    {
        if (sender.createdFromItemID == ItemID.BioGeneratorTier1)
            return null;
        ConveyorCtrl? targetBelt = target.GetBehaviour<ConveyorCtrl>();
        IBeltFeeder? feeder = sender.GetBehaviour<IBeltFeeder>();
        if (underground != null && !underground.isEndPart)
            feeder = null;
        if (feeder != null && targetBelt != null)
        {
            bool atStart = Vec2.Distance(connector.itemPoint, targetBelt.startPosition) <= PointTolerance;
            feeder.startTransitionTimeConveyor = atStart ? 0f : SideLoadingTransition;
        }
        return target;
    }

    private static bool MeetsEntry(ConnectorCtrl connector, ConveyorCtrl? belt, UndergConveyorCtrl? underground, SceneObject? entry)
    {
        if (belt != null)
            return Meets(belt.endPosition, entry);
        return underground != null && underground.isEndPart && Meets(connector.itemPoint, entry);
    }

    private static bool Meets(Vec2 point, SceneObject? entry) =>
        entry != null && Vec2.Distance(point, entry.transform.position) <= PointTolerance;

    private static bool Meets(Vec2 point, Vec2 entry) => Vec2.Distance(point, entry) <= PointTolerance;
}
