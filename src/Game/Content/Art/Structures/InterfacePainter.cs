using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Screen pieces of this half of the art, painted at half their reference size like the other controls: the tip
/// panel, the on-screen tip arrow, the map frame, the filter screen's side arrow, the damage arrow with its three
/// icons (building, battle robot, healer robot) and the robot icons over a unit spawner.
/// </summary>
public static class InterfacePainter
{
    /// <summary>The tip panel: a dark plate with a warm title strip and a bulb, to hold the tip's text.</summary>
    public static Sprite TipPanel()
    {
        const int w = 300, h = 110;
        var c = new PixelCanvas(w, h);
        Ramp panel = Materials.UiPanel, accent = Materials.UiAccent;
        c.FillRect(2, 3, w - 4, h - 4, panel.outline.WithAlpha(0.5f));
        c.FillRect(1, 1, w - 3, h - 4, panel.outline);
        c.FillRect(2, 2, w - 5, h - 6, panel[2]);
        c.FillRect(4, 18, w - 9, h - 24, panel[1]);
        c.FillRect(2, 2, w - 5, 14, accent[1]);
        c.FillRect(2, 2, w - 5, 2, accent[3]);
        c.FillRect(2, 15, w - 5, 1, accent.outline);
        Shading.Dome(c, 12f, 9f, 4f, 4f, accent, 0.4f);
        c.FillRect(11, 13, 3, 2, Materials.Iron[2]);
        Corners(c, w, h, panel[3]);
        return ButtonKit.ToSprite(c, "tipPanel");
    }

    /// <summary>The on-screen tip arrow, pointing right (0°) with its tip at the pivot, so turning it aims it.</summary>
    public static Sprite TipArrowUi()
    {
        var c = new PixelCanvas(30, 22);
        Vec2[] arrow = { new(1, 7), new(16, 7), new(16, 1), new(29, 11), new(16, 21), new(16, 15), new(1, 15) };
        Shading.Flat(c, Materials.UiAccent, 0.95f, 0.4f, arrow);
        c.Line(2, 8, 16, 8, Materials.UiAccent.lightest);
        Outliner.Outline(c);
        return c.ToSprite("tipsArrowUI", ArtScale.UiPixelsPerUnit, 29.5f, 11f);
    }

    /// <summary>A frame of riveted steel for the map picture, its middle open, as wide against its height as the 4 × 4 chunks of the world.</summary>
    public static Sprite MapFrame()
    {
        const int w = 330, h = 207, border = 8;
        var c = new PixelCanvas(w, h);
        Ramp steel = Materials.Steel;
        c.Paint(0, 0, w - 1, h - 1, (x, y) => x < border || y < border || x >= w - border || y >= h - border,
            (x, y) => steel.Lit(0.75f - (x / (2f * w) + y / (2f * h)) * 0.5f + (x < 2 || y < 2 ? 0.2f : 0f), x, y));
        c.FillRect(border - 1, border - 1, w - 2 * border + 2, 1, steel.outline);
        c.FillRect(border - 1, h - border, w - 2 * border + 2, 1, steel.outline);
        c.FillRect(border - 1, border - 1, 1, h - 2 * border + 2, steel.outline);
        c.FillRect(w - border, border - 1, 1, h - 2 * border + 2, steel.outline);
        foreach (int x in new[] { 4, w / 4, w / 2, 3 * w / 4, w - 5 })
            foreach (int y in new[] { 4, h / 2, h - 5 })
                if (x is 4 or w - 5 || y != h / 2)
                    Shading.Dome(c, x + 0.5f, y + 0.5f, 1.8f, 1.8f, Materials.Iron, 0.3f);
        Outliner.Outline(c, steel.outline);
        return ButtonKit.ToSprite(c, "mapFrame");
    }

    /// <summary>The filter screen's side arrow: white, pointing up, so the screen tints and turns it.</summary>
    public static Sprite FilterArrow()
    {
        var c = new PixelCanvas(20, 24);
        Vec2[] arrow = { new(10, 1), new(19, 11), new(13.5f, 11), new(13.5f, 23), new(6.5f, 23), new(6.5f, 11), new(1, 11) };
        c.FillPolygon(Rgba.white, arrow);
        c.FillPolygon(new Rgba(0.78f, 0.8f, 0.84f), new Vec2(10, 4), new Vec2(16, 10.5f), new Vec2(13.5f, 10.5f), new Vec2(13.5f, 22.5f), new Vec2(10, 22.5f));
        Outliner.Outline(c, new Rgba(0.1f, 0.12f, 0.16f));
        return ButtonKit.ToSprite(c, "filterArrow");
    }

