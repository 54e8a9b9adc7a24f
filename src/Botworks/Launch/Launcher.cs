using System.Reflection;
using Botworks.Game.Content;
using Botworks.Game.Content.Gallery;
using Botworks.Game.Content.Scene;
using Botworks.Game.Persistence;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Rendering;
using Botworks.TestScene;
using Scene = Botworks.Platform.Scenes.Scene;

namespace Botworks.Launch;

/// <summary>
/// One run of the program: checks its paths, builds the scene, opens the window (or not), runs frames until
/// Escape, the window's close button or a limit, then runs the quit hooks (the game's save) and writes the
/// screenshot and the report. Returns 1 when one of those could not be written after all.
/// </summary>
public static class Launcher
{
    /// <summary>"1" shows the drawing test scene instead of the game; "bench" adds 5,000 sprites and 200 interface elements and draws unpaced.</summary>
    public const string TestSceneVariable = "BOTWORKS_TEST_SCENE";

    /// <summary>"1" draws a marker on every path-grid node; Y redraws them.</summary>
    public const string DebugPathfindingVariable = "BOTWORKS_DEBUG_PATHFINDING";

    public static int Run(LaunchOptions options)
    {
        AppInfo.version = VersionString();
        if (options.dataDir is not null)
            PersistentData.UseFolder(options.dataDir);
        string? testScene = Environment.GetEnvironmentVariable(TestSceneVariable);
        bool benchmark = testScene == "bench";
        InputScript? script = options.inputScript is null ? null : LoadScript(options.inputScript);
        StartChecks.Run(options);

        bool testSceneShown = benchmark || testScene == "1";
        var launch = new GameLaunch(options.newGame, options.continueGame, options.seed, options.turn, options.dataDir)
        {
            DebugPathfinding = Environment.GetEnvironmentVariable(DebugPathfindingVariable) == "1",
            Give = options.give,
            Scenario = options.scenario,
            // A scenario is a world for measuring, which a tip's pause would spoil.
            NoTips = options.noTips || options.scenario is not null,
            // Headless, no one could ever close a tip, and its pause would hold a timed run for good; the world keeps
            // the player's own switch.
            HideTipsForRun = options.headless,
        };
        // The window opens while the pictures are painted on workers; building the scene then waits for them.
        if (!testSceneShown)
            ArtWarmUp.Start(withMenu: !options.gallery && launch.showsMenu);
        using IPlatformBackend backend = options.headless ? new HeadlessBackend(options.dt) : new RaylibBackend(uncapped: benchmark);

        var scene = new Scene { errorHandler = new BehaviourErrorLog(Console.Error).Report };
        if (options.gallery)
            GalleryScene.Build(scene);
        else if (testSceneShown)
            TestSceneBuilder.Build(scene, benchmark);
        else
            SceneAssembly.Build(scene, launch);
        if (options.continueGame)
            CheckSavedWorld();

        var runner = new FrameRunner(new QuitAwareBackend(backend), scene);
        if (script is not null)
        {
            var player = new InputScriptPlayer(script, Input.state);
            runner.BeforeStep = player.Apply;
        }
        RaylibBackend? window = backend as RaylibBackend;
        if (options.screenshot is not null && window is not null)
            runner.BeforeLastDraw = () => window.RequestScreenshot(options.screenshot);
        runner.Run(new RunLimits(options.frames, options.seconds));

        QuitHooks.RunAll();
        int code = 0;
        if (options.screenshot is not null && window?.screenshotProblem is string shot)
            code = Failed("--screenshot", options.screenshot, shot);
        if (options.report is not null)
        {
            try
            {
                RunReport.WriteFile(options.report, runner.Stats, ReportSections.all);
            }
            catch (Exception e) when (FileProblems.IsFileError(e))
            {
                code = Failed("--report", options.report, "cannot be written: " + FileProblems.Describe(e));
            }
        }
        return code;
    }

    /// <summary>A world that cannot be continued is said before any window opens, and nothing is written.</summary>
    private static void CheckSavedWorld()
    {
        // The drawing test scenes have no world to continue.
        if (SaveLoadManager.thisCtrl == null)
            return;
        string? problem = SaveLoadManager.ProblemWithSavedWorld();
        if (problem is not null)
            throw new StartFailedException("--continue: " + problem);
    }

    private static int Failed(string option, string path, string problem)
    {
        Console.Error.WriteLine($"botworks: {option} {CommandLine.Quote(path)}: {problem}");
        return 1;
    }

    private static InputScript LoadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (Exception e) when (e is InputScriptException || FileProblems.IsFileError(e))
        {
            throw new CommandLineException("--input-script " + CommandLine.Quote(path) + ": " + e.Message);
        }
    }

    private static string VersionString()
    {
        string? informational = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
            return "0.0.0";
        int plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
