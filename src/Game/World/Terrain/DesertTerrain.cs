/*
 * Settles one desert block from position-and-seed noise, with no water test at all. Apply checks
 * the ore anchor first, then bands of one noise value, where trees also need a high second value.
 * Minerals handles the ore band and Vegetation takes what is left, including tree-band blocks
 * whose second value was too low. The order of the tests is their priority, so moving one changes
 * existing ground.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>The desert: aluminium, sand heaps, dry trees and palms, quartz far out, grass, cacti, stones and bushes.</summary>
internal static class DesertTerrain
{
    public static void Apply(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        // Set ahead of the branches, none of which assigns it.
        terrain.myBiom = BiomID.Desert;
        int a = noise.N(100, 0.086f);
        // Trees need 8 or more, raw noise above 0.85. With a = 0 and u = 6 the block goes to
        // Vegetation, where the same u still allows a cactus.
        int u = noise.N(520, 0.564f);
        if (rules.IsNearOreAnchor(noise, 1))
        {
            rules.Place(ref terrain, ObjectID.OreAluminium, noise.m);
        }
        else if (TerrainRules.IsIn(a, -8, -5))
        {
            rules.Place(ref terrain, ObjectID.SandBlockDesert, noise.m);
        }
        else if (TerrainRules.IsIn(a, -3, 1) && u >= 8)
        {
            // Values outside both ranges, such as −8, leave the block bare.
            int t = noise.N(120, 0.034f);
            if (TerrainRules.IsIn(t, -3, 0))
                rules.Place(ref terrain, ObjectID.DesertTree, noise.m, animated: true);
            else if (TerrainRules.IsIn(t, 1, 8))
                rules.DesertPalmRule(noise, ref terrain);
        }
        else if (TerrainRules.IsIn(a, 2, 5))
        {
            Minerals(rules, noise, ref terrain);
        }
        else
        {
            Vegetation(rules, noise, u, ref terrain);
        }
    }

    // Quartz grows only far out in the desert.
    private static void Minerals(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        // The vein's own value is reused for the quartz, and the second noise is computed only
        // when k is −6 and the distance holds.
        int k = rules.MineralVein(noise, ref terrain, ObjectID.OreAluminium, 1810, -481);
        if (k == -6 && rules.IsAtLeastFromCentre(noise, 70f) && TerrainRules.IsIn(noise.N(-5252, 0.2f), -1, 1))
            rules.Place(ref terrain, ObjectID.DesertQuarz, noise.m);
    }

    private static void Vegetation(TerrainRules rules, BlockNoise noise, int u, ref BlockTerrain terrain)
    {
        int v = noise.N(328, 0.184f);
        if (TerrainRules.IsIn(v, -10, 0))
        {
            // The gap between the ranges stays bare: t = −3 gets neither grass nor cactus.
            int t = noise.N(648, 0.134f);
            if (TerrainRules.IsIn(t, -10, -4))
                rules.Place(ref terrain, ObjectID.DesertGrass, noise.g);
            else if (u >= 5 && TerrainRules.IsIn(t, -2, 0))
                rules.Place(ref terrain, ObjectID.DesertCactus, noise.m);
        }
        else if (v == 1)
        {
            // t = 4 means raw noise above 0.65 and up to 0.70; t = 5 places nothing.
            int t = noise.N(-128, 0.384f);
            if (t >= 6)
                rules.Place(ref terrain, ObjectID.DesertStone, noise.g);
            else if (t == 4)
                rules.Place(ref terrain, ObjectID.DesertBushes, noise.m, animated: true);
        }
    }
}
