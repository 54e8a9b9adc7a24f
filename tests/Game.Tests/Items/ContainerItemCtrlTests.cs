/*
 * Pins down how a container adds, removes, selects and counts stacks. Most tests write the
 * starting stacks as a string, make one call on the container and compare the contents written
 * back, so the order of the stacks is part of what is checked. Selector tests compare object
 * identity as well, because some selectors hand out the stored stack and others a copy. Cached
 * totals change only when the scene steps, so that test steps it by hand.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Items;

public class ContainerItemCtrlTests : FreshGameStateTest
{
    /// <summary>
    /// One stack short of the fixture's default size of nine, so a single further stack brings the
    /// container to its limit. The counts differ, so a swapped or changed stack would show.
    /// </summary>
    private const string EightOthers =
        "WoodLogRes:1 WoodLogRes:2 WoodLogRes:3 WoodLogRes:4 WoodLogRes:5 WoodLogRes:6 WoodLogRes:7 WoodLogRes:8";

    [Theory]
    // An empty container opens as many stacks as the amount needs.
    [InlineData("", ItemID.StoneRes, 2500, false, true, 0, "StoneRes:1000 StoneRes:1000 StoneRes:500")]
    // At its size: the partial stack takes what fits, the rest is refused and reported.
    [InlineData(EightOthers + " StoneRes:990", ItemID.StoneRes, 15, false, false, 5, EightOthers + " StoneRes:1000")]
    [InlineData(EightOthers + " StoneRes:990", ItemID.StoneRes, 5, false, true, 0, EightOthers + " StoneRes:995")]
    [InlineData(EightOthers + " StoneRes:990", ItemID.SandRes, 1, false, false, 1, EightOthers + " StoneRes:990")]
    [InlineData(EightOthers + " StoneRes:990", ItemID.SandRes, 1, true, true, 0, EightOthers + " StoneRes:990 SandRes:1")]
    // The size is tested once, before the first new stack: one call may open several beyond it.
    [InlineData(EightOthers, ItemID.SandRes, 2500, false, true, 0, EightOthers + " SandRes:1000 SandRes:1000 SandRes:500")]
    // Partial stacks fill in list order, full ones are passed over.
    [InlineData("StoneRes:1000 StoneRes:999 WoodLogRes:1 StoneRes:10", ItemID.StoneRes, 1000, false, true, 0,
        "StoneRes:1000 StoneRes:1000 WoodLogRes:1 StoneRes:1000 StoneRes:9")]
    // Nothing to add: true only when a partial stack of the kind was there to visit.
    [InlineData("StoneRes:1000", ItemID.StoneRes, 0, false, false, 0, "StoneRes:1000")]
    [InlineData("StoneRes:4", ItemID.StoneRes, 0, false, true, 0, "StoneRes:4")]
    public void Adding_fills_partial_stacks_first_and_respects_the_size_once(
        string before, ItemID item, int count, bool ignoreSize, bool expectedResult, int expectedRest, string after)
    {
        var fixture = new ContainerFixture(before);
        // Passed by reference: it goes in as the amount to add and comes out as what did not fit.
        // Adding 15 to a stack of 990 at full size puts in 10, leaves 5 and returns false.
        int rest = count;

        bool result = fixture.container.TryToAddItemByItemID(item, ref rest, ignoreSize, FeedItemFromType.NOONE);

        // In the list order row, 1000 splits into 1 for the stack of 999, 990 for the stack of 10
        // and 9 for a new stack at the end.
        Assert.Equal((expectedResult, expectedRest, after), (result, rest, fixture.Contents));
    }

    [Fact]
    public void Adding_as_assembled_retags_every_partial_stack_it_visits_and_tags_new_ones()
    {
        var fixture = new ContainerFixture("Wires:995 Wires:1000 Wires:990");
        // The first stack takes 5 and is full, the second is already full and is passed over, the
        // third takes the other 5. Only the two that were visited change their tag.
        int count = 10;

        fixture.container.TryToAddItemByItemID(ItemID.Wires, ref count, false, FeedItemFromType.FromAssembling);

        Assert.Equal(
            new[] { FeedItemFromType.FromAssembling, FeedItemFromType.NOONE, FeedItemFromType.FromAssembling },
            fixture.container.itemsList.Select(s => s.fromType));
        // The selector gives the stored stack itself, and the first of the two that are tagged.
        Assert.Same(fixture.container.itemsList[0], fixture.container.GetAssembledItem());

        int more = 1500;
        fixture.container.TryToAddItemByItemID(ItemID.IronScrews, ref more, false, FeedItemFromType.FromAssembling);
        // Skips the three stacks of wires, leaving those opened for the screws.
        Assert.All(fixture.container.itemsList.Skip(3), s => Assert.Equal(FeedItemFromType.FromAssembling, s.fromType));
    }

    [Theory]
    [InlineData("StoneRes:5 StoneRes:1000", ItemID.StoneRes, 7, "StoneRes:998")]
    [InlineData("WoodLogRes:3 StoneRes:5 WoodLogRes:4", ItemID.WoodLogRes, 5, "StoneRes:5 WoodLogRes:2")]
    [InlineData("StoneRes:5 StoneRes:6", ItemID.StoneRes, 5, "StoneRes:6")]
    [InlineData("StoneRes:5 SandRes:1 StoneRes:6", ItemID.StoneRes, 50, "SandRes:1")]
    [InlineData("StoneRes:5", ItemID.StoneRes, 0, "StoneRes:5")]
    public void Removing_a_count_takes_from_the_first_stack_of_the_kind_onward(string before, ItemID item, int count, string after)
    {
        var fixture = new ContainerFixture(before);

        // Taking 7 from stacks of 5 and 1000 empties the first, which leaves the list, and takes 2
        // from the next. Asking for more than there is, as with 50 against 11, removes the kind
        // altogether and is no error.
        fixture.container.TryToRemoveItemCountByItemID(item, count);

        Assert.Equal(after, fixture.Contents);
        // Holds for the row with a count of 0 too: the flag is set once a stack of the kind is
        // there, even though the contents stay the same.
        Assert.True(fixture.container.containerHasChanges);
    }

    [Fact]
    public void Removing_an_absent_kind_changes_nothing_and_sets_no_flag()
    {
        var fixture = new ContainerFixture("StoneRes:5");

        // Both ways of removing are tried before the check, so neither may set the flag when the
        // kind is missing.
        fixture.container.TryToRemoveItemCountByItemID(ItemID.SandRes, 3);
        fixture.container.RemoveItemByItemID(ItemID.SandRes);

        Assert.Equal("StoneRes:5", fixture.Contents);
        Assert.False(fixture.container.containerHasChanges);
    }

    [Fact]
    public void Removing_whole_stacks_takes_that_stack_or_the_first_of_the_kind()
    {
        var fixture = new ContainerFixture("StoneRes:5 SandRes:7 StoneRes:1000 SandRes:3");

        fixture.container.RemoveItemByItemID(ItemID.StoneRes);
        // The stone of 5 is gone by now, so index 2 is the sand of 3. A removal by kind would have
        // taken the sand of 7 instead, which is how the result tells the two calls apart.
        fixture.container.RemoveItemByFeedItem(fixture.container.itemsList[2]);

        Assert.Equal("SandRes:7 StoneRes:1000", fixture.Contents);
    }

    [Theory]
    [InlineData(nameof(ContainerItemCtrl.GetSolidFuelItem), "StoneRes:1 WoodLogRes:3 OreCoalClean:4", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetUncleanItemAsClone), "SandRes:1 OreIron:40", 1, true)]
    [InlineData(nameof(ContainerItemCtrl.GetTurelAmmo), "BattleRobot:1 PlasmaCell:6", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetCleanItem), "OreIron:1 OreIronClean:9", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetPressableItemAsClone), "IronPlate:2 IronIngot:40", 1, true)]
    [InlineData(nameof(ContainerItemCtrl.GetSawableItemAsClone), "Apple:3 GoldPlate:12", 1, true)]
    [InlineData(nameof(ContainerItemCtrl.GetUnitItem), "PlasmaCell:3 HealerRobot:2", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetSplitedItem), "Cocos:3 CocosPart:2", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetPressedItem), "GoldIngot:1 AluminiumPlate:2", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetSmeltedItem), "SandRes:2 Glass:2", 1, false)]
    [InlineData(nameof(ContainerItemCtrl.GetSmeltableItemAsClone), "Glass:2 SandRes:70", 1, true)]
    [InlineData(nameof(ContainerItemCtrl.GetSmeltableItemAsClone), "Glass:2 IronIngot:5", -1, true)]
    public void Selectors_pick_the_first_matching_stack_and_clones_belong_to_no_container(
        string selector, string stacks, int expectedIndex, bool isClone)
    {
        var fixture = new ContainerFixture(stacks);
        // Every stack gets a tag other than NOONE, so a copy that comes back with NOONE shows that
        // the tag is reset and not carried over.
        fixture.container.itemsList.ForEach(stack => stack.fromType = FeedItemFromType.FromAssembling);

        // Called by name through reflection, so one theory covers selectors that take no
        // arguments; nameof in the rows keeps the names in step with renames.
        var found = (InventoryFeedItem?)typeof(ContainerItemCtrl).GetMethod(selector)!.Invoke(fixture.container, null);

        AssertSelected(fixture.container, found, expectedIndex, isClone);
    }

    [Theory]
    [InlineData(true, "Carrot:4 Orange:5 Apple:6", 1)]
    [InlineData(false, "Orange:5 Carrot:4", 1)]
    [InlineData(true, "Cocos:5 Carrot:4", -1)]
    public void The_slice_selector_follows_the_slicer_kind(bool isFruit, string stacks, int expectedIndex)
    {
        var fixture = new ContainerFixture(stacks);
        fixture.container.itemsList.ForEach(stack => stack.fromType = FeedItemFromType.FromAssembling);

        // The flag picks the kind of food: with true the carrot is passed over for the orange,
        // with false the other way round. Coconuts match neither the fruit row nor its carrot, so
        // that row finds nothing.
        AssertSelected(fixture.container, fixture.container.GetSliceableItemAsClone(isFruit), expectedIndex, isClone: true);
    }

    [Theory]
    [InlineData("StoneRes:1000 SandRes:999", 2, ItemID.SandRes, false)]
    [InlineData("StoneRes:1000 SandRes:1000", 2, ItemID.SandRes, true)]
    [InlineData("StoneRes:1000 SandRes:999", 2, ItemID.StoneRes, true)]
    [InlineData("StoneRes:1000", 2, ItemID.StoneRes, false)]
    [InlineData("StoneRes:1 SandRes:1 Glass:1", 2, ItemID.OreIron, true)]
    public void Full_means_not_one_more_item_of_the_kind_fits(string stacks, byte size, ItemID item, bool full)
    {
        var fixture = new ContainerFixture(stacks, size);

        // Depends on the kind asked for: with stone at 1000, sand at 999 and a size of 2, one more
        // sand fits but one more stone does not. Holding more stacks than the size counts as full
        // as well.
        Assert.Equal(full, fixture.container.isContainerFull(item));
    }

    [Fact]
    public void Cached_totals_follow_the_contents_each_frame_only_with_useDictCount()
    {
        var counting = new ContainerFixture("StoneRes:1000 SandRes:3 StoneRes:20", useDictCount: true);
        var plain = new ContainerFixture("StoneRes:5");
        counting.scene.Step(0.016f);

        // The sum over both stone stacks, 1000 and 20; the cached total must agree with the one
        // counted directly.
        Assert.Equal(1020, counting.container.GetTotalCountOfItemDict(ItemID.StoneRes));
        Assert.Equal(1020, counting.container.GetTotalCountOfItem(ItemID.StoneRes));
        Assert.Equal(0, plain.container.GetTotalCountOfItemDict(ItemID.StoneRes));

        counting.container.RemoveItemByItemID(ItemID.SandRes);
        // The removal does not touch the cache, so the old 3 stands until the next step. Code that
        // reads the cached total can be a frame behind the contents.
        Assert.Equal(3, counting.container.GetTotalCountOfItemDict(ItemID.SandRes));
        counting.scene.Step(0.016f);
        Assert.Equal(0, counting.container.GetTotalCountOfItemDict(ItemID.SandRes));
        // A kind that has run out leaves the dictionary instead of staying at zero, and asking for
        // its total still gives 0.
        Assert.False(counting.container.cachedItemsCounts.ContainsKey(ItemID.SandRes));
    }

    /// <summary>
    /// Checks a selector's answer against the stack at the expected index; a negative index means
    /// that nothing may be found.
    /// </summary>
    private static void AssertSelected(ContainerItemCtrl container, InventoryFeedItem? found, int expectedIndex, bool isClone)
    {
        if (expectedIndex < 0)
        {
            Assert.Null(found);
            return;
        }
        InventoryFeedItem stack = container.itemsList[expectedIndex];
        Assert.NotNull(found);
        Assert.Equal((stack.id, stack.count), (found.id, found.count));
        if (isClone)
        {
            // A copy must match in kind and count yet be another object outside the list, so
            // changing it cannot change the container.
            Assert.NotSame(stack, found);
            Assert.Equal(FeedItemFromType.NOONE, found.fromType);
            Assert.DoesNotContain(found, container.itemsList);
        }
        else
            Assert.Same(stack, found);
    }
}
