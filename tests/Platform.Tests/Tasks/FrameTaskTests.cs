/*
 * Checks how frame tasks wait, end and are started again. A task is an IEnumerator<Wait> that
 * StartTask runs up to its first yield at once; Scene.Step then resumes it when the wait it
 * yielded has ended. The tests use Runner's endless Repeat, short routines that log, and the
 * hand-written Rewindable, and count steps or log entries to see how often a task was resumed.
 * Make supplies a new scene and runner to each test.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Platform.Tests.Tasks;

public class FrameTaskTests
{
    private sealed class Runner : Behaviour
    {
        public int steps;

        public IEnumerator<Wait> Repeat(Wait wait)
        {
            while (true)
            {
                // Counting before the yield makes the run inside StartTask count as step 1.
                steps++;
                yield return wait;
            }
        }
    }

    private static (Scene, Runner) Make()
    {
        var scene = new Scene();
        Runner r = scene.Instantiate(new ObjectTemplate("r").With<Runner>(), Vec2.zero).GetBehaviour<Runner>()!;
        return (scene, r);
    }

    public enum WaitKindCase { GameSeconds, RealSeconds, NextFrame, EndOfFrame }

    /// <summary>
    /// Half a second is eight frames of 1/16 s, so a timed wait ends exactly on a frame.
    /// </summary>
    private static Wait Make(WaitKindCase kind) => kind switch
    {
        WaitKindCase.GameSeconds => Wait.Seconds(0.5f),
        WaitKindCase.RealSeconds => Wait.RealSeconds(0.5f),
        WaitKindCase.NextFrame => Wait.NextFrame,
        _ => Wait.EndOfFrame,
    };

    // 64 frames of 1/16 s = 4 s of real time (exact in binary); steps counts the first run too.
    [Theory]
    [InlineData(WaitKindCase.GameSeconds, 1f, 9)]
    [InlineData(WaitKindCase.GameSeconds, 0.5f, 5)]
    [InlineData(WaitKindCase.GameSeconds, 0f, 1)]   // paused: game-time waits stand still
    [InlineData(WaitKindCase.RealSeconds, 0f, 9)]   // real-time waits go on while paused
    [InlineData(WaitKindCase.NextFrame, 0f, 65)]
    [InlineData(WaitKindCase.EndOfFrame, 0f, 65)]
    public void Waits_resume_by_their_own_clock(WaitKindCase kind, float timeScale, int expectedSteps)
    {
        var (scene, r) = Make();
        // The scale changes game time only: at 0.5 the 4 s of real time are 2 s of game time, so a
        // 0.5 s wait ends 4 times and steps reaches 5; at 1 it ends 8 times and steps reaches 9.
        scene.Time.timeScale = timeScale;
        r.StartTask(r.Repeat(Make(kind)));
        for (int i = 0; i < 64; i++)
            scene.Step(1f / 16f);
        Assert.Equal(expectedSteps, r.steps);
    }

    [Fact]
    public void A_task_started_in_a_frame_resumes_in_the_next_and_can_wait_for_another()
    {
        var (scene, r) = Make();
        var log = new List<string>();
        FrameTask worker = r.StartTask(Steps(log, "w", 3));
        r.StartTask(AfterOther(log, worker));
        Assert.Equal(new[] { "w0" }, log);
        // Steps one and two log w1 and w2, the third resume ends the worker's loop, and the
        // waiting task has run by the fourth.
        for (int i = 0; i < 4; i++)
            scene.Step(0.01f);
        Assert.Equal(new[] { "w0", "w1", "w2", "after" }, log);
        Assert.False(worker.isRunning);
    }

    public enum Interruption { DisableBehaviour, DeactivateObject, DestroyObject, StopTask }

    [Theory]
    [InlineData(Interruption.DisableBehaviour, true, 2)]
    [InlineData(Interruption.DeactivateObject, false, 0)]
    [InlineData(Interruption.DestroyObject, false, 1)]   // destruction waits for the end of that frame
    [InlineData(Interruption.StopTask, false, 0)]
    public void A_task_ends_with_its_object_but_not_with_a_disabled_behaviour(Interruption how, bool keepsRunning, int moreSteps)
    {
        var (scene, r) = Make();
        FrameTask task = r.StartTask(r.Repeat(Wait.NextFrame));
        scene.Step(0.01f);
        switch (how)
        {
            case Interruption.DisableBehaviour: r.enabled = false; break;
            case Interruption.DeactivateObject: r.gameObject.SetActive(false); break;
            case Interruption.DestroyObject: Behaviour.Destroy(r.gameObject); break;
            default: task.Stop(); break;
        }
        // By here steps is 2, one from StartTask and one from Step. Disabling leaves the task
        // running for both steps below, while destruction comes at the end of the first, after one
        // more resume.
        int before = r.steps;
        scene.Step(0.01f);
        scene.Step(0.01f);
        Assert.Equal(keepsRunning, task.isRunning);
        Assert.Equal(before + moreSteps, r.steps);
    }

    // Tasks that ended before (by returning, by Stop, or by throwing) must not hide the one still running.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Switching_an_object_off_and_on_within_a_frame_ends_its_running_task_after_others_ended(int endedBefore)
    {
        var (scene, r) = Make();
        // Without a handler the exception from Throws would leave Step and end the test.
        scene.errorHandler = _ => { };
        var log = new List<string>();
        for (int i = 0; i < endedBefore; i++)
        {
            FrameTask ended = r.StartTask(Steps(log, "e", 1));
            if (i == 1)
            {
                ended.Stop();
                ended.Stop();
            }
            if (i == 2)
                r.StartTask(Throws());
        }
        FrameTask running = r.StartTask(r.Repeat(Wait.NextFrame));
        scene.Step(0.01f);
        scene.Step(0.01f);
        r.gameObject.SetActive(false);
        // No step runs between off and on, so the task must end through SetActive(false) itself; a
        // check made only in the next Step would find the object active again.
        r.gameObject.SetActive(true);
        int before = r.steps;
        scene.Step(0.01f);

        Assert.False(running.isRunning);
        Assert.Equal(before, r.steps);
    }

    /// <summary>A routine that counts its steps and can be rewound, as a reused task needs.</summary>
    private sealed class Rewindable : IEnumerator<Wait>
    {
        public int steps;
        public int length;
        public Wait wait;
        public Wait Current => wait;
        object System.Collections.IEnumerator.Current => wait;
        public bool MoveNext() => ++steps <= length;
        /// <summary>
        /// C# iterator methods throw NotSupportedException from Reset, so this routine is written
        /// by hand. Reusing one instance also spares the allocation of a new iterator.
        /// </summary>
        public void Reset() => steps = 0;
        public void Dispose() { }
    }

    // The old run's wait is still queued (next frame, end of frame, seconds) when the task is started again.
    [Theory]
    [InlineData(WaitKindCase.NextFrame)]
    [InlineData(WaitKindCase.EndOfFrame)]
    [InlineData(WaitKindCase.GameSeconds)]
    public void A_task_started_again_on_its_ended_self_runs_once_a_frame_and_allocates_nothing(WaitKindCase oldWait)
    {
        var (scene, r) = Make();
        var routine = new Rewindable { length = 1000, wait = Make(oldWait) };
        FrameTask task = r.StartTask(routine);
        // One run of each kind first, so that the scheduler's lists have their room.
        for (int warm = 0; warm < 2; warm++)
        {
            scene.Step(1f / 60f);
            // The order is stop, rewind, start: StartTask takes over only an ended task, and it
            // runs the routine's first step at once, so a later Reset would erase that step from
            // the count.
            task.Stop();
            routine.wait = warm == 0 ? Wait.NextFrame : Make(oldWait);
            routine.Reset();
            r.StartTask(routine, task);
        }
        scene.Step(1f / 60f);
        task.Stop();
        routine.wait = Wait.NextFrame;
        routine.Reset();

        // Read before StartTask, so that the restart itself is measured along with the ten frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        FrameTask again = r.StartTask(routine, task);
        for (int i = 0; i < 10; i++)
            scene.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(task, again);
        // One step comes from StartTask and one from each of the ten frames; a leftover wait that
        // still resumed the task would raise the count.
        Assert.Equal(11, routine.steps);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_running_task_or_another_behaviours_task_is_not_taken_over()
    {
        var (scene, r) = Make();
        Runner other = scene.Instantiate(new ObjectTemplate("o").With<Runner>(), Vec2.zero).GetBehaviour<Runner>()!;
        FrameTask running = r.StartTask(r.Repeat(Wait.NextFrame));
        FrameTask othersEnded = other.StartTask(other.Repeat(Wait.NextFrame));
        othersEnded.Stop();

        // The second argument only offers a task for reuse: StartTask returns a new one when the
        // offered task still runs or, as below, ended under another behaviour.
        Assert.NotSame(running, r.StartTask(r.Repeat(Wait.NextFrame), running));
        Assert.NotSame(othersEnded, r.StartTask(r.Repeat(Wait.NextFrame), othersEnded));
        Assert.True(running.isRunning);
        Assert.False(othersEnded.isRunning);
    }

    private static IEnumerator<Wait> Throws()
    {
        // The yield puts the throw into a later Step instead of the StartTask call.
        yield return Wait.NextFrame;
        throw new InvalidOperationException("a task that fails");
    }

    private static IEnumerator<Wait> Steps(List<string> log, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add(name + i);
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> AfterOther(List<string> log, FrameTask other)
    {
        yield return Wait.For(other);
        log.Add("after");
    }
}
