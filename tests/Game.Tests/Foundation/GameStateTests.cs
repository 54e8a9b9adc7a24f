/*
 * Checks that a reset method registered twice is still called once by GameState.ResetAll, using a
 * static counter set to zero after the registrations.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Foundation;

public class GameStateTests
{
    private static int _resetCalls;

    private static void CountReset() => _resetCalls++;

    [Fact]
    public void A_reset_registered_twice_runs_once_per_ResetAll()
    {
        GameState.Register(CountReset);
        GameState.Register(CountReset);
        _resetCalls = 0;

        GameState.ResetAll();

        Assert.Equal(1, _resetCalls);
    }
}
