using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// Presses New game or Continue for the command line before the first frame, after every controller
/// of the scene exists, as a player would on the menu.
/// </summary>
public sealed class LaunchStarter : Behaviour
{
    public GameLaunch launch = GameLaunch.Menu;

    protected override void OnBeforeFirstFrame()
    {
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator == null)
            return;
        if (launch.NewGame)
            generator.OnStartingNewGame();
        else if (launch.Continue)
            generator.OnContinueGameFromSaves();
    }
}
