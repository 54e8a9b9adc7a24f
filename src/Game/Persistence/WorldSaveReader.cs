/*
 * Decodes a world save in one forward pass: Read takes the version first, then the sections in a
 * fixed order, with the helpers filling the lists of a single WorldSaveRecord. They share the
 * SaveBytes cursor, and a helper starts where the one before it stopped, so the order of calls is
 * the file layout and must mirror WorldSaveWriter.Write. Parts that some versions lack are guarded
 * by the record's has… members. A refused version or place throws, so no partly filled record is
 * returned.
 */
using System.Globalization;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence;

/// <summary>
/// Turns the bytes of a world save file of versions 11 to 16 into a <see cref="WorldSaveRecord"/>, checking every
/// count and value against its range on the way; nothing of the game is touched. Bytes after the last section are
/// ignored (a file written over a longer one in place keeps them).
/// </summary>
public static class WorldSaveReader
{
    /// <summary>Farther from the origin than any place of the world.</summary>
    public const float MaxCoordinate = 100_000f;

    // The least bytes an entry of each list takes, which bounds a count before anything is allocated.
    private const int StackBytes = 8;
    /// <summary>
    /// A place (8), two biomes (4 each) and two presence flags (1 each) make 18, for a block with
    /// neither upper object nor building. If a field is added or dropped, this must follow: set
    /// above the true minimum, it could refuse a valid file.
    /// </summary>
    private const int BlockBytes = 18;
    /// <summary>
    /// Two key numbers and the count of groups, 4 bytes each.
    /// </summary>
    private const int DimensionBytes = 12;
    /// <summary>
    /// Just the count of enemies, since a group may be empty.
    /// </summary>
    private const int GroupBytes = 4;
    /// <summary>
    /// Three places of 8 bytes and a 2-byte health: 3 × 8 + 2 = 26.
    /// </summary>
    private const int EnemyBytes = 26;
    private const int TimerBytes = 12;

    public static WorldSaveRecord Read(byte[] bytes, BuildingSectionShapes shapes)
    {
        var input = new SaveBytes(bytes);
        // The version is accepted or refused before anything else is read, because the layout of
        // what follows depends on it.
        var world = new WorldSaveRecord { version = Version(input) };
        world.globalSeed = input.Int32();
        // No count precedes the anchors: AnchorCount alone says how many the file holds, so
        // changing it would shift everything after them.
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
            world.biomsPositions[i] = Position(input);
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
            world.oresPositions[i] = Position(input);
        // Without this field the cursor stays put and the record keeps its initial value. Reading
        // it regardless would take the first four bytes of the player's position for a biome.
        if (world.hasFirstBiomID)
            world.firstBiomID = Biome(input);

        input.Enter("the player");
        world.playerPosition = Position(input);
        world.dimension = Position(input);
        // The maximum must be at least 1; the current health that follows is taken as stored,
        // without comparing the two.
        world.healthMax = input.Ranged("a maximum health", 1, int.MaxValue);
        world.health = input.Int32();

        input.Enter("the inventory");
        world.currentInventorySizeInItems = input.Int32();
        ReadStacks(input, world.inventory, "inventory stacks", emptyAllowed: false);
        input.Enter("the quick slots");
        // An empty slot is kept as an entry of its own, so the slots after it hold their index.
        ReadStacks(input, world.quickSlots, "quick slots", emptyAllowed: true);

        ReadBlocks(input, world, shapes);
        ReadEnemies(input, world.enemies);
        ReadSpawnerTimers(input, world.spawnerTimers);

        if (world.hasOptionsAndTips)
        {
            input.Enter("the tips");
            world.showTips = input.Bool();
            // Negative ids are refused, but there is no upper limit: an id past the known tips is
            // cast as it stands.
            world.currentTipID = (TipID)input.Ranged("a tip", 0, int.MaxValue);
            world.timeToShow = input.Float();
        }
        return world;
    }

    /// <summary>Any item kind; <paramref name="noneAllowed"/> lets NOONE (-1) stand for "no item".</summary>
    internal static ItemID Item(SaveBytes input, bool noneAllowed) =>
        (ItemID)input.Ranged("an item", noneAllowed ? (int)ItemID.NOONE : 0, (int)ItemID.lenght - 1);

    /// <summary>A count of items, which is never below zero.</summary>
    internal static int ItemCount(SaveBytes input) => input.Ranged("a count of items", 0, int.MaxValue);

    /// <summary>A world position: finite and not absurdly far away.</summary>
    internal static Vec2 Position(SaveBytes input)
    {
        // Taken before the two reads move the cursor, so that the error points at the start of x
        // and not past y.
        int at = input.position;
        var position = new Vec2(input.Float(), input.Float());
        // The limit itself passes: 100000 is accepted on either axis, 100001 or -100001 is not.
        if (MathF.Abs(position.x) > MaxCoordinate || MathF.Abs(position.y) > MaxCoordinate)
        {
            throw input.Problem(at, string.Create(CultureInfo.InvariantCulture,
                $"the place ({position.x}, {position.y}) lies far outside the world"));
        }
        return position;
    }

