namespace Botworks.Game.Combat;

/// <summary>A building that aims back at an enemy whose shot it survives (the turret).</summary>
public interface IReturnsFire
{
    void TurnOn(EnemyCtrl shooter);
}
