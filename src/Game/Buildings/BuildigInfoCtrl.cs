using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Power;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Buildings;

/// <summary>
/// The record every building carries: what it was built from, the block it stands on, its health with the bar
/// over it, its ghost look while it is a placement preview, whether it is drawn, and its optional container.
/// Health changes go through <see cref="health"/>; whoever changed it then calls <see cref="CheckHealth"/>,
/// the one way a building dies from damage (<see cref="BuildingDestruction"/> does the dying).
/// </summary>
public sealed class BuildigInfoCtrl : Behaviour
{
    /// <summary>The physics layer of buildings, which the selection by touch finds.</summary>
    public const string BuildingsLayer = "Buildings";

    /// <summary>The child that is the health bar, found by name at creation.</summary>
    public const string HealthIndicatorName = "HealthIndicator";

    /// <summary>Every belt lives on this layer, which the robot walks over.</summary>
    public const string ConveyorBeltsLayer = "ConveyorBelts";

    /// <summary>A ghost's colours are divided by this, which also makes them translucent.</summary>
    public const float GhostColourDivisor = 1.3f;

    /// <summary>Extractors that stand on the object they work are drawn above it while they are ghosts.</summary>
    public const int GhostSortingRaise = 1000;

    /// <summary>Real seconds between two looks of the brokenness watch, drawn uniformly.</summary>
    public const float WatchPauseMin = 15f;
    public const float WatchPauseMax = 60f;

    private short _health = 100;
    private SpriteRenderer? _sprite;
    private FrameTask? _brokennessWatch;
    private bool _destroyed;

    public ItemID createdFromItemID = ItemID.NOONE;
    public byte variantIndex;
    public SceneObject? blockUnderMe;
    public bool isGhost;

    /// <summary>Child sprites that follow the building's visibility and stay shown in the ghost look.</summary>
    public SpriteRenderer[] subSpritesToDissable = Array.Empty<SpriteRenderer>();

    /// <summary>Names of the children whose sprites fill <see cref="subSpritesToDissable"/> at creation.</summary>
    public string[] subSpriteChildNames = Array.Empty<string>();

    /// <summary>Where items enter and leave a belt-like building, and the entries of one that takes items at several places.</summary>
    public SceneObject? startPoint;
    public SceneObject? endPoint;
    public SceneObject[] startPoints = Array.Empty<SceneObject>();

    public ContainerItemCtrl? myItemsContainer;
    public bool haveItemsContainer;

    /// <summary>The building's electric node, found at creation.</summary>
    public ElectricItemCtrl? myConnectorElectric;

    /// <summary>The health bar; its first child is the bar sprite.</summary>
    public SceneObject? enemyHealthIndicator;
    public ColorGradient healthGradient = ColorGradient.Between(Rgba.red, Rgba.green);

    /// <summary>Tool hits the player needs to take the building apart.</summary>
    public short hitsToRemoveForBuildingMode = 2;
    public short maxHealth = 100;
    public bool destroyable = true;
    public bool isEnemiesBuilding;
    public bool isBrokenBuilding;
    public bool canBePlacedOnlyInWhiteArea;

    /// <summary>The last enemy that hit the building.</summary>
    public SceneObject? lastAttacker;

    /// <summary>The last value given to <see cref="SetObjectRendering"/>.</summary>
    public bool isVisible = true;

    /// <summary>Never above <see cref="maxHealth"/>; below it the building counts as broken and shows its bar.</summary>
    public short health
    {
        get => _health;
        set
        {
            _health = Math.Min(value, maxHealth);
            isBrokenBuilding = value < maxHealth;
            ShowHealthBar();
        }
    }

    /// <summary>The building's own sprite.</summary>
    public SpriteRenderer? sprite => _sprite;

    /// <summary>Health reached zero and the building is on its way out this frame.</summary>
    public bool isDestroyed => _destroyed;

    protected override void OnCreated()
    {
        _sprite = GetBehaviour<SpriteRenderer>();
        myConnectorElectric = GetBehaviour<ElectricItemCtrl>();
        if (myItemsContainer == null)
            myItemsContainer = GetBehaviour<ContainerItemCtrl>();
        if (enemyHealthIndicator == null)
            enemyHealthIndicator = gameObject.FindChild(HealthIndicatorName);
        FindSubSprites();
        health = maxHealth;
    }

    protected override void OnBeforeFirstFrame()
    {
        haveItemsContainer = myItemsContainer != null;
        if (isVisible)
            KeepWatching(true);
        // A building with a connector lets its neighbours know through that connector's own start.
        if (GetBehaviourInChildren<ConnectorCtrl>(true) == null)
            StartTask(LetFeedersConnectOnceBuilt());
    }

