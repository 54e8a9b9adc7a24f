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
/// see-through while the robot stands behind them, so it never vanishes behind a picture taller than itself.
/// </summary>
public sealed class ProsvetlitelCtrl : Behaviour
{
    public const float TranslucentAlpha = 0.5f;

    // What this area made see-through, so that a robot that dies or goes away leaves nothing see-through behind.
    private readonly List<SpriteRenderer> _seeThrough = new(8);

    protected override void OnTriggerStay(Collider other)
    {
        UpperObjectCtrl? upper = TranslucentObject(other);
        SceneObject? player = GeneralCtrl.player;
        if (upper != null && player != null)
            SetSeeThrough(upper.sprRend, player.transform.position.y > upper.transform.position.y);
    }

    protected override void OnTriggerExit(Collider other)
    {
        UpperObjectCtrl? upper = TranslucentObject(other);
        if (upper != null)
            SetSeeThrough(upper.sprRend, false);
    }

    protected override void OnDisabled()
    {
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

    private static UpperObjectCtrl? TranslucentObject(Collider other)
    {
        UpperObjectCtrl? upper = other.gameObject.GetBehaviour<UpperObjectCtrl>();
        return upper != null && upper.shouldBeTranslucent ? upper : null;
    }
}
