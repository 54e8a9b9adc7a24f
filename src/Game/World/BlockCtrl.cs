using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>One ground block of a chunk: its ground, its biome region and what stands on it.</summary>
public sealed class BlockCtrl : Behaviour
{
    public static readonly Rgba GrayTint = new(0.5f, 0.5f, 0.5f);

    private BiomID _myBiom = BiomID.lenght;

    /// <summary>Column and row within its chunk.</summary>
    public Vec2i myIndex;

    /// <summary>The biome region (Grassland, Jungle, Desert or Arctic): decides how crops grow and dry.</summary>
    public BiomID myGlobalBiom = BiomID.lenght;

    private WorldSaveItem? _mapItem;

    public SceneObject? objectOnMe;
    public SceneObject? buildingOnMe;
    public SpriteRenderer sprRend = null!;
    public bool isGrayBlock;
    public bool isWalkable;

    /// <summary>The ground kind; setting it picks a ground picture for it.</summary>
    public BiomID myBiom
    {
        get => _myBiom;
        set
        {
            _myBiom = value;
            SetBlockSpriteByBiom();
        }
    }

    /// <summary>The block's entry in a chunk's block map, made once: a pooled block serves chunk after chunk.</summary>
    public WorldSaveItem mapItem => _mapItem ??= new WorldSaveItem(gameObject);

    protected override void OnCreated()
    {
        if (sprRend == null)
            sprRend = gameObject.GetBehaviour<SpriteRenderer>()!;
    }

    /// <summary>A picture of the ground's table; the same block always shows the same one.</summary>
    public void SetBlockSpriteByBiom()
    {
        GeneralCtrl? tables = GeneralCtrl.thisCtrl;
        if (tables == null)
            return;
        Sprite[]? table = GroundSprites.TableOf(tables, _myBiom);
        if (table == null || table.Length == 0)
            return;
        sprRend.sprite = table[PictureIndex(table.Length)];
    }

    /// <summary>Gray for the margin that repeats the neighbours' edges, white inside.</summary>
    public void SetGray(bool gray)
    {
        isGrayBlock = gray;
        sprRend.color = gray ? GrayTint : Rgba.white;
    }

    /// <summary>Back to a block of no chunk, keeping its picture until the next biome is set.</summary>
    public void ResetForReuse()
    {
        _myBiom = BiomID.lenght;
        myGlobalBiom = BiomID.lenght;
        myIndex = Vec2i.zero;
        objectOnMe = null;
        buildingOnMe = null;
        isWalkable = false;
        SetGray(false);
    }

    private int PictureIndex(int tableLength)
    {
        var dice = new BlockDice(GeneratorCtrl.globalSeed, transform.position, BlockDice.GroundPictureStream);
        return dice.Range(0, tableLength);
    }
}
