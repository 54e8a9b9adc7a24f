namespace Botworks.Game.Persistence;

/// <summary>
/// The save file cannot be a world: cut short, a count or a value out of its range, or something the game cannot
/// rebuild. The message says what and where in a short lower-case phrase ("block 12: the file ends at byte 3456").
/// </summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message)
        : base(message)
    {
    }

    public SaveFileException()
    {
    }

    public SaveFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
