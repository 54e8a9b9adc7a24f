using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>Pieces the drawing benchmarks share: the game's camera and plain sprites.</summary>
internal static class BenchScenes
{
    /// <summary>The game's camera: 1280 × 720 showing 14.4 world units from top to bottom.</summary>
    public static Transform Camera(Scene scene)
    {
        Camera2D camera = scene.CreateObject("Camera").AddBehaviour<Camera2D>();
        camera.orthographicSize = 7.2f;
        camera.SetScreenSize(1280, 720);
        return camera.transform;
    }

    public static SpriteRenderer Sprite(Scene scene, Sprite sprite, Vec2 at)
    {
        SceneObject o = scene.CreateObject(sprite.name);
        o.position = at;
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        r.sprite = sprite;
        return r;
    }
}
