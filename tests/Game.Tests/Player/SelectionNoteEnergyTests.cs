/*
 * Checks the energy line for both ends of a small network: a generator wired to a working cleaner
 * that needs 150 W. PowerWorld supplies the network and, through its selection world, the robot
 * and the note text. The network gets half a second to settle before the note is read.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Game.Tests.Power;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Player;

/// <summary>The energy line of a selected electric building's note. Words read as their row names in capitals.</summary>
public sealed class SelectionNoteEnergyTests
{
    /// <summary>
    /// The status line ends with a space even when no energy line follows, as in the row with 0
    /// watts.
    /// </summary>
    private const string Head = "\nSTATUS <color=#CC2222FF>100</color> ";

    // A cleaner that needs 150 W and works, in a network with one generator.
    [Theory]
    [InlineData(1000, ItemID.CleanerTier1, "\nENERGY <color=#33FF33FF>HAVE 850</color> | REQUIRED 150 WATT")]
    [InlineData(200, ItemID.CleanerTier1, "\nENERGY <color=#33FF33FF>HAVE 50</color> | REQUIRED 150 WATT <color=#CC2222FF>(LOWPOWER)</color>")]
    [InlineData(150, ItemID.CleanerTier1, "\nENERGY <color=#FF2222FF>NOPOWER</color>")]
    [InlineData(100, ItemID.CleanerTier1, "\nENERGY <color=#FF2222FF>NETWORKOVERLOADED</color>")]
    [InlineData(1000, ItemID.BioGeneratorTier1, "\nENERGY 1000 WATT")]
    [InlineData(100, ItemID.BioGeneratorTier1, "\nENERGY 100 WATT <color=#CC2222FF>(NETWORKOVERLOADED)</color>")]
    [InlineData(0, ItemID.BioGeneratorTier1, "")]
    public void An_electric_building_tells_what_it_gets_or_gives(int generatorWatts, ItemID selected, string energy)
    {
        // The cleaner is told what remains after its own 150 W: 1000 leaves 850, 200 leaves 50,
        // 150 leaves nothing and 100 falls short, which reads as overload.
        using var power = new PowerWorld();
        power.selection.Spawn(Vec2.zero);
        ElectricItemCtrl generator = power.Source(generatorWatts, -2);
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 2, needs: 150);
        cleaner.isWorking = true;
        power.Wire(cleaner, generator);
        power.Seconds(0.5f);

        // The network is the same for both kinds; only the end that is selected differs.
        ElectricItemCtrl shown = selected == ItemID.CleanerTier1 ? cleaner : generator;
        power.selection.Select(shown.transform.position);

        Assert.Equal("<color=#22FF22FF>" + selected + "</color>" + Head + energy, power.selection.noteText);
    }

    [Fact]
    public void The_note_follows_a_change_of_power()
    {
        using var power = new PowerWorld();
        power.selection.Spawn(Vec2.zero);
        ElectricItemCtrl generator = power.Source(1000, -2);
        ElectricItemCtrl cleaner = power.Node(ItemID.CleanerTier1, 2, needs: 150);
        cleaner.isWorking = true;
        power.Wire(cleaner, generator);
        power.Seconds(0.5f);
        power.selection.Select(cleaner.transform.position);

        // The supply changes while the cleaner stays selected, so the note has to refresh by
        // itself: 200 − 150 = 50.
        generator.wattsOnME = 200;
        power.Seconds(0.5f);

        Assert.EndsWith("HAVE 50</color> | REQUIRED 150 WATT <color=#CC2222FF>(LOWPOWER)</color>", power.selection.noteText);
    }
}
