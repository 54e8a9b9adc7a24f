namespace Botworks.Platform.Hosting;

/// <summary>Simulation time per frame (everything but drawing and pacing), kept as running totals.</summary>
public sealed class FrameStats
{
    public int Frames { get; private set; }
    public double TotalSeconds { get; private set; }
    public double WorstSeconds { get; private set; }
    public double TotalFrameSeconds { get; private set; }
    public double WorstFrameSeconds { get; private set; }

    public double MeanMilliseconds => Frames == 0 ? 0 : TotalSeconds * 1000.0 / Frames;
    public double WorstMilliseconds => WorstSeconds * 1000.0;

    /// <summary>Mean of the whole frame, drawing included.</summary>
    public double MeanFrameMilliseconds => Frames == 0 ? 0 : TotalFrameSeconds * 1000.0 / Frames;
    public double WorstFrameMilliseconds => WorstFrameSeconds * 1000.0;

    internal void Add(double simulationSeconds, double frameSeconds)
    {
        Frames++;
        TotalSeconds += simulationSeconds;
        TotalFrameSeconds += frameSeconds;
        if (simulationSeconds > WorstSeconds)
            WorstSeconds = simulationSeconds;
        if (frameSeconds > WorstFrameSeconds)
            WorstFrameSeconds = frameSeconds;
    }
}
