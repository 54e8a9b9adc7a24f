/*
 * Draws the logo from small text bitmaps, one square of Cell pixels for each mark. Paint first
 * expands the word into a grid of solid cells, then lays down shadow and outline by testing how
 * near each pixel is to a letter, and finally paints the letter faces over them. Faces must come
 * last, because the outline test also covers the letters' own pixels. Size gives the same
 * dimensions without painting, so it and Paint must be changed together.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Menu;

/// <summary>The game's name in chunky bevelled pixel letters with an outline and a drop shadow.</summary>
internal static class MenuLogoPainter
{
    /// <summary>
    /// Each character needs an entry in Glyphs, or the lookup in Cells throws.
    /// </summary>
    private const string Word = "BOTWORKS";
    private const int Cell = 10;
    private const int Outline = 4;
    private const int Shadow = 7;

    // 5 × 7 glyphs, rows from the top.
    private static readonly IReadOnlyDictionary<char, string[]> Glyphs = new Dictionary<char, string[]>
    {
        ['B'] = new[] { "1111.", "1...1", "1...1", "1111.", "1...1", "1...1", "1111." },
        ['O'] = new[] { ".111.", "1...1", "1...1", "1...1", "1...1", "1...1", ".111." },
        ['T'] = new[] { "11111", "..1..", "..1..", "..1..", "..1..", "..1..", "..1.." },
        ['W'] = new[] { "1...1", "1...1", "1...1", "1.1.1", "1.1.1", "11.11", "1...1" },
        ['R'] = new[] { "1111.", "1...1", "1...1", "1111.", "1.1..", "1..1.", "1...1" },
        ['K'] = new[] { "1...1", "1..1.", "1.1..", "11...", "1.1..", "1..1.", "1...1" },
        ['S'] = new[] { ".1111", "1....", "1....", ".111.", "....1", "....1", "1111." },
    };

    /// <summary>
    /// Five columns for each letter and one gap between letters: 8 × 6 − 1 = 47.
    /// </summary>
    private static int Columns => Word.Length * 6 - 1;
    /// <summary>
    /// The shadow drops by Shadow and is grown by Outline, so its lowest pixel lies exactly this
    /// far below the letters, on the image's last row. The picture comes to 492 × 92.
    /// </summary>
    private const int Pad = Outline + Shadow;

    /// <summary>The painted picture's size in pixels.</summary>
    public static Vec2 Size => new(Columns * Cell + 2 * Pad, 7 * Cell + 2 * Pad);

    public static PixelImage Paint()
    {
        int columns = Columns;
        int pad = Pad;
        var img = new PixelImage(columns * Cell + 2 * pad, 7 * Cell + 2 * pad);
        bool[,] solid = Cells(columns);

        Rgba shadow = new(0f, 0f, 0f, 0.55f);
        Rgba outline = MenuPainter.Hex(0x2A1206);
        for (int y = 0; y < img.height; y++)
        {
            for (int x = 0; x < img.width; x++)
            {
                // The shadow is the outlined shape moved straight down. The outline is set after
                // it and replaces it where they overlap.
                if (IsSolid(solid, x - pad, y - pad - Shadow, Outline))
                    img.Set(x, y, shadow);
                if (IsSolid(solid, x - pad, y - pad, Outline))
                    img.Set(x, y, outline);
            }
        }

        Rgba top = MenuPainter.Hex(0xFFE28A), bottom = MenuPainter.Hex(0xF0701E);
        Rgba light = MenuPainter.Hex(0xFFF6D8), dark = MenuPainter.Hex(0xA8400F);
        for (int y = 0; y < 7 * Cell; y++)
        {
            for (int x = 0; x < columns * Cell; x++)
            {
                int cx = x / Cell, cy = y / Cell;
                if (!solid[cx, cy])
                    continue;
                int ix = x % Cell, iy = y % Cell;
                // The gradient spans the whole word's height, not each cell, so neighbouring cells
                // join without a step.
                Rgba c = Rgba.Lerp(top, bottom, y / (7f * Cell - 1f));
                // Bevels appear only on edges with no solid cell beyond them: 2 pixels of light on
                // top, 3 dark below, 2 darkened at the right. The first match wins in a corner,
                // and the border checks come first to keep the index inside the grid.
                if (iy < 2 && (cy == 0 || !solid[cx, cy - 1]))
                    c = light;
                else if (iy >= Cell - 3 && (cy == 6 || !solid[cx, cy + 1]))
                    c = dark;
                else if (ix >= Cell - 2 && (cx == columns - 1 || !solid[cx + 1, cy]))
                    c = Rgba.Lerp(c, dark, 0.6f);
                img.Set(x + pad, y + pad, c);
            }
        }
        return img;
    }

    private static bool[,] Cells(int columns)
    {
        var solid = new bool[columns, 7];
        for (int i = 0; i < Word.Length; i++)
        {
            // Letter i fills columns 6i to 6i + 4; the column after it stays false and forms the
            // gap.
            string[] rows = Glyphs[Word[i]];
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 5; col++)
                    solid[i * 6 + col, row] = rows[row][col] == '1';
        }
        return solid;
    }

    /// <summary>Whether a letter pixel lies within <paramref name="grow"/> pixels of (x, y).</summary>
    private static bool IsSolid(bool[,] solid, int x, int y, int grow)
    {
        int columns = solid.GetLength(0);
        for (int dy = -grow; dy <= grow; dy++)
        {
            for (int dx = -grow; dx <= grow; dx++)
            {
                if (dx * dx + dy * dy > grow * grow)
                    continue;
                int px = x + dx, py = y + dy;
                // Must come before the division: −3 / 10 is 0 in integer arithmetic, so a pixel
                // left of the word would otherwise count as part of column 0.
                if (px < 0 || py < 0 || px >= columns * Cell || py >= 7 * Cell)
                    continue;
                if (solid[px / Cell, py / Cell])
                    return true;
            }
        }
        return false;
    }
}
