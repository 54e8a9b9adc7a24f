/*
 * Checks the camera's mapping between world units and screen pixels, the view rectangle, and the
 * choice of main camera. The mapping tests share one camera set away from the origin, so an offset
 * that is dropped or applied twice shows up. The last test builds its own scene and follows the
 * main camera as cameras are switched off.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Tests.Drawing;

public class CameraTests
{
    // Camera at (10, 5), half height 3.6 on 1280 × 720: 100 pixels per unit, view 12.8 × 7.2 units.
    private static Camera2D CameraAt10And5()
    {
        var s = new DrawingScene();
        s.camera.transform.position = new Vec2(10f, 5f);
        return s.camera;
    }

    [Theory]
    [InlineData(10f, 5f, 640f, 360f)]     // the camera's position is the screen centre
    [InlineData(11f, 6f, 740f, 260f)]     // world y up is screen y down
    [InlineData(3.6f, 8.6f, 0f, 0f)]      // top-left corner of the view
    [InlineData(16.4f, 1.4f, 1280f, 720f)] // bottom-right corner
    public void World_points_map_to_screen_pixels(float wx, float wy, float sx, float sy)
    {
        Vec2 screen = CameraAt10And5().WorldToScreen(new Vec2(wx, wy));
        Assert.Equal(sx, screen.x, 3);
        Assert.Equal(sy, screen.y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1280, 720)]
    [InlineData(-37.25f, 12.5f, 1280, 720)]
    [InlineData(123.4f, -0.01f, 800, 600)]
    [InlineData(5f, 5f, 333, 1000)]
    public void Screen_to_world_undoes_world_to_screen(float wx, float wy, int width, int height)
    {
        Camera2D camera = CameraAt10And5();
        camera.SetScreenSize(width, height);
        // An odd half height, set after the screen size, keeps the scale from being a round
        // number; the last row also makes the screen taller than it is wide.
        camera.orthographicSize = 7.3f;
        var world = new Vec2(wx, wy);

        Vec2 back = camera.ScreenToWorld(camera.WorldToScreen(world));

        Assert.Equal(wx, back.x, 3);
        Assert.Equal(wy, back.y, 3);
    }

    [Fact]
    public void The_view_follows_the_aspect_of_the_screen()
    {
        Camera2D camera = CameraAt10And5();
        // The half height stays 3.6 and the aspect falls to 1, so the half width is 3.6 too: x
        // runs from 10 - 3.6 = 6.4 to 13.6.
        camera.SetScreenSize(720, 720);
        WorldBounds view = camera.viewRect;

        Assert.Equal(6.4f, view.xMin, 4);
        Assert.Equal(1.4f, view.yMin, 4);
        Assert.Equal(13.6f, view.xMax, 4);
        Assert.Equal(8.6f, view.yMax, 4);
    }

    [Fact]
    public void The_main_camera_is_the_last_enabled_one_still_enabled()
    {
        var s = new DrawingScene();
        // The fixture's camera was enabled first, so this later one takes over as main.
        Camera2D second = s.scene.CreateObject("Second").AddBehaviour<Camera2D>();
        SceneRenderers renderers = SceneRenderers.Of(s.scene);
        Assert.Same(second, renderers.mainCamera);

        second.enabled = false;
        Assert.Same(s.camera, renderers.mainCamera);
        // Deactivating the object counts the same as disabling the camera, and with none left the
        // result is null.
        s.camera.gameObject.SetActive(false);
        Assert.Null(renderers.mainCamera);
    }
}
