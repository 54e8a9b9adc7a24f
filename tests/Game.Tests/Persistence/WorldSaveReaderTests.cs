/*
 * Checks WorldSaveReader against files assembled field by field with HandMadeSave: which fields
 * each version yields, which message a bad value gives, and whether WorldSaveWriter turns the
 * records back into the same bytes. Good files come from SmallWorld; most damaged ones are grown
 * from Header and OneBlock, whose fixed lengths let the expected byte offsets be worked out by
 * hand. Reading and writing share the one static Shapes, so a byte comparison tests the two as a
 * pair. The rule behind the tests is that a bad file ends in SaveFileException and in no other
 * exception.
 */
using Botworks.Game.Combat;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Persistence;

/// <summary>The file format alone: hand-made files of every version read into records, and damaged ones refused.</summary>
public sealed class WorldSaveReaderTests
{
    private static readonly BuildingSectionShapes Shapes = SavedSectionShapes.Build();

    private static WorldSaveRecord Read(byte[] bytes) => WorldSaveReader.Read(bytes, Shapes);

    /// <summary>
    /// The flags say which optional fields a version has: tips from 12, crop growth in 15 but not
    /// yet in 13, the first biome in 16. The remaining asserts do not depend on them and must hold
    /// for all five versions.
    /// </summary>
    [Theory]
    [InlineData(11u, false, false, false)]
    [InlineData(12u, true, false, false)]
    [InlineData(13u, true, false, false)]
    [InlineData(15u, true, true, false)]
    [InlineData(16u, true, true, true)]
    public void Each_version_holds_its_own_fields(uint version, bool tips, bool growth, bool firstBiom)
    {
        WorldSaveRecord world = Read(HandMadeSave.SmallWorld(version).bytes);

        Assert.Equal(version, world.version);
        Assert.Equal(HandMadeSave.Seed, world.globalSeed);
        Assert.Equal(new Vec2(121.5f, -73.6f), world.biomsPositions[2]);
        Assert.Equal(new Vec2(-62.7f, -38f), world.oresPositions[3]);
        // A file without the field gives BiomID.lenght instead of a real biome, so a missing first
        // biome cannot be mistaken for a stored Desert.
        Assert.Equal(firstBiom ? BiomID.Desert : BiomID.lenght, world.firstBiomID);
        Assert.Equal(new Vec2(HandMadeSave.PlayerX, HandMadeSave.PlayerY), world.playerPosition);
        // A current health of 0 is accepted, although a maximum health of 0 is refused in Damage.
        Assert.Equal((HandMadeSave.HealthMax, 0, 10), (world.healthMax, world.health, world.currentInventorySizeInItems));
        Assert.Equal([new(ItemID.WoodLogRes, 250), new(ItemID.StoneRes, 1000)], world.inventory);
        // An empty quick slot keeps its place as NOONE with a count of 0; dropping it would move
        // ChestTier1 from the third slot to the second.
        Assert.Equal([new(ItemID.Wires, 5), new(ItemID.NOONE, 0), new(ItemID.ChestTier1, 1000)], world.quickSlots);
        UpperObjectRecord crop = world.blocks[0].upperObject!;
        Assert.Equal((ObjectID.Crops_Carrot, 4, 9, 120, 300, 1),
            (crop.myObjectID, crop.collectableResourcesCount, crop.maxCollectableResourcesCount, crop.machineableResourcesCount,
                crop.maxmachineableResourcesCount, crop.spriteID));
        Assert.Equal(growth ? new CropGrowthRecord(12.5f, 400f, 0.3f, true) : null, crop.growth);
        BuildingRecord chest = world.blocks[1].building!;
        Assert.Equal((ItemID.ChestTier1, (short)0, true), (chest.createdFromItemID, chest.health, chest.destroyable));
        Assert.Equal([new(ItemID.OreIron, 40, FeedItemFromType.NOONE), new(ItemID.Apple, 3, FeedItemFromType.FromAssembling)],
            chest.container!.stacks);
        Assert.Equal([new SpawnerTimerRecord(new Vec2i(0, 0), 120.5f)], world.spawnerTimers);
        // Without tip fields, as in version 11, the reader fills in that tips are shown, starting
        // from NewGame at time 0. The stored values differ from these in all three places, so
        // neither case can pass for the other.
        Assert.Equal(tips ? (false, TipID.CraftTerminal, 33.5f) : (true, TipID.NewGame, 0f),
            (world.showTips, world.currentTipID, world.timeToShow));
    }

