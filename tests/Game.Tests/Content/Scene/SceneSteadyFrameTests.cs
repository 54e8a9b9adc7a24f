using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;

namespace Botworks.Game.Tests.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The whole game scene, as the program runs it, with the robot walking through a new world.</summary>
public sealed class SceneSteadyFrameTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-steady-" + Guid.NewGuid().ToString("N"));

    public SceneSteadyFrameTests() => GameState.ResetAll();

    public void Dispose()
    {
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    // Start biomes; 300 frames: the black fade-in, then walking right and up, with plants swaying into view and out.
    // (Turn 3 first selects something late in the walk: a first selection builds its note once, which is no steady frame.)
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_last_hundred_of_three_hundred_frames_walking_allocate_nothing(int turn)
    {
        var scene = new Scene();
        SceneAssembly.Build(scene, new GameLaunch(true, false, 7, turn, _dataDir));
        var input = new InputState();
        Input.state = input;
        input.SetKey(Key.D, true);
        input.SetKey(Key.W, true);
        int frame = 0;
        long before = 0;
        float startX = 0f;
        var runner = new FrameRunner(new HeadlessBackend(), scene);
        runner.BeforeStep = _ =>
        {
            input.BeginFrame();
            if (++frame != 201)
                return;
            startX = GeneralCtrl.player!.transform.position.x;
            before = GC.GetAllocatedBytesForCurrentThread();
        };
        runner.Run(new RunLimits(300, 0f));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(GeneralCtrl.player!.transform.position.x > startX + 2f, "the robot did not walk");
        Assert.Equal(0, allocated);
    }
}
