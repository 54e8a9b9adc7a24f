using Botworks.Game.Foundation;

namespace Botworks.Game.Player;

/// <summary>The robot's animation state for a kind of motion, its facing and the ground under it.</summary>
public static class PlayerAnimationStates
{
    public const string WalkUp = "WalkUp";
    public const string WalkDown = "WalkDown";
    public const string IdleUp = "IdleUp";
    public const string IdleDown = "IdleDown";
    public const string FlyingUp = "player_FlyingUp";
    public const string FlyingDown = "player_FlyingDown";

    /// <summary>The state to play, or null for a kind the robot has no state for.</summary>
    public static string? For(EnemyAnimationType type, bool facingUp, bool overWater)
    {
        if (type != EnemyAnimationType.Walk && type != EnemyAnimationType.Idle_1)
            return null;
        // Over water the robot hovers whether it moves or not.
        if (overWater)
            return facingUp ? FlyingUp : FlyingDown;
        if (type == EnemyAnimationType.Walk)
            return facingUp ? WalkUp : WalkDown;
        return facingUp ? IdleUp : IdleDown;
    }
}
