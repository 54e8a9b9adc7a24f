using System.Diagnostics;

namespace Botworks.Platform.Tests.Files;

/// <summary>A fresh folder under the system's temp folder, deleted with its contents on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "botworks-tests-" + Guid.NewGuid().ToString("N"));

    public string this[string name] => Path.Combine(path, name);

    /// <summary>A named pipe (Unix only): opening it for reading would wait for a writer forever.</summary>
    public string Pipe(string name)
    {
        string pipe = this[name];
        using Process mkfifo = Process.Start("mkfifo", pipe);
        mkfifo.WaitForExit();
        return pipe;
    }

    public void Dispose() => Directory.Delete(path, recursive: true);
}
