using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The half of a shot that hits, flying beside the half that is seen (<see cref="myFakeObject"/>). Both go after
/// <see cref="timeToDestroy"/> real seconds, or together when the shot bursts; they wait in <see cref="ShotPool"/>
/// for the next shot.
/// </summary>
public abstract class ShotHitter : Behaviour
{
    /// <summary>Real seconds a shot flies.</summary>
    public float timeToDestroy = 3f;
    public SceneObject? myFakeObject;

    private double _goneAt;

    /// <summary>Burst or gone: later trigger calls of the same step do nothing.</summary>
    protected bool isSpent { get; private set; }

    /// <summary>A fresh flight: not spent, the clock started, the shooter's fields cleared for the caller to set.</summary>
    public void Launched()
    {
        isSpent = false;
        myFakeObject = null;
        _goneAt = scene.Time.unscaledTime + timeToDestroy;
        ClearShooter();
    }

    protected override void OnCreated() => _goneAt = scene.Time.unscaledTime + timeToDestroy;

    protected abstract void ClearShooter();

    /// <summary>Whether whoever fired has stopped acting, which ends the shot at once.</summary>
    protected abstract bool ShooterStopped();

    protected override void OnFrame()
    {
        if (isSpent)
            return;
        if (scene.Time.unscaledTime >= _goneAt || ShooterStopped())
            DestroyBoth();
    }

    /// <summary>The mini explosion where the shot is seen, then both halves go.</summary>
    protected void Burst()
    {
        isSpent = true;
        if (GeneralCtrl._explosionMiniTemplate != null)
        {
            SceneObject blast = ShotPool.Take(scene, GeneralCtrl._explosionMiniTemplate, ShotPosition());
            DestroyAfterAnim? effect = blast.GetBehaviour<DestroyAfterAnim>();
            if (effect != null)
                effect.PlayFromPool();
        }
        DestroyBoth();
    }

    protected Vec2 ShotPosition() => myFakeObject != null ? myFakeObject.transform.position : transform.position;

    /// <summary>Both halves go back to the pool late in the frame, not in the middle of a physics step.</summary>
    protected void DestroyBoth() => isSpent = true;

    protected override void OnLateFrame()
    {
        if (!isSpent)
            return;
        ShotPool.Give(myFakeObject);
        ShotPool.Give(gameObject);
    }
}
