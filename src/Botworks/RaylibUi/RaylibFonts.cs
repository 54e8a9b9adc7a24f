using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Ui;
using Raylib_cs;

namespace Botworks.RaylibUi;

/// <summary>
/// The interface font (DejaVu Sans: Latin, Latin-1, modern Cyrillic and a few symbols) rasterized at 16, 24, 32 and
/// 48 pixels with bilinear filtering; a text is drawn from the smallest size at least as large as it appears
/// on screen, so it is scaled down a little rather than blurred up. Measures texts for the platform's layout
/// from the largest size, and keeps a table from character to glyph so that neither measuring nor drawing
/// searches the font. All sizes are copied into one <see cref="sheet"/> texture with a white patch that the
/// interface uses as raylib's shapes texture, so panels and texts draw in one batch instead of switching
/// textures at every element. Needs the window (GPU) to exist; raylib's own font stands in when the file is missing
/// or damaged.
/// </summary>
public sealed class RaylibFonts : ITextMeasurer, IDisposable
{
    /// <summary>Pixel sizes the font is rasterized at, ascending.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48];

    /// <summary>Characters below this have a glyph table entry; the rest are searched (none of the game's texts).</summary>
    private const int TableSize = 0x2200;

    private const float LineHeightPerSize = 1.2f;
    private const int WhitePatchSize = 16;

    private readonly Font[] _fonts;
    private readonly short[][] _glyphIndex;
    private readonly float[] _advancePerSize = new float[TableSize];
    private readonly float[] _sheetY;
    private readonly bool _ownsFonts;

    public RaylibFonts()
    {
        int[] codepoints = Codepoints();
        _fonts = LoadFile(FontPath, codepoints) ?? BuiltIn();
        _ownsFonts = _fonts[0].Texture.Id != Raylib.GetFontDefault().Texture.Id;
        _glyphIndex = new short[Sizes.Length][];
        for (int i = 0; i < Sizes.Length; i++)
        {
            Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
            _glyphIndex[i] = IndexGlyphs(_fonts[i]);
        }
        FillAdvances(_fonts[^1], _glyphIndex[^1]);
        _sheetY = new float[Sizes.Length];
        (sheet, whitePatch) = BuildSheet(_fonts, _sheetY);
    }

    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    /// <summary>One texture with every size's glyphs and a white patch.</summary>
    public Texture2D sheet { get; }

    /// <summary>A white rectangle inside <see cref="sheet"/>, away from its edges so filtering keeps it white.</summary>
    public Rectangle whitePatch { get; }

    /// <summary>The largest rasterization, for texts drawn elsewhere (world texts).</summary>
    public Font largest => _fonts[^1];

    public float Advance(char c, float fontSize) => c < TableSize ? _advancePerSize[c] * fontSize : fontSize * 0.6f;

    public float LineHeight(float fontSize) => fontSize * LineHeightPerSize;

