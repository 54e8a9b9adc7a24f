/*
 * Checks when the item tooltip appears, where it opens and what it says. The constructor fills the
 * static name and description tables, indexed by item id, before each test. Rest keeps the pointer
 * on a place for a number of frames, and the tests count those frames against the 0.4 s delay.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

public class ItemTooltipTests : FreshGameStateTest
{
    public ItemTooltipTests()
    {
        // Descriptions start with "about " and names do not, so a shown text reveals both the item
        // and the table it came from.
        InventoryCtrl.itemDescription = Enumerable.Range(0, (int)ItemID.lenght).Select(i => "about " + (ItemID)i).ToArray();
        InventoryCtrl.itemNames = Enumerable.Range(0, (int)ItemID.lenght).Select(i => ((ItemID)i).ToString()).ToArray();
    }

    [Fact]
    public void Resting_on_a_stack_for_0_4_seconds_shows_what_it_is_and_another_stack_starts_the_wait_again()
    {
        var screen = new InventoryScreenScene("StoneRes:5 Wires:2", "Glass:3");
        screen.Open();
        ItemTooltip tooltip = screen.inventory.itemTooltip!;

        Rest(screen, "inv:0", frames: 19);
        Assert.False(tooltip.isShown);
        // The wait carries on across the two calls: 19 frames are too few, and the twentieth
        // completes the 0.4 s.
        Rest(screen, "inv:0", frames: 1);
        Assert.Equal((true, "about StoneRes"), (tooltip.isShown, tooltip.text!.text));

        // The first frame on another stack hides the tooltip at once and already counts towards
        // the new wait, so 19 more complete it.
        Rest(screen, "slot:0", frames: 1);
        Assert.False(tooltip.isShown);
        Rest(screen, "slot:0", frames: 19);
        Assert.Equal("about Glass", tooltip.text.text);

        // Pressing the button hides the tooltip although the pointer has not moved.
        screen.Frame(screen.At("slot:0"), primary: true);
        Assert.False(tooltip.isShown);
    }

    [Fact]
    public void Near_the_right_and_bottom_edges_the_tooltip_opens_to_the_other_side_of_the_pointer()
    {
        // The empty places push the wires into the eighth slot, close enough to the corner for the
        // tooltip to need the other side.
        var screen = new InventoryScreenScene("", "Glass:3 _ _ _ _ _ _ Wires:1");
        screen.Open();
        ItemTooltip tooltip = screen.inventory.itemTooltip!;

        Rest(screen, "slot:7", frames: 20);

        UiBox box = tooltip.panel!.screenRect;
        Vec2 pointer = screen.At("slot:7");
        Assert.True(box.xMax <= 1280f && box.yMax <= 720f);
        // Here y grows downwards, so a lower edge smaller than the pointer's y means the tooltip
        // lies above it.
        Assert.True(box.yMax < pointer.y);
    }

    [Theory]
    [InlineData(ItemTooltipContent.NameAndDescription, "about WoodLogRes")]
    [InlineData(ItemTooltipContent.NameAndCount, "WoodLogRes × 35")]
    public void The_text_is_the_description_or_the_name_and_count(ItemTooltipContent content, string text)
    {
        var screen = new InventoryScreenScene();
        ItemTooltip tooltip = screen.inventory.itemTooltip!;
        tooltip.content = content;

        // Asks for the text directly, with no waiting and the screen closed. The 35 matters just
        // in the NameAndCount case.
        Assert.Equal(text, tooltip.TextFor(ItemID.WoodLogRes, 35));
    }

    private static void Rest(InventoryScreenScene screen, string place, int frames)
    {
        for (int i = 0; i < frames; i++)
            screen.Frame(screen.At(place));
    }
}
