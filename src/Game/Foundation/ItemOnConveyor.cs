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

    public ItemOnConveyor(SceneObject? itemGO, ItemID itemID)
    {
        this.itemGO = itemGO;
        this.itemID = itemID;
        hasRend = true;
        if (itemGO != null)
            thisRend = itemGO.GetBehaviour<SpriteRenderer>();
    }
}
