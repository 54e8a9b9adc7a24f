using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Foundation;

/// <summary>A health bar over the robot or a building: the indicator's first child is the bar, scaled and tinted by the fraction left.</summary>
public static class HealthBarLook
{
    /// <summary>Shows the bar below full health, filled to what is left, and hides it at full.</summary>
    public static void Show(SceneObject? indicator, int health, int max, ColorGradient gradient)
    {
        if (indicator == null)
            return;
        bool damaged = health < max;
        if (indicator.activeSelf != damaged)
            indicator.SetActive(damaged);
        if (damaged && health > 0)
            ShowFraction(indicator, (float)health / max, gradient);
    }

    public static void ShowFraction(SceneObject indicator, float fraction, ColorGradient gradient)
    {
        if (indicator.transform.childCount == 0)
            return;
        Transform bar = indicator.transform.GetChild(0);
        bar.localScale = new Vec2(fraction, bar.localScale.y);
        SpriteRenderer? barSprite = bar.gameObject.GetBehaviour<SpriteRenderer>();
        if (barSprite != null)
            barSprite.color = gradient.Evaluate(fraction);
    }
}