    /// <summary>Which rasterization to draw <paramref name="pixelSize"/>-pixel text from.</summary>
    public int PickSize(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize - 0.5f)
                return i;
        }
        return Sizes.Length - 1;
    }

    public Font Font(int sizeIndex) => _fonts[sizeIndex];

    /// <summary>Where glyph <paramref name="glyph"/> of rasterization <paramref name="sizeIndex"/> lies in <see cref="sheet"/>.</summary>
    public unsafe Rectangle SheetSource(int sizeIndex, int glyph)
    {
        Rectangle r = _fonts[sizeIndex].Recs[glyph];
        return new Rectangle(r.X, r.Y + _sheetY[sizeIndex], r.Width, r.Height);
    }

    /// <summary>Glyph of <paramref name="c"/> in rasterization <paramref name="sizeIndex"/> (the '?' glyph when missing).</summary>
    public int GlyphIndex(int sizeIndex, char c) =>
        c < TableSize ? _glyphIndex[sizeIndex][c] : Raylib.GetGlyphIndex(_fonts[sizeIndex], c);

    public void Dispose()
    {
        Raylib.UnloadTexture(sheet);
        if (!_ownsFonts)
            return;
        for (int i = 0; i < _fonts.Length; i++)
            Raylib.UnloadFont(_fonts[i]);
    }

    /// <summary>
    /// Every size from the font file, or null after one warning line when the file is missing, damaged or refused
    /// by raylib; then raylib's built-in font (Latin only) stands in, since a game without Cyrillic beats no game.
    /// </summary>
    private static Font[]? LoadFile(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = CheckedRead.AllBytes(path);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            return Refused(path, FileProblems.Describe(e));
        }
        string? problem = FontFileCheck.ProblemOf(data);
        if (problem is not null)
            return Refused(path, problem);
        var fonts = new Font[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontFromMemory(".ttf", data, Sizes[i], codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(fonts[i]) || fonts[i].Texture.Id == 0 || fonts[i].Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                for (int j = 0; j < i; j++)
                    Raylib.UnloadFont(fonts[j]);
                return Refused(path, "raylib cannot read it");
            }
        }
        return fonts;
    }

    private static Font[]? Refused(string path, string problem)
    {
        Warnings.Once($"font {path}: {problem}; drawing with the built-in font, which has Latin letters only");
        return null;
    }

    private static Font[] BuiltIn()
    {
        var fonts = new Font[Sizes.Length];
        Array.Fill(fonts, Raylib.GetFontDefault());
        return fonts;
    }

    /// <summary>Stacks the fonts' glyph textures, read back once, into one texture, under a 16 × 16 white patch.</summary>
    private static unsafe (Texture2D, Rectangle) BuildSheet(Font[] fonts, float[] yOfFont)
    {
        int width = WhitePatchSize, height = WhitePatchSize + 2;
        for (int i = 0; i < fonts.Length; i++)
        {
            width = Math.Max(width, fonts[i].Texture.Width);
            yOfFont[i] = height;
            height += fonts[i].Texture.Height + 2;
        }
        Image sheetImage = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(&sheetImage, 0, 0, WhitePatchSize, WhitePatchSize, Color.White);
        for (int i = 0; i < fonts.Length; i++)
        {
            Image glyphs = Raylib.LoadImageFromTexture(fonts[i].Texture);
            var area = new Rectangle(0f, 0f, glyphs.Width, glyphs.Height);
            Raylib.ImageDraw(&sheetImage, glyphs, area, new Rectangle(0f, yOfFont[i], glyphs.Width, glyphs.Height), Color.White);
            Raylib.UnloadImage(glyphs);
        }
        Texture2D texture = Raylib.LoadTextureFromImage(sheetImage);
        Raylib.UnloadImage(sheetImage);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Only the middle is used, so bilinear samples near the patch's edges stay white.
        return (texture, new Rectangle(4f, 4f, WhitePatchSize - 8f, WhitePatchSize - 8f));
    }

    private static unsafe short[] IndexGlyphs(Font font)
    {
        var table = new short[TableSize];
        int fallback = 0;
        for (int g = 0; g < font.GlyphCount; g++)
        {
            if (font.Glyphs[g].Value == '?')
                fallback = g;
        }
        Array.Fill(table, (short)fallback);
        for (int g = 0; g < font.GlyphCount; g++)
        {
            int cp = font.Glyphs[g].Value;
            if (cp >= 0 && cp < TableSize)
                table[cp] = (short)g;
        }
        return table;
    }

    private unsafe void FillAdvances(Font font, short[] index)
    {
        for (int c = 0; c < TableSize; c++)
        {
            int g = index[c];
            float advance = font.Glyphs[g].AdvanceX;
            if (advance <= 0f)
                advance = font.Recs[g].Width;
            _advancePerSize[c] = advance / font.BaseSize;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++)
            list.Add(c);
        // Cyrillic without its historic letters and combining marks (0x460–0x48F), which no text here uses and
        // some of which are taller than the em box.
        for (int c = 0x400; c <= 0x4FF; c++)
        {
            if (c is < 0x460 or > 0x48F)
                list.Add(c);
        }
        // Dashes, quotes, ellipsis, bullet, arrows, numero, euro, triangles, check mark and cross.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2116, 0x20AC, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2717]);
        return list.Distinct().ToArray();
    }
}
