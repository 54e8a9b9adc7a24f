namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>Every sound of the game is mono at one rate, so clips mix without resampling.</summary>
public static class SampleRate
{
    public const int Hz = 44100;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Hz);

    public static float Seconds(int sample) => sample * (1f / Hz);
}
