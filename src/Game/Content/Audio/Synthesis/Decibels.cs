/*
 * Converts amplitude gain to decibels and back.
 */
namespace Botworks.Game.Content.Audio.Synthesis;

public static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>
    /// Zero or negative gain gives −180 dB.
    /// </summary>
    public static float FromGain(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-9f));
}
