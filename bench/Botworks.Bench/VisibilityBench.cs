using BenchmarkDotNet.Attributes;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of a chunk's worth of still sprites (60 × 104 ground blocks on the lattice and 2,000 plants and stones
/// on them), 200 sprites walking about near the robot and a camera gliding after it: the frame is the visibility
/// pass and the walkers' moves. Goal: ≤ 20 µs and 0 B per frame.
/// </summary>
[MemoryDiagnoser]
public class VisibilityBench
{
    private const int Columns = 60;
    private const int Rows = 104;
    private const int Objects = 2000;
    private const int Walkers = 200;

    private Scene _scene = null!;

    /// <summary>Moves the walkers and the camera, like a robot walking across the chunk with things about it.</summary>
    private sealed class Stage : Behaviour
    {
        public Transform[] walkers = null!;
        public Transform camera = null!;
        private int _frame;

        protected override void OnFrame()
        {
            _frame++;
            // Back and forth across the chunk, 6 units a second at 60 frames a second.
            float x = 20f + PingPong(_frame * 0.1f, 60f);
            camera.position = new Vec2(x, 33f);
            for (int i = 0; i < walkers.Length; i++)
            {
                float angle = _frame * 0.03f + i;
                walkers[i].position = new Vec2(x + (i % 20 - 10) * 1.6f + MathF.Cos(angle) * 2f, 33f + (i / 20 - 5) * 1.4f + MathF.Sin(angle) * 2f);
            }
        }

        private static float PingPong(float t, float length)
        {
            float m = t % (2f * length);
            return m < length ? m : 2f * length - m;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        Transform camera = BenchScenes.Camera(_scene);
        var ground = new Sprite("ground", new PixelImage(18, 13), 10f);
        var plant = new Sprite("plant", new PixelImage(18, 26), 10f, new Vec2(0.5f, 0.1f));
        var walker = new Sprite("walker", new PixelImage(10, 12), 10f, new Vec2(0.5f, 0f));
        var random = new Random(7);
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
                BenchScenes.Sprite(_scene, ground, new Vec2(x * 1.8f + (y % 2) * 0.9f, y * 0.64f));
        }
        for (int i = 0; i < Objects; i++)
            BenchScenes.Sprite(_scene, plant, new Vec2(random.Next(Columns) * 1.8f, random.Next(Rows) * 0.64f));
        var walkers = new Transform[Walkers];
        for (int i = 0; i < Walkers; i++)
            walkers[i] = BenchScenes.Sprite(_scene, walker, new Vec2(i % 20, i / 20)).transform;
        _scene.CreateObject("Stage").AddBehaviour(new Stage { walkers = walkers, camera = camera });
        for (int i = 0; i < 120; i++)
            _scene.Step(1f / 60f);
    }

    [Benchmark(Description = "frame: 8,240 still sprites, 200 walking, gliding camera")]
    public void Frame() => _scene.Step(1f / 60f);
}
