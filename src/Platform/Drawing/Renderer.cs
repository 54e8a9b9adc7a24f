using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Drawing;

/// <summary>
/// Base of everything drawn in the world. While enabled and active it is on its scene's renderer list, gets
/// visibility from the main camera after each frame, and is drawn in the order sorting layer, sorting order,
/// higher world y first, then the order in which renderers were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Index into <see cref="SortingLayers"/> (or any int); lower layers are drawn first.</summary>
    public int sortingLayer = SortingLayers.Default;

    /// <summary>Order inside the layer; lower is drawn first.</summary>
    public int sortingOrder;

    /// <summary>Tint multiplied with what the renderer draws; a channel above 1 brightens a sprite's picture.</summary>
    public Rgba color = Rgba.white;

    /// <summary>Whether the bounds overlapped the main camera's view at the last visibility pass.</summary>
    public bool isVisible { get; internal set; }

    internal int listIndex = -1;

    /// <summary>The world rectangle the renderer covers, for visibility and culling.</summary>
    public abstract WorldBounds GetBounds();

    /// <summary>Calls the method of <paramref name="drawer"/> that draws this kind of renderer.</summary>
    public abstract void DrawWith(IWorldDrawer drawer);

    protected internal sealed override void OnEnabled() => SceneRenderers.Of(scene).Add(this);

    protected internal sealed override void OnDisabled() => SceneRenderers.Of(scene).Remove(this);
}
