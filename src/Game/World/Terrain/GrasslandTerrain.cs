/*
 * Settles one grassland block, starting from the lake test, whose result picks the path.
 * LakeTerrain.Ground writes the terrain first, and Shore or Inland then adds to it; a result
 * without a case leaves what Ground wrote. Shore works from a single value handed back by
 * ShoreHasPlants, while Inland sorts blocks by bands of its own noise. In both, the first matching
 * test wins.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>The grassland: iron, lakes with sandy shores, trees with apple trees among them, bushes, grass and stones.</summary>
internal static class GrasslandTerrain
{
    public static void Apply(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        switch (LakeTerrain.Ground(rules, noise, ref terrain, 3, ObjectID.OreIron, BiomID.Grassland))
        {
            // IsWalkable returns false on this flag before it looks at the object, so the block
            // stays closed even if the ore is never created.
            case LakeGround.FirstOreOverLake:
                // The iron's sand still cannot be walked where the lake would be.
                terrain.isUnderWater = true;
                break;
            case LakeGround.Shore:
                Shore(rules, noise, ref terrain);
                break;
            case LakeGround.Inland:
                Inland(rules, noise, ref terrain);
                break;
        }
    }

    private static void Shore(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        // When this is false the shore gets no plant from here. Otherwise t alone chooses, and t =
        // 0 reaches the last branch, grass.
        if (!LakeTerrain.ShoreHasPlants(rules, noise, ref terrain, 2, out int t))
            return;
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
        // Used from both ends: 6 or more (raw noise above 0.75) lets trees and bushes in, while
        // the low end allows crops. With a = −2 and x2 = 3 the block skips the trees and reaches
        // the grass test.
        int x2 = noise.N(520, 0.464f);
        if (TerrainRules.IsIn(a, -10, -5))
        {
            rules.Place(ref terrain, ObjectID.GroundBlockGrassland, noise.m);
        }
        else if (TerrainRules.IsIn(a, -4, 0) && x2 >= 6)
        {
            // Values above the bush range, such as 5, leave the block bare.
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
            // Grass has priority over crops, so a low x2 counts only once z is above the grass
            // range. Stones need z = 1, raw noise above 0.50 and up to 0.55.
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
