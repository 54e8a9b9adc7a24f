using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// A small panel beside the pointer that tells what the stack under it is, once the pointer has rested on that
/// stack for <see cref="hoverDelay"/> seconds of real time. Its owner reports every frame what is under the pointer
/// through <see cref="Hover"/>; another stack starts the wait again, none hides the panel. The text is written
/// when the panel appears and again only when the stack changes under it, and the panel takes the text's size (up
/// to <see cref="maxWidth"/>, wrapping beyond), so it serves a name with a count as well as a whole description.
/// </summary>
public sealed class ItemTooltip : Behaviour
{
    public UiRect? panel;
    public UiText? text;
    public ItemTooltipContent content = ItemTooltipContent.NameAndCount;
    public float hoverDelay = 0.4f;

    /// <summary>Canvas units from the pointer to the panel's nearest corner.</summary>
    public Vec2 pointerOffset = new(18f, 22f);

    /// <summary>Canvas units between the text and the panel's edge.</summary>
    public float padding = 8f;

    public float maxWidth = 320f;

    private SceneEntity? _target;
    private float _rested;
    private ItemID _shownItem = ItemID.NOONE;
    private int _shownCount;

    public bool isShown { get; private set; }

    protected override void OnCreated() => Hide();

    /// <summary>
    /// Each frame: the stack under the pointer (<paramref name="target"/> null, or an empty stack, for none), its item
    /// and count, and the pointer in screen pixels.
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
        if (isShown)
        {
            // A slot that fills while it is looked at shows its new count.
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
        if (panel != null && (isShown || panel.gameObject.activeSelf))
            panel.gameObject.SetActive(false);
        isShown = false;
    }

    /// <summary>The text the tooltip shows for a stack, in the current language.</summary>
    public string TextFor(ItemID item, int count) => content == ItemTooltipContent.NameAndCount
        ? Row(InventoryCtrl.itemNames, item) + " × " + count.ToString(CultureInfo.InvariantCulture)
        : Row(InventoryCtrl.itemDescription, item);

    private void Show(ItemID item, int count, Vec2 screenPoint)
    {
        if (panel == null || text == null)
            return;
        isShown = true;
        _shownItem = item;
        _shownCount = count;
        text.text = TextFor(item, count);
        float width = MathF.Min(maxWidth, text.preferredWidth + 2f * padding);
        float height = text.GetLayout(new Vec2(width - 2f * padding, float.MaxValue)).height + 2f * padding;
        var size = new Vec2(width, height);
        panel.sizeDelta = size;
        panel.gameObject.SetActive(true);
        Place(screenPoint, size);
    }

    /// <summary>Below and right of the pointer, flipped to the other side where the panel would leave the canvas.</summary>
    private void Place(Vec2 screenPoint, Vec2 size)
    {
        Canvas? canvas = panel!.canvas;
        Vec2 pointer = canvas != null ? canvas.ScreenToCanvas(screenPoint) : screenPoint;
        Vec2 area = canvas != null ? canvas.size : UiScreen.size;
        Vec2 corner = pointer + pointerOffset;
        if (corner.x + size.x > area.x)
            corner.x = pointer.x - pointerOffset.x - size.x;
        if (corner.y + size.y > area.y)
            corner.y = pointer.y - pointerOffset.y - size.y;
        corner = new Vec2(MathF.Max(0f, corner.x), MathF.Max(0f, corner.y));
        panel.SetCanvasPosition(corner + new Vec2(panel.pivot.x * size.x, panel.pivot.y * size.y));
    }

    private static string Row(string[] table, ItemID item) =>
        (uint)item < (uint)table.Length ? table[(int)item] : string.Empty;
}
