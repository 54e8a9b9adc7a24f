namespace Botworks.Game.Player;

/// <summary>
/// A building part that draws a line of its own while its building is selected (the unit spawner's line to its
/// robot): the note shows it after each selection run, and a new selection hides it.
/// </summary>
public interface ISelectionLine
{
    void ShowLine();

    void HideLine();
}
