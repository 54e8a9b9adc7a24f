namespace Botworks.Game.Content.Audio.Music;

/// <summary>A music loop: its tempo, its length in beats, its parts and the room they play in.</summary>
public sealed record Song(
    string name,
    float beatsPerMinute,
    int beats,
    float reverbSeconds,
    float reverbDamping,
    SongVoice[] parts)
{
    public float secondsPerBeat => 60f / beatsPerMinute;

    public float seconds => beats * secondsPerBeat;
}
