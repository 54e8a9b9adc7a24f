/*
 * Lowers a building's health and calls CheckHealth, or raises an arrow directly through
 * DamagePointersCtrl, then reads the resulting arrows back from the scene. Each test has its own
 * BuildingWorld and moves game time on by hand, because both the alarm's pause and the fading
 * depend on it. A faded arrow is switched off and used again for a later hit, so the number of
 * arrow objects can be lower than the number of hits.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Damage arrows: one per hit, the alarm at most once in 30 s of game time, each arrow pointing at its building.</summary>
public sealed class DamagePointerTests
{
    private static readonly Vec2 Spot = new(9f, 0f);

    private static List<DamagedBuildingPointerCtrl> Arrows(BuildingWorld world)
    {
        var arrows = new List<DamagedBuildingPointerCtrl>();
        world.scene.FindAll(arrows);
        return arrows;
    }

    [Fact]
    public void Hits_within_30_seconds_raise_an_arrow_each_but_sound_the_alarm_once()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);
        var alarm = world.scene.Find("DamagePointers")!.GetBehaviour<Platform.Audio.AudioSource>()!;

        chest.health -= 10;
        chest.CheckHealth(true, true, false);
        Assert.True(alarm.isPlaying);
        // Stopped by hand, so that isPlaying further down can only come from a new start.
        alarm.Stop();
        world.world.Seconds(29f);
        chest.health -= 10;
        chest.CheckHealth(true, true, false);
        Assert.False(alarm.isPlaying);
        // The third hit comes 29 + 1.2 = 30.2 s after the first. It sounds again only if the
        // silent hit at 29 s did not start the 30 s anew.
        world.world.Seconds(1.2f);
        chest.health -= 10;
        chest.CheckHealth(true, true, false);

        Assert.True(alarm.isPlaying);
        // Two arrows for three hits: the first had faded by 29 s and served the second hit, but
        // was still showing at 30.2 s.
        Assert.Equal(2, Arrows(world).Count);
    }

    [Fact]
    public void An_arrow_points_from_the_middle_of_the_screen_at_the_building_and_fades_out_in_8_seconds()
    {
        using var world = new BuildingWorld();
        DamagePointersCtrl.CreateDamagePointer(Spot, DamagedBuildingPointerCtrl.HealerRobotIcon);
        world.world.Frames(1);
        DamagedBuildingPointerCtrl arrow = Arrows(world).Single();

        // The arrow's own up direction from its rotation in degrees: 0 gives (0, 1), 90 gives (-1,
        // 0).
        Vec2 up = new(-MathF.Sin(arrow.transform.rotation * MathF.PI / 180f), MathF.Cos(arrow.transform.rotation * MathF.PI / 180f));
        Vec2 towards = (Spot - (Vec2)arrow.transform.parent!.position).normalized;
        Assert.Equal(towards.x, up.x, 3);
        Assert.Equal(towards.y, up.y, 3);
        Assert.Equal(0f, arrow.iconSprRend!.transform.rotation, 3);
        Assert.Equal(arrow.icons[DamagedBuildingPointerCtrl.HealerRobotIcon], arrow.iconSprRend.sprite);

        world.world.Seconds(4f);
        // Half of the 8 s have passed, so about half of the starting alpha is left.
        Assert.InRange(arrow.arrowSprRend!.color.a, 0.4f * arrow.startColor.a, 0.6f * arrow.startColor.a);
        world.world.Seconds(4.1f);
        Assert.False(arrow.gameObject.activeInHierarchy);

        // The faded arrow is the next one raised, at full colour.
        DamagePointersCtrl.CreateDamagePointer(Vec2.zero, DamagedBuildingPointerCtrl.BuildingIcon);
        world.world.Frames(1);
        Assert.True(arrow.gameObject.activeInHierarchy);
        Assert.Equal(arrow.startColor.a, arrow.arrowSprRend.color.a, 2);
    }

    [Fact]
    public void An_enemy_building_raises_no_arrow()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl hive = world.Build(ItemID.EnemySpawnerL1, Spot);

        hive.health -= 10;
        hive.CheckHealth(true, true, false);
        world.world.Frames(1);

        Assert.Empty(Arrows(world));
    }
}
