using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Plays sprite animations by state name on the <see cref="SpriteRenderer"/> of its object, on game time
/// scaled by <see cref="speed"/>. Every frame that is entered, also ones skipped over in a long frame, calls
/// the frame's events once, in order; a looping state calls them again each round.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    private readonly Dictionary<string, SpriteAnimation> _states = new();
    private readonly Dictionary<SpriteAnimation, Action?[]> _boundEvents = new();
    private SpriteRenderer? _renderer;
    private SpriteAnimation? _current;
    private Action?[] _currentEvents = Array.Empty<Action?>();
    // Frames since the state began: a double, so that a looping state keeps its pace through days of play.
    private double _frameTime;
    private long _lastFrameEntered;

    /// <summary>Multiplies the frame rate of every state; 0 holds the current frame.</summary>
    public float speed = 1f;

    /// <summary>
    /// False shows the frames only and calls no event: for a viewer that plays animations without the behaviours
    /// that receive their events, where a missing receiver is no fault. Set it before the first play.
    /// </summary>
    public bool callsEvents = true;

    /// <summary>State played at the first frame when nothing else was played.</summary>
    public string? defaultState;

    /// <summary>Name of the state playing, or null.</summary>
    public string? currentState => _current?.name;

    /// <summary>Index of the frame shown.</summary>
    public int currentFrame { get; private set; }

    /// <summary>True once a non-looping state has shown its last frame.</summary>
    public bool isFinished { get; private set; }

    public SpriteAnimator AddState(SpriteAnimation state)
    {
        _states[state.name] = state;
        return this;
    }

    public bool HasState(string stateName) => _states.ContainsKey(stateName);

    /// <summary>
    /// Switches to <paramref name="stateName"/> and shows its first frame; playing the state that already plays
    /// does nothing unless <paramref name="restart"/>. Throws for an unknown state.
    /// </summary>
    public void Play(string stateName, bool restart = false)
    {
        if (!_states.TryGetValue(stateName, out SpriteAnimation? state))
            throw new ArgumentException($"'{name}' has no animation state '{stateName}'.", nameof(stateName));
        if (state == _current && !restart)
            return;
        _current = state;
        // PERF: the first play binds every state's events, so that later switches between states allocate nothing.
        if (_boundEvents.Count == 0)
        {
            foreach (SpriteAnimation each in _states.Values)
                _boundEvents[each] = Bind(each);
        }
        if (!_boundEvents.TryGetValue(state, out Action?[]? events))
        {
            events = Bind(state);
            _boundEvents[state] = events;
        }
        _currentEvents = events;
        _frameTime = 0d;
        _lastFrameEntered = -1;
        isFinished = false;
        Show(0);
    }

    protected internal override void OnBeforeFirstFrame()
    {
        if (_current is null && defaultState is not null)
            Play(defaultState);
    }

    protected internal override void OnFrame()
    {
        if (_current is null)
            return;
        _frameTime += scene.Time.deltaTime * MathF.Max(0f, speed) * _current.framesPerSecond;
        long reached = (long)_frameTime;
        int count = _current.frames.Length;
        if (!_current.loop && reached >= count - 1)
        {
            reached = count - 1;
            isFinished = true;
        }
        // A huge step would enter the same frames many times over; one round is enough.
        long first = Math.Max(_lastFrameEntered + 1, reached - count + 1);
        SpriteAnimation playing = _current;
        for (long f = first; f <= reached; f++)
        {
            int frame = (int)(f % count);
            Show(frame);
            _lastFrameEntered = f;
            _currentEvents[frame]?.Invoke();
            if (_current != playing)
                return; // an event switched the state
        }
    }

    private Action?[] Bind(SpriteAnimation state) =>
        callsEvents ? AnimationEventBinder.Bind(state, gameObject) : new Action?[state.frames.Length];

    private void Show(int frame)
    {
        currentFrame = frame;
        if (_renderer == null)
            _renderer = GetBehaviour<SpriteRenderer>();
        if (_renderer != null)
            _renderer.sprite = _current!.frames[frame];
    }
}
