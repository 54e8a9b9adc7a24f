using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>
/// What a new world starts with around the centre of its home chunk: the ground within
/// <see cref="Constants.STARTING_AREA_RADIUS"/> cleared and dry, the teleporter on the centre with the player
/// spawner beside it, the crafting terminal and the first ore deposit at their places, and the capsules,
/// turrets and unit spawners (<see cref="StartingBasePieces"/>) where the placement noise lets them stand,
/// never within <see cref="FreeAroundCentre"/> of the centre. Every block it changes is registered.
/// </summary>
public static class StartingBase
{
    public const float FreeAroundCentre = 2f;

    /// <summary>Game seconds from the base to the robot at its spawner.</summary>
    public const float PlayerAppearsAfter = 1f;
    public const float NoiseFrequency = 0.5f;
    public const int NoiseScale = 20;
    public const int OreStockMin = 100;
    public const int OreStockMaxExclusive = 160;

    // From the centre: one column left, two right, and two right and six rows down.
    public static readonly Vec2 SpawnerOffset = new(-1.8f, 0f);
    public static readonly Vec2 TerminalOffset = new(3.6f, 0f);
    public static readonly Vec2 OreOffset = new(3.6f, -3.84f);

    public static readonly (ItemID item, int count)[] TerminalContents = { (ItemID.OreIron, 18), (ItemID.Wires, 50) };

    /// <summary>The player starts with these, added as a pickup adds them.</summary>
    public static readonly (ItemID item, int count)[] PlayerItems =
    {
        (ItemID.PlasmaCell, 200), (ItemID.ConveyorBeltTier1, 50), (ItemID.PlayersUnitsSpawner, 1),
    };

    /// <summary>The placement noise of a block, an integer from −10 to 10.</summary>
    public static int NoiseAt(Vec2 position) =>
        (int)MathF.Ceiling(ChunkCtrl.GetNoiseAt(position, NoiseFrequency, 1f, 1, 1f, 1f, GeneratorCtrl.globalSeed, 1f) * NoiseScale);

    /// <summary>The first ore deposit is of the start biome's own metal.</summary>
    public static ObjectID FirstOreOf(BiomID biome) => biome switch
    {
        BiomID.Arctic => ObjectID.OreCooper,
        BiomID.Desert => ObjectID.OreAluminium,
        BiomID.Jungle => ObjectID.OreGold,
        _ => ObjectID.OreIron,
    };

    /// <summary>
    /// Builds the base on the chunk's blocks and returns its player spawner, or none when the spawner's place is
    /// not on a block. Rows are visited from the top down, so the teleporter's block decides the start biome
    /// before the ore deposit further down takes its kind from it.
    /// </summary>
    public static PlayerSpawnerCtrl? Build(ChunkCtrl chunk, RandomSource random)
    {
        Vec2 centre = GeneratorCtrl.centerOfWorld;
        bool teleporter = false, ore = false, terminal = false;
        PlayerSpawnerCtrl? spawner = null;
        bool spawnerBuilt = false;
        var placed = new bool[StartingBasePieces.All.Length];
        int columns = chunk.blocks.GetLength(0);
        for (int y = chunk.blocks.GetLength(2) - 1; y >= 0; y--)
        {
            for (int x = 0; x < columns; x++)
            {
                SceneObject? blockGO = chunk.blocks[x, ChunkCtrl.BlockLayer, y];
                BlockCtrl? block = blockGO == null ? null : blockGO.GetBehaviour<BlockCtrl>();
                if (block == null)
                    continue;
                Vec2 at = block.transform.position;
                if (Vec2.Distance(at, centre) > Constants.STARTING_AREA_RADIUS)
                    continue;
                Clear(chunk, block, x, y);
                int noise = NoiseAt(at);
                if (!teleporter && IsAt(at, centre))
                {
                    teleporter = true;
                    Put(block, ItemID.TeleporterTier1);
                    GeneratorCtrl.firstBiomID = block.myGlobalBiom;
                    TeleporterUICtrl.OverrideQuests();
                }
                else if (!spawnerBuilt && IsAt(at, centre + SpawnerOffset))
                {
                    spawnerBuilt = true;
                    spawner = Put(block, ItemID.PlayerSpawner).GetBehaviour<PlayerSpawnerCtrl>();
                }
                else if (!ore && IsAt(at, centre + OreOffset))
                {
                    ore = true;
                    chunk.CreateUpperObjectCustomResources(FirstOreOf(GeneratorCtrl.firstBiomID), at, block,
                        random.Range(OreStockMin, OreStockMaxExclusive));
                    SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
                }
                else if (!terminal && IsAt(at, centre + TerminalOffset))
                {
                    terminal = true;
                    BuildigInfoCtrl made = Put(block, ItemID.CraftTerminalTier1);
                    made.destroyable = false;
                    Fill(made, TerminalContents);
                }
                else if (block.buildingOnMe == null && Vec2.Distance(at, centre) > FreeAroundCentre)
                {
                    PlacePiece(block, noise, placed);
                }
            }
        }
        chunk.RecalculatePathfindingGrid();
        return spawner;
    }

    /// <summary>Gives the player the starting items, quick slots first.</summary>
    public static void GivePlayerItems(InventoryCtrl inventory)
    {
        for (int i = 0; i < PlayerItems.Length; i++)
            inventory.TryToAddItemByItemID(PlayerItems[i].item, PlayerItems[i].count, true);
    }

    /// <summary>A block is at a place when the two positions agree to within floating-point noise.</summary>
    public static bool IsAt(Vec2 block, Vec2 target)
    {
        Vec2 d = block - target;
        return d.x * d.x + d.y * d.y < 1e-10f;
    }

    /// <summary>No trees, stones or grass and no water: bare ground that can be walked.</summary>
    private static void Clear(ChunkCtrl chunk, BlockCtrl block, int x, int y)
    {
        if (block.objectOnMe != null)
        {
            block.scene.Destroy(block.objectOnMe);
            block.objectOnMe = null;
            chunk.blocks[x, ChunkCtrl.ObjectLayer, y] = null;
            SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
        }
        if (block.myBiom == BiomID.waterBlock)
        {
            block.myBiom = BiomID.SandBlocks;
            SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
        }
        if (block.buildingOnMe == null)
            block.isWalkable = true;
    }

    private static void PlacePiece(BlockCtrl block, int noise, bool[] placed)
    {
        StartingBasePiece[] pieces = StartingBasePieces.All;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (placed[i] || !pieces[i].Fits(noise))
                continue;
            placed[i] = true;
            Fill(Put(block, pieces[i].building), pieces[i].contents);
            return;
        }
    }

    /// <summary>A building the game puts down, on a block as walkable as that kind leaves it.</summary>
    private static BuildigInfoCtrl Put(BlockCtrl block, ItemID kind)
    {
        BuildigInfoCtrl made = GeneratorCtrl.CreateBuildingAtHitByItemID(block, kind, 0);
        block.isWalkable = PlacementRules.LeavesBlockWalkable(kind);
        return made;
    }

    private static void Fill(BuildigInfoCtrl building, (ItemID item, int count)[] contents)
    {
        ContainerItemCtrl? container = building.myItemsContainer;
        if (container == null)
            return;
        for (int i = 0; i < contents.Length; i++)
        {
            int count = contents[i].count;
            container.TryToAddItemByItemID(contents[i].item, ref count, false, FeedItemFromType.NOONE);
        }
    }
}
