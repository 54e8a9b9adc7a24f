using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// Every shown interface element of a scene in drawing order: enabled canvases by sort order, each tree depth
/// first with later siblings over earlier ones, then the subtrees marked <see cref="UiRect.drawsOnTop"/>. Hit
/// tests walk the same list backwards, so what is drawn on top is hit first. Rebuilt in place without
/// allocating once its lists have grown.
/// </summary>
public sealed class UiDrawOrder
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawEntry> _entries = new();
    private readonly List<OnTop> _onTop = new();

    public int count => _entries.Count;
    public UiDrawEntry this[int index] => _entries[index];

    public void Rebuild(Scene scene)
    {
        _entries.Clear();
        _onTop.Clear();
        _canvases.Clear();
        scene.FindAll(_canvases);
        SortBySortOrder(_canvases);
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            if (!c.isActiveAndEnabled)
                continue;
            VisitCanvas(c);
        }
        // Index loop: an on-top subtree may hold further on-top subtrees, which are appended here.
        for (int i = 0; i < _onTop.Count; i++)
        {
            OnTop t = _onTop[i];
            if (t.rect != null)
                Visit(t.rect.gameObject, t.parentFrame, default, false, t.canvasScale, laidOutHere: true);
        }
    }

    /// <summary>The topmost element under a screen point that the pointer can hit, or null.</summary>
    public UiRect? HitTest(Vec2 screenPoint)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            UiDrawEntry e = _entries[i];
            if (e.rect != null && e.Hits(screenPoint) && IsPointerTarget(e.rect.gameObject))
                return e.rect;
        }
        return null;
    }

    /// <summary>An object the pointer can hit: it has an enabled graphic that takes hits, or an enabled control.</summary>
    public static bool IsPointerTarget(SceneObject o)
    {
        for (int i = 0; i < o.behaviourCount; i++)
        {
            Behaviour b = o.GetBehaviourAt(i);
            if (!b.isActiveAndEnabled)
                continue;
            if (b is UiGraphic g ? g.raycastTarget : b is IUiPressHandler or IUiDragHandler or IUiScrollHandler)
                return true;
        }
        return false;
    }

    private void VisitCanvas(Canvas c)
    {
        float scale = c.scaleFactor;
        UiFrame root = UiFrame.Root(c.size);
        SceneObject o = c.gameObject;
        UiRect? own = o.GetBehaviour<UiRect>();
        UiBox clip = default;
        bool clipped = false;
        if (own != null)
        {
            UiBox screen = root.canvasBox.Scaled(scale);
            _entries.Add(new UiDrawEntry(own, screen, default, false, scale));
            if (own.clipsChildren)
            {
                clip = screen;
                clipped = true;
            }
        }
        VisitChildren(o, root, clip, clipped, scale);
    }

    private void Visit(SceneObject o, in UiFrame parentFrame, UiBox clip, bool clipped, float canvasScale, bool laidOutHere)
    {
        if (!o.activeInHierarchy || !laidOutHere && o.GetBehaviour<Canvas>() != null)
            return;
        UiFrame frame = parentFrame;
        UiRect? r = o.GetBehaviour<UiRect>();
        if (r != null)
        {
            if (r.drawsOnTop && !laidOutHere)
            {
                _onTop.Add(new OnTop(r, parentFrame, canvasScale));
                return;
            }
            frame = r.LayOut(parentFrame);
            UiBox screen = frame.canvasBox.Scaled(canvasScale);
            _entries.Add(new UiDrawEntry(r, screen, clip, clipped, canvasScale * MathF.Abs(frame.scale.y)));
            if (r.clipsChildren)
            {
                clip = clipped ? clip.Intersect(screen) : screen;
                clipped = true;
            }
        }
        VisitChildren(o, frame, clip, clipped, canvasScale);
    }

    private void VisitChildren(SceneObject o, in UiFrame frame, UiBox clip, bool clipped, float canvasScale)
    {
        Transform t = o.transform;
        for (int i = 0; i < t.childCount; i++)
            Visit(t.GetChild(i).gameObject, frame, clip, clipped, canvasScale, laidOutHere: false);
    }

    /// <summary>Stable insertion sort: there are only a few canvases, and List.Sort would allocate a comparer.</summary>
    private static void SortBySortOrder(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortOrder > c.sortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private readonly record struct OnTop(UiRect rect, UiFrame parentFrame, float canvasScale);
}
