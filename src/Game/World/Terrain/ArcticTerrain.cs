/*
 * Settles the ground and object of one arctic block from noise that depends only on position and
 * seed, writing into the caller's terrain. Apply tests the ore anchor, then the ice, then bands of
 * one noise value, and the first match decides. Blocks that no band claims go on to Vegetation,
 * which reuses Apply's second noise value. Where nothing is placed, the object fields stay as the
 * caller passed them.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>The arctic: copper near its ore anchor, frozen lakes, tundra trees, grass, bushes and stones.</summary>
internal static class ArcticTerrain
{
    public static void Apply(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        // Tested before the ice, so a lake cannot take the anchor's ore.
        if (rules.IsNearOreAnchor(noise, 0))
        {
            terrain.myBiom = BiomID.Arctic;
            rules.Place(ref terrain, ObjectID.OreCooper, noise.m);
            return;
        }
        int w = TerrainRules.WaterValue(noise);
        if (TerrainRules.IsIn(w, -10, -8) || TerrainRules.SlowWaterValue(noise) == -3)
        {
            // Frozen water carries nothing but can be walked on.
            terrain.myBiom = BiomID.waterColdedBlock;
            return;
        }
        terrain.myBiom = BiomID.Arctic;
        int a = noise.N(120, 0.064f);
        // Reaching 6 takes raw noise above 0.75. With a = 0 and o = 3 the tree test fails and the
        // block falls through to Vegetation.
        int o = noise.N(520, 0.564f);
        if (TerrainRules.IsIn(a, -8, -5))
        {
            rules.Place(ref terrain, ObjectID.GroundBlockTundra, noise.m);
        }
        else if (TerrainRules.IsIn(a, -3, 2) && o >= 6)
        {
            // A miss here leaves the block bare: its branch is already taken, so Vegetation is not
            // asked.
            if (TerrainRules.IsIn(noise.N(120, 0.084f), -4, 0))
                rules.Place(ref terrain, ObjectID.TundraTree, noise.m, animated: true);
        }
        else if (TerrainRules.IsIn(a, 2, 5))
        {
            rules.MineralVein(noise, ref terrain, ObjectID.OreCooper, 2180, 3801);
        }
        else
        {
            Vegetation(rules, noise, o, ref terrain);
        }
    }

    private static void Vegetation(TerrainRules rules, BlockNoise noise, int o, ref BlockTerrain terrain)
    {
        int v = noise.N(328, 0.184f);
        if (TerrainRules.IsIn(v, -10, 0))
        {
            // Grass goes first: t = −5 with o = −8 gives grass, not crops.
            int t = noise.N(648, 0.134f);
            if (TerrainRules.IsIn(t, -10, -2))
                rules.Place(ref terrain, ObjectID.TundraGrass, noise.g);
            else if (TerrainRules.IsIn(o, -10, -4))
                rules.CropsTest(noise, ref terrain);
            else if (o >= 5 && TerrainRules.IsIn(t, -1, 2))
                rules.Place(ref terrain, ObjectID.TundraBushes, noise.m, animated: true);
        }
        else if (v == 1 && noise.N(-128, 0.384f) >= 4)
        {
            rules.Place(ref terrain, ObjectID.TundraStone, noise.g);
        }
    }
}
