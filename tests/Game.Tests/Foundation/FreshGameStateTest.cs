using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Foundation;

/// <summary>Base for tests that touch static game state: each test starts from a fresh game.</summary>
public abstract class FreshGameStateTest
{
    protected FreshGameStateTest()
    {
        GameState.ResetAll();
    }
}
