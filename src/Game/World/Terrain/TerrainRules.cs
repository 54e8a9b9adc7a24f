using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.World.Terrain;

/// <summary>
/// Works out a block's terrain from its world position and the seed alone; no random-number state, so any
/// chunk, and any gray margin showing the same position, gets the same answer.
/// </summary>
public sealed class TerrainRules
{
    private const int WaterSeedPlus = 3424;

    public TerrainRules(TerrainSettings settings)
    {
        this.settings = settings;
    }

    public TerrainSettings settings { get; }

    public BlockTerrain At(Vec2 position)
    {
        var noise = new BlockNoise(position, settings.globalSeed);
        var terrain = new BlockTerrain { myGlobalBiom = GlobalBiomAt(position) };
        switch (terrain.myGlobalBiom)
        {
            case BiomID.Arctic:
                ArcticTerrain.Apply(this, noise, ref terrain);
                break;
            case BiomID.Desert:
                DesertTerrain.Apply(this, noise, ref terrain);
                break;
            case BiomID.Jungle:
                JungleTerrain.Apply(this, noise, ref terrain);
                break;
            default:
                GrasslandTerrain.Apply(this, noise, ref terrain);
                break;
        }
        return terrain;
    }

    private static readonly BiomID[] CircleBiomes = { BiomID.Arctic, BiomID.Desert, BiomID.Jungle };

    /// <summary>Circles around the first three anchors, roughened by slow noise, tested in slot order.</summary>
    public BiomID GlobalBiomAt(Vec2 position)
    {
        Vec2[] anchors = settings.biomsPositions;
        float edgeBase = settings.biomEdgeRadius;
        // PERF: the noise moves an edge by at most 15 units (it is clamped to 0..1). Going through the circles in
        // order, one that surely holds the block decides, one that surely misses it is passed, and only a block
        // near an edge needs the noise sampled.
        float nearestEdge = EdgeRadius(edgeBase, 1f);
        float farthestEdge = EdgeRadius(edgeBase, 0f);
        for (int slot = 0; slot < CircleBiomes.Length; slot++)
        {
            float distance = Vec2.Distance(position, anchors[slot]);
            if (distance < nearestEdge)
                return CircleBiomes[slot];
            if (distance < farthestEdge)
                return GlobalBiomNearAnEdge(position, anchors, edgeBase);
        }
        return BiomID.Grassland;
    }

    private BiomID GlobalBiomNearAnEdge(Vec2 position, Vec2[] anchors, float edgeBase)
    {
        float edge = edgeBase + ChunkCtrl.GetNoiseAt(position, 0.034f, 1f, 1, 1f, 1f, settings.globalSeed, 1f) * -30f;
        if (Vec2.Distance(position, anchors[0]) < edge)
            return BiomID.Arctic;
        if (edge > Vec2.Distance(position, anchors[1]))
            return BiomID.Desert;
        if (edge > Vec2.Distance(position, anchors[2]))
            return BiomID.Jungle;
        return BiomID.Grassland;
    }

    internal static int WaterValue(BlockNoise noise) => noise.N(WaterSeedPlus, 0.04f);

    internal static int SlowWaterValue(BlockNoise noise) => noise.N(WaterSeedPlus, 0.024f);

    internal bool IsNearOreAnchor(BlockNoise noise, int slot) =>
        Vec2.Distance(noise.position, settings.oresPositions[slot]) <= settings.sizeOfFirstOres;

    internal bool IsAtLeastFromCentre(BlockNoise noise, float distance) =>
        Vec2.Distance(noise.position, settings.centerOfWorld) >= distance;

    /// <summary>Places an object whose picture is a fraction <paramref name="variantValue"/> along its table.</summary>
    internal void Place(ref BlockTerrain terrain, ObjectID id, float variantValue, bool animated = false) =>
        PlaceVariant(ref terrain, id, Numbers.RoundToInt(variantValue * (settings.TableLength(id) - 1)), animated);

