using Botworks.Game.Content.Audio;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The biome music: its controller and looping source on the music channel, starting at volume 0 so that the
/// first theme fades in.
/// </summary>
public static class MusicAssembly
{
    /// <summary>Themes play below the effects; the music volume of the settings scales this.</summary>
    public const float MaximumVolume = 0.6f;

    public static MusicCtrl Build(Scene scene)
    {
        SceneObject music = scene.CreateObject("Music");
        AudioSource source = music.AddBehaviour(new AudioSource { loop = true, volume = 0f, channel = AudioChannel.Music });
        return music.AddBehaviour(new MusicCtrl
        {
            maximumVolume = MaximumVolume,
            audSrcEnvironment = source,
            biomTheme = AudioOutput.device.isAudible ? SoundLibrary.BiomeThemes() : SilentThemes(),
        });
    }

    /// <summary>
    /// Where nothing can be heard the themes are not worth their seconds of making: a second of silence stands in
    /// for each, and the music follows the biome all the same.
    /// </summary>
    public static Lazy<AudioClip>[] SilentThemes()
    {
        string[] names = { "musicGrassland", "musicJungle", "musicDesert", "musicArctic" };
        var themes = new Lazy<AudioClip>[names.Length];
        for (int i = 0; i < names.Length; i++)
            themes[i] = new Lazy<AudioClip>(new AudioClip(names[i], new float[SampleRate], SampleRate));
        return themes;
    }

    private const int SampleRate = 44100;
}
