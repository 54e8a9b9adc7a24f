/*
 * Holds the colours of the terrain as ramps built once, when the class is first used. Five
 * palettes bundle eight ramps each, and three single ramps cover surfaces that need no plants or
 * rock. Painters take a palette and pick ramps by role, as the stone painter does with rock and
 * foliage, so a colour changed here shows in all art that uses that role. Colours within a ramp
 * run from dark to light.
 */
namespace Botworks.Game.Content.Art.Painting;

/// <summary>
/// The biome palettes: grassland lush greens, jungle deep teal-greens, desert warm sand and ochre,
/// arctic white-blue; plus river sand, water, ice and tilled soil.
/// </summary>
public static class BiomePalettes
{
    /// <summary>
    /// Arguments follow the Palette constructor: ground, groundDetail, foliage, foliageDeep, bark,
    /// rock, soil, accent. All eight are of type Ramp, so two swapped lines still compile and only
    /// show as wrong colours. Ground and groundDetail start from the same dark colour in every
    /// palette here, which ties the details to their surface.
    /// </summary>
    public static readonly Palette Grassland = new("Grassland",
        Ramp.Hex("#1f3d22", "#3b7a34", "#4e9139", "#68aa42", "#8cc653"),
        Ramp.Hex("#1f3d22", "#2f6530", "#5f9e3c", "#a4d468"),
        Ramp.Hex("#173a22", "#2a6a2e", "#3f8a35", "#5fa83c", "#8ccb52"),
        Ramp.Hex("#11301c", "#1d4f26", "#2b6a2c", "#3f8630"),
        Ramp.Hex("#2e1c14", "#5a3a24", "#7a5232", "#9a6c42"),
        Ramp.Hex("#2c2f3a", "#5b6170", "#7c8393", "#a3a9b5", "#c9ced6"),
        Ramp.Hex("#2b1a12", "#5c3b25", "#7b5333", "#986b43"),
        Ramp.Hex("#5a2330", "#e05a5a", "#f4d35e", "#fff4c2"));

    public static readonly Palette Jungle = new("Jungle",
        Ramp.Hex("#0c2a2a", "#1c5548", "#236a55", "#2f8262", "#46a072"),
        Ramp.Hex("#0c2a2a", "#174538", "#2c7a5c", "#63b884"),
        Ramp.Hex("#0a2a2a", "#145249", "#1d6d57", "#2b8d63", "#4cb27a"),
        Ramp.Hex("#071f22", "#0e3b38", "#165246", "#1f6a50"),
        Ramp.Hex("#24160f", "#4a3020", "#684730", "#86603f"),
        Ramp.Hex("#1d2a2c", "#44585a", "#5f7674", "#83998f", "#a9bcae"),
        Ramp.Hex("#201510", "#47301f", "#62442b", "#7e5b3a"),
        Ramp.Hex("#4a1a3a", "#d1477a", "#f08a4b", "#ffd9a0"));

    /// <summary>
    /// The rock ramp also colours the base under the quartz crystals, so a change to it affects
    /// both those and the desert stones.
    /// </summary>
    public static readonly Palette Desert = new("Desert",
        Ramp.Hex("#5b3518", "#c08444", "#d39a52", "#e3b266", "#f0cb86"),
        Ramp.Hex("#5b3518", "#a8703a", "#e9c07c", "#f8e2ae"),
        Ramp.Hex("#2c3a1c", "#5a7a34", "#76963e", "#98b252", "#c2cf78"),
        Ramp.Hex("#223016", "#3e5a28", "#556f30", "#6c8a3a"),
        Ramp.Hex("#3a2415", "#6e4a2c", "#8f6840", "#b08a5c"),
        Ramp.Hex("#4a2a1c", "#9a5f3c", "#b87a4c", "#d49a66", "#ebc08e"),
        Ramp.Hex("#4a2a14", "#8a5a30", "#a9743e", "#c48f52"),
        Ramp.Hex("#5a1f2a", "#e0607a", "#f4a14a", "#ffe7a8"));

    public static readonly Palette Arctic = new("Arctic",
        Ramp.Hex("#3a4f72", "#9cb6d6", "#bcd2ea", "#dbe8f5", "#f6fbff"),
        Ramp.Hex("#3a4f72", "#7f9dc4", "#a9c3e0", "#ffffff"),
        Ramp.Hex("#12282e", "#1f4a48", "#2d6156", "#3f7a62", "#64987a"),
        Ramp.Hex("#0c1e24", "#173a3a", "#22504a", "#2f6656"),
        Ramp.Hex("#2a1d1a", "#4f3a32", "#6b5246", "#87705f"),
        Ramp.Hex("#283048", "#59657f", "#7a86a0", "#a0abc2", "#c8d1e2"),
        Ramp.Hex("#2a2230", "#544858", "#6e6272", "#8a7f8c"),
        Ramp.Hex("#3a2a5a", "#8a6ad8", "#c4b4ff", "#ffffff"));

    /// <summary>
    /// Borrows foliage and bark from Grassland. Static fields are initialised in the order they are
    /// written, so Grassland has to stay above this one; below it, it would still be null here and
    /// the class would fail to initialise.
    /// </summary>
    public static readonly Palette Sand = new("Sand",
        Ramp.Hex("#5e4526", "#c9a66c", "#d8b97e", "#e6cb94", "#f2dfb2"),
        Ramp.Hex("#5e4526", "#b08f5a", "#ecd9a8", "#fff3d2"),
        Grassland.foliage, Grassland.foliageDeep, Grassland.bark,
        Ramp.Hex("#3b3630", "#7d746a", "#9b9286", "#bdb4a6", "#ddd6c8"),
        Ramp.Hex("#4a3620", "#8d6c42", "#a8845a", "#c29e70"),
        Ramp.Hex("#5a3030", "#e9a0a0", "#f7d6c6", "#ffffff"));

    /// <summary>
    /// Water and Ice have six colours and Tilled five, so the last colour is best reached through
    /// the ramp's count, not a fixed index.
    /// </summary>
    public static readonly Ramp Water = Ramp.Hex("#0e2f52", "#1d5a8c", "#2670a6", "#3388bf", "#55a8d8", "#a8e2f6");
    public static readonly Ramp Ice = Ramp.Hex("#3f6f94", "#8fbad8", "#acd0e8", "#c8e3f3", "#e6f4fb", "#ffffff");
    public static readonly Ramp Tilled = Ramp.Hex("#22140c", "#4a2e1a", "#5f3c22", "#77502e", "#8f683e");
}
