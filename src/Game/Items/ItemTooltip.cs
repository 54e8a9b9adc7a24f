using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// A small panel beside the pointer that tells what the stack under it is, once the pointer has rested on that
/// stack for <see cref="hoverDelay"/> seconds of real time. Its owner reports every frame what is under the
/// pointer through <see cref="Hover"/>; any other stack restarts the wait, none hides the panel. The panel's
/// text is written only when it appears, so resting on a stack costs nothing per frame.
/// </summary>
public sealed class ItemTooltip : Behaviour
{
    public UiRect? panel;
    public UiText? text;
    public float hoverDelay = 0.4f;
    public ItemTooltipContent content = ItemTooltipContent.NameAndDescription;

    /// <summary>Writes the text in place of <see cref="content"/> when set (a recipe says what it makes and needs).</summary>
    public Func<ItemID, int, string>? describe;

    /// <summary>From the pointer to the panel's corner, canvas units.</summary>
    public Vec2 pointerOffset = new(20f, 24f);

    /// <summary>Space between the text and the panel's edge, canvas units.</summary>
    public float padding = 10f;

    private SceneEntity? _target;
    private float _rested;
    private bool _shown;
    private ItemID _shownItem = ItemID.NOONE;
    private int _shownCount;

    public bool isShown => _shown;

    /// <summary>
    /// Called each frame with the stack under the pointer (<paramref name="target"/> null for none), its item and
    /// count, and the pointer in screen pixels.
    /// </summary>
    public void Hover(SceneEntity? target, ItemID item, int count, Vec2 screenPoint)
    {
        if (target == null || item == ItemID.NOONE)
        {
            Hide();
            return;
        }
        if (!ReferenceEquals(target, _target))
        {
            Hide();
            _target = target;
        }
        if (_shown)
        {
            // A stack that changes while it is looked at (a slot filling as the robot gathers) is told anew.
            if (item != _shownItem || count != _shownCount)
                Show(item, count, screenPoint);
            return;
        }
        _rested += scene.Time.unscaledDeltaTime;
        if (_rested >= hoverDelay)
            Show(item, count, screenPoint);
    }

    public void Hide()
    {
        _target = null;
        _rested = 0f;
        if (!_shown)
            return;
        _shown = false;
        if (panel != null)
            panel.gameObject.SetActive(false);
    }

    /// <summary>The text the tooltip shows for a stack.</summary>
    public string TextFor(ItemID item, int count)
    {
        if (describe != null)
            return describe(item, count);
        if (content == ItemTooltipContent.NameAndCount)
            return Row(InventoryCtrl.itemNames, item) + " × " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Row(InventoryCtrl.itemDescription, item);
    }

    private void Show(ItemID item, int count, Vec2 screenPoint)
    {
        if (panel == null || text == null)
            return;
        _shown = true;
        _shownItem = item;
        _shownCount = count;
        text.text = TextFor(item, count);
        float width = panel.sizeDelta.x;
        float height = text.GetLayout(new Vec2(width - 2f * padding, float.MaxValue)).height + 2f * padding;
        panel.sizeDelta = new Vec2(width, height);
        panel.gameObject.SetActive(true);
        Place(screenPoint, new Vec2(width, height));
    }

    /// <summary>Beside the pointer, flipped to the other side where the panel would leave the canvas.</summary>
    private void Place(Vec2 screenPoint, Vec2 size)
    {
        Canvas? canvas = panel!.canvas;
        Vec2 pointer = canvas != null ? canvas.ScreenToCanvas(screenPoint) : screenPoint;
        Vec2 canvasSize = canvas != null ? canvas.size : UiScreen.size;
        Vec2 corner = pointer + pointerOffset;
        if (corner.x + size.x > canvasSize.x)
            corner.x = pointer.x - pointerOffset.x - size.x;
        if (corner.y + size.y > canvasSize.y)
            corner.y = pointer.y - pointerOffset.y - size.y;
        corner = new Vec2(MathF.Max(0f, corner.x), MathF.Max(0f, corner.y));
        panel.SetCanvasPosition(corner + new Vec2(panel.pivot.x * size.x, panel.pivot.y * size.y));
    }

    private static string Row(string[] table, ItemID item) =>
        (uint)item < (uint)table.Length ? table[(int)item] : string.Empty;
}
