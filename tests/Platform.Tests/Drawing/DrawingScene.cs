/*
 * Builds the scene that the drawing tests share: a camera of known size, a way to add sprites, and
 * a way to advance one frame. Adding or moving something does not update visibility by itself, so
 * tests call Frame before they read it.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

/// <summary>A scene with a 1280 × 720 camera at the origin showing 100 pixels per world unit (12.8 × 7.2 units).</summary>
internal sealed class DrawingScene
{
    public readonly Scene scene = new();
    public readonly Camera2D camera;

    public DrawingScene()
    {
        camera = scene.CreateObject("Camera").AddBehaviour<Camera2D>();
        // Half the view height: 720 pixels over 2 × 3.6 units gives 100 pixels per unit.
        camera.orthographicSize = 3.6f;
        camera.SetScreenSize(1280, 720);
    }

    /// <summary>
    /// Ten pixels at 10 per unit make a sprite 1 unit wide; each call returns a new instance, so
    /// sprites can be told apart by reference.
    /// </summary>
    public static Sprite Square(int pixels = 10) => new("square", new PixelImage(pixels, pixels), 10f);

    public SpriteRenderer AddSprite(string name, Vec2 position, int layer = SortingLayers.Default, int order = 0)
    {
        SceneObject o = scene.CreateObject(name);
        o.position = position;
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        r.sprite = Square();
        r.sortingLayer = layer;
        r.sortingOrder = order;
        return r;
    }

    public void Frame() => scene.Step(1f / 60f);
}
