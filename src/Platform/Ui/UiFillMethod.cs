namespace Botworks.Platform.Ui;

/// <summary>How an image shows a <see cref="UiImage.fillAmount"/> below 1.</summary>
public enum UiFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A part of the width, from the left (origin 0) or from the right (origin 1).</summary>
    Horizontal,

    /// <summary>A part of the height, from the bottom (origin 0) or from the top (origin 1).</summary>
    Vertical,

    /// <summary>A sector swept from the bottom (origin 0), right (1), top (2) or left (3) edge's middle.</summary>
    Radial360,
}
