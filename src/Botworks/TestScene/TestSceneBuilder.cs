/*
 * Fills a scene with a fixed composition in world units, y pointing up. Build sets up the camera,
 * adds ground, objects, effects and texts, hands over to TestInterface for the widgets, and with
 * the benchmark flag scatters the crowd last. Sprites come from TestArt and are shared between
 * objects that look alike; Add and Text turn them and the strings into placed objects on a sorting
 * layer. Build does not clear the scene first, so a second call on the same scene would add
 * everything again.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.TestScene;

/// <summary>
/// The scene shown until the game's own scene exists: ground, trees, crates and walking robots sorted by height,
/// an animated robot, smoke, a wire, a mesh, texts in English, Russian and Ukrainian, and the interface widgets.
/// With the benchmark load it adds 5,000 sprites in view and 200 interface elements.
/// </summary>
public static class TestSceneBuilder
{
    public const int BenchmarkSprites = 5000;

    // 50 pixels per unit on a 720 pixel high window: the art at twice its size.
    private const float ViewHalfHeight = 7.2f;

    public static void Build(Scene scene, bool benchmark)
    {
        var camera = scene.CreateObject("Main Camera").AddBehaviour<Camera2D>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = new Rgba(0.09f, 0.11f, 0.16f);
        AddGround(scene);
        AddThings(scene);
        AddEffects(scene);
        AddTexts(scene);
        TestInterface.Build(scene, benchmark);
        if (benchmark)
            AddCrowd(scene);
    }

    private static void AddGround(Scene scene)
    {
        Sprite[] grass =
        {
            TestArt.Ground("grass a", new Rgba(0.36f, 0.62f, 0.3f), 1),
            TestArt.Ground("grass b", new Rgba(0.4f, 0.66f, 0.32f), 2),
        };
        Sprite sand = TestArt.Ground("sand", new Rgba(0.86f, 0.78f, 0.52f), 3);
        Sprite water = TestArt.Ground("water", new Rgba(0.25f, 0.5f, 0.8f), 4);
        for (int row = 0; row < 26; row++)
        {
            for (int column = 0; column < 16; column++)
            {
                // Odd rows shift by half a tile's width (0.9) and rows climb by half its height
                // (0.64), so the 1.8 × 1.28 diamonds interlock. Rows run from y = -8 to 8, past
                // the view's half-height of 7.2.
                var at = new Vec2(-13.5f + column * 1.8f + (row % 2) * 0.9f, -8f + row * 0.64f);
                // Water is tested first because its corner lies inside the sand's: in row 0,
                // column 12 (x = 8.1) is water and column 11 (x = 6.3) sand. The grass index comes
                // down to the parity of row + column, so the two greens alternate.
                Sprite s = at.x > 7f && at.y < -2f ? water : at.x > 5f && at.y < 0f ? sand : grass[(row * 7 + column * 3) % 2];
                Add(scene, "ground", s, at, SortingLayers.Ground);
            }
        }
    }

    private static void AddThings(Scene scene)
    {
        Sprite tree = TestArt.Tree(new Rgba(0.2f, 0.5f, 0.25f));
        Sprite crate = TestArt.Crate();
        var trees = new[] { new Vec2(-9f, 1.2f), new Vec2(-6.5f, 0.4f), new Vec2(-10.5f, -2f), new Vec2(8f, 4f), new Vec2(-4f, -5f) };
        foreach (Vec2 at in trees)
            Add(scene, "tree", tree, at, SortingLayers.Objects);
        // Two rows of three: i = 4 gives (-0.6, -3.14). The group stands inside the walkers'
        // ellipse, so they pass behind it and in front of it.
        for (int i = 0; i < 6; i++)
            Add(scene, "crate", crate, new Vec2(-1.5f + (i % 3) * 0.9f, -2.5f - (i / 3) * 0.64f), SortingLayers.Objects);

        Sprite[] walk = { TestArt.Robot(new Rgba(0.85f, 0.55f, 0.2f), 0), TestArt.Robot(new Rgba(0.85f, 0.55f, 0.2f), 1), TestArt.Robot(new Rgba(0.85f, 0.55f, 0.2f), 2), TestArt.Robot(new Rgba(0.85f, 0.55f, 0.2f), 3) };
        Sprite blue = TestArt.Robot(new Rgba(0.4f, 0.55f, 0.9f), 0);
        for (int i = 0; i < 3; i++)
        {
            // Zero is only a starting place, as Wanderer sets the position on each frame. It looks
            // up the SpriteRenderer in OnCreated, so the renderer that Add attaches must come
            // first for the walker to turn round.
            SceneObject robot = Add(scene, "walker", i == 0 ? walk[0] : blue, Vec2.zero, SortingLayers.Objects);
            robot.transform.localScale = new Vec2(1.5f, 1.5f);
            Wanderer w = robot.AddBehaviour<Wanderer>();
            w.centre = new Vec2(-0.5f, -3.2f);
            w.radius = new Vec2(3f, 1.2f);
            // Float division spaces the walkers a third of a round apart; whole-number division
            // would give 0 for all three and stack them.
            w.phase = i / 3f;
            if (i == 0)
                robot.AddBehaviour<SpriteAnimator>().AddState(new SpriteAnimation("walk", walk, 8f)).Play("walk");
        }
    }

    private static void AddEffects(Scene scene)
    {
        Sprite pole = TestArt.Pole();
        Add(scene, "pole", pole, new Vec2(2.5f, 1.5f), SortingLayers.Objects);
        Add(scene, "pole", pole, new Vec2(6.5f, 2.2f), SortingLayers.Objects);
        LineRenderer wire = scene.CreateObject("wire").AddBehaviour<LineRenderer>();
        // Each end hangs 1.5 units above a pole's foot, 37.5 of its 40 pixels, level with the
        // centre of the pale disc. A pole that moves needs its wire end moved as well.
        wire.SetPosition(0, new Vec2(2.66f, 3.0f));
        wire.SetPosition(1, new Vec2(6.66f, 3.7f));
        wire.width = 0.06f;
        wire.color = new Rgba(0.95f, 0.8f, 0.3f);
        wire.sortingLayer = SortingLayers.Effects;

        SceneObject chimney = scene.CreateObject("smoke");
        chimney.position = new Vec2(-9.1f, 2.8f);
        ParticleEffect smoke = chimney.AddBehaviour<ParticleEffect>();
        smoke.sprite = TestArt.Puff();
        smoke.rate = 14f;
        smoke.lifetime = 2.5f;
        smoke.speed = 0.8f;
        smoke.spreadDegrees = 40f;
        smoke.startSize = 0.3f;
        smoke.endSize = 0.9f;
        smoke.startColor = new Rgba(0.85f, 0.85f, 0.9f, 0.8f);
        smoke.endColor = new Rgba(0.6f, 0.6f, 0.65f, 0f);
        smoke.gravity = new Vec2(0.15f, 0f);
        smoke.sortingLayer = SortingLayers.Effects;
        smoke.seed = 7;

        MeshRenderer2D fan = scene.CreateObject("mesh").AddBehaviour<MeshRenderer2D>();
        fan.transform.position = new Vec2(9.5f, -0.5f);
        // Arguments are evaluated left to right, so Hexagon has filled both out arrays before they
        // are passed on.
        fan.SetMesh(Hexagon(1.1f, out int[] triangles, out Rgba[] colours), triangles, colours);
        fan.sortingLayer = SortingLayers.Objects;
    }

    private static void AddTexts(Scene scene)
    {
        MeshRenderer2D panel = scene.CreateObject("text panel").AddBehaviour<MeshRenderer2D>();
        var shade = new Rgba(0.05f, 0.07f, 0.1f, 0.6f);
        panel.SetMesh(
            new[] { new Vec2(-12.5f, 3.35f), new Vec2(-0.5f, 3.35f), new Vec2(-0.5f, 5.65f), new Vec2(-12.5f, 5.65f) },
            new[] { 0, 1, 2, 0, 2, 3 },
            new[] { shade, shade, shade, shade });
        panel.sortingLayer = SortingLayers.Foreground;
        // The texts share this layer, so the lower order is what keeps the panel behind them.
        panel.sortingOrder = -1;
        Text(scene, "Botworks — test scene", new Vec2(0f, 6.3f), 0.7f, Rgba.white);
        Text(scene, "English: Hello, robot! Build, mine, defend.", new Vec2(-12.2f, 5.2f), 0.45f, new Rgba(0.8f, 1f, 0.8f), WorldTextAlignment.Left);
        Text(scene, "Русский: Привет, робот! Строй, добывай, защищай.", new Vec2(-12.2f, 4.5f), 0.45f, new Rgba(1f, 0.9f, 0.7f), WorldTextAlignment.Left);
        Text(scene, "Українська: Привіт, роботе! Їжак, ґанок, єнот.", new Vec2(-12.2f, 3.8f), 0.45f, new Rgba(0.75f, 0.85f, 1f), WorldTextAlignment.Left);
    }

    /// <summary>5,000 gems over the whole view, for the frame-time benchmark.</summary>
    private static void AddCrowd(Scene scene)
    {
        // A fixed seed scatters the gems alike in each run, so frame times can be compared.
        var random = new Random(1);
        Sprite[] gems = { TestArt.Gem(new Rgba(0.9f, 0.3f, 0.3f)), TestArt.Gem(new Rgba(0.3f, 0.8f, 0.9f)), TestArt.Gem(new Rgba(0.95f, 0.85f, 0.3f)) };
        for (int i = 0; i < BenchmarkSprites; i++)
        {
            // Centres stay within 12.5 by 7 of the origin, just inside the view's 12.8 by 7.2 at
            // 16:9.
            var at = new Vec2((float)(random.NextDouble() * 25f - 12.5f), (float)(random.NextDouble() * 14f - 7f));
            SceneObject gem = Add(scene, "gem", gems[i % gems.Length], at, SortingLayers.Objects);
            // Add has just attached the renderer, so the lookup finds one.
            gem.GetBehaviour<SpriteRenderer>()!.sortingOrder = i % 5;
        }
    }

    private static SceneObject Add(Scene scene, string name, Sprite sprite, Vec2 at, int layer)
    {
        SceneObject o = scene.CreateObject(name);
        o.position = at;
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayer = layer;
        return o;
    }

    private static void Text(Scene scene, string text, Vec2 at, float size, Rgba colour, WorldTextAlignment alignment = WorldTextAlignment.Center)
    {
        SceneObject o = scene.CreateObject("text");
        o.position = at;
        WorldText t = o.AddBehaviour<WorldText>();
        t.text = text;
        t.size = size;
        t.color = colour;
        t.alignment = alignment;
        t.sortingLayer = SortingLayers.Foreground;
    }

    private static Vec2[] Hexagon(float radius, out int[] triangles, out Rgba[] colours)
    {
        var vertices = new Vec2[7];
        colours = new Rgba[7];
        triangles = new int[18];
        colours[0] = Rgba.white;
        for (int i = 0; i < 6; i++)
        {
            // Corners lie 60 degrees apart with y flattened to 0.7: radius 1.1 and i = 1 give
            // (0.55, 0.67). Index 0 keeps its default as the centre, so corner i is stored at i +
            // 1.
            float a = i * MathF.Tau / 6f;
            vertices[i + 1] = new Vec2(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.7f);
            colours[i + 1] = new Rgba(i % 3 == 0 ? 1f : 0.2f, i % 3 == 1 ? 1f : 0.2f, i % 3 == 2 ? 1f : 0.2f, 0.9f);
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // The last triangle wraps round to the first corner, 0, 6, 1, and closes the fan; i +
            // 2 would be 7, past the end of the vertices.
            triangles[i * 3 + 2] = i == 5 ? 1 : i + 2;
        }
        return vertices;
    }
}
