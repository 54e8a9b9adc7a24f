namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Attack, decay, sustain and release, in seconds and a sustain level 0..1; the release starts when the gate closes.</summary>
public readonly record struct Adsr(float attack, float decay, float sustain, float release)
{
    /// <summary>The level at <paramref name="time"/> seconds of a note whose gate stays open <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
            return 0f;
        if (time < gate)
            return HeldLevel(time);
        float released = time - gate;
        if (released >= release)
            return 0f;
        return HeldLevel(gate) * (1f - released / release);
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public float Length(float gate) => gate + release;

    private float HeldLevel(float time)
    {
        if (time < attack)
            return time / attack;
        float decayed = time - attack;
        if (decayed < decay)
            return 1f - (1f - sustain) * (decayed / decay);
        return sustain;
    }
}
