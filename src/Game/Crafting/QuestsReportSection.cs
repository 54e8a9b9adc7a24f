/*
 * Snapshots quest progress as one JSON object, read at the moment of the call from static UI state
 * and from the teleporters found in the active scene. Ids go out as their ToString text rather
 * than as numbers. Targets and teleporter loads both pass through WriteStack, so they share one
 * shape.
 */
using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Crafting;

/// <summary>Where the quest chain stands at the end of a run: the quest in progress, the recipe book, and each teleporter's sending.</summary>
public sealed class QuestsReportSection : IReportSection
{
    public string name => "quests";

    /// <summary>
    /// Emits a bare object without a property name, so the writer must already stand where a value
    /// is allowed; flushing is left to the caller.
    /// </summary>
    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("currentQuestID", TeleporterUICtrl.currentQuestID.ToString());
        json.WriteString("lastFinishedQuestID", CraftingUICtrl.lastFinishedQuestID.ToString());
        json.WriteStartArray("targets");
        TeleporterQuest? quest = TeleporterUICtrl.currentQuest;
        // With no current quest the loop ends at once, leaving "targets" an empty array rather
        // than null or absent.
        for (int i = 0; quest != null && i < quest.targets.Length; i++)
            WriteStack(json, quest.targets[i]);
        json.WriteEndArray();
        json.WriteStartArray("recipes");
        for (int i = 0; i < CraftingUICtrl.recipesDict.Count; i++)
            json.WriteStringValue(CraftingUICtrl.recipesDict.GetAt(i).Key.ToString());
        json.WriteEndArray();
        var teleporters = new List<TeleporterCtrl>();
        Scene.Active.FindAll(teleporters, true);
        json.WriteStartArray("teleporters");
        foreach (TeleporterCtrl teleporter in teleporters)
        {
            json.WriteStartObject();
            json.WriteBoolean("isSanding", teleporter.isSanding);
            // Three decimals keep the report short: 0.66667 is written as 0.667.
            json.WriteNumber("sandingProgress", MathF.Round(teleporter.sandingProgress, 3));
            json.WriteStartArray("sending");
            for (int i = 0; i < teleporter.itemsBusyByTeleporter.Count; i++)
                WriteStack(json, teleporter.itemsBusyByTeleporter[i]);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes no property name, so it must be called inside an open array.
    /// </summary>
    private static void WriteStack(Utf8JsonWriter json, InventoryFeedItem stack)
    {
        json.WriteStartObject();
        json.WriteString("item", stack.id.ToString());
        json.WriteNumber("count", stack.count);
        json.WriteEndObject();
    }
}
