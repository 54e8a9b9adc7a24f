using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The walking "rooks": a squat tower of armour on two legs with a crenellated crown, painted facing left (the
/// game flips them). The enemy wears rust with a red eye; the battle robot the player's orange with a gun;
/// the healer green with a cross and an emitter. Seen from the front walking down, from the back walking up.
/// </summary>
public static class RookPainter
{
    public const int Width = 29;
    public const int Height = 38;
    public const int FootFromBottom = 4;

    public enum Kind { Enemy, Battle, Healer }

    public static Sprite Frame(string name, Kind kind, bool back, float bob, float leftLift, float rightLift)
    {
        var s = new StandingCanvas(Width, Height, FootFromBottom);
        PixelCanvas c = s.canvas;
        float fx = s.footX, fy = s.footY;
        Ramp armour = kind switch { Kind.Enemy => StructurePalette.Enemy, Kind.Battle => Materials.RobotPaint, _ => Materials.Heal };
        Ramp frame = Materials.RobotFrame;
        Leg(c, fx - 4.5f, fy - 2f - leftLift, frame);
        Leg(c, fx + 4.5f, fy - 2f - rightLift, frame);
        float top = fy - 28f - bob, bottom = fy - 6f - bob;
        Shading.Taper(c, fx, top + 6f, bottom, 17f, 20f, armour);
        // Crown: three merlons along the top.
        for (int k = -1; k <= 1; k++)
            Shading.Cylinder(c, fx + k * 6f - 2.5f, top, 5f, 7f, armour, k * -0.08f + 0.05f);
        c.FillRect((int)(fx - 9), (int)bottom - 4, 19, 2, frame[1]);
        if (!back)
            Face(c, fx, top, kind);
        else
        {
            c.FillRect((int)fx - 4, (int)top + 10, 8, 6, frame[1]);
            for (int k = 0; k < 3; k++)
                c.FillRect((int)fx - 3, (int)top + 11 + k * 2, 6, 1, frame[0]);
        }
        Accessory(c, fx, top, bottom, kind, back);
        return s.Finish(name, 8f, 2.5f);
    }

    private static void Face(PixelCanvas c, float fx, float top, Kind kind)
    {
        Rgba eye = kind switch { Kind.Enemy => Materials.Danger[3], Kind.Battle => Materials.Energy[3], _ => Materials.Heal[4] };
        c.FillRect((int)fx - 7, (int)top + 9, 11, 5, Materials.RobotFrame.outline);
        c.FillRect((int)fx - 6, (int)top + 10, 4, 3, eye);
        c.FillRect((int)fx - 1, (int)top + 10, 3, 3, eye);
        c.Set((int)fx - 6, (int)top + 10, Rgba.white);
    }

    private static void Accessory(PixelCanvas c, float fx, float top, float bottom, Kind kind, bool back)
    {
        switch (kind)
        {
            case Kind.Enemy:
                // Shoulder cannon on the left, where the enemy fires from.
                Shading.Cylinder(c, fx - 14f, top + 12f, 5f, 8f, StructurePalette.Enemy, -0.05f);
                c.FillRect((int)fx - 14, (int)top + 19, 5, 2, Materials.Coal[1]);
                break;
            case Kind.Battle:
                Shading.Cylinder(c, fx - 14f, top + 13f, 5f, 7f, Materials.RobotFrame);
                c.FillRect((int)fx - 15, (int)top + 15, 3, 2, Materials.Energy[3]);
                break;
            default:
                if (!back)
                {
                    c.FillRect((int)fx + 3, (int)bottom - 10, 5, 1, Rgba.white);
                    c.FillRect((int)fx + 5, (int)bottom - 12, 1, 5, Rgba.white);
                }
                Shading.Dome(c, fx - 12f, top + 14f, 3f, 3f, Materials.Energy, 0.2f);
                break;
        }
    }

    private static void Leg(PixelCanvas c, float x, float y, Ramp frame)
    {
        Shading.Cylinder(c, x - 2f, y - 6f, 4f, 6f, frame);
        Shading.Dome(c, x, y, 3.5f, 2.2f, frame, -0.05f);
    }
}
