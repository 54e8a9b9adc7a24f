using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Persistence;

/// <summary>
/// Keeps what the player or the game changed in the world: the registry of modified blocks, which
/// outlives chunk changes and is what the save file stores, and the flag that the first chunk exists.
/// </summary>
public sealed class SaveLoadManager : Behaviour
{
    /// <summary>One entry per modified block under its position key; entries are never removed.</summary>
    public static readonly Dictionary<string, WorldSaveItem> worldDataToSaveList = new();

    /// <summary>False until the first chunk has been generated, then true for good.</summary>
    public static bool isGameFullyLoaded;

    private static readonly Dictionary<string, WorldSaveItem>.AlternateLookup<ReadOnlySpan<char>> _lookupBySpan =
        worldDataToSaveList.GetAlternateLookup<ReadOnlySpan<char>>();

    private static readonly RegisteredCells _registeredCells = new();

    static SaveLoadManager()
    {
        GameState.Register(ResetStatics);
    }

    public static WorldSaveItem CreateModifiedBlockIfNotExists(SceneObject block)
    {
        WorldSaveItem? existing = BlockExists(block);
        if (existing != null)
            return existing;
        var item = new WorldSaveItem(block);
        string key = BlockKey.Of(block.transform.position);
        worldDataToSaveList.Add(key, item);
        _registeredCells.Add(key, worldDataToSaveList);
        return item;
    }

    public static WorldSaveItem? BlockExists(SceneObject block) => BlockExists(block.transform.position);

    public static WorldSaveItem? BlockExists(Vec3 position)
    {
        if (worldDataToSaveList.Count == 0 || !_registeredCells.MayHold(position, worldDataToSaveList))
            return null;
        // PERF: generation asks once per block, so the key is built on the stack.
        Span<char> key = stackalloc char[BlockKey.MaxLength];
        int length = BlockKey.Write(position, key);
        return _lookupBySpan.TryGetValue(key[..length], out WorldSaveItem? item) ? item : null;
    }

    private static void ResetStatics()
    {
        worldDataToSaveList.Clear();
        _registeredCells.Clear();
        isGameFullyLoaded = false;
    }
}