    /// <summary>The damage arrow: a red pointer whose up side aims at the hit, with a round socket for its icon.</summary>
    public static Sprite DamageArrow()
    {
        var c = new PixelCanvas(32, 44);
        Vec2[] arrow = { new(16, 1), new(28, 16), new(21, 16), new(21, 22), new(11, 22), new(11, 16), new(4, 16) };
        Shading.Flat(c, Materials.Danger, 0.9f, 0.4f, arrow);
        Shading.Dome(c, 16f, 32f, 11f, 11f, Materials.Danger, -0.1f);
        c.FillCircle(16f, 32f, 8.5f, Materials.UiPanel[1]);
        Outliner.Outline(c);
        return ButtonKit.ToSprite(c, "damageArrow");
    }

    /// <summary>The damage arrow's icons: 0 a building, 1 a battle robot, 2 a healer robot (white, tinted by the arrow).</summary>
    public static Sprite[] DamageIcons() => new[]
    {
        Icon("damageIcon_building", DrawBuilding),
        Icon("damageIcon_battleRobot", (c, ink) => DrawRobot(c, ink, false)),
        Icon("damageIcon_healerRobot", (c, ink) => DrawRobot(c, ink, true)),
    };

    /// <summary>The icons over a unit spawner by <c>robotIcons</c>: 0 the healer, 1 the battle robot, in their colours.</summary>
    public static Sprite[] RobotIcons() => new[]
    {
        Badge("robotIcon_healer", Materials.Heal, true),
        Badge("robotIcon_battle", Materials.RobotPaint, false),
    };

    private static Sprite Badge(string name, Ramp ramp, bool healer)
    {
        var c = new PixelCanvas(15, 15);
        Shading.Dome(c, 7.5f, 7.5f, 6.5f, 6.5f, ramp, 0.1f);
        DrawRobot(c, Rgba.white, healer, 7.5f, 7.5f, 0.6f);
        Outliner.Outline(c);
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    private static Sprite Icon(string name, Action<PixelCanvas, Rgba> draw)
    {
        var c = new PixelCanvas(15, 15);
        draw(c, Rgba.white);
        Outliner.Outline(c, new Rgba(0.1f, 0.12f, 0.16f));
        return ButtonKit.ToSprite(c, name);
    }

    private static void DrawBuilding(PixelCanvas c, Rgba ink)
    {
        c.FillPolygon(ink, new Vec2(1, 7), new Vec2(7.5f, 1), new Vec2(14, 7));
        c.FillRect(3, 7, 9, 7, ink);
        c.FillRect(6, 10, 3, 4, new Rgba(0.4f, 0.42f, 0.5f));
    }

    private static void DrawRobot(PixelCanvas c, Rgba ink, bool healer) => DrawRobot(c, ink, healer, 7.5f, 8f, 1f);

    private static void DrawRobot(PixelCanvas c, Rgba ink, bool healer, float cx, float cy, float k)
    {
        Rgba hole = new(0.3f, 0.32f, 0.4f);
        c.FillRect((int)(cx - 5 * k), (int)(cy - 4 * k), (int)(10 * k) + 1, (int)(8 * k) + 1, ink);
        for (int i = -1; i <= 1; i++)
            c.FillRect((int)(cx + i * 4 * k - 1), (int)(cy - 6 * k), (int)MathF.Max(2, 2 * k), (int)MathF.Max(1, 2 * k), ink);
        if (healer)
        {
            c.FillRect((int)(cx - 0.5f), (int)(cy - 3 * k), 1, (int)(6 * k) + 1, hole);
            c.FillRect((int)(cx - 3 * k), (int)(cy - 0.5f), (int)(6 * k) + 1, 1, hole);
        }
        else
            c.FillRect((int)(cx - 3 * k), (int)(cy - 2 * k), (int)(6 * k) + 1, (int)MathF.Max(1, 2 * k), hole);
        c.FillRect((int)(cx - 4 * k), (int)(cy + 4 * k), (int)MathF.Max(2, 3 * k), (int)MathF.Max(1, 2 * k), ink);
        c.FillRect((int)(cx + 2 * k), (int)(cy + 4 * k), (int)MathF.Max(2, 3 * k), (int)MathF.Max(1, 2 * k), ink);
    }

    private static void Corners(PixelCanvas c, int w, int h, Rgba rivet)
    {
        foreach (int x in new[] { 5, w - 7 })
            foreach (int y in new[] { 20, h - 7 })
                c.FillRect(x, y, 2, 2, rivet);
    }
}
