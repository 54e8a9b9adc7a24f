using Botworks.Platform.Scenes;

namespace Botworks.Platform.Hosting;

/// <summary>No window, no audio, no devices: every frame lasts exactly <see cref="FrameTime"/> seconds.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(float frameTime = 1f / 60f) => FrameTime = frameTime;

    public float FrameTime { get; }
    public bool QuitRequested { get; set; }
    public bool HasFocus { get; set; } = true;

    public float NextFrameTime() => FrameTime;

    public void PollInput() { }

    public void Draw(Scene scene) { }

    public void Dispose() { }
}
