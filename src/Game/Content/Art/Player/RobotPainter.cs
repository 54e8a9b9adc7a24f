using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Player;

/// <summary>
/// The player's robot, painted facing left (the game flips the sprite to face right): seen from the front
/// when walking down, from the back when walking up. A pose is the body bob, the two feet and the jets.
/// </summary>
public static class RobotPainter
{
    public const int Width = 31;
    public const int Height = 40;
    public const int FootFromBottom = 4;

    /// <summary>One frame: <paramref name="back"/> shows the back; feet lift by the given pixels; jets burn when flying.</summary>
    public static Sprite Frame(string name, bool back, float bob, float leftFootLift, float rightFootLift, bool flying, int flame)
    {
        var s = new StandingCanvas(Width, Height, FootFromBottom);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        float lift = flying ? 6f : 0f;
        float by = fy - 15 - bob - lift;
        Ramp paint = Materials.RobotPaint, frame = Materials.RobotFrame;
        if (flying)
        {
            Flame(c, fx - 5, fy - 7 - lift + 5, flame);
            Flame(c, fx + 4, fy - 7 - lift + 5, flame + 1);
        }
        // Feet first; the body covers their tops.
        Foot(c, fx - 5, fy - 3 - leftFootLift - lift, frame, back);
        Foot(c, fx + 4, fy - 3 - rightFootLift - lift, frame, back);
        Shading.Dome(c, fx, by + 3, 10, 8, frame, -0.05f);
        Shading.Dome(c, fx, by, 11, 9.5f, paint);
        // Arms at the sides.
        Shading.Dome(c, fx - 11, by + 2 + bob * 0.5f, 2.5f, 4, frame, 0.05f);
        Shading.Dome(c, fx + 11, by + 2 - bob * 0.5f, 2.5f, 4, frame, -0.1f);
        if (back)
        {
            c.FillRect((int)fx - 4, (int)by - 2, 9, 6, frame[1]);
            for (int k = 0; k < 3; k++)
                c.FillRect((int)fx - 3, (int)by - 1 + k * 2, 7, 1, frame[0]);
            Shading.Dome(c, fx + 5, by + 5, 1.5f, 1.5f, Materials.Heal, 0.3f);
        }
        else
        {
            // The visor looks to the left and down, where the robot is heading.
            c.FillEllipse(fx - 2, by - 1, 7.5f, 4.5f, frame[0]);
            c.FillEllipse(fx - 2.5f, by - 1.5f, 6.5f, 3.5f, frame.outline);
            c.FillRect((int)fx - 7, (int)by - 2, 3, 2, Materials.Energy[3]);
            c.FillRect((int)fx - 2, (int)by - 2, 3, 2, Materials.Energy[3]);
            c.Set((int)fx - 7, (int)by - 2, Rgba.white);
            c.Set((int)fx - 2, (int)by - 2, Rgba.white);
            c.FillRect((int)fx - 4, (int)by + 5, 7, 1, paint[0]);
        }
        // Antenna with its light.
        c.Line((int)fx + 3, (int)(by - 9), (int)fx + 4, (int)(by - 13), frame[2]);
        Shading.Dome(c, fx + 4.5f, by - 14, 1.6f, 1.6f, Materials.Hazard, 0.3f);
        Shading.Glint(c, (int)fx - 6, (int)by - 6, paint.lightest);
        return s.Finish(name, flying ? 6f : 9f, flying ? 2f : 3f);
    }

    private static void Foot(PixelCanvas c, float x, float y, Ramp frame, bool back)
    {
        Shading.Dome(c, x, y, 3.5f, 3f, frame, back ? -0.05f : 0.05f);
        c.FillRect((int)(x - 3), (int)(y + 1), 7, 1, frame[0]);
    }

    private static void Flame(PixelCanvas c, float x, float y, int phase)
    {
        float len = 5f + phase % 3 * 1.5f;
        Shading.Taper(c, x, y, y + len, 4, 1, Materials.Energy, 0.1f);
        Shading.Taper(c, x, y, y + len * 0.6f, 2, 1, Materials.Energy, 0.5f);
    }
}
