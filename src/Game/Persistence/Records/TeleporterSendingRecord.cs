namespace Botworks.Game.Persistence.Records;

/// <summary>A quest being sent: its progress, <c>maxCount</c> and the items set aside.</summary>
public sealed class TeleporterSendingRecord
{
    public float sandingProgress;
    public float maxCount;
    public readonly List<BusyStackRecord> busyItems = new();
}
