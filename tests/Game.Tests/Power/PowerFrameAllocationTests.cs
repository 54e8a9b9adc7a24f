using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Game.Tests.Foundation;

namespace Botworks.Game.Tests.Power;

/// <summary>Balancing, node statuses and a burning generator cost no allocation per frame.</summary>
public sealed class PowerFrameAllocationTests
{
    [Fact]
    public void A_frame_of_a_burning_network_allocates_nothing()
    {
        using var power = new PowerWorld();
        BioGeneratorCtrl generator = power.Generator(0, "WoodLogRes:5");
        ElectricItemCtrl pillar = power.Node(ItemID.ElectricStolbTier1, 2);
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 4);
        cleaner.isWorking = true;
        power.Wire(pillar, generator.thisElectricItem!);
        power.Wire(cleaner, pillar);
        power.Node(ItemID.PressMachineT1, -3).isWorking = true;
        // The first seconds light the fuel and fill the sparks' particle pool.
        power.Seconds(3f);

        long before = ThreadAllocations.Start();
        power.Seconds(2.5f);

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.True(generator.isBurning);
    }
}
