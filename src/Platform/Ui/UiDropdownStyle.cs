using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>How the open list of a drop-down looks; sizes in canvas units.</summary>
public sealed class UiDropdownStyle
{
    public float itemHeight = 34f;
    public float maxListHeight = 272f;
    public float fontSize = 20f;
    public float padding = 8f;
    public float cornerRadius = 6f;
    public Rgba listColor = new(0.13f, 0.15f, 0.19f, 0.97f);
    public Rgba outlineColor = new(0.42f, 0.48f, 0.58f, 1f);
    public Rgba textColor = new(0.93f, 0.95f, 0.98f, 1f);

    /// <summary>Background of the entry that is the current choice.</summary>
    public Rgba chosenItemColor = new(0.3f, 0.55f, 0.95f, 0.45f);

    /// <summary>Highlight of an entry; hidden at rest, shown under the pointer, stronger while pressed.</summary>
    public Rgba hoverItemColor = new(1f, 1f, 1f, 0.18f);
}
