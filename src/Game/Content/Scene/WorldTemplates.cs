using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The chunk, ground-block, upper-object and path-marker templates with their editor values, and the physics
/// layers the upper objects switch between.
/// </summary>
public static class WorldTemplates
{
    public static readonly Vec2i ChunkSizeInBlocks = new(60, 104);

    /// <summary>Radius in world units around each ore anchor that is all ore: about a dozen blocks.</summary>
    public const float SizeOfFirstOres = 3f;

    /// <summary>Trees and palms lean little; bushes and lily pads more.</summary>
    public const float TreeSwayDegrees = 1.6f;
    public const float BushSwayDegrees = 3f;

    /// <summary>Upper objects sort among themselves and with the robot by height; flat ores lie below at order 0.</summary>
    public const int UpperObjectSortingOrder = 1;

    /// <summary>Names the upper-object layers (idempotent) and returns the default one.</summary>
    public static int DefineLayers()
    {
        PhysicsLayers.Add(UpperObjectCtrl.UpperObjectsWalkableLayer);
        return PhysicsLayers.Add(UpperObjectCtrl.UpperObjectsLayer);
    }

    /// <param name="enemySpawner">The building the chunk adds over time; without one the chunk adds none.</param>
    /// <param name="spawnerSites">Where the spawners' blocks are drawn from; the shared source when none.</param>
    public static ObjectTemplate Chunk(ObjectTemplate? enemySpawner = null, RandomSource? spawnerSites = null)
    {
        AnimationCurve agression = CombatTemplates.EnemySpawnersAgressionCurve();
        return new ObjectTemplate("Chunk").With<ChunkCtrl>(c =>
        {
            c.chunkSizeInBlocks = ChunkSizeInBlocks;
            c.sizeOfFirstOres = SizeOfFirstOres;
            c.enemySpawnersAgressionCurve = agression;
            c.enemySpawnerTemplate = enemySpawner;
            if (spawnerSites != null)
                c.random = spawnerSites;
        });
    }

    /// <summary>One marker per path-grid node, drawn over the objects so trees do not hide it.</summary>
    public static ObjectTemplate PathfindingMarker(Sprite? sprite) =>
        new ObjectTemplate("PathfindingMarker").With<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingLayer = SortingLayers.Effects;
        });

    public static ObjectTemplate Block() =>
        new ObjectTemplate("Block")
            .With<SpriteRenderer>(r => r.sortingLayer = SortingLayers.Ground)
            .With<BlockCtrl>();

    /// <param name="waterMarker">Shown over a planted crop that needs water.</param>
    /// <param name="tipArrow">Points at a placement preview.</param>
    public static ObjectTemplate UpperObject(Sprite? waterMarker, Sprite? tipArrow)
    {
        Vec2[][] footprints = Footprints();
        AnimationCurve sway = Sway(TreeSwayDegrees);
        AnimationCurve lowSway = Sway(BushSwayDegrees);
        ObjectTemplate waterIndicator = Marker("WaterIndicator", waterMarker);
        ObjectTemplate arrow = Marker("TipArrow", tipArrow).WithBobbing();
        return new ObjectTemplate("UpperObject")
            .OnLayer(DefineLayers())
            .With<SpriteRenderer>(r =>
            {
                r.sortingLayer = SortingLayers.Objects;
                r.sortingOrder = UpperObjectSortingOrder;
            })
            .With<PolygonCollider>(c => c.enabled = false)
            .With<UpperObjectCtrl>(u =>
            {
                u.footprints = footprints;
                u.waterIndicatorTemplate = waterIndicator;
                u.tipArrowTemplate = arrow;
            })
            .With<animVegetCtrl>(a =>
            {
                a.animCurve = sway;
                a.animCurveL2 = lowSway;
            });
    }

    /// <summary>Half width and half height of each family's footprint on the ground, in world units.</summary>
    public static Vec2 FootprintHalfSize(GlobalObjectType family) => family switch
    {
        GlobalObjectType.ForegroundBlock => new Vec2(0.72f, 0.4f),
        GlobalObjectType.Tree or GlobalObjectType.CulturesTree => new Vec2(0.34f, 0.2f),
        GlobalObjectType.Palm or GlobalObjectType.Cactus or GlobalObjectType.Bambuk => new Vec2(0.26f, 0.16f),
        GlobalObjectType.Stone => new Vec2(0.58f, 0.32f),
        GlobalObjectType.Bushes => new Vec2(0.5f, 0.28f),
        GlobalObjectType.Ore => new Vec2(0.7f, 0.38f),
        GlobalObjectType.Crops => new Vec2(0.44f, 0.24f),
        _ => new Vec2(0.3f, 0.18f),
    };

    private static ObjectTemplate Marker(string name, Sprite? sprite) =>
        new ObjectTemplate(name).With<SpriteRenderer>(r =>
        {
            r.sprite = sprite;
            r.sortingLayer = SortingLayers.Effects;
        });

    // An octagon squashed to the lattice's 1.8 : 1.28 look, so shapes read like the blocks they stand on.
    private static Vec2[][] Footprints()
    {
        var footprints = new Vec2[(int)GlobalObjectType.Crops + 1][];
        for (int family = 0; family < footprints.Length; family++)
        {
            Vec2 half = FootprintHalfSize((GlobalObjectType)family);
            var outline = new Vec2[8];
            for (int i = 0; i < outline.Length; i++)
            {
                float angle = i * MathF.PI / 4f + MathF.PI / 8f;
                outline[i] = new Vec2(MathF.Cos(angle) * half.x, MathF.Sin(angle) * half.y);
            }
            footprints[family] = outline;
        }
        return footprints;
    }

    // One sine-like swing each way per cycle; tangents of a sine of that amplitude keep it smooth at the keys.
    private static AnimationCurve Sway(float degrees)
    {
        float slope = 2f * MathF.PI * degrees;
        return new AnimationCurve(
            new CurveKey(0f, 0f, slope, slope),
            new CurveKey(0.25f, degrees),
            new CurveKey(0.5f, 0f, -slope, -slope),
            new CurveKey(0.75f, -degrees),
            new CurveKey(1f, 0f, slope, slope));
    }
}
