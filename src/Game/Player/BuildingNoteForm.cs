namespace Botworks.Game.Player;

/// <summary>How the note describes a kind of building.</summary>
public enum BuildingNoteForm
{
    /// <summary>The note keeps the text it had.</summary>
    Unchanged,

    /// <summary>Name, health, the stacks in its container and its energy.</summary>
    Full,

    /// <summary>Name and health.</summary>
    Short,

    /// <summary>The full form and what is left under the drill or harvester.</summary>
    Drill,
}
