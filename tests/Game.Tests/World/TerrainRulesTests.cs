/*
 * Checks the rules that decide biome, object and walkability for each block position, without
 * building a scene. Each test makes a TerrainWorld from a seed and a quarter-turn, walks lattice
 * positions around an anchor or over the whole field, and asks world.rules about each. Slot
 * numbers link the tests: index 0 to 3 means the same slot in the anchor arrays and in the
 * expected biome and ore lists. Tests that look for rare things also count them, so that a walk
 * that finds none fails.
 */
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Game.World.Terrain;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

public class TerrainRulesTests
{
    /// <summary>
    /// Covers each quarter-turn from 0 to 3 once, and a negative seed.
    /// </summary>
    public static readonly TheoryData<int, int> SeedsAndTurns = new()
    {
        { 7, 0 },
        { 7, 3 },
        { -123456, 1 },
        { 999999, 2 },
    };

    [Theory]
    [MemberData(nameof(SeedsAndTurns))]
    public void Each_anchor_lies_in_its_slots_biome_and_the_turn_picks_the_start_biome(int seed, int turn)
    {
        var world = new TerrainWorld(seed, turn);
        BiomID[] slotBiomes = { BiomID.Arctic, BiomID.Desert, BiomID.Jungle, BiomID.Grassland };

        // Stops before slot 3: Grassland has no circle around its anchor but is what remains
        // outside the other three.
        for (int slot = 0; slot < 3; slot++)
            Assert.Equal(slotBiomes[slot], world.rules.GlobalBiomAt(world.biomsPositions[slot]));
        // The starting chunk lies towards the upper-right corner, so the start biome is that corner's slot.
        int slotAtUpperRight = (5 - turn) % 4;
        // Turn 0 gives slot 1, Desert; turn 1 slot 0, Arctic; turn 2 slot 3, Grassland; turn 3
        // slot 2, Jungle. Starting from 5 rather than 1 keeps the remainder from going negative.
        Assert.Equal(slotBiomes[slotAtUpperRight], world.rules.GlobalBiomAt(world.centerOfWorld));
    }

