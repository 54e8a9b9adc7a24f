/*
 * Writes one JSON object in two passes over the same filtered list: totals first, then one entry
 * for each building. Write collects the buildings of the active scene, drops those IsPartOfGhost
 * recognises, tallies the kinds and hands each building to WriteBuilding, which calls
 * WriteContents when there is a container. The scene is only read, and the writer must stand where
 * a JSON value may start.
 */
using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Every building of the scene at the end of a run (the placement ghost is none): counts by kind, then each one
/// with its block, health, the items riding a belt and the stacks of a container.
/// </summary>
public sealed class BuildingsReportSection : IReportSection
{
    public string name => "buildings";

    public void Write(Utf8JsonWriter json)
    {
        var buildings = new List<BuildigInfoCtrl>();
        Scene.Active.FindAll(buildings, true);
        // Ghosts go before anything is counted, so that count and the length of list agree.
        buildings.RemoveAll(IsPartOfGhost);
        var counts = new int[(int)ItemID.lenght];
        foreach (BuildigInfoCtrl b in buildings)
        {
            // The cast to uint turns a negative id into a huge number (-1 becomes 4294967295), so
            // one comparison rejects both ends of the range. A building rejected here is missing
            // from countByKind but still part of count and list.
            if ((uint)b.createdFromItemID < (uint)counts.Length)
                counts[(int)b.createdFromItemID]++;
        }
        json.WriteStartObject();
        json.WriteNumber("count", buildings.Count);
        json.WriteStartObject("countByKind");
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] > 0)
                json.WriteNumber(((ItemID)i).ToString(), counts[i]);
        }
        json.WriteEndObject();
        json.WriteStartArray("list");
        foreach (BuildigInfoCtrl b in buildings)
            WriteBuilding(json, b);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The ghost and the end part an underground ghost carries.</summary>
    private static bool IsPartOfGhost(BuildigInfoCtrl b)
    {
        if (b.isGhost)
            return true;
        // Only the direct parent is examined, which is enough for an end part hanging under its
        // ghost.
        Transform? parent = b.transform.parent;
        BuildigInfoCtrl? carrier = parent == null ? null : parent.gameObject.GetBehaviour<BuildigInfoCtrl>();
        return carrier != null && carrier.isGhost;
    }

    private static void WriteBuilding(Utf8JsonWriter json, BuildigInfoCtrl b)
    {
        json.WriteStartObject();
        json.WriteString("kind", b.createdFromItemID.ToString());
        json.WriteNumber("variant", b.variantIndex);
        if (b.blockUnderMe != null)
        {
            json.WriteStartObject("block");
            json.WriteNumber("x", MathF.Round(b.blockUnderMe.transform.position.x, 2));
            json.WriteNumber("y", MathF.Round(b.blockUnderMe.transform.position.y, 2));
            json.WriteEndObject();
        }
        else
        {
            // An explicit null keeps the block key present in each entry.
            json.WriteNull("block");
        }
        json.WriteNumber("health", b.health);
        json.WriteNumber("maxHealth", b.maxHealth);
        ConveyorCtrl? belt = b.GetBehaviour<ConveyorCtrl>();
        if (belt != null)
            json.WriteNumber("itemsOnBelt", belt.itemsOnConveyor.Count);
        // An empty container still gives an empty contents array; the key is absent only when
        // there is no container.
        if (b.myItemsContainer != null)
            WriteContents(json, b.myItemsContainer);
        json.WriteEndObject();
    }

    private static void WriteContents(Utf8JsonWriter json, ContainerItemCtrl container)
    {
        json.WriteStartArray("contents");
        for (int i = 0; i < container.itemsList.Count; i++)
        {
            json.WriteStartObject();
            json.WriteString("item", container.itemsList[i].id.ToString());
            json.WriteNumber("count", container.itemsList[i].count);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
