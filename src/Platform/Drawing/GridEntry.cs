namespace Botworks.Platform.Drawing;

/// <summary>A still renderer in a grid cell, with the bounds and visibility the pass last judged for it.</summary>
internal struct GridEntry
{
    public Renderer renderer;
    public WorldBounds bounds;
    public bool shown;
}
