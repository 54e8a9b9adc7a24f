using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.World;

/// <summary>
/// A tree, palm, cactus, stone, bush, mound, sand heap, ore vein, grass tuft, lily pad or crop standing on a
/// block: its kind and family, its picture, its stocks, and for crops their growth and water.
/// </summary>
public sealed class UpperObjectCtrl : Behaviour
{
    public const int RipeStage = 2;
    public const string UpperObjectsLayer = "UpperObjects";
    public const string UpperObjectsWalkableLayer = "UpperObjectsWalkable";

    private static readonly Rgba GhostTint = new(1f, 1f, 1f, 0.9f);
    private const float WaterIndicatorHeight = 1.1f;
    private const float TipArrowHeight = 1.6f;

    private SceneObject? _blockUnderME;
    private float _gidrationLevel;
    private bool _hasShape;

    public GlobalObjectType myGlobalType = GlobalObjectType.NOONE;
    public ObjectID myObjectID;

    public int resourcesCount = 1;
    public int maxResourcesCount = 1;
    public int collectableResourcesCount;
    public int maxCollectableResourcesCount;
    public int machineableResourcesCount;
    public int maxmachineableResourcesCount;

    public SpriteRenderer sprRend = null!;
    public int spriteID;

    public float growingProgress;
    public float growingMaxTime = 300f;
    public float growingMaxTimeMultiplier = 2.6f;

    public float needWaterLevel = 0.4f;

    /// <summary>Shown over a planted crop that needs water; made on first need, since few objects are crops.</summary>
    public SceneObject? waterIndicator;
    public ObjectTemplate? waterIndicatorTemplate;

    public bool isPlayerCrops;
    public bool shouldBeTranslucent;
    public bool isGhost;

    /// <summary>The arrow over a placement preview, or over an ore a tip sends the player to; made on first need.</summary>
    public SceneObject? tipArrow;
    public ObjectTemplate? tipArrowTemplate;

    /// <summary>The block's controller, cached when <see cref="blockUnderME"/> is set.</summary>
    public BlockCtrl? blockCtrl { get; private set; }

    public animVegetCtrl? veget { get; private set; }

    /// <summary>The shape that stands in for one traced from the sprite: one convex footprint per family.</summary>
    public PolygonCollider? shape;

    /// <summary>Footprint outlines indexed by <see cref="GlobalObjectType"/>; editor data shared by every instance.</summary>
    public Vec2[][] footprints = Array.Empty<Vec2[]>();

    public SceneObject? blockUnderME
    {
        get => _blockUnderME;
        set
        {
            _blockUnderME = value;
            blockCtrl = value == null ? null : value.GetBehaviour<BlockCtrl>();
        }
    }

    /// <summary>Water of a crop, 0..1; a planted crop shows its marker at or below <see cref="needWaterLevel"/>.</summary>
    public float gidrationLevel
    {
        get => _gidrationLevel;
        set
        {
            _gidrationLevel = Numbers.Clamp01(value);
            if (!isPlayerCrops || myGlobalType != GlobalObjectType.Crops)
                return;
            bool needsWater = _gidrationLevel <= needWaterLevel;
            if (needsWater && waterIndicator == null)
                waterIndicator = MakeMarker(waterIndicatorTemplate, WaterIndicatorHeight);
            if (waterIndicator != null && waterIndicator.activeSelf != needsWater)
                waterIndicator.SetActive(needsWater);
        }
    }

    protected override void OnCreated()
    {
        if (sprRend == null)
            sprRend = gameObject.GetBehaviour<SpriteRenderer>()!;
        veget = gameObject.GetBehaviour<animVegetCtrl>();
        if (shape == null)
            shape = gameObject.GetBehaviour<PolygonCollider>();
    }

    protected override void OnBeforeFirstFrame()
    {
        // PERF: generated objects stand on their block already; only previews and loose objects need the waiting task.
        if (blockUnderME == null || isGhost)
            StartTask(WaitForBlockThenStart());
        else
            BeginLife();
    }

    /// <summary>Takes picture <paramref name="spriteIndex"/> of the kind's table and applies what the kind decides.</summary>
    public void SetSpriteByObjectID(int spriteIndex)
    {
        spriteID = spriteIndex;
        GeneralCtrl? tables = GeneralCtrl.thisCtrl;
        Sprite[]? table = tables == null ? null : UpperObjectSprites.TableOf(tables, myObjectID);
        if (table != null && spriteIndex >= 0 && spriteIndex < table.Length)
            sprRend.sprite = table[spriteIndex];
        if (!UpperObjectKinds.IsKnown(myObjectID))
            return;
        UpperObjectKind kind = UpperObjectKinds.Of(myObjectID);
        myGlobalType = kind.family;
        ApplyShape(kind);
        if (kind.onWalkableLayer)
            MoveToLayer(UpperObjectsWalkableLayer);
        if (kind.translucent)
            shouldBeTranslucent = true;
        if (kind.flatOnGround)
            sprRend.sortingOrder = 0;
        if (kind.sways && veget != null)
            veget.mustBeAnimated = true;
    }

