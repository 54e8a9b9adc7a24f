using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>What the grassland and the jungle share: lakes and their sandy shores from one water value, and the first ore.</summary>
internal static class LakeTerrain
{
    /// <summary>Sets the block's ground, places the first ore near its anchor, and says where the block lies.</summary>
    public static LakeGround Ground(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain, int oreSlot, ObjectID firstOre,
        BiomID inland)
    {
        int w = TerrainRules.WaterValue(noise);
        bool isLake = TerrainRules.IsIn(w, -10, -8);
        if (rules.IsNearOreAnchor(noise, oreSlot))
        {
            // The first ore is reachable even where the lake would be: it lies on sand instead.
            terrain.myBiom = isLake || w == -7 ? BiomID.SandBlocks : inland;
            rules.Place(ref terrain, firstOre, noise.m);
            return isLake ? LakeGround.FirstOreOverLake : LakeGround.FirstOre;
        }
        if (isLake)
        {
            terrain.myBiom = BiomID.waterBlock;
            terrain.isUnderWater = true;
            return LakeGround.Lake;
        }
        if (w == -7)
        {
            terrain.myBiom = BiomID.SandBlocks;
            return LakeGround.Shore;
        }
        terrain.myBiom = inland;
        return LakeGround.Inland;
    }

    /// <summary>
    /// Sand heaps along a shore; where the shore leaves room for plants (shore value up to <paramref name="plantsUpTo"/>),
    /// true with the plant value the biome decides by.
    /// </summary>
    public static bool ShoreHasPlants(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain, int plantsUpTo, out int plantValue)
    {
        plantValue = 0;
        int l = noise.N13(120, 0.104f);
        if (TerrainRules.IsIn(l, -9, -1))
        {
            rules.Place(ref terrain, ObjectID.SandBlock, noise.m);
            return false;
        }
        if (!TerrainRules.IsIn(l, 0, plantsUpTo))
            return false;
        plantValue = noise.N(520, 0.464f);
        return true;
    }
}
