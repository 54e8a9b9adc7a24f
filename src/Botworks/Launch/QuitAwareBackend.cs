using Botworks.Platform.Hosting;
using Botworks.Platform.Scenes;

namespace Botworks.Launch;

/// <summary>A backend that also ends the run when game code calls <see cref="QuitHooks.Quit"/>.</summary>
public sealed class QuitAwareBackend : IPlatformBackend
{
    private readonly IPlatformBackend _inner;

    public QuitAwareBackend(IPlatformBackend inner) => _inner = inner;

    public bool QuitRequested => QuitHooks.quitRequested || _inner.QuitRequested;
    public bool HasFocus => _inner.HasFocus;
    public float NextFrameTime() => _inner.NextFrameTime();
    public void PollInput() => _inner.PollInput();
    public void Draw(Scene scene) => _inner.Draw(scene);

    /// <summary>The wrapped backend stays with whoever made it.</summary>
    public void Dispose() { }
}
