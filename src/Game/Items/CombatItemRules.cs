/*
 * Stateless checks on an item's kind, which the inventory and containers use to find ammunition
 * and unit stacks.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Items;

/// <summary>Which items turrets fire and unit spawners turn into robots.</summary>
public static class CombatItemRules
{
    private const short PlasmaCellDamage = 12;
    private const short DefaultDamage = 1;

    public static bool isAmmo(ItemID id) => id == ItemID.PlasmaCell;

    /// <summary>
    /// Any other kind, even NOONE, gives 1 rather than 0, so only isAmmo tells ammunition apart.
    /// </summary>
    public static short GetDamageFromAmmoItemID(ItemID id) => id == ItemID.PlasmaCell ? PlasmaCellDamage : DefaultDamage;

    public static bool isUnit(ItemID id) => id == ItemID.BattleRobot || id == ItemID.HealerRobot;
}
