/*
 * Walks a text's laid-out lines and draws one textured rectangle per visible character. The layout
 * is measured in the element's own units, and the entry's pixel scale turns its positions,
 * advances and font size into screen pixels. One pen position runs along each line, while an index
 * into the colour runs moves forward across the whole text, so lines must come in rising character
 * order.
 */
using System.Numerics;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;
using Botworks.Rendering;
using Raylib_cs;

namespace Botworks.RaylibUi;

/// <summary>
/// Draws interface texts glyph by glyph from the platform's layout, so that wrapping, alignment and colour spans
/// look as they were measured; no string is handed to raylib, so an unchanged text allocates nothing.
/// </summary>
internal sealed class UiTextDrawer
{
    private readonly RaylibFonts _fonts;

    public UiTextDrawer(RaylibFonts fonts) => _fonts = fonts;

    public void Draw(UiText text, in UiDrawEntry e)
    {
        Vec2 size = e.rect.size;
        UiTextLayout layout = text.GetLayout(size);
        string plain = text.plainText;
        if (plain.Length == 0 || text.color.a <= 0f)
            return;
        float scale = e.pixelScale;
        float pixelSize = layout.fontSize * scale;
        int sizeIndex = _fonts.PickSize(pixelSize);
        Font font = _fonts.Font(sizeIndex);
        Texture2D sheet = _fonts.sheet;
        // The picked size seldom equals the wanted one, so glyphs are stretched: 24 pixels from a
        // base size of 32 gives 0.75.
        float glyphScale = pixelSize / font.BaseSize;
        var box = new UiBox(0f, 0f, size.x, size.y);
        Rgba own = text.drawColor;
        int run = 0;
        // No run has this index, so the first character always resolves its colour; later ones do
        // so only when the run changes.
        int colouredRun = -1;
        Color color = RaylibColors.From(own);
        for (int line = 0; line < layout.lineCount; line++)
        {
            TextLine l = layout.GetLine(line);
            Vec2 origin = text.LineOrigin(layout, line, box);
            float x = MathF.Round(e.screenBox.x + origin.x * scale);
            float y = MathF.Round(e.screenBox.y + origin.y * scale);
            for (int i = l.start; i < l.start + l.length; i++)
            {
                char c = plain[i];
                // A run's end is exclusive: with ends 3 and 8, character 3 moves on to the second
                // run. The last run is never left.
                while (run < text.runCount - 1 && text.GetRun(run).end <= i)
                    run++;
                if (run != colouredRun)
                {
                    colouredRun = run;
                    color = RaylibColors.From(RunColor(text, run, own));
                }
                if (c != ' ' && c != '\n')
                    DrawGlyph(sheet, font, sizeIndex, _fonts.GlyphIndex(sizeIndex, c), x, y, glyphScale, color);
                // Spaces draw nothing but still move the pen. The advance is taken at the layout's
                // font size and then scaled, which keeps to the measured widths.
                x += _fonts.Advance(c, layout.fontSize) * scale;
            }
        }
    }

    /// <summary>A span's colour replaces the text's, keeping the text's alpha and the control's tint.</summary>
    private static Rgba RunColor(UiText text, int run, Rgba own)
    {
        if (run >= text.runCount || !text.GetRun(run).hasColor)
            return own;
        Rgba span = text.GetRun(run).color * text.tint;
        return span.WithAlpha(span.a * text.color.a);
    }

    private unsafe void DrawGlyph(Texture2D sheet, Font font, int sizeIndex, int glyph, float x, float y, float scale, Color color)
    {
        Rectangle rec = _fonts.SheetSource(sizeIndex, glyph);
        GlyphInfo info = font.Glyphs[glyph];
        float pad = font.GlyphPadding;
        // Source and destination grow by the same padding, so the glyph stays in place: 10 wide
        // with padding 4 reads 18, drawn 9 wide at scale 0.5.
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dest = new Rectangle(
            x + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale,
            (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        Raylib.DrawTexturePro(sheet, source, dest, Vector2.Zero, 0f, color);
    }
}
