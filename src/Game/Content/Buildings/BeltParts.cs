using Botworks.Game.Buildings;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Logistics;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// What a belt template carries besides its picture: the running animation, the belt controller, the points
/// where items come on and go off (the middles of the block edges they cross) and the output connector on the
/// next block, whose item point lies on the exit edge. Also the item that rides belts.
/// </summary>
public static class BeltParts
{
    /// <summary>Items lie on the belt, under the robot and whatever stands.</summary>
    public const int ItemSortingOrder = BuildingTemplates.FlatSortingOrder + 1;

    public const string ConnectorName = "Connector";
    public const string ItemPointName = "ItemPoint";

    public static ObjectTemplate With(ObjectTemplate template, int variant)
    {
        SpriteAnimation running = StructureArt.conveyorAnimations[variant];
        Vec2 exitStep = GhostVariants.BeltSteps[BeltVariants.ExitDirection(variant)];
        Vec2 entryStep = GhostVariants.BeltSteps[BeltVariants.EntryDirection(variant)];
        return template
            .With<SpriteAnimator>(a =>
            {
                a.AddState(running);
                a.defaultState = running.name;
            })
            .With<ConveyorCtrl>()
            .WithChild(new ObjectTemplate(ConveyorCtrl.StartPointName), entryStep * -0.5f)
            .WithChild(new ObjectTemplate(ConveyorCtrl.EndPointName), exitStep * 0.5f)
            .WithChild(Connector(exitStep), exitStep);
    }

    /// <summary>A connector on the block a building's output side faces; its first child is where items leave.</summary>
    public static ObjectTemplate Connector(Vec2 side) =>
        new ObjectTemplate(ConnectorName)
            .With<ConnectorCtrl>()
            .WithChild(new ObjectTemplate(ItemPointName), side * -0.5f);

    public static ObjectTemplate ItemOnConveyor() =>
        new ObjectTemplate("ItemOnConveyor").With<SpriteRenderer>(r =>
        {
            r.sortingLayer = SortingLayers.Objects;
            r.sortingOrder = ItemSortingOrder;
        });
}
