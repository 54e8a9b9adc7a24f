using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>
/// The mouse wheel zooms the main camera in steps between <see cref="minZoom"/> and <see cref="maxZoom"/> times the
/// default view, easing to each step; the zoom is kept in the desktop settings. After the camera has followed the
/// robot, the view is kept on the current chunk's ground (gray margin included), so the empty space beyond the
/// last blocks never shows, however far out the view is.
/// </summary>
public sealed class CameraZoomCtrl : Behaviour
{
    /// <summary>Half the view height at zoom 1, world units.</summary>
    public float defaultSize = 7.2f;

    public float minZoom = DesktopSettings.MinZoom;
    public float maxZoom = DesktopSettings.MaxZoom;

    /// <summary>One notch of the wheel multiplies or divides the zoom by this.</summary>
    public float stepFactor = 1.12f;

    /// <summary>Real seconds in which the view covers about two thirds of the way to a new step.</summary>
    public float easeTime = 0.08f;

    private Camera2D? _camera;
    private float _shownZoom = 1f;

    /// <summary>The zoom the view eases to.</summary>
    public float zoom { get; private set; } = 1f;

    protected override void OnCreated() => _camera = GetBehaviour<Camera2D>();

    protected override void OnBeforeFirstFrame()
    {
        zoom = _shownZoom = Math.Clamp(DesktopSettingsCtrl.current.zoom, minZoom, maxZoom);
        FitView();
    }

    protected override void OnFrame()
    {
        float turn = Input.mouseScrollDelta.y;
        if (turn == 0f || !MayZoom())
            return;
        // Away from the player (up) comes closer.
        zoom = Math.Clamp(zoom * MathF.Pow(stepFactor, -turn), minZoom, maxZoom);
        DesktopSettingsCtrl? settings = DesktopSettingsCtrl.thisCtrl;
        if (settings != null)
            settings.RememberZoom(zoom);
    }

    protected override void OnLateFrame()
    {
        float k = 1f - MathF.Exp(-scene.Time.unscaledDeltaTime / MathF.Max(0.0001f, easeTime));
        _shownZoom += (zoom - _shownZoom) * k;
        if (MathF.Abs(zoom - _shownZoom) < 0.0005f)
            _shownZoom = zoom;
        FitView();
    }

    private void FitView()
    {
        if (_camera == null)
            return;
        float size = defaultSize * _shownZoom;
        ChunkCtrl? chunk = GeneratorCtrl.currentChunk;
        if (chunk != null)
        {
            WorldBounds ground = WorldGeometry.GroundCover(chunk.transform.position, chunk.chunkSizeInBlocks, chunk.blocksOffset);
            float aspect = _camera.screenWidth / (float)_camera.screenHeight;
            Vec2 followed = transform.position;
            size = CameraView.Fit(size, aspect, followed, ground, out Vec2 center);
            if (center != followed)
                transform.position = center;
        }
        _camera.orthographicSize = size;
    }

    /// <summary>Only in play, not paused, with the world in view and the pointer not over a control.</summary>
    private static bool MayZoom()
    {
        if (GeneralCtrl.currentState != GameStateType.Game || GamePause.isPaused)
            return false;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory != null && inventory.isShown || DevelopmentCtrl.isTreeShown)
            return false;
        return !UiEventSystem.IsPointerOverAnyUi(Input.mousePosition);
    }
}
