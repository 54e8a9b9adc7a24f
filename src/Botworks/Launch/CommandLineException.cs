namespace Botworks.Launch;

/// <summary>A bad option or value; its message is the one-line error shown above the usage.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message) : base(message) { }
}
