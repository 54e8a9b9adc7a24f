namespace Botworks.Game.Content.Scenarios;

/// <summary>What the reference base builder put down, for the run report.</summary>
public sealed class ReferenceBaseTally
{
    public int belts;
    public int machines;
    public int extractors;
    public int generators;
    public int pillars;
    public int wires;
    public int enemySpawners;
    public int splitters;
    public int mergers;
    public int turrets;
    public int lines;
    public int loops;
    public int itemsOnLoops;
    public double buildMs;

    public int hubs => generators + pillars;
}
