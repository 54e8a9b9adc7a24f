using Botworks.Game.Foundation;

namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a merger: its time and what each holding slot holds (none when empty).</summary>
public sealed class MergerRecord
{
    public MergerRecord(int slotCount) => slots = new ItemID?[slotCount];

    public float time;
    public readonly ItemID?[] slots;
}
