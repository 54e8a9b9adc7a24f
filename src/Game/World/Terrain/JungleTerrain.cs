/*
 * Decides the ground and at most one standing object for a block whose global biome is jungle.
 * TerrainRules.At calls Apply, which lets LakeTerrain.Ground set the ground and then branches on
 * the answer to lake, shore or inland rules. Inland hands the blocks it does not claim itself to
 * Vegetation. Choices depend on noise bands tested in order, so moving a band or a branch changes
 * already generated worlds.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World.Terrain;

/// <summary>The jungle: gold, lakes with lily pads and sandy shores, jungle trees and palms, grass, stones and bushes.</summary>
internal static class JungleTerrain
{
    public static void Apply(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        // Slot 2 selects the jungle's ore anchor. The two first-ore answers have no case, so the
        // gold that Ground has just placed stays.
        switch (LakeTerrain.Ground(rules, noise, ref terrain, 2, ObjectID.OreGold, BiomID.Jungle))
        {
            case LakeGround.Lake:
                if (TerrainRules.IsIn(noise.N13(120, 0.104f), 0, 3) && noise.N(520, 0.464f) >= 4)
                    rules.Place(ref terrain, ObjectID.Lilypad, noise.m, animated: true);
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
        // False means either a sand heap is already placed or the block stays bare, so nothing
        // more may be placed here.
        if (!LakeTerrain.ShoreHasPlants(rules, noise, ref terrain, 3, out int t))
            return;
        // For example, 5 gives bushes, 8 a palm, -3 a crop test and 1 grass, while 3 matches no
        // band and leaves bare sand.
        if (TerrainRules.IsIn(t, 4, 6))
            rules.Place(ref terrain, ObjectID.JungleBushes, noise.m, animated: true);
        else if (t >= 7)
            rules.JunglePalmRule(noise, ref terrain);
        else if (TerrainRules.IsIn(t, -10, -1))
            rules.CropsTest(noise, ref terrain);
        else if (TerrainRules.IsIn(t, 0, 2))
            rules.Place(ref terrain, ObjectID.JungleGrass, noise.g);
    }

    private static void Inland(TerrainRules rules, BlockNoise noise, ref BlockTerrain terrain)
    {
        int a = noise.N(120, 0.064f);
        int u = noise.N(520, 0.564f);
        if (TerrainRules.IsIn(a, -10, -5))
        {
            rules.Place(ref terrain, ObjectID.GroundBlockJungle, noise.m);
        }
        else if (TerrainRules.IsIn(a, -4, 0) && u >= 5)
        {
            rules.Place(ref terrain, ObjectID.JungleTree, noise.m, animated: true);
        }
        else if (TerrainRules.IsIn(a, 1, 4))
        {
            // The returned vein value is ignored, so a block in this band that gets neither gold
            // nor coal stays empty.
            rules.MineralVein(noise, ref terrain, ObjectID.OreGold, 1324, -1734);
        }
        else
        {
            // Takes a of 5 and above, and also -4 to 0 when u is below 5: a = -2 with u = 3 comes
            // here.
            Vegetation(rules, noise, u, ref terrain);
        }
    }

    private static void Vegetation(TerrainRules rules, BlockNoise noise, int u, ref BlockTerrain terrain)
    {
        int z = noise.N(328, 0.184f);
        if (TerrainRules.IsIn(z, -10, 0))
        {
            rules.Place(ref terrain, ObjectID.JungleGrass, noise.g);
        }
        else if (TerrainRules.IsIn(u, -10, -6))
        {
            // Only tomatoes and watermelons pass the jungle's crop check, so the block can stay
            // empty, and the stone and bush rules below are then not tried.
            rules.CropsTest(noise, ref terrain);
        }
        else if (z == 2)
        {
            if (noise.N(-128, 0.384f) >= 4)
                rules.Place(ref terrain, ObjectID.JungleStone, noise.g);
        }
        else if (z == 1)
        {
            int t = noise.N(-128, 0.184f);
            if (t >= 4)
                rules.Place(ref terrain, ObjectID.JungleBushes, noise.m, animated: true);
            else if (TerrainRules.IsIn(t, -8, -5))
                rules.JunglePalmRule(noise, ref terrain);
        }
    }
}
