/*
 * Builds an InventoryCtrl in a scene of its own, from slots and stacks given in stack notation.
 * The constructor makes the scene active, instantiates the controller, closes its screen, replaces
 * quickSlots and then adds the stacks. Slots and Stacks write the current state back in the same
 * notation, so a test can compare before and after as strings.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Items;

/// <summary>An inventory controller with plain item views and quick slots, no screen.</summary>
internal sealed class InventoryFixture
{
    public readonly Scene scene = new();
    public readonly InventoryCtrl inventory;

    public InventoryFixture(string slots = "_ _", string stacks = "", int inventorySize = 8)
    {
        scene.MakeActive();
        SceneObject panel = scene.CreateObject("InventoryPanel");
        inventory = scene.Instantiate(new ObjectTemplate("Inventory").With<InventoryCtrl>(i =>
        {
            i.currentInventorySizeInItems = inventorySize;
            i.itemViewTemplate = new ObjectTemplate("ItemView").With<InventoryItemCtrl>();
            i.inventoryObjToHide = panel;
        }), Vec2.zero).GetBehaviour<InventoryCtrl>()!;
        // The screen starts open and would close itself a second later; tests start with it closed.
        inventory.isShown = false;

        (ItemID id, int count)[] slotContents = StackNotation.Parse(slots);
        // Each entry makes one slot and "_" makes an empty one, so the notation also decides how
        // many slots there are.
        inventory.quickSlots = new QuickSlotItem[slotContents.Length];
        for (int i = 0; i < slotContents.Length; i++)
        {
            inventory.quickSlots[i] = scene.CreateObject("QuickSlot" + i).AddBehaviour<QuickSlotItem>();
            inventory.quickSlots[i].SetParameters(slotContents[i].id, slotContents[i].count);
        }
        // Every entry becomes its own stack: "Wires:1 Wires:9" stays two partial stacks and is not
        // merged into one.
        foreach ((ItemID id, int count) in StackNotation.Parse(stacks))
            inventory.AddItemByItemIDWithDublies(id, count);
    }

    public string Slots => StackNotation.Write(inventory.quickSlots.Select(s => (s.myItemID, s.count)));

    public string Stacks => StackNotation.Write(inventory.inventoryList.Select(s => (s.myItemID, s.count)));
}
