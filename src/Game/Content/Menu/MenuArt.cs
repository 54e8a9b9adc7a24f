using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Menu;

/// <summary>
/// Paints the title screen's pictures once per process; they never change, so every scene shares them. Painting
/// is thread-safe, so the program may start it on a worker while it opens its window.
/// </summary>
public static class MenuArt
{
    public const int ButtonWidth = 320, ButtonHeight = 64;
    public const int SmallButtonWidth = 180, SmallButtonHeight = 56;
    public const int PanelWidth = 560, PanelHeight = 260;
    public const int DropdownWidth = 220, DropdownHeight = 48;
    private const float PixelsPerUnit = 100f;

    private static readonly Lazy<MenuSprites> _plates = new(PaintPlates);
    private static readonly Lazy<MenuSprites> _sprites = new(Paint);

    /// <summary>Every picture of the title screen.</summary>
    public static MenuSprites sprites => _sprites.Value;

    /// <summary>The plates alone (buttons, panel, drop-down), which the pause and settings screens show in a world too.</summary>
    public static MenuSprites plates => _plates.Value;

    public static Sprite button => plates.button!;

    public static Sprite smallButton => plates.smallButton!;

    /// <summary>Size of the logo in canvas pixels, known without painting it.</summary>
    public static Vec2 logoSize => MenuLogoPainter.Size;

    // The backdrop is most of the painting; a launch straight into a world never shows it.
    private static MenuSprites Paint()
    {
        MenuSprites p = plates;
        return new MenuSprites(
            ToSprite("menu.backdrop", MenuBackdropPainter.Paint()),
            ToSprite("menu.logo", MenuLogoPainter.Paint()),
            p.button, p.smallButton, p.panel, p.dropdown);
    }

    private static MenuSprites PaintPlates() => new(
        null,
        null,
        ToSprite("menu.button", Notched(Plate(ButtonWidth, ButtonHeight))),
        ToSprite("menu.smallButton", Notched(Plate(SmallButtonWidth, SmallButtonHeight))),
        ToSprite("menu.panel", Panel()),
        ToSprite("menu.dropdown", WithDownArrow(Plate(DropdownWidth, DropdownHeight))));

    private static Sprite ToSprite(string name, PixelImage image) => new(name, image, PixelsPerUnit);

    private static readonly Rgba Accent = MenuPainter.Hex(0xF39A2E);

    private static PixelImage Plate(int width, int height)
    {
        var img = new PixelImage(width, height);
        MenuPainter.Plate(img, 10, 3,
            outline: MenuPainter.Hex(0x0B0F18),
            top: MenuPainter.Hex(0x4A5B78),
            bottom: MenuPainter.Hex(0x27324A),
            rim: MenuPainter.Hex(0x9DB4D8),
            lip: 5);
        return img;
    }

    /// <summary>An amber notch on the left, the game's accent colour, so a button reads as a button at a glance.</summary>
    private static PixelImage Notched(PixelImage img)
    {
        for (int y = img.height / 2 - 9; y < img.height / 2 + 7; y++)
            for (int x = 14; x < 19; x++)
                img.Set(x, y, Accent);
        return img;
    }

    /// <summary>A small amber triangle at the right end: the list opens from here.</summary>
    private static PixelImage WithDownArrow(PixelImage img)
    {
        int cx = img.width - 24, top = img.height / 2 - 5;
        for (int row = 0; row < 7; row++)
            for (int x = cx - 6 + row; x <= cx + 6 - row; x++)
                img.Set(x, top + row, Accent);
        return img;
    }

    private static PixelImage Panel()
    {
        var img = new PixelImage(PanelWidth, PanelHeight);
        MenuPainter.Plate(img, 14, 4,
            outline: MenuPainter.Hex(0x06080E),
            top: MenuPainter.Hex(0x222C42, 0.97f),
            bottom: MenuPainter.Hex(0x151B2B, 0.97f),
            rim: MenuPainter.Hex(0x5D7194),
            lip: 6);
        return img;
    }
}
