/*
 * Maps a note's pitch number to a drum stroke, synthesises that stroke on first use and afterwards
 * mixes the stored buffers into the target. Play fills the cache through Stroke, which builds a
 * take from a thump, filtered noise or both. The note's length is ignored, so a stroke sounds for
 * its own duration. Cache and hit counter are unsynchronised while parts render in parallel, so
 * each part needs its own instance.
 */
using Botworks.Game.Content.Audio.Effects;
using Botworks.Game.Content.Audio.Synthesis;

namespace Botworks.Game.Content.Audio.Music;

/// <summary>
/// Hand drums and a shaker, one stroke per <see cref="DrumVoice"/>. Each stroke is rendered once in two takes
/// that alternate, so a repeated pattern does not sound machine-gunned.
/// </summary>
public sealed class HandDrumInstrument : IInstrument
{
    private const int Takes = 2;

    private readonly float _tuning;
    private readonly Dictionary<int, float[][]> _strokes = new();
    /// <summary>
    /// Counts hits across all strokes, so the take depends on a hit's place in the part, not on how
    /// often that stroke has sounded.
    /// </summary>
    private int _hits;

    /// <param name="tuning">Scales the skins' pitch: bongos sit higher than a frame drum.</param>
    public HandDrumInstrument(float tuning = 1f) => _tuning = tuning;

    public void Play(float[] target, int offset, int pitch, float seconds, float velocity)
    {
        if (!_strokes.TryGetValue(pitch, out float[][]? takes))
        {
            takes = new float[Takes][];
            for (int take = 0; take < Takes; take++)
                takes[take] = Stroke((DrumVoice)pitch, take);
            _strokes[pitch] = takes;
        }
        Mixer.Add(target, takes[_hits++ % Takes], offset, velocity);
    }

    private float[] Stroke(DrumVoice voice, int take)
    {
        // Fixed seeds make the noise repeatable, and the step of ten keeps voices apart: Dum uses
        // 1260 and 1261, Tek 1280 and 1281.
        int seed = 900 + 10 * (int)voice + take;
        float vary = 1f + 0.02f * take;
        switch (voice)
        {
            case DrumVoice.Dum:
            {
                float[] dum = SoundParts.Thump(0.5f, new PitchSweep(120f * _tuning * vary, 78f * _tuning, 0.06f), 0.16f);
                Mixer.Add(dum, SoundParts.Noise(0.05f, seed, new OnePoleLowPass(900f), 0.012f), gain: 0.3f);
                return dum;
            }
            case DrumVoice.Tek:
            case DrumVoice.Ka:
            {
                float colour = (voice == DrumVoice.Tek ? 2800f : 2100f) * _tuning * vary;
                float[] rim = SoundParts.Noise(0.12f, seed, new ResonantFilter(FilterMode.BandPass, colour, 1.8f), 0.025f, attack: 0.0008f);
                Mixer.Add(rim, SoundParts.Thump(0.12f, new PitchSweep(460f * _tuning, 400f * _tuning, 0.02f), 0.035f, attack: 0.0008f), gain: 0.5f);
                if (voice == DrumVoice.Ka)
                    Mixer.Scale(rim, 0.55f);
                return rim;
            }
            case DrumVoice.Shaker:
                return SoundParts.Noise(0.09f, seed, new OnePoleHighPass(5500f), 0.025f, attack: 0.012f);
            // Takes both bongos and any pitch without a case; a note name such as C4 (60) sounds
            // as the low bongo.
            default:
            {
                float skin = (voice == DrumVoice.BongoHigh ? 440f : 300f) * _tuning * vary;
                float[] bongo = SoundParts.Thump(0.25f, new PitchSweep(skin * 1.15f, skin, 0.02f), 0.07f, attack: 0.001f);
                Mixer.Add(bongo, SoundParts.Noise(0.03f, seed, new ResonantFilter(FilterMode.BandPass, skin * 5f, 1.5f), 0.006f), gain: 0.4f);
                return bongo;
            }
        }
    }
}
