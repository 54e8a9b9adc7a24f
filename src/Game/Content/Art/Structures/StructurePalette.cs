using Botworks.Game.Content.Art.Painting;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Housing colours by family, so a building's kind reads from afar: logistics blue-grey, processing steel,
/// extraction yellow, farming green, fire brick, power teal, the enemy's hive purple.
/// </summary>
public static class StructurePalette
{
    public static readonly Ramp Foundation = Ramp.Hex("#1a1d26", "#3a404e", "#4c5464", "#5e687a", "#7a8598");
    public static readonly Ramp Logistics = Ramp.Hex("#16253a", "#2f4f72", "#3d6690", "#527fac", "#7ea6cc");
    public static readonly Ramp Processing = Materials.Steel;
    public static readonly Ramp Extraction = Materials.Hazard;
    public static readonly Ramp Farming = Ramp.Hex("#102a16", "#2e6a3a", "#3e8446", "#58a252", "#8cc66c");
    public static readonly Ramp Brick = Ramp.Hex("#3a1a14", "#8a3a2a", "#a84e34", "#c46a48", "#dc9070");
    public static readonly Ramp Power = Ramp.Hex("#0c2a2e", "#1f5a5e", "#2a7478", "#3a9294", "#6cc2b8");
    public static readonly Ramp Hive = Ramp.Hex("#1e0a24", "#4e1a5a", "#6a2a72", "#8a3e8e", "#b46aae");
    public static readonly Ramp HiveFlesh = Ramp.Hex("#2a0a1a", "#7a1a3a", "#a0284a", "#c8405a", "#ee7a7a");
    public static readonly Ramp Slot = Ramp.Hex("#07080c", "#101218", "#181b24", "#22262f");
    public static readonly Ramp Screen = Ramp.Hex("#06202a", "#0e4a5a", "#147080", "#2aa0b0", "#8ef0f0");
    public static readonly Ramp Enemy = Ramp.Hex("#1a0c10", "#4a2226", "#6a3034", "#8a4446", "#b06a62");
}
