using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// An enemy made by a spawner: what the registry and its spawner know of it. Walking, aiming and shooting
/// join it with the enemies themselves.
/// </summary>
public sealed class EnemyCtrl : Behaviour
{
    /// <summary>Damage of each shot; the spawner sets it from the quest progress.</summary>
    public short damage = 10;

    /// <summary>The registry keys: the dimension and the local position of the spawner that made it.</summary>
    public Vec2 dimensionICreatedIn;
    public Vec2 mySpawnerLocalPos;

    public bool isVisibleToCamera;

    protected override void OnBecameVisible() => isVisibleToCamera = true;

    protected override void OnBecameInvisible() => isVisibleToCamera = false;
}
