using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Player;
using Botworks.Game.Tests.Foundation.Desktop;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>The wheel's zoom and the view kept on the chunk's ground.</summary>
public sealed class CameraZoomTests
{
    /// <summary>A chunk's ground of the game's size: 60 × 104 blocks, 107.1 × 65.92 world units, from (−5.4, −3.84).</summary>
    private static readonly WorldBounds Ground = WorldGeometry.GroundCover(Vec2.zero, new Vec2i(60, 104), new Vec2(5.4f, 3.84f));

    public static TheoryData<string, float, float, Vec2, float, Vec2> Views => new()
    {
        // In the middle nothing changes, however far out.
        { "middle, default", 7.2f, 16f / 9f, new Vec2(48.6f, 29.44f), 7.2f, new Vec2(48.6f, 29.44f) },
        { "middle, farthest", 11.52f, 16f / 9f, new Vec2(48.6f, 29.44f), 11.52f, new Vec2(48.6f, 29.44f) },
        // At the usable area's lower left corner the view stops at the margin's edge.
        { "corner, default", 7.2f, 16f / 9f, Vec2.zero, 7.2f, new Vec2(-5.4f + 12.8f, -3.84f + 7.2f) },
        { "corner, farthest", 11.52f, 16f / 9f, Vec2.zero, 11.52f, new Vec2(-5.4f + 20.48f, -3.84f + 11.52f) },
        // At the upper right corner: the margin there is 4.5 columns wide and 3.2 rows high.
        { "far corner, closest", 4.32f, 16f / 9f, new Vec2(97.2f, 58.88f), 4.32f, new Vec2(101.7f - 7.68f, 62.08f - 4.32f) },
        // A window so wide that the whole chunk is narrower than the view: the view shrinks to the chunk's width.
        { "very wide window", 11.52f, 5f, new Vec2(48.6f, 29.44f), 107.1f / 10f, new Vec2(-5.4f + 53.55f, 29.44f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_stays_on_the_ground_and_moves_only_as_far_as_it_must(string where, float halfHeight, float aspect, Vec2 center,
        float expectedHalfHeight, Vec2 expectedCenter)
    {
        float size = CameraView.Fit(halfHeight, aspect, center, Ground, out Vec2 fitted);

        Assert.True(MathF.Abs(expectedHalfHeight - size) < 1e-3f, where + ": " + size);
        Assert.True(Vec2.Distance(expectedCenter, fitted) < 1e-3f, where + ": " + fitted);
        Assert.True(fitted.x - size * aspect >= Ground.xMin - 1e-3f && fitted.x + size * aspect <= Ground.xMax + 1e-3f);
        Assert.True(fitted.y - size >= Ground.yMin - 1e-3f && fitted.y + size <= Ground.yMax + 1e-3f);
    }

    [Theory]
    // Away from the player is closer; nine notches reach either end from the default and stay there.
    [InlineData(1, 1f / 1.12f)]
    [InlineData(-2, 1.12f * 1.12f)]
    [InlineData(12, 0.6f)]
    [InlineData(-12, 1.6f)]
    public void Wheel_notches_step_the_zoom_within_its_ends_and_the_view_eases_to_it(int notches, float zoom)
    {
        using var s = new DesktopScene();
        s.Seconds(DesktopScene.UntilPlayable);
        var overTheWorld = new Vec2(300f, 300f);
        for (int i = 0; i < Math.Abs(notches); i++)
            s.Wheel(Math.Sign(notches), overTheWorld);
        s.Seconds(0.6f);

        Camera2D camera = Camera2D.main!;
        Assert.Equal(zoom, DesktopSettingsCtrl.current.zoom, 4);
        Assert.Equal(7.2f * zoom, camera.orthographicSize, 3);
        Assert.Equal(zoom, DesktopSettingsFile.Parse(File.ReadAllText(s.SettingsPath), out _).zoom, 4);
    }

    [Fact]
    public void The_wheel_does_not_zoom_over_a_control_in_the_pause_or_on_the_title_screen()
    {
        using var s = new DesktopScene();
        s.Seconds(DesktopScene.UntilPlayable);
        UiBox slot = s.Find<UiRect>("QuickSlot1").screenRect;
        s.Wheel(1f, slot.center);
        s.Tap(Key.P);
        s.Wheel(1f, new Vec2(300f, 300f));
        s.Tap(Key.P);
        s.Frames(30);
        Assert.Equal(7.2f, Camera2D.main!.orthographicSize);

        using var title = new DesktopScene(newGame: false);
        title.Frames(2);
        title.Wheel(-1f, new Vec2(300f, 300f));
        title.Frames(30);
        Assert.Equal(1f, DesktopSettingsCtrl.current.zoom);
    }

    [Fact]
    public void A_stored_zoom_is_the_view_of_the_next_start()
    {
        using var s = new DesktopScene(prepareDataDir: dir => File.WriteAllText(Path.Combine(dir, DesktopSettingsFile.FileName), "{\"zoom\": 1.4}"));
        s.Frames(2);

        Assert.Equal(7.2f * 1.4f, Camera2D.main!.orthographicSize, 3);
    }
}
