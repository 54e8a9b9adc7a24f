using Botworks.Game.Foundation;

namespace Botworks.Game.Power;

/// <summary>One power network: its nodes by type index and what the last balance found.</summary>
public sealed class ElectricGroup
{
    public readonly List<ElectricItemCtrl>[] electricGroupList = NewTypeLists();

    /// <summary>The surplus after the last balance; never below 0, and what every consumer of the network gets.</summary>
    public int allWattsOfAllGenerators;

    /// <summary>Consumers that were working at the last balance.</summary>
    public int workingElectricsCount;

    public bool isOverloaded;
    public int generatorsCount;

    /// <summary>What the generators gave and what pillars and working consumers took, at the last balance.</summary>
    public int producedWatts;
    public int neededWatts;

    public void Add(ElectricItemCtrl node) => electricGroupList[(int)node.toElectricItemType_Int].Add(node);

    /// <summary>Back to a new group's state: no nodes, nothing balanced yet.</summary>
    public void Clear()
    {
        for (int i = 0; i < electricGroupList.Length; i++)
            electricGroupList[i].Clear();
        allWattsOfAllGenerators = 0;
        workingElectricsCount = 0;
        isOverloaded = false;
        generatorsCount = 0;
        producedWatts = 0;
        neededWatts = 0;
    }

    private static List<ElectricItemCtrl>[] NewTypeLists()
    {
        var lists = new List<ElectricItemCtrl>[(int)ElectricItemTypeID.lenght];
        for (int i = 0; i < lists.Length; i++)
            lists[i] = new List<ElectricItemCtrl>();
        return lists;
    }
}
