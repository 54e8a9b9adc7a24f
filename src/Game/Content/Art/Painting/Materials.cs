/*
 * Keeps one shared ramp per material, so that the same metal or wood looks alike wherever it is
 * painted. The ramps are built once, when the class is first used, and list their colours from
 * dark to light. Painters hand a whole ramp to the shading code, which picks a colour by light
 * level, so the order within a ramp matters more than any single colour.
 */
namespace Botworks.Game.Content.Art.Painting;

/// <summary>Ramps of the man-made and mineral materials shared by items, ores, machines and the robot.</summary>
public static class Materials
{
    /// <summary>
    /// Lighter than Steel at every step, which keeps the two greys apart when they are shaded
    /// alike.
    /// </summary>
    public static readonly Ramp Iron = Ramp.Hex("#262a36", "#55606f", "#76828f", "#9aa5b0", "#cdd5dc");
    public static readonly Ramp Steel = Ramp.Hex("#232833", "#4a5566", "#66758a", "#8797ab", "#b9c6d6");
    public static readonly Ramp Copper = Ramp.Hex("#3a1a12", "#8a3f24", "#b35a32", "#d67f48", "#f2b27a");
    public static readonly Ramp Gold = Ramp.Hex("#4a2a08", "#b07a18", "#d8a424", "#f0c94a", "#fff0a0");
    public static readonly Ramp Aluminium = Ramp.Hex("#3a4250", "#8e9aa8", "#b2bcc6", "#d2d9e0", "#f4f7fa");
    /// <summary>
    /// The first three colours lie close together, so shaded parts stay nearly black and mainly the
    /// last colour stands out.
    /// </summary>
    public static readonly Ramp Coal = Ramp.Hex("#0e0e14", "#22232c", "#32343f", "#4a4d5a", "#777c8c");
    public static readonly Ramp RawRock = Ramp.Hex("#2a2a32", "#575866", "#717383", "#8e91a0", "#b3b6c2");
    public static readonly Ramp Wood = Ramp.Hex("#2e1a0e", "#6b4324", "#8c5a30", "#ad7640", "#cf9c5e");
    public static readonly Ramp DryWood = Ramp.Hex("#33261a", "#7a6248", "#98805e", "#b49d78", "#d2c09c");
    /// <summary>
    /// Lighter than Wood at every step, so a cut face stands out against the timber around it.
    /// </summary>
    public static readonly Ramp WoodCut = Ramp.Hex("#5a3a1c", "#c2894a", "#d9a561", "#ecc281", "#f9e0ab");
    public static readonly Ramp Plank = Ramp.Hex("#3e2512", "#93602f", "#b27a3c", "#cc9650", "#e6b774");
    public static readonly Ramp Glass = Ramp.Hex("#1f4a5e", "#5fb0cc", "#86cfe4", "#b4e6f2", "#f0feff");
    /// <summary>
    /// RockKit.Crystal shades its two faces from this ramp at levels 0.78 and 0.38 and draws the
    /// ridge in the lightest colour, here pure white.
    /// </summary>
    public static readonly Ramp Quartz = Ramp.Hex("#4a2a52", "#c08ad0", "#d9aee4", "#efd4f4", "#ffffff");
    /// <summary>
    /// The only ramp here with four colours instead of five; code that indexes a ramp must go by
    /// its count.
    /// </summary>
    public static readonly Ramp Rubber = Ramp.Hex("#111318", "#262a33", "#353a46", "#4a5060");
    public static readonly Ramp Cloth = Ramp.Hex("#3a2e22", "#a8875e", "#c4a274", "#dcbf92", "#f0dcb4");
    public static readonly Ramp Paper = Ramp.Hex("#5a4630", "#cdb48a", "#e2cda4", "#f1e2c2", "#fff8e6");
    public static readonly Ramp Plastic = Ramp.Hex("#1c3048", "#2f5a86", "#3a72a8", "#4f8ec6", "#8cc4ee");
    public static readonly Ramp Board = Ramp.Hex("#0c2a16", "#1c6a38", "#23844a", "#2fa05a", "#5cc884");
    public static readonly Ramp Energy = Ramp.Hex("#0a3a4a", "#19a3c8", "#39d0ee", "#8ff0ff", "#ffffff");
    public static readonly Ramp Hazard = Ramp.Hex("#4a3000", "#d49a10", "#f2bc22", "#ffd84a", "#fff1a0");
    public static readonly Ramp Danger = Ramp.Hex("#3a0a12", "#9a1c2a", "#c8303a", "#e85a4e", "#ff9a7a");
    public static readonly Ramp Heal = Ramp.Hex("#0c3a1c", "#25924a", "#36b45e", "#5cd47c", "#b4f5c4");
    /// <summary>
    /// The hue moves from red-brown through orange to pale yellow, so a change of light level
    /// changes the hue too, not just the brightness.
    /// </summary>
    public static readonly Ramp Fire = Ramp.Hex("#5a1a08", "#d8461a", "#f27a22", "#ffb43a", "#fff08a");
    public static readonly Ramp Sky = Ramp.Hex("#1c3a5a", "#3f7fb8", "#5a9ad0", "#8cc0e8", "#d8efff");
    /// <summary>The player's robot and its drone: warm orange paint over graphite.</summary>
    public static readonly Ramp RobotPaint = Ramp.Hex("#4a1e0c", "#c2541e", "#e87430", "#f89a4a", "#ffd08a");
    public static readonly Ramp RobotFrame = Ramp.Hex("#181b24", "#363c4c", "#4a5266", "#646e86", "#8f9ab2");
    /// <summary>
    /// Dark blue throughout, with even its lightest colour fairly dim, so the amber of UiAccent
    /// contrasts with it.
    /// </summary>
    public static readonly Ramp UiPanel = Ramp.Hex("#0e1620", "#1d2a3a", "#27384c", "#33485f", "#4a6580");
    public static readonly Ramp UiAccent = Ramp.Hex("#3a2a08", "#d89a24", "#f2b63a", "#ffd060", "#fff0b0");
}
