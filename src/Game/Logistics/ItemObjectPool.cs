using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Logistics;

/// <summary>
/// The objects that show items on belts, kept hidden when their item leaves the belts and handed to the next
/// item that comes on. A record given back loses its object, as a destroyed one would.
/// </summary>
internal static class ItemObjectPool
{
    // PERF: a running base makes and ends hundreds of items a second; making an object from its template and
    // destroying it again cost more than moving all the items on all the belts.
    private static readonly Stack<SceneObject> Parked = new();

    static ItemObjectPool()
    {
        GameState.Register(Parked.Clear);
    }

    /// <summary>A record of <paramref name="itemID"/> with an object at <paramref name="at"/>, hidden until the belt shows it.</summary>
    public static ItemOnConveyor Take(Scene scene, ObjectTemplate template, ItemID itemID, Vec2 at)
    {
        SceneObject? made = null;
        while (made == null && Parked.Count > 0)
        {
            SceneObject parked = Parked.Pop();
            // A parked object of an earlier scene is gone with it.
            if (parked != null && parked.scene == scene)
                made = parked;
        }
        if (made == null)
            made = scene.Instantiate(template, at);
        else
            made.transform.position = at;
        return new ItemOnConveyor(made, itemID);
    }

    /// <summary>Hides the record's object for the next item; the record keeps none.</summary>
    public static void Return(ItemOnConveyor item)
    {
        SceneObject? made = item.itemGO;
        item.itemGO = null;
        SpriteRenderer? look = item.thisRend;
        item.thisRend = null;
        if (made == null)
            return;
        if (look != null)
            look.enabled = false;
        Parked.Push(made);
    }
}
