using BenchmarkDotNet.Attributes;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>
/// One frame of still sprites spread evenly over ten times the view, so that a tenth of them is in view, and a
/// camera gliding across them. The cost should grow with what is in view, not with everything there is.
/// </summary>
[MemoryDiagnoser]
public class VisibilityGrowthBench
{
    // 25.6 × 14.4 units in view; the field is √10 times wider and higher.
    private const float FieldWidth = 25.6f * 3.1623f;
    private const float FieldHeight = 14.4f * 3.1623f;

    [Params(1_000, 10_000, 50_000)]
    public int renderers;

    private Scene _scene = null!;

    private sealed class Glide : Behaviour
    {
        public Transform camera = null!;
        private int _frame;

        protected override void OnFrame()
        {
            _frame++;
            // The view stays inside the field: its centre moves over the middle 50 × 30 units.
            float t = _frame * 0.1f % 100f;
            float x = FieldWidth * 0.5f - 25f + (t < 50f ? t : 100f - t);
            float y = FieldHeight * 0.5f + MathF.Sin(_frame * 0.01f) * 15f;
            camera.position = new Vec2(x, y);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        Transform camera = BenchScenes.Camera(_scene);
        var sprite = new Sprite("thing", new PixelImage(16, 16), 10f);
        var random = new Random(7);
        for (int i = 0; i < renderers; i++)
            BenchScenes.Sprite(_scene, sprite, new Vec2((float)random.NextDouble() * FieldWidth, (float)random.NextDouble() * FieldHeight));
        _scene.CreateObject("Glide").AddBehaviour(new Glide { camera = camera });
        for (int i = 0; i < 120; i++)
            _scene.Step(1f / 60f);
    }

    [Benchmark(Description = "frame: still sprites, a tenth in view, gliding camera")]
    public void Frame() => _scene.Step(1f / 60f);
}
