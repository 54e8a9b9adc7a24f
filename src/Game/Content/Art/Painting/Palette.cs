namespace Botworks.Game.Content.Art.Painting;

/// <summary>The small set of ramps one biome is painted with, so its ground and plants belong together.</summary>
public sealed class Palette
{
    public Palette(string name, Ramp ground, Ramp groundDetail, Ramp foliage, Ramp foliageDeep, Ramp bark, Ramp rock, Ramp soil, Ramp accent)
    {
        this.name = name;
        this.ground = ground;
        this.groundDetail = groundDetail;
        this.foliage = foliage;
        this.foliageDeep = foliageDeep;
        this.bark = bark;
        this.rock = rock;
        this.soil = soil;
        this.accent = accent;
    }

    public string name { get; }
    /// <summary>The ground surface and the specks, blades or ripples on it.</summary>
    public Ramp ground { get; }
    public Ramp groundDetail { get; }
    /// <summary>Leaves: the lit canopy and the deep inner clumps.</summary>
    public Ramp foliage { get; }
    public Ramp foliageDeep { get; }
    public Ramp bark { get; }
    public Ramp rock { get; }
    /// <summary>Earth seen on the sides of mounds and under cut ground.</summary>
    public Ramp soil { get; }
    /// <summary>Flowers and small bright touches.</summary>
    public Ramp accent { get; }
}
