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

    // Bookkeeping of SceneRenderers: where the renderer is kept and what it last knew of its bounds.
    internal SceneRenderers? owner;
    internal RendererPlace place;
    internal int slot = -1;
    internal int cell = -1;
    internal int visibleSlot = -1;
    internal long enableSerial;
    internal WorldBounds knownBounds;
    internal bool boundsStale;
    internal int stillPasses;

    /// <summary>The world rectangle the renderer covers, for visibility and culling.</summary>
    public abstract WorldBounds GetBounds();

    /// <summary>Calls the method of <paramref name="drawer"/> that draws this kind of renderer.</summary>
    public abstract void DrawWith(IWorldDrawer drawer);

    /// <summary>
    /// Tells the visibility pass that <see cref="GetBounds"/> now gives another rectangle for a reason other than a
    /// transform change (a new picture, new points, a new text). Transform changes are found without it.
    /// </summary>
    protected void BoundsChanged()
    {
        if (place != RendererPlace.None)
            owner!.MarkMoved(this);
    }

    // PERF: the scene's renderers are looked up once; a chunk change enables and disables thousands.
    protected internal sealed override void OnEnabled() => (owner ??= SceneRenderers.Of(scene)).Add(this);

    protected internal sealed override void OnDisabled() => (owner ??= SceneRenderers.Of(scene)).Remove(this);
}
