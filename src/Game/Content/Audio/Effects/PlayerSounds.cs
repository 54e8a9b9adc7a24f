/*
 * Renders the sounds of the player's robot as arrays of samples, computed from oscillators, seeded
 * noise and filters. Each public method fills a buffer, layers further parts over it where needed,
 * and hands it to ClipMaker, which turns it into a one-shot or a loop. Oscillators, filters and
 * noise carry state from one sample to the next, so each is created afresh per call and must be
 * stepped in sample order. The two water sounds share Bubble for their droplets.
 */
using Botworks.Game.Content.Audio.Synthesis;
using Botworks.Platform.Audio;

namespace Botworks.Game.Content.Audio.Effects;

/// <summary>What the player's robot does: dashing, gathering, water and the scanner.</summary>
public static class PlayerSounds
{
    /// <summary>A whoosh: noise through a band that sweeps up and falls back as the air rushes past.</summary>
    public static AudioClip Dash()
    {
        var whoosh = new float[SampleRate.Samples(0.5f)];
        var noise = new WhiteNoise(501);
        var band = new ResonantFilter(FilterMode.BandPass, 400f, 1.6f);
        var rise = new PitchSweep(350f, 2800f, 0.16f);
        var fall = new PitchSweep(2800f, 700f, 0.3f);
        for (int i = 0; i < whoosh.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            // The falling sweep counts its time from the changeover, and both sweeps name 2800 Hz
            // there, so the band turns round without a jump. Change the 0.16 s in all three places
            // together.
            band.SetCutoff(t < 0.16f ? rise.At(t) : fall.At(t - 0.16f));
            whoosh[i] = band.Process(noise.Next()) * Envelope.Swell(t, 0.13f, 0.5f);
        }
        return ClipMaker.OneShot("dash", whoosh);
    }

    /// <summary>A balloon filling: bubbles whose pitch climbs as the water rises, over a soft gurgle.</summary>
    public static AudioClip WaterFill()
    {
        const float length = 0.9f;
        var fill = new float[SampleRate.Samples(length)];
        var random = new WhiteNoise(511);
        float time = 0.02f;
        // Stopping 0.12 s early leaves room for the longest bubble: one started just before 0.78 s
        // lasts at most 0.06 s and ends by 0.84 s, inside the 0.9 s buffer.
        while (time < length - 0.12f)
        {
            float progress = time / length;
            // Halfway through, the factor is 1.4, so the 380 to 520 Hz range becomes 532 to 728
            // Hz. Pitch, length, gain and gap all draw from one generator, so adding or reordering
            // a draw changes every bubble after it.
            float pitch = random.Range(380f, 520f) * (1f + 0.8f * progress);
            Mixer.Add(fill, Bubble(pitch, random.Range(0.03f, 0.06f)), SampleRate.Samples(time), random.Range(0.5f, 1f));
            time += random.Range(0.035f, 0.08f);
        }
        float[] gurgle = SoundParts.Noise(length, 512, new ResonantFilter(FilterMode.BandPass, 500f, 0.9f), 0.5f, attack: 0.08f);
        Mixer.Add(fill, gurgle, gain: 0.12f);
        // The gurgle decays slowly and would still sound at the buffer's end, so the fade must
        // follow the mixing.
        Mixer.FadeOut(fill, 0.15f);
        return ClipMaker.OneShot("waterFill", fill);
    }

