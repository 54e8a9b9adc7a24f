using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;

namespace Botworks.Game.Production;

/// <summary>The ore drill: ore, quartz and coal out of the vein it stands on, which it leaves in sight.</summary>
public sealed class DrillTier1Ctrl : ExtractorCtrl
{
    public float drillTime = 1f;

    /// <summary>What is left in the vein, for the note.</summary>
    public int resourcesUnderDrill;

    public UpperObjectCtrl? oreObject;

    public override float workingPeriod => drillTime;

    public override UpperObjectCtrl? workedObject
    {
        get => oreObject;
        protected set => oreObject = value;
    }

    protected override int shownStock
    {
        set => resourcesUnderDrill = value;
    }

    // A vein's stock is the one the pickaxe takes too: veins carry nothing in the machines' stock.
    protected override ref int StockOf(UpperObjectCtrl worked) => ref worked.resourcesCount;

    protected override ItemID ProducedBy(UpperObjectCtrl worked) => ObjectYieldRules.getGatheringItemID_FromObjectID(worked.myObjectID);
}
