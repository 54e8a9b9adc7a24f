/*
 * Pins the game's shared constants to exact types and values, so that a change to one of them
 * fails here first.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Foundation;

public class ConstantsTests
{
    [Fact]
    public void Constants_keep_their_declared_types_and_values()
    {
        // Types matter too: the save file writes sizes as bytes and the version as uint32.
        Assert.IsType<byte>(Constants.MAX_INVENTORY_SIZE_IN_ITEMS);
        Assert.IsType<byte>(Constants.MAX_CONTAINER_SIZE_IN_ITEMS);
        Assert.IsType<uint>(Constants.CURRENT_GAME_VERSION);
        // These comparisons widen the byte constants to int, so they would still pass if a type
        // changed; only the IsType checks above catch that.
        Assert.Equal(28, Constants.MAX_INVENTORY_SIZE_IN_ITEMS);
        Assert.Equal(16, Constants.MAX_CONTAINER_SIZE_IN_ITEMS);
        Assert.Equal(1000, Constants.MAX_ITEMS_STACK);
        Assert.Equal(16u, Constants.CURRENT_GAME_VERSION);
        Assert.Equal(9.0f, Constants.STARTING_AREA_RADIUS);
        Assert.Equal(1, Constants.maxEnemiesSpawnersPerChunk);
        Assert.Equal(360.0f, Constants.TIME_BETWEEN_SPAWN_SPAWNERS_IN_SECONDS);
        Assert.Equal(0.5f, Constants.TIME_TO_RECHECK_CONVEYOR_ADD_NEXT);
        Assert.Equal(250, Constants.MAX_ITEMS_CONVEYORED_MACHINE);
    }
}
