using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Player;

/// <summary>
/// Builds the robot: at once where the world starts or a save put it, or after a death, at this spawner
/// once the home chunk has been built again.
/// </summary>
public sealed class PlayerSpawnerCtrl : Behaviour
{
    /// <summary>Game seconds from the death to the removal of the chunk, and from there to the new one.</summary>
    public const float WaitAfterDeath = 3f;
    public const float WaitForChunk = 0.5f;

    public static PlayerSpawnerCtrl? thisCtrl;

    public ParticleEffect? spawnFX;
    public AudioSource? spawnAudSrc;

    static PlayerSpawnerCtrl()
    {
        GameState.Register(() => thisCtrl = null);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        if (spawnFX == null)
            spawnFX = GetBehaviourInChildren<ParticleEffect>(true);
        if (spawnAudSrc == null)
            spawnAudSrc = GetBehaviour<AudioSource>();
    }

    /// <summary>Builds the robot at this spawner after the home chunk, <paramref name="delay"/> seconds after it stands.</summary>
    public void SpawnPlayer(float delay) => StartTask(SpawnTask(delay));

    /// <summary>A new world: the robot appears at this spawner <paramref name="delay"/> seconds from now; the chunk stands already.</summary>
    public void SpawnFirstPlayer(float delay) => StartTask(AppearTask(delay));

    /// <summary>Creates the robot at <paramref name="pos"/> now and puts the camera over it.</summary>
    public static void SpawnPlayerNowInPos(Vec2 pos) => CreatePlayer(Scene.Active, pos);

    private IEnumerator<Wait> SpawnTask(float delay)
    {
        yield return Wait.Seconds(WaitAfterDeath);
        GeneratorCtrl? generator = GeneratorCtrl.thisCtrl;
        if (generator != null)
            generator.DestroyChunks();
        yield return Wait.Seconds(WaitForChunk);
        GeneratorCtrl.dimension = Vec2.zero;
        if (generator != null && !generator.createWholeWorld)
            generator.SpawnChunksInDimensions();
        yield return Wait.Seconds(delay);
        Appear();
    }

    private IEnumerator<Wait> AppearTask(float delay)
    {
        yield return Wait.Seconds(delay);
        Appear();
    }

    private void Appear()
    {
        if (CreatePlayer(scene, transform.position) == null)
            return;
        if (spawnFX != null)
            spawnFX.Play();
        if (spawnAudSrc != null)
            spawnAudSrc.Play();
    }

    private static SceneObject? CreatePlayer(Scene scene, Vec2 pos)
    {
        ObjectTemplate? template = GeneralCtrl._playerTemplate;
        if (template == null)
            return null;
        SceneObject player = scene.Instantiate(template, pos);
        GeneralCtrl.player = player;
        Camera2D? camera = scene.FindFirst<Camera2D>();
        if (camera != null)
            camera.transform.position = pos;
        return player;
    }
}