    internal static void PlaceVariant(ref BlockTerrain terrain, ObjectID id, int variant, bool animated)
    {
        terrain.hasObject = true;
        terrain.objectID = id;
        terrain.variant = variant;
        terrain.mustBeAnimated = animated;
    }

    internal void CropsTest(BlockNoise noise, ref BlockTerrain terrain)
    {
        if (IsIn(noise.N(-734, 0.2f), -6, 6))
            GenerateCrops(noise, ref terrain);
    }

    /// <summary>Coal lies only far from the start.</summary>
    internal void CoalRule(BlockNoise noise, ref BlockTerrain terrain)
    {
        if (IsAtLeastFromCentre(noise, 90f) && IsIn(noise.N(3801, 0.2f), 7, 8))
            Place(ref terrain, ObjectID.OreCoal, noise.m);
    }

    /// <summary>
    /// Veins of the biome's ore, or coal, where the vein noise <paramref name="veinSeedPlus"/> says so; returns the
    /// vein value for rules of their own.
    /// </summary>
    internal int MineralVein(BlockNoise noise, ref BlockTerrain terrain, ObjectID ore, int veinSeedPlus, int oreSeedPlus)
    {
        int k = noise.N7(veinSeedPlus, 0.04f);
        if (IsIn(k, -10, -8))
        {
            if (IsIn(noise.N(oreSeedPlus, 0.2f), -2, 2))
                Place(ref terrain, ore, noise.m);
        }
        else if (k is -1 or 0)
        {
            CoalRule(noise, ref terrain);
        }
        return k;
    }

    internal void GrasslandTreeRule(BlockNoise noise, ref BlockTerrain terrain)
    {
        int length = settings.TableLength(ObjectID.GrasslandTree);
        int i = Numbers.RoundToInt(noise.m * (length + 1));
        if (i < length)
            PlaceVariant(ref terrain, ObjectID.GrasslandTree, i, true);
        else
            PlaceVariant(ref terrain, ObjectID.AppleTree, 0, true);
    }

    internal void DesertPalmRule(BlockNoise noise, ref BlockTerrain terrain) =>
        PalmOrFruitTree(noise, ref terrain, ObjectID.DesertPalm, ObjectID.CocoPalm);

    internal void JunglePalmRule(BlockNoise noise, ref BlockTerrain terrain) =>
        PalmOrFruitTree(noise, ref terrain, ObjectID.JunglePalm, ObjectID.OrangeTree);

    // R = D ÷ 2.2 + (noise − 0.5) × (−30) at the noise's ends, in the same float steps as the sampled edge.
    private static float EdgeRadius(float edgeBase, float noise) => edgeBase + (noise - 0.5f) * -30f;

    internal static bool IsIn(int value, int low, int high) => value >= low && value <= high;

    private void PalmOrFruitTree(BlockNoise noise, ref BlockTerrain terrain, ObjectID palm, ObjectID fruitTree)
    {
        int length = settings.TableLength(palm);
        int i = Numbers.RoundToInt(noise.m * length);
        if (i == length)
            PlaceVariant(ref terrain, fruitTree, 0, true);
        else
            PlaceVariant(ref terrain, palm, i, true);
    }

    private static void GenerateCrops(BlockNoise noise, ref BlockTerrain terrain)
    {
        ObjectID crop = ObjectID.Crops_Carrot + noise.CropIndex();
        if (CropGrowsHere(crop, terrain))
            PlaceVariant(ref terrain, crop, UpperObjectCtrl.RipeStage, false);
    }

    private static bool CropGrowsHere(ObjectID crop, in BlockTerrain terrain) => crop switch
    {
        ObjectID.Crops_Carrot or ObjectID.Crops_Beet =>
            terrain.myGlobalBiom == BiomID.Grassland && terrain.myBiom != BiomID.SandBlocks,
        ObjectID.Crops_Corn => terrain.myGlobalBiom == BiomID.Grassland,
        ObjectID.Crops_Tomato or ObjectID.Crops_Watermelon => terrain.myGlobalBiom == BiomID.Jungle,
        _ => terrain.myGlobalBiom == BiomID.Arctic,
    };
}