    /// <summary>Stocks of an object that world generation placed; drawn from its seed and position, so a rebuilt chunk matches.</summary>
    public void CustomStartGenerator()
    {
        var dice = new BlockDice(GeneratorCtrl.globalSeed, transform.position, BlockDice.StockStream);
        ObjectStocks stocks = UpperObjectStockTables.Generated(myObjectID);
        resourcesCount = Draw(stocks.resources, resourcesCount, ref dice);
        machineableResourcesCount = Draw(stocks.machineable, machineableResourcesCount, ref dice);
        collectableResourcesCount = Draw(stocks.collectable, collectableResourcesCount, ref dice);
        CopyStocksToMaxima();
    }

    /// <summary>Fresh stocks for a crop's growth stage, and the length of its next growth period.</summary>
    public void GenerateResourcesCount()
    {
        ObjectStocks stocks = UpperObjectStockTables.AtGrowthStage(myObjectID, spriteID);
        resourcesCount = Draw(stocks.resources, resourcesCount);
        machineableResourcesCount = Draw(stocks.machineable, machineableResourcesCount);
        collectableResourcesCount = Draw(stocks.collectable, collectableResourcesCount);
        // Ripe bushes and berry bushes grow too tall and dense to walk through.
        if (spriteID == RipeStage && (myObjectID is ObjectID.Crops_BushesGrassland or ObjectID.Crops_BushesJungle || CropRules.IsBerry(myObjectID)))
            MoveToLayer(UpperObjectsLayer);
        CopyStocksToMaxima();
        GenerateNextGrowingMaxTime();
    }

    public void GenerateNextGrowingMaxTime()
    {
        BiomID biome = blockCtrl == null ? BiomID.lenght : blockCtrl.myGlobalBiom;
        (float min, float max) = CropRules.GrowingTimeRange(biome, myObjectID);
        growingMaxTime = RandomSource.Shared.Range(min, max) * growingMaxTimeMultiplier;
    }

    /// <summary>A see-through preview while the player positions seeds: no collision, with its tip arrow.</summary>
    public void MakeAsGhost(bool ghost)
    {
        isGhost = ghost;
        sprRend.color = ghost ? GhostTint : Rgba.white;
        if (shape != null)
            shape.enabled = _hasShape && !ghost;
        if (ghost)
            MadeTipArrow();
        if (tipArrow != null)
            tipArrow.SetActive(ghost);
    }

    /// <summary>The tip arrow over the object, made hidden on first need; none without a template.</summary>
    public SceneObject? MadeTipArrow()
    {
        if (tipArrow == null)
            tipArrow = MakeMarker(tipArrowTemplate, TipArrowHeight);
        return tipArrow;
    }

    /// <summary>An extractor standing on the object takes its shape away; given back, the shape follows the kind again.</summary>
    public void SetShapeTaken(bool taken)
    {
        if (shape != null)
            shape.enabled = _hasShape && !isGhost && !taken;
    }

    /// <summary>The sprite is drawn exactly when <paramref name="hide"/> is true.</summary>
    public void SetObjectRendering(bool hide) => sprRend.enabled = hide;

    private SceneObject? MakeMarker(ObjectTemplate? template, float height)
    {
        if (template == null)
            return null;
        SceneObject marker = scene.Instantiate(template, (Vec2)transform.position + new Vec2(0f, height), gameObject);
        marker.SetActive(false);
        return marker;
    }

    private void ApplyShape(in UpperObjectKind kind)
    {
        _hasShape = kind.hasCollision;
        if (shape == null)
            return;
        int family = (int)kind.family;
        if (_hasShape && family >= 0 && family < footprints.Length)
            shape.points = footprints[family];
        shape.enabled = _hasShape && !isGhost;
    }

    private void MoveToLayer(string layerName)
    {
        int layer = PhysicsLayers.NameToLayer(layerName);
        if (layer >= 0)
            gameObject.layer = layer;
    }

    private IEnumerator<Wait> WaitForBlockThenStart()
    {
        while (blockUnderME == null || isGhost)
            yield return Wait.NextFrame;
        BeginLife();
    }

    private void BeginLife()
    {
        if (isPlayerCrops && myGlobalType == GlobalObjectType.Crops && spriteID < RipeStage)
        {
            TillTheBlock();
            StartTask(new CropGrowth(this).Run());
        }
        else
        {
            gidrationLevel = 1f;
        }
    }

    private void TillTheBlock()
    {
        GeneralCtrl? tables = GeneralCtrl.thisCtrl;
        if (tables == null || blockCtrl == null || tables.groundGryadka.Length == 0)
            return;
        blockCtrl.sprRend.sprite = tables.groundGryadka[RandomSource.Shared.Range(0, tables.groundGryadka.Length)];
    }

    private void CopyStocksToMaxima()
    {
        maxResourcesCount = resourcesCount;
        maxmachineableResourcesCount = machineableResourcesCount;
        maxCollectableResourcesCount = collectableResourcesCount;
    }

    private static int Draw(StockRange range, int current, ref BlockDice dice) =>
        range.isSet ? dice.Range(range.min, range.maxExclusive) : current;

    private static int Draw(StockRange range, int current) =>
        range.isSet ? RandomSource.Shared.Range(range.min, range.maxExclusive) : current;
}