    /// <summary>Water poured on a crop: a splashing hiss with a wobbling colour and a few drops.</summary>
    public static AudioClip Watering()
    {
        const float length = 1.2f;
        var pour = new float[SampleRate.Samples(length)];
        var noise = new WhiteNoise(521);
        var band = new ResonantFilter(FilterMode.BandPass, 1800f, 0.8f);
        var wobble = new OnePoleLowPass(12f);
        var wobbleNoise = new WhiteNoise(522);
        for (int i = 0; i < pour.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float gurgle = wobble.Process(wobbleNoise.Next());
            // The same slow noise moves colour and loudness together: a gurgle of 0.05 gives 2340
            // Hz and a gain of 0.85 before the swell.
            band.SetCutoff(1800f * (1f + 6f * gurgle));
            pour[i] = band.Process(noise.Next()) * (0.7f + 3f * MathF.Abs(gurgle)) * Envelope.Swell(t, 0.1f, length);
        }
        var drops = new WhiteNoise(523);
        // Softens only the hiss; the drops are added afterwards and keep their brightness.
        Mixer.Filter(pour, new OnePoleLowPass(5000f));
        for (int d = 0; d < 6; d++)
            Mixer.Add(pour, Bubble(drops.Range(900f, 1500f), 0.025f), SampleRate.Samples(drops.Range(0.1f, length - 0.2f)), 0.35f);
        return ClipMaker.OneShot("watering", pour);
    }

    /// <summary>Tool work in a steady rhythm: two strikes a loop, each a knock with a scratch of grit after it.</summary>
    public static AudioClip GatheringLoop()
    {
        const float loop = 1.2f;
        float[] rendered = ClipMaker.LoopBuffer(loop);
        float[] strike = SoundParts.Thump(0.2f, new PitchSweep(210f, 110f, 0.05f), 0.04f);
        Mixer.Add(strike, SoundParts.Noise(0.06f, 531, new ResonantFilter(FilterMode.BandPass, 1100f, 1.4f), 0.012f), gain: 0.8f);
        float[] scratch = SoundParts.Noise(0.25f, 532, new ResonantFilter(FilterMode.BandPass, 2600f, 1.1f), 0.07f, attack: 0.02f);
        Mixer.Add(scratch, SoundParts.Crackle(0.25f, 533, 900f, 0.003f, 3500f), gain: 0.5f);
        // Strikes fall 0.6 s apart, half a loop. The third, at 1.25 s, is the first one again a
        // loop later, filling the overlap past 1.2 s so that the seam matches; the scratches
        // follow the same pattern 0.05 s behind.
        float[] strikes = { 0.05f, 0.65f, 1.25f };
        SoundParts.Repeat(rendered, strike, strikes);
        SoundParts.Repeat(rendered, scratch, new[] { 0.1f, 0.7f, 1.3f }, 0.45f);
        return ClipMaker.Loop("gatheringLoop", rendered, loop, -20f);
    }

    /// <summary>A sonar ping that bends down a little and echoes away.</summary>
    public static AudioClip Scanner()
    {
        var ping = new float[SampleRate.Samples(1.6f)];
        var sine = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Sine);
        var bend = new PitchSweep(1250f, 1150f, 0.4f);
        for (int i = 0; i < ping.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            float frequency = bend.At(t);
            ping[i] = (sine.Next(frequency) + 0.15f * overtone.Next(frequency * 2.01f)) * Envelope.Strike(t, 0.004f, 0.12f);
        }
        var echo = new CombFilter(SampleRate.Samples(0.23f), 0.45f, 0.35f);
        // Each sample enters the comb before it is overwritten, so the echo is fed the dry ping
        // only.
        for (int i = 0; i < ping.Length; i++)
            ping[i] += 0.6f * echo.Process(ping[i]);
        Mixer.FadeOut(ping, 0.3f);
        return ClipMaker.OneShot("scanner", ping);
    }

    /// <summary>
    /// The pitch climbs to 1.9 times its start over the bubble's length, 400 Hz to 760 Hz for
    /// example, and the decay scales with that length, so short bubbles also die sooner.
    /// </summary>
    private static float[] Bubble(float pitch, float seconds)
    {
        var bubble = new float[SampleRate.Samples(seconds)];
        var sine = new Oscillator(Waveform.Sine);
        var rise = new PitchSweep(pitch, pitch * 1.9f, seconds);
        for (int i = 0; i < bubble.Length; i++)
        {
            float t = SampleRate.Seconds(i);
            bubble[i] = sine.Next(rise.At(t)) * Envelope.Strike(t, 0.003f, seconds * 0.35f);
        }
        return bubble;
    }
}
