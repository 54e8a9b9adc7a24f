using Botworks.Platform.Maths;

namespace Botworks.Game.Combat;

/// <summary>
/// One of the player's robots as the enemies see it: something their ray may pick as a target and their shots
/// hurt. Put the robot's collider on its own object on the units' layer, where the rays look.
/// </summary>
public interface IPlayerUnit
{
    /// <summary>
    /// An enemy shot of <paramref name="damage"/> struck at <paramref name="shotPosition"/>; <paramref name="shooter"/> is
    /// none once the enemy that fired is gone. A battle robot without a target turns on the shooter, a healer
    /// robot hit while idle runs home unless the hit kills it; both lose the damage and raise their damage arrow.
    /// </summary>
    void TakeEnemyShot(EnemyCtrl? shooter, short damage, Vec2 shotPosition);
}
