using Botworks.Game.Content.Audio;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>The biome music: its controller and looping source on the music channel, starting silent so the first theme fades in.</summary>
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
            biomTheme = SoundLibrary.BiomeThemes(),
        });
    }
}