    /// <summary>
    /// Called by whoever has just changed <see cref="health"/>: raises the damage arrow for a player building hit
    /// by something that explodes, calls for help while the building stands, and destroys it at zero or less.
    /// </summary>
    public void CheckHealth(bool useExplosionIfZeroHealth, bool createGarbage, bool isFromBuildingMenu)
    {
        if (!isEnemiesBuilding && useExplosionIfZeroHealth)
            DamagePointersCtrl.CreateDamagePointer(transform.position, DamagedBuildingPointerCtrl.BuildingIcon);
        if (_health > 0)
        {
            CallForHelp();
            return;
        }
        // Two killing hits in one frame must not blow the building up twice.
        if (_destroyed)
            return;
        _destroyed = true;
        BuildingDestruction.Destroy(this, useExplosionIfZeroHealth, createGarbage, isFromBuildingMenu);
    }

    /// <summary>A hit enemy spawner gathers its idle enemies around it; a hit player building calls the robots near it.</summary>
    private void CallForHelp()
    {
        if (!isEnemiesBuilding)
        {
            PlayerUnitsSpawnerCtrl.CallForHelp(this);
            return;
        }
        EnemySpawnerCtrl? spawner = GetBehaviour<EnemySpawnerCtrl>();
        if (spawner != null)
            spawner.GatherIdleEnemies();
    }

    /// <summary>A unit spawner's robot goes with the spawner.</summary>
    public void DestroyUnitToo()
    {
        PlayerUnitsSpawnerCtrl? spawner = GetBehaviour<PlayerUnitsSpawnerCtrl>();
        if (spawner != null)
            spawner.DestroyUnitToo();
    }

    /// <summary>Before the player takes a unit spawner apart: its unhurt robot goes back into the inventory.</summary>
    public void TryToGetUnit(InventoryCtrl inventory)
    {
        PlayerUnitsSpawnerCtrl? spawner = GetBehaviour<PlayerUnitsSpawnerCtrl>();
        if (spawner != null)
            spawner.TryToGetUnit(inventory);
    }

    /// <summary>Clears every connection that points at this building: its electric node's and its neighbours' connectors.</summary>
    public void RemoveMeFromAnotherConnections()
    {
        if (myConnectorElectric != null)
            myConnectorElectric.ClearConnections(true);
        // Once per building, not per own connector: a chest or a terminal has none, and still is fed.
        ConnectorCtrl.RemoveConnectionsTo(gameObject);
    }

    /// <summary>
    /// Shows or hides the building (the chunk streaming it in or out, the ghost hidden while the robot walks).
    /// The sprites follow at the end of the frame; the bar shows only on a shown, damaged building.
    /// </summary>
    public void SetObjectRendering(bool isRender)
    {
        KeepWatching(isRender);
        isVisible = isRender;
        StartTask(ApplyRenderingAtEndOfFrame(isRender));
    }

    /// <summary>The placement preview: dimmed and see-through, without collision, with only its listed child sprites.</summary>
    public void MakeObjectAsGhost()
    {
        isGhost = true;
        if (_sprite != null)
        {
            _sprite.color = Divided(_sprite.color);
            if (RaisesWhileGhost(createdFromItemID))
                _sprite.sortingOrder += GhostSortingRaise;
        }
        SetPartsReal(false);
    }

    /// <summary>Back from the ghost look to the real building.</summary>
    public void MakeGhostAsObject()
    {
        isGhost = false;
        if (_sprite != null)
        {
            _sprite.color = Rgba.white;
            if (RaisesWhileGhost(createdFromItemID))
                _sprite.sortingOrder -= GhostSortingRaise;
        }
        SetPartsReal(true);
        // Activating the children woke the bar too; a building at full health shows none.
        ShowHealthBar();
    }

    /// <summary>A child that went its own way (an underground end part placed on its block) no longer follows this building's visibility.</summary>
    public void ForgetSubSprite(SpriteRenderer detached)
    {
        int at = Array.IndexOf(subSpritesToDissable, detached);
        if (at < 0)
            return;
        var kept = new SpriteRenderer[subSpritesToDissable.Length - 1];
        Array.Copy(subSpritesToDissable, 0, kept, 0, at);
        Array.Copy(subSpritesToDissable, at + 1, kept, at, kept.Length - at);
        subSpritesToDissable = kept;
    }

    /// <summary>Moves the building to the belts' layer, as every belt must be.</summary>
    public void MoveToConveyorBeltsLayer()
    {
        int layer = PhysicsLayers.NameToLayer(ConveyorBeltsLayer);
        if (layer >= 0)
            gameObject.layer = layer;
    }

    private static bool RaisesWhileGhost(ItemID kind) =>
        kind is ItemID.WoodCuter_T1 or ItemID.GroundSandDrill_T1 or ItemID.BushesHarvester_T1 or ItemID.CactusHarvester_T1;

