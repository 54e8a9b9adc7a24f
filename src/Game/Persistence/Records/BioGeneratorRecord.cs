namespace Botworks.Game.Persistence.Records;

/// <summary>The section of a bio generator.</summary>
public sealed class BioGeneratorRecord
{
    public float time;
    public float generateTime;
    public bool isBurning;
}
