using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// Where the items that ride belts, underground belts, splitters and mergers come from, and where they go once they
/// leave them: the general controller's pool. Whoever takes an item off for good gives it back here rather than
/// destroying its object.
/// </summary>
public static class BeltItems
{
    /// <summary>A new item of <paramref name="itemID"/> at <paramref name="at"/>, showing its icon, its object active.</summary>
    public static ItemOnConveyor Make(Scene scene, ItemID itemID, Vec2 at)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        ObjectTemplate? template = general == null ? null : general.itemOnConveyorTemplate;
        if (template == null)
            throw new InvalidOperationException("Items on belts are made from the general controller's item-on-belt template.");
        Sprite[] icons = general!.itemIcons;
        Sprite? icon = (uint)itemID < (uint)icons.Length ? icons[(int)itemID] : null;
        return general.itemsOnConveyorPool.Take(scene, template, itemID, at, icon);
    }

    /// <summary>The item left the belts: its object waits in the pool for the next item.</summary>
    public static void Release(Scene scene, ItemOnConveyor item)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general != null)
            general.itemsOnConveyorPool.Give(item);
        else if (item.itemGO != null)
            scene.Destroy(item.itemGO);
    }

    /// <summary>A record of what rides <paramref name="items"/>, front first.</summary>
    public static T Record<T>(List<ItemOnConveyor> items) where T : BeltItemsRecord, new()
    {
        var record = new T();
        for (int i = 0; i < items.Count; i++)
            record.items.Add(new BeltItemRecord(items[i].itemID, items[i].transitionTime));
        return record;
    }
}
