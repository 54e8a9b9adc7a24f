using BenchmarkDotNet.Attributes;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// A frame with exactly one fixed step in a world of 1,000 static trigger areas: half of them overlap a static
/// solid object (a stay call every step), and 50 bodies walk across the rows, entering and leaving areas.
/// </summary>
[MemoryDiagnoser]
public class TriggerStepBench
{
    private Scene _scene = null!;

    private sealed class Listener : Behaviour
    {
        public int events;
        protected override void OnTriggerEnter(Collider other) => events++;
        protected override void OnTriggerStay(Collider other) => events++;
        protected override void OnTriggerExit(Collider other) => events++;
    }

    private sealed class Walker : Behaviour
    {
        private int _steps;
        protected override void OnFixedStep()
        {
            _steps++;
            float dir = _steps / 150 % 2 == 0 ? 1f : -1f;
            GetBehaviour<Rigidbody>()!.velocity = new Vec2(6f * dir, 0f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        var area = new ObjectTemplate("area").With<BoxCollider>(b => { b.isTrigger = true; b.size = new Vec2(0.8f, 0.8f); }).With<Listener>();
        var rock = new ObjectTemplate("rock").With<CircleCollider>(c => c.radius = 0.2f);
        var walker = new ObjectTemplate("walker").With<Rigidbody>().With<CircleCollider>(c => c.radius = 0.3f).With<Walker>();
        for (int i = 0; i < 1000; i++)
        {
            var at = new Vec2(i % 40, i / 40);
            _scene.Instantiate(area, at);
            if (i % 2 == 0)
                _scene.Instantiate(rock, at);
        }
        for (int i = 0; i < 50; i++)
            _scene.Instantiate(walker, new Vec2(i % 5 * 8f, i / 2 % 25 + 0.5f));
        for (int i = 0; i < 400; i++)
            _scene.Step(0.02f);
    }

    [Benchmark(Description = "frame with one fixed step: 1,000 trigger areas, 50 walking bodies")]
    public void FixedStep() => _scene.Step(0.02f);
}
