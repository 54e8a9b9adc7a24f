using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Combat;

/// <summary>
/// The player's target area, a trigger on the robot: the trees, palms, fruit trees and mounds inside it turn
/// see-through while the robot stands behind them, so it never vanishes behind a picture taller than itself; and
/// the enemies and enemy buildings inside it are listed for the blaster to choose from. The robot carries two:
/// a narrow one in front of it that makes things see-through, and a wide one around it that lists.
/// </summary>
public sealed class ProsvetlitelCtrl : Behaviour
{
    public const float TranslucentAlpha = 0.5f;

    /// <summary>
    /// Enemies that act and shown enemy buildings that can be destroyed, inside the area; an entry may come twice,
    /// and a destroyed one stays until its reader drops it.
    /// </summary>
    public static readonly List<SceneObject> currentPlayerTargetsList = new();

    /// <summary>
    /// The see-through half lives on a narrow area in front of the robot and the listing half on a wide one
    /// around it, which meets only enemies and buildings; each area does its own half.
    /// </summary>
    public bool listsTargets = true;

    // What this area made see-through, so that a robot that dies or goes away leaves nothing see-through behind.
    private readonly List<SpriteRenderer> _seeThrough = new(8);

    static ProsvetlitelCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!listsTargets)
            return;
        EnemyCtrl? enemy = other.gameObject.GetBehaviour<EnemyCtrl>();
        BuildigInfoCtrl? building = enemy == null ? other.gameObject.GetBehaviour<BuildigInfoCtrl>() : null;
        if ((enemy != null && enemy.isCanDoActions)
            || (building != null && building.isVisible && building.isEnemiesBuilding && building.destroyable))
            currentPlayerTargetsList.Add(other.gameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        UpperObjectCtrl? upper = TranslucentObject(other);
        SceneObject? player = GeneralCtrl.player;
        if (upper != null && player != null)
            SetSeeThrough(upper.sprRend, player.transform.position.y > upper.transform.position.y);
    }

    /// <summary>A see-through object gets its colour back; an enemy, active or not, or an enemy building that can be destroyed leaves the list (its first entry).</summary>
    protected override void OnTriggerExit(Collider other)
    {
        UpperObjectCtrl? upper = TranslucentObject(other);
        if (upper != null)
        {
            SetSeeThrough(upper.sprRend, false);
            return;
        }
        BuildigInfoCtrl? building = listsTargets ? other.gameObject.GetBehaviour<BuildigInfoCtrl>() : null;
        if (listsTargets && other.gameObject.GetBehaviour<EnemyCtrl>() != null || (building != null && building.isEnemiesBuilding && building.destroyable))
            currentPlayerTargetsList.Remove(other.gameObject);
    }

    protected override void OnDisabled()
    {
        // A robot that dies hears no exits from what stood in its area; a respawned one lists its own anew.
        if (listsTargets)
            currentPlayerTargetsList.Clear();
        for (int i = _seeThrough.Count - 1; i >= 0; i--)
        {
            SpriteRenderer sprite = _seeThrough[i];
            if (sprite != null)
                SetSeeThrough(sprite, false);
        }
        _seeThrough.Clear();
    }

    /// <summary>
    /// The highlighted sprite keeps its tint and only takes the alpha, so the robot stays in view behind the very
    /// tree it works on; the colour it gets back when the highlight moves on follows the robot too.
    /// </summary>
    private void SetSeeThrough(SpriteRenderer sprite, bool seeThrough)
    {
        float alpha = seeThrough ? TranslucentAlpha : 1f;
        if (sprite == UpperFinderCollectorCtrl.prevSelectedBlock)
        {
            Rgba own = UpperFinderCollectorCtrl.prevSelectedBlockColor;
            UpperFinderCollectorCtrl.prevSelectedBlockColor = seeThrough ? own.WithAlpha(alpha) : Rgba.white;
            if (sprite.color.a != alpha)
                sprite.color = sprite.color.WithAlpha(alpha);
        }
        else
        {
            Rgba wanted = seeThrough ? sprite.color.WithAlpha(alpha) : Rgba.white;
            if (sprite.color != wanted)
                sprite.color = wanted;
        }
        int index = _seeThrough.IndexOf(sprite);
        if (seeThrough && index < 0)
            _seeThrough.Add(sprite);
        else if (!seeThrough && index >= 0)
            _seeThrough.RemoveAt(index);
    }

    private static void ResetStatics() => currentPlayerTargetsList.Clear();

    private static UpperObjectCtrl? TranslucentObject(Collider other)
    {
        UpperObjectCtrl? upper = other.gameObject.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.shouldBeTranslucent ? upper : null;
    }
}
