/*
 * Writes the inventory's current state as one JSON object, read from InventoryCtrl at the moment
 * of the call. Write emits the fields in order, leaving the container to WriteOpenedContainer and
 * each stack to WriteStack. They share one forward-only writer, so each path must close what it
 * opened.
 */
using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Platform.Hosting;

namespace Botworks.Game.Items;

/// <summary>The player's stacks and quick slots, the screen and the opened container at the end of a run, for the run report.</summary>
public sealed class InventoryReportSection : IReportSection
{
    public string name => "inventory";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        // Without an inventory the section is still a complete value, an empty object.
        if (inventory == null)
        {
            json.WriteEndObject();
            return;
        }
        json.WriteNumber("sizeInStacks", inventory.currentInventorySizeInItems);
        json.WriteStartArray("stacks");
        for (int i = 0; i < inventory.inventoryList.Count; i++)
        {
            InventoryItemCtrl view = inventory.inventoryList[i];
            WriteStack(json, view.myItemID, view.count);
        }
        json.WriteEndArray();
        json.WriteStartArray("quickSlots");
        // Empty slots are written too, so an entry's position is its slot index, the same index
        // selectedQuickSlot gives.
        for (int i = 0; i < inventory.quickSlots.Length; i++)
        {
            QuickSlotItem slot = inventory.quickSlots[i];
            WriteStack(json, slot.myItemID, slot.count);
        }
        json.WriteEndArray();
        // IndexOf yields -1 when no quick slot is selected.
        json.WriteNumber("selectedQuickSlot", Array.IndexOf(inventory.quickSlots, InventoryCtrl.currentSelectedQSlot));
        json.WriteBoolean("screenShown", inventory.isShown);
        json.WriteString("shownTab", inventory.shownTab.ToString());
        WriteOpenedContainer(json);
        json.WriteEndObject();
    }

    /// <summary>The stacks of the container the screen would show, or null when none is opened.</summary>
    private static void WriteOpenedContainer(Utf8JsonWriter json)
    {
        // Read without checking isShown; null means no container, while an opened but empty one
        // gives an empty array.
        ContainerItemCtrl? container = InventoryCtrl.containerCtrl;
        if (container == null)
        {
            json.WriteNull("openedContainer");
            return;
        }
        json.WriteStartArray("openedContainer");
        for (int i = 0; i < container.itemsList.Count; i++)
            WriteStack(json, container.itemsList[i].id, container.itemsList[i].count);
        json.WriteEndArray();
    }

    private static void WriteStack(Utf8JsonWriter json, ItemID id, int count)
    {
        json.WriteStartObject();
        json.WriteString("item", id.ToString());
        // A NOONE stack reports 0 whatever its count field holds: NOONE with 5 is written as 0.
        json.WriteNumber("count", id == ItemID.NOONE ? 0 : count);
        json.WriteEndObject();
    }
}
