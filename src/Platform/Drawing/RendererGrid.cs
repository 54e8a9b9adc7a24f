namespace Botworks.Platform.Drawing;

/// <summary>
/// Still renderers in square cells, each in the cell that holds the centre of its bounds. Only renderers whose
/// bounds stay strictly within the eight cells around their own are taken, so a cell farther than one cell from the
/// view holds nothing visible, and a cell wholly inside the view holds only visible renderers. A pass therefore
/// judges just the cells along the edges of the old and the new view. The covered area grows as renderers arrive.
/// </summary>
internal sealed class RendererGrid
{
    /// <summary>Side of a cell in world units: about a ground block, so the band judged along the view's edges is thin.</summary>
    public const float DefaultCellSize = 2f;

    /// <summary>Beyond this many cells a far-off renderer is left to the moving list rather than growing the grid.</summary>
    private const int MaxCells = 1 << 22;

    private const int FirstSide = 64;

    private readonly float _cellSize;
    private readonly float _perCell;
    private RendererCell[] _cells = Array.Empty<RendererCell>();
    private int _originX;
    private int _originY;
    private int _columns;
    private int _rows;

    public RendererGrid(float cellSize = DefaultCellSize)
    {
        _cellSize = cellSize;
        _perCell = 1f / cellSize;
    }

    public int count { get; private set; }

    /// <summary>Puts <paramref name="r"/> with its known bounds into its cell; false when it is too large or too far off.</summary>
    public bool TryAdd(Renderer r, bool shown)
    {
        WorldBounds b = r.knownBounds;
        float fx = MathF.Floor((b.xMin + b.xMax) * 0.5f * _perCell);
        float fy = MathF.Floor((b.yMin + b.yMax) * 0.5f * _perCell);
        if (!(MathF.Abs(fx) < 1e8f && MathF.Abs(fy) < 1e8f))
            return false;
        int cx = (int)fx, cy = (int)fy;
        float left = cx * _cellSize, bottom = cy * _cellSize;
        if (!(b.xMin > left - _cellSize && b.xMax < left + 2f * _cellSize && b.yMin > bottom - _cellSize && b.yMax < bottom + 2f * _cellSize))
            return false;
        if (!Covers(cx, cy) && !Grow(cx, cy))
            return false;
        int index = (cy - _originY) * _columns + (cx - _originX);
        ref RendererCell cell = ref _cells[index];
        if (cell.entries is null)
            cell.entries = new GridEntry[8];
        else if (cell.count == cell.entries.Length)
            Array.Resize(ref cell.entries, cell.count * 2);
        cell.entries[cell.count] = new GridEntry { renderer = r, bounds = b, shown = shown };
        r.cell = index;
        r.slot = cell.count;
        cell.count++;
        count++;
        return true;
    }

    public void Remove(Renderer r)
    {
        ref RendererCell cell = ref _cells[r.cell];
        int last = cell.count - 1;
        GridEntry[] entries = cell.entries!;
        if (r.slot != last)
        {
            entries[r.slot] = entries[last];
            entries[r.slot].renderer.slot = r.slot;
        }
        entries[last] = default;
        cell.count = last;
        count--;
        r.cell = -1;
        r.slot = -1;
    }

