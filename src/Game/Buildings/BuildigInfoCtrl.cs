using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Buildings;

/// <summary>
/// The record every building carries: what it was built from, the block it stands on, its health, whether
/// the player may take it apart, and its optional item container.
/// </summary>
public sealed class BuildigInfoCtrl : Behaviour
{
    /// <summary>The physics layer of buildings, which the selection by touch finds.</summary>
    public const string BuildingsLayer = "Buildings";

    private short _health = 100;

    public ItemID createdFromItemID = ItemID.NOONE;
    public byte variantIndex;
    public SceneObject? blockUnderMe;
    public ContainerItemCtrl? myItemsContainer;
    public bool haveItemsContainer;

    /// <summary>The building's electric node, found at creation.</summary>
    public ElectricItemCtrl? myConnectorElectric;

    /// <summary>Tool hits the player needs to take the building apart.</summary>
    public short hitsToRemoveForBuildingMode = 2;
    public short maxHealth = 100;
    public bool destroyable = true;
    public bool isEnemiesBuilding;
    public bool isBrokenBuilding;

    /// <summary>A placement preview rather than a standing building.</summary>
    public bool isGhost;

    /// <summary>Never above <see cref="maxHealth"/>; below it the building counts as broken.</summary>
    public short health
    {
        get => _health;
        set
        {
            _health = Math.Min(value, maxHealth);
            isBrokenBuilding = value < maxHealth;
        }
    }

    protected override void OnCreated()
    {
        myConnectorElectric = GetBehaviour<ElectricItemCtrl>();
        health = maxHealth;
    }

    protected override void OnBeforeFirstFrame()
    {
        haveItemsContainer = myItemsContainer != null;
    }

    /// <summary>Called by whoever has just changed <see cref="health"/>: at zero or less the building goes.</summary>
    public void CheckHealth(bool useExplosionIfZeroHealth, bool createGarbage, bool isFromBuildingMenu)
    {
        if (_health > 0)
            return;
        if (blockUnderMe != null)
        {
            BlockCtrl? block = blockUnderMe.GetBehaviour<BlockCtrl>();
            if (block != null)
                block.isWalkable = true;
        }
        RemoveMeFromAnotherConnections();
        if (ChunkCtrl.thisCtrl != null)
            ChunkCtrl.thisCtrl.RecalculatePathfindingGridInArea(transform.position);
        if (useExplosionIfZeroHealth && GeneralCtrl._explosionTemplate != null)
            scene.Instantiate(GeneralCtrl._explosionTemplate, transform.position);
        if (myItemsContainer != null)
            myItemsContainer.OnCustomDestroy();
        EnemySpawnerCtrl? spawner = GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
            EnemiesCtrl.RemoveSpawner(spawner.dimensionCreatedIn, spawner);
        scene.Destroy(gameObject);
    }

    /// <summary>Takes every wire off the building before it goes, so no network still counts it.</summary>
    public void RemoveMeFromAnotherConnections()
    {
        if (myConnectorElectric != null)
            myConnectorElectric.ClearConnections(true);
    }
}
