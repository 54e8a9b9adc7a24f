using Botworks.Platform.Scenes;

namespace Botworks.Platform.Hosting;

/// <summary>What the frame loop needs from a window (or from no window at all).</summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>True once the user closed the window (or the backend wants to stop).</summary>
    bool QuitRequested { get; }

    /// <summary>Whether the application has the input focus.</summary>
    bool HasFocus { get; }

    /// <summary>Real seconds since the previous frame; waits for the frame pacing where the backend has one.</summary>
    float NextFrameTime();

    /// <summary>Reads the devices into the platform's input state; first phase of a frame.</summary>
    void PollInput();

    /// <summary>Draws the scene; last phase of a frame.</summary>
    void Draw(Scene scene);
}
