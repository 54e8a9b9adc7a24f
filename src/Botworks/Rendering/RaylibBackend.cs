using Botworks.Launch;
using Botworks.Platform.Audio;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Scenes;
using Botworks.RaylibAudio;
using Botworks.RaylibInput;
using Botworks.RaylibUi;
using Raylib_cs;
using Camera2D = Botworks.Platform.Drawing.Camera2D;

namespace Botworks.Rendering;

/// <summary>
/// The window: a resizable raylib window of 1280 × 720 titled "Botworks" at 60 frames per second (or as fast
/// as it goes when uncapped), with the keyboard, the mouse and the sound card. Each frame it draws the world
/// through the main camera, then the screen interface. Escape (raylib's exit key) or closing the window asks
/// the run to stop. While it waits for the next frame it keeps polling the devices, so that a click or tap
/// shorter than a frame is still seen.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int TargetFps = 60;

    /// <summary>Seconds between device polls while waiting for the next frame; a tap is seen if it lasts longer.</summary>
    public const double PollInterval = 0.001;

    private readonly AtlasTextures _atlas = new();
    private readonly RaylibUiDrawer _interface;
    private readonly RaylibWorldDrawer _world;
    private readonly RaylibAudioDevice _audio;
    private readonly RaylibInputSource _input = new();
    private readonly bool _uncapped;
    private double _frameStart;
    private string? _screenshotPath;

    /// <param name="uncapped">No frame pacing, so that measured frame times show the work rather than the wait.</param>
    public RaylibBackend(bool uncapped)
    {
        // raylib does not survive a window it could not open, so the display is looked for first.
        if (!DisplayProbe.CanOpenWindow())
            throw new StartFailedException(DisplayProbe.NoDisplay);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Botworks");
        if (!Raylib.IsWindowReady())
            throw new StartFailedException(DisplayProbe.NoDisplay);
        // The frames are paced here, not by raylib, so that the wait can poll the devices.
        Raylib.SetTargetFPS(0);
        _uncapped = uncapped;
        _interface = new RaylibUiDrawer(_atlas);
        _world = new RaylibWorldDrawer(_atlas, _interface.fonts.largest);
        _audio = new RaylibAudioDevice();
        AudioOutput.UseDevice(_audio);
        // The art painted so far goes up now, so that the first frame does not pay for it.
        _atlas.Update();
        _frameStart = Raylib.GetTime();
    }

    public bool QuitRequested => Raylib.WindowShouldClose();

    public bool HasFocus => Raylib.IsWindowFocused();

    public float NextFrameTime()
    {
        double frameEnd = _frameStart + 1.0 / TargetFps;
        while (!_uncapped && Raylib.GetTime() < frameEnd)
        {
            Raylib.WaitTime(Math.Min(PollInterval, frameEnd - Raylib.GetTime()));
            Raylib.PollInputEvents();
            _input.Collect();
        }
        double now = Raylib.GetTime();
        float seconds = (float)(now - _frameStart);
        _frameStart = now;
        return seconds;
    }

    public void PollInput()
    {
        _input.WriteFrame(Input.state);
        // Before the frame runs, so that its visibility pass and its input see the window as it is now.
        Camera2D? camera = Camera2D.main;
        if (camera != null)
            camera.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Asks for a PNG of the next frame drawn, written before it is shown.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Why the last screenshot asked for was not written, or null.</summary>
    public string? screenshotProblem { get; private set; }

    public void Draw(Scene scene)
    {
        _atlas.Update();
        Camera2D? camera = Camera2D.main;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(camera != null ? RaylibColors.From(camera.backgroundColor) : Color.Black);
        if (camera != null)
            _world.DrawWorld(scene, camera);
        _interface.Draw(scene);
        if (_screenshotPath is not null)
            WriteScreenshot(_screenshotPath);
        Raylib.EndDrawing();
        // Ending the frame polled the devices once more.
        _input.Collect();
    }

    private void WriteScreenshot(string path)
    {
        _screenshotPath = null;
        // Everything batched so far must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        byte[]? png = EncodePng(image);
        Raylib.UnloadImage(image);
        if (png is null)
        {
            screenshotProblem = "the picture could not be encoded";
            return;
        }
        // Written here rather than by raylib, which reports a failed write (a full disk) as a success.
        try
        {
            File.WriteAllBytes(path, png);
        }
        catch (Exception e) when (FileProblems.IsFileError(e))
        {
            screenshotProblem = "cannot be written: " + FileProblems.Describe(e);
        }
    }

    private static unsafe byte[]? EncodePng(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null)
            return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    public void Dispose()
    {
        AudioOutput.UseDevice(null);
        _audio.Dispose();
        _interface.Dispose();
        _world.Dispose();
        _atlas.Dispose();
        Raylib.CloseWindow();
    }
}
