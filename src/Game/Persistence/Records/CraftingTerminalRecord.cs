namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a crafting terminal: the run it is crafting, if any.</summary>
public sealed class CraftingTerminalRecord
{
    public CraftingRunRecord? run;
}
