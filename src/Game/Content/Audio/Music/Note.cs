namespace Botworks.Game.Content.Audio.Music;

/// <summary>One note of a part: when it starts and how long it is held, in beats; its MIDI pitch; its loudness 0..1.</summary>
public readonly record struct Note(float startBeat, float beats, int pitch, float velocity);
