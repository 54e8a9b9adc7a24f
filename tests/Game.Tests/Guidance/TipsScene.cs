using Botworks.Game.Buildings;
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Guidance;

/// <summary>
/// The game's inventory screen and tip panel on a 1280 x 720 canvas, with the tips controller at the origin and
/// the tips table "tip0", "tip1", ... The world counts as loaded and faded in unless told otherwise; the chain
/// stands at <c>start</c> when the controller's first frame comes.
/// </summary>
internal sealed class TipsScene
{
    public readonly InventoryScreenScene screen = new();
    public readonly TipsCtrl tips;

    public TipsScene(TipID start = TipID.BetweenMachines, int tipRows = LocalizationTables.TipRows + 2, bool loaded = true)
    {
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        SelectionAssembly.DefineLayers();
        tips = TipsAssembly.Build(scene, InventoryCtrl.thisCtrl!.parentCanvas!);
        TipsCtrl.tipsString = Enumerable.Range(0, tipRows).Select(i => "tip" + i).ToArray();
        TipsCtrl.currentTipID = start;
        SaveLoadManager.isGameFullyLoaded = loaded;
        GeneralCtrl.blackImgDisappearTime = 1f;
    }

    public Scene scene => screen.scene;

    /// <summary>The tip on the panel, or null while the panel is hidden.</summary>
    public TipID? Shown => tips.isShown ? TipsCtrl.currentTipID : null;

    public string text => tips.textTip!.text;

    public UiRect screenArrow => GeneralCtrl.thisCtrl!.tipsArrowUIRt!;

    public UiToggle dontShow => tips.dontShowToggle!;

    /// <summary>Frames of 0.02 s, real and game time alike, for about <paramref name="seconds"/>.</summary>
    public void Wait(float seconds) => screen.Wait(seconds);

    /// <summary>Frames of <paramref name="dt"/> real seconds each for about <paramref name="seconds"/>, without input.</summary>
    public void Play(float seconds, float dt = 0.1f)
    {
        for (int i = (int)MathF.Round(seconds / dt); i > 0; i--)
        {
            screen.input.BeginFrame();
            scene.Step(dt);
        }
    }

    /// <summary>Shows a tip now, as the chain does when a tip's delay is over.</summary>
    public void ShowNow(TipID tip)
    {
        TipsCtrl.ShowTipByID(tip, 0f);
        screen.Frame();
    }

    /// <summary>Clicks the panel's close button.</summary>
    public void Close() => screen.Click(tips.mainGO!.FindChild("CloseTipBtn")!.GetBehaviour<UiRect>()!.screenRect.center);

    public void Click(UiRect rect) => screen.Click(rect.screenRect.center);

    public void PressKey(Key key) => screen.PressKey(key);

    /// <summary>A building of the game's own templates (the teleporter and the terminal carry a tip arrow).</summary>
    public BuildigInfoCtrl Build(ItemID kind, Vec2 at)
    {
        ObjectTemplate template = BuildingTemplates.For(BuildingKinds.All.Single(k => k.item == kind))[0];
        return scene.Instantiate(template, at).RequireBehaviour<BuildigInfoCtrl>();
    }

    /// <summary>An ore vein of the game's own template.</summary>
    public UpperObjectCtrl Ore(ObjectID kind, Vec2 at)
    {
        UpperObjectCtrl ore = scene.Instantiate(WorldTemplates.UpperObject(ArtLibrary.waterMarker, ArtLibrary.tipArrow), at).RequireBehaviour<UpperObjectCtrl>();
        ore.myGlobalType = GlobalObjectType.Ore;
        ore.myObjectID = kind;
        return ore;
    }

    /// <summary>Whether the bobbing arrow over a building or an ore is shown.</summary>
    public static bool Marked(Behaviour owner)
    {
        TipArrowCtrl? arrow = owner.GetBehaviourInChildren<TipArrowCtrl>(true);
        return arrow != null && arrow.gameObject.activeSelf;
    }

    /// <summary>Opens the screen on a terminal, whose crafting tab it shows first.</summary>
    public void OpenAtTerminal(BuildigInfoCtrl terminal)
    {
        InventoryCtrl.containerCtrl = terminal.myItemsContainer;
        InventoryCtrl.craftingTerminalCtrl = terminal.RequireBehaviour<CraftingTerminalCtrl>();
        screen.Open();
    }
}
