using Botworks.Game.Foundation;
using Botworks.Game.World;

namespace Botworks.Game.Buildings;

/// <summary>
/// Which upper object a building or seed may stand on, judged by the item in the selected quick slot: most
/// need a free block (grass and lily pads are cleared away), and each extractor stands on what it works.
/// </summary>
public static class PlacementRules
{
    public static PlacementVerdict Judge(UpperObjectCtrl? upper, ItemID selected) =>
        upper == null ? PlacementVerdict.Free : Judge(upper.myObjectID, upper.spriteID, selected);

    public static PlacementVerdict Judge(ObjectID standing, int spriteID, ItemID selected) => standing switch
    {
        ObjectID.SandBlockDesert or ObjectID.SandBlock or ObjectID.GroundBlockJungle or ObjectID.GroundBlockGrassland
            or ObjectID.GroundBlockTundra => Only(selected == ItemID.GroundSandDrill_T1),
        ObjectID.GrasslandTree or ObjectID.TundraTree or ObjectID.JungleTree or ObjectID.DesertTree or ObjectID.DesertPalm
            or ObjectID.JunglePalm => Only(selected == ItemID.WoodCuter_T1),
        ObjectID.DesertCactus => Only(selected == ItemID.CactusHarvester_T1),
        ObjectID.DesertQuarz or ObjectID.OreGold or ObjectID.OreAluminium or ObjectID.OreIron or ObjectID.OreCooper
            or ObjectID.OreCoal => Only(selected == ItemID.OreDrillTier1),
        ObjectID.DesertStone or ObjectID.GrasslandStone or ObjectID.JungleStone or ObjectID.TundraStone =>
            Only(selected == ItemID.StoneDrill_T1),
        ObjectID.JungleBushes or ObjectID.GrasslandBushes or ObjectID.TundraBushes or ObjectID.DesertBushes
            or ObjectID.Crops_BushesGrassland or ObjectID.Crops_BushesJungle => Only(selected == ItemID.BushesHarvester_T1),
        ObjectID.CocoPalm or ObjectID.OrangeTree or ObjectID.AppleTree => Only(selected == ItemID.FruitOnTreeHarvester_T1),
        ObjectID.Lilypad or ObjectID.TundraGrass or ObjectID.DesertGrass or ObjectID.GrasslandGrass or ObjectID.JungleGrass =>
            PlacementVerdict.ClearsObject,
        >= ObjectID.Crops_Carrot and <= ObjectID.Crops_BlueBerries =>
            Only(selected == ItemID.VegetableAndFruitHarvester_T1 && spriteID == UpperObjectCtrl.RipeStage),
        _ => PlacementVerdict.Refused,
    };

    /// <summary>Seed items grow into crops; the placement plants them instead of building.</summary>
    public static bool IsSeed(ItemID item) => item is >= ItemID.SeedsCarrot and <= ItemID.SeedsBlueBerries or ItemID.SeedsBushes;

    /// <summary>Belts and the three spawner pads lie flat: the block under them stays walkable.</summary>
    public static bool LeavesBlockWalkable(ItemID kind) =>
        kind is ItemID.ConveyorBeltTier1 or ItemID.EnemySpawnerL1 or ItemID.PlayerSpawner or ItemID.PlayersUnitsSpawner;

    private static PlacementVerdict Only(bool fits) => fits ? PlacementVerdict.Free : PlacementVerdict.Refused;
}
