namespace Botworks.Platform.Hosting;

/// <summary>
/// One-line warnings of things the program goes on without (a missing text table, a damaged font), written to
/// the error stream once each, however often the cause is met again.
/// </summary>
public static class Warnings
{
    private static readonly HashSet<string> Said = new();
    private static TextWriter? _output;

    /// <summary>Where warnings go; the error stream unless a test or the program set another writer.</summary>
    public static TextWriter output
    {
        get => _output ?? Console.Error;
        set => _output = value;
    }

    /// <summary>Writes "botworks: " and <paramref name="line"/>, unless that line was written before.</summary>
    public static void Once(string line)
    {
        if (Said.Add(line))
            output.WriteLine("botworks: " + line);
    }

    /// <summary>Forgets what was said and goes back to the error stream (between tests).</summary>
    public static void Reset()
    {
        Said.Clear();
        _output = null;
    }
}
