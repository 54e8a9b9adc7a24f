using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Foundation;

/// <summary>
/// The items that rode belts and left them (taken by a machine, a chest, the player), kept with their objects for
/// the next item, so that a running factory makes no scene object and no record per item. An idle item's object is
/// inactive. An object that someone destroyed anyway is made anew when its record is used again.
/// </summary>
public sealed class ItemOnConveyorPool
{
    // PERF: records and their objects are reused; a steady factory allocates nothing per item.
    private readonly List<ItemOnConveyor> _idle = new();

    /// <summary>Items waiting to be used again.</summary>
    public int idleCount => _idle.Count;

    /// <summary>An item of <paramref name="itemID"/> at <paramref name="at"/> showing <paramref name="icon"/>, its object active, transition 0.</summary>
    public ItemOnConveyor Take(Scene scene, ObjectTemplate template, ItemID itemID, Vec2 at, Sprite? icon)
    {
        ItemOnConveyor item;
        int last = _idle.Count - 1;
        if (last >= 0)
        {
            item = _idle[last];
            _idle.RemoveAt(last);
            item.isIdle = false;
            item.itemID = itemID;
            item.transitionTime = 0f;
            if (item.itemGO == null)
                item.Attach(scene.Instantiate(template, at));
            else
            {
                item.itemGO.transform.position = at;
                item.itemGO.SetActive(true);
            }
        }
        else
        {
            item = new ItemOnConveyor(scene.Instantiate(template, at), itemID);
        }
        if (item.thisRend != null)
            item.thisRend.sprite = icon;
        return item;
    }

    /// <summary>The item left the belts: its object goes idle until the next item needs one. Giving an idle item again changes nothing.</summary>
    public void Give(ItemOnConveyor item)
    {
        if (item.isIdle)
            return;
        item.isIdle = true;
        if (item.itemGO != null)
            item.itemGO.SetActive(false);
        _idle.Add(item);
    }
}
