/*
 * Checks the order of the phases within Scene.Step, and which listeners hear of focus changes.
 * Recorder, SystemRecorder and Doomed write into the one static Recorder.Log, so a test has to
 * clear it before it acts; xUnit by default runs the tests of one class one after another, which
 * keeps their entries from mixing. The focus test uses a list per instance instead.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Platform.Tests.Scenes;

public class PhaseOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Log = new();
        protected internal override void OnCreated() => Log.Add("created");
        protected internal override void OnEnabled() => Log.Add("enabled");
        protected internal override void OnBeforeFirstFrame()
        {
            Log.Add("start");
            // StartTask runs the routine up to its first yield at once, so "task0" directly
            // follows "start".
            StartTask(Routine());
        }
        protected internal override void OnFixedStep() => Log.Add("fixed");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnLateFrame() => Log.Add("late");
        protected internal override void OnDestroyed() => Log.Add("destroyed");

        private IEnumerator<Wait> Routine()
        {
            Log.Add("task0");
            yield return Wait.NextFrame;
            Log.Add("task1");
            // This wait ends in the same frame, after the late calls, whereas NextFrame resumes
            // between the frame and late calls of the following one.
            yield return Wait.EndOfFrame;
            Log.Add("task-end");
        }
    }

    [Fact]
    public void A_new_behaviour_is_created_at_once_and_starts_before_its_first_fixed_step()
    {
        Recorder.Log.Clear();
        var scene = new Scene();
        var o = scene.Instantiate(new ObjectTemplate("r").With<Recorder>(), Vec2.zero);
        // The first step logs start, task0, frame and late but no fixed call; the second adds
        // fixed, frame, task1, late and task-end.
        scene.Step(0.02f);
        scene.Step(0.02f);
        Behaviour.Destroy(o);
        // A zero-length step still runs frame and late on the object before destroying it, and
        // adds no fixed call.
        scene.Step(0f);
        Assert.True(o == null);
        Assert.Equal(
            new[] { "created", "enabled", "start", "task0", "frame", "late", "fixed", "frame", "task1", "late", "task-end", "frame", "late", "destroyed" },
            Recorder.Log);
    }

    private sealed class SystemRecorder : ISceneSystem
    {
        public void FixedStep(float dt) => Recorder.Log.Add("system-fixed");
        public void AfterFrame() => Recorder.Log.Add("system-after");
    }

    private sealed class Doomed : Behaviour
    {
        protected internal override void OnDestroyed() => Recorder.Log.Add("destroyed");
    }

    [Fact]
    public void Systems_step_after_the_fixed_behaviours_and_look_after_destruction()
    {
        Recorder.Log.Clear();
        var scene = new Scene();
        scene.AddSystem(new SystemRecorder());
        scene.Instantiate(new ObjectTemplate("r").With<Recorder>(), Vec2.zero);
        SceneObject doomed = scene.CreateObject("d");
        doomed.AddBehaviour<Doomed>();
        scene.Step(0.01f);
        // Dropping the entries of creation and the first step leaves exactly one frame to compare.
        Recorder.Log.Clear();

        Behaviour.Destroy(doomed);
        scene.Step(0.02f);

        Assert.Equal(new[] { "fixed", "system-fixed", "frame", "task1", "late", "task-end", "destroyed", "system-after" }, Recorder.Log);
    }

    private sealed class FocusWatcher : Behaviour
    {
        public readonly List<bool> calls = new();
        protected internal override void OnFocusChanged(bool hasFocus) => calls.Add(hasFocus);
    }

    [Fact]
    public void Focus_changes_reach_enabled_listeners_once_per_change()
    {
        var scene = new Scene();
        FocusWatcher on = scene.CreateObject("on").AddBehaviour<FocusWatcher>();
        FocusWatcher off = scene.CreateObject("off").AddBehaviour<FocusWatcher>();
        off.enabled = false;
        scene.SetFocus(false);
        // Repeating the same state is no change and must not add a second false to the list.
        scene.SetFocus(false);
        scene.SetFocus(true);
        Assert.Equal(new[] { false, true }, on.calls);
        Assert.Empty(off.calls);
    }
}
