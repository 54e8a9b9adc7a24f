using Botworks.Game.Buildings;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Player;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// Builds each kind's template array from its row of <see cref="BuildingKinds"/>: every template has its sprite,
/// a diamond shape on its block, a <see cref="BuildigInfoCtrl"/> carrying its item and its own array index as
/// variant, a health bar over it and, where the kind has one, an item container. A kind's own behaviours join
/// in <see cref="WithKindParts"/>.
/// </summary>
public static class BuildingTemplates
{
    /// <summary>Gap between a building's top and its health bar, in world units.</summary>
    public const float HealthBarGap = 0.15f;

    /// <summary>Gap between a building's top and the tip arrow's point, over the health bar and out of the bob's reach.</summary>
    public const float TipArrowGap = 0.55f;

    public const string TipArrowName = "TipArrow";

    /// <summary>Sorting order of standing buildings, which sort by height with the robot and the upper objects; flat ones lie under them.</summary>
    public const int StandingSortingOrder = WorldTemplates.UpperObjectSortingOrder;
    public const int FlatSortingOrder = 0;

    /// <summary>Fills the placement controller's table of template arrays from every kind.</summary>
    public static void FillInto(BuildingCtrl placement)
    {
        SelectionAssembly.DefineLayers();
        foreach (BuildingKind kind in BuildingKinds.All)
            placement.buildingTemplates[(int)kind.item] = For(kind);
    }

    public static ObjectTemplate[] For(BuildingKind kind) =>
        kind.item == ItemID.UndergConveyorTier1 ? Underground(kind) : Variants(kind);

    private static ObjectTemplate[] Variants(BuildingKind kind)
    {
        var templates = new ObjectTemplate[kind.sprites.Length];
        for (int v = 0; v < templates.Length; v++)
            templates[v] = WithTipArrow(WithKindParts(Building(kind, v, kind.sprites[v], MachineParts.GhostSubSprites(kind.item)), kind, v), kind, kind.sprites[v]);
        return templates;
    }

    /// <summary>The buildings a tip sends the player to carry its bobbing arrow over them, hidden until then.</summary>
    private static ObjectTemplate WithTipArrow(ObjectTemplate template, BuildingKind kind, Sprite sprite)
    {
        if (kind.item is not (ItemID.TeleporterTier1 or ItemID.CraftTerminalTier1))
            return template;
        var arrow = new ObjectTemplate(TipArrowName) { startsActive = false }
            .With<SpriteRenderer>(r =>
            {
                r.sprite = ArtLibrary.tipArrow;
                r.sortingLayer = SortingLayers.Effects;
            })
            .WithBobbing();
        return template.WithChild(arrow, new Vec2(0f, TopOf(sprite) + TipArrowGap));
    }

    /// <summary>Behaviours of the kind itself; the machines, belts and fighters add theirs here. Electric kinds then get their node.</summary>
    private static ObjectTemplate WithKindParts(ObjectTemplate template, BuildingKind kind, int variant)
    {
        ObjectTemplate own = OwnParts(template, kind, variant);
        // The generator and the teleporter bring their own nodes.
        bool node = kind.item is not (ItemID.BioGeneratorTier1 or ItemID.TeleporterTier1) && ElectricValues.HasElectricNode(kind.item);
        return node ? ElectricTemplates.WithElectricNode(own, kind.item) : own;
    }

    private static ObjectTemplate OwnParts(ObjectTemplate template, BuildingKind kind, int variant) => kind.item switch
    {
        ItemID.ConveyorBeltTier1 => BeltParts.With(template, variant),
        ItemID.SpliterTier1 => LogisticsParts.Splitter(template, variant),
        ItemID.MergerTier1 => LogisticsParts.Merger(template, variant),
        ItemID.PlayerSpawner => template.With<PlayerSpawnerCtrl>().WithChild(PlayerAssembly.SpawnFX(), Vec2.zero),
        ItemID.EnemySpawnerL1 => CombatTemplates.WithSpawnerParts(template),
        ItemID.Turel_T1 => TurretParts.With(template),
        ItemID.PlayersUnitsSpawner => UnitSpawnerParts.With(template),
        ItemID.ContainerGarbage => template.With<GarbageCtrl>(g => g.playerBagSprite = StructureArt.buildingContainerGarbage[1]),
        ItemID.CraftTerminalTier1 => WithTerminalParts(template),
        ItemID.BioGeneratorTier1 => ElectricTemplates.WithBioGenerator(template),
        ItemID.TeleporterTier1 => TeleporterTemplates.WithTeleporterParts(template),
        _ when MachineParts.Serves(kind.item) => MachineParts.With(template, kind.item, variant),
        _ => template,
    };

