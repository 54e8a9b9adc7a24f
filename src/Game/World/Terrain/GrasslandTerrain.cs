using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>The grassland: iron, lakes with sandy shores, trees with apple trees among them, bushes, grass and stones.</summary>
internal static class GrasslandTerrain
{
    public static void Apply(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        int w = TerrainRules.WaterValue(noise);
        bool isLake = TerrainRules.IsIn(w, -10, -8);
        if (rules.IsNearOreAnchor(noise, 3))
        {
            // The first iron lies on sand where the lake would be, and the lake still cannot be walked.
            terrain.myBiom = isLake || w == -7 ? BiomID.SandBlocks : BiomID.Grassland;
            terrain.isUnderWater = isLake;
            rules.Place(ref terrain, ObjectID.OreIron, noise.m);
        }
        else if (isLake)
        {
            terrain.myBiom = BiomID.waterBlock;
            terrain.isUnderWater = true;
        }
        else if (w == -7)
        {
            terrain.myBiom = BiomID.SandBlocks;
            Shore(rules, noise, ref terrain);
        }
        else
        {
            terrain.myBiom = BiomID.Grassland;
            Inland(rules, noise, ref terrain);
        }
    }

    private static void Shore(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        int l = noise.N13(120, 0.104f);
        if (TerrainRules.IsIn(l, -9, -1))
        {
            rules.Place(ref terrain, ObjectID.SandBlock, noise.m);
            return;
        }
        if (!TerrainRules.IsIn(l, 0, 2))
            return;
        int t = noise.N(520, 0.464f);
        if (t >= 2)
            rules.Place(ref terrain, ObjectID.GrasslandBushes, noise.m, animated: true);
        else if (t == 1)
            rules.GrasslandTreeRule(noise, ref terrain);
        else if (TerrainRules.IsIn(t, -10, -1))
            rules.CropsTest(noise, ref terrain);
        else
            rules.Place(ref terrain, ObjectID.GrasslandGrass, noise.g);
    }

    private static void Inland(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        int a = noise.N(120, 0.064f);
        int x2 = noise.N(520, 0.464f);
        if (TerrainRules.IsIn(a, -10, -5))
        {
            rules.Place(ref terrain, ObjectID.GroundBlockGrassland, noise.m);
        }
        else if (TerrainRules.IsIn(a, -4, 0) && x2 >= 6)
        {
            int t = noise.N(120, 0.034f);
            if (TerrainRules.IsIn(t, -6, 0))
                rules.GrasslandTreeRule(noise, ref terrain);
            else if (TerrainRules.IsIn(t, 1, 2))
                rules.Place(ref terrain, ObjectID.GrasslandBushes, noise.m, animated: true);
        }
        else if (TerrainRules.IsIn(a, 1, 4))
        {
            rules.MineralVein(noise, ref terrain, ObjectID.OreIron, 2424, -734);
        }
        else
        {
            int z = noise.N(328, 0.184f);
            if (TerrainRules.IsIn(z, -10, 0))
                rules.Place(ref terrain, ObjectID.GrasslandGrass, noise.g);
            else if (TerrainRules.IsIn(x2, -10, -6))
                rules.CropsTest(noise, ref terrain);
            else if (z == 1 && noise.N(-128, 0.384f) >= 6)
                rules.Place(ref terrain, ObjectID.GrasslandStone, noise.g);
        }
    }
}
