using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The power values of the electric buildings. One generator runs three or four machines: 1000 W against,
/// say, a pillar (25), an ore drill (120), a cleaner (150), a press (200) and a saw (180) leaves 325 W,
/// more than any of them needs; a fifth machine pushes the surplus under their needs.
/// </summary>
public static class ElectricValues
{
    /// <summary>The bio generator's nominal output; it wanders 25 W around it.</summary>
    public const int BioGeneratorWatts = 1000;

    /// <summary>A generator's node needs nothing; this need marks it as one.</summary>
    public const int GeneratorNeed = -1;

    /// <summary>Pillars are the hubs; every other building can reach two others itself.</summary>
    public const int PillarWireEnds = 4;
    public const int BuildingWireEnds = 2;

    /// <summary>The status sprite floats this far above where the wires meet the building.</summary>
    public static readonly Vec2 IndicatorLift = new(0f, 0.55f);

    /// <summary>The desktop label sits under the building's foot.</summary>
    public static readonly Vec2 LabelOffset = new(0f, -0.62f);

    private static readonly Vec2 MachineWirePoint = new(0f, 1.05f);
    private static readonly Vec2 GeneratorWirePoint = new(0.22f, 1.3f);

    public static bool HasElectricNode(ItemID kind) => kind == ItemID.BioGeneratorTier1 || WattsINeeded(kind) > 0;

    public static bool IsGenerator(ItemID kind) => kind == ItemID.BioGeneratorTier1;

    /// <summary>What a building draws while it works; the pillar's is what the balance charges for it.</summary>
    public static int WattsINeeded(ItemID kind) => kind switch
    {
        ItemID.BioGeneratorTier1 => GeneratorNeed,
        ItemID.ElectricStolbTier1 => 25,
        ItemID.CleanerTier1 => 150,
        ItemID.OreDrillTier1 => 120,
        ItemID.TeleporterTier1 => 200,
        ItemID.SawMachineTier1 => 180,
        ItemID.AssemblingMachineT1 => 250,
        ItemID.PressMachineT1 => 200,
        ItemID.WoodCuter_T1 => 150,
        ItemID.StoneDrill_T1 => 120,
        ItemID.GroundSandDrill_T1 => 100,
        ItemID.BushesHarvester_T1 => 100,
        ItemID.CactusHarvester_T1 => 100,
        ItemID.VegetableSlicer_T1 => 150,
        ItemID.FruitSlicer_T1 => 150,
        ItemID.VegetableAndFruitHarvester_T1 => 120,
        ItemID.FruitOnTreeHarvester_T1 => 120,
        _ => 0,
    };

    /// <summary>The number of wire ends is fixed per kind: the save stores one position for each.</summary>
    public static int WireEnds(ItemID kind) => kind == ItemID.ElectricStolbTier1 ? PillarWireEnds : BuildingWireEnds;

    /// <summary>Where wires meet the building, from its pivot.</summary>
    public static Vec2 WirePoint(ItemID kind) => kind switch
    {
        ItemID.ElectricStolbTier1 => StructureArt.pillarWirePoint,
        ItemID.BioGeneratorTier1 => GeneratorWirePoint,
        _ => MachineWirePoint,
    };
}
