namespace Botworks.Platform.Ui;

/// <summary>How a canvas turns its reference resolution into the window's pixels.</summary>
public enum CanvasScaling
{
    /// <summary>The smaller of the width and height ratios: the whole reference area always fits.</summary>
    Shrink,

    /// <summary>A blend of the width and height ratios set by <see cref="Canvas.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
