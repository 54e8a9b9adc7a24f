/*
 * Checks when the bio generator lights its fuel, what it puts out and what a belt may add to it.
 * Most tests wire a generator to a node whose isWorking flag they set by hand, then let time run.
 * A unit leaves the container when it is lit, not when it has burnt out, so the remaining count
 * tells how many were used. Output is refreshed only after two seconds of burning and therefore
 * lags behind the flame.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Power;

/// <summary>The bio generator: fuel only burns for working consumers, and its output follows a refresh every 2 seconds of burning.</summary>
public sealed class BioGeneratorTests
{
    /// <summary>
    /// A pillar and an idle cleaner are both wired up but must not light anything; only the working
    /// cleaner does.
    /// </summary>
    [Theory]
    [InlineData(ItemID.ElectricStolbTier1, false)]
    [InlineData(ItemID.CleanerTier1, false)]
    [InlineData(ItemID.CleanerTier1, true)]
    public void Fuel_is_lit_only_while_a_consumer_of_the_network_works(ItemID consumer, bool working)
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = power.Generator(0, "WoodLogRes:3");
        ElectricItemCtrl node = power.Node(consumer, 2);
        node.isWorking = working;
        power.Wire(node, generator.thisElectricItem!);

        power.Seconds(3f);

        // With a working consumer one of the three logs has been taken out and is still burning
        // after three seconds, hence 2.
        Assert.Equal(working ? 2 : 3, generator.myContainer!.GetTotalCountOfItem(ItemID.WoodLogRes));
        Assert.Equal(working, generator.isBurning);
        Assert.Equal(working ? ItemID.WoodLogRes : ItemID.NOONE, generator.burningItemID);
    }

    [Fact]
    public void A_lit_generator_reports_its_first_output_after_two_seconds_of_burning()
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = WithWorkingCleaner(power, "WoodLogRes:3", out ElectricItemCtrl cleaner);
        // A fixed seed makes the varying output repeatable from run to run.
        generator.random = new RandomSource(5);

        power.Seconds(1.9f);
        // Still zero at 1.9 seconds although flame, effect and sound are already on; the next 0.2
        // seconds cross the refresh.
        Assert.Equal(0, generator.thisElectricItem!.wattsOnME);
        Assert.True(generator.flame!.enabled);
        Assert.True(generator.workingFX!.isPlaying);
        Assert.True(generator.audioSource!.isPlaying);
        power.Seconds(0.2f);

        int output = generator.thisElectricItem.wattsOnME;
        // Both ends are included, so the output may lie from 25 below to 24 above the nominal
        // watts.
        Assert.InRange(output, generator.wattsCanBeProduced - 25, generator.wattsCanBeProduced + 24);
        power.Seconds(0.3f);
        // The cleaner shows what is left of the output after its own need is deducted.
        Assert.Equal(output - cleaner.wattsINeeded, cleaner.wattsOnME);
    }

    [Fact]
    public void A_lit_unit_burns_out_even_when_the_consumers_stop()
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = WithWorkingCleaner(power, "SticksRes:2", out ElectricItemCtrl cleaner);
        power.Seconds(0.1f);

        // One stick is alight by now. It must burn on without a consumer, still lit after 0.9
        // seconds and gone 0.4 later, and the second stick must stay unlit.
        cleaner.isWorking = false;
        power.Seconds(0.9f);
        Assert.True(generator.isBurning);
        power.Seconds(0.4f);

        Assert.False(generator.isBurning);
        Assert.Equal(1, generator.myContainer!.GetTotalCountOfItem(ItemID.SticksRes));
        Assert.Equal(0, generator.thisElectricItem!.wattsOnME);
        Assert.False(generator.flame!.enabled);
        Assert.False(generator.audioSource!.isPlaying);
    }

    [Fact]
    public void A_leaves_unit_can_burn_out_before_the_first_output()
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = WithWorkingCleaner(power, "Leaves:1", out _);

        bool lit = false;
        int mostWatts = 0;
        // Looks at every frame, because a leaf burns so briefly that checking only at the end
        // would miss both the flame and any short output.
        for (int frame = 0; frame < 150; frame++)
        {
            power.Frames(1);
            lit |= generator.isBurning;
            mostWatts = Math.Max(mostWatts, generator.thisElectricItem!.wattsOnME);
        }

        Assert.True(lit);
        Assert.Equal(0, mostWatts);
        Assert.False(generator.isBurning);
        Assert.Equal(0, generator.myContainer!.GetTotalCountOfItem(ItemID.Leaves));
    }

    /// <summary>
    /// The limit counts each kind separately: 249 logs accept one more, 250 refuse it, yet coal
    /// still fits beside 250 logs. Iron is refused as no fuel, and leaves are refused when nine
    /// single apples are already inside.
    /// </summary>
    [Theory]
    [InlineData(ItemID.WoodLogRes, "", true)]
    [InlineData(ItemID.WoodLogRes, "WoodLogRes:249", true)]
    [InlineData(ItemID.WoodLogRes, "WoodLogRes:250", false)]
    [InlineData(ItemID.OreCoalUnclean, "WoodLogRes:250", true)]
    [InlineData(ItemID.OreIron, "", false)]
    [InlineData(ItemID.Leaves, "Apple:1 Apple:1 Apple:1 Apple:1 Apple:1 Apple:1 Apple:1 Apple:1 Apple:1", false)]
    public void A_belt_may_feed_burnable_items_up_to_250_of_a_kind(ItemID item, string held, bool taken)
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = power.Generator(0, held);
        int before = generator.myContainer!.GetTotalCountOfItem(item);

        Assert.Equal(taken, generator.TryToAddItem(item));
        // The return value and the container must agree: a refused item leaves the count
        // untouched.
        Assert.Equal(before + (taken ? 1 : 0), generator.myContainer.GetTotalCountOfItem(item));
    }

    /// <summary>A generator holding <paramref name="fuel"/>, wired to a cleaner that works.</summary>
    private static BioGeneratorCtrl WithWorkingCleaner(PowerWorld power, string fuel, out ElectricItemCtrl cleaner)
    {
        // No time passes in here, so the caller's first Seconds or Frames starts the burning from
        // zero.
        BioGeneratorCtrl generator = power.Generator(0, fuel);
        cleaner = power.Node(ItemID.CleanerTier1, 2);
        cleaner.isWorking = true;
        power.Wire(cleaner, generator.thisElectricItem!);
        return generator;
    }
}
