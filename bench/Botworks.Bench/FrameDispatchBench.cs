using BenchmarkDotNet.Attributes;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of a scene with 10,000 behaviours, of which 2,000 have a per-frame call and 500 a late-phase call;
/// the rest override nothing and must cost nothing. Divide the frame by 2,500 for the cost per called behaviour.
/// </summary>
[MemoryDiagnoser]
public class FrameDispatchBench
{
    private Scene _scene = null!;

    private sealed class Idle : Behaviour { }

    private sealed class PerFrame : Behaviour
    {
        public int count;
        protected override void OnFrame() => count++;
    }

    private sealed class Late : Behaviour
    {
        public int count;
        protected override void OnLateFrame() => count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        var idle = new ObjectTemplate("idle").With<Idle>().With<Idle>().With<Idle>();
        var frame = new ObjectTemplate("frame").With<PerFrame>();
        var late = new ObjectTemplate("late").With<Late>();
        for (int i = 0; i < 2500; i++)
            _scene.Instantiate(idle, new Vec2(i, 0f));
        for (int i = 0; i < 2000; i++)
            _scene.Instantiate(frame, new Vec2(i, 1f));
        for (int i = 0; i < 500; i++)
            _scene.Instantiate(late, new Vec2(i, 2f));
        for (int i = 0; i < 10; i++)
            _scene.Step(1f / 60f);
    }

    [Benchmark(Description = "frame: 10,000 behaviours, 2,000 per-frame, 500 late")]
    public void Frame() => _scene.Step(1f / 60f);
}
