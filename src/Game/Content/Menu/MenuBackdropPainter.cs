/*
 * Paints the title screen's background into one new image, from back to front. Paint runs its
 * steps in a fixed order because each overwrites or blends over what the earlier ones left: the
 * planet mixes with the sky, the ground cuts off the foot of the hills, and the vignette darkens
 * the finished picture. The steps share only the image and the size and horizon constants, and row
 * 0 is the top. Stars, windows and ground colours come from MenuPainter.Hash of coordinates, so
 * they repeat from run to run but change when a shape is moved.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Menu;

/// <summary>
/// The title screen's backdrop: a night sky with stars over a distant factory skyline and a lattice of
/// ground diamonds like the game's own blocks, darkened towards the corners.
/// </summary>
internal static class MenuBackdropPainter
{
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// The sky stops just above this row and the ground starts 20 rows below it. The hills have to
    /// fill the strip between, rows 468 to 487, because neither of the other two paints it.
    /// </summary>
    private const int Horizon = 468;

    public static PixelImage Paint()
    {
        var img = new PixelImage(Width, Height);
        PaintSky(img);
        PaintPlanet(img, 1050, 128, 58);
        PaintSkyline(img);
        PaintGround(img);
        PaintVignette(img);
        return img;
    }

    private static void PaintSky(PixelImage img)
    {
        Rgba zenith = MenuPainter.Hex(0x060914), middle = MenuPainter.Hex(0x141E38), low = MenuPainter.Hex(0x33324E);
        Rgba glow = MenuPainter.Hex(0x8A4A3C);
        for (int y = 0; y < Horizon; y++)
        {
            float t = y / (float)Horizon;
            // Both ramps give the middle colour at t = 0.6, about row 281, so no seam shows where
            // they meet.
            Rgba row = t < 0.6f ? Rgba.Lerp(zenith, middle, t / 0.6f) : Rgba.Lerp(middle, low, (t - 0.6f) / 0.4f);
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - Width * 0.5f) / (Width * 0.55f);
                // The glow starts at t = 0.55, near row 257, and grows towards the horizon.
                // Sideways it is a parabola, 1 in the centre column and still about 0.17 at the
                // picture's edges.
                float warm = MathF.Max(0f, 1f - dx * dx) * MathF.Max(0f, (t - 0.55f) / 0.45f);
                Rgba c = Rgba.Lerp(row, glow, warm * 0.55f);
                // About 0.15 % of the pixels above t = 0.8 become stars. Their brightness takes a
                // second salt, because the value that picked a star is above 0.9985 and would
                // hardly vary.
                float s = MenuPainter.Hash(x, y, 7);
                if (t < 0.8f && s > 0.9985f)
                    c = Rgba.Lerp(c, MenuPainter.Hex(0xDDE6FF), 0.35f + 0.65f * (1f - t) * MenuPainter.Hash(x, y, 11));
                img.Set(x, y, c);
            }
        }
    }

    /// <summary>A ringed planet lit from the lower left, so the scene reads as another world at night.</summary>
    private static void PaintPlanet(PixelImage img, int cx, int cy, int r)
    {
        Rgba lit = MenuPainter.Hex(0xC98A5A), shade = MenuPainter.Hex(0x3A2436), ring = MenuPainter.Hex(0xE8C9A0);
        for (int y = cy - 2 * r; y <= cy + 2 * r; y++)
        {
            for (int x = cx - 2 * r; x <= cx + 2 * r; x++)
            {
                float dx = x - cx, dy = y - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The ring, tilted; its far half hides behind the planet.
                float rx = dx * 0.94f + dy * 0.34f, ry = (-dx * 0.34f + dy * 0.94f) * 3.6f;
                // Stretching ry by 3.6 makes a circle in these coordinates a flat ellipse on
                // screen. With r = 58 the ring lies at rd 78.3 to 101.5, inside the 116 pixels
                // scanned each way.
                float rd = MathF.Sqrt(rx * rx + ry * ry);
                bool onRing = rd > r * 1.35f && rd < r * 1.75f && !(d < r && ry < 0f);
                if (d < r)
                {
                    // Rows grow downwards, so a negative dx and a positive dy both add light. The
                    // disc's centre gets 0.35, and the far upper right clamps to 0.
                    float light = Math.Clamp((-dx * 0.6f + dy * 0.5f) / r * 0.8f + 0.35f, 0f, 1f);
                    float band = 0.06f * MathF.Sin(dy * 0.35f + dx * 0.05f);
                    Rgba c = Rgba.Lerp(shade, lit, Math.Clamp(light + band, 0f, 1f));
                    img.Set(x, y, Rgba.Lerp(c, MenuPainter.Hex(0x141E38), 0.25f));
                }
                // Comes after the disc so that the ring's near half blends over it. The ring's
                // alpha swings between 0.10 and 0.60; the halo fades from 0.12 to nothing over 10
                // pixels.
                if (onRing)
                    MenuPainter.Blend(img, x, y, ring.WithAlpha(0.35f + 0.25f * MathF.Sin(rd * 0.5f)));
                else if (d >= r && d < r + 10)
                    MenuPainter.Blend(img, x, y, lit.WithAlpha(0.12f * (1f - (d - r) / 10f)));
            }
        }
    }

    private static void PaintSkyline(PixelImage img)
    {
        Rgba hill = MenuPainter.Hex(0x10172A), building = MenuPainter.Hex(0x0B1120), window = MenuPainter.Hex(0xFFB04A);
        for (int x = 0; x < Width; x++)
        {
            int top = HillTop(x);
            for (int y = top; y < Horizon + 60; y++)
                img.Set(x, y, hill);
        }
        // Factory blocks along the ridge: (left, width, height, chimney offset or -1).
        int[,] blocks =
        {
            { 70, 90, 46, 20 }, { 175, 60, 70, -1 }, { 300, 120, 38, 90 }, { 520, 70, 58, 12 },
            { 760, 110, 44, 70 }, { 905, 56, 82, -1 }, { 1010, 100, 52, 30 }, { 1160, 70, 36, -1 },
        };
        for (int i = 0; i < blocks.GetLength(0); i++)
        {
            int left = blocks[i, 0], w = blocks[i, 1], h = blocks[i, 2], chimney = blocks[i, 3];
            // The foot is sunk below the ridge as measured at the block's middle, to bury the
            // corners where the hill slopes.
            int baseY = HillTop(left + w / 2) + 6;
            FillBox(img, left, baseY - h, w, h + 6, building);
            if (chimney >= 0)
                FillBox(img, left + chimney, baseY - h - 34, 10, 34, building);
            // Windows sit on a 12-pixel grid kept clear of the walls, and about 45 % are lit. The
            // first block, 90 wide and 46 high, has 7 columns and 3 rows of places.
            for (int wy = baseY - h + 8; wy < baseY - 6; wy += 12)
            {
                for (int wx = left + 6; wx < left + w - 8; wx += 12)
                {
                    if (MenuPainter.Hash(wx, wy, 3) < 0.45f)
                        FillBox(img, wx, wy, 5, 4, window.WithAlpha(0.55f + 0.45f * MenuPainter.Hash(wx, wy, 5)));
                }
            }
        }
    }

    /// <summary>
    /// The two sines add up to 27 at most, so the ridge stays between rows 411 and 465 and covers
    /// the sky's lower edge at each column.
    /// </summary>
    private static int HillTop(int x) =>
        Horizon - 30 + (int)(18f * MathF.Sin(x * 0.0061f) + 9f * MathF.Sin(x * 0.019f + 1.3f));

    private static void PaintGround(PixelImage img)
    {
        int groundTop = Horizon + 20;
        Rgba fog = MenuPainter.Hex(0x10172A);
        for (int y = groundTop; y < Height; y++)
        {
            float depth = (y - groundTop) / (float)(Height - groundTop);
            for (int x = 0; x < Width; x++)
            {
                NearestDiamond(x, y, out int column, out int row, out float edge, out bool upperHalf);
                float v = MenuPainter.Hash(column, row, 17);
                Rgba cell = v < 0.12f ? MenuPainter.Hex(0x2C4C5E) : Rgba.Lerp(MenuPainter.Hex(0x1E3A2C), MenuPainter.Hex(0x2F5A3A), v);
                if (upperHalf)
                    cell = Rgba.Lerp(cell, MenuPainter.Hex(0x6FA06A), 0.12f);
                if (edge > 0.9f)
                    cell = Rgba.Lerp(cell, MenuPainter.Hex(0x0C1410), 0.6f);
                // The far rows melt into the haze under the hills, the near ones come up full.
                float near = MathF.Pow(depth, 0.6f);
                // The cell's share runs from 0.1 at the top row towards 1 at the bottom; halfway
                // down it is about 0.69.
                img.Set(x, y, Rgba.Lerp(fog, cell, 0.1f + 0.9f * near));
            }
        }
    }

    /// <summary>
    /// The diamond of a staggered lattice (like the game's blocks, at twice their size) that holds a pixel,
    /// and how far out towards its rim the pixel lies (0 centre, 1 rim).
    /// </summary>
    private static void NearestDiamond(int x, int y, out int column, out int row, out float edge, out bool upperHalf)
    {
        // Row centres are 32 pixels apart and a diamond reaches 32 up and down, so only the rows
        // just above and below the pixel can hold it. For (100, 500), row 15 gives 35/45 + 20/32 =
        // 1.40 and row 16 gives 10/45 + 12/32 = 0.60, so column 1 of row 16 wins, upper half.
        const float cw = 90f, ch = 64f;
        int firstRow = (int)MathF.Floor(y / (ch * 0.5f));
        column = row = 0;
        edge = float.MaxValue;
        upperHalf = false;
        for (int r = firstRow; r <= firstRow + 1; r++)
        {
            float shift = (r & 1) == 1 ? cw * 0.5f : 0f;
            int c = (int)MathF.Round((x - shift) / cw);
            float dx = x - (c * cw + shift), dy = y - r * ch * 0.5f;
            float e = MathF.Abs(dx) / (cw * 0.5f) + MathF.Abs(dy) / (ch * 0.5f);
            if (e < edge)
            {
                edge = e;
                column = c;
                row = r;
                upperHalf = dy < 0f;
            }
        }
    }

    private static void PaintVignette(PixelImage img)
    {
        var dark = new Rgba(0f, 0f, 0f, 1f);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float dx = (x - Width * 0.5f) / (Width * 0.5f), dy = (y - Height * 0.5f) / (Height * 0.5f);
                // Stays 0 around the centre, reaches 0.3 at the middle of each side and 0.8 in the
                // corners, where the cap of 0.7 applies.
                float k = MathF.Max(0f, (dx * dx + dy * dy) * 0.5f - 0.2f);
                if (k > 0f)
                    MenuPainter.Blend(img, x, y, dark.WithAlpha(MathF.Min(0.7f, k)));
            }
        }
    }

    private static void FillBox(PixelImage img, int left, int top, int width, int height, Rgba c)
    {
        // Uses Blend instead of Set so that translucent windows mix with the wall behind them and
        // pixels outside the image are skipped.
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                MenuPainter.Blend(img, x, y, c);
    }
}
