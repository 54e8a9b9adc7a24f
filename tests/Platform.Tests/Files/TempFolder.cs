namespace Botworks.Platform.Tests.Files;

/// <summary>A fresh folder under the system's temp folder, deleted with its contents on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(path);

    public string path { get; } = Path.Combine(Path.GetTempPath(), "botworks-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(path, recursive: true);
}
