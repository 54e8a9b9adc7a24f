using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Foundation;

/// <summary>One item riding a conveyor belt; belts hand the same record on to each other.</summary>
public sealed class ItemOnConveyor
{
    public SceneObject? itemGO;
    public ItemID itemID;

    /// <summary>Progress along the belt: 0 at its entry, 1 at its end; set by the belt.</summary>
    public float transitionTime;

    public bool hasRend;
    public SpriteRenderer? thisRend;

    /// <summary>The item left the belts and waits in the pool for its next use.</summary>
    public bool isIdle;

    public ItemOnConveyor(SceneObject? itemGO, ItemID itemID)
    {
        this.itemID = itemID;
        hasRend = true;
        Attach(itemGO);
    }

    /// <summary>Shows the item with <paramref name="shown"/> from now on.</summary>
    public void Attach(SceneObject? shown)
    {
        itemGO = shown;
        thisRend = shown == null ? null : shown.GetBehaviour<SpriteRenderer>();
    }
}
