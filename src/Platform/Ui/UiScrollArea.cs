using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// A viewport (this object's rectangle, which clips its children) over a larger <see cref="content"/>
/// rectangle. Dragging with the pointer moves the content along the enabled axes; the wheel scrolls
/// vertically (or sideways when only <see cref="horizontal"/> is on). The content never leaves a gap: a
/// content smaller than the viewport stays at its top-left, a larger one covers the viewport.
/// </summary>
public sealed class UiScrollArea : Behaviour, IUiDragHandler, IUiScrollHandler
{
    private Vec2 _dragStartContent;

    public UiRect? content;
    public bool horizontal = true;
    public bool vertical = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>0 with the content's top at the viewport's top, 1 with its bottom at the viewport's bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            UiRect? view = Viewport();
            if (content == null || view == null)
                return 0f;
            float overflow = content.canvasRect.height - view.canvasRect.height;
            return overflow <= 0f ? 0f : Math.Clamp((view.canvasRect.y - content.canvasRect.y) / overflow, 0f, 1f);
        }
        set
        {
            UiRect? view = Viewport();
            if (content == null || view == null)
                return;
            float overflow = MathF.Max(0f, content.canvasRect.height - view.canvasRect.height);
            float shift = view.canvasRect.y - Math.Clamp(value, 0f, 1f) * overflow - content.canvasRect.y;
            content.anchoredPosition += new Vec2(0f, shift);
            KeepInside();
        }
    }

    protected internal override void OnCreated()
    {
        UiRect? view = Viewport();
        if (view != null)
            view.clipsChildren = true;
    }

    public void OnBeginDrag(in UiPointerEvent e)
    {
        if (content != null)
            _dragStartContent = content.anchoredPosition;
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (content == null)
            return;
        Vec2 moved = (e.position - e.pressPosition) / PixelsPerUnit();
        content.anchoredPosition = new Vec2(
            horizontal ? _dragStartContent.x + moved.x : content.anchoredPosition.x,
            vertical ? _dragStartContent.y + moved.y : content.anchoredPosition.y);
        KeepInside();
    }

    public void OnEndDrag(in UiPointerEvent e) { }

    public void OnScroll(in UiPointerEvent e)
    {
        if (content == null)
            return;
        // A wheel turn up (positive) brings earlier content into view: the content moves down (or right).
        Vec2 turn = e.scrollDelta * scrollSensitivity;
        if (vertical)
            content.anchoredPosition += new Vec2(horizontal ? turn.x : 0f, turn.y);
        else if (horizontal)
            content.anchoredPosition += new Vec2(turn.y + turn.x, 0f);
        KeepInside();
    }

    protected internal override void OnLateFrame() => KeepInside();

    /// <summary>Moves the content back so that it covers the viewport as far as its size allows.</summary>
    public void KeepInside()
    {
        UiRect? view = Viewport();
        if (content == null || view == null)
            return;
        UiBox v = view.canvasRect;
        UiBox c = content.canvasRect;
        float dx = horizontal ? Correction(v.x, v.xMax, c.x, c.xMax) : 0f;
        float dy = vertical ? Correction(v.y, v.yMax, c.y, c.yMax) : 0f;
        if (dx != 0f || dy != 0f)
            content.anchoredPosition += new Vec2(dx, dy);
    }

    private static float Correction(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin || contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0f;
    }

    private UiRect? Viewport() => GetBehaviour<UiRect>();

    private float PixelsPerUnit()
    {
        Canvas? c = gameObject.GetBehaviourInParent<Canvas>();
        return c != null ? c.scaleFactor : 1f;
    }
}
