/*
 * Pins the burning times, ammunition damage and item groups that the static FuelRules and
 * CombatItemRules give. Expected values are written as literals, and EveryItem.Ids sweeps the item
 * range so that an item wrongly entering a group fails as well.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;

namespace Botworks.Game.Tests.Items;

public class FuelAndCombatRulesTests
{
    [Theory]
    [InlineData(ItemID.WoodLogDryRes, 30f)]
    [InlineData(ItemID.WoodLogRes, 16f)]
    [InlineData(ItemID.WoodBoardsRes, 12f)]
    [InlineData(ItemID.PalmWoodLogDryRes, 22f)]
    [InlineData(ItemID.SticksDryRes, 2.4f)]
    [InlineData(ItemID.SticksRes, 1.16f)]
    [InlineData(ItemID.OreCoalUnclean, 36f)]
    [InlineData(ItemID.OreCoalClean, 40f)]
    [InlineData(ItemID.SticksReyka, 0.6f)]
    [InlineData(ItemID.Leaves, 0.4f)]
    public void Fuel_table(ItemID fuel, float seconds)
    {
        Assert.True(FuelRules.isBurnable(fuel));
        Assert.Equal(seconds, FuelRules.GetBurningTimeFromItemID_inSeconds(fuel));
    }

    [Fact]
    public void A_non_fuel_burns_for_one_second_not_zero()
    {
        Assert.False(FuelRules.isBurnable(ItemID.StoneRes));
        Assert.Equal(1.0f, FuelRules.GetBurningTimeFromItemID_inSeconds(ItemID.StoneRes));
        // Ten equals the number of rows in Fuel_table, so a new fuel fails here until this count
        // is raised; give it a row there too.
        Assert.Equal(10, EveryItem.Ids.Count(FuelRules.isBurnable));
    }

    [Fact]
    public void Only_plasma_cells_are_ammunition_and_only_the_two_robots_are_units()
    {
        Assert.Equal(new[] { ItemID.PlasmaCell }, EveryItem.Ids.Where(CombatItemRules.isAmmo));
        Assert.Equal(12, CombatItemRules.GetDamageFromAmmoItemID(ItemID.PlasmaCell));
        Assert.Equal(1, CombatItemRules.GetDamageFromAmmoItemID(ItemID.BattleRobot));
        // The sequences are compared in order, so BattleRobot must come before HealerRobot by
        // ItemID number.
        Assert.Equal(new[] { ItemID.BattleRobot, ItemID.HealerRobot }, EveryItem.Ids.Where(CombatItemRules.isUnit));
    }
}
