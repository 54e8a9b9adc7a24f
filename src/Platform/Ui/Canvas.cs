using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// Root of a screen interface tree. Its children are laid out in canvas units, reference pixels of
/// <see cref="referenceResolution"/>, y pointing down from the top-left corner; the canvas covers the whole
/// window and is scaled to it by <see cref="scaleFactor"/>. Canvases draw after the world in ascending
/// <see cref="sortOrder"/> (equal orders in creation order); a disabled canvas is neither drawn nor hit.
/// The first canvas of a scene adds a <see cref="UiEventSystem"/> when there is none.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vec2 referenceResolution = new(1280f, 720f);
    public CanvasScaling scaling = CanvasScaling.MatchWidthOrHeight;

    /// <summary>0 follows the width ratio, 1 the height ratio, in between a geometric blend.</summary>
    public float matchWidthOrHeight = 0.5f;

    public int sortOrder;

    /// <summary>
    /// A player's choice on top of the fit to the window: 1.5 draws everything half as large again. The canvas then
    /// holds fewer canvas units, so elements anchored at its edges stay at the edges. Kept above 0.01.
    /// </summary>
    public float scaleMultiplier = 1f;

    /// <summary>Screen pixels per canvas unit for the current window size and <see cref="scaleMultiplier"/>.</summary>
    public float scaleFactor
    {
        get
        {
            float wRatio = UiScreen.width / MathF.Max(1f, referenceResolution.x);
            float hRatio = UiScreen.height / MathF.Max(1f, referenceResolution.y);
            float multiplier = MathF.Max(0.01f, scaleMultiplier);
            if (scaling == CanvasScaling.Shrink)
                return MathF.Min(wRatio, hRatio) * multiplier;
            float t = Math.Clamp(matchWidthOrHeight, 0f, 1f);
            return MathF.Exp(MathF.Log(wRatio) * (1f - t) + MathF.Log(hRatio) * t) * multiplier;
        }
    }

    /// <summary>Size of the canvas in canvas units (the window divided by the scale factor).</summary>
    public Vec2 size => UiScreen.size / scaleFactor;

    public Vec2 ScreenToCanvas(Vec2 screenPoint) => screenPoint / scaleFactor;

    public Vec2 CanvasToScreen(Vec2 canvasPoint) => canvasPoint * scaleFactor;

    /// <summary>A world point (y up) as a canvas point, through the main camera; unchanged when there is no camera.</summary>
    public Vec2 WorldToCanvas(Vec2 worldPoint)
    {
        Camera2D? camera = Camera2D.main;
        return camera != null ? ScreenToCanvas(camera.WorldToScreen(worldPoint)) : worldPoint;
    }

    /// <summary>A canvas point as a world point, through the main camera; unchanged when there is no camera.</summary>
    public Vec2 CanvasToWorld(Vec2 canvasPoint)
    {
        Camera2D? camera = Camera2D.main;
        return camera != null ? camera.ScreenToWorld(CanvasToScreen(canvasPoint)) : canvasPoint;
    }

    protected internal override void OnCreated() => UiEventSystem.EnsureIn(scene);
}
