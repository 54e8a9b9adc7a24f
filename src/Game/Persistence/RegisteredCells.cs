using System.Globalization;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence;

/// <summary>
/// The squares of one world unit near which a registered block lies, read from the registry's keys. A position
/// whose square holds none cannot have a registered key, so the thousands of blocks a chunk asks about that are
/// not registered cost no key text. PERF: a chunk change asks once per block, twice.
/// </summary>
internal sealed class RegisteredCells
{
    // A key keeps two decimals, so a position with that key lies within half a hundredth of it; a little more covers
    // the rounding of the single-precision position.
    private const float Slack = 0.006f;

    private readonly HashSet<Vec2i> _cells = new();
    private int _keysRead;

    /// <summary>False when no key of <paramref name="registry"/> can belong to <paramref name="position"/>.</summary>
    public bool MayHold(Vec3 position, Dictionary<string, WorldSaveItem> registry)
    {
        if (_keysRead != registry.Count)
            ReadAll(registry);
        return _cells.Contains(CellOf(position.x, position.y));
    }

    /// <summary>Takes a key just added to the registry.</summary>
    public void Add(string key, Dictionary<string, WorldSaveItem> registry)
    {
        if (_keysRead != registry.Count - 1)
        {
            ReadAll(registry);
            return;
        }
        AddKey(key);
        _keysRead++;
    }

    public void Clear()
    {
        _cells.Clear();
        _keysRead = 0;
    }

    // Keys put into the registry some other way (a loaded world) are read here, all at once.
    private void ReadAll(Dictionary<string, WorldSaveItem> registry)
    {
        _cells.Clear();
        foreach (string key in registry.Keys)
            AddKey(key);
        _keysRead = registry.Count;
    }

    private void AddKey(string key)
    {
        int split = key.IndexOf('_', 1);
        if (split < 0 || !float.TryParse(key.AsSpan(0, split), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(key.AsSpan(split + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            return;
        _cells.Add(CellOf(x - Slack, y - Slack));
        _cells.Add(CellOf(x + Slack, y - Slack));
        _cells.Add(CellOf(x - Slack, y + Slack));
        _cells.Add(CellOf(x + Slack, y + Slack));
    }

    private static Vec2i CellOf(float x, float y) => new((int)MathF.Floor(x), (int)MathF.Floor(y));
}
