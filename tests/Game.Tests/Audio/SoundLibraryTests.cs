/*
 * Checks the game's sound library for format, loudness, length, seamless loops and repeatable
 * synthesis. Clips reads a library property by name and returns an array whether it holds one clip
 * or several, so the theories can run from lists of names. For repeatability, EffectBuilders and
 * Openings find builder methods by reflection and hand them back as delegates, which Hashes runs
 * and fingerprints by clip name. The name lists here and the builders in the content assembly must
 * therefore stay in step.
 */
using System.Reflection;
using System.Security.Cryptography;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Audio.Effects;
using Botworks.Game.Content.Audio.Music;
using Botworks.Platform.Audio;

namespace Botworks.Game.Tests.Audio;

public class SoundLibraryTests
{
    // The sounds the scene hands to its sources, by the names other code reaches them with.
    private static readonly string[] _sounds =
    {
        "footstepsSand", "footstepsSnow", "footstepsPlain", "gatheringLoop", "click", "itemDrop", "takeAll", "itemPickup", "place",
        "rotate", "dash", "waterFill", "watering", "cleanerLoop", "forgeLoop", "pressLoop", "sawLoop", "drillLoop",
        "assemblerLoop", "generatorLoop", "teleporterSending", "missionCompleted", "wireBuzz", "alarm", "enemyShot",
        "turretShot", "blasterShot", "enemySteps", "robotSteps", "spawnerAppear", "scanner", "healerBeam", "explosion",
        "sortTick", "tunnelDrop",
        "musicGrassland", "musicJungle", "musicDesert", "musicArctic",
    };

    public static TheoryData<string> Sounds => new(_sounds);

