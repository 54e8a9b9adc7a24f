/*
 * Sets up an InventoryCtrl with a canvas, quick slots and two item areas, and drives it frame by
 * frame with scripted input. The constructor puts its scene, screen size and InputState into
 * shared static state, so a later fixture takes over from an earlier one. Frame writes the keys,
 * pointer and button and then steps the scene; Tap and PressKey are pairs of such frames. A
 * container from NewContainer reaches the screen only once a test assigns it to
 * InventoryCtrl.containerCtrl.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

/// <summary>An inventory on a 1280 x 720 canvas with the quick-slot bar and the two item areas.</summary>
internal sealed class InventoryScreenFixture
{
    public const float AreaWidth = 600f;

    public readonly Scene scene = new();
    public readonly InventoryCtrl inventory;
    public readonly InputState input = new();

    public InventoryScreenFixture()
    {
        scene.MakeActive();
        UiScreen.Resize(1280, 720);
        Input.state = input;
        SceneObject canvas = scene.Instantiate(new ObjectTemplate("Canvas").With<Canvas>(), Vec2.zero);
        inventory = scene.Instantiate(new ObjectTemplate("Inventory").With<InventoryCtrl>(), Vec2.zero)
            .GetBehaviour<InventoryCtrl>()!;
        QuickSlotBarAssembly.Build(canvas, inventory, null, null);
        // The screen starts open and would close itself a second later; tests start with it closed.
        inventory.isShown = false;
        inventory.inventoryAreaRect = Area(canvas, "InventoryArea", new Vec2(340f, 300f));
        inventory.containerAreaRect = Area(canvas, "ContainerArea", new Vec2(980f, 300f));
        inventory.inventoryCapacityText = inventory.inventoryAreaRect.gameObject.AddBehaviour<UiText>();
        inventory.containerCapacityText = inventory.containerAreaRect.gameObject.AddBehaviour<UiText>();
    }

    public QuickSlotItem Slot(int index) => inventory.quickSlots[index];

    public ContainerItemCtrl NewContainer(string stacks)
    {
        var container = scene.Instantiate(new ObjectTemplate("Chest").With<ContainerItemCtrl>(), Vec2.zero)
            .GetBehaviour<ContainerItemCtrl>()!;
        // Stacks go straight into itemsList, past the container's add methods, so they are neither
        // merged nor split and no change is flagged here.
        foreach ((ItemID id, int count) in StackNotation.Parse(stacks))
            container.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
        return container;
    }

    public string ContainerViews => StackNotation.Write(inventory.currentContainerItemsList.Select(v => (v.myItemID, v.count)));

    /// <summary>One frame with the given keys and primary button held (pressed where they were not held before).</summary>
    public void Frame(Vec2? pointer = null, bool primaryHeld = false, params Key[] held)
    {
        input.BeginFrame();
        // Every key is written each frame, so a key missing from held is released. BeginFrame has
        // to come first, as it separates new presses from keys still held.
        for (int k = 0; k < (int)Key.Count; k++)
            input.SetKey((Key)k, Array.IndexOf(held, (Key)k) >= 0);
        // Without a pointer argument the position from the last frame stays.
        if (pointer is Vec2 at)
            input.pointerPosition = at;
        input.SetButton(0, primaryHeld);
        scene.Step(1f / 60f);
    }

    /// <summary>
    /// Press and release need a frame each, and both use the same point so that the release lands
    /// where the press did.
    /// </summary>
    public void Tap(Vec2 pointer)
    {
        Frame(pointer, primaryHeld: true);
        Frame(pointer, primaryHeld: false);
    }

    public void PressKey(Key key)
    {
        Frame(held: key);
        // This frame releases the key, so pressing the same key again counts as a new press.
        Frame();
    }

    private static UiRect Area(SceneObject canvas, string name, Vec2 centre)
    {
        UiRect area = canvas.scene.CreateObject(name, canvas).AddBehaviour<UiRect>();
        // Anchoring both corners at zero makes anchoredPosition a plain canvas coordinate and
        // sizeDelta the full size. With the pivot halfway across, the inventory area at x 340
        // spans 40 to 640 and the container area at 980 spans 680 to 1280, so they do not overlap.
        area.anchorMin = area.anchorMax = Vec2.zero;
        area.pivot = new Vec2(0.5f, 0f);
        area.anchoredPosition = centre;
        area.sizeDelta = new Vec2(AreaWidth, 400f);
        return area;
    }
}
