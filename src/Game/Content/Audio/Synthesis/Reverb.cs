namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// A small mono room: parallel damped combs into all-passes (the classic Schroeder/Freeverb layout). Returns only
/// the wet signal, so callers choose the mix.
/// </summary>
public sealed class Reverb : ISampleProcessor
{
    // Mutually prime lengths at 44.1 kHz so the combs' echoes do not line up into a metallic ring.
    private static readonly int[] _combLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] _allPassLengths = { 556, 441, 341, 225 };

    private readonly CombFilter[] _combs;
    private readonly AllPassFilter[] _allPasses;
    private readonly OnePoleLowPass _preDelayTone;

    /// <param name="decaySeconds">Time for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 bright, towards 1 a soft, dark tail.</param>
    public Reverb(float decaySeconds, float damping)
    {
        _combs = new CombFilter[_combLengths.Length];
        for (int i = 0; i < _combs.Length; i++)
        {
            int length = _combLengths[i];
            _combs[i] = new CombFilter(length, CombFilter.FeedbackFor(length, decaySeconds), damping);
        }
        _allPasses = new AllPassFilter[_allPassLengths.Length];
        for (int i = 0; i < _allPasses.Length; i++)
            _allPasses[i] = new AllPassFilter(_allPassLengths[i]);
        _preDelayTone = new OnePoleLowPass(6000f);
    }

    public float Process(float input)
    {
        float x = _preDelayTone.Process(input) * (1f / 8f);
        float sum = 0f;
        for (int i = 0; i < _combs.Length; i++)
            sum += _combs[i].Process(x);
        for (int i = 0; i < _allPasses.Length; i++)
            sum = _allPasses[i].Process(sum);
        return sum;
    }
}
