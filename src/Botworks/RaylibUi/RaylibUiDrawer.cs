using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;
using Botworks.Rendering;
using Raylib_cs;

namespace Botworks.RaylibUi;

/// <summary>
/// Draws the screen interface over the world: every enabled canvas by sort order, each element's images and
/// texts in the order of <see cref="UiDrawOrder"/>, clipped to scroll viewports with the scissor. Create it after
/// the window exists (it loads the fonts and makes them the platform's text measurer), call
/// <see cref="Draw"/> once per frame after the world, and dispose it before the window closes.
/// </summary>
public sealed class RaylibUiDrawer : IDisposable
{
    private readonly UiDrawOrder _order = new();
    private readonly ScissorState _scissor = new();
    private readonly UiImageDrawer _images;
    private readonly UiTextDrawer _texts;

    public RaylibUiDrawer(AtlasTextures atlas)
    {
        fonts = new RaylibFonts();
        UiText.measurer = fonts;
        _images = new UiImageDrawer(atlas);
        _texts = new UiTextDrawer(fonts);
    }

    /// <summary>raylib's own one-pixel white texture, its shapes texture outside the interface.</summary>
    private static Texture2D DefaultShapesTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The interface font, also usable for other texts.</summary>
    public RaylibFonts fonts { get; }

    public void Draw(Scene scene)
    {
        _order.Rebuild(scene);
        // PERF: panels drawn from the font sheet's white patch batch together with the texts.
        Raylib.SetShapesTexture(fonts.sheet, fonts.whitePatch);
        var screen = new UiBox(0f, 0f, UiScreen.width, UiScreen.height);
        for (int i = 0; i < _order.count; i++)
        {
            UiDrawEntry e = _order[i];
            UiBox visible = e.clipped ? e.clip.Intersect(screen) : screen;
            if (visible.Intersect(e.screenBox).width <= 0f || visible.Intersect(e.screenBox).height <= 0f)
                continue;
            _scissor.Use(e.clipped, e.clip);
            DrawElement(e);
        }
        _scissor.Off();
        Raylib.SetShapesTexture(DefaultShapesTexture, new Rectangle(0f, 0f, 1f, 1f));
    }

    private void DrawElement(in UiDrawEntry e)
    {
        SceneObject o = e.rect.gameObject;
        for (int i = 0; i < o.behaviourCount; i++)
        {
            Behaviour b = o.GetBehaviourAt(i);
            if (!b.isActiveAndEnabled)
                continue;
            if (b is UiImage image)
                _images.Draw(image, e);
            else if (b is UiText text)
                _texts.Draw(text, e);
        }
    }

    public void Dispose()
    {
        if (ReferenceEquals(UiText.measurer, fonts))
            UiText.measurer = ApproximateTextMeasurer.instance;
        fonts.Dispose();
    }
}