    private static Rgba Divided(Rgba c) =>
        new(c.r / GhostColourDivisor, c.g / GhostColourDivisor, c.b / GhostColourDivisor, c.a / GhostColourDivisor);

    private static Rgba Multiplied(Rgba c) =>
        new(c.r * GhostColourDivisor, c.g * GhostColourDivisor, c.b * GhostColourDivisor, c.a * GhostColourDivisor);

    /// <summary>
    /// Colliders on or off, child sprites dimmed or brightened by the same factor, and every child that is not a
    /// listed sprite hidden or shown; an underground end part carried as a child also switches its own parts.
    /// </summary>
    private void SetPartsReal(bool real)
    {
        SetOwnCollidersEnabled(gameObject, real);
        for (int i = 0; i < transform.childCount; i++)
        {
            SceneObject child = transform.GetChild(i).gameObject;
            SpriteRenderer? childSprite = child.GetBehaviour<SpriteRenderer>();
            if (childSprite != null)
                childSprite.color = real ? Multiplied(childSprite.color) : Divided(childSprite.color);
            if (child.GetBehaviour<UndergConveyorCtrl>() != null)
            {
                SetOwnCollidersEnabled(child, real);
                SetChildrenActive(child, real);
            }
            if (childSprite == null || !IsSubSprite(childSprite))
                child.SetActive(real);
        }
    }

    private static void SetOwnCollidersEnabled(SceneObject target, bool enabled)
    {
        for (int i = 0; i < target.behaviourCount; i++)
        {
            if (target.GetBehaviourAt(i) is Collider collider)
                collider.enabled = enabled;
        }
    }

    private static void SetChildrenActive(SceneObject target, bool active)
    {
        for (int i = 0; i < target.transform.childCount; i++)
            target.transform.GetChild(i).gameObject.SetActive(active);
    }

    private bool IsSubSprite(SpriteRenderer candidate) => Array.IndexOf(subSpritesToDissable, candidate) >= 0;

    private void FindSubSprites()
    {
        if (subSpriteChildNames.Length == 0)
            return;
        var found = new List<SpriteRenderer>(subSpriteChildNames.Length);
        for (int i = 0; i < subSpriteChildNames.Length; i++)
        {
            SceneObject? child = gameObject.FindChild(subSpriteChildNames[i]);
            SpriteRenderer? childSprite = child == null ? null : child.GetBehaviour<SpriteRenderer>();
            if (childSprite != null)
                found.Add(childSprite);
        }
        subSpritesToDissable = found.ToArray();
    }

    private void ShowHealthBar() => HealthBarLook.Show(enemyHealthIndicator, _health, maxHealth, healthGradient);

    private IEnumerator<Wait> ApplyRenderingAtEndOfFrame(bool isRender)
    {
        yield return Wait.EndOfFrame;
        if (_sprite != null)
            _sprite.enabled = isRender;
        for (int i = 0; i < subSpritesToDissable.Length; i++)
        {
            if (subSpritesToDissable[i] != null)
                subSpritesToDissable[i].enabled = isRender;
        }
        if (enemyHealthIndicator != null)
            enemyHealthIndicator.SetActive(isRender && _health < maxHealth);
    }

    /// <summary>Once the building stands (not a ghost), a neighbour's connector that points at its block connects to it.</summary>
    private IEnumerator<Wait> LetFeedersConnectOnceBuilt()
    {
        yield return Wait.EndOfFrame;
        while (isGhost)
            yield return Wait.EndOfFrame;
        ConnectorCtrl.RecheckNeighboursOf(gameObject);
    }

    /// <summary>Each shown building but a belt runs exactly one watch; a hidden one runs none.</summary>
    private void KeepWatching(bool shown)
    {
        if (createdFromItemID == ItemID.ConveyorBeltTier1)
            return;
        bool running = _brokennessWatch != null && _brokennessWatch.isRunning;
        if (shown && !running)
            _brokennessWatch = StartTask(WatchBrokenness());
        else if (!shown && running)
        {
            _brokennessWatch!.Stop();
            _brokennessWatch = null;
        }
    }

    private IEnumerator<Wait> WatchBrokenness()
    {
        var spawners = new List<PlayerUnitsSpawnerCtrl>();
        while (true)
        {
            if (_health < maxHealth)
            {
                // One spawner a frame; one that went meanwhile is passed.
                scene.FindAll(spawners);
                for (int i = 0; i < spawners.Count; i++)
                {
                    if (spawners[i] != null)
                        spawners[i].CallHealer(this);
                    yield return Wait.EndOfFrame;
                }
                spawners.Clear();
            }
            yield return Wait.RealSeconds(RandomSource.Shared.Range(WatchPauseMin, WatchPauseMax));
        }
    }
}
