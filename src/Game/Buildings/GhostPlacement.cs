/*
 * Turns the ghost object itself into the placed thing, so nothing new is instantiated for the
 * building or crop. Fits and TryPlace run the same chain of tests through BuildingFits or
 * CropFits, and the clear flag decides in CanStandOn whether the block is merely judged or really
 * prepared. After a pass, Build or Plant links the object to its block, makes the controller
 * forget the ghost and only then spends an item, since that step may create the next ghost. The
 * selected quick slot and the current chunk are read from static state at each call.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// Puts the ghost down for one item of the selected quick slot: the tests in their order (white area, water,
/// what stands on the block, the underground end block), then the ghost itself becomes the building or crop,
/// registered on its block, with its kind's own first steps. The same tests, without their side effects,
/// tell the ghost's tint whether it would fit.
/// </summary>
internal sealed class GhostPlacement
{
    public const int TurretStartingAmmo = 50;
    public const float TipDelay = 0.6f;
    public const float PlantedHydration = 0.42f;

    private readonly BuildingCtrl _ctrl;
    /// <summary>
    /// Scratch list for the terminal search, empty between calls so that it holds on to no
    /// buildings.
    /// </summary>
    private readonly List<BuildigInfoCtrl> _buildings = new();

    public GhostPlacement(BuildingCtrl ctrl) => _ctrl = ctrl;

    /// <summary>Whether the ghost would be placed on <paramref name="block"/>, changing nothing.</summary>
    public bool Fits(SceneObject ghost, BlockCtrl block)
    {
        ItemID selected = Selected();
        // The presence of an UpperObjectCtrl is what marks a ghost as a crop; otherwise it must
        // carry a BuildigInfoCtrl to fit.
        if (ghost.GetBehaviour<UpperObjectCtrl>() != null)
            return CropFits(block, selected, false);
        BuildigInfoCtrl? info = ghost.GetBehaviour<BuildigInfoCtrl>();
        return info != null && BuildingFits(info, block, selected, false, out _);
    }

    /// <summary>Places the ghost on <paramref name="block"/> when every test passes; a refusal changes nothing visible.</summary>
    public bool TryPlace(SceneObject ghost, BlockCtrl block)
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        if (slot == null)
            return false;
        UpperObjectCtrl? crop = ghost.GetBehaviour<UpperObjectCtrl>();
        if (crop != null)
        {
            if (!CropFits(block, slot.myItemID, true))
                return false;
            Plant(crop, block, slot);
            return true;
        }
        BuildigInfoCtrl? info = ghost.GetBehaviour<BuildigInfoCtrl>();
        if (info == null || !BuildingFits(info, block, slot.myItemID, true, out BlockCtrl? endBlock))
            return false;
        Build(info, block, endBlock, slot);
        return true;
    }

    /// <param name="clear">Run the real test, which destroys grass on the way.</param>
    private bool BuildingFits(BuildigInfoCtrl ghost, BlockCtrl block, ItemID selected, bool clear, out BlockCtrl? endBlock)
    {
        // Stays null for a building without an end part and for an end that lies on no block;
        // Build relies on this to know whether there is a second block to occupy.
        endBlock = null;
        if (block.buildingOnMe != null)
            return false;
        if (ghost.canBePlacedOnlyInWhiteArea && !IsInWhiteArea(ghost.transform.position))
            return false;
        // Water refuses everything but the conveyor belt, and the rule goes by the selected item,
        // not by the ghost's own kind.
        if (block.myBiom == BiomID.waterBlock && selected != ItemID.ConveyorBeltTier1)
            return false;
        if (!CanStandOn(block, selected, clear))
            return false;
        UndergConveyorCtrl? underground = ghost.GetBehaviour<UndergConveyorCtrl>();
        if (underground == null || underground.bInfoEndPart == null)
            return true;
        // The end part is still a child of the ghost here, so its world position follows the ghost
        // and names the block it would cover.
        endBlock = BlockAt(underground.bInfoEndPart.transform.position);
        // Past the chunk's last block only the entry is tested.
        return endBlock == null
            || endBlock.myBiom != BiomID.waterBlock && endBlock.buildingOnMe == null && CanStandOn(endBlock, selected, clear);
    }

    /// <summary>
    /// Crops have no white area test and, unlike belts, no exception for water.
    /// </summary>
    private bool CropFits(BlockCtrl block, ItemID selected, bool clear) =>
        block.buildingOnMe == null && block.myBiom != BiomID.waterBlock && CanStandOn(block, selected, clear);

    private bool CanStandOn(BlockCtrl block, ItemID selected, bool clear)
    {
        // The tint asks through Fits without clear and must not alter the world, so it only
        // consults the rules; a real placement goes through the controller. Both paths have to
        // give the same answer, or the tint would mislead the player.
        if (clear)
            return _ctrl.isCanBePlaced(block);
        UpperObjectCtrl? upper = block.objectOnMe == null ? null : block.objectOnMe.GetBehaviour<UpperObjectCtrl>();
        return PlacementRules.Judge(upper, selected) != PlacementVerdict.Refused;
    }

    private static bool IsInWhiteArea(Vec2 position)
    {
        // Without a chunk there is no area to be inside, so the answer is no.
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        return chunk != null && WorldGeometry.IsInsideBuildableArea(chunk.transform.position, chunk.chunkSizeInBlocks, position);
    }

    private static BlockCtrl? BlockAt(Vec2 position)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        WorldSaveItem? found = chunk == null ? null : chunk.BlockExists(position);
        return found == null ? null : found.blockGO.GetBehaviour<BlockCtrl>();
    }

    private void Build(BuildigInfoCtrl building, BlockCtrl block, BlockCtrl? endBlock, QuickSlotItem slot)
    {
        // Connectors wait until their building is no ghost and then find neighbours through the
        // blocks, so the block link is made before the ghost state ends.
        BuildingsOnBlocks.PutOnBlock(building, block);
        building.MakeGhostAsObject();
        UndergConveyorCtrl? underground = building.GetBehaviour<UndergConveyorCtrl>();
        // With no end block, the end part keeps its parent and is put on no block.
        if (underground != null && underground.bInfoEndPart != null && endBlock != null)
        {
            BuildigInfoCtrl endPart = underground.bInfoEndPart;
            BuildingsOnBlocks.PutOnBlock(endPart, endBlock);
            // From here the end is a building in its own right, with its own block and its own
            // health, so it must no longer hang under the entry.
            endPart.transform.SetParent(null);
            if (endPart.sprite != null)
                building.ForgetSubSprite(endPart.sprite);
            endPart.health = endPart.maxHealth;
            endBlock.isWalkable = false;
        }
        StartAsItsKind(building);
        // Must come before UseOneItem, which may ask the controller for a new ghost; forgetting
        // afterwards would drop that new one instead of the placed building.
        _ctrl.ForgetGhost();
        UseOneItem(slot, building.transform.position);
        if (!PlacementRules.LeavesBlockWalkable(building.createdFromItemID))
        {
            // The flag is set before the path grid is recalculated, so that the recalculation can
            // take it into account.
            block.isWalkable = false;
            RefreshPathGridAround(block);
        }
        TellTheTutorial(building.createdFromItemID);
    }

    private void Plant(UpperObjectCtrl crop, BlockCtrl block, QuickSlotItem slot)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
        {
            // Crops occupy the object layer of the grid, whereas PutOnBlock writes buildings to
            // the building layer, so the two never overwrite each other's cell.
            chunk.blocks[block.myIndex.x, ChunkCtrl.ObjectLayer, block.myIndex.y] = crop.gameObject;
            crop.transform.SetParent(chunk.transform);
        }
        block.objectOnMe = crop.gameObject;
        crop.blockUnderME = block.gameObject;
        crop.GenerateResourcesCount();
        crop.MakeAsGhost(false);
        crop.isPlayerCrops = true;
        crop.gidrationLevel = PlantedHydration;
        _ctrl.ForgetGhost();
        UseOneItem(slot, crop.transform.position);
        // PutOnBlock does this for buildings; a crop does not pass through there, so its block is
        // registered here to be kept by the save.
        SaveLoadManager.CreateModifiedBlockIfNotExists(block.gameObject);
    }

    /// <summary>A turret takes its first ammunition along, only the newest terminal is protected, belts lie on their layer.</summary>
    private void StartAsItsKind(BuildigInfoCtrl building)
    {
        switch (building.createdFromItemID)
        {
            case ItemID.Turel_T1:
                LoadFirstAmmunition(building);
                break;
            case ItemID.CraftTerminalTier1:
                ProtectOnlyTheNewestTerminal(building);
                break;
            case ItemID.ConveyorBeltTier1:
                building.MoveToConveyorBeltsLayer();
                break;
        }
    }

    private static void LoadFirstAmmunition(BuildigInfoCtrl turret)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || turret.myItemsContainer == null)
            return;
        ItemID ammo = inventory.IsAmmoItemExistsExtanded(false, 1);
        if (ammo == ItemID.NOONE)
            return;
        // The call counts missing down by what it takes, and the difference is what the turret
        // gets. With 30 rounds in the inventory, missing ends at 20 and 30 are loaded; with 50 or
        // more it ends at 0 and 50 are loaded.
        int missing = TurretStartingAmmo;
        inventory.TryToRemoveItemCountByItemID(ammo, ref missing);
        int removed = TurretStartingAmmo - missing;
        if (removed > 0)
            turret.myItemsContainer.TryToAddItemByItemID(ammo, ref removed, false, FeedItemFromType.NOONE);
    }

    /// <summary>
    /// Clears the protection of all terminals found, which may include the new one, and protects
    /// the new one last; in the reverse order the loop could undo it.
    /// </summary>
    private void ProtectOnlyTheNewestTerminal(BuildigInfoCtrl newest)
    {
        _buildings.Clear();
        newest.scene.FindAll(_buildings, true);
        for (int i = 0; i < _buildings.Count; i++)
        {
            if (_buildings[i].createdFromItemID == ItemID.CraftTerminalTier1)
                _buildings[i].destroyable = true;
        }
        _buildings.Clear();
        newest.destroyable = false;
    }

    /// <summary>The last item clears the selection; otherwise the next ghost stands ready at once.</summary>
    private void UseOneItem(QuickSlotItem slot, Vec2 placedAt)
    {
        // A slot of 5 drops to 4 and the next ghost appears where the last was placed; a slot of 1
        // drops to 0 and the selection is cleared.
        slot.count -= 1;
        if (slot.count < 1)
        {
            InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
            if (inventory != null)
                inventory.ClearQuickSlotSelection();
        }
        else
        {
            _ctrl.CreateBuildingOnMouseFromTemplate(placedAt, false);
        }
    }

    private static void RefreshPathGridAround(BlockCtrl block)
    {
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        if (chunk != null)
            chunk.RecalculatePathfindingGridInArea(block.transform.position);
    }

    /// <summary>
    /// A tip advances only when the player places the building while the matching tip is current;
    /// placed at another time, it leaves the tutorial where it is.
    /// </summary>
    private static void TellTheTutorial(ItemID placed)
    {
        if (placed == ItemID.BioGeneratorTier1 && TipsCtrl.currentTipID == TipID.BioGenerator)
            TipsCtrl.ShowTipByID(TipID.ToConnectElectricObjects, TipDelay);
        else if (placed == ItemID.OreDrillTier1 && TipsCtrl.currentTipID == TipID.AfterScaning)
        {
            TipsCtrl.ShowTipByID(TipID.BioGenerator, TipDelay);
            if (TipsCtrl.thisCtrl != null)
                TipsCtrl.thisCtrl.UnmarkCurrentOre();
        }
    }

    private static ItemID Selected()
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        return slot == null ? ItemID.NOONE : slot.myItemID;
    }
}