    /// <summary>
    /// The field asserts are needed beside the byte comparison at the end: a mistake made the same
    /// way in reader and writer, such as two swapped fields of equal size, would still give back
    /// identical bytes.
    /// </summary>
    [Fact]
    public void Every_behaviour_section_is_read_whether_or_not_the_game_has_the_behaviour_and_written_back_byte_for_byte()
    {
        byte[] bytes = HandMadeSave.SmallWorld(16, new() { everySection = true }).bytes;

        WorldSaveRecord world = Read(bytes);

        BuildingRecord pillar = world.blocks[2].building!;
        Assert.Equal(new Vec2(7f, 8f), pillar.electricNode!.connectorPositions[3]);
        Assert.Equal(new BeltItemRecord(ItemID.OreCooper, 0.75f), pillar.conveyor!.items[1]);
        Assert.Equal(new BeltItemRecord(ItemID.OreGold, 0.5f), pillar.undergroundConveyor!.items[0]);
        Assert.True(pillar.bioGenerator!.isBurning);
        Assert.Equal(new ItemInProcessRecord(true, 2f, 4f, ItemID.OreIron, 1), pillar.cleaner!.itemInProcess);
        Assert.Equal([ItemID.NOONE, ItemID.OreIron, ItemID.NOONE, ItemID.Apple], pillar.splitter!.filters);
        Assert.Equal(new SplitterItemRecord(0.3f, ItemID.Apple), pillar.splitter.currentItem);
        Assert.Equal([ItemID.Carrot, null, ItemID.Tomato], pillar.merger!.slots);
        Assert.Equal([new BusyStackRecord(4, ItemID.OreIronClean)], pillar.craftingTerminal!.run!.busyItems);
        Assert.Equal((TeleporterQuestID.Quest_3, TeleporterQuestID.Quest_4), (pillar.lastFinishedQuestID, pillar.currentQuestID));
        Assert.Equal(12f, pillar.teleporter!.sending!.maxCount);
        // The saw has nothing in process and must read as null, while the forge and press hold an
        // item, so both sides of the optional item are covered.
        Assert.Null(pillar.saw!.itemInProcess);
        Assert.Equal(new ItemInProcessRecord(false, 1f, 3f, ItemID.OreCopperClean, 2), pillar.forge!.itemInProcess);
        Assert.Equal(ItemID.OreIronClean, pillar.press!.itemInProcess!.Value.id);
        Assert.Equal((true, false, ItemID.BioGeneratorTier1), (pillar.assembler!.isCanStart, pillar.assembler.crafting, pillar.assembler.recipeItemID));
        Assert.Equal(600f, pillar.enemySpawner!.timeThatSpawnerExists);
        Assert.Equal((true, false), (pillar.garbage!.isPlayerGarbage, pillar.garbage.isAutodestroyable));
        // A stored 0 and an absent value must stay apart: the battle robot has a health of 0, the
        // healer robot has none.
        Assert.Equal(((short?)0, (short?)null), (pillar.unitSpawner!.unit!.battleRobotHealth, pillar.unitSpawner.unit.healerRobotHealth));
        Assert.Equal(bytes, WorldSaveWriter.Write(world, Shapes));
    }

    [Fact]
    public void Bytes_after_the_last_section_are_left_over_from_a_longer_file_and_ignored()
    {
        byte[] bytes = HandMadeSave.SmallWorld(16).bytes;

        WorldSaveRecord world = Read([.. bytes, 1, 2, 3, 250]);

        // Writing gives back the file without the four extra bytes, so they neither changed a
        // field nor were kept in the record.
        Assert.Equal(bytes, WorldSaveWriter.Write(world, Shapes));
    }

    [Fact]
    public void A_file_cut_short_at_any_byte_is_refused()
    {
        byte[] bytes = HandMadeSave.SmallWorld(16, new() { everySection = true }).bytes;

        // Lengths run from 0, the empty file, to one byte short of the whole. With everySection
        // the cuts also fall inside the behaviour sections.
        for (int length = 0; length < bytes.Length; length++)
        {
            // Assert.Throws accepts this exact type only, so an index or end-of-stream exception
            // escaping from the reader fails the test.
            SaveFileException refused = Assert.Throws<SaveFileException>(() => Read(bytes[..length]));
            // Either a field runs past the end, or a count asks for more entries than the bytes left can hold.
            Assert.Matches(@"the file ends at byte \d+$|cannot be held by the \d+ bytes left", refused.Message);
        }
    }

