using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>What stays over everything: the version label, the frame counter and the debug text.</summary>
public static class OverlayAssembly
{
    private static readonly Rgba Faint = new(0.75f, 0.8f, 0.9f, 0.55f);

    /// <summary>Returns the frame counter, which the desktop settings show or hide.</summary>
    public static NewWorldGeneratorCtrl Build(Canvas canvas)
    {
        UiRect version = UiFactory.Rect(canvas.gameObject, "GameVersion", UiFactory.BottomRight, new Vec2(-16f, -10f), new Vec2(240f, 26f));
        UiText versionText = UiFactory.Text(version, string.Empty, 18f, Faint, HorizontalAlignment.Right);
        version.gameObject.AddBehaviour(new GameVersion { versionText = versionText });

        UiRect fps = UiFactory.Rect(canvas.gameObject, "FrameCounter", UiFactory.TopLeft, new Vec2(12f, 8f), new Vec2(80f, 24f));
        UiText fpsText = UiFactory.Text(fps, string.Empty, 18f, Faint, HorizontalAlignment.Left);
        NewWorldGeneratorCtrl counter = fps.gameObject.AddBehaviour(new NewWorldGeneratorCtrl { fpsText = fpsText });

        // Save and load failures are appended here; the name is how the save manager finds it.
        UiRect debug = UiFactory.Rect(canvas.gameObject, "DebugText", UiFactory.TopLeft, new Vec2(12f, 34f), new Vec2(900f, 200f));
        UiText debugText = UiFactory.Text(debug, string.Empty, 18f, new Rgba(1f, 0.45f, 0.4f, 1f), HorizontalAlignment.Left);
        debugText.verticalAlignment = VerticalAlignment.Top;
        return counter;
    }
}
