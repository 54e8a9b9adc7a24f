/*
 * Runs the whole placing path in a BuildingWorld: fill the quick slots, select one to get a ghost,
 * then place it at a point or with the space key. Each test then reads the results back from the
 * block, the slots and the ghost. A successful placement changes all of these together, while a
 * refused one has to leave the item in its slot. The slot strings read as item:count, with _ for
 * an empty slot, both when the world is made and when it is compared.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Putting the ghost down: what it costs, where the next ghost waits, and the tests a block must pass.</summary>
public sealed class PlacementTests
{
    /// <summary>
    /// The block most tests build on. A belt of direction 0 placed here sends its next ghost by
    /// (-0.9, -0.64) to (0.9, -0.64).
    /// </summary>
    private static readonly Vec2 Spot = new(1.8f, 0f);

    /// <summary>
    /// With 2 chests one is left and a new ghost appears; with 1 the slot empties, and both the
    /// selection and the ghost go.
    /// </summary>
    [Theory]
    [InlineData(2, "ChestTier1:1 _ _", true)]
    [InlineData(1, "_ _ _", false)]
    public void Placing_takes_one_item_and_the_last_one_clears_the_selection(int held, string slotsAfter, bool ghostAfter)
    {
        using var world = new BuildingWorld($"ChestTier1:{held} _ _");
        world.Select(0);
        // The ghost is kept before placing, because world.ghost afterwards is the next ghost or
        // null. The building has to be this very object, turned from ghost to chest and not
        // replaced by a copy.
        SceneObject placedGhost = world.ghost!;

        world.PlaceAt(Spot);

        Assert.Equal(slotsAfter, world.Slots);
        Assert.Equal(ghostAfter, InventoryCtrl.currentSelectedQSlot != null);
        Assert.Equal(ghostAfter, world.ghost != null);
        BuildigInfoCtrl chest = world.BuildingOn(Spot)!;
        Assert.Same(placedGhost, chest.gameObject);
        Assert.False(chest.isGhost);
        // The block, the chunk's building layer and the save data each hold their own record of
        // the building, so a placement that misses one of them leaves them in disagreement.
        Assert.Equal(world.BlockAt(Spot).gameObject, chest.blockUnderMe);
        Assert.False(world.BlockAt(Spot).isWalkable);
        Assert.NotNull(SaveLoadManager.BlockExists(world.BlockAt(Spot).gameObject));
        BlockCtrl block = world.BlockAt(Spot);
        Assert.Same(chest.gameObject, world.chunk.blocks[block.myIndex.x, ChunkCtrl.BuildingLayer, block.myIndex.y]);
        Assert.True(chest.GetBehaviour<Collider>()!.enabled);
        Assert.Equal(Rgba.white, chest.sprite!.color);
    }

    /// <summary>
    /// The ghost starts in direction 0, so the number of turns is also the direction expected, from
    /// 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_belt_ghost_waits_on_the_next_block_of_its_line(int direction)
    {
        using var world = new BuildingWorld("ConveyorBeltTier1:5 _ _");
        world.Select(0);
        world.PointAt(Spot);
        // A fresh belt ghost runs towards the south-west; each turn steps to the next direction.
        for (int i = 0; i < direction; i++)
            world.Tap(Key.R);
        Assert.Equal(direction, world.ghostInfo!.variantIndex);

        world.Tap(Key.Space);

        BuildigInfoCtrl belt = world.BuildingOn(Spot)!;
        Assert.Equal(direction, belt.variantIndex);
        Assert.Equal(PhysicsLayers.NameToLayer(BuildigInfoCtrl.ConveyorBeltsLayer), belt.gameObject.layer);
        // Unlike a chest, a belt leaves its block walkable.
        Assert.True(world.BlockAt(Spot).isWalkable);
        Assert.Equal(direction, world.ghostInfo!.variantIndex);
        // The next ghost keeps the direction and waits one step further on, so a line of belts can
        // be laid without turning or aiming again.
        Assert.Equal(Spot + GhostVariants.BeltSteps[direction], (Vec2)world.ghost!.transform.position);
    }

    /// <summary>
    /// The lily pad rows show that the pad changes nothing about the verdict: a belt is accepted
    /// with or without it, and a chest is refused both times.
    /// </summary>
    [Theory]
    [InlineData("ConveyorBeltTier1", false, true)]
    [InlineData("ConveyorBeltTier1", true, true)]
    [InlineData("ChestTier1", false, false)]
    [InlineData("ChestTier1", true, false)]
    [InlineData("SeedsCarrot", false, false)]
    public void Only_a_belt_may_stand_on_water(string item, bool lilyPad, bool placed)
    {
        using var world = new BuildingWorld($"{item}:3 _ _");
        world.BlockAt(Spot).myBiom = BiomID.waterBlock;
        UpperObjectCtrl? pad = lilyPad ? world.PlaceObject(ObjectID.Lilypad, Spot) : null;
        world.Select(0);

        world.PlaceAt(Spot);

        Assert.Equal($"{item}:{(placed ? 2 : 3)} _ _", world.Slots);
        Assert.Equal(placed, world.BlockAt(Spot).buildingOnMe != null);
        // The pad was set when it was made, so it equals null here only once it has been
        // destroyed. A refused chest has to leave it standing.
        if (lilyPad)
            Assert.Equal(placed, pad == null);
    }

    /// <summary>
    /// The edge of the allowed area lies between x = 9 and x = 10.8, two blocks next to each other
    /// in the row.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(10.8f, false)]
    public void A_building_stands_only_in_the_white_area_of_the_chunk(float x, bool placed)
    {
        using var world = new BuildingWorld("ChestTier1:3 _ _");
        world.Select(0);

        world.PlaceAt(new Vec2(x, 0f));

        Assert.Equal(placed, world.BuildingOn(new Vec2(x, 0f)) != null);
        Assert.Equal(placed ? "ChestTier1:2 _ _" : "ChestTier1:3 _ _", world.Slots);
    }

    // The white-area and water tests come first and leave the grass; the block test clears it even when the
    // underground end block refuses afterwards.
    [Theory]
    [InlineData("end block taken", true)]
    [InlineData("border zone", false)]
    [InlineData("water", false)]
    public void Grass_goes_with_the_block_test_even_when_the_underground_end_block_refuses(string refusal, bool grassGone)
    {
        using var world = new BuildingWorld("UndergConveyorTier1:2 ChestTier1:1 _");
        // The end block lies two belt steps from the entry: (5.4, 1.28) gives (3.6, 0), and (12.6,
        // 1.28) gives (10.8, 0).
        Vec2 entry = refusal == "border zone" ? new Vec2(12.6f, 1.28f) : new Vec2(5.4f, 1.28f);
        Vec2 end = entry + GhostVariants.BeltSteps[0] * 2f;
        // The border case also gets a chest on its end block, so both tests would refuse it. The
        // grass that stays shows that the area test answered first.
        if (refusal == "end block taken" || refusal == "border zone")
            world.Build(ItemID.ChestTier1, end);
        if (refusal == "water")
            world.BlockAt(entry).myBiom = BiomID.waterBlock;
        UpperObjectCtrl grass = world.PlaceObject(ObjectID.GrasslandGrass, entry);
        world.Select(0);

        world.PlaceAt(entry);
        // A frame has to pass before the grass is looked at, since a destroyed object is gone only
        // at the end of its frame.
        world.world.Frames(1);

        Assert.Null(world.BuildingOn(entry));
        Assert.Equal("UndergConveyorTier1:2 ChestTier1:1 _", world.Slots);
        Assert.Equal(grassGone, grass == null);
    }

    [Fact]
    public void An_underground_pair_takes_both_blocks_and_the_end_part_stands_alone()
    {
        using var world = new BuildingWorld("UndergConveyorTier1:2 _ _");
        Vec2 entry = new(5.4f, 1.28f);
        // Direction 0 taken twice leads from (5.4, 1.28) to (3.6, 0), leaving one block between
        // the two parts.
        Vec2 end = entry + GhostVariants.BeltSteps[0] * 2f;
        world.Select(0);

        world.PlaceAt(entry);

        BuildigInfoCtrl entryPart = world.BuildingOn(entry)!;
        BuildigInfoCtrl endPart = world.BuildingOn(end)!;
        Assert.Equal(0, entryPart.variantIndex);
        // The end part has a variant of its own, 7 for an entry of 0, from the upper half of the 8
        // that turning does not offer.
        Assert.Equal(7, endPart.variantIndex);
        // The end part must be free of the entry in both ways: no parent transform, and its sprite
        // absent from the entry's list.
        Assert.Null(endPart.transform.parent);
        Assert.DoesNotContain(endPart.sprite!, entryPart.subSpritesToDissable);
        Assert.False(world.BlockAt(entry).isWalkable);
        Assert.False(world.BlockAt(end).isWalkable);
        Assert.NotNull(SaveLoadManager.BlockExists(world.BlockAt(end).gameObject));
        Assert.False(endPart.enemyHealthIndicator!.activeSelf);
        Assert.True(endPart.GetBehaviour<Collider>()!.enabled);
    }

    /// <summary>
    /// Only stage 2 counts as ripe, so 0 and 1 are refused.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_vegetable_harvester_stands_only_on_a_ripe_crop(int stage, bool placed)
    {
        using var world = new BuildingWorld("VegetableAndFruitHarvester_T1:2 _ _");
        world.PlaceObject(ObjectID.Crops_Tomato, Spot, stage);
        world.Select(0);

        world.PlaceAt(Spot);

        Assert.Equal(placed, world.BuildingOn(Spot) != null);
    }

    [Fact]
    public void Turning_an_underground_belt_never_offers_its_end_parts()
    {
        using var world = new BuildingWorld("UndergConveyorTier1:2 _ _");
        world.Select(0);
        // Nine turns go round twice, so the wrap from 3 to 0 is seen two times. The starting
        // variant 0 is not recorded, which is why the list begins with 1.
        var seen = new List<int>();

        for (int i = 0; i < 9; i++)
        {
            world.Tap(Key.R);
            seen.Add(world.ghostInfo!.variantIndex);
        }

        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0, 1 }, seen);
    }

    /// <summary>
    /// The turret takes the smaller of 50 and what is carried: all of 30, but only 50 of 80, which
    /// leaves 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 30, 0)]
    [InlineData(80, 50, 30)]
    public void A_new_turret_takes_up_to_50_ammunition_from_the_inventory(int carried, int loaded, int left)
    {
        using var world = new BuildingWorld(carried > 0 ? $"Turel_T1:2 PlasmaCell:{carried} _" : "Turel_T1:2 _ _");
        world.Select(0);

        world.PlaceAt(Spot);

        BuildigInfoCtrl turret = world.BuildingOn(Spot)!;
        // Summed over the slots, so the test holds however the turret spreads its ammunition.
        int inTurret = turret.myItemsContainer!.itemsList.Where(s => s.id == ItemID.PlasmaCell).Sum(s => s.count);
        Assert.Equal(loaded, inTurret);
        Assert.Equal(left, world.inventory.GetTotalCountOfItem(ItemID.PlasmaCell));
    }

    [Fact]
    public void Only_the_newest_crafting_terminal_is_protected_from_removal()
    {
        using var world = new BuildingWorld("CraftTerminalTier1:3 _ _");
        world.Select(0);

        world.PlaceAt(Spot);
        world.PlaceAt(new Vec2(5.4f, 0f));

        // Placing the second terminal has to free the first one, so an earlier building changes as
        // well as the new one.
        Assert.True(world.BuildingOn(Spot)!.destroyable);
        Assert.False(world.BuildingOn(new Vec2(5.4f, 0f))!.destroyable);
    }

    [Fact]
    public void A_seed_is_planted_as_a_thirsty_player_crop_on_a_walkable_block()
    {
        using var world = new BuildingWorld("SeedsCarrot:2 _ _");
        world.Select(0);

        world.PlaceAt(Spot);

        BlockCtrl block = world.BlockAt(Spot);
        // A planted seed is found through the block's objectOnMe and not as a building, because it
        // becomes an upper object like the wild crops.
        UpperObjectCtrl crop = block.objectOnMe!.GetBehaviour<UpperObjectCtrl>()!;
        Assert.Equal(ObjectID.Crops_Carrot, crop.myObjectID);
        Assert.True(crop.isPlayerCrops);
        Assert.False(crop.isGhost);
        Assert.InRange(crop.gidrationLevel, 0.41f, 0.42f);
        Assert.Equal(0, crop.spriteID);
        Assert.True(block.isWalkable);
        Assert.NotNull(SaveLoadManager.BlockExists(block.gameObject));
        Assert.Equal("SeedsCarrot:1 _ _", world.Slots);
    }

    [Fact]
    public void A_refused_placement_keeps_the_item_and_the_ghost()
    {
        using var world = new BuildingWorld("ChestTier1:2 _ _");
        world.PlaceObject(ObjectID.GrasslandTree, Spot);
        world.Select(0);

        world.PlaceAt(Spot);

        Assert.Null(world.BuildingOn(Spot));
        Assert.Equal("ChestTier1:2 _ _", world.Slots);
        // The ghost stays a ghost on the refused spot, ready for another try.
        Assert.True(world.ghostInfo!.isGhost);
        Assert.Equal(Spot, (Vec2)world.ghost!.transform.position);
    }
}
