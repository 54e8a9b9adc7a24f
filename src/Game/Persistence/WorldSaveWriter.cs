/*
 * Lays out a WorldSaveRecord as a flat run of little-endian values, in the order in which
 * WorldSaveReader.Read takes them back. Write drives the helpers, which append to one shared
 * LittleEndianWriter over a memory stream, so the order of calls is the format itself. Lists are
 * preceded by their count and optional parts by a flag. A change of field, width or order here
 * needs the same change in the reader, along with a new version if older files are still to be
 * read.
 */
using Botworks.Game.Combat;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Files;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence;

/// <summary>Turns a <see cref="WorldSaveRecord"/> into the bytes of a world save file of the current version.</summary>
public static class WorldSaveWriter
{
    public static byte[] Write(WorldSaveRecord world, BuildingSectionShapes shapes)
    {
        // A block with an upper object takes about 70 bytes; a guess close enough to spare most regrowing.
        var stream = new MemoryStream(256 + world.blocks.Count * 80);
        var output = new LittleEndianWriter(stream);
        // The record's own version is not consulted: a world read from version 11 goes out as the
        // current one, so the parts its file lacked are written below without a condition, with
        // whatever the record holds.
        output.WriteUInt32(WorldSaveFormat.CurrentVersion);
        output.WriteInt32(world.globalSeed);
        // Both anchor collections must hold at least AnchorCount entries; no count is written, as
        // the reader uses the same constant.
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
            Position(output, world.biomsPositions[i]);
        for (int i = 0; i < WorldSaveRecord.AnchorCount; i++)
            Position(output, world.oresPositions[i]);
        output.WriteInt32((int)world.firstBiomID);
        Position(output, world.playerPosition);
        Position(output, world.dimension);
        // Values go out unchecked, so the caller must supply ones the reader accepts: a maximum
        // health of 0 would be written here and refused on loading.
        output.WriteInt32(world.healthMax);
        output.WriteInt32(world.health);
        output.WriteInt32(world.currentInventorySizeInItems);
        Stacks(output, world.inventory);
        Stacks(output, world.quickSlots);

        output.WriteInt32(world.blocks.Count);
        for (int i = 0; i < world.blocks.Count; i++)
            Block(output, world.blocks[i], shapes);
        Enemies(output, world.enemies);
        output.WriteInt32(world.spawnerTimers.Count);
        for (int i = 0; i < world.spawnerTimers.Count; i++)
        {
            SpawnerTimerRecord timer = world.spawnerTimers[i];
            output.WriteInt32(timer.dimensionKey.x);
            output.WriteInt32(timer.dimensionKey.y);
            output.WriteFloat(timer.timeToRespawn);
        }
        output.WriteBool(world.showTips);
        output.WriteInt32((int)world.currentTipID);
        output.WriteFloat(world.timeToShow);
        // Copies just the bytes written, without the stream's spare capacity.
        return stream.ToArray();
    }

    internal static void Position(LittleEndianWriter output, Vec2 position)
    {
        output.WriteFloat(position.x);
        output.WriteFloat(position.y);
    }

    /// <summary>
    /// Entries are written in list order, empty quick slots included. An inventory stack with the
    /// id NOONE would be refused on reading, which allows it for quick slots alone.
    /// </summary>
    private static void Stacks(LittleEndianWriter output, List<ItemStackRecord> stacks)
    {
        output.WriteInt32(stacks.Count);
        for (int i = 0; i < stacks.Count; i++)
        {
            output.WriteInt32((int)stacks[i].id);
            output.WriteInt32(stacks[i].count);
        }
    }

    /// <summary>
    /// A bare block comes to 18 bytes, the reader's BlockBytes. The shapes are needed just for the
    /// building and are handed on untouched.
    /// </summary>
    private static void Block(LittleEndianWriter output, BlockRecord block, BuildingSectionShapes shapes)
    {
        Position(output, block.position);
        output.WriteInt32((int)block.myBiom);
        output.WriteInt32((int)block.myGlobalBiom);
        UpperObjectRecord? upper = block.upperObject;
        // The flag is written even when there is no upper object, because the reader must know
        // whether to expect one before it reaches the building's flag.
        output.WriteBool(upper != null);
        if (upper != null)
            UpperObject(output, upper);
        output.WriteBool(block.building != null);
        if (block.building != null)
            BuildingRecordWriter.Write(output, block.building, shapes);
    }

    private static void UpperObject(LittleEndianWriter output, UpperObjectRecord upper)
    {
        output.WriteInt32((int)upper.myObjectID);
        output.WriteInt32(upper.resourcesCount);
        output.WriteInt32(upper.maxResourcesCount);
        output.WriteInt32(upper.collectableResourcesCount);
        output.WriteInt32(upper.maxCollectableResourcesCount);
        output.WriteInt32(upper.machineableResourcesCount);
        output.WriteInt32(upper.maxmachineableResourcesCount);
        output.WriteInt32(upper.spriteID);
        // An object without growth data gets three zeros and false, so the part has a fixed size
        // in the file. Once reloaded, its growth is therefore set to those values and no longer
        // null.
        CropGrowthRecord growth = upper.growth ?? default;
        output.WriteFloat(growth.growingProgress);
        output.WriteFloat(growth.growingMaxTime);
        output.WriteFloat(growth.gidrationLevel);
        output.WriteBool(growth.isPlayerCrops);
    }

    /// <summary>
    /// Counts nest: dimensions, then groups in a dimension, then enemies in a group. One dimension
    /// with a single empty group takes 4 + 8 + 4 + 4 = 20 bytes.
    /// </summary>
    private static void Enemies(LittleEndianWriter output, List<EnemyDimensionRecord> dimensions)
    {
        output.WriteInt32(dimensions.Count);
        for (int d = 0; d < dimensions.Count; d++)
        {
            EnemyDimensionRecord dimension = dimensions[d];
            output.WriteInt32(dimension.key.x);
            output.WriteInt32(dimension.key.y);
            output.WriteInt32(dimension.groups.Count);
            for (int g = 0; g < dimension.groups.Count; g++)
            {
                List<EnemyRecord> enemies = dimension.groups[g].enemies;
                output.WriteInt32(enemies.Count);
                for (int e = 0; e < enemies.Count; e++)
                {
                    EnemyRecord enemy = enemies[e];
                    Position(output, enemy.position);
                    Position(output, enemy.mySpawnerLocalPos);
                    // Health takes two bytes here, unlike the player's four; widening it would
                    // also change the reader's EnemyBytes.
                    output.WriteInt16(enemy.health);
                    Position(output, enemy.dimensionICreatedIn);
                }
            }
        }
    }
}
