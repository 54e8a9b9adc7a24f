using System.Numerics;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;
using Botworks.Rendering;
using Raylib_cs;

namespace Botworks.RaylibUi;

/// <summary>
/// Draws interface images: atlas sprites stretched (or fitted) over their box, plain colour boxes with optional
/// rounded corners and outline, and the horizontal, vertical and radial fills of both.
/// </summary>
internal sealed class UiImageDrawer
{
    private const int MaxCornerSegments = 8;
    private const int RlQuads = 7;

    private readonly AtlasTextures _atlas;

    public UiImageDrawer(AtlasTextures atlas) => _atlas = atlas;

    public void Draw(UiImage image, in UiDrawEntry e)
    {
        UiBox box = image.FitSprite(e.screenBox);
        Color color = RaylibColors.From(image.drawColor);
        if (color.A == 0 && image.outlineWidth <= 0f || image.fillAmount <= 0f && image.fillMethod != UiFillMethod.None)
            return;
        Sprite? sprite = image.sprite;
        bool hasTexture = sprite is not null && sprite.atlasX >= 0 && sprite.atlasPage < _atlas.pageCount;
        bool filled = image.fillMethod != UiFillMethod.None && image.fillAmount < 1f;
        if (filled && image.fillMethod == UiFillMethod.Radial360)
        {
            DrawRadial(image, box, color, hasTexture ? sprite : null);
            return;
        }
        UiBox part = filled ? UiFillGeometry.LinearPart(image.fillMethod, image.fillOrigin, image.fillAmount) : new UiBox(0f, 0f, 1f, 1f);
        var dest = new Rectangle(box.x + part.x * box.width, box.y + part.y * box.height, part.width * box.width, part.height * box.height);
        if (hasTexture)
        {
            Texture2D page = _atlas.Page(sprite!.atlasPage);
            var source = new Rectangle(
                sprite.atlasX + part.x * sprite.image.width, sprite.atlasY + part.y * sprite.image.height,
                part.width * sprite.image.width, part.height * sprite.image.height);
            // A turned picture turns about its middle; raylib turns clockwise on the screen.
            var origin = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
            dest.X += origin.X;
            dest.Y += origin.Y;
            float turn = -e.rect.localRotation;
            Raylib.DrawTexturePro(page, source, dest, origin, turn, color);
            if (RaylibColors.Brightens(image.drawColor))
            {
                // A hovered button's tint above 1: a second, additive pass lifts the picture by that much.
                Raylib.BeginBlendMode(BlendMode.Additive);
                Raylib.DrawTexturePro(page, source, dest, origin, turn, RaylibColors.Above(image.drawColor));
                Raylib.EndBlendMode();
            }
            return;
        }
        DrawPlain(image, dest, color, e.pixelScale);
    }

    private static void DrawPlain(UiImage image, Rectangle dest, Color color, float pixelScale)
    {
        float shortSide = MathF.Min(dest.Width, dest.Height);
        float radius = image.cornerRadius * pixelScale;
        float roundness = radius > 0f && shortSide > 0f ? MathF.Min(1f, 2f * radius / shortSide) : 0f;
        // PERF: small corners look the same with fewer segments, and there can be hundreds of them.
        int segments = Math.Clamp((int)(MathF.Min(radius, shortSide * 0.5f) / 2.5f), 2, MaxCornerSegments);
        if (color.A > 0)
        {
            if (roundness > 0f)
                Raylib.DrawRectangleRounded(dest, roundness, segments, color);
            else
                Raylib.DrawRectangleRec(dest, color);
        }
        if (image.outlineWidth <= 0f)
            return;
        Color outline = RaylibColors.From(image.outlineColor * image.tint);
        float thick = MathF.Max(1f, image.outlineWidth * pixelScale);
        if (roundness > 0f)
            Raylib.DrawRectangleRoundedLinesEx(Inset(dest, thick * 0.5f), roundness, segments, thick, outline);
        else
            Raylib.DrawRectangleLinesEx(dest, thick, outline);
    }

    /// <summary>Rounded outlines are drawn outside their rectangle; moving them in keeps the outline inside the box.</summary>
    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    private void DrawRadial(UiImage image, UiBox box, Color color, Sprite? sprite)
    {
        Span<Vec2> fan = stackalloc Vec2[UiFillGeometry.MaxFanPoints];
        int n = UiFillGeometry.RadialFan(image.fillOrigin, image.fillAmount, image.fillClockwise, fan);
        if (n < 3)
            return;
        float u0 = 0f, v0 = 0f, du = 0f, dv = 0f;
        uint texture = Rlgl.GetTextureIdDefault();
        if (sprite is not null)
        {
            Texture2D page = _atlas.Page(sprite.atlasPage);
            u0 = sprite.atlasX / (float)page.Width;
            v0 = sprite.atlasY / (float)page.Height;
            du = sprite.image.width / (float)page.Width;
            dv = sprite.image.height / (float)page.Height;
            texture = page.Id;
        }
        // Each triangle goes in as a quad with its last corner twice, the mode sprites use. Starting a mode can
        // reset the batch's texture, so the texture is set again once the mode is on.
        Rlgl.CheckRenderBatchLimit(4 * (n - 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RlQuads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // raylib culls triangles that turn clockwise on screen, so a clockwise sweep is fed in reverse order.
        bool reverse = image.fillClockwise;
        for (int i = 1; i < n - 1; i++)
        {
            Vec2 b = reverse ? fan[i + 1] : fan[i];
            Vec2 c = reverse ? fan[i] : fan[i + 1];
            Vertex(fan[0], box, u0, v0, du, dv);
            Vertex(b, box, u0, v0, du, dv);
            Vertex(c, box, u0, v0, du, dv);
            Vertex(c, box, u0, v0, du, dv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vec2 f, UiBox box, float u0, float v0, float du, float dv)
    {
        Rlgl.TexCoord2f(u0 + f.x * du, v0 + f.y * dv);
        Rlgl.Vertex2f(box.x + f.x * box.width, box.y + f.y * box.height);
    }
}
