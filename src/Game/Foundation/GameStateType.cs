namespace Botworks.Game.Foundation;

/// <summary>Whether the main menu or the game is running.</summary>
public enum GameStateType
{
    MainMenu = 0,
    Game = 1,
}
