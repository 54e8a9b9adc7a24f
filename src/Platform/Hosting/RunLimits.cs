namespace Botworks.Platform.Hosting;

/// <summary>When a run stops by itself: after a number of frames or of seconds of game time (0 = no limit).</summary>
public readonly record struct RunLimits(int Frames, float GameSeconds)
{
    public static RunLimits None => new(0, 0f);
}
