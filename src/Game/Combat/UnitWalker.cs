using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The walk on the path grid that enemies and the player's robots share, at the enemies' pace: the waypoints, the
/// facing, the pause between two wanders and the step toward the next waypoint.
/// </summary>
public sealed class UnitWalker
{
    private readonly Transform _transform;
    private readonly SpriteRenderer _sprite;

    /// <summary>Waypoints still to walk, world positions.</summary>
    // PERF: room for the longest walks a search of PathFinder.MaxExpansions finds, so planning never grows the list.
    public readonly List<Vec3> path = new(PathFinder.MaxExpansions);

    public Vec2 dir = new(0f, -1f);

    /// <summary>The wander pause and the time waited so far.</summary>
    public float timeBetweenPos = 10f;
    public float timeToChoose;

    public UnitWalker(Transform transform, SpriteRenderer sprite)
    {
        _transform = transform;
        _sprite = sprite;
    }

    /// <summary>Plans a walk to <paramref name="to"/>; a point off the ground, grey or blocked keeps the old path.</summary>
    public bool Plan(Vec2 to) => WalkPlanner.TryPlan(_transform.position, to, path);

    /// <summary>Plans a walk to a random point within <paramref name="radius"/>.</summary>
    public bool PlanWander(RandomSource random, float radius) =>
        Plan((Vec2)_transform.position + radius * random.InsideUnitCircle());

    /// <summary>The first pause, and a first wander.</summary>
    public void Begin(RandomSource random, float radius)
    {
        timeBetweenPos = random.Range(EnemyCtrl.PauseMin, EnemyCtrl.PauseMax);
        PlanWander(random, radius);
    }

    /// <summary>Counts the pause; once it is over, plans a wander, or after a point that could not be reached waits a shorter pause. False while the walker stands.</summary>
    public bool Wander(float dt, RandomSource random, float radius)
    {
        bool walks = false;
        if (timeToChoose >= timeBetweenPos)
        {
            walks = PlanWander(random, radius);
            if (walks)
                RestartPause(random);
            else
                timeBetweenPos = random.Range(EnemyCtrl.RetryPauseMin, EnemyCtrl.RetryPauseMax);
        }
        timeToChoose += dt;
        return walks;
    }

    public void RestartPause(RandomSource random)
    {
        timeToChoose = 0f;
        timeBetweenPos = random.Range(EnemyCtrl.PauseMin, EnemyCtrl.PauseMax);
    }

    /// <summary>One frame's walk toward the next waypoint; without <paramref name="face"/> the facing is kept.</summary>
    public void Step(float dt, bool face)
    {
        Vec2 position = _transform.position;
        Vec2 waypoint = path[0];
        if (face)
            Face((waypoint - position).normalized);
        position = Vec2.MoveTowards(position, waypoint, EnemyCtrl.WalkSpeed * dt);
        _transform.position = position;
        if (Vec2.Distance(position, waypoint) < EnemyCtrl.WaypointReach)
            path.RemoveAt(0);
    }

    public void Face(Vec2 direction)
    {
        dir = direction;
        _sprite.flipX = direction.x > 0f;
    }

    /// <summary>The state to play for the facing: walking or standing, up or down.</summary>
    public string StateFor(EnemyAnimationType type, string idleUp, string idleDown, string walkUp, string walkDown)
    {
        bool up = dir.y > 0f;
        return type == EnemyAnimationType.Walk ? (up ? walkUp : walkDown) : (up ? idleUp : idleDown);
    }

    /// <summary>The step sound, a little higher or lower each time; not drawn from the walker's random source, so that what the camera sees never changes how units choose.</summary>
    public static void PlayStep(AudioSource? steps, bool heard)
    {
        if (steps == null || !heard)
            return;
        steps.pitch = RandomSource.Shared.Range(EnemyCtrl.StepPitchMin, EnemyCtrl.StepPitchMax);
        steps.Play();
    }
}
