using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Menu;

/// <summary>
/// The title screen's pictures, each painted at the size it is shown on the 1280 × 720 canvas; the plates alone
/// (no backdrop, no logo) for the screens shown in a world and for a title screen that is never shown.
/// </summary>
public sealed class MenuSprites
{
    public MenuSprites(Sprite? backdrop, Sprite? logo, Sprite? button, Sprite? smallButton, Sprite? panel, Sprite? dropdown)
    {
        this.backdrop = backdrop;
        this.logo = logo;
        this.button = button;
        this.smallButton = smallButton;
        this.panel = panel;
        this.dropdown = dropdown;
    }

    public Sprite? backdrop { get; }
    public Sprite? logo { get; }
    public Sprite? button { get; }
    public Sprite? smallButton { get; }
    public Sprite? panel { get; }
    public Sprite? dropdown { get; }
}
