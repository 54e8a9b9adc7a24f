/*
 * Checks how a network's output becomes one surplus, and how its consumers take watts, power
 * fraction and status from that number. The tests lay wires in a PowerWorld, which sorts the nodes
 * into the static group list, then run frames in which the groups are balanced and the nodes
 * refresh. The balance comes with the frames and not with the wiring, so asserts placed before
 * them would read old values.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Power;

namespace Botworks.Game.Tests.Power;

/// <summary>What a network's consumers get: the generators' output less 25 W a pillar and the need of every working consumer.</summary>
public sealed class ElectricBalanceTests
{
    // Consumers as need and state: "50+" works and draws 50 W, "80-" is idle.
    [Theory]
    [InlineData(100, 0, "50+ 50+", 0, false, "NO_POWER NO_POWER")]
    [InlineData(150, 0, "50+ 50+", 50, false, "OK OK")]
    [InlineData(100, 3, "", 25, false, "")]
    [InlineData(100, 0, "80+ 80+", 0, true, "NO_POWER NO_POWER")]
    [InlineData(0, 0, "80+", 0, false, "NO_POWER")]
    [InlineData(200, 0, "50+ 100+", 50, false, "OK LOW_POWER")]
    [InlineData(100, 0, "50+ 80-", 50, false, "OK LOW_POWER")]
    public void Every_consumer_gets_the_surplus_of_its_network(int generatorWatts, int pillars, string consumers, int surplus,
        bool overloaded, string statuses)
    {
        using var power = new PowerWorld();
        ElectricItemCtrl generator = power.Source(generatorWatts, 0);
        var nodes = new List<ElectricItemCtrl>();
        int column = 1;
        foreach (string consumer in consumers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The last character is the state and the rest the need. Consumers take columns from 1
            // up and pillars from -1 down, so none lands on the generator at 0.
            ElectricItemCtrl node = power.Node(ItemID.CleanerTier1, column++, needs: int.Parse(consumer[..^1]));
            node.isWorking = consumer[^1] == '+';
            power.Wire(node, generator);
            nodes.Add(node);
        }
        for (int i = 0; i < pillars; i++)
            power.Wire(power.Node(ItemID.ElectricStolbTier1, -1 - i), generator);

        power.Seconds(0.5f);

        ElectricGroup group = Assert.Single(PowerWorld.groups);
        // 200 W less 50 W and 100 W leaves 50 W; 100 W against 160 W would be -60 W, which shows
        // as 0 with the overload flag set.
        Assert.Equal(surplus, group.allWattsOfAllGenerators);
        Assert.Equal(overloaded, group.isOverloaded);
        Assert.Equal(nodes.Count(n => n.isWorking), group.workingElectricsCount);
        Assert.Equal(statuses, string.Join(" ", nodes.Select(n => n.electricStatusType)));
        Assert.All(nodes, n => Assert.Equal(surplus, n.wattsOnME));
        Assert.All(nodes, n => Assert.Equal(Math.Min(1f, (float)surplus / n.wattsINeeded), n.powerFraction));
    }

    [Fact]
    public void One_network_is_balanced_per_frame_in_turn()
    {
        using var power = new PowerWorld();
        power.Wire(power.Node(ItemID.ElectricStolbTier1, 1), power.Source(300, 0));
        power.Wire(power.Node(ItemID.ElectricStolbTier1, -3), power.Source(500, -2));

        power.Frames(1);
        // Copied as numbers at once, because the next frame changes the same group objects.
        int[] afterOne = PowerWorld.groups.Select(g => g.allWattsOfAllGenerators).ToArray();
        power.Frames(1);
        int[] afterTwo = PowerWorld.groups.Select(g => g.allWattsOfAllGenerators).ToArray();

        Assert.Equal(1, afterOne.Count(w => w > 0));
        // 300 W and 500 W each lose 25 W to a pillar. Sorting keeps the order of the groups out of
        // the check.
        Assert.Equal(new[] { 275, 475 }, afterTwo.Order());
    }
}
