using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Combat;

/// <summary>
/// The part of a shot that hits, flying beside the part that is seen (<see cref="myFakeObject"/>). Both go after
/// <see cref="timeToDestroy"/> real seconds, or together when the shot bursts.
/// </summary>
public abstract class ShotHitPart : Behaviour
{
    /// <summary>Real seconds a shot flies.</summary>
    public float timeToDestroy = 3f;
    public SceneObject? myFakeObject;

    /// <summary>Burst or gone: later trigger calls of the same step do nothing.</summary>
    protected bool isSpent { get; private set; }

    protected override void OnCreated() => StartTask(DestroyInTime());

    /// <summary>The mini explosion where the shot is seen, then both parts go.</summary>
    protected void Burst()
    {
        isSpent = true;
        if (GeneralCtrl._explosionMiniTemplate != null)
            scene.Instantiate(GeneralCtrl._explosionMiniTemplate, ShotPosition());
        DestroyBoth();
    }

    protected Vec2 ShotPosition() => myFakeObject != null ? myFakeObject.transform.position : transform.position;

    protected void DestroyBoth()
    {
        isSpent = true;
        scene.Destroy(myFakeObject);
        scene.Destroy(gameObject);
    }

    private IEnumerator<Wait> DestroyInTime()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.RealSeconds(timeToDestroy);
        DestroyBoth();
    }
}
