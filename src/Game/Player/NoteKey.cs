/*
 * Packs what a note depends on into a value whose generated equality compares it member by member.
 * The two arrays compare by reference, so another array changes the key but an edit inside the
 * same array does not. Both overloads fill the same number slots with different meanings.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>Everything a note text is built from, so that an unchanged note is not built again.</summary>
public readonly record struct NoteKey(SceneObject? selected, int first, int second, int third, int fourth, int fifth, int flags, string[]? words,
    string[]? names)
{
    public static NoteKey Of(UpperObjectCtrl upper)
    {
        bool needsWater = upper.waterIndicator != null && upper.waterIndicator.activeSelf;
        // Bit 0 is the player's crop, bit 1 the water need, and spriteID starts at bit 2: a
        // thirsty player crop with spriteID 3 gives 1 + 2 + 12 = 15.
        int flags = (upper.isPlayerCrops ? 1 : 0) | (needsWater ? 2 : 0) | upper.spriteID << 2;
        return new NoteKey(upper.gameObject, upper.resourcesCount, upper.maxResourcesCount, upper.collectableResourcesCount,
            upper.maxCollectableResourcesCount, 0, flags, GeneralCtrl.otherLocalization, null);
    }

    public static NoteKey Of(BuildigInfoCtrl building)
    {
        // The -1 keeps a building without a container apart from one whose container is empty,
        // which gives 0.
        int stacks = building.haveItemsContainer && building.myItemsContainer != null ? building.myItemsContainer.itemsList.Count : -1;
        ElectricItemCtrl? node = building.GetBehaviour<ElectricItemCtrl>();
        ElectricGroup? group = node == null ? null : ElectricCtrl.GroupOf(node);
        int watts = node == null ? 0 : node.wattsOnME;
        int flags = (building.destroyable ? 1 : 0) | (building.isEnemiesBuilding ? 2 : 0) | (group != null && group.isOverloaded ? 4 : 0);
        // Resources are looked up only for drills; other kinds hold 0 here.
        int under = BuildingNoteForms.FormOf(building.createdFromItemID) == BuildingNoteForm.Drill ? BuildingNoteForms.ResourcesUnder(building) : 0;
        return new NoteKey(building.gameObject, building.health, stacks, (int)building.createdFromItemID, watts, under, flags,
            GeneralCtrl.otherLocalization, InventoryCtrl.itemNames);
    }
}
