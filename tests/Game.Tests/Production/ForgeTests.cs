/*
 * Follows one forge through its two separate clocks: the progress of the item in process and the
 * burning time left from the last unit of fuel. Ore moves from the container into the process even
 * without fuel, but its time advances only while something burns. Fuel is lit only for an item
 * that still needs smelting, while fuel already lit burns on behind a finished item that has no
 * room to leave. No test feeds electric power, since the forge runs on fuel alone.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Production;

namespace Botworks.Game.Tests.Production;

/// <summary>The forge smelts only while fuel burns, keeps its item when the fuel runs out, and never lights fuel for a finished item.</summary>
public sealed class ForgeTests
{
    // Iron takes 7 s by the rules, 3.5 s in this forge.
    private const float IronSeconds = 3.5f;

    [Fact]
    public void Without_fuel_the_ore_waits_and_fuel_lets_it_finish()
    {
        using var world = new ProductionWorld();
        ForgeCtrl forge = world.Build<ForgeCtrl>(ItemID.ForgeTier1, 0, "OreIronClean:1");
        world.Seconds(2f);

        // The ore has already left the container for the process, so what waits is the item in
        // process, with its time still at zero.
        Assert.Equal(ItemID.OreIronClean, forge.currentItemInProcess!.id);
        Assert.Equal(0f, forge.time);
        Assert.False(forge.isBurning);
        Assert.False(forge.audioSource!.isPlaying);

        Assert.True(forge.TryToAddItem(ItemID.WoodLogRes));
        world.Seconds(1f);
        Assert.True(forge.isBurning);
        Assert.True(forge.workingFX!.isPlaying);
        Assert.True(forge.fire!.enabled);

        float took = world.SecondsUntil(() => forge.currentItemInProcess == null, 10f);
        // The 1 s run before the measurement also counted as smelting, so it is added back: about
        // 2.5 s measured gives the full 3.5 s.
        Assert.InRange(took + 1f, IronSeconds - 0.05f, IronSeconds + 0.1f);
        Assert.Equal("IronIngot:1", ProductionWorld.Contents(forge.myContainer!));
        Assert.False(forge.isBurning);
        Assert.False(forge.fire.enabled);
    }

    [Fact]
    public void Fuel_that_burns_out_halfway_keeps_the_progress_for_the_next_unit()
    {
        using var world = new ProductionWorld();
        // Cut sticks burn 0.6 s.
        ForgeCtrl forge = world.Build<ForgeCtrl>(ItemID.ForgeTier1, 0, "OreIronClean:1 SticksReyka:1");
        world.Seconds(2f);
        float halfway = forge.time;
        Assert.InRange(halfway, 0.55f, 0.7f);
        Assert.False(forge.isBurning);

        forge.TryToAddItem(ItemID.OreCoalClean);
        // The rest is what the sticks left undone: with 0.6 s done, about 2.9 s remain. A forge
        // that started over would take the full 3.5 s and miss the range.
        float took = world.SecondsUntil(() => forge.currentItemInProcess == null, 10f);

        Assert.InRange(took, IronSeconds - halfway - 0.05f, IronSeconds - halfway + 0.1f);
        Assert.Equal("IronIngot:1", ProductionWorld.Contents(forge.myContainer!));
    }

    [Fact]
    public void A_finished_item_that_cannot_leave_lights_no_more_fuel()
    {
        using var world = new ProductionWorld();
        // The iron ingot stack is full at 1000, so the new ingot cannot leave. The copper stack
        // still has room for one, which must not help.
        ForgeCtrl forge = world.Build<ForgeCtrl>(ItemID.ForgeTier1, 0, "CopperIngot:999 IronIngot:1000 OreIronClean:1 WoodLogRes:2");

        // One log burns 16 s: it smelts the ore, then burns down while the ingot has no room.
        world.Seconds(20f);

        Assert.Equal(ItemID.OreIronClean, forge.currentItemInProcess!.id);
        Assert.False(forge.isBurning);
        Assert.False(forge.isSmelting);
        Assert.True(forge.burningTime <= 0f);
        // One of the two logs is left: the first was used up, and the second was not lit for an
        // item that is already smelted.
        Assert.Equal(1, ProductionWorld.Count(forge.myContainer!, ItemID.WoodLogRes));
    }

    [Theory]
    [InlineData("SandRes:1 WoodLogRes:1", "Glass:1")]
    [InlineData("OreGoldClean:1 OreCoalUnclean:1", "GoldIngot:1")]
    public void The_forge_smelts_ore_into_ingots_and_sand_into_glass(string stacks, string product)
    {
        using var world = new ProductionWorld();
        ForgeCtrl forge = world.Build<ForgeCtrl>(ItemID.ForgeTier1, 0, stacks);

        world.Seconds(6f);

        // Fuel leaves the container when it is lit, so the product is the only stack left, while
        // the burning time below shows that the fuel is not yet spent.
        Assert.Equal(product, ProductionWorld.Contents(forge.myContainer!));
        Assert.True(forge.burningTime > 0f);
    }
}
