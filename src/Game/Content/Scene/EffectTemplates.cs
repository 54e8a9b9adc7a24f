using Botworks.Game.Buildings;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Player;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>The explosions (large, mini, second) and the damage arrow, with their editor values.</summary>
public static class EffectTemplates
{
    /// <summary>The arrow stands this far from the screen's middle, its icon in the round socket at its tail (10 px back).</summary>
    public const float ArrowDistance = 4.6f;
    public const float ArrowIconDistance = ArrowDistance - 0.25f;

    /// <summary>The arrow and its icon are painted at the interface's scale; in the world they are drawn this much larger.</summary>
    public static readonly Vec2 ArrowScale = new(2.5f, 2.5f);

    public static ObjectTemplate Explosion() => Blast("Explosion", StructureArt.explosionFrames, 16f, true);

    public static ObjectTemplate ExplosionMini() => Blast("ExplosionMini", StructureArt.explosionMiniFrames, 18f, false);

    public static ObjectTemplate Explosion2() => Blast("Explosion2", StructureArt.explosion2Frames, 16f, true);

    /// <summary>Turns about the holder: the arrow out at its tip, the icon that stays upright a little inside.</summary>
    public static ObjectTemplate DamageArrow()
    {
        var arrow = new ObjectTemplate(DamagedBuildingPointerCtrl.ArrowName) { scale = ArrowScale }.With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.damageArrow;
            r.sortingLayer = SortingLayers.Foreground;
        });
        var icon = new ObjectTemplate(DamagedBuildingPointerCtrl.IconName) { scale = ArrowScale }.With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.damageIcons[DamagedBuildingPointerCtrl.BuildingIcon];
            r.sortingLayer = SortingLayers.Foreground;
            r.sortingOrder = 1;
        });
        return new ObjectTemplate("DamageArrow")
            .WithChild(arrow, new Vec2(0f, ArrowDistance))
            .WithChild(icon, new Vec2(0f, ArrowIconDistance))
            .With<DamagedBuildingPointerCtrl>(p => p.icons = StructureArt.damageIcons);
    }

    private static ObjectTemplate Blast(string name, Sprite[] frames, float framesPerSecond, bool loud)
    {
        var play = new SpriteAnimation(name, frames, framesPerSecond, loop: false).WithEvent(frames.Length - 1, DestroyAfterAnim.DestroyEvent);
        var template = new ObjectTemplate(name)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = frames[0];
                r.sortingLayer = SortingLayers.Effects;
            })
            .With<SpriteAnimator>(a =>
            {
                a.AddState(play);
                a.defaultState = play.name;
            })
            .With<DestroyAfterAnim>();
        if (loud)
            template.With<AudioSource>(a =>
            {
                a.clip = SoundLibrary.explosion;
                a.playOnEnable = true;
            });
        return template;
    }
}
