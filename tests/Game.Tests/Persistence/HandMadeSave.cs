using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Persistence;

/// <summary>
/// A world save file written field by field in the file's own layout, the way a game of an older version or a
/// hand with a hex editor would leave it; the reader and the writer under test play no part in making it.
/// </summary>
internal sealed class HandMadeSave
{
    /// <summary>Where the small world's blocks stand: on the lattice, inside the first chunk's usable area.</summary>
    public static readonly (float x, float y) CropBlock = (18f, 12.8f), ChestBlock = (19.8f, 12.8f), PillarBlock = (21.6f, 12.8f);

    public const int Seed = 4242;
    public const int HealthMax = 120;
    public const float PlayerX = 20.7f, PlayerY = 13.44f;

    private readonly List<byte> _bytes = new();

    public HandMadeSave(uint version)
    {
        this.version = version;
        Put(BitConverter.GetBytes(version));
    }

    public uint version { get; }
    public byte[] bytes => _bytes.ToArray();

    public HandMadeSave Int(params int[] values)
    {
        foreach (int v in values)
            Put(BitConverter.GetBytes(v));
        return this;
    }

    public HandMadeSave Item(params ItemID[] values)
    {
        foreach (ItemID v in values)
            Put(BitConverter.GetBytes((int)v));
        return this;
    }

    public HandMadeSave Float(params float[] values)
    {
        foreach (float v in values)
            Put(BitConverter.GetBytes(v));
        return this;
    }

    public HandMadeSave Bool(params bool[] values)
    {
        foreach (bool v in values)
            _bytes.Add(v ? (byte)1 : (byte)0);
        return this;
    }

    public HandMadeSave Short(short value)
    {
        Put(BitConverter.GetBytes(value));
        return this;
    }

    public HandMadeSave Byte(byte value)
    {
        _bytes.Add(value);
        return this;
    }

    private void Put(byte[] littleEndian)
    {
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(littleEndian);
        _bytes.AddRange(littleEndian);
    }

    /// <summary>
    /// A small world: seed 4242; the player at (20.7, 13.44) with health 0 of 120 in the first chunk; inventory size 10
    /// with two stacks; three quick slots; a player's carrot crop at growth stage 1 (its growth fields only above
    /// version 13); a chest with health 0 holding two stacks; one spawner timer; tips off at tip 5 (only above
    /// version 11). <paramref name="shape"/> changes some of it.
    /// </summary>
    public static HandMadeSave SmallWorld(uint version, SmallWorldShape? shape = null)
    {
        SmallWorldShape s = shape ?? new SmallWorldShape();
        var save = new HandMadeSave(version);
        save.Int(Seed).Float(-121.5f, 73.6f, 121.5f, 73.6f, 121.5f, -73.6f, -121.5f, -73.6f)
            .Float(-62.7f, 38f, 62.7f, 38f, 62.7f, -38f, -62.7f, -38f);
        if (version > 15)
            save.Int((int)BiomID.Desert);
        save.Float(PlayerX, PlayerY).Float(s.dimensionX, 0f).Int(HealthMax, s.playerHealth);
        save.Int(s.inventorySize).Int(2).Item(ItemID.WoodLogRes).Int(250).Item(ItemID.StoneRes).Int(1000);
        save.Int(s.quickSlots).Item(ItemID.Wires).Int(5).Item(ItemID.NOONE).Int(0).Item(ItemID.ChestTier1).Int(1000);
        for (int i = 3; i < s.quickSlots; i++)
            save.Item(ItemID.NOONE).Int(0);

        save.Int(s.everySection ? 3 : 2);
        save.Float(CropBlock.x, CropBlock.y).Int((int)BiomID.Grassland, (int)BiomID.Grassland);
        save.Bool(true).Int((int)ObjectID.Crops_Carrot, 0, 0, 4, 9, 120, 300, 1);
        if (version > 13)
            save.Float(12.5f, 400f, 0.3f).Bool(true);
        save.Bool(false);

        save.Float(s.chestAt.x, s.chestAt.y).Int((int)BiomID.Grassland, (int)BiomID.Grassland).Bool(false);
        save.Bool(true).Bool(true).Item(s.chestKind).Byte(s.chestVariant).Short(s.chestHealth);
        save.Bool(true).Int(2).Item(ItemID.OreIron).Int(40, -1).Item(ItemID.Apple).Int(3, 0);
        save.Bool(false);
        if (s.chestBelt)
            save.Bool(true).Int(1).Item(ItemID.OreIron).Float(0.5f);
        else
            save.Bool(false);
        save.Bool(false, false, false, false, false, false);
        save.Int(-1, 0);
        save.Bool(false, false, false, false, false, false, false, false);

        if (s.everySection)
            save.EverySectionPillar();

        if (s.enemy)
            save.Int(1).Int(0, 0).Int(1).Int(1).Float(30f, 20f, 20f, 10f).Short(s.enemyHealth).Float(0f, 0f);
        else
            save.Int(0);
        save.Int(1).Int(0, 0).Float(120.5f);
        if (version > 11)
            save.Bool(false).Int(5).Float(33.5f);
        return save;
    }

    /// <summary>A pillar block whose building record has every behaviour section present, each with values of its own.</summary>
    private void EverySectionPillar()
    {
        Float(PillarBlock.x, PillarBlock.y).Int((int)BiomID.Grassland, (int)BiomID.Grassland).Bool(false);
        Bool(true).Bool(false).Item(ItemID.ElectricStolbTier1).Byte(0).Short(77);
        Bool(true).Int(1).Item(ItemID.Wires).Int(9, -1);
        Bool(true).Float(1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f);
        Bool(true).Int(2).Item(ItemID.OreIron).Float(0.25f).Item(ItemID.OreCooper).Float(0.75f);
        Bool(true).Int(1).Item(ItemID.OreGold).Float(0.5f);
        Bool(true).Float(1.5f, 6f).Bool(true);
        Bool(true).Bool(true).Bool(true).Float(2f, 4f).Item(ItemID.OreIron).Int(1);
        Bool(true).Item(ItemID.NOONE, ItemID.OreIron, ItemID.NOONE, ItemID.Apple).Bool(true).Float(0.3f).Item(ItemID.Apple);
        Bool(true).Float(0.2f).Bool(true).Item(ItemID.Carrot).Bool(false).Bool(true).Item(ItemID.Tomato);
        Bool(true).Bool(true).Float(1f, 0.5f).Int(2).Item(ItemID.Wires).Int(1).Int(4).Item(ItemID.OreIronClean);
        Int(2, 3);
        Bool(true).Bool(true).Float(0.4f, 12f).Int(1).Int(12).Item(ItemID.Wires);
        Bool(true).Bool(false);
        Bool(true).Float(30f).Bool(true).Bool(true).Bool(false).Float(1f, 3f).Item(ItemID.OreCopperClean).Int(2);
        Bool(true).Bool(true).Bool(true).Float(0.5f, 1f).Item(ItemID.OreIronClean).Int(1);
        Bool(true).Bool(true, false).Float(3f, 0.25f).Int(1).Item(ItemID.BioGeneratorTier1).Int(0);
        Bool(true).Float(97.2f, 0f, 600f);
        Bool(true).Bool(true, false);
        Bool(true).Bool(true).Float(23.4f, 12.8f).Bool(true).Short(0).Bool(false);
    }
}
