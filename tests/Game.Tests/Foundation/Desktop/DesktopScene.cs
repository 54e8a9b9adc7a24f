using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Foundation.Desktop;

/// <summary>
/// The assembled game in a data folder of its own, stepped frame by frame at 60 per second with keys and the
/// pointer given by the test; started on the title screen or straight in a seeded new world.
/// </summary>
internal sealed class DesktopScene : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Game seconds until a new world's robot can act: it appears at its spawner after one, the world fades in over two more.</summary>
    public const float UntilPlayable = 3.1f;

    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "botworks-desktop-scene-" + Guid.NewGuid().ToString("N"));
    public readonly InputState input = new();
    public readonly Scene scene = new();
    public readonly StringWriter warnings = new();
    private readonly HashSet<Key> _held = new();
    private bool _pointerHeld;

    /// <summary>Where the pointer is from the next frame on, in screen pixels.</summary>
    public Vec2 pointer { get; set; }

    public DesktopScene(bool newGame = true, Action<string>? prepareDataDir = null)
    {
        GameState.ResetAll();
        QuitHooks.Reset();
        Warnings.Reset();
        Warnings.output = warnings;
        Directory.CreateDirectory(dataDir);
        prepareDataDir?.Invoke(dataDir);
        Input.state = input;
        UiScreen.Resize(1280, 720);
        scene.MakeActive();
        SceneAssembly.Build(scene, new GameLaunch(newGame, false, 1, 0, dataDir) { NoTips = true });
    }

    public string SettingsPath => Path.Combine(dataDir, "desktop_settings.json");

    public void Dispose()
    {
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        Warnings.Reset();
        QuitHooks.Reset();
        GameState.ResetAll();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    public T Find<T>(string name) where T : class => scene.Find(name)!.GetBehaviour<T>()!;

    public bool Shown(string name) => scene.Find(name)!.activeInHierarchy;

    public void Hold(params Key[] keys) => _held.UnionWith(keys);

    public void Release(params Key[] keys) => _held.ExceptWith(keys);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>A key down for one frame and up in the next.</summary>
    public void Tap(Key key)
    {
        _held.Add(key);
        Frame();
        _held.Remove(key);
        Frame();
    }

    /// <summary>A press and release of the pointer at the middle of the named element (or a point in it along its width).</summary>
    public void Click(string name, float alongWidth = 0.5f)
    {
        UiBox box = Find<UiRect>(name).screenRect;
        pointer = new Vec2(box.x + box.width * alongWidth, box.center.y);
        Frame(pointerDown: true);
        Frame();
    }

    /// <summary>Keeps the pointer's first button down (or up) in the frames that follow.</summary>
    public void PointerHeld(bool held) => _pointerHeld = held;

    public void Wheel(float turn, Vec2 at)
    {
        pointer = at;
        Frame(scroll: turn);
    }

    private void Frame(bool pointerDown = false, float scroll = 0f)
    {
        input.BeginFrame();
        input.pointerPosition = pointer;
        for (Key key = 0; key < Key.Count; key++)
            input.SetKey(key, _held.Contains(key));
        input.SetButton(0, pointerDown || _pointerHeld);
        if (scroll != 0f)
            input.AddScroll(new Vec2(0f, scroll));
        scene.Step(FrameTime);
    }
}
