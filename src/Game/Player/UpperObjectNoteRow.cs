using Botworks.Game.Foundation;

namespace Botworks.Game.Player;

/// <summary>
/// How the note names one kind of upper object: the label row (object or plant), the name row (-1 for kinds
/// that leave the note as it was), the colour tag the name opens with, the tool that gathers it and its fruit.
/// </summary>
public readonly record struct UpperObjectNoteRow(int label, int name, string nameColour, ToolID tool, ItemID fruit)
{
    public bool hasName => name >= 0;
}
