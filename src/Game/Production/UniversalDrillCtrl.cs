using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Noise;

namespace Botworks.Game.Production;

/// <summary>
/// The wood cutter, stone drill, ground and sand drill and the harvesters of bushes, cacti, fruit trees and
/// crops. It hides the object it works inside itself; the two crop harvesters show the crop in their own
/// picture, and their empty picture once it is used up. Bushes sometimes give leaves on top.
/// </summary>
public sealed class UniversalDrillCtrl : ExtractorCtrl
{
    /// <summary>A harvest of bushes gives leaves when a draw in 0..1 is at least this.</summary>
    public const float LeavesChanceFloor = 0.65f;
    public const int MinLeaves = 1;
    public const int MaxLeaves = 2;

    private UpperObjectCtrl? _resourceObject;

    public float gatheringTime = 1f;

    /// <summary>What is left in the object, for the note.</summary>
    public int resourcesUnder;

    public bool isFruitTreeHarvester;
    public bool isVegeFruitHarvester;

    /// <summary>The picture without a crop, by variant.</summary>
    public Sprite[] emptyHarvesters = Array.Empty<Sprite>();

    /// <summary>Where the leaves' chance comes from.</summary>
    public RandomSource random = RandomSource.Shared;

    /// <summary>Setting it gives a crop harvester the picture of what it works.</summary>
    public UpperObjectCtrl? resourceObject
    {
        get => _resourceObject;
        set
        {
            _resourceObject = value;
            if (isFruitTreeHarvester || isVegeFruitHarvester)
                ShowCrop(value);
        }
    }

    public override float workingPeriod => gatheringTime;

    public override UpperObjectCtrl? workedObject
    {
        get => resourceObject;
        protected set => resourceObject = value;
    }

    protected override int shownStock
    {
        set => resourcesUnder = value;
    }

    private bool picksFruitOnTree => isFruitTreeHarvester && !isVegeFruitHarvester;

    protected override void OnBecameVisible()
    {
        base.OnBecameVisible();
        UpperObjectCtrl? worked = resourceObject;
        if (worked != null)
            TakeOver(worked);
    }

    protected override ref int StockOf(UpperObjectCtrl worked) =>
        ref picksFruitOnTree ? ref worked.collectableResourcesCount : ref worked.machineableResourcesCount;

    protected override ItemID ProducedBy(UpperObjectCtrl worked) => isFruitTreeHarvester || isVegeFruitHarvester
        ? ObjectYieldRules.getCropsItemID_FromObjectID(worked.myObjectID)
        : ObjectYieldRules.getGatheringItemID_FromObjectID(worked.myObjectID);

    protected override void AfterHarvest(UpperObjectCtrl worked)
    {
        bool bushes = worked.myGlobalType == GlobalObjectType.Bushes
            || worked.myObjectID is ObjectID.Crops_BushesGrassland or ObjectID.Crops_BushesJungle;
        if (!bushes || random.Range(0f, 1f) < LeavesChanceFloor)
            return;
        int leaves = random.Range(MinLeaves, MaxLeaves + 1);
        myContainer!.TryToAddItemByItemID(ItemID.Leaves, ref leaves, false, FeedItemFromType.NOONE);
    }

    protected override void TakeOver(UpperObjectCtrl worked)
    {
        base.TakeOver(worked);
        worked.SetObjectRendering(false);
    }

    protected override void GiveBack(UpperObjectCtrl worked)
    {
        base.GiveBack(worked);
        worked.SetObjectRendering(true);
    }

    private void ShowCrop(UpperObjectCtrl? worked)
    {
        Sprite[]? table = worked == null ? emptyHarvesters : HarvesterSprites(worked.myObjectID);
        SpriteRenderer? own = myBuildInfo == null ? null : myBuildInfo.sprite;
        int variant = myBuildInfo == null ? 0 : myBuildInfo.variantIndex;
        if (table != null && own != null && variant < table.Length)
            own.sprite = table[variant];
    }

    private static Sprite[]? HarvesterSprites(ObjectID kind)
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        if (general == null)
            return null;
        return kind switch
        {
            ObjectID.AppleTree => general.appleHarvesters,
            ObjectID.OrangeTree => general.orangeHarvesters,
            ObjectID.CocoPalm => general.cocosHarvesters,
            ObjectID.Crops_Carrot => general.carrotHarvesters,
            ObjectID.Crops_Tomato => general.tomatoHarvesters,
            ObjectID.Crops_Corn => general.cornHarvesters,
            ObjectID.Crops_Watermelon => general.watermelonHarvesters,
            ObjectID.Crops_Beet => general.beetHarvesters,
            ObjectID.Crops_RedBerries => general.redBerriesHarvesters,
            ObjectID.Crops_BlueBerries => general.blueBerriesHarvesters,
            _ => null,
        };
    }
}
