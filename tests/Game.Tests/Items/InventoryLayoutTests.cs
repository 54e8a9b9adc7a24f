/*
 * Checks where stack views are placed, first as plain StackRowLayout arithmetic and then on a
 * shown inventory screen. Walk starts from a layout's first offset and applies Next once per
 * further view, which turns a view's index into its expected position.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Items;

public class InventoryLayoutTests : FreshGameStateTest
{
    // 600 wide areas and 80 wide views: inventory rows start at 26 - 300 = -274 and wrap once x passes
    // 26 + 300 - (160 - 40) = 206 (so 206 itself still fits); container rows start at 26 and wrap once
    // x passes 600 - 120 = 480.
    [Theory]
    [InlineData(0, -274f, 0f)]
    [InlineData(6, 206f, 0f)]
    [InlineData(7, -274f, 84f)]
    [InlineData(13, 206f, 84f)]
    [InlineData(14, -274f, 168f)]
    public void Inventory_rows_wrap_by_the_area_width(int index, float x, float y)
    {
        // Steps are 80 across and 84 down: index 6 lands on -274 + 6 * 80 = 206, and index 7 opens
        // the second row.
        Vec2 offset = Walk(StackRowLayout.Centred(600f, new Vec2(80f, 80f)), index);
        Assert.Equal(new Vec2(x, y), offset);
    }

    [Theory]
    [InlineData(0, 26f, 0f)]
    [InlineData(5, 426f, 0f)]
    [InlineData(6, 26f, 84f)]
    public void Container_rows_start_at_the_left_edge(int index, float x, float y)
    {
        // Index 5 lands on 26 + 5 * 80 = 426; one more step would reach 506, past 480, so index 6
        // wraps.
        Vec2 offset = Walk(StackRowLayout.FromLeft(600f, new Vec2(80f, 80f)), index);
        Assert.Equal(new Vec2(x, y), offset);
    }

    [Fact]
    public void The_inventory_is_laid_out_only_while_the_screen_is_shown()
    {
        var fixture = new InventoryScreenFixture();
        // A row holds seven views, so the eighth stack is the first that shows wrapping.
        for (int i = 0; i < 8; i++)
            fixture.inventory.AddItemByItemIDWithDublies(ItemID.StoneRes, i + 1);
        UiRect eighth = fixture.inventory.inventoryList[7].GetBehaviour<UiRect>()!;
        Assert.Equal(Vec2.zero, eighth.anchoredPosition);

        fixture.inventory.isShown = true;
        fixture.inventory.ResortInventar();

        Vec2 areaPivot = fixture.inventory.inventoryAreaRect!.canvasPosition;
        // The layout's offset counts from the area's pivot point, so the pivot is added to compare
        // canvas positions.
        Assert.Equal(areaPivot + new Vec2(-274f, 84f), eighth.canvasPosition);
        Assert.Equal("8 / 8", fixture.inventory.inventoryCapacityText!.text);
    }

    private static Vec2 Walk(StackRowLayout layout, int index)
    {
        Vec2 offset = layout.first;
        for (int i = 0; i < index; i++)
            offset = layout.Next(offset);
        return offset;
    }
}
