/*
 * The oscillator shapes that a synthesised sound can choose between.
 */
namespace Botworks.Game.Content.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Pulse,
}
