/*
 * Checks the processing and fuel rules as a system instead of testing single values. The Machines
 * table pairs each machine's input test with its product, time and output rule, and the tests run
 * the item ids in EveryItem.Ids through it. Together they demand that products can leave their
 * machine, that times are usable and that no chain of machines loops. An item or rule added later
 * is covered without a new test, but a new machine needs a row in the table.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Tests.Items;

/// <summary>What must hold for the processing tables as a whole, whatever values they carry.</summary>
public class ItemRulePropertyTests
{
    /// <summary>A machine's rules: what it takes, makes and how long, and the output selector that hands the product on.</summary>
    private sealed record Machine(Func<ItemID, bool> takes, Func<ItemID, ItemID> makes, Func<ItemID, float> seconds, Func<ItemID, bool> handsOn);

    /// <summary>
    /// The saw and both slicers share one product table, one time table and one output rule; they
    /// differ in what they accept. The flag given to isSliceable picks fruit for true and
    /// vegetables for false.
    /// </summary>
    private static readonly Dictionary<string, Machine> Machines = new()
    {
        ["cleaner"] = new(ProcessingRules.isUncleanedItem, ProcessingRules.CleanThisItem, ProcessingRules.GetCleaningTimeFromItemID_inSeconds, ProcessingRules.isCleanedItem),
        ["forge"] = new(ProcessingRules.isSmeltable, ProcessingRules.SmeltThisItem, ProcessingRules.GetSmeltingTimeFromItemID_inSeconds, ProcessingRules.isSmeltedProduct),
        ["press"] = new(ProcessingRules.isPressable, ProcessingRules.PressThisItem, ProcessingRules.GetPressingTimeFromItemID_inSeconds, ProcessingRules.isPlate),
        ["saw machine"] = new(ProcessingRules.isSawable, ProcessingRules.SawThisItem, ProcessingRules.GetSawingTimeFromItemID_inSeconds, ProcessingRules.isSawnOrSlicedProduct),
        ["vegetable slicer"] = new(id => ProcessingRules.isSliceable(id, false), ProcessingRules.SawThisItem, ProcessingRules.GetSawingTimeFromItemID_inSeconds, ProcessingRules.isSawnOrSlicedProduct),
        ["fruit slicer"] = new(id => ProcessingRules.isSliceable(id, true), ProcessingRules.SawThisItem, ProcessingRules.GetSawingTimeFromItemID_inSeconds, ProcessingRules.isSawnOrSlicedProduct),
    };

    /// <summary>
    /// Hands out names, not the records, so that each machine is reported as a readable case of its
    /// own.
    /// </summary>
    public static TheoryData<string> MachineNames => new(Machines.Keys);

    [Theory]
    [MemberData(nameof(MachineNames))]
    public void Whatever_a_machine_takes_becomes_another_item_that_its_output_hands_on(string machine)
    {
        Machine m = Machines[machine];
        foreach (ItemID input in EveryItem.Ids.Where(m.takes))
        {
            ItemID product = m.makes(input);
            // Bounds the product to real item ids, from 0 to lenght - 1, because a rule with no
            // entry still returns a value.
            Assert.True(product >= 0 && product < ItemID.lenght, $"The {machine} makes nothing of {input}.");
            Assert.NotEqual(input, product);
            // A product its own output does not recognise would stay in the machine for ever.
            Assert.True(m.handsOn(product), $"The {machine} makes {product} of {input} but never hands it on.");
        }
    }

    /// <summary>
    /// The reverse of the test above: it starts from the output rules and looks for ids that no
    /// accepted input leads to.
    /// </summary>
    [Fact]
    public void Every_product_an_output_hands_on_is_made_by_some_machine()
    {
        var made = EveryItem.Ids.SelectMany(id => Machines.Values.Where(m => m.takes(id)).Select(m => m.makes(id))).ToHashSet();

        // CocosPart counts as sawn for the output selector although nothing makes it.
        var handedOnButNeverMade = EveryItem.Ids.Where(id => Machines.Values.Any(m => m.handsOn(id)) && !made.Contains(id));
        // Compares the whole list, so the test fails when another orphan appears and also when
        // CocosPart gains a recipe.
        Assert.Equal(new[] { ItemID.CocosPart }, handedOnButNeverMade);
    }

    [Fact]
    public void The_shared_saw_table_makes_something_of_exactly_what_the_saw_or_a_slicer_takes()
    {
        var sawnOrSliced = EveryItem.Ids.Where(id => ProcessingRules.SawThisItem(id) != ItemID.NOONE);
        var taken = EveryItem.Ids.Where(id => ProcessingRules.isSawable(id) || ProcessingRules.isSliceable(id, true) || ProcessingRules.isSliceable(id, false));

        // Both sequences filter the same id list and so share its order, which makes this a
        // comparison of sets. A product without a taker would be unreachable; a taker without a
        // product would yield NOONE.
        Assert.Equal(taken, sawnOrSliced);
    }

    [Fact]
    public void Every_processing_and_burning_time_is_positive()
    {
        // Asks for ids a machine does not accept, and for NOONE, so the fallback times have to be
        // finite and above zero too.
        foreach (ItemID id in EveryItem.Ids.Append(ItemID.NOONE))
        {
            foreach ((string machine, Machine m) in Machines)
                Assert.True(float.IsFinite(m.seconds(id)) && m.seconds(id) > 0f, $"The {machine} takes {m.seconds(id)} s for {id}.");
            float burns = FuelRules.GetBurningTimeFromItemID_inSeconds(id);
            Assert.True(float.IsFinite(burns) && burns > 0f, $"{id} burns for {burns} s.");
        }
    }

    [Fact]
    public void No_chain_of_machines_turns_an_item_back_into_itself()
    {
        // Depth-first over "is made into": meeting an item still on the path closes a cycle.
        var state = new Dictionary<ItemID, bool>(); // false: on the path, true: done
        // Serves the failure message alone; the state dictionary is what detects the cycle.
        var path = new Stack<ItemID>();
        // Starts from each item because the chains need not be connected. Items already done
        // return at once.
        foreach (ItemID start in EveryItem.Ids)
            Visit(start);

        // If A became B and B became A, Visit(A) and Visit(B) would mark both false, and the
        // second Visit(A) would find false and fail with "A <- B <- A", newest first.
        void Visit(ItemID item)
        {
            if (state.TryGetValue(item, out bool done))
            {
                // Done means the item was reached by a second route after its products were
                // checked, which is no cycle.
                Assert.True(done, "A cycle: " + string.Join(" <- ", path.Prepend(item)));
                return;
            }
            state[item] = false;
            path.Push(item);
            foreach (Machine m in Machines.Values.Where(m => m.takes(item)))
                Visit(m.makes(item));
            path.Pop();
            // Marked done only after its products have been followed; set any earlier, a way back
            // to this item would pass unnoticed.
            state[item] = true;
        }
    }
}