    [Theory]
    [MemberData(nameof(SeedsAndTurns))]
    public void Every_block_near_an_ore_anchor_carries_that_anchors_ore(int seed, int turn)
    {
        var world = new TerrainWorld(seed, turn);
        ObjectID[] slotOres = { ObjectID.OreCooper, ObjectID.OreAluminium, ObjectID.OreGold, ObjectID.OreIron };

        for (int slot = 0; slot < 4; slot++)
        {
            int blocks = 0;
            foreach (Vec2 p in TerrainWorld.LatticeAround(world.oresPositions[slot], TerrainWorld.SizeOfFirstOres))
            {
                BlockTerrain terrain = world.rules.At(p);
                Assert.True(terrain.hasObject, $"no object at {p}");
                Assert.Equal(slotOres[slot], terrain.objectID);
                Assert.NotEqual(BiomID.waterBlock, terrain.myBiom);
                blocks++;
            }
            // Guards against a walk that visits few or no positions, where the checks in the loop
            // would pass unnoticed.
            Assert.True(blocks >= 6, $"only {blocks} blocks around ore anchor {slot}");
        }
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-5000, 1)]
    [InlineData(424242, 2)]
    public void A_whole_world_keeps_coal_quartz_crops_and_water_where_they_belong(int seed, int turn)
    {
        var world = new TerrainWorld(seed, turn);
        Vec2 centre = world.centerOfWorld;
        int coal = 0, quartz = 0, crops = 0;

        foreach (Vec2 p in world.LatticePositions())
        {
            BlockTerrain t = world.rules.At(p);
            // Open water must block movement whether or not it carries an object, whereas frozen
            // water must be walkable and bare.
            if (t.myBiom == BiomID.waterBlock)
                Assert.False(t.IsWalkable(objectCreated: t.hasObject), $"water walkable at {p}");
            if (t.myBiom == BiomID.waterColdedBlock)
                Assert.True(t.IsWalkable(objectCreated: false) && !t.hasObject, $"frozen water at {p}");
            if (!t.hasObject)
                continue;
            float fromCentre = Vec2.Distance(p, centre);
            switch (t.objectID)
            {
                case ObjectID.OreCoal:
                    coal++;
                    Assert.True(fromCentre >= 90f, $"coal {fromCentre} from the centre at {p}");
                    break;
                case ObjectID.DesertQuarz:
                    quartz++;
                    Assert.True(fromCentre >= 70f, $"quartz {fromCentre} from the centre at {p}");
                    Assert.Equal(BiomID.Desert, t.myGlobalBiom);
                    break;
                // The range follows the numeric order of ObjectID, so a crop added between these
                // two is checked here as well and falls to the last arm of CropBelongs unless it
                // gets its own.
                case >= ObjectID.Crops_Carrot and <= ObjectID.Crops_BlueBerries:
                    crops++;
                    Assert.Equal(UpperObjectCtrl.RipeStage, t.variant);
                    Assert.True(CropBelongs(t), $"{t.objectID} on {t.myBiom} in {t.myGlobalBiom} at {p}");
                    break;
            }
        }

        // The distance and biome checks run only where such an object is found, so each kind must
        // occur at least once.
        Assert.True(coal > 0 && quartz > 0 && crops > 0, $"coal {coal}, quartz {quartz}, crops {crops}");
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(-888888, 3)]
    public void Skipping_the_edge_noise_far_from_the_edges_never_changes_a_biome(int seed, int turn)
    {
        var world = new TerrainWorld(seed, turn);
        Vec3[] anchors = world.biomsPositions;
        float edgeBase = world.rules.settings.biomEdgeRadius;

        foreach (Vec2 p in world.LatticePositions())
        {
            // Works out the noisy edge at each position, near an edge or not, as the reference for
            // rules that may skip it. A noise value of 0.5 moves the edge 15 inwards.
            float edge = edgeBase + ChunkCtrl.GetNoiseAt(p, 0.034f, 1f, 1, 1f, 1f, seed, 1f) * -30f;
            // The first match wins, in the order Arctic, Desert, Jungle, and a position exactly on
            // the edge counts as outside.
            BiomID expected = Vec2.Distance(p, anchors[0]) < edge ? BiomID.Arctic
                : edge > Vec2.Distance(p, anchors[1]) ? BiomID.Desert
                : edge > Vec2.Distance(p, anchors[2]) ? BiomID.Jungle
                : BiomID.Grassland;
            Assert.Equal(expected, world.rules.GlobalBiomAt(p));
        }
    }

    [Fact]
    public void Variants_stay_inside_their_picture_tables()
    {
        var world = new TerrainWorld(31337, 1);
        // The same lengths that TerrainWorld hands to the rules, indexed by the numeric ObjectID.
        // A table of length 0 would allow no variant at all.
        int[] lengths = UpperObjectSprites.TableLengths(new GeneralCtrl());

        foreach (Vec2 p in world.LatticePositions())
        {
            BlockTerrain t = world.rules.At(p);
            if (t.hasObject)
                Assert.InRange(t.variant, 0, lengths[(int)t.objectID] - 1);
        }
    }

    /// <summary>
    /// Compares the region's biome, myGlobalBiom; carrots and beets must also keep off sand, which
    /// is the block's own biome. Crops not named here must be in the Arctic.
    /// </summary>
    private static bool CropBelongs(BlockTerrain t) => t.objectID switch
    {
        ObjectID.Crops_Carrot or ObjectID.Crops_Beet => t.myGlobalBiom == BiomID.Grassland && t.myBiom != BiomID.SandBlocks,
        ObjectID.Crops_Corn => t.myGlobalBiom == BiomID.Grassland,
        ObjectID.Crops_Tomato or ObjectID.Crops_Watermelon => t.myGlobalBiom == BiomID.Jungle,
        _ => t.myGlobalBiom == BiomID.Arctic,
    };
}
