namespace Botworks.Platform.Input;

/// <summary>A line of an input script that cannot be read; the message names the line.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(int line, string problem)
        : base("input script line " + line + ": " + problem) => this.line = line;

    /// <summary>Line number, counted from 1.</summary>
    public int line { get; }
}
