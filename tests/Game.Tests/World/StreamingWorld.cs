using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.World;

/// <summary>A headless scene with the two start controllers, the game's world templates and the black image.</summary>
internal sealed class StreamingWorld
{
    public const float FrameTime = 1f / 60f;

    public StreamingWorld(bool createWholeWorld = false)
    {
        scene = NewScene(out UiImage black);
        blackImage = black;
        generator = scene.Instantiate(GeneratorTemplate(g => g.createWholeWorld = createWholeWorld), Vec2.zero)
            .GetBehaviour<GeneratorCtrl>()!;
    }

    public Scene scene { get; }
    public GeneratorCtrl generator { get; }
    public UiImage blackImage { get; }
    public float wc => generator.usableWidth;
    public float hc => generator.usableHeight;

    /// <summary>A fresh game state and a scene holding the general controller with its black image.</summary>
    public static Scene NewScene(out UiImage blackImage)
    {
        GameState.ResetAll();
        var scene = new Scene();
        UiImage image = scene.CreateObject("BlackLoadingImg").AddBehaviour<UiImage>();
        image.color = Rgba.black;
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g => g._blackLoadingImg = image), Vec2.zero);
        blackImage = image;
        return scene;
    }

    public static ObjectTemplate GeneratorTemplate(Action<GeneratorCtrl> configure) =>
        new ObjectTemplate("Generator").With<GeneratorCtrl>(g =>
        {
            g.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks;
            g.chunkTemplate = WorldTemplates.Chunk();
            g.blockTemplate = WorldTemplates.Block();
            g.upperObjectTemplate = WorldTemplates.UpperObject(null, null);
            configure(g);
        });

    /// <summary>Starts a new world at a chunk column and row.</summary>
    public void StartAt(int i, int j)
    {
        GeneratorCtrl.dimension = new Vec2(i * wc, j * hc);
        generator.StartGenerator(true);
    }

    /// <summary>Lets the player appear in the middle of the chunk at column i, row j.</summary>
    public SceneObject AddPlayerIn(int i, int j)
    {
        SceneObject player = scene.CreateObject("Player");
        player.transform.position = new Vec2(i * wc + wc * 0.5f, j * hc + hc * 0.5f);
        GeneralCtrl.player = player;
        return player;
    }

    public SceneObject StartWithPlayerIn(int i, int j)
    {
        StartAt(i, j);
        return AddPlayerIn(i, j);
    }

    public void Frames(int count)
    {
        for (int k = 0; k < count; k++)
            scene.Step(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));
}
