using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>
/// The pieces of the starting base spread by the placement noise, tried in this order, each placed at most once.
/// </summary>
public static class StartingBasePieces
{
    public static readonly StartingBasePiece[] All =
    {
        new(ItemID.CapsuleTier1, -10, -7, (ItemID.OreDrillTier1, 1), (ItemID.OreIron, 20)),
        new(ItemID.CapsuleTier1, -10, -7, (ItemID.OreCooper, 10), (ItemID.OreIron, 14), (ItemID.PlasmaCell, 150), (ItemID.PlayersUnitsSpawner, 2)),
        new(ItemID.CapsuleTier1, -10, -7, (ItemID.Wires, 20), (ItemID.PlasmaCell, 500), (ItemID.Turel_T1, 3)),
        new(ItemID.Turel_T1, -10, -6, (ItemID.PlasmaCell, 300)),
        new(ItemID.Turel_T1, -8, -2, (ItemID.PlasmaCell, 300)),
        new(ItemID.Turel_T1, -3, 6, (ItemID.PlasmaCell, 300)),
        new(ItemID.PlayersUnitsSpawner, -6, 10, (ItemID.BattleRobot, 2)),
        new(ItemID.PlayersUnitsSpawner, -6, 10, (ItemID.BattleRobot, 2)),
        new(ItemID.PlayersUnitsSpawner, -6, 10, (ItemID.HealerRobot, 3)),
    };
}