    /// <summary>The terminal hums while it crafts and chimes when a run lands in the inventory on screen.</summary>
    private static ObjectTemplate WithTerminalParts(ObjectTemplate template) => template
        .With<CraftingTerminalCtrl>()
        .With(o => o.RequireBehaviour<CraftingTerminalCtrl>().audSrc = new AudioSource { clip = SoundLibrary.takeAll })
        .With(o => o.RequireBehaviour<CraftingTerminalCtrl>().audSrcAssembling = new AudioSource { clip = SoundLibrary.assemblerLoop, loop = true });

    /// <summary>
    /// Entry parts 0..3 by running direction, each carrying its end part two block steps ahead so the ghost
    /// shows both; then the end parts 4..7, whose entry lies back at the offsets the destruction walks. The end
    /// of a belt running in direction d is variant 4 + (d + 3) % 4.
    /// </summary>
    private static ObjectTemplate[] Underground(BuildingKind kind)
    {
        const int directions = 4;
        var templates = new ObjectTemplate[2 * directions];
        for (int k = 0; k < directions; k++)
        {
            int variant = directions + k;
            int runs = (k + 1) % directions;
            templates[variant] = LogisticsParts.UndergroundEnd(Building(kind, variant, kind.sprites[directions + runs]), runs);
        }
        for (int d = 0; d < directions; d++)
        {
            ObjectTemplate endPart = templates[directions + (d + 3) % directions];
            templates[d] = LogisticsParts.UndergroundEntry(Building(kind, d, kind.sprites[d], endPart.name), d, endPart);
        }
        return templates;
    }

    private static ObjectTemplate Building(BuildingKind kind, int variant, Sprite sprite, params string[] subSpriteChildNames)
    {
        Vec2[] diamond = Diamond(kind.footprint);
        var template = new ObjectTemplate($"{kind.item}_{variant}")
            .OnLayer(PhysicsLayers.NameToLayer(BuildigInfoCtrl.BuildingsLayer))
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = kind.flat ? FlatSortingOrder : StandingSortingOrder;
            })
            .With<PolygonCollider>(c =>
            {
                c.points = diamond;
                c.isTrigger = kind.flat;
            });
        if (kind.containerSize > 0)
            template.With<ContainerItemCtrl>(c =>
            {
                c.containerSize = kind.containerSize;
                c.useDictCount = kind.useDictCount;
            });
        return template
            .With<BuildigInfoCtrl>(b =>
            {
                b.createdFromItemID = kind.item;
                b.variantIndex = (byte)variant;
                b.maxHealth = kind.maxHealth;
                b.hitsToRemoveForBuildingMode = kind.hitsToRemove;
                b.destroyable = kind.destroyable;
                b.isEnemiesBuilding = kind.isEnemiesBuilding;
                b.canBePlacedOnlyInWhiteArea = true;
                b.healthGradient = StructureArt.healthGradient;
                b.subSpriteChildNames = subSpriteChildNames;
            })
            .WithChild(HealthBar(), new Vec2(0f, TopOf(sprite) + HealthBarGap));
    }

    /// <summary>The frame, with the bar as its first child pivoted at its left end so it shrinks leftwards; enemies wear it too.</summary>
    public static ObjectTemplate HealthBar()
    {
        Sprite fill = StructureArt.buildingHealthBarFill;
        var bar = new ObjectTemplate("Bar").With<SpriteRenderer>(r =>
        {
            r.sprite = fill;
            r.sortingLayer = SortingLayers.Effects;
            r.sortingOrder = 1;
        });
        return new ObjectTemplate(BuildigInfoCtrl.HealthIndicatorName)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = StructureArt.buildingHealthBarBack;
                r.sortingLayer = SortingLayers.Effects;
            })
            .WithChild(bar, new Vec2(-fill.size.x * 0.5f, 0f));
    }

    /// <summary>Height of a sprite's top edge above its pivot, in world units.</summary>
    private static float TopOf(Sprite sprite) => sprite.image.height * (1f - sprite.pivot.y) / sprite.pixelsPerUnit;

    private static Vec2[] Diamond(Vec2 half) =>
        new[] { new Vec2(half.x, 0f), new Vec2(0f, half.y), new Vec2(-half.x, 0f), new Vec2(0f, -half.y) };
}
