using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence.Records;

/// <summary>
/// Everything the world save file holds, in the file's order, as plain values: what the reader makes of the
/// bytes before anything of the game is touched, and what the writer turns into bytes.
/// </summary>
public sealed class WorldSaveRecord
{
    public const int AnchorCount = 4;

    public uint version = Constants.CURRENT_GAME_VERSION;
    public int globalSeed;
    public readonly Vec2[] biomsPositions = new Vec2[AnchorCount];
    public readonly Vec2[] oresPositions = new Vec2[AnchorCount];

    /// <summary>Only in files of a version above 15; older ones leave the game's own value.</summary>
    public BiomID firstBiomID = BiomID.lenght;

    public Vec2 playerPosition;
    public Vec2 dimension;
    public int healthMax;
    public int health;
    public int currentInventorySizeInItems;
    public readonly List<ItemStackRecord> inventory = new();
    public readonly List<ItemStackRecord> quickSlots = new();

    /// <summary>The registry of modified blocks, in the registry's order.</summary>
    public readonly List<BlockRecord> blocks = new();

    public readonly List<EnemyDimensionRecord> enemies = new();
    public readonly List<SpawnerTimerRecord> spawnerTimers = new();

    /// <summary>The options and tips fields exist only in files of a version above 11.</summary>
    public bool showTips = true;
    public TipID currentTipID = TipID.NewGame;
    public float timeToShow;

    public bool hasFirstBiomID => version > WorldSaveFormat.LastVersionWithoutFirstBiom;
    public bool hasGrowthFields => version > WorldSaveFormat.LastVersionWithoutGrowth;
    public bool hasOptionsAndTips => version > WorldSaveFormat.LastVersionWithoutTips;
}
