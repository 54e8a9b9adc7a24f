namespace Botworks.Game.Content.Audio.Synthesis;

/// <summary>
/// Sine by table with linear interpolation: the music renders tens of millions of partials, and this is several
/// times cheaper than <see cref="MathF.Sin"/> at an error far below 16-bit resolution.
/// </summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] _table = Build();

    /// <summary>sin(2π·<paramref name="cycles"/>); any real number of cycles, negative too.</summary>
    public static float Turn(float cycles)
    {
        float position = (cycles - MathF.Floor(cycles)) * Size;
        int index = (int)position;
        float fraction = position - index;
        return _table[index] + (_table[index + 1] - _table[index]) * fraction;
    }

    private static float[] Build()
    {
        // One guard entry past the end, so interpolation never wraps.
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
            table[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return table;
    }
}