    private static uint Version(SaveBytes input)
    {
        // Read unsigned, so four bytes of FF count as a version that is too new, not as a negative
        // one. With 11 as the oldest, 10 is refused and 11 is read.
        uint version = input.UInt32();
        if (version < WorldSaveFormat.OldestReadVersion)
        {
            throw input.Problem(0, string.Create(CultureInfo.InvariantCulture,
                $"format version {version} is older than {WorldSaveFormat.OldestReadVersion}, the oldest this game reads"));
        }
        if (version > WorldSaveFormat.CurrentVersion)
        {
            throw input.Problem(0, string.Create(CultureInfo.InvariantCulture,
                $"format version {version} is newer than {WorldSaveFormat.CurrentVersion}, the newest this game reads"));
        }
        return version;
    }

    /// <summary>
    /// The upper limit is lenght itself, whereas items and object kinds stop at lenght - 1.
    /// </summary>
    private static BiomID Biome(SaveBytes input) => (BiomID)input.Ranged("a biome", 0, (int)BiomID.lenght);

    private static void ReadStacks(SaveBytes input, List<ItemStackRecord> into, string entries, bool emptyAllowed)
    {
        int count = input.Count(entries, StackBytes);
        // The count has already been held against the bytes left, so a damaged file can't ask for
        // a huge list here.
        into.Capacity = count;
        for (int i = 0; i < count; i++)
        {
            ItemID id = Item(input, emptyAllowed);
            // An emptied quick slot may keep any count; a held stack never has less than none.
            int amount = id == ItemID.NOONE ? input.Int32() : ItemCount(input);
            into.Add(new ItemStackRecord(id, amount));
        }
    }

    private static void ReadBlocks(SaveBytes input, WorldSaveRecord world, BuildingSectionShapes shapes)
    {
        input.Enter("the registry");
        int count = input.Count("blocks", BlockBytes);
        world.blocks.Capacity = count;
        for (int i = 0; i < count; i++)
        {
            input.Enter("block", i);
            // C# runs the initializers from top to bottom, so their order is the order of the
            // fields in the file; the same holds for the other records built this way.
            var block = new BlockRecord
            {
                position = Position(input),
                myBiom = Biome(input),
                myGlobalBiom = Biome(input),
            };
            if (input.Bool())
                block.upperObject = ReadUpperObject(input, world.hasGrowthFields);
            if (input.Bool())
                block.building = BuildingRecordReader.Read(input, shapes);
            world.blocks.Add(block);
        }
    }

    private static UpperObjectRecord ReadUpperObject(SaveBytes input, bool withGrowth)
    {
        var upper = new UpperObjectRecord
        {
            myObjectID = (ObjectID)input.Ranged("an object kind", 0, (int)ObjectID.lenght - 1),
            resourcesCount = input.Int32(),
            maxResourcesCount = input.Int32(),
            collectableResourcesCount = input.Int32(),
            maxCollectableResourcesCount = input.Int32(),
            machineableResourcesCount = input.Int32(),
            maxmachineableResourcesCount = input.Int32(),
            spriteID = input.Ranged("a picture index", 0, int.MaxValue),
        };
        // Growth stays unset for versions without it. Arguments are evaluated left to right, which
        // gives three floats and then the flag, 13 bytes.
        if (withGrowth)
            upper.growth = new CropGrowthRecord(input.Float(), input.Float(), input.Float(), input.Bool());
        return upper;
    }

    private static void ReadEnemies(SaveBytes input, List<EnemyDimensionRecord> into)
    {
        input.Enter("the enemies");
        int dimensions = input.Count("dimensions", DimensionBytes);
        for (int d = 0; d < dimensions; d++)
        {
            input.Enter("enemy dimension", d);
            var dimension = new EnemyDimensionRecord { key = new Vec2i(input.Int32(), input.Int32()) };
            int groups = input.Count("spawner groups", GroupBytes);
            for (int g = 0; g < groups; g++)
            {
                // A group without enemies is still added, so the groups keep their positions
                // within the dimension.
                var group = new EnemyGroupRecord();
                int enemies = input.Count("enemies", EnemyBytes);
                for (int e = 0; e < enemies; e++)
                    group.enemies.Add(new EnemyRecord(Position(input), Position(input), input.Int16(), Position(input)));
                dimension.groups.Add(group);
            }
            into.Add(dimension);
        }
    }

    /// <summary>
    /// Entries keep the file's order, and a repeated key gives a second entry.
    /// </summary>
    private static void ReadSpawnerTimers(SaveBytes input, List<SpawnerTimerRecord> into)
    {
        input.Enter("the spawner timers");
        int count = input.Count("spawner timers", TimerBytes);
        for (int i = 0; i < count; i++)
            into.Add(new SpawnerTimerRecord(new Vec2i(input.Int32(), input.Int32()), input.Float()));
    }
}
