/*
 * Checks that a warmed-up scene runs further frames without allocating managed memory. BusyScene
 * builds a load of ticking behaviours, repeating tasks and a body moving through trigger areas,
 * and steps it for five seconds of game time before anything is measured. One test then measures
 * Scene.Step directly, the other the FrameRunner loop around it, both through the current thread's
 * allocation counter.
 */
using System.Runtime;
using Botworks.Platform.Hosting;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Platform.Tests.Scenes;

public class SteadyFrameAllocationTests
{
    private sealed class Ticker : Behaviour
    {
        public int ticks;
        protected internal override void OnFrame() => ticks++;
        protected internal override void OnLateFrame() => ticks++;
        protected internal override void OnBeforeFirstFrame() => StartTask(Pulse());

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                ticks++;
                // Alternating the two waits keeps both timed and end-of-frame resumption in use
                // while frames are measured.
                yield return Wait.Seconds(0.1f);
                yield return Wait.EndOfFrame;
            }
        }
    }

    /// <summary>Walks back and forth across a row of trigger areas, turning every second.</summary>
    private sealed class Walker : Behaviour
    {
        private float _clock;
        protected internal override void OnFixedStep()
        {
            _clock += 0.02f;
            // Whole seconds decide the direction: a clock of 0.5 gives 0 and +1, one of 1.5 gives
            // 1 and -1. The walker thus covers about 8 units each way, over area centres that lie
            // from 0 to 15.2.
            float dir = (int)_clock % 2 == 0 ? 1f : -1f;
            GetBehaviour<Rigidbody>()!.velocity = new Vec2(8f * dir, 0f);
        }
    }

    private sealed class AreaListener : Behaviour
    {
        public int events;
        protected internal override void OnTriggerEnter(Collider other) => events++;
        protected internal override void OnTriggerStay(Collider other) => events++;
        protected internal override void OnTriggerExit(Collider other) => events++;
    }

    private static Scene BusyScene()
    {
        var scene = new Scene();
        var ticker = new ObjectTemplate("ticker").With<Ticker>();
        for (int i = 0; i < 300; i++)
            scene.Instantiate(ticker, new Vec2(i, 50f));
        var area = new ObjectTemplate("area").With<BoxCollider>(b => b.isTrigger = true).With<AreaListener>();
        for (int i = 0; i < 20; i++)
            scene.Instantiate(area, new Vec2(i * 0.8f, 0f));
        scene.Instantiate(new ObjectTemplate("walker").With<Rigidbody>().With<CircleCollider>(c => c.radius = 0.3f).With<Walker>(), Vec2.zero);

        for (int i = 0; i < 300; i++)
            scene.Step(1f / 60f);
        return scene;
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Scene scene = BusyScene();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            scene.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These two checks keep an idle scene from passing: trigger calls must have happened, and
        // at least 300 tasks, one per ticker, must be alive.
        Assert.True(scene.FindFirst<AreaListener>()!.events > 0);
        Assert.True(scene.Tasks.Count >= 300);
    }

    // Counted from frame to frame inside one run: what a run sets up (its memory timer) allocates a little more or
    // less each time, and is not the loop's.
    [Fact]
    public void The_frame_loop_adds_nothing_per_frame()
    {
        Scene scene = BusyScene();
        var runner = new FrameRunner(new HeadlessBackend(), scene);
        // A run of one frame lets the runner do its first-use work before anything is counted.
        runner.Run(new RunLimits(1, 0f));
        int frame = 0;
        long atSecondFrame = 0, atLastFrame = 0;
        runner.BeforeStep = _ =>
        {
            frame++;
            long now = GC.GetAllocatedBytesForCurrentThread();
            // Reading first at the second frame leaves out the run's setup and first frame; from
            // there to frame 122 the difference spans 120 frames.
            if (frame == 2)
                atSecondFrame = now;
            atLastFrame = now;
        };

        // A collection brought on by another test's thread would add the unused rest of this thread's allocation
        // block to its count.
        GC.TryStartNoGCRegion(64L << 20);
        try
        {
            runner.Run(new RunLimits(122, 0f));
        }
        finally
        {
            // The region may not have started or may have ended early, and EndNoGCRegion throws
            // when none is in force.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }

        Assert.Equal(122, frame);
        Assert.Equal(0, atLastFrame - atSecondFrame);
    }
}
