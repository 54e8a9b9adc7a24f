/*
 * Groups the title screen's objects, buttons and texts in one immutable holder: required makes the
 * compiler reject an initializer that leaves a member out, and init stops any reassignment
 * afterwards, so the code that receives it gets the full set at once.
 */
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>The title screen's objects that the generator shows, hides and listens to.</summary>
public sealed class MainMenuParts
{
    public required SceneObject mainMenu { get; init; }
    public required SceneObject title { get; init; }
    public required SceneObject menuBtns { get; init; }
    public required UiDropdown langSelector { get; init; }
    public required SceneObject newGameAskingPanel { get; init; }
    public required UiButton continueBtn { get; init; }
    public required UiButton newGameBtn { get; init; }
    public required UiButton settingsBtn { get; init; }
    public required UiButton exitBtn { get; init; }
    public required UiButton yesBtn { get; init; }
    public required UiButton noBtn { get; init; }
    public required UiText menuNote { get; init; }
}
