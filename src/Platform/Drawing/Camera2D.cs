using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// An orthographic camera looking at its transform's position. Screen points are pixels with (0, 0) at the
/// top-left and y down; world points have y up. The backend sets the screen size every frame.
/// </summary>
public sealed class Camera2D : Behaviour
{
    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>What the backend clears the screen with.</summary>
    public Rgba backgroundColor = new(0.1f, 0.12f, 0.14f);

    /// <summary>Screen width in pixels (set by the backend; 1280 until then).</summary>
    public int screenWidth { get; private set; } = 1280;

    /// <summary>Screen height in pixels (set by the backend; 720 until then).</summary>
    public int screenHeight { get; private set; } = 720;

    /// <summary>The main camera of the active scene: the one enabled last that is still enabled, or null.</summary>
    public static Camera2D? main => Scene.Active is null ? null : SceneRenderers.Of(Scene.Active).mainCamera;

    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => screenHeight / (2f * orthographicSize);

    /// <summary>The world rectangle the camera shows.</summary>
    public WorldBounds viewRect
    {
        get
        {
            float halfHeight = orthographicSize;
            float halfWidth = orthographicSize * screenWidth / screenHeight;
            return WorldBounds.FromCenter(transform.position, new Vec2(halfWidth, halfHeight));
        }
    }

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    public Vec2 WorldToScreen(Vec2 world)
    {
        Vec2 c = transform.position;
        float k = pixelsPerUnit;
        return new Vec2((world.x - c.x) * k + screenWidth * 0.5f, screenHeight * 0.5f - (world.y - c.y) * k);
    }

    public Vec2 ScreenToWorld(Vec2 screen)
    {
        Vec2 c = transform.position;
        float k = pixelsPerUnit;
        return new Vec2((screen.x - screenWidth * 0.5f) / k + c.x, (screenHeight * 0.5f - screen.y) / k + c.y);
    }

    protected internal override void OnEnabled() => SceneRenderers.Of(scene).AddCamera(this);

    protected internal override void OnDisabled() => SceneRenderers.Of(scene).RemoveCamera(this);
}
