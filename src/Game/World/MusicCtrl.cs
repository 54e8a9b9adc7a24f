using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.World;

/// <summary>
/// The biome music: it follows the biome region under the robot, which the robot reports, fading the playing
/// theme out and the new one in at a quarter of the volume per second of game time.
/// </summary>
public sealed class MusicCtrl : Behaviour
{
    public const float FadePerSecond = 0.25f;

    /// <summary>The biome region of the block under the robot; <see cref="BiomID.lenght"/> until it stood on one.</summary>
    public static BiomID currentGlobalBiom = BiomID.lenght;

    /// <summary>The biome whose theme plays (or is fading in).</summary>
    public static BiomID prevGlobalBiom = BiomID.lenght;

    public float maximumVolume = 0.6f;
    public AudioSource? audSrcEnvironment;

    /// <summary>
    /// By music index (grassland, jungle, desert, anything else). Themes take long to make, so they are made on a
    /// worker thread from before the first frame; one asked for before it is ready is waited for frame by frame.
    /// </summary>
    public Lazy<AudioClip>[] biomTheme = Array.Empty<Lazy<AudioClip>>();

    static MusicCtrl()
    {
        GameState.Register(ResetStatics);
    }

    public static int MusicIndexOf(BiomID biom) => biom switch
    {
        BiomID.Grassland => 0,
        BiomID.Jungle => 1,
        BiomID.Desert => 2,
        _ => 3,
    };

    protected override void OnBeforeFirstFrame()
    {
        MakeThemesInBackground();
        // So that the first biome the robot reports always counts as a change.
        prevGlobalBiom = BiomID.lenght;
        StartTask(FollowBiome());
    }

    private IEnumerator<Wait> FollowBiome()
    {
        AudioSource? source = audSrcEnvironment;
        if (source == null || biomTheme.Length == 0)
            yield break;
        while (true)
        {
            while (currentGlobalBiom == prevGlobalBiom)
                yield return Wait.EndOfFrame;
            if (source.isPlaying)
            {
                while (source.volume > 0f)
                {
                    source.volume -= FadePerSecond * scene.Time.deltaTime;
                    yield return Wait.EndOfFrame;
                }
                source.Stop();
            }
            // Always the theme of the biome under the robot at this moment, which may have moved on meanwhile.
            BiomID playing;
            while (!ThemeOf(playing = currentGlobalBiom).IsValueCreated)
                yield return Wait.EndOfFrame;
            source.clip = ThemeOf(playing).Value;
            source.Play();
            while (source.volume < maximumVolume)
            {
                source.volume = MathF.Min(maximumVolume, source.volume + FadePerSecond * scene.Time.deltaTime);
                yield return Wait.EndOfFrame;
            }
            // The biome whose theme now plays: one the robot has walked into during the fade-in is a change still
            // to make, not one already made.
            prevGlobalBiom = playing;
        }
    }

    /// <summary>
    /// One worker below the game's priority makes them in turn: several at once, or at the game's priority, take
    /// enough of the machine to be felt in the frames.
    /// </summary>
    private void MakeThemesInBackground()
    {
        Lazy<AudioClip>[] themes = biomTheme;
        bool anyToMake = false;
        for (int i = 0; i < themes.Length; i++)
            anyToMake |= !themes[i].IsValueCreated;
        if (!anyToMake)
            return;
        var worker = new Thread(() =>
        {
            for (int i = 0; i < themes.Length; i++)
                _ = themes[i].Value;
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Music themes",
        };
        worker.Start();
    }

    private Lazy<AudioClip> ThemeOf(BiomID biom) => biomTheme[Math.Min(MusicIndexOf(biom), biomTheme.Length - 1)];

    private static void ResetStatics()
    {
        currentGlobalBiom = BiomID.lenght;
        prevGlobalBiom = BiomID.lenght;
    }
}
