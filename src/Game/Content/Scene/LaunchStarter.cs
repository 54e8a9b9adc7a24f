using Botworks.Game.Content.Scenarios;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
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
        {
            generator.OnStartingNewGame();
            GiveItems();
            if (launch.Scenario != null)
                StartTask(ScenarioStarter.Run(launch.Scenario));
        }
        else if (launch.Continue)
            generator.OnContinueGameFromSaves();
        // After the load, which brings the world's own switch.
        if (launch.NoTips && (launch.NewGame || launch.Continue))
            OptionsCtrl.showTips = false;
        else if (launch.HideTipsForRun && (launch.NewGame || launch.Continue))
            OptionsCtrl.HideTipsForRun();
    }

    /// <summary>In batches of at most a stack, each into a quick slot first, until one finds no room.</summary>
    private void GiveItems()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        foreach ((ItemID item, int count) in launch.Give)
        {
            for (int left = count; left > 0; left -= Constants.MAX_ITEMS_STACK)
            {
                if (!inventory.TryToAddItemByItemID(item, Math.Min(left, Constants.MAX_ITEMS_STACK), true))
                    break;
            }
        }
    }
}
