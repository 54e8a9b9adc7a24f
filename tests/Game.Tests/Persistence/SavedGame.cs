using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Persistence;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The assembled game run headless on a data folder that several runs in a test share, each run starting from a
/// fresh game state as a new process would: on the title screen, or straight into a new world of a fixed seed.
/// </summary>
internal sealed class SavedGame
{
    public const float FrameTime = 1f / 60f;

    /// <param name="scenario">A world the new game then builds by itself, by name.</param>
    public SavedGame(string dataDir, bool newGame = false, string? scenario = null)
    {
        GameState.ResetAll();
        QuitHooks.Reset();
        ReportSections.Clear();
        Input.state = new InputState();
        scene = new Scene();
        SceneAssembly.Build(scene, new GameLaunch(newGame, false, newGame ? 31 : null, newGame ? 2 : null, dataDir) { NoTips = true, Scenario = scenario });
        Frames(1);
    }

    public Scene scene { get; }
    public GeneratorCtrl generator => GeneratorCtrl.thisCtrl!;

    public static string SavePath => PersistentData.PathOf(SaveLoadManager.WorldSaveFileName);

    public string debugText => scene.Find(SaveLoadManager.DebugTextName)!.GetBehaviour<UiText>()!.text;

    public static string NewDataDir() => Path.Combine(Path.GetTempPath(), "botworks-save-" + Guid.NewGuid().ToString("N"));

    public static void RemoveDataDir(string dataDir)
    {
        SaveLoadManager.FinishSaving();
        PersistentData.UseFolder(null);
        QuitHooks.Reset();
        Warnings.Reset();
        Input.state = new InputState();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            scene.Step(FrameTime);
    }

    /// <summary>Saves now and returns the file's bytes.</summary>
    public static byte[] Save()
    {
        SaveLoadManager.SaveWorld();
        return File.ReadAllBytes(SavePath);
    }

    /// <summary>Presses Continue on the title screen; true when the world came back.</summary>
    public bool Continue()
    {
        generator.OnContinueGameFromSaves();
        return GeneralCtrl.currentState == GameStateType.Game;
    }
}
