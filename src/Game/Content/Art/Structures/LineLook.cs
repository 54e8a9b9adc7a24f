using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>How a two-point line is drawn: its colour and width in world units (wires, beams, aim lines).</summary>
public sealed record LineLook(string name, Rgba color, float width)
{
    public void ApplyTo(LineRenderer line)
    {
        line.color = color;
        line.width = width;
    }
}
