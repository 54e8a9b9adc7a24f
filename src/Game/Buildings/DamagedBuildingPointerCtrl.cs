using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// One damage arrow: turns to point from its holder towards the damaged thing, keeps its icon upright, fades
/// out over <see cref="timeToDestroy"/> seconds of game time and then waits, inactive, for the next hit.
/// </summary>
public sealed class DamagedBuildingPointerCtrl : Behaviour
{
    /// <summary>Icons by index: a building, a battle robot, a healer robot.</summary>
    public const int BuildingIcon = 0;
    public const int BattleRobotIcon = 1;
    public const int HealerRobotIcon = 2;

    /// <summary>The children that carry the arrow's and the icon's sprites, found at creation.</summary>
    public const string ArrowName = "Arrow";
    public const string IconName = "Icon";

    public float timeToDestroy = 8f;
    public Vec3 damagedBuildingWorldPos;
    public SpriteRenderer? arrowSprRend;
    public SpriteRenderer? iconSprRend;
    public Sprite[] icons = new Sprite[3];
    public Rgba startColor;
    public Rgba colorAlpha;
    public Rgba startColorIcon;
    public Rgba colorAlphaIcon;
    public float time;

    public void SetParameters(int iconID, Vec2 worldPos)
    {
        if (iconSprRend != null && iconID >= 0 && iconID < icons.Length)
            iconSprRend.sprite = icons[iconID];
        damagedBuildingWorldPos = new Vec3(worldPos.x, worldPos.y, 0f);
    }

    protected override void OnCreated()
    {
        if (arrowSprRend == null)
            arrowSprRend = ChildSprite(ArrowName);
        if (iconSprRend == null)
            iconSprRend = ChildSprite(IconName);
        if (arrowSprRend != null)
        {
            startColor = arrowSprRend.color;
            colorAlpha = startColor.WithAlpha(0f);
        }
        if (iconSprRend != null)
        {
            startColorIcon = iconSprRend.color;
            colorAlphaIcon = startColorIcon.WithAlpha(0f);
        }
    }

    protected override void OnFrame()
    {
        float faded = time / timeToDestroy;
        if (arrowSprRend != null)
            arrowSprRend.color = Rgba.Lerp(startColor, colorAlpha, faded);
        if (iconSprRend != null)
            iconSprRend.color = Rgba.Lerp(startColorIcon, colorAlphaIcon, faded);
        PointAtTheDamage();
        if (time >= timeToDestroy)
        {
            DamagePointersCtrl.PutAway(this);
            return;
        }
        time += scene.Time.deltaTime;
    }

    private SpriteRenderer? ChildSprite(string childName)
    {
        SceneObject? child = gameObject.FindChild(childName);
        return child == null ? null : child.GetBehaviour<SpriteRenderer>();
    }

    /// <summary>Up runs from the holder towards the damage; the icon turns back by as much, so it stays upright.</summary>
    private void PointAtTheDamage()
    {
        Vec2 from = transform.parent == null ? (Vec2)transform.position : transform.parent.position;
        Vec2 towards = new Vec2(damagedBuildingWorldPos.x, damagedBuildingWorldPos.y) - from;
        if (towards.magnitude > 0f)
            transform.rotation = MathF.Atan2(towards.y, towards.x) * (180f / MathF.PI) - 90f;
        if (iconSprRend != null)
            iconSprRend.transform.localRotation = -transform.localRotation;
    }
}
