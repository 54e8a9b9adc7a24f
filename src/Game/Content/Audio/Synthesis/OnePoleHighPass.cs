namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>What a one-pole low pass leaves out: removes rumble and DC, keeps the hiss.</summary>
public sealed class OnePoleHighPass : ISampleProcessor
{
    private readonly OnePoleLowPass _lowPass;

    public OnePoleHighPass(float cutoffHz) => _lowPass = new OnePoleLowPass(cutoffHz);

    public void SetCutoff(float cutoffHz) => _lowPass.SetCutoff(cutoffHz);

    public float Process(float input) => input - _lowPass.Process(input);
}
