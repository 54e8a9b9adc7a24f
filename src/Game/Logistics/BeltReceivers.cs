using Botworks.Game.Foundation;

namespace Botworks.Game.Logistics;

/// <summary>
/// What a belt does with its front item, by the kind of building its connector points at. A kind whose
/// controller does not exist yet takes nothing: the belt finds no receiver behind the row and keeps offering.
/// The crafting terminal, capsules, garbage containers, extractors and every kind without a row take nothing.
/// </summary>
public static class BeltReceivers
{
    private static readonly BeltHandover[] ByKind = Table();

    public static BeltHandover HandoverOf(ItemID kind) =>
        (uint)kind < (uint)ByKind.Length ? ByKind[(int)kind] : BeltHandover.Nothing;

    private static BeltHandover[] Table()
    {
        var table = new BeltHandover[(int)ItemID.lenght];
        table[(int)ItemID.ConveyorBeltTier1] = BeltHandover.Entry;
        table[(int)ItemID.UndergConveyorTier1] = BeltHandover.Entry;
        table[(int)ItemID.SpliterTier1] = BeltHandover.Record;
        table[(int)ItemID.MergerTier1] = BeltHandover.Record;
        table[(int)ItemID.ChestTier1] = BeltHandover.Container;
        ItemID[] oneUnit =
        {
            ItemID.BioGeneratorTier1, ItemID.CleanerTier1, ItemID.TeleporterTier1, ItemID.SawMachineTier1, ItemID.ForgeTier1,
            ItemID.AssemblingMachineT1, ItemID.PressMachineT1, ItemID.Turel_T1, ItemID.PlayersUnitsSpawner,
        };
        foreach (ItemID kind in oneUnit)
            table[(int)kind] = BeltHandover.Item;
        return table;
    }
}
