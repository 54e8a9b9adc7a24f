/*
 * Tests how MusicCtrl picks a theme for the biome under the robot and fades between themes,
 * without real sound. Most tests build a MusicScene, set MusicCtrl.currentGlobalBiom as the game
 * would, step a number of frames and read the audio source's clip and volume. A change runs in
 * order: the old theme fades out, the clip is set from the biome reported at that moment, the new
 * theme fades in, and then prevGlobalBiom catches up. The biomes are static, so each scene begins
 * with a reset.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>The biome music on the silent device: which theme plays, and the fades between themes.</summary>
public sealed class MusicTests
{
    /// <summary>
    /// At 0.25 a second, one frame changes the volume by 0.025, so a whole fade between 0 and 0.5
    /// takes about 20 frames. The frame counts in the tests rest on that, with a few to spare, so
    /// changing this value means working them out again.
    /// </summary>
    private const float FrameTime = 0.1f;
    private const float MaximumVolume = 0.5f;

    [Theory]
    [InlineData(BiomID.Grassland, 0)]
    [InlineData(BiomID.Jungle, 1)]
    [InlineData(BiomID.Desert, 2)]
    [InlineData(BiomID.Arctic, 3)]
    [InlineData(BiomID.waterBlock, 3)]
    [InlineData(BiomID.lenght, 3)]
    public void Each_biome_has_its_theme_and_everything_else_the_arctic_one(BiomID biom, int expected)
    {
        // The result is a position in biomTheme, so the order in which that array is filled has to
        // match these numbers.
        Assert.Equal(expected, MusicCtrl.MusicIndexOf(biom));
    }

    [Fact]
    public void The_first_biome_starts_its_theme_at_once_and_fades_it_in_up_to_the_maximum()
    {
        var music = new MusicScene();
        // Until a biome is reported, passing time alone must not start a theme.
        music.Frames(3);
        Assert.False(music.source.isPlaying);

        MusicCtrl.currentGlobalBiom = BiomID.Jungle;
        music.Frames(1);
        Assert.Equal("jungle", music.source.clip!.name);
        Assert.True(music.source.isPlaying);

        // 0.5 at 0.25 a second: two seconds.
        music.Frames(10);
        Assert.InRange(music.source.volume, 0.2f, 0.3f);
        // prevGlobalBiom changes when the fade-in is complete and not when the clip starts, so
        // halfway through it still has its initial value.
        Assert.Equal(BiomID.lenght, MusicCtrl.prevGlobalBiom);
        music.Frames(11);
        Assert.Equal(MaximumVolume, music.source.volume);
        Assert.Equal(BiomID.Jungle, MusicCtrl.prevGlobalBiom);
    }

    [Fact]
    public void Walking_into_another_biome_fades_the_theme_out_then_the_new_one_in()
    {
        var music = new MusicScene();
        music.Settle(BiomID.Grassland);

        MusicCtrl.currentGlobalBiom = BiomID.Desert;
        // Eleven frames take about 0.275 off 0.5, so the old theme is still on at about 0.225.
        // Eleven more pass zero near frame 20, which leaves the new theme a frame or two to rise.
        music.Frames(11);
        Assert.Equal("grassland", music.source.clip!.name);
        Assert.InRange(music.source.volume, 0.2f, 0.3f);

        music.Frames(11);
        Assert.Equal("desert", music.source.clip!.name);
        Assert.True(music.source.volume < 0.1f);
        music.Frames(22);
        Assert.Equal(MaximumVolume, music.source.volume);
        Assert.Equal(BiomID.Desert, MusicCtrl.prevGlobalBiom);
    }

    [Fact]
    public void The_same_biome_reported_again_and_again_changes_nothing()
    {
        var music = new MusicScene();
        music.Settle(BiomID.Grassland);
        AudioClip playing = music.source.clip!;

        // The biome is set before each frame and the volume checked after it, so even a dip of a
        // single frame would show.
        for (int i = 0; i < 30; i++)
        {
            MusicCtrl.currentGlobalBiom = BiomID.Grassland;
            music.Frames(1);
            Assert.Equal(MaximumVolume, music.source.volume);
        }

        Assert.Same(playing, music.source.clip);
        Assert.True(music.source.isPlaying);
    }

    [Fact]
    public void A_biome_left_again_during_the_fade_out_gives_the_theme_of_the_biome_under_the_robot_when_the_clip_is_set()
    {
        var music = new MusicScene();
        music.Settle(BiomID.Grassland);

        MusicCtrl.currentGlobalBiom = BiomID.Desert;
        // Five frames into a fade-out of about twenty, the target changes. Desert is passed over,
        // because the clip is chosen at the end of the fade-out.
        music.Frames(5);
        MusicCtrl.currentGlobalBiom = BiomID.Arctic;
        music.Frames(25);

        Assert.Equal("arctic", music.source.clip!.name);
        music.Frames(22);
        Assert.Equal(BiomID.Arctic, MusicCtrl.prevGlobalBiom);
    }

    [Fact]
    public void A_biome_entered_during_the_fade_in_gets_its_theme_once_the_fade_in_is_over()
    {
        var music = new MusicScene();
        music.Settle(BiomID.Grassland);

        MusicCtrl.currentGlobalBiom = BiomID.Desert;
        music.Frames(25);
        Assert.Equal("desert", music.source.clip!.name);
        MusicCtrl.currentGlobalBiom = BiomID.Jungle;
        // Desert is about five frames into its fade-in when jungle is reported. These 25 frames
        // finish that fade, make Desert the previous biome and begin the next fade-out; the 45
        // after them cover the rest of it and jungle's whole fade-in.
        music.Frames(25);
        Assert.Equal(BiomID.Desert, MusicCtrl.prevGlobalBiom);

        music.Frames(45);
        Assert.Equal("jungle", music.source.clip!.name);
        Assert.Equal(MaximumVolume, music.source.volume);
        Assert.Equal(BiomID.Jungle, MusicCtrl.prevGlobalBiom);
    }

    [Fact]
    public void A_theme_still_being_made_is_waited_for_without_holding_up_the_frames()
    {
        using var ready = new ManualResetEventSlim();
        // The factory blocks until ready is set, which this same thread does after the frames. If
        // a frame made the value on this thread, the test would hang, so the theme has to be made
        // on another one.
        var slow = new Lazy<AudioClip>(() =>
        {
            ready.Wait();
            return MusicScene.Clip("grassland");
        });
        var music = new MusicScene(slow);
        MusicCtrl.currentGlobalBiom = BiomID.Grassland;
        music.Frames(5);
        Assert.False(music.source.isPlaying);

        ready.Set();
        // The test does not ask for slow.Value itself, so it is the music's own request that must
        // finish. After ten seconds the wait gives up and the checks below decide.
        SpinWait.SpinUntil(() => slow.IsValueCreated, TimeSpan.FromSeconds(10));
        music.Frames(1);

        Assert.Equal("grassland", music.source.clip!.name);
        Assert.True(music.source.isPlaying);
    }

    [Fact]
    public void Where_nothing_can_be_heard_the_music_follows_the_biome_with_stand_ins_and_makes_no_theme()
    {
        GameState.ResetAll();
        var scene = new Scene();
        scene.MakeActive();
        MusicCtrl music = MusicAssembly.Build(scene);
        Assert.False(AudioOutput.device.isAudible);
        // A Lazy reports IsValueCreated once its value exists, so this shows that no factory is
        // left to run later.
        Assert.All(music.biomTheme, theme => Assert.True(theme.IsValueCreated));

        MusicCtrl.currentGlobalBiom = BiomID.Desert;
        scene.Step(FrameTime);

        Assert.Equal("musicDesert", music.audSrcEnvironment!.clip!.name);
    }

    private sealed class MusicScene
    {
        public MusicScene(Lazy<AudioClip>? grassland = null)
        {
            // The reset comes before the scene, or a biome left by an earlier test could start a
            // fade in this one.
            GameState.ResetAll();
            scene = new Scene();
            scene.MakeActive();
            SceneObject o = scene.CreateObject("Music");
            // Volume 0 makes the first theme a plain fade-in, and looping keeps the very short
            // clip playing over many frames.
            source = o.AddBehaviour(new AudioSource { loop = true, volume = 0f, channel = AudioChannel.Music });
            o.AddBehaviour(new MusicCtrl
            {
                maximumVolume = MaximumVolume,
                audSrcEnvironment = source,
                biomTheme = new[] { grassland ?? Made("grassland"), Made("jungle"), Made("desert"), Made("arctic") },
            });
        }

        public Scene scene { get; }
        public AudioSource source { get; }

        public static AudioClip Clip(string name) => new(name, new float[441], 44100);

        /// <summary>The biome's theme playing at the full volume.</summary>
        public void Settle(BiomID biom)
        {
            // 25 frames cover one fade-in from silence, so this suits a fresh scene; coming from
            // another theme would take two fades, about 40 frames. The check stops a test whose
            // starting point was not reached.
            MusicCtrl.currentGlobalBiom = biom;
            Frames(25);
            Assert.Equal(MaximumVolume, source.volume);
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                scene.Step(FrameTime);
        }

        /// <summary>
        /// Built from a finished value and not from a factory, so the theme is ready in the first
        /// frame that wants it.
        /// </summary>
        private static Lazy<AudioClip> Made(string name) => new(Clip(name));
    }
}
