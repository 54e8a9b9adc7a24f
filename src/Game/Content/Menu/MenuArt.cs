using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Menu;

/// <summary>Paints the title screen's pictures once per process; they never change, so every scene shares them.</summary>
public static class MenuArt
{
    public const int ButtonWidth = 320, ButtonHeight = 64;
    public const int SmallButtonWidth = 180, SmallButtonHeight = 56;
    public const int PanelWidth = 560, PanelHeight = 260;
    public const int DropdownWidth = 220, DropdownHeight = 48;
    private const float PixelsPerUnit = 100f;

    private static MenuSprites? _sprites;

    public static MenuSprites sprites => _sprites ??= Paint();

    private static MenuSprites Paint()
    {
        return new MenuSprites(
            ToSprite("menu.backdrop", MenuBackdropPainter.Paint()),
            ToSprite("menu.logo", MenuLogoPainter.Paint()),
            ToSprite("menu.button", Button(ButtonWidth, ButtonHeight)),
            ToSprite("menu.smallButton", Button(SmallButtonWidth, SmallButtonHeight)),
            ToSprite("menu.panel", Panel()),
            ToSprite("menu.dropdown", Button(DropdownWidth, DropdownHeight)));
    }

    private static Sprite ToSprite(string name, PixelImage image) => new(name, image, PixelsPerUnit);

    private static PixelImage Button(int width, int height)
    {
        var img = new PixelImage(width, height);
        MenuPainter.Plate(img, 10, 3,
            outline: MenuPainter.Hex(0x0B0F18),
            top: MenuPainter.Hex(0x4A5B78),
            bottom: MenuPainter.Hex(0x27324A),
            rim: MenuPainter.Hex(0x9DB4D8),
            lip: 5);
        // An amber notch on the left, the game's accent colour, so a button reads as a button at a glance.
        Rgba accent = MenuPainter.Hex(0xF39A2E);
        for (int y = height / 2 - 9; y < height / 2 + 7; y++)
            for (int x = 14; x < 19; x++)
                img.Set(x, y, accent);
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
