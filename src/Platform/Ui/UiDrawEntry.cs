namespace Botworks.Platform.Ui;

/// <summary>One element in drawing order, laid out for this frame.</summary>
public readonly struct UiDrawEntry
{
    public UiDrawEntry(UiRect rect, UiBox screenBox, UiBox clip, bool clipped, float pixelScale)
    {
        this.rect = rect;
        this.screenBox = screenBox;
        this.clip = clip;
        this.clipped = clipped;
        this.pixelScale = pixelScale;
    }

    public readonly UiRect rect;

    /// <summary>The element's rectangle in screen pixels.</summary>
    public readonly UiBox screenBox;

    /// <summary>When <see cref="clipped"/>, only this part of the screen shows the element (scroll viewports).</summary>
    public readonly UiBox clip;
    public readonly bool clipped;

    /// <summary>Screen pixels per canvas unit of this element: the canvas scale times the local scales.</summary>
    public readonly float pixelScale;

    /// <summary>Whether a screen point hits the element, its clip included.</summary>
    public bool Hits(Maths.Vec2 screenPoint) => screenBox.Contains(screenPoint) && (!clipped || clip.Contains(screenPoint));
}
