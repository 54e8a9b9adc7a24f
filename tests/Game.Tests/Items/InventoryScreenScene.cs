using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

/// <summary>
/// The game's own inventory screen on a 1280 x 720 canvas, an opened chest, and the pointer driven frame by
/// frame. Places are named "inv:2" (the third inventory stack), "slot:0", "box:1" (a chest stack), "invSpot",
/// "boxSpot" (free room in an area), "bin", "invTab", "boxTab" and "nowhere".
/// </summary>
internal sealed class InventoryScreenScene
{
    public const float FrameTime = 0.02f;

    public readonly Scene scene = new();
    public readonly InventoryCtrl inventory;
    public readonly TabsCtrl tabs;
    public readonly InputState input = new();
    public ContainerItemCtrl? chest;

    private Vec2 _pointer = new(1240f, 400f);

    /// <param name="itemIcons">When given, a general controller with these icons stands before the screen is built.</param>
    public InventoryScreenScene(string stacks = "", string slots = "", string? box = null, int boxSize = 9, int inventorySize = 14,
        Sprite[]? itemIcons = null)
    {
        scene.MakeActive();
        UiScreen.Resize(1280, 720);
        Input.state = input;
        if (itemIcons != null)
            scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g => g.itemIcons = itemIcons), Vec2.zero);
        GeneralCtrl.currentState = GameStateType.Game;
        Canvas canvas = UiFactory.NewCanvas(scene, "InterfaceCanvas", 0);
        inventory = InventoryScreenAssembly.BuildInventory(scene, canvas);
        inventory.currentInventorySizeInItems = inventorySize;
        // The screen starts open and would close itself a second later; tests start with it closed.
        inventory.isShown = false;
        tabs = TabsCtrl.thisCtrl!;
        foreach ((ItemID id, int count) in StackNotation.Parse(stacks))
            inventory.AddItemByItemIDWithDublies(id, count);
        (ItemID id, int count)[] slotContents = StackNotation.Parse(slots);
        for (int i = 0; i < slotContents.Length; i++)
            inventory.quickSlots[i].SetParameters(slotContents[i].id, slotContents[i].count);
        if (box != null)
        {
            chest = scene.Instantiate(new ObjectTemplate("Chest").With<ContainerItemCtrl>(c => c.containerSize = (byte)boxSize), Vec2.zero)
                .GetBehaviour<ContainerItemCtrl>()!;
            foreach ((ItemID id, int count) in StackNotation.Parse(box))
                chest.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
            InventoryCtrl.containerCtrl = chest;
        }
        Frame();
    }

    public string Stacks => StackNotation.Write(inventory.inventoryList.Select(v => (v.myItemID, v.count)));

    public string Box => chest == null ? "" : StackNotation.Write(chest.itemsList.Select(s => (s.id, s.count)));

    public string BoxViews => StackNotation.Write(inventory.currentContainerItemsList.Select(v => (v.myItemID, v.count)));

    /// <summary>The first <paramref name="count"/> quick slots.</summary>
    public string Slots(int count) => StackNotation.Write(inventory.quickSlots.Take(count).Select(s => (s.myItemID, s.count)));

    public int SelectedSlot => Array.FindIndex(inventory.quickSlots, s => s == InventoryCtrl.currentSelectedQSlot);

    /// <summary>Opens the screen as the inventory button does.</summary>
    public void Open()
    {
        inventory.OnBtnShowOrHideInventory();
        Frame();
    }

    public Vec2 At(string place)
    {
        string[] parts = place.Split(':');
        return parts[0] switch
        {
            "inv" => Centre(inventory.inventoryList[int.Parse(parts[1])]),
            "slot" => Centre(inventory.quickSlots[int.Parse(parts[1])]),
            "box" => Centre(inventory.currentContainerItemsList[int.Parse(parts[1])]),
            "invSpot" => Corner(inventory.inventoryAreaRect!),
            "boxSpot" => Corner(inventory.containerAreaRect!),
            "bin" => inventory.recycleBinRect!.screenRect.center,
            "invTab" => tabs.tabsBtns[(int)TabIndex.Inventory]!.screenRect.center,
            "boxTab" => tabs.tabsBtns[(int)TabIndex.Container]!.screenRect.center,
            "nowhere" => new Vec2(1240f, 400f),
            _ => throw new ArgumentException("Unknown place " + place),
        };
    }

    /// <summary>The tab on which a place can be reached; the quick slots and the rest show on every tab.</summary>
    public static TabIndex? TabOf(string place) => place.Split(':')[0] switch
    {
        "inv" or "invSpot" => TabIndex.Inventory,
        "box" or "boxSpot" => TabIndex.Container,
        _ => null,
    };

    /// <summary>
    /// Picks the stack at <paramref name="from"/> up and lets it go at <paramref name="to"/>, carried over the
    /// other tab's button first when the target lies on the other tab, as a player would.
    /// </summary>
    public void Drag(string from, string to)
    {
        Vec2 end = Hold(from, to);
        Frame(end, primary: false);
    }

    /// <summary>Picks the stack at <paramref name="from"/> up and holds it over <paramref name="to"/>; returns that point.</summary>
    public Vec2 Hold(string from, string to)
    {
        TabIndex? target = TabOf(to);
        tabs.selectedTab = TabOf(from) ?? target ?? TabIndex.Inventory;
        Vec2 start = At(from);
        Vec2 end = At(to);
        Vec2? via = target != null && target != tabs.selectedTab ? At(target == TabIndex.Inventory ? "invTab" : "boxTab") : null;
        Frame(start, primary: true);
        if (via is Vec2 tab)
            Frame(tab, primary: true);
        Frame(end, primary: true);
        return end;
    }

    /// <summary>One frame with the pointer at <paramref name="pointer"/> (or where it was) and the buttons and keys held.</summary>
    public void Frame(Vec2? pointer = null, bool primary = false, bool secondary = false, params Key[] held)
    {
        input.BeginFrame();
        for (int k = 0; k < (int)Key.Count; k++)
            input.SetKey((Key)k, Array.IndexOf(held, (Key)k) >= 0);
        if (pointer is Vec2 at)
            _pointer = at;
        input.pointerPosition = _pointer;
        input.SetButton(0, primary);
        input.SetButton(1, secondary);
        scene.Step(FrameTime);
    }

    public void PressKey(Key key)
    {
        Frame(held: key);
        Frame();
    }

    /// <summary>One frame in which <paramref name="text"/> is typed (with <paramref name="held"/> down, as a keyboard sends both).</summary>
    public void Type(string text, params Key[] held)
    {
        input.BeginFrame();
        for (int k = 0; k < (int)Key.Count; k++)
            input.SetKey((Key)k, Array.IndexOf(held, (Key)k) >= 0);
        foreach (char c in text)
            input.AddTyped(c);
        input.pointerPosition = _pointer;
        input.SetButton(0, false);
        input.SetButton(1, false);
        scene.Step(FrameTime);
    }

    /// <summary>Presses and lets go at a screen point in two frames, as a click does.</summary>
    public void Click(Vec2 at)
    {
        Frame(at, primary: true);
        Frame(at);
    }

    /// <summary>Frames without input for about <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
            Frame();
    }

    private static Vec2 Centre(Behaviour view) => view.GetBehaviour<UiRect>()!.screenRect.center;

    /// <summary>Near the bottom-right corner of an area, where no stack lies while there are few.</summary>
    private static Vec2 Corner(UiRect area) => area.screenRect.max - new Vec2(20f, 20f);
}
