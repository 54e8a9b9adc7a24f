/*
 * Offers one unit to a freshly built machine through TryToAddItem and checks the answer against
 * the change in the container. The two must agree, since a caller that is told yes gives its unit
 * up. Neither power nor running time is involved, so the answer depends on the machine's kind and
 * on what it already holds.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Production;

namespace Botworks.Game.Tests.Production;

/// <summary>What each machine takes when a belt offers it one unit; the cleaner and the saw hold up to 250 of a kind.</summary>
public sealed class MachineIntakeTests
{
    /// <summary>
    /// Six stacks of other kinds, so a new kind finds no free stack. None of them may be a kind
    /// that is offered with it, or the unit could join its stack.
    /// </summary>
    private const string FullOfOthers = "StoneRes:1 Apple:1 Glass:1 Leaves:1 Corn:1 Beet:1";

    /// <summary>
    /// The limit is per kind: at 249 one more fits, at 250 it does not. The press holds just one
    /// unit of a kind, so a second iron ingot is refused while a copper ingot does not stand in the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(ItemID.CleanerTier1, ItemID.OreIron, "", true)]
    [InlineData(ItemID.CleanerTier1, ItemID.OreIron, "OreIron:249", true)]
    [InlineData(ItemID.CleanerTier1, ItemID.OreIron, "OreIron:250", false)]
    [InlineData(ItemID.CleanerTier1, ItemID.OreIronClean, "", false)]
    [InlineData(ItemID.CleanerTier1, ItemID.OreIron, FullOfOthers, false)]
    [InlineData(ItemID.ForgeTier1, ItemID.OreIronClean, "", true)]
    [InlineData(ItemID.ForgeTier1, ItemID.WoodLogRes, "WoodLogRes:249", true)]
    [InlineData(ItemID.ForgeTier1, ItemID.WoodLogRes, "WoodLogRes:250", false)]
    [InlineData(ItemID.ForgeTier1, ItemID.OreIron, "", false)]
    [InlineData(ItemID.ForgeTier1, ItemID.OreCoalClean, FullOfOthers, false)]
    [InlineData(ItemID.PressMachineT1, ItemID.IronIngot, "", true)]
    [InlineData(ItemID.PressMachineT1, ItemID.IronIngot, "IronIngot:1", false)]
    [InlineData(ItemID.PressMachineT1, ItemID.IronIngot, "CopperIngot:1", true)]
    [InlineData(ItemID.PressMachineT1, ItemID.IronPlate, "", false)]
    [InlineData(ItemID.SawMachineTier1, ItemID.Apple, "", true)]
    [InlineData(ItemID.SawMachineTier1, ItemID.StoneRes, "StoneRes:249", true)]
    [InlineData(ItemID.SawMachineTier1, ItemID.StoneRes, "StoneRes:250", false)]
    [InlineData(ItemID.SawMachineTier1, ItemID.WoodLogRes, FullOfOthers, false)]
    [InlineData(ItemID.VegetableSlicer_T1, ItemID.Carrot, "", true)]
    public void A_machine_takes_its_own_kinds_one_unit_at_a_time(ItemID kind, ItemID offered, string held, bool taken)
    {
        using var world = new ProductionWorld();
        ProcessingMachineCtrl machine = world.Build<ProcessingMachineCtrl>(kind, 0, held);
        int before = ProductionWorld.Count(machine.myContainer!, offered);

        Assert.Equal(taken, machine.TryToAddItem(offered));
        // A refused unit must leave the count as it was, and an accepted one must raise it by
        // exactly one.
        Assert.Equal(before + (taken ? 1 : 0), ProductionWorld.Count(machine.myContainer!, offered));
    }
}
