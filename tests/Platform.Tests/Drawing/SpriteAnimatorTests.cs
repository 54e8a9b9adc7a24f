/*
 * Checks how the animator turns elapsed time into frames, and how entering a frame calls methods
 * by name on the behaviours of the same object. Animated builds an object with a renderer, a
 * receiver and an animator already playing the given state; tests then step the scene and compare
 * the receiver's log, the current frame and the shown sprite. Tests that need other behaviours or
 * settings build the object themselves. Most states run at 10 frames per second over four frames,
 * so a round takes 0.4 seconds.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

public class SpriteAnimatorTests
{
    /// <summary>
    /// Logs each call with its argument, so one list shows which methods ran, in what order and
    /// with what values. The methods cover no argument, a string, an int and a float.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Private on purpose of the test: events must find methods by name whatever their access.
        /// </summary>
        private void Step() => calls.Add("Step");
        public void Say(string word) => calls.Add("Say " + word);
        public void Count(int n) => calls.Add("Count " + n);
        /// <summary>
        /// The invariant culture keeps the decimal point, so 0.5 reads the same on a machine that
        /// writes a comma.
        /// </summary>
        public void Scale(float f) => calls.Add("Scale " + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Switch() => calls.Add("Switch");
    }

    private sealed class SecondReceiver : Behaviour
    {
        public int steps;
        public void Step() => steps++;
    }

    /// <summary>
    /// Four separate instances that look alike; tests compare them by reference to know which frame
    /// is shown.
    /// </summary>
    private static readonly Sprite[] Frames = { DrawingScene.Square(), DrawingScene.Square(), DrawingScene.Square(), DrawingScene.Square() };

    // 10 frames per second: one frame each 0.1 s.
    private static (Scene scene, SpriteAnimator animator, Receiver receiver, SpriteRenderer renderer) Animated(SpriteAnimation walk)
    {
        var scene = new Scene();
        SceneObject o = scene.CreateObject("robot");
        SpriteRenderer renderer = o.AddBehaviour<SpriteRenderer>();
        Receiver receiver = o.AddBehaviour<Receiver>();
        SpriteAnimator animator = o.AddBehaviour<SpriteAnimator>();
        // The second state shows only the last sprite, which differs from the first frame of a
        // state that starts at Frames[0].
        animator.AddState(walk).AddState(new SpriteAnimation("idle", new[] { Frames[3] }, 10f));
        animator.Play(walk.name);
        return (scene, animator, receiver, renderer);
    }

    [Fact]
    public void Events_call_the_named_method_with_its_argument_when_their_frame_is_entered()
    {
        var walk = new SpriteAnimation("walk", Frames, 10f)
            .WithEvent(0, "Step").WithEvent(1, "Say", "hello").WithEvent(2, "Count", 7).WithEvent(3, "Scale", 0.5f);
        var (scene, _, receiver, _) = Animated(walk);

        // Starting with half a frame puts the later steps in the middle of frames, at 0.15, 0.25,
        // 0.35 and 0.45 seconds, away from boundaries where rounding could choose the neighbour.
        scene.Step(0.05f); // frame 0
        Assert.Equal(new[] { "Step" }, receiver.calls);
        scene.Step(0.1f);  // frame 1
        scene.Step(0.1f);  // frame 2
        scene.Step(0.1f);  // frame 3
        scene.Step(0.1f);  // frame 0 again
        Assert.Equal(new[] { "Step", "Say hello", "Count 7", "Scale 0.5", "Step" }, receiver.calls);
    }

    [Fact]
    public void A_long_frame_still_calls_the_skipped_frames_in_order_but_never_twice_per_round()
    {
        var walk = new SpriteAnimation("walk", Frames, 10f).WithEvent(1, "Say", "one").WithEvent(2, "Say", "two");
        var (scene, animator, receiver, renderer) = Animated(walk);

        scene.Step(0.1f);
        Assert.Equal(new[] { "Say one" }, receiver.calls);
        animator.speed = 100f; // 0.02 s × 1000 frames per second: five rounds in one step
        scene.Step(0.02f);
        // The step starts in frame 1, so frame 2 is entered first and frame 1 comes round after
        // it. Five rounds have gone by, yet each event is called once in this step and not five
        // times.
        Assert.Equal(new[] { "Say one", "Say two", "Say one" }, receiver.calls);
        // The frame is read back from the animator, since a step this long may round to either
        // side of a boundary; what matters is that the renderer agrees with it.
        Assert.Same(Frames[animator.currentFrame], renderer.sprite);
    }

    [Fact]
    public void A_non_looping_state_holds_its_last_frame_and_calls_its_events_once()
    {
        var once = new SpriteAnimation("once", Frames, 10f, loop: false).WithEvent(3, "Switch");
        var (scene, animator, receiver, renderer) = Animated(once);

        // Five steps make 0.5 seconds, beyond the 0.4 second length, so the state has time to end
        // and then to hold.
        for (int i = 0; i < 5; i++)
            scene.Step(0.1f);

        Assert.True(animator.isFinished);
        Assert.Equal(3, animator.currentFrame);
        Assert.Same(Frames[3], renderer.sprite);
        Assert.Equal(new[] { "Switch" }, receiver.calls);
    }

    [Fact]
    public void Playing_the_current_state_keeps_its_time_unless_restarted()
    {
        var walk = new SpriteAnimation("walk", Frames, 10f).WithEvent(0, "Step");
        var (scene, animator, receiver, _) = Animated(walk);
        scene.Step(0.15f);
        Assert.Equal(1, animator.currentFrame);

        // Playing the state already running leaves its time at 0.15 seconds, so calling Play
        // repeatedly does not freeze an animation on its first frame.
        animator.Play("walk");
        Assert.Equal(1, animator.currentFrame);
        animator.Play("walk", restart: true);
        Assert.Equal(0, animator.currentFrame);
        // After the restart frame 0 counts as entered anew, so its event is called a second time.
        scene.Step(0.01f);
        Assert.Equal(new[] { "Step", "Step" }, receiver.calls);
    }

    [Fact]
    public void Switching_state_shows_its_first_frame_at_once()
    {
        var (_, animator, _, renderer) = Animated(new SpriteAnimation("walk", Frames, 10f));
        // No step follows, so the sprite must be set by Play itself.
        animator.Play("idle");
        Assert.Equal("idle", animator.currentState);
        Assert.Same(Frames[3], renderer.sprite);
        Assert.Throws<ArgumentException>(() => animator.Play("run"));
    }

    [Fact]
    public void Switching_to_a_state_not_played_before_allocates_nothing_once_the_first_state_played()
    {
        var walk = new SpriteAnimation("walk", Frames, 10f).WithEvent(0, "Step");
        var (scene, animator, receiver, _) = Animated(walk);
        animator.AddState(new SpriteAnimation("run", Frames, 20f).WithEvent(1, "Switch"));
        // The first state plays and calls an event before measuring, so one-time set-up is left
        // out of the count.
        scene.Step(0.05f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("idle");
        scene.Step(0.1f);
        animator.Play("walk");
        // Read before the assertion, which may allocate on its own.
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
        animator.Play("run");
        // At 20 frames per second 0.06 seconds is 1.2 frames, which enters frame 1 and calls its
        // event: the state added later has its receivers ready too.
        scene.Step(0.06f);
        Assert.Equal("Switch", receiver.calls[^1]);
    }

    [Fact]
    public void Every_behaviour_of_the_object_that_has_the_method_is_called()
    {
        // Both behaviours have a Step method, private in one and public in the other, and a single
        // event must reach both.
        var walk = new SpriteAnimation("walk", Frames, 10f).WithEvent(0, "Step");
        var scene = new Scene();
        SceneObject o = scene.CreateObject("robot");
        o.AddBehaviour<SpriteRenderer>();
        Receiver first = o.AddBehaviour<Receiver>();
        SecondReceiver second = o.AddBehaviour<SecondReceiver>();
        o.AddBehaviour<SpriteAnimator>().AddState(walk).Play("walk");

        scene.Step(0.01f);

        Assert.Equal(new[] { "Step" }, first.calls);
        Assert.Equal(1, second.steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_without_receiver_is_reported_unless_the_animator_calls_no_events(bool callsEvents)
    {
        // Frame 0 names a method the receiver has and frame 1 one that no behaviour here has. A
        // step of 0.15 seconds enters both frames.
        var walk = new SpriteAnimation("walk", Frames, 10f).WithEvent(0, "Step").WithEvent(1, "Hum");
        var scene = new Scene();
        SceneObject o = scene.CreateObject("robot");
        o.AddBehaviour<SpriteRenderer>();
        Receiver receiver = o.AddBehaviour<Receiver>();
        SpriteAnimator animator = o.AddBehaviour<SpriteAnimator>();
        animator.callsEvents = callsEvents;
        var errors = new StringWriter();
        TextWriter before = Console.Error;
        // The error stream belongs to the whole process, so the finally block must put it back
        // even when the step throws.
        Console.SetError(errors);
        try
        {
            animator.AddState(walk).Play("walk");
            scene.Step(0.15f);
        }
        finally
        {
            Console.SetError(before);
        }

        // Other tests may write to the shared error stream meanwhile, so only this object's line counts.
        Assert.Equal(callsEvents, errors.ToString().Contains("Animation event 'Hum' of 'walk' has no receiver on 'robot'.", StringComparison.Ordinal));
        Assert.Equal(callsEvents ? new[] { "Step" } : Array.Empty<string>(), receiver.calls);
        // With events off the frames still advance; only the calls and the report are left out.
        Assert.Equal(1, animator.currentFrame);
    }

    [Fact]
    public void Events_outside_the_frames_are_refused()
    {
        // Four frames are numbered 0 to 3, so 4 is the first refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteAnimation("walk", Frames).WithEvent(4, "Step"));
    }
}
