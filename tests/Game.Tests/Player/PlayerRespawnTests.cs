/*
 * Runs the whole game as SceneAssembly.Build puts it together, in fixed steps of 0.02 s, from the
 * first spawn through a death to the robot's return. The constructor resets the global state and
 * installs its own input before building, and Dispose replaces the input and removes the data
 * folder. Waits are checked from both sides, with one assert shortly before the expected moment
 * and one shortly after, so changing any wait shifts all the later ones.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Files;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The assembled game from a new world at its base to a death and back: 3 s, the home chunk rebuilt, 1 s more.</summary>
public sealed class PlayerRespawnTests : IDisposable
{
    private const float FrameTime = 0.02f;
    /// <summary>
    /// The test framework makes a new instance for each test, so the Guid gives each test a folder
    /// of its own.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "botworks-respawn-" + Guid.NewGuid().ToString("N"));
    private readonly InputState _input = new();
    private readonly Scene _scene = new();

    public PlayerRespawnTests()
    {
        GameState.ResetAll();
        Input.state = _input;
        SceneAssembly.Build(_scene, new GameLaunch(true, false, 3, 0, _dataDir) { NoTips = true });
    }

    public void Dispose()
    {
        // The folder is released before it is deleted, and the existence check is there because
        // Directory.Delete throws on a missing folder.
        PersistentData.UseFolder(null);
        Input.state = new InputState();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }

    [Fact]
    public void A_new_world_shows_the_starting_base_and_the_robot_appears_at_its_spawner_a_second_later()
    {
        Frames(1);
        Vec2 spawner = PlayerSpawnerCtrl.thisCtrl!.transform.position;
        Assert.True(Vec2.Distance((Vec2)GeneratorCtrl.centerOfWorld + new Vec2(-1.8f, 0f), spawner) < 1e-4f, $"spawner at {spawner}");
        Assert.Equal(spawner, Camera.transform.position);

        // With the frame above this makes 50 frames, or 1.00 s, and the robot is still missing;
        // two more frames bring it.
        Seconds(0.98f);
        Assert.True(GeneralCtrl.player == null);
        Seconds(0.04f);

        Assert.True(GeneralCtrl.player != null);
        Assert.Equal(spawner, GeneralCtrl.player!.transform.position);
    }

    [Fact]
    public void After_a_death_the_home_chunk_is_rebuilt_and_the_robot_returns_to_the_spawner_while_nothing_minds_its_absence()
    {
        Frames(150);
        // Pretend the robot wandered off to the next chunk before it died.
        GeneratorCtrl.dimension = new Vec2(GeneratorCtrl.thisCtrl!.usableWidth, 0f);
        // Kept so that the old chunk can be told from the rebuilt one. The local is not assigned
        // again, so the later check for null passes because a destroyed behaviour compares equal
        // to null.
        ChunkCtrl firstChunk = GeneratorCtrl.currentChunk!;
        PlayerCtrl.thisCtrl!.health = 0;
        Frames(1);
        Vec2 camera = Camera.transform.position;
        Vec2 drone = _scene.FindFirst<PlayersDronCtrl>()!.transform.position;

        // The drone, the camera and the dash button (Shift pressed) carry on without a robot.
        _input.SetKey(Key.LeftShift, true);
        Seconds(2.9f);
        Assert.True(GeneralCtrl.player == null);
        Assert.True(firstChunk != null);
        Assert.Equal(camera, Camera.transform.position);
        Assert.Equal(drone, _scene.FindFirst<PlayersDronCtrl>()!.transform.position);
        Assert.True(PlayerWjoohCtrl.thisCtrl!.btn.interactable);

        // About 2.92 s after the death the old chunk still stood; at 3.12 s it is gone.
        Seconds(0.2f);
        Assert.True(firstChunk == null);
        Seconds(0.5f);
        Assert.Equal(Vec2.zero, GeneratorCtrl.dimension);
        Assert.Equal(Vec2.zero, (Vec2)GeneratorCtrl.currentChunk!.transform.position);
        Seconds(0.8f);
        Assert.True(GeneralCtrl.player == null);

        // The robot is still absent at about 4.42 s after the death and back at 4.62 s.
        Seconds(0.2f);
        Assert.True(GeneralCtrl.player != null);
        Vec2 spawner = PlayerSpawnerCtrl.thisCtrl!.transform.position;
        Assert.Equal(spawner, GeneralCtrl.player!.transform.position);
        Assert.Equal(spawner, Camera.transform.position);
        Assert.Equal(PlayerCtrl.healthMax, PlayerCtrl.thisCtrl!.health);
    }

    private Camera2D Camera => _scene.FindFirst<Camera2D>()!;

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _input.BeginFrame();
            _scene.Step(FrameTime);
        }
    }

    /// <summary>
    /// Rounding keeps a quotient such as 0.98 / 0.02 from being cut to 48 if the float division
    /// lands just under 49.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));
}
