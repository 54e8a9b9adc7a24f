/*
 * Checks the registry that maps a block's position, as a text key, to its WorldSaveItem. Tests
 * place bare scene objects, register them through CreateModifiedBlockIfNotExists and look them up
 * with BlockExists, which have to agree on the key. The registry is static, so the tests that
 * expect a single entry need it empty when they start.
 */
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Persistence;

public class ModifiedBlockRegistryTests : FreshGameStateTest
{
    private readonly Scene _scene = new();

    /// <summary>
    /// Makes a new object on every call, so two calls with one position give different objects that
    /// share a key.
    /// </summary>
    private SceneObject BlockAt(float x, float y)
    {
        SceneObject block = _scene.CreateObject("Block");
        block.transform.position = new Vec2(x, y);
        return block;
    }

    /// <summary>
    /// The last two rows round a small negative to zero: -0.001 has to give "0.00", not "-0.00", or
    /// one place would have two keys.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0.00_0.00")]
    [InlineData(1.8f, 0.64f, "1.80_0.64")]
    [InlineData(-5.4f, -3.84f, "-5.40_-3.84")]
    [InlineData(97.2f, 58.88f, "97.20_58.88")]
    [InlineData(-0.001f, 0.004f, "0.00_0.00")]
    [InlineData(0.9f, -0.0001f, "0.90_0.00")]
    public void Keys_are_both_coordinates_with_two_decimals(float x, float y, string expected)
    {
        SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(x, y));

        Assert.Equal(expected, Assert.Single(SaveLoadManager.worldDataToSaveList).Key);
    }

    [Fact]
    public void Registering_a_block_twice_keeps_the_first_entry()
    {
        SceneObject block = BlockAt(3.6f, 1.28f);

        WorldSaveItem first = SaveLoadManager.CreateModifiedBlockIfNotExists(block);
        WorldSaveItem second = SaveLoadManager.CreateModifiedBlockIfNotExists(block);

        Assert.Same(first, second);
        Assert.Same(block, first.blockGO);
        Assert.Single(SaveLoadManager.worldDataToSaveList);
    }

    [Fact]
    public void Positions_that_share_a_key_are_one_entry()
    {
        WorldSaveItem first = SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(1.801f, 0.639f));
        WorldSaveItem second = SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(1.799f, 0.641f));

        Assert.Same(first, second);
        // The key has no z, so a lookup at depth 5 still finds the block.
        Assert.Same(first, SaveLoadManager.BlockExists(new Vec3(1.8f, 0.64f, 5f)));
    }

    // Both positions have one key, though they lie on two sides of a whole world unit.
    [Theory]
    [InlineData(1.999f, 0.64f, 2.004f, 0.64f)]
    [InlineData(2.004f, 3.0f, 1.996f, 2.996f)]
    [InlineData(-0.001f, 0.004f, 0.004f, -0.004f)]
    [InlineData(-7.2f, -0.996f, -7.204f, -1.004f)]
    public void A_position_finds_the_block_of_its_key_across_a_whole_unit(float x, float y, float atX, float atY)
    {
        // In the first row 1.999 and 2.004 both round to 2.00, though their whole parts are 1 and
        // 2; a search by whole part would miss the block.
        WorldSaveItem registered = SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(x, y));

        Assert.Same(registered, SaveLoadManager.BlockExists(new Vec3(atX, atY, 0f)));
    }

    [Fact]
    public void A_block_put_straight_into_the_registry_is_found_too()
    {
        SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(1.8f, 0.64f));
        var loaded = new WorldSaveItem(BlockAt(50.4f, 12.8f));
        // Added behind the registry's back after a normal registration, so a lookup that knew only
        // blocks registered through the method would miss it.
        SaveLoadManager.worldDataToSaveList.Add("50.40_12.80", loaded);

        Assert.Same(loaded, SaveLoadManager.BlockExists(new Vec3(50.4f, 12.8f, 0f)));
        Assert.Same(loaded, SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(50.4f, 12.8f)));
        Assert.NotNull(SaveLoadManager.BlockExists(new Vec3(1.8f, 0.64f, 0f)));
    }

    [Fact]
    public void A_position_without_a_registered_block_finds_nothing()
    {
        SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(1.8f, 0.64f));

        Assert.Null(SaveLoadManager.BlockExists(new Vec3(0.9f, 0.64f, 0f)));
        Assert.Null(SaveLoadManager.BlockExists(BlockAt(1.8f, 1.28f)));
    }

    [Fact]
    public void Lattice_positions_across_the_whole_world_never_share_a_key()
    {
        // The 4 × 4 chunk field of 60 × 104 blocks spans about ±216 × ±133 world units.
        var keys = new HashSet<string>();
        int count = 0;
        for (int row = -210; row < 210; row++)
        {
            for (int column = -120; column < 120; column++)
            {
                // Odd rows sit half a column (0.9) to the right. The bit test also holds for
                // negative rows: -209 & 1 is 1, whereas -209 % 2 is -1.
                float x = column * 1.8f + ((row & 1) != 0 ? 0.9f : 0f);
                keys.Add(BlockKey.Of(new Vec3(x, row * 0.64f, 0f)));
                count++;
            }
        }

        // The set drops repeats, so one shared key among the 420 × 240 = 100,800 positions would
        // make it smaller than the count.
        Assert.Equal(count, keys.Count);
    }

    [Fact]
    public void A_fresh_game_starts_with_an_empty_registry_and_not_loaded()
    {
        // Both values are moved off their fresh state first; otherwise the checks would pass even
        // if the reset did nothing.
        SaveLoadManager.CreateModifiedBlockIfNotExists(BlockAt(0f, 0f));
        SaveLoadManager.isGameFullyLoaded = true;

        Botworks.Game.Foundation.GameState.ResetAll();

        Assert.Empty(SaveLoadManager.worldDataToSaveList);
        Assert.False(SaveLoadManager.isGameFullyLoaded);
    }
}
