namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// One instrument's line in a song. A line shorter than the song repeats (its length must divide the song's).
/// <paramref name="reverbSend"/> is how much of it goes into the room; an echo, when its time is above 0, repeats
/// the line every <paramref name="echoBeats"/> beats with <paramref name="echoFeedback"/>.
/// </summary>
public sealed record SongVoice(
    string name,
    IInstrument instrument,
    NoteSequence notes,
    float gain,
    float reverbSend,
    float echoBeats = 0f,
    float echoFeedback = 0f);