    /// <summary>
    /// Judges the renderers that can have changed between <paramref name="last"/> (when <paramref name="hadView"/>)
    /// and <paramref name="view"/>, and hands each change to <paramref name="changes"/>.
    /// </summary>
    public void Judge(in WorldBounds view, bool hadView, in WorldBounds last, SceneRenderers changes)
    {
        if (_columns == 0)
            return;
        Near(view, out int x0, out int y0, out int x1, out int y1);
        Inside(view, out int sx0, out int sy0, out int sx1, out int sy1);
        int lx0 = 0, ly0 = 0, lx1 = -1, ly1 = -1;
        int ix0 = 0, iy0 = 0, ix1 = -1, iy1 = -1;
        if (hadView)
        {
            Near(last, out lx0, out ly0, out lx1, out ly1);
            Inside(last, out ix0, out iy0, out ix1, out iy1);
        }
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                // Wholly inside both views: everything there was visible and still is.
                if (cx >= sx0 && cx <= sx1 && cy >= sy0 && cy <= sy1 && cx >= ix0 && cx <= ix1 && cy >= iy0 && cy <= iy1)
                    continue;
                JudgeCell(ref _cells[(cy - _originY) * _columns + (cx - _originX)], view, changes);
            }
        }
        // Near the old view only: what was shown there goes out of sight.
        for (int cy = ly0; cy <= ly1; cy++)
        {
            for (int cx = lx0; cx <= lx1; cx++)
            {
                if (cx >= x0 && cx <= x1 && cy >= y0 && cy <= y1)
                    continue;
                JudgeCell(ref _cells[(cy - _originY) * _columns + (cx - _originX)], view, changes);
            }
        }
    }

    /// <summary>Everything shown near <paramref name="last"/> goes out of sight (the camera went away).</summary>
    public void HideNear(in WorldBounds last, SceneRenderers changes)
    {
        if (_columns == 0)
            return;
        Near(last, out int x0, out int y0, out int x1, out int y1);
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                ref RendererCell cell = ref _cells[(cy - _originY) * _columns + (cx - _originX)];
                for (int i = 0; i < cell.count; i++)
                {
                    ref GridEntry e = ref cell.entries![i];
                    if (!e.shown)
                        continue;
                    e.shown = false;
                    changes.QueueChange(e.renderer, false);
                }
            }
        }
    }

    private static void JudgeCell(ref RendererCell cell, in WorldBounds view, SceneRenderers changes)
    {
        GridEntry[]? entries = cell.entries;
        for (int i = 0; i < cell.count; i++)
        {
            ref GridEntry e = ref entries![i];
            bool now = e.bounds.Overlaps(view);
            if (now == e.shown)
                continue;
            e.shown = now;
            changes.QueueChange(e.renderer, now);
        }
    }

    /// <summary>Cells (clipped to the grid) whose renderers can reach into <paramref name="view"/>: one cell beyond it.</summary>
    private void Near(in WorldBounds view, out int x0, out int y0, out int x1, out int y1)
    {
        Clip(MathF.Floor(view.xMin * _perCell) - 1f, MathF.Floor(view.xMax * _perCell) + 1f, _originX, _columns, out x0, out x1);
        Clip(MathF.Floor(view.yMin * _perCell) - 1f, MathF.Floor(view.yMax * _perCell) + 1f, _originY, _rows, out y0, out y1);
    }

    /// <summary>Cells (clipped) lying wholly inside <paramref name="view"/>.</summary>
    private void Inside(in WorldBounds view, out int x0, out int y0, out int x1, out int y1)
    {
        Clip(MathF.Ceiling(view.xMin * _perCell), MathF.Floor(view.xMax * _perCell) - 1f, _originX, _columns, out x0, out x1);
        Clip(MathF.Ceiling(view.yMin * _perCell), MathF.Floor(view.yMax * _perCell) - 1f, _originY, _rows, out y0, out y1);
    }

    /// <summary>The cells first..last of the grid's origin..origin + length − 1; an empty range (or NaN) gives 0..−1.</summary>
    private static void Clip(float first, float last, int origin, int length, out int from, out int to)
    {
        float min = origin, max = origin + length - 1;
        if (!(first <= last) || last < min || first > max)
        {
            from = 0;
            to = -1;
            return;
        }
        from = (int)MathF.Max(first, min);
        to = (int)MathF.Min(last, max);
    }

    private bool Covers(int cx, int cy) =>
        cx >= _originX && cx < _originX + _columns && cy >= _originY && cy < _originY + _rows;

    /// <summary>Widens the grid to hold the cell (cx, cy), at least doubling the side it grows on.</summary>
    private bool Grow(int cx, int cy)
    {
        int x0, y0, x1, y1;
        if (_columns == 0)
        {
            x0 = cx - FirstSide / 2;
            y0 = cy - FirstSide / 2;
            x1 = x0 + FirstSide - 1;
            y1 = y0 + FirstSide - 1;
        }
        else
        {
            x0 = _originX;
            y0 = _originY;
            x1 = _originX + _columns - 1;
            y1 = _originY + _rows - 1;
            if (cx < x0) x0 = Math.Min(cx, x0 - _columns);
            if (cx > x1) x1 = Math.Max(cx, x1 + _columns);
            if (cy < y0) y0 = Math.Min(cy, y0 - _rows);
            if (cy > y1) y1 = Math.Max(cy, y1 + _rows);
        }
        long columns = (long)x1 - x0 + 1, rows = (long)y1 - y0 + 1;
        if (columns * rows > MaxCells)
            return false;
        var cells = new RendererCell[columns * rows];
        for (int y = 0; y < _rows; y++)
        {
            for (int x = 0; x < _columns; x++)
            {
                int index = (int)((_originY + y - y0) * columns + (_originX + x - x0));
                RendererCell cell = _cells[y * _columns + x];
                cells[index] = cell;
                for (int i = 0; i < cell.count; i++)
                    cell.entries![i].renderer.cell = index;
            }
        }
        _cells = cells;
        _originX = x0;
        _originY = y0;
        _columns = (int)columns;
        _rows = (int)rows;
        return true;
    }
}
