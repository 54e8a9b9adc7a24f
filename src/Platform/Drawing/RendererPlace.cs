namespace Botworks.Platform.Drawing;

/// <summary>Where the visibility pass keeps a renderer.</summary>
internal enum RendererPlace : byte
{
    /// <summary>Not enabled, or not in an active object.</summary>
    None,

    /// <summary>Enabled since the last pass; placed and judged at the next.</summary>
    Pending,

    /// <summary>Still: in a cell of the grid, judged only when its cell meets the edge of the view.</summary>
    Grid,

    /// <summary>Moved lately, or too large for a cell: judged at every pass.</summary>
    Moving,
}
