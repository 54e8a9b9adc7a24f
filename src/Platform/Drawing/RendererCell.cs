namespace Botworks.Platform.Drawing;

/// <summary>The still renderers whose bounds' centre lies in one square of the grid.</summary>
internal struct RendererCell
{
    public GridEntry[]? entries;
    public int count;
}
