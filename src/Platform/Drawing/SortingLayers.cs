namespace Botworks.Platform.Drawing;

/// <summary>
/// The named sorting layers, back to front. A renderer's <c>sortingLayer</c> is an index into this table;
/// any int works, the names are for readability.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Ground = 1;
    public const int Default = 2;
    public const int Objects = 3;
    public const int Effects = 4;
    public const int Foreground = 5;

    private static readonly string[] Names = { "Background", "Ground", "Default", "Objects", "Effects", "Foreground" };

    /// <summary>The index of a named layer; throws for a name the table does not hold.</summary>
    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(Names, name);
        if (i < 0)
            throw new ArgumentException($"Unknown sorting layer '{name}'.", nameof(name));
        return i;
    }

    /// <summary>The name of a layer index, or its number for indices outside the table.</summary>
    public static string NameOf(int index) => (uint)index < (uint)Names.Length ? Names[index] : index.ToString();
}
