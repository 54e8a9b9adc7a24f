using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Player;

/// <summary>The companion drone (two rotor frames) and the health bar over the robot.</summary>
public static class DronePainter
{
    /// <summary>Two frames: the rotor blades cross and then lie flat, which reads as spinning.</summary>
    public static Sprite[] Drone()
    {
        var frames = new Sprite[2];
        for (int f = 0; f < 2; f++)
        {
            var c = new PixelCanvas(23, 19);
            float cx = 11.5f, cy = 11f;
            Shading.Dome(c, cx, cy, 6.5f, 5.5f, Materials.RobotPaint);
            c.FillEllipse(cx - 1.5f, cy, 3.5f, 2.5f, Materials.RobotFrame.outline);
            c.FillRect((int)cx - 3, (int)cy - 1, 2, 2, Materials.Energy[3]);
            c.Line((int)cx, (int)cy - 5, (int)cx, (int)cy - 8, Materials.RobotFrame[2]);
            Rgba blade = Materials.Steel[3].WithAlpha(0.85f);
            if (f == 0)
                c.FillRect((int)cx - 10, (int)cy - 9, 21, 2, blade);
            else
            {
                c.Line((int)cx - 7, (int)cy - 11, (int)cx + 7, (int)cy - 7, blade);
                c.Line((int)cx - 7, (int)cy - 7, (int)cx + 7, (int)cy - 11, blade);
            }
            Shading.Dome(c, cx, cy - 8.5f, 1.5f, 1.2f, Materials.Steel, 0.2f);
            Outliner.Outline(c);
            frames[f] = c.ToSprite("drone_" + f, ArtScale.PixelsPerUnit);
        }
        return frames;
    }

    /// <summary>The bar's frame, pivoted at its centre.</summary>
    public static Sprite HealthBarBack()
    {
        var c = new PixelCanvas(28, 6);
        c.FillRect(0, 0, 28, 6, Materials.UiPanel.outline);
        c.FillRect(1, 1, 26, 4, Materials.UiPanel[0]);
        return c.ToSprite("healthBarBack", ArtScale.PixelsPerUnit);
    }

    /// <summary>
    /// The fill: white so the health gradient tints it, pivoted at its left end so an x scale of
    /// health ÷ maximum shrinks it towards the left. Place it at the left inner edge of the frame.
    /// </summary>
    public static Sprite HealthBarFill()
    {
        var c = new PixelCanvas(26, 4);
        c.FillRect(0, 0, 26, 4, Rgba.white);
        c.FillRect(0, 3, 26, 1, new Rgba(0.72f, 0.72f, 0.76f));
        c.FillRect(0, 0, 26, 1, new Rgba(1f, 1f, 1f));
        return c.ToSprite("healthBarFill", ArtScale.PixelsPerUnit, 0f, 2f);
    }
}
