using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Tests.Items;
using Botworks.Game.Tests.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

/// <summary>
/// The power world with the game's own teleporter (built from its template on a block) and its tab on the
/// interface canvas, a generator node that gives a fixed output, and the robot standing by (the full-screen
/// note comes with it). The inventory screen counts as open on the teleporter unless told otherwise.
/// </summary>
internal sealed class TeleporterWorld : IDisposable
{
    public TeleporterWorld(string box = "", int watts = 1000, bool wired = true, TeleporterQuestID quest = TeleporterQuestID.Quest_1)
    {
        power = new PowerWorld();
        TeleporterUICtrl.currentQuestID = quest;
        CraftingUICtrl.lastFinishedQuestID = quest - 1;
        CraftingUICtrl.CheckForNewRewards();
        SceneObject canvas = power.scene.Find("InterfaceCanvas")!;
        UiRect area = UiFactory.Rect(canvas, "TeleporterArea", UiFactory.TopLeft, new Vec2(120f, 188f), new Vec2(680f, 418f));
        TeleporterTabAssembly.Build(canvas, area);
        tab = TeleporterUICtrl.thisCtrl!;
        source = power.Source(watts, 3);
        teleporter = Teleporter(0, box, wired);
        power.selection.Spawn(PowerWorld.Spot(-4));
        Open();
    }

    public PowerWorld power { get; }
    public TeleporterCtrl teleporter { get; }
    public TeleporterUICtrl tab { get; }
    public ElectricItemCtrl source { get; }
    public ElectricItemCtrl node => teleporter.thisElectric!;
    public ContainerItemCtrl container => teleporter.container!;
    public InventoryCtrl inventory => power.selection.inventory;
    public string Box => StackNotation.Write(container.itemsList.Select(s => (s.id, s.count)));
    public string caption => tab.completeBtn!.transform.GetChild(0).gameObject.GetBehaviour<UiText>()!.text;

    /// <summary>Items still to be sent, over every record of the sending.</summary>
    public int left => teleporter.itemsBusyByTeleporter.Sum(b => b.count);

    public void Dispose() => power.Dispose();

    /// <summary>Another of the game's teleporters in <paramref name="column"/>, holding <paramref name="box"/>, wired to the generator or not.</summary>
    public TeleporterCtrl Teleporter(int column, string box, bool wired)
    {
        BlockCtrl block = power.world.BlockAt(PowerWorld.Spot(column));
        TeleporterCtrl made = GeneratorCtrl.CreateBuildingAtHitByItemID(block, ItemID.TeleporterTier1, 0).GetBehaviour<TeleporterCtrl>()!;
        foreach ((ItemID id, int count) in StackNotation.Parse(box))
        {
            int rest = count;
            made.container!.TryToAddItemByItemID(id, ref rest, true, FeedItemFromType.NOONE);
        }
        if (wired)
            power.Wire(source, made.thisElectric!);
        return made;
    }

    /// <summary>The screen open on <paramref name="shown"/> (by default the first teleporter), its tab made as the tabs make it.</summary>
    public void Open(TeleporterCtrl? shown = null)
    {
        InventoryCtrl.teleporterCtrl = shown == null ? teleporter : shown;
        inventory.isShown = true;
        tab.RecreateQuestTargetItemsUI();
    }

    /// <summary>Presses the start button as soon as the tab lets it be pressed; false when it never does within a second.</summary>
    public bool PressStart()
    {
        for (int frame = 0; frame < 50 && !tab.canStart; frame++)
            power.Frames(1);
        if (!tab.canStart)
            return false;
        tab.OnCompleteBtn();
        return true;
    }

    /// <summary>Every target of the quest in progress, as box notation.</summary>
    public static string Targets(TeleporterQuestID quest) =>
        StackNotation.Write(TeleporterUICtrl.teleporterQuests[(int)quest].targets.Select(t => (t.id, t.count)));

    public void Seconds(float seconds) => power.Seconds(seconds);

    public void Frames(int count) => power.Frames(count);
}
