/*
 * Selects which output ResonantFilter.Process returns; its switch defaults to high pass.
 */
namespace Botworks.Game.Content.Audio.Synthesis;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
