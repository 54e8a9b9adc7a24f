namespace Botworks.Platform.Hosting;

/// <summary>
/// Simulation time per frame (everything but drawing and pacing) and whole-frame time, kept as running totals, and
/// the worst whole frame once the first <see cref="StartSeconds"/> of frame time are over (start-up may be slow).
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frame time (real seconds in a window, the fixed frame time of a headless run) counted as start-up.</summary>
    public const double StartSeconds = 1.0;

    private double _clock;
    private readonly TimeSpan _pauseAtStart = GC.GetTotalPauseDuration();
    private TimeSpan _pauseSeen;

    public int Frames { get; private set; }
    public double TotalSeconds { get; private set; }
    public double WorstSeconds { get; private set; }
    public double TotalFrameSeconds { get; private set; }
    public double WorstFrameSeconds { get; private set; }
    public double WorstFrameSecondsAfterStart { get; private set; }

    /// <summary>The longest time collections held the game's threads in one frame once start-up is over, in ms.</summary>
    public double WorstGcPauseMillisecondsAfterStart { get; private set; }

    /// <summary>The time collections held the game's threads since these figures began, in ms.</summary>
    public double GcPauseMilliseconds => (GC.GetTotalPauseDuration() - _pauseAtStart).TotalMilliseconds;

    /// <summary>When the first frame was done (drawn, in a window), or null before that.</summary>
    public DateTime? FirstFrameDoneUtc { get; private set; }

    /// <summary>Every frame's simulation time, for its percentiles.</summary>
    public TimeHistogram Simulation { get; } = new();

    public MemorySamples Memory { get; } = new();

    public double MeanMilliseconds => Frames == 0 ? 0 : TotalSeconds * 1000.0 / Frames;
    public double WorstMilliseconds => WorstSeconds * 1000.0;

    /// <summary>Mean of the whole frame, drawing included.</summary>
    public double MeanFrameMilliseconds => Frames == 0 ? 0 : TotalFrameSeconds * 1000.0 / Frames;
    public double WorstFrameMilliseconds => WorstFrameSeconds * 1000.0;
    public double WorstFrameMillisecondsAfterStart => WorstFrameSecondsAfterStart * 1000.0;

    /// <param name="simulationSeconds">The scene's step.</param>
    /// <param name="frameSeconds">The whole frame, drawing included.</param>
    /// <param name="frameTime">The frame's time step as the backend gave it, which advances the start-up clock.</param>
    internal void Add(double simulationSeconds, double frameSeconds, double frameTime)
    {
        // A hair below, so that ten steps of 0.1 s end the start-up as they should.
        FirstFrameDoneUtc ??= DateTime.UtcNow;
        bool afterStart = _clock >= StartSeconds - 1e-9;
        _clock += frameTime;
        if (afterStart && frameSeconds > WorstFrameSecondsAfterStart)
            WorstFrameSecondsAfterStart = frameSeconds;
        TimeSpan pause = GC.GetTotalPauseDuration();
        double pausedMs = (pause - (Frames == 0 ? _pauseAtStart : _pauseSeen)).TotalMilliseconds;
        _pauseSeen = pause;
        if (afterStart && pausedMs > WorstGcPauseMillisecondsAfterStart)
            WorstGcPauseMillisecondsAfterStart = pausedMs;
        Frames++;
        Simulation.Add(simulationSeconds * 1000.0);
        Memory.clock = _clock;
        TotalSeconds += simulationSeconds;
        TotalFrameSeconds += frameSeconds;
        if (simulationSeconds > WorstSeconds)
            WorstSeconds = simulationSeconds;
        if (frameSeconds > WorstFrameSeconds)
            WorstFrameSeconds = frameSeconds;
    }
}
