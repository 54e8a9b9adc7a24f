namespace Botworks.Game.Content.Art;

/// <summary>The one pixel scale of all world art, and the sizes every painter builds on.</summary>
public static class ArtScale
{
    /// <summary>World sprites: 25 pixels per world unit.</summary>
    public const int PixelsPerUnit = 25;

    /// <summary>A ground diamond, 1.8 × 1.28 world units.</summary>
    public const int BlockWidth = 45;
    public const int BlockHeight = 32;

    /// <summary>Item icons are 48 px squares; at 96 px per unit an item on a belt is half a unit wide.</summary>
    public const int IconSize = 48;
    public const int IconPixelsPerUnit = 96;

    /// <summary>Screen controls are painted at their size on the 1280 × 720 reference canvas.</summary>
    public const int UiPixelsPerUnit = 100;
}
