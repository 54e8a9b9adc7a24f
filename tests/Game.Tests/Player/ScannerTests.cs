/*
 * Checks the scan that ScanerCtrl's button starts, and the arrows, bag pointer and ring the robot
 * shows for it. ScanWorld adds the button to a PlayerWorld and spawns the robot at the origin, so
 * a target's position is also its offset from the robot. Tests that need targets place them, call
 * OnScan and step frames in which the robot picks and turns. The static ScanerCtrl.isScanerWorking
 * changes at once, on a press or a death, while the picks are read a frame later.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Guidance;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>The scanner button's recharge and scan time, and the robot's arrows: what they pick and how they turn.</summary>
public sealed class ScannerTests
{
    private static readonly Vec2 Robot = Vec2.zero;

    [Fact]
    public void A_press_starts_the_scan_and_an_eight_second_recharge_and_the_scan_ends_twelve_seconds_after_it()
    {
        using var world = new ScanWorld();
        Assert.True(world.button.thisBtn.interactable);
        Assert.Equal(1f, world.button.thisImg!.fillAmount);

        world.button.OnScan();
        Assert.True(ScanerCtrl.isScanerWorking);
        Assert.False(world.button.thisBtn.interactable);
        // Half of the eight seconds, so the button's image should be about half full again; the
        // range leaves room for a few frames.
        world.Seconds(4f);
        Assert.InRange(world.button.thisImg.fillAmount, 0.45f, 0.55f);
        Assert.False(world.button.thisBtn.interactable);
        // At 8.1 s the button is ready again although the scan still has almost four seconds to
        // run.
        world.Seconds(4.1f);
        Assert.True(world.button.thisBtn.interactable);
        Assert.True(ScanerCtrl.isScanerWorking);
        // The scan is still on at 11.9 s, and the wait after this one takes it to 12.2 s, past its
        // end.
        world.Seconds(3.8f);
        Assert.True(ScanerCtrl.isScanerWorking);
        world.Seconds(0.3f);

        Assert.False(ScanerCtrl.isScanerWorking);
        Assert.False(world.player.arrowPointerToCenter!.activeSelf);
    }

    [Fact]
    public void A_second_press_while_the_scan_is_shown_restarts_the_recharge_but_neither_lengthens_the_scan_nor_picks_again()
    {
        using var world = new ScanWorld();
        UpperObjectCtrl copper = world.Ore(ObjectID.OreCooper, new Vec2(9f, 0f));
        world.button.OnScan();
        // Nine seconds lies between the end of the recharge at 8 s and the end of the scan at 12
        // s, the stretch in which a second press is accepted during a scan.
        world.Seconds(9f);
        // This copper is nearer than the first, so a second pick would move closestsOres[0] from x
        // = 9 to x = 3.6.
        world.Ore(ObjectID.OreCooper, new Vec2(3.6f, 0f));

        world.button.OnScan();
        world.Seconds(0.5f);
        Assert.Equal((Vec3)copper.transform.position, world.player.closestsOres[0]);
        Assert.False(world.button.thisBtn.interactable);
        // Now 12.1 s after the first press, the scan has ended on its first schedule, while the
        // recharge begun at 9 s would last until 17 s.
        world.Seconds(2.6f);

        Assert.False(ScanerCtrl.isScanerWorking);
        Assert.False(world.button.thisBtn.interactable);
    }

    [Fact]
    public void Each_ore_pointer_picks_the_nearest_ore_of_its_kind_hidden_ones_too_and_coal_has_none()
    {
        using var world = new ScanWorld();
        world.Ore(ObjectID.OreCooper, new Vec2(12.6f, 0f));
        // This copper wins by distance, 5.4 against 12.6, although it lies on the negative side.
        UpperObjectCtrl nearCopper = world.Ore(ObjectID.OreCooper, new Vec2(-5.4f, 0f));
        UpperObjectCtrl iron = world.Ore(ObjectID.OreIron, new Vec2(0f, 7.68f));
        UpperObjectCtrl hiddenGold = world.Ore(ObjectID.OreGold, new Vec2(7.2f, -3.84f));
        hiddenGold.gameObject.SetActive(false);
        // Coal is the nearest ore of all here, yet it must not turn up in any of the four picks.
        world.Ore(ObjectID.OreCoal, new Vec2(1.8f, 0f));

        world.button.OnScan();
        world.Frames(1);

        PlayerCtrl p = world.player;
        Assert.Equal((Vec3)nearCopper.transform.position, p.closestsOres[0]);
        // Nothing placed here suits this pointer, so it holds the NoOre marker and its holder
        // stays hidden in the last assert.
        Assert.Equal(PlayerScanner.NoOre, p.closestsOres[1]);
        Assert.Equal((Vec3)hiddenGold.transform.position, p.closestsOres[2]);
        Assert.Equal((Vec3)iron.transform.position, p.closestsOres[3]);
        Assert.Equal(new[] { true, false, true, true }, p.pointersToOres.Select(o => o!.transform.parent!.gameObject.activeSelf));
    }

    [Fact]
    public void The_arrows_turn_towards_their_targets_and_their_icons_stay_upright()
    {
        using var world = new ScanWorld();
        UpperObjectCtrl iron = world.Ore(ObjectID.OreIron, new Vec2(-9f, 0f));
        // The centre lies straight above the robot, which is the arrow's zero rotation. The iron
        // to the left needs a quarter turn, 90 degrees anticlockwise.
        GeneratorCtrl.centerOfWorld = new Vec3(0f, 10f, 0f);
        world.button.OnScan();
        world.Frames(1);

        PlayerCtrl p = world.player;
        Assert.Equal(0f, p.arrowPointerToCenter!.transform.rotation, 3);
        Transform holder = p.pointersToOres[3]!.transform.parent!;
        Assert.Equal(90f, holder.rotation, 3);
        // The icon hangs under the turned holder, so a rotation of 0 here means that it makes up
        // for the holder's 90 degrees.
        Assert.Equal(0f, holder.GetChild(1).rotation, 3);
        // A pointer stands on the side of the robot its target lies on.
        Assert.True(p.pointersToOres[3]!.transform.position.x < p.transform.position.x - 1f);
        Assert.True(iron.transform.position.x < 0f);
    }

    [Theory]
    [InlineData(true, true, "mine")]
    [InlineData(false, true, "mine")]
    [InlineData(true, false, "none")]
    public void The_bag_pointer_points_only_at_the_robots_own_lost_bags(bool enemyBagNearer, bool robotBag, string expected)
    {
        using var world = new ScanWorld();
        // At 1.8 the enemy's bag is nearer than the robot's own, about 10.9 away, and at 30 it is
        // farther. Neither distance may get it picked, and when it is the only bag the pointer is
        // hidden.
        world.Bag("enemy's", new Vec2(enemyBagNearer ? 1.8f : 30f, 0f), player: false);
        if (robotBag)
            world.Bag("mine", new Vec2(10.8f, 1.28f), player: true);

        world.button.OnScan();
        world.Frames(1);

        GarbageCtrl? picked = world.player.playerGarbageClosest;
        Assert.Equal(expected, picked == null ? "none" : picked.gameObject.name);
        Assert.Equal(robotBag, world.player.pointerToPlayersBag!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_ring_grows_and_fades_once_and_is_gone_after_a_little_under_half_a_second()
    {
        using var world = new ScanWorld();
        world.button.OnScan();
        world.Frames(1);
        PlayerCtrl p = world.player;
        Assert.True(p.scanerFXSpRend!.gameObject.activeSelf);

        // Six frames, or 0.12 s, have now passed since the press. The ring is about a quarter
        // grown and has lost about a quarter of its starting opacity.
        world.Frames(5);
        Vec2 scale = p.scanerFXSpRend.transform.localScale;
        Assert.InRange(scale.x / 22f, 0.2f, 0.3f);
        // Width and height are at the same fraction of 22 and 19, so the ring keeps its
        // proportions while it grows.
        Assert.Equal(scale.x / 22f, scale.y / 19f, 3);
        Assert.InRange(p.scanerFXSpRend.color.a, 0.7f * p.scanerStartColor.a, 0.8f * p.scanerStartColor.a);
        world.Seconds(0.4f);

        Assert.False(p.scanerFXSpRend.gameObject.activeSelf);
        // The ring is gone after about 0.52 s, but the arrow stays for as long as the scan lasts.
        Assert.True(p.arrowPointerToCenter!.activeSelf);
    }

    [Fact]
    public void A_death_during_a_scan_ends_it_at_once()
    {
        using var world = new ScanWorld();
        world.button.OnScan();
        world.Frames(1);

        // No frame is stepped after this, so the write to health itself has to end the scan.
        world.player.health = 0;

        Assert.False(ScanerCtrl.isScanerWorking);
    }

    [Fact]
    public void Nothing_happens_while_the_game_is_paused()
    {
        using var world = new ScanWorld();
        GamePause.Request(this);
        // The call goes straight to OnScan and not through the button, so it is OnScan that turns
        // the press down, and it starts no recharge either.
        world.button.OnScan();

        Assert.False(ScanerCtrl.isScanerWorking);
        Assert.True(world.button.thisBtn.interactable);
    }

    [Fact]
    public void The_key_presses_the_button_only_while_it_is_ready()
    {
        using var world = new ScanWorld();
        world.Tap(KeyBindings.Of(KeyAction.Scanner));
        Assert.True(ScanerCtrl.isScanerWorking);
        world.Seconds(2f);
        float reload = world.button.timeToReload;

        world.Tap(KeyBindings.Of(KeyAction.Scanner));

        // The timer counts up during a recharge, so a press that began a new one would have left a
        // smaller value than the one noted at two seconds.
        Assert.True(world.button.timeToReload > reload);
    }

    [Theory]
    [InlineData(TipID.Scaner, true)]
    [InlineData(TipID.AfterScaning, true)]
    [InlineData(TipID.NewGame, false)]
    public void A_scan_asked_for_by_the_tutorial_takes_its_arrow_away_and_shows_the_next_tip_three_and_a_half_seconds_later(TipID current, bool follows)
    {
        using var world = new ScanWorld();
        world.scene.CreateObject("Tips").AddBehaviour<TipsCtrl>();
        TipsCtrl.currentTipID = current;

        world.button.OnScan();
        // 3.3 s and then 3.6 s stand on either side of the 3.5 s delay. For NewGame the tip must
        // be the same at both moments.
        world.Seconds(3.3f);
        Assert.Equal(current, TipsCtrl.currentTipID);
        world.Seconds(0.3f);

        Assert.Equal(follows ? TipID.AfterScaning : current, TipsCtrl.currentTipID);
    }

    /// <summary>The robot's world with the scanner button, the robot standing at the origin.</summary>
    private sealed class ScanWorld : IDisposable
    {
        private readonly PlayerWorld _world = new();

        public ScanWorld()
        {
            Canvas canvas = UiFactory.NewCanvas(_world.scene, "ScannerCanvas", 0);
            button = ScannerAssembly.BuildButton(canvas.gameObject);
            // Spawning comes last, so its frame runs with the button already in the scene.
            _world.Spawn(Robot);
        }

        public ScanerCtrl button { get; }
        public PlayerCtrl player => _world.player;
        public Scene scene => _world.scene;

        public UpperObjectCtrl Ore(ObjectID id, Vec2 at) => _world.PlaceObject(id, at);

        public GarbageCtrl Bag(string name, Vec2 at, bool player)
        {
            SceneObject bag = scene.CreateObject(name);
            bag.transform.position = at;
            // The owner flag is set on the behaviour before it joins the scene, so the bag is
            // never there with the wrong owner.
            return bag.AddBehaviour(new GarbageCtrl { isPlayerGarbage = player });
        }

        /// <summary>
        /// The key is down for one frame and up for the next, so a later Tap counts as a fresh
        /// press.
        /// </summary>
        public void Tap(Key key)
        {
            _world.Hold(key);
            _world.Frames(1);
            _world.Release();
            _world.Frames(1);
        }

        public void Frames(int count) => _world.Frames(count);

        public void Seconds(float seconds) => _world.Seconds(seconds);

        public void Dispose() => _world.Dispose();
    }
}
