using Botworks.Platform.Ui;
using Raylib_cs;

namespace Botworks.RaylibUi;

/// <summary>The scissor rectangle in force while the interface draws; changed only when an element's clip differs.</summary>
internal sealed class ScissorState
{
    private bool _on;
    private int _x, _y, _w, _h;

    /// <summary>Clips to <paramref name="clip"/> (screen pixels) when <paramref name="clipped"/>, else draws unclipped.</summary>
    public void Use(bool clipped, UiBox clip)
    {
        if (!clipped)
        {
            Off();
            return;
        }
        int x = (int)MathF.Floor(clip.x), y = (int)MathF.Floor(clip.y);
        int w = (int)MathF.Ceiling(clip.xMax) - x, h = (int)MathF.Ceiling(clip.yMax) - y;
        if (_on && x == _x && y == _y && w == _w && h == _h)
            return;
        Off();
        Raylib.BeginScissorMode(x, y, w, h);
        (_on, _x, _y, _w, _h) = (true, x, y, w, h);
    }

    public void Off()
    {
        if (!_on)
            return;
        Raylib.EndScissorMode();
        _on = false;
    }
}
