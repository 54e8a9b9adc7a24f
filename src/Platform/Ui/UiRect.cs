using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// The rectangle of a screen interface element, laid out in its parent's rectangle (or in the whole canvas)
/// the way an editor's anchors work. All values are canvas units with y pointing down: an anchor or pivot of
/// (0, 0) is the top-left corner, (1, 1) the bottom-right. The anchors mark a box in the parent
/// (<see cref="anchorMin"/> to <see cref="anchorMax"/>); <see cref="sizeDelta"/> is added to that box's size;
/// the <see cref="pivot"/> point of the element sits at <see cref="anchoredPosition"/> from the point of the
/// anchor box at the same fractions. <see cref="localScale"/> scales the element and its children about the pivot.
/// The rectangle on the canvas object itself is always the whole canvas. Values are read every time, so a
/// change shows at once.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vec2 anchorMin = new(0.5f, 0.5f);
    public Vec2 anchorMax = new(0.5f, 0.5f);
    public Vec2 pivot = new(0.5f, 0.5f);
    public Vec2 anchoredPosition;
    public Vec2 sizeDelta = new(100f, 100f);

    /// <summary>Children are drawn and hit only inside this rectangle (set by scroll areas).</summary>
    public bool clipsChildren;

    /// <summary>The element and its children are drawn above every canvas and hit first (open drop-down lists).</summary>
    public bool drawsOnTop;

    /// <summary>Scale about the pivot; the transform's local scale.</summary>
    public Vec2 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>
    /// Degrees counter-clockwise as seen on the screen, about the centre of the element's box; the transform's local
    /// rotation. Only an image's own picture is drawn turned: layout, children and hit tests ignore it.
    /// </summary>
    public float localRotation
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    /// <summary>The canvas this element belongs to, or null when it is not under one.</summary>
    public Canvas? canvas => gameObject.GetBehaviourInParent<Canvas>();

    /// <summary>The element's own size in canvas units, before any scale.</summary>
    public Vec2 size => Resolve(out _).layout.size;

    /// <summary>The rectangle in canvas units.</summary>
    public UiBox canvasRect => Resolve(out _).canvasBox;

    /// <summary>The rectangle in screen pixels.</summary>
    public UiBox screenRect
    {
        get
        {
            UiFrame f = Resolve(out Canvas? c);
            return f.canvasBox.Scaled(ScaleOf(c));
        }
    }

    /// <summary>Whether a screen point (pixels, y down) lies in the rectangle; see <see cref="UiBox.Contains"/>.</summary>
    public bool Contains(Vec2 screenPoint) => screenRect.Contains(screenPoint);

    /// <summary>The pivot point in canvas units.</summary>
    public Vec2 canvasPosition
    {
        get
        {
            UiFrame parent = ResolveParent(out _);
            return parent.ToCanvas(PivotPointIn(parent.layout));
        }
    }

    /// <summary>The pivot point in screen pixels.</summary>
    public Vec2 screenPosition
    {
        get
        {
            UiFrame parent = ResolveParent(out Canvas? c);
            return parent.ToCanvas(PivotPointIn(parent.layout)) * ScaleOf(c);
        }
    }

    /// <summary>Moves the element (through <see cref="anchoredPosition"/>) so that its pivot is at a canvas point.</summary>
    public void SetCanvasPosition(Vec2 canvasPoint)
    {
        UiFrame parent = ResolveParent(out _);
        anchoredPosition = parent.FromCanvas(canvasPoint) - AnchorReferenceIn(parent.layout);
    }

    /// <summary>Moves the element so that its pivot is at a screen point.</summary>
    public void SetScreenPosition(Vec2 screenPoint)
    {
        UiFrame parent = ResolveParent(out Canvas? c);
        anchoredPosition = parent.FromCanvas(screenPoint / ScaleOf(c)) - AnchorReferenceIn(parent.layout);
    }

    /// <summary>Fills the parent: anchors at the corners, no size change, no offset.</summary>
    public void Stretch()
    {
        anchorMin = Vec2.zero;
        anchorMax = Vec2.one;
        sizeDelta = Vec2.zero;
        anchoredPosition = Vec2.zero;
    }

    /// <summary>Lays this element out inside its parent's frame.</summary>
    internal UiFrame LayOut(in UiFrame parent)
    {
        UiBox p = parent.layout;
        Vec2 a0 = new(p.x + anchorMin.x * p.width, p.y + anchorMin.y * p.height);
        Vec2 a1 = new(p.x + anchorMax.x * p.width, p.y + anchorMax.y * p.height);
        Vec2 boxSize = a1 - a0 + sizeDelta;
        Vec2 pivotPoint = PivotPointIn(p);
        var box = new UiBox(pivotPoint.x - pivot.x * boxSize.x, pivotPoint.y - pivot.y * boxSize.y, boxSize.x, boxSize.y);
        return parent.ScaledAbout(box, pivotPoint, localScale);
    }

    private Vec2 AnchorReferenceIn(UiBox p) => new(
        p.x + (anchorMin.x + (anchorMax.x - anchorMin.x) * pivot.x) * p.width,
        p.y + (anchorMin.y + (anchorMax.y - anchorMin.y) * pivot.y) * p.height);

    private Vec2 PivotPointIn(UiBox p) => AnchorReferenceIn(p) + anchoredPosition;

    private UiFrame Resolve(out Canvas? c)
    {
        c = gameObject.GetBehaviour<Canvas>();
        if (c != null)
            return UiFrame.Root(c.size);
        UiFrame parent = ResolveParent(out c);
        return LayOut(parent);
    }

    /// <summary>The frame this element is laid out in: the nearest ancestor rectangle, or the canvas.</summary>
    private UiFrame ResolveParent(out Canvas? c)
    {
        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            UiRect? r = t.gameObject.GetBehaviour<UiRect>();
            if (r != null)
                return r.Resolve(out c);
            c = t.gameObject.GetBehaviour<Canvas>();
            if (c != null)
                return UiFrame.Root(c.size);
        }
        c = null;
        return UiFrame.Root(UiScreen.size);
    }

    private static float ScaleOf(Canvas? c) => c != null ? c.scaleFactor : 1f;
}