    /// <summary>
    /// Each row is a name, a file and the full message with its offset. After the 92 bytes of
    /// Header, Int(100, 100, 14, 1, 0, -5) puts the maximum health at 92, the stack count at 104,
    /// the item at 108 and the bad -5 at 112. A count is held against the bytes that follow it, so
    /// 2000000000 is refused at its own offset with 8 left. Adding a field before any of these
    /// places shifts the expected numbers.
    /// </summary>
    public static TheoryData<string, byte[], string> Damage => new()
    {
        { "version 10", HandMadeSave.SmallWorld(10).bytes, "the header: format version 10 is older than 11, the oldest this game reads (byte 0)" },
        { "version 17", HandMadeSave.SmallWorld(17).bytes, "the header: format version 17 is newer than 16, the newest this game reads (byte 0)" },
        { "a maximum health of 0", Header().Int(0, 50).bytes, "the player: 0 is not a maximum health (byte 92)" },
        { "a negative count", Header().Int(100, 100, 14, -1).bytes, "the inventory: -1 inventory stacks cannot be held by the 0 bytes left (byte 104)" },
        { "a count the file cannot hold", Header().Int(100, 100, 14, 2_000_000_000).Int(1, 1).bytes,
            "the inventory: 2000000000 inventory stacks cannot be held by the 8 bytes left (byte 104)" },
        { "an item past the last", Header().Int(100, 100, 14, 1, (int)ItemID.lenght, 1).bytes, "the inventory: 129 is not an item (byte 108)" },
        { "an empty inventory stack", Header().Int(100, 100, 14, 1, -1, 1).bytes, "the inventory: -1 is not an item (byte 108)" },
        { "a stack of fewer than none", Header().Int(100, 100, 14, 1, 0, -5).bytes, "the inventory: -5 is not a count of items (byte 112)" },
        { "a flag of 2", OneBlock().Float(0f, 0f).Int(0, 0).Byte(2).Int(0, 0).bytes, "block 0: a flag is 2, not 0 or 1 (byte 132)" },
        { "a biome past the last", OneBlock().Float(0f, 0f).Int(8, 0).Int(0, 0).bytes, "block 0: 8 is not a biome (byte 124)" },
        { "a place that is not a number", OneBlock().Float(float.NaN, 0f).Int(0, 0, 0, 0).bytes, "block 0: a number is NaN (byte 116)" },
        { "a block far outside the world", OneBlock().Float(3e6f, 0f).Int(0, 0, 0, 0).bytes,
            "block 0: the place (3000000, 0) lies far outside the world (byte 116)" },
        { "more quick slots than the file holds", Header().Int(100, 100, 14, 0, 9, 0).bytes, "the quick slots: 9 quick slots cannot be held by the 4 bytes left (byte 108)" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_value_out_of_its_range_is_refused_with_what_and_where(string damage, byte[] file, string message)
    {
        SaveFileException refused = Assert.Throws<SaveFileException>(() => Read(file));

        // Assert.True is used so that a failure names the damage and shows the message that came
        // instead.
        Assert.True(message == refused.Message, damage + ": " + refused.Message);
    }

    [Fact]
    public void Thousands_of_randomly_damaged_copies_are_read_or_refused_but_never_break_the_reader()
    {
        byte[] whole = HandMadeSave.SmallWorld(16, new() { everySection = true }).bytes;
        // The fixed seed gives the same copies on each run, so a failure can be repeated.
        var random = new RandomSource(24);
        int refused = 0;

        for (int copy = 0; copy < 4000; copy++)
        {
            // Damage goes into a fresh clone; flipping bytes in whole itself would pile up the
            // damage of earlier copies.
            byte[] bytes = (byte[])whole.Clone();
            int flips = random.Range(1, 5);
            // The mask runs from 1 to 255 and is never 0, because XOR with 0 would leave the byte
            // as it was.
            for (int f = 0; f < flips; f++)
                bytes[random.Range(0, bytes.Length)] ^= (byte)random.Range(1, 256);
            try
            {
                // Writing belongs inside the try too: a record the reader lets through must also
                // be one the writer can handle. Only SaveFileException is caught, so another
                // exception from either call fails the test.
                WorldSaveWriter.Write(Read(bytes), Shapes);
            }
            catch (SaveFileException)
            {
                refused++;
            }
        }

        // A copy that reads without complaint is fine, since a flip can land on a value still in
        // range. This only rules out a run in which nothing at all was refused.
        Assert.True(refused > 0, "no damage was caught");
    }

    /// <summary>A version 16 header at the origin, up to and with the player's position and the dimension (92 bytes).</summary>
    private static HandMadeSave Header() => new HandMadeSave(16).Int(1).Float(new float[16]).Int(0).Float(0f, 0f, 0f, 0f);

    /// <summary>The header, the robot, no stacks and a registry of one block, whose record starts at byte 116.</summary>
    private static HandMadeSave OneBlock() => Header().Int(100, 100, 14, 0, 0, 1);
}
