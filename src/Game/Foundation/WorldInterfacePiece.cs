using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation;

/// <summary>
/// A piece of the interface drawn in the world, such as the note's line or the title and arrow over the
/// selection: its renderers (its own and its children's) are drawn only while <see cref="canvas"/> is enabled,
/// so hiding the interface canvas hides them with it.
/// </summary>
public sealed class WorldInterfacePiece : Behaviour
{
    public Canvas? canvas;

    private readonly List<Renderer> _renderers = new();
    private bool _shown = true;

    protected override void OnCreated() => gameObject.GetBehavioursInChildren(_renderers, includeInactive: true);

    protected override void OnEnabled() => Follow();

    // Late, so that a piece shown or the canvas switched earlier in the frame is drawn right in this one.
    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        bool shown = canvas == null || canvas.enabled;
        if (shown == _shown)
            return;
        _shown = shown;
        for (int i = 0; i < _renderers.Count; i++)
            _renderers[i].enabled = shown;
    }
}
