namespace Botworks.Launch;

/// <summary>
/// Where a shipped run sends an exception thrown inside a frame: the frame goes on, and each distinct error is
/// written to the error stream once, so a fault that repeats every frame does not flood it.
/// </summary>
public sealed class BehaviourErrorLog
{
    private readonly HashSet<string> _seen = new();
    private readonly TextWriter _output;

    public BehaviourErrorLog(TextWriter output) => _output = output;

    public void Report(Exception e)
    {
        string key = e.GetType().FullName + ": " + e.Message + "\n" + e.StackTrace;
        if (_seen.Add(key))
            _output.WriteLine("botworks: error in a frame (shown once): " + e);
    }
}
