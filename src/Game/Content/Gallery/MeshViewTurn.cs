using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>Turns the 3D view of its object slowly around what it shows, in real time.</summary>
public sealed class MeshViewTurn : Behaviour
{
    public float degreesPerSecond = 10f;

    protected override void OnFrame()
    {
        MeshView3D? view = GetBehaviour<MeshView3D>();
        if (view != null)
            view.yaw = (view.yaw + degreesPerSecond * scene.Time.unscaledDeltaTime) % 360f;
    }
}
