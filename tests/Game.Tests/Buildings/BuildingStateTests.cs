/*
 * Covers a building's life after it is placed: how its health drives the bar, what CheckHealth
 * does when health has run out or not, and how hiding and showing affect drawing and background
 * tasks. Most tests build on Spot, write health directly, call CheckHealth where a hit is meant,
 * and then run a frame before looking at the scene. Death is judged by its traces: the block, the
 * explosion, the garbage and the connectors of neighbours.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Buildings;

/// <summary>A building's health and bar, its death with what it leaves behind, and whether it is drawn.</summary>
public sealed class BuildingStateTests
{
    private static readonly Vec2 Spot = new(1.8f, 0f);

    /// <summary>
    /// A chest's full health is 150. Writing 400 is cut to 150, and a single point missing, 149,
    /// already makes it broken and shows the bar.
    /// </summary>
    [Theory]
    [InlineData(150, 150, false, false)]
    [InlineData(149, 149, true, true)]
    [InlineData(75, 75, true, true)]
    [InlineData(400, 150, false, false)]
    public void Health_stays_at_most_full_and_below_full_the_building_is_broken_and_shows_its_bar(
        int written, int stored, bool broken, bool barShown)
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);
        Assert.Equal(150, chest.maxHealth);
        Assert.False(chest.enemyHealthIndicator!.activeSelf);

        chest.health = (short)written;

        Assert.Equal(stored, chest.health);
        Assert.Equal(broken, chest.isBrokenBuilding);
        Assert.Equal(barShown, chest.enemyHealthIndicator.activeSelf);
        if (!barShown)
            return;
        float fraction = stored / 150f;
        // The first child of the indicator is the bar itself. Its width follows the share of
        // health, so 75 of 150 gives a scale of 0.5, and its colour is the gradient's at that same
        // share.
        Transform bar = chest.enemyHealthIndicator.transform.GetChild(0);
        Assert.Equal(fraction, bar.localScale.x, 5);
        Assert.Equal(chest.healthGradient.Evaluate(fraction), bar.gameObject.GetBehaviour<SpriteRenderer>()!.color);
    }

    [Fact]
    public void Repaired_to_full_health_the_bar_goes_again()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);

        // Dropping to 1 first puts the bar up, so that the second write has something to take
        // down.
        chest.health = 1;
        chest.health = chest.maxHealth;

        Assert.False(chest.isBrokenBuilding);
        Assert.False(chest.enemyHealthIndicator!.activeSelf);
    }

    // Flags as the callers pass them: a shot (explosion, garbage), the player's removal of a damaged building
    // (explosion, no garbage, from the building menu), a spawner ending itself (nothing). Garbage of an empty
    // container goes again in its first frame.
    [Theory]
    [InlineData(ItemID.ChestTier1, "Apple:3 Wires:900", true, true, true)]
    [InlineData(ItemID.ChestTier1, "", true, true, false)]
    [InlineData(ItemID.ElectricStolbTier1, null, true, true, false)]
    [InlineData(ItemID.ChestTier1, "Apple:3", true, false, false)]
    [InlineData(ItemID.ChestTier1, "Apple:3", false, false, false)]
    public void A_destroyed_building_frees_its_block_and_leaves_a_container_s_items_in_garbage_only_when_asked(
        ItemID kind, string? contents, bool explosion, bool createGarbage, bool garbageLeft)
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl building = world.Build(kind, Spot);
        // Blocked by hand, so that finding it walkable afterwards proves that the destruction
        // freed it.
        world.BlockAt(Spot).isWalkable = false;
        // Contents of null mark a kind for which no container is touched: the text becomes empty
        // and the loop does not run.
        foreach ((ItemID id, int count) in StackNotation.Parse(contents ?? ""))
            building.myItemsContainer!.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.FromAssembling));

        building.health = 0;
        // The last flag is the opposite of createGarbage, which makes it true just for the rows
        // that ask for no garbage.
        building.CheckHealth(explosion, createGarbage, !createGarbage);
        world.world.Frames(1);

        // The variable still holds its reference; the comparison is true because a destroyed
        // object equals null. Assert.Null would look at the bare reference.
        Assert.True(building == null);
        var explosions = new List<DestroyAfterAnim>();
        world.scene.FindAll(explosions);
        Assert.Equal(explosion ? 1 : 0, explosions.Count);
        BuildigInfoCtrl? garbage = world.BuildingOn(Spot);
        Assert.Equal(garbageLeft, garbage != null);
        // Garbage takes the building's place on the block, so the block is free only where none is
        // left.
        Assert.Equal(!garbageLeft, world.BlockAt(Spot).isWalkable);
        if (garbage == null)
            return;
        Assert.Equal(ItemID.ContainerGarbage, garbage.createdFromItemID);
        Assert.False(garbage.GetBehaviour<GarbageCtrl>()!.isAutodestroyable);
        Assert.Equal(contents, StackNotation.Write(garbage.myItemsContainer!.itemsList.Select(s => (s.id, s.count))));
        // The items went in marked FromAssembling; in the garbage that mark is reset to NOONE.
        Assert.All(garbage.myItemsContainer.itemsList, s => Assert.Equal(FeedItemFromType.NOONE, s.fromType));
    }

    [Fact]
    public void Two_killing_hits_in_one_frame_destroy_a_building_once()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);
        chest.myItemsContainer!.itemsList.Add(new InventoryFeedItem(5, ItemID.Apple, FeedItemFromType.NOONE));

        chest.health = 0;
        chest.CheckHealth(true, true, false);
        // The second call comes before any frame has run, when the first has already dealt with
        // the death. A repeat would show as a second explosion or a second garbage.
        chest.CheckHealth(true, true, false);
        world.world.Frames(1);

        var explosions = new List<DestroyAfterAnim>();
        world.scene.FindAll(explosions);
        Assert.Single(explosions);
        var garbage = new List<GarbageCtrl>();
        world.scene.FindAll(garbage);
        Assert.Single(garbage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_either_half_of_an_underground_belt_destroys_the_other(bool destroyEntry)
    {
        // One item is enough for both halves: placing the entry also puts the end part two belt
        // steps further on.
        using var world = new BuildingWorld("UndergConveyorTier1:1 _ _");
        Vec2 entryAt = new(5.4f, 1.28f);
        Vec2 endAt = entryAt + GhostVariants.BeltSteps[0] * 2f;
        world.Select(0);
        world.PlaceAt(entryAt);
        BuildigInfoCtrl entry = world.BuildingOn(entryAt)!;
        BuildigInfoCtrl end = world.BuildingOn(endAt)!;
        // The belts' connectors link the entry to its end part; here by hand.
        ConnectorCtrl connector = world.scene.CreateObject("Connector", entry.gameObject).AddBehaviour<ConnectorCtrl>();
        connector.connectedTo = end.gameObject;

        // The link runs from entry to end only, so killing the end has to find its entry against
        // the direction of the link.
        BuildigInfoCtrl destroyed = destroyEntry ? entry : end;
        destroyed.health = 0;
        destroyed.CheckHealth(false, false, true);
        world.world.Frames(1);

        Assert.True(entry == null);
        Assert.True(end == null);
        Assert.True(world.BlockAt(entryAt).isWalkable);
        Assert.True(world.BlockAt(endAt).isWalkable);
    }

    [Fact]
    public void A_destroyed_building_is_forgotten_by_the_connectors_that_fed_it_and_only_by_those()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);
        BuildigInfoCtrl feeder = world.Build(ItemID.CleanerTier1, Spot + ConnectorCtrl.checkingPoses[0]);
        // Both neighbours stand next to the chest, but this one's connector leads to the feeder,
        // so it must keep its connection.
        BuildigInfoCtrl other = world.Build(ItemID.CleanerTier1, Spot + ConnectorCtrl.checkingPoses[2]);
        // A building clears the neighbours that feed it through its own output connector.
        world.scene.CreateObject("Connector", chest.gameObject).AddBehaviour<ConnectorCtrl>();
        ConnectorCtrl feeding = world.scene.CreateObject("Connector", feeder.gameObject).AddBehaviour<ConnectorCtrl>();
        ConnectorCtrl elsewhere = world.scene.CreateObject("Connector", other.gameObject).AddBehaviour<ConnectorCtrl>();
        feeding.connectedTo = chest.gameObject;
        feeding.connectionInItemID = ItemID.ChestTier1;
        elsewhere.connectedTo = feeder.gameObject;

        chest.health = 0;
        chest.CheckHealth(false, false, false);

        // Checked without running a frame: the connectors are cleared within CheckHealth itself.
        Assert.False(feeding.isConnected);
        Assert.Equal(ItemID.NOONE, feeding.connectionInItemID);
        Assert.True(elsewhere.isConnected);
    }

    [Fact]
    public void A_surviving_hit_raises_a_damage_arrow_and_keeps_the_building()
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, Spot);
        // Counted beforehand, so that the test measures the one arrow added by the hit.
        var before = new List<DamagedBuildingPointerCtrl>();
        world.scene.FindAll(before);

        chest.health = 40;
        chest.CheckHealth(true, true, false);
        world.world.Frames(1);

        var arrows = new List<DamagedBuildingPointerCtrl>();
        world.scene.FindAll(arrows);
        Assert.Equal(before.Count + 1, arrows.Count);
        Assert.True(chest != null);
        Assert.Same(chest.gameObject, world.BlockAt(Spot).buildingOnMe);
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(60, true)]
    public void Hidden_and_shown_again_a_building_draws_its_bar_only_when_damaged(int health, bool barShown)
    {
        using var world = new BuildingWorld();
        BuildigInfoCtrl chest = world.Build(ItemID.CapsuleTier1, Spot);
        chest.health = (short)health;

        chest.SetObjectRendering(false);
        // SetObjectRendering takes effect in the next frame; until then the sprite stays on.
        Assert.True(chest.sprite!.enabled);
        world.world.Frames(1);
        Assert.False(chest.isVisible);
        Assert.False(chest.sprite.enabled);
        Assert.False(chest.enemyHealthIndicator!.activeSelf);

        chest.SetObjectRendering(true);
        world.world.Frames(1);
        Assert.True(chest.sprite.enabled);
        Assert.Equal(barShown, chest.enemyHealthIndicator.activeSelf);
    }

    // Each shown building but a belt runs exactly one brokenness watch; hiding it stops the watch.
    [Theory]
    [InlineData(ItemID.ChestTier1, 1)]
    [InlineData(ItemID.ConveyorBeltTier1, 0)]
    public void A_shown_building_runs_one_brokenness_watch_and_a_hidden_one_none(ItemID kind, int watches)
    {
        using var world = new BuildingWorld();
        world.world.Frames(2);
        // Taken after two frames, so that tasks already running in the world belong to the base
        // count.
        int before = world.scene.Tasks.Count;
        BuildigInfoCtrl building = world.Build(kind, Spot);
        world.world.Frames(1);
        Assert.Equal(before + watches, world.scene.Tasks.Count);

        building.SetObjectRendering(true);
        // Showing a building that is already shown, even twice, must not start another watch.
        building.SetObjectRendering(true);
        world.world.Frames(1);
        Assert.Equal(before + watches, world.scene.Tasks.Count);

        building.SetObjectRendering(false);
        world.world.Frames(1);
        Assert.Equal(before, world.scene.Tasks.Count);
    }

    [Fact]
    public void The_game_puts_a_building_on_a_block_registered_without_any_check()
    {
        using var world = new BuildingWorld();
        // The tree occupies the spot first; the building is put there all the same.
        world.PlaceObject(ObjectID.GrasslandTree, Spot);

        BuildigInfoCtrl turret = GeneratorCtrl.CreateBuildingAtHitByItemID(world.BlockAt(Spot), ItemID.Turel_T1, 0);

        BlockCtrl block = world.BlockAt(Spot);
        // Placement has to agree in several records: block and building point at each other, the
        // chunk's building layer holds the object, and the save manager knows the block.
        Assert.Same(turret.gameObject, block.buildingOnMe);
        Assert.Same(block.gameObject, turret.blockUnderMe);
        Assert.Same(turret.gameObject, world.chunk.blocks[block.myIndex.x, ChunkCtrl.BuildingLayer, block.myIndex.y]);
        Assert.NotNull(SaveLoadManager.BlockExists(block.gameObject));
        Assert.False(turret.isGhost);
        Assert.Equal(turret.maxHealth, turret.health);
    }
}
