namespace Botworks.Game.Persistence.Records;

/// <summary>The section of the teleporter: the sending under way, if any.</summary>
public sealed class TeleporterRecord
{
    public TeleporterSendingRecord? sending;
}
