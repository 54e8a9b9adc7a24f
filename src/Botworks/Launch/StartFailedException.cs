namespace Botworks.Launch;

/// <summary>A run that cannot start although its command line is sound; its message is the one line shown, and the program exits with 1.</summary>
public sealed class StartFailedException : Exception
{
    public StartFailedException(string message) : base(message) { }
}