    // Played with the source's loop flag on, so their last sample runs straight into the first.
    public static TheoryData<string> Loops => new()
    {
        "gatheringLoop", "cleanerLoop", "forgeLoop", "pressLoop", "sawLoop", "drillLoop", "assemblerLoop",
        "generatorLoop", "alarm", "healerBeam", "musicGrassland", "musicJungle", "musicDesert", "musicArctic",
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_a_clean_audible_mono_clip_of_its_kind_of_length(string sound)
    {
        foreach (AudioClip clip in Clips(sound))
        {
            Assert.Equal(44100, clip.sampleRate);
            Assert.Equal(1, clip.channels);
            // The finite test is needed beside the range test because NaN > 1 is false. FindIndex
            // returns -1 when no sample fails.
            int bad = Array.FindIndex(clip.samples, s => !float.IsFinite(s) || MathF.Abs(s) > 1f);
            // The message is built even when the check passes, so index 0 replaces -1 to keep the
            // array access in range.
            Assert.True(bad < 0, $"{clip.name} has the sample {(bad < 0 ? 0 : clip.samples[bad])} at {bad}.");
            // Dense loops peak low at the same loudness, so audibility is judged on the average: -40 dBFS at least.
            Assert.True(Signal.Rms(clip.samples) > 0.01f, $"{clip.name} is nearly silent.");
            if (sound.StartsWith("music", StringComparison.Ordinal))
                Assert.InRange(clip.length, 30f, 45f);
            else
                Assert.InRange(clip.length, 0.03f, 3f);
        }
    }

    [Theory]
    [InlineData("footstepsSand")]
    [InlineData("footstepsSnow")]
    [InlineData("footstepsPlain")]
    public void Footsteps_come_in_several_different_variants(string sound)
    {
        AudioClip[] variants = Clips(sound);

        Assert.True(variants.Length >= 3, $"{sound} has {variants.Length} variants.");
        Assert.Equal(variants.Length, variants.Select(v => Hash(v)).Distinct().Count());
        // Names must differ too, since the repeatability test uses them as dictionary keys.
        Assert.Equal(variants.Length, variants.Select(v => v.name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_from_their_end_into_their_start_without_a_click(string sound)
    {
        float[] s = Clips(sound)[0].samples;
        const int around = 64;
        float largestNearby = 0f;
        // Measures the 63 steps after the start and the 63 before the end, so the clip needs at
        // least 64 samples.
        for (int i = 1; i < around; i++)
        {
            largestNearby = MathF.Max(largestNearby, MathF.Abs(s[i] - s[i - 1]));
            largestNearby = MathF.Max(largestNearby, MathF.Abs(s[^i] - s[^(i + 1)]));
        }
        float seam = MathF.Abs(s[0] - s[^1]);

        // The seam is judged against the sound's own roughness: with nearby steps up to 0.05, a
        // jump of 0.11 passes. The added 0.01 leaves some room where the ends are almost silent.
        Assert.True(seam <= 2f * largestNearby + 0.01f, $"{sound} jumps by {seam} at its seam; steps nearby are at most {largestNearby}.");
    }

    [Fact]
    public void Sounds_are_the_same_samples_whenever_and_in_whatever_order_they_are_built()
    {
        // Build every sound afresh, in reverse, and compare with the library's: shared random state or time-based
        // seeds would make the two differ. Songs play only their opening bars, twice, so that a run renders each
        // whole song once, for the library.
        Dictionary<string, string> openings = Hashes(Openings());
        // Reverse reorders delegates, not finished clips; each sound is synthesised when Hashes
        // calls its delegate, so the building order really is reversed. The openings are rendered
        // a second time here, to compare with the first.
        Dictionary<string, string> fresh = Hashes(Openings().Concat(EffectBuilders()).Reverse());
        // Songs are left out because a full theme would not match the hash of its eight-beat
        // opening.
        var library = _sounds.Where(s => !IsMusic(s)).SelectMany(Clips).ToDictionary(c => c.name, Hash);

        Assert.Equal(_sounds.Count(IsMusic), openings.Count);
        // Equal counts, with each expected name looked up below, mean both sides hold the same
        // clips. A new effect builder must therefore also have its sound listed in _sounds.
        Assert.Equal(library.Count + openings.Count, fresh.Count);
        Assert.All(library.Concat(openings), pair => Assert.Equal(pair.Value, fresh[pair.Key]));
    }

    private static bool IsMusic(string sound) => sound.StartsWith("music", StringComparison.Ordinal);

    private static Dictionary<string, string> Hashes(IEnumerable<Func<AudioClip[]>> builders)
    {
        var hashes = new Dictionary<string, string>();
        foreach (Func<AudioClip[]> build in builders)
        {
            // Add throws on a name already present, so two builders cannot produce clips of the
            // same name unnoticed.
            foreach (AudioClip clip in build())
                hashes.Add(clip.name, Hash(clip));
        }
        return hashes;
    }

    private static AudioClip[] Clips(string sound)
    {
        // A missing property is reported by name instead of surfacing as a null reference on the
        // next statement.
        PropertyInfo property = typeof(SoundLibrary).GetProperty(sound, BindingFlags.Public | BindingFlags.Static)
            ?? throw new Xunit.Sdk.XunitException($"SoundLibrary has no {sound}.");
        // The last arm also catches null, in which case the type name in the message is blank.
        return property.GetValue(null) switch
        {
            AudioClip clip => new[] { clip },
            AudioClip[] clips => clips,
            var other => throw new Xunit.Sdk.XunitException($"{sound} is a {other?.GetType().Name}."),
        };
    }

    // Every effect builder: a public parameterless method making clips.
    private static IEnumerable<Func<AudioClip[]>> EffectBuilders()
    {
        foreach (MethodInfo method in Parameterless(typeof(StepSounds).Namespace!))
        {
            // Each delegate captures its own method, as the loop variable is new on each pass, so
            // running them later or in another order still calls the right builder.
            if (method.ReturnType == typeof(AudioClip))
                yield return () => new[] { (AudioClip)method.Invoke(null, null)! };
            else if (method.ReturnType == typeof(AudioClip[]))
                yield return () => (AudioClip[])method.Invoke(null, null)!;
        }
    }

    // The first eight beats of every theme, rendered as a loop of their own.
    private static IEnumerable<Func<AudioClip[]>> Openings()
    {
        foreach (MethodInfo method in Parameterless(typeof(Song).Namespace!))
        {
            // Opening drops notes that start at beat 8 or later but keeps the full length of those
            // before it, so a note at 7.5 lasting 2 beats still rings past the end. Lines of 8
            // beats or fewer are untouched and have to divide evenly into 8, or the renderer
            // refuses them.
            if (method.ReturnType == typeof(Song))
                yield return () => new[] { SongRenderer.Render(Opening((Song)method.Invoke(null, null)!, 8)) };
        }
    }

    /// <summary>
    /// Matches the exact namespace, so a builder moved to a nested one is no longer found. Static
    /// property getters count as parameterless methods as well; callers narrow the result by return
    /// type.
    /// </summary>
    private static IEnumerable<MethodInfo> Parameterless(string ns) =>
        typeof(StepSounds).Assembly.GetTypes().Where(t => t.Namespace == ns)
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static)).Where(m => m.GetParameters().Length == 0);

    /// <summary>The first <paramref name="beats"/> of a song; lines shorter than that still repeat.</summary>
    private static Song Opening(Song song, int beats) => song with
    {
        beats = beats,
        parts = song.parts.Select(p => p.notes.beats <= beats ? p : p with
        {
            notes = NoteSequence.Of(p.notes.notes.Where(n => n.startBeat < beats).ToArray(), beats),
        }).ToArray(),
    };

    private static string Hash(AudioClip clip)
    {
        // Hashes the raw bits of the floats, so a difference in the last bit of one sample changes
        // the result; no tolerance applies.
        var bytes = new byte[clip.samples.Length * sizeof(float)];
        Buffer.BlockCopy(clip.samples, 0, bytes, 0, bytes.Length);
        return Convert.ToHexString(SHA256.HashData(bytes));
    }
}
