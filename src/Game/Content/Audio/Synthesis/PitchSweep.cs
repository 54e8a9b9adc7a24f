namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>An exponential glide between two frequencies (even steps in pitch, as the ear hears them), then held.</summary>
public readonly record struct PitchSweep(float fromHz, float toHz, float seconds)
{
    public float At(float time)
    {
        float progress = Math.Clamp(time / seconds, 0f, 1f);
        return fromHz * MathF.Pow(toHz / fromHz, progress);
    }
}
