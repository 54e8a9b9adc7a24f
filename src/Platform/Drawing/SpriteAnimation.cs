/*
 * Holds the data of one animation state, which SpriteAnimator plays by name. The constructor
 * checks and stores the frames and rate, then chained WithEvent calls attach events through Add.
 * The animator binds a state's events once and reuses the result, so attach them before its first
 * play.
 */
namespace Botworks.Platform.Drawing;

/// <summary>One state of a <see cref="SpriteAnimator"/>: its frames, their rate, looping and frame events.</summary>
public sealed class SpriteAnimation
{
    private readonly List<SpriteAnimationEvent> _events = new();

    public SpriteAnimation(string name, Sprite[] frames, float framesPerSecond = 12f, bool loop = true)
    {
        // The animator shows frame 0 at once and wraps by the remainder of the frame count, so an
        // empty array would break both.
        if (frames.Length == 0)
            throw new ArgumentException("An animation needs at least one frame.", nameof(frames));
        if (framesPerSecond <= 0f)
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "Frames per second must be positive.");
        this.name = name;
        // The array is kept, not copied, so replacing an element later changes what is shown.
        this.frames = frames;
        this.framesPerSecond = framesPerSecond;
        this.loop = loop;
    }

    public string name { get; }
    public Sprite[] frames { get; }
    public float framesPerSecond { get; }
    public bool loop { get; }

    public IReadOnlyList<SpriteAnimationEvent> events => _events;

    /// <summary>Calls the parameterless method <paramref name="methodName"/> when <paramref name="frame"/> is shown.</summary>
    public SpriteAnimation WithEvent(int frame, string methodName) => Add(new SpriteAnimationEvent(frame, methodName));

    public SpriteAnimation WithEvent(int frame, string methodName, string argument) =>
        Add(new SpriteAnimationEvent(frame, methodName) { argumentKind = AnimationEventArgumentKind.String, stringArgument = argument });

    public SpriteAnimation WithEvent(int frame, string methodName, int argument) =>
        Add(new SpriteAnimationEvent(frame, methodName) { argumentKind = AnimationEventArgumentKind.Int, intArgument = argument });

    public SpriteAnimation WithEvent(int frame, string methodName, float argument) =>
        Add(new SpriteAnimationEvent(frame, methodName) { argumentKind = AnimationEventArgumentKind.Float, floatArgument = argument });

    private SpriteAnimation Add(SpriteAnimationEvent e)
    {
        // The cast turns a negative frame into a huge number, so one comparison checks both ends:
        // with 4 frames, 0 to 3 pass, -1 and 4 throw.
        if ((uint)e.frame >= (uint)frames.Length)
            throw new ArgumentOutOfRangeException(nameof(e), $"Frame {e.frame} is outside the {frames.Length} frames of '{name}'.");
        _events.Add(e);
        return this;
    }
}
