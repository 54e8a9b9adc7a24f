/*
 * Paints the control pictures in code and returns them as one ControlSprites set. All is the way
 * in: it calls Button for a glyph on a round coloured face, Icon for a glyph on an empty canvas,
 * and separate painters for the joystick, selection frame, arrows and ring. Button and Icon hand
 * the glyph method to ButtonKit.Glyph, which runs it twice on the same canvas: first dark with
 * offset o = 1, then near-white with o = 0. A glyph method therefore adds o to its main shape and
 * keeps coloured details for the pass where o is 0.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Controls;

/// <summary>
/// Paints every on-screen control: the joystick, the round action buttons with white glyphs, the screen
/// buttons with their open and back pictures, quick slots, gathering and pickup buttons, the progress ring.
/// </summary>
public static class ControlsPainter
{
    /// <summary>
    /// Colours the dash, bag and tool faces, and also the strap and clasp inside BagGlyph. In the
    /// parameter lists below, Action&lt;...&gt; still means the System delegate, because a field
    /// cannot stand where a type is expected.
    /// </summary>
    private static readonly Ramp Action = Ramp.Hex("#3a1408", "#b4481a", "#d8642a", "#f08a44", "#ffc080");
    /// <summary>
    /// Reaches beyond the fire button: MapGlyph takes its destination dot from this ramp.
    /// </summary>
    private static readonly Ramp Fire = Ramp.Hex("#3a0810", "#9a1c2a", "#c0303a", "#e05a4e", "#ff9a7a");
    private static readonly Ramp Scan = Ramp.Hex("#06303a", "#14788a", "#1c98aa", "#3ab8c4", "#8ae6ea");
    /// <summary>
    /// Shared by the map, place and sub-resource faces and by the route line in MapGlyph, so a new
    /// shade shows in all of them.
    /// </summary>
    private static readonly Ramp Map = Ramp.Hex("#0c2a1e", "#1e6a4a", "#2a8a5e", "#44a872", "#8ad4a4");
    private static readonly Ramp Tree = Ramp.Hex("#200c3a", "#5a2a9a", "#7040b8", "#9062d4", "#c8a6f4");
    private static readonly Ramp Neutral = Materials.UiPanel;

    public static ControlSprites All()
    {
        // Each call paints the whole set again, as nothing is cached here. The members of
        // ControlSprites are required, so a picture added there must also be assigned here or the
        // code will not compile. An open and back pair uses one ramp, which keeps the button's
        // colour when its picture changes.
        return new ControlSprites
        {
            joystickBase = JoystickBase(),
            joystickKnob = JoystickKnob(),
            dashButton = Button("dashButton", Action, DashGlyph),
            fireButton = Button("fireButton", Fire, FireGlyph),
            scannerButton = Button("scannerButton", Scan, ScanGlyph),
            sprBag = Button("sprBag", Action, BagGlyph),
            sprGoBack = Button("sprGoBack", Action, BackGlyph),
            sprMap = Button("sprMap", Map, MapGlyph),
            sprMapBack = Button("sprMapBack", Map, BackGlyph),
            sprDev = Button("sprDev", Tree, TreeGlyph),
            sprDevBack = Button("sprDevBack", Tree, BackGlyph),
            quickSlotFrame = ButtonKit.ToSprite(ButtonKit.SlotFace(30, Neutral), "quickSlotFrame"),
            quickSlotSelection = Selection(),
            placeButton = Button("placeButton", Map, PlaceGlyph),
            nextVariantButton = Button("nextVariantButton", Neutral, TurnGlyph),
            toolButton = ButtonKit.ToSprite(ButtonKit.RoundFace(Action), "toolButton"),
            subResourceButton = ButtonKit.ToSprite(ButtonKit.RoundFace(Map), "subResourceButton"),
            pickupButton = ButtonKit.ToSprite(ButtonKit.RoundFace(Scan), "pickupButton"),
            pickupIcons = new[] { Icon("pickupIcon_belt", BeltGlyph), Icon("pickupIcon_water", WaterGlyph), Icon("pickupIcon_crop", CanGlyph) },
            pickupArrow = Arrow(),
            tipArrow = TipArrow(),
            progressRing = Ring(),
            tabInventory = Icon("tabInventory", BagGlyph),
            recycleBin = Icon("recycleBin", BinGlyph),
            searchIcon = Icon("searchIcon", SearchGlyph),
            lockIcon = Icon("lockIcon", LockGlyph),
        };
    }

    /// <summary>
    /// The face must be painted before the glyph, or it would cover it. The glyph gets no size, so
    /// its coordinates have to fit the 44-pixel canvas that RoundFace creates.
    /// </summary>
    private static Sprite Button(string name, Ramp face, Action<PixelCanvas, Rgba, float> glyph)
    {
        PixelCanvas c = ButtonKit.RoundFace(face);
        ButtonKit.Glyph(c, glyph);
        return ButtonKit.ToSprite(c, name);
    }

    /// <summary>
    /// Uses the same 44-pixel canvas as Button, so one glyph method serves both, as BagGlyph does
    /// for sprBag and tabInventory.
    /// </summary>
    private static Sprite Icon(string name, Action<PixelCanvas, Rgba, float> glyph)
    {
        var c = new PixelCanvas(ButtonKit.Round, ButtonKit.Round);
        ButtonKit.Glyph(c, glyph);
        return ButtonKit.ToSprite(c, name);
    }

    private static Sprite JoystickBase()
    {
        var c = new PixelCanvas(64, 64);
        // The three translucent parts meet at radii 27 and 26 instead of overlapping, so each
        // keeps its own alpha.
        c.Ring(32, 32, 31, 27, Neutral[2].WithAlpha(0.75f));
        c.Ring(32, 32, 27, 26, Neutral.lightest.WithAlpha(0.5f));
        c.FillCircle(32, 32, 26, Neutral[0].WithAlpha(0.45f));
        foreach ((float x, float y, float a) in new[] { (32f, 9f, 0f), (55f, 32f, 1f), (32f, 55f, 2f), (9f, 32f, 3f) })
        {
            // The third number of each tuple counts quarter turns clockwise from up, with y
            // growing downwards. For 0, (dx, dy) is (0, -1) and the triangle is (32, 6), (35,
            // 10.5), (29, 10.5), pointing up; for 1 it is (1, 0) and the tip moves to (58, 32),
            // pointing right.
            float ang = a * MathF.PI / 2f;
            float dx = MathF.Sin(ang), dy = -MathF.Cos(ang);
            c.FillPolygon(Rgba.white.WithAlpha(0.7f), new Vec2(x + dx * 3, y + dy * 3), new Vec2(x - dy * 3 - dx * 1.5f, y + dx * 3 - dy * 1.5f), new Vec2(x + dy * 3 - dx * 1.5f, y - dx * 3 - dy * 1.5f));
        }
        return ButtonKit.ToSprite(c, "joystickBase");
    }

    private static Sprite JoystickKnob()
    {
        var c = new PixelCanvas(28, 28);
        // The shadow's centre is one pixel lower than the dome's, so the dome painted next leaves
        // it showing mainly along the bottom.
        c.FillCircle(14, 15, 13, Neutral.outline.WithAlpha(0.6f));
        Shading.Dome(c, 14, 14, 12.5f, 12.5f, Ramp.Hex("#2a3a4a", "#8a9cb0", "#a8b8ca", "#c8d6e4", "#f0f6fc"));
        c.Ring(14, 14, 7, 6, Neutral[2].WithAlpha(0.6f));
        Outliner.Outline(c, Neutral.outline);
        return ButtonKit.ToSprite(c, "joystickKnob");
    }

    private static Sprite Selection()
    {
        // Has the same 30-pixel size as the quickSlotFrame face made in All, so the two line up
        // when laid over each other. Only the two-pixel border is painted; change both sizes
        // together.
        var c = new PixelCanvas(30, 30);
        Rgba gold = Materials.UiAccent[2], light = Materials.UiAccent.lightest;
        c.FillRect(0, 0, 30, 2, gold);
        c.FillRect(0, 28, 30, 2, gold);
        c.FillRect(0, 0, 2, 30, gold);
        c.FillRect(28, 0, 2, 30, gold);
        c.FillRect(0, 0, 6, 1, light);
        c.FillRect(0, 0, 1, 6, light);
        return ButtonKit.ToSprite(c, "quickSlotSelection");
    }

    private static Sprite Arrow()
    {
        // The odd width puts the tip on the centre line at x = 7.5, and the points keep one pixel
        // or more from the edges, which leaves room for the outline.
        var c = new PixelCanvas(15, 17);
        Shading.Flat(c, Materials.UiAccent, 0.9f, 0.4f, new(4, 1), new(11, 1), new(11, 7), new(14, 7), new(7.5f, 15), new(1, 7), new(4, 7));
        Outliner.Outline(c);
        return ButtonKit.ToSprite(c, "pickupArrow");
    }

    /// <summary>The tutorial's arrow on the screen: pointing right, the way it stands when it is not turned.</summary>
    private static Sprite TipArrow()
    {
        var c = new PixelCanvas(22, 17);
        Shading.Flat(c, Materials.UiAccent, 0.9f, 0.4f, new(1, 5), new(11, 5), new(11, 1), new(20, 8.5f), new(11, 16), new(11, 12), new(1, 12));
        // The highlight runs one pixel below the shaft's upper edge at y = 5 and is drawn before
        // the outline is added.
        c.Line(2, 6, 10, 6, Materials.UiAccent.lightest);
        Outliner.Outline(c);
        return ButtonKit.ToSprite(c, "tipArrow");
    }

    private static Sprite Ring()
    {
        var c = new PixelCanvas(48, 48);
        c.Ring(24, 24, 23.5f, 19.5f, Rgba.white);
        return ButtonKit.ToSprite(c, "progressRing");
    }

    private static void DashGlyph(PixelCanvas c, Rgba col, float o)
    {
        for (int k = 0; k < 2; k++)
        {
            // x already contains o, so only the y values add it below. The two chevrons start at x
            // = 14 and x = 23.
            float x = 14 + k * 9 + o;
            c.ThickLine(x, 13 + o, x + 8, 22 + o, 3.5f, col);
            c.ThickLine(x + 8, 22 + o, x, 31 + o, 3.5f, col);
        }
        c.ThickLine(8 + o, 18 + o, 12 + o, 18 + o, 2, col);
        c.ThickLine(7 + o, 26 + o, 11 + o, 26 + o, 2, col);
    }

    private static void FireGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.Ring(22 + o, 22 + o, 11, 8.5f, col);
        // FillRect takes whole pixels. The casts lose nothing, because o is only ever 0 or 1. Bars
        // three pixels wide from 21 have their middle at 22.5, which is why the centre dot sits at
        // 22.5 and not 22.
        c.FillRect((int)(21 + o), (int)(7 + o), 3, 9, col);
        c.FillRect((int)(21 + o), (int)(29 + o), 3, 9, col);
        c.FillRect((int)(7 + o), (int)(21 + o), 9, 3, col);
        c.FillRect((int)(29 + o), (int)(21 + o), 9, 3, col);
        c.FillCircle(22.5f + o, 22.5f + o, 2.2f, col);
    }

    private static void ScanGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.FillCircle(22 + o, 30 + o, 3, col);
        for (int k = 0; k < 3; k++)
        {
            float r = 8 + k * 5;
            // Keeps a band 2.2 wide at radius 8, 13 or 18 and cuts it to a wedge opening upwards:
            // a pixel 10 to the side of the centre must be more than 5.5 above it. The bound 43 is
            // ButtonKit.Round - 1, written out here and in the other Paint calls, so it must
            // follow any change of that size.
            c.Paint(0, 0, 43, 43, (x, y) => PixelCanvas.InEllipse(x, y, 22 + o, 30 + o, r, r) && !PixelCanvas.InEllipse(x, y, 22 + o, 30 + o, r - 2.2f, r - 2.2f)
                && y + 0.5f < 30 + o - MathF.Abs(x + 0.5f - 22 - o) * 0.55f, (_, _) => col);
        }
    }

    private static void BagGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.FillEllipse(22 + o, 26 + o, 12, 11, col);
        c.FillRect((int)(12 + o), (int)(20 + o), 21, 8, col);
        c.Ring(22 + o, 15 + o, 6, 3.8f, col);
        // Strap and clasp have fixed coordinates and their own colours. They belong on the light
        // body, which the second pass paints over the shadow.
        if (o == 0f)
        {
            c.FillRect(13, 23, 19, 2, Action[1]);
            c.FillRect(20, 22, 5, 5, Action[2]);
        }
    }

    /// <summary>A bin with a lid and ribs, the lid's handle on top.</summary>
    private static void BinGlyph(PixelCanvas c, Rgba col, float o)
    {
        Vec2 P(float x, float y) => new(x + o, y + o);
        c.FillRect((int)(17 + o), (int)(6 + o), 10, 3, col);
        c.FillRect((int)(9 + o), (int)(9 + o), 26, 4, col);
        c.FillPolygon(col, P(11, 15), P(33, 15), P(31, 37), P(13, 37));
        if (o == 0f)
        {
            Rgba rib = Neutral[1];
            // The ribs lean inwards with the tapering body: the one at 16 ends at 16.6, the middle
            // one stays at 22, and the one at 28 ends at 27.4.
            for (int x = 16; x <= 28; x += 6)
                c.ThickLine(x, 18, x - (x - 22) * 0.1f, 34, 2f, rib);
        }
    }

    /// <summary>A magnifying glass: a ring with a glint and a handle to the lower right.</summary>
    private static void SearchGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.Ring(19 + o, 19 + o, 11, 7.5f, col);
        c.ThickLine(27 + o, 27 + o, 36 + o, 36 + o, 5f, col);
        if (o == 0f)
            c.ThickLine(14, 16, 17, 13, 1.6f, Neutral[4]);
    }

    /// <summary>A padlock: a shackle over a body with a keyhole.</summary>
    private static void LockGlyph(PixelCanvas c, Rgba col, float o)
    {
        // The y test leaves only the upper arch of the ring. It keeps row 19, where the body
        // starts, so shackle and body join without a gap.
        c.Paint(0, 0, 43, 43, (x, y) => y < 20 + o && PixelCanvas.InEllipse(x, y, 22 + o, 19 + o, 9, 11) && !PixelCanvas.InEllipse(x, y, 22 + o, 19 + o, 5, 7), (_, _) => col);
        c.FillRect((int)(12 + o), (int)(19 + o), 21, 17, col);
        if (o == 0f)
        {
            c.FillCircle(22.5f, 25.5f, 2.6f, Neutral[1]);
            c.FillRect(21, 26, 3, 6, Neutral[1]);
        }
    }

    private static void BackGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.FillPolygon(col, new Vec2(8 + o, 20 + o), new Vec2(19 + o, 10 + o), new Vec2(19 + o, 30 + o));
        c.ThickLine(18 + o, 20 + o, 28 + o, 20 + o, 6, col);
        // Only the right half of the ring is kept, forming the bend of a U-turn. Its upper end
        // covers y 17 to 22.5 and its lower end 31.5 to 37, so they meet the strokes at y 20 and
        // 34; move these numbers together.
        c.Paint(0, 0, 43, 43, (x, y) => PixelCanvas.InEllipse(x, y, 28 + o, 27 + o, 9, 10) && !PixelCanvas.InEllipse(x, y, 28 + o, 27 + o, 4, 4.5f) && x + 0.5f > 28 + o, (_, _) => col);
        c.ThickLine(20 + o, 34 + o, 28 + o, 34 + o, 5, col);
    }

    private static void MapGlyph(PixelCanvas c, Rgba col, float o)
    {
        Vec2 P(float x, float y) => new(x + o, y + o);
        // The three panels slant in turn, with a one-pixel gap between them, which makes the sheet
        // look folded.
        c.FillPolygon(col, P(8, 12), P(17, 9), P(17, 32), P(8, 35));
        c.FillPolygon(col, P(18, 9), P(27, 12), P(27, 35), P(18, 32));
        c.FillPolygon(col, P(28, 12), P(37, 9), P(37, 32), P(28, 35));
        if (o == 0f)
        {
            c.Line(11, 18, 22, 24, Map[1]);
            c.Line(22, 24, 32, 17, Map[1]);
            c.FillCircle(32, 17, 2, Fire[2]);
        }
    }

    private static void TreeGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.ThickLine(22 + o, 34 + o, 22 + o, 12 + o, 2.5f, col);
        c.ThickLine(22 + o, 26 + o, 12 + o, 18 + o, 2.5f, col);
        c.ThickLine(22 + o, 22 + o, 32 + o, 14 + o, 2.5f, col);
        // The 7-pixel squares come after the lines so that they cover the line ends.
        foreach ((float x, float y) in new[] { (22f, 10f), (11f, 17f), (33f, 13f), (22f, 35f) })
            c.FillRect((int)(x - 3 + o), (int)(y - 3 + o), 7, 7, col);
    }

    private static void PlaceGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.ThickLine(11 + o, 23 + o, 19 + o, 31 + o, 5, col);
        c.ThickLine(19 + o, 31 + o, 33 + o, 13 + o, 5, col);
    }

    private static void TurnGlyph(PixelCanvas c, Rgba col, float o)
    {
        // The last condition removes the upper right quarter of the ring. The arrowhead below
        // starts at the top of the ring and points right into that gap, so the turn reads as
        // clockwise.
        c.Paint(0, 0, 43, 43, (x, y) => PixelCanvas.InEllipse(x, y, 22 + o, 22 + o, 12, 12) && !PixelCanvas.InEllipse(x, y, 22 + o, 22 + o, 8.5f, 8.5f)
            && !(x + 0.5f > 22 + o && y + 0.5f < 22 + o && y + 0.5f > 12 + o - 2), (_, _) => col);
        c.FillPolygon(col, new Vec2(22 + o, 6 + o), new Vec2(31 + o, 11 + o), new Vec2(22 + o, 17 + o));
    }

    private static void BeltGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.FillRect((int)(6 + o), (int)(28 + o), 32, 7, col);
        // Five dots, at x 9, 15, 21, 27 and 33. Their colour is fixed, so alpha 0 keeps them out
        // of the shadow pass.
        for (int x = 9; x < 38; x += 6)
            c.FillCircle(x + o, 31.5f + o, 1.2f, new Rgba(0.2f, 0.25f, 0.3f, o == 0f ? 1f : 0f));
        c.ThickLine(22 + o, 6 + o, 22 + o, 18 + o, 4, col);
        c.FillPolygon(col, new Vec2(15 + o, 13 + o), new Vec2(29 + o, 13 + o), new Vec2(22 + o, 23 + o));
    }

    private static void WaterGlyph(PixelCanvas c, Rgba col, float o)
    {
        // The triangle's base is 9 to each side at y = 22, where the circle below is about 8.6 to
        // each side, so the two blend into one drop.
        c.FillPolygon(col, new Vec2(22 + o, 6 + o), new Vec2(13 + o, 22 + o), new Vec2(31 + o, 22 + o));
        c.FillCircle(22 + o, 26 + o, 9.5f, col);
        if (o == 0f)
            c.FillCircle(18, 25, 2.5f, BiomePalettes.Water[3]);
    }

    private static void CanGlyph(PixelCanvas c, Rgba col, float o)
    {
        c.FillRect((int)(12 + o), (int)(18 + o), 16, 16, col);
        c.ThickLine(27 + o, 22 + o, 38 + o, 12 + o, 3.5f, col);
        c.Ring(14 + o, 18 + o, 7, 4.5f, col);
        foreach ((float x, float y) in new[] { (38f, 17f), (40f, 22f), (36f, 23f) })
            c.FillCircle(x + o, y + o, 1.4f, col);
    }
}
