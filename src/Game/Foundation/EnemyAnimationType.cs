namespace Botworks.Game.Foundation;

/// <summary>Animation kind of enemies and robot units.</summary>
public enum EnemyAnimationType
{
    Idle_1 = 0,
    Walk = 1,
}
