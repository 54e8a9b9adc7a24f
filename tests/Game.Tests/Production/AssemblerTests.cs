/*
 * Checks the assembling machine from starting a batch to saving. A batch first moves its
 * ingredients out of the container into the list of busy ingredients, then progresses at the pace
 * of the power share, and at its end turns into a marked product that a belt may take. Started
 * prepares a machine with stock, power and a small recipe, and the tests then run time and compare
 * the container, the busy list and the progress. Stopping must bring the busy ingredients back
 * into the container.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Production;
using Botworks.Game.Tests.Items;
using Botworks.Game.Tests.Power;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Production;

/// <summary>The assembling machine: whole batches set aside, power, products marked and sent out, stop and save.</summary>
public sealed class AssemblerTests
{
    // A batch of two quartz and one board, a second long, making one electric board.
    private static CraftingRecipeItem TwoAndOne(int makes = 1)
    {
        var recipe = new CraftingRecipeItem(ItemID.ElectricBoard) { timeToProduce = 1f, countToProduce = makes };
        // Cleared first, so the batch is two quartz and one board whatever the constructor has
        // listed for this product.
        recipe.ingredients.Clear();
        recipe.ingredients.Add(new InventoryFeedItem(2, ItemID.Quarz, FeedItemFromType.NOONE));
        recipe.ingredients.Add(new InventoryFeedItem(1, ItemID.WoodBoardsRes, FeedItemFromType.NOONE));
        return recipe;
    }

    /// <summary>
    /// A share of 1 covers the machine's full need and 0 gives it nothing. The start flag is set
    /// last, when stock, power and recipe are in place.
    /// </summary>
    private static AssemblingCtrl Started(ProductionWorld world, string stacks, float share = 1f, int variant = 0, int makes = 1)
    {
        AssemblingCtrl machine = world.Build<AssemblingCtrl>(ItemID.AssemblingMachineT1, 0, stacks, variant);
        world.Feed(machine, share);
        machine.recipe = TwoAndOne(makes);
        machine.isCanStart = true;
        return machine;
    }

    [Theory]
    // 5 quartz and 3 boards make two batches; 1 quartz is never half a batch.
    [InlineData("Quarz:5 WoodBoardsRes:3", "Quarz:1 WoodBoardsRes:1 ElectricBoard:2", 2)]
    [InlineData("Quarz:1 WoodBoardsRes:3", "Quarz:1 WoodBoardsRes:3", 0)]
    [InlineData("Quarz:4", "Quarz:4", 0)]
    public void Only_whole_batches_are_set_aside_and_each_is_consumed_at_its_end(string stacks, string expected, int boards)
    {
        using var world = new ProductionWorld();
        AssemblingCtrl machine = Started(world, stacks);

        world.Seconds(0.5f);
        // Read in the middle of the first batch, because by the end a machine that made two boards
        // and one that never started are both at rest.
        bool runningEarly = machine.crafting;
        world.Seconds(4f);

        Assert.Equal(boards > 0, runningEarly);
        Assert.Equal(expected, ProductionWorld.Contents(machine.myContainer!));
        Assert.False(machine.crafting);
        Assert.False(machine.thisElectric!.isWorking);
        // Without a product there is no stack to look up, so both sides become NOONE and the null
        // item is never touched.
        Assert.Equal(boards > 0 ? FeedItemFromType.FromAssembling : FeedItemFromType.NOONE,
            boards > 0 ? machine.myContainer!.GetItemByID(ItemID.ElectricBoard)!.fromType : FeedItemFromType.NOONE);
    }

    /// <summary>
    /// The time is the recipe's second divided by the share: 1 / 0.25 = 4 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.25f, 4f)]
    public void A_share_of_the_need_stretches_a_batch(float share, float expectedSeconds)
    {
        using var world = new ProductionWorld();
        AssemblingCtrl machine = Started(world, "Quarz:2 WoodBoardsRes:1", share);

        float took = world.SecondsUntil(() => machine.myContainer!.GetItemByID(ItemID.ElectricBoard) != null, 8f);

        // The node learns its share at its next status update, at most 0.2 s late.
        Assert.InRange(took, expectedSeconds - 0.1f, expectedSeconds + 0.4f);
    }

    [Fact]
    public void Without_power_a_batch_keeps_what_it_set_aside_and_makes_no_progress()
    {
        using var world = new ProductionWorld();
        // Setting ingredients aside needs no power: of 3 quartz, 2 move to the busy list and 1
        // stays in the container, while the time stands at zero.
        AssemblingCtrl machine = Started(world, "Quarz:3 WoodBoardsRes:1", share: 0f);

        world.Seconds(3f);

        Assert.True(machine.crafting);
        Assert.Equal(0f, machine.time);
        Assert.Equal("Quarz:1", ProductionWorld.Contents(machine.myContainer!));
        Assert.Equal("Quarz:2 WoodBoardsRes:1", StackNotation.Write(machine.itemIngredientsBusyByCraft.Select(b => (b.id, b.count))));
        Assert.False(machine.isFXEnabled);
    }

    [Fact]
    public void Stopping_halfway_gives_the_batch_back_resets_the_progress_and_stops_drawing_power()
    {
        using var world = new ProductionWorld();
        AssemblingCtrl machine = Started(world, "Quarz:2 WoodBoardsRes:1");
        // Even if power arrives 0.2 s late, about 0.4 s of the one-second batch is done, well over
        // the 0.2 asked for.
        world.Seconds(0.6f);
        Assert.True(machine.craftingProgress > 0.2f);

        machine.isCanStart = false;
        // One frame has to be enough to return the ingredients and clear the progress and the
        // count.
        world.Frames(1);

        Assert.Equal("Quarz:2 WoodBoardsRes:1", ProductionWorld.Contents(machine.myContainer!));
        Assert.Equal((false, 0f, 0f, 0), (machine.crafting, machine.craftingProgress, machine.time, machine.countToCraft));
        Assert.Empty(machine.itemIngredientsBusyByCraft);
        Assert.False(machine.thisElectric!.isWorking);
        Assert.False(machine.isFXEnabled);
    }

    [Fact]
    public void Only_assembled_products_leave_by_the_belt_and_a_stack_of_the_product_kind_is_marked_by_the_first_batch()
    {
        using var world = new ProductionWorld();
        // Boards brought in before, an apple and the ingredients of one batch; the belt in front runs on into nothing.
        AssemblingCtrl machine = Started(world, "ElectricBoard:2 Apple:1 Quarz:2 WoodBoardsRes:1");
        // The belt stands one block ahead in the machine's own direction, so it takes what the
        // machine sends out.
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, PowerWorld.Spot(0) + GhostVariants.BeltSteps[0], variant: 0);

        world.Seconds(0.5f);
        // Half a second in, no batch has ended. The two boards brought in are still unmarked and
        // must not have left, though the belt is free.
        int beforeTheBatch = belt.itemsOnConveyor.Count;
        world.Seconds(2f);

        Assert.Equal(0, beforeTheBatch);
        // The new board joins the stack of two and marks it as a whole, so 2 + 1 = 3 boards leave.
        // The apple has no such mark and stays.
        Assert.Equal(3, belt.itemsOnConveyor.Count);
        Assert.All(belt.itemsOnConveyor, item => Assert.Equal(ItemID.ElectricBoard, item.itemID));
        Assert.Equal("Apple:1", ProductionWorld.Contents(machine.myContainer!));
    }

    [Theory]
    // A stack at the limit of 250 (the connector feeds a belt) halts the next batch; one that would pass it holds its
    // finished batch back at full progress.
    [InlineData(1, 250, true)]
    [InlineData(2, 249, false)]
    public void A_product_stack_at_the_limit_of_a_belt_fed_machine_halts_it(int makes, int stack, bool halted)
    {
        using var world = new ProductionWorld();
        AssemblingCtrl machine = Started(world, $"Quarz:4 WoodBoardsRes:2", makes: makes);
        ConveyorCtrl belt = world.Build<ConveyorCtrl>(ItemID.ConveyorBeltTier1, PowerWorld.Spot(0) + GhostVariants.BeltSteps[0], variant: 0);
        // Filled with apples from the front end backwards, so no product can leave and lower the
        // stack during the test.
        for (int i = 0; i < belt.maxItemsCountOnConveyor; i++)
            belt.AddItemWithoutChecking(ItemID.Apple, 1f - 0.25f * i);
        // The container takes the count by reference and may change it, so a copy goes in and the
        // expected number stays intact.
        int count = stack;
        machine.myContainer!.TryToAddItemByItemID(ItemID.ElectricBoard, ref count, true, FeedItemFromType.FromAssembling);

        world.Seconds(3f);

        Assert.Equal(250, machine.stackLimit);
        Assert.Equal(stack, machine.myContainer.GetTotalCountOfItem(ItemID.ElectricBoard));
        Assert.True(machine.crafting);
        // At 250 the next batch is set aside but does not progress. At 249 a batch of two runs to
        // full progress and waits there, because 249 + 2 = 251 passes the limit.
        Assert.Equal(halted ? 0f : 1f, machine.craftingProgress, 2);
        Assert.False(machine.isFXEnabled);
        // There is stock for two batches, yet only one is held in the busy list; it is neither
        // used up nor given back while the machine waits.
        Assert.Equal("Quarz:2 WoodBoardsRes:1", StackNotation.Write(machine.itemIngredientsBusyByCraft.Select(b => (b.id, b.count))));
    }

    [Fact]
    public void A_machine_without_a_recipe_is_saved_with_the_generator_s_and_continues_stopped_with_it()
    {
        using var world = new ProductionWorld();
        AssemblingCtrl machine = world.Build<AssemblingCtrl>(ItemID.AssemblingMachineT1, 0, "Quarz:2");

        // The record needs a product even when no recipe was chosen, and BioGeneratorTier1 is
        // written then. Loading turns it into a real recipe, and the cleared start flag keeps the
        // machine stopped.
        AssemblerRecord saved = machine.SaveSection();
        AssemblingCtrl loaded = world.Build<AssemblingCtrl>(ItemID.AssemblingMachineT1, 2);
        loaded.LoadSection(saved);
        world.Seconds(1f);

        Assert.Equal((false, false, ItemID.BioGeneratorTier1), (saved.isCanStart, saved.crafting, saved.recipeItemID));
        Assert.Equal(ItemID.BioGeneratorTier1, loaded.recipe!.producedItemID);
        Assert.False(loaded.crafting);
    }
}
