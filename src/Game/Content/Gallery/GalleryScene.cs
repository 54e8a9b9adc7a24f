using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>The art gallery: every painted table on labelled pages, switched with the arrow keys.</summary>
public static class GalleryScene
{
    public static void Build(Botworks.Platform.Scenes.Scene scene)
    {
        Camera2D camera = scene.CreateObject("Main Camera").AddBehaviour<Camera2D>();
        camera.orthographicSize = 7.2f;
        camera.backgroundColor = new Rgba(0.16f, 0.2f, 0.22f);
        scene.CreateObject("Gallery").AddBehaviour<GalleryPager>();
    }
}
