using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Combat;

/// <summary>
/// The unit spawner. It keeps one robot alive at most: while it has none, a robot item in its container (fed by
/// belt or by hand) becomes that robot at the spawner. An icon over the building tells which kind serves it, and
/// while the spawner is selected a line leads to its robot. The robot is saved with the building.
/// </summary>
public sealed class PlayerUnitsSpawnerCtrl : Behaviour, IBeltItemReceiver, ISavedSection<UnitSpawnerRecord>
{
    public const string RobotIconName = "RobotIcon";
    public const string LineName = "UnitLine";
    public const string RadiusViewerName = "RadiusViewer";
    public const string SpawnFXName = "SpawnFX";

    /// <summary>Robots called to help a building or to heal it come from spawners this near it.</summary>
    public const float HelpRadius = 10f;

    /// <summary>Helpers run to a spot this near a hit building; healers to one this near a damaged one.</summary>
    public const float HelpSpotRadius = 4f;
    public const float HealSpotRadius = 2f;

    // PERF: the help calls of every hit building go through this one list.
    private static readonly List<PlayerUnitsSpawnerCtrl> Found = new();

    private SceneObject? _currentUnit;
    private bool _lineShown;

    public ObjectTemplate? battleUnitTemplate;
    public ObjectTemplate? healerUnitTemplate;
    public bool isCanProduceUnits;
    public ItemID itemID = ItemID.NOONE;

    public SpriteRenderer? roboIconRend;

    /// <summary>0 a healer robot, 1 a battle robot.</summary>
    public Sprite?[] robotIcons = new Sprite?[2];
    public LineRenderer? lineRend;
    public SceneObject? radiusViewer;
    public ParticleEffect? spawnFX;
    public AudioSource? spawnAudSrc;

    public BuildigInfoCtrl myInfo = null!;

    /// <summary>Where the help spots come from.</summary>
    public RandomSource random = RandomSource.Shared;

    static PlayerUnitsSpawnerCtrl() => GameState.Register(Found.Clear);

    /// <summary>The living robot; every write shows its kind over the building.</summary>
    public SceneObject? currentUnit
    {
        get => _currentUnit;
        set
        {
            _currentUnit = value;
            RefreshIcon();
        }
    }

    public BattleUnitCtrl? battleUnit => _currentUnit == null ? null : _currentUnit.GetBehaviour<BattleUnitCtrl>();
    public HealerUnitCtrl? healerUnit => _currentUnit == null ? null : _currentUnit.GetBehaviour<HealerUnitCtrl>();
    public PlayerUnitCtrl? unit => _currentUnit == null ? null : _currentUnit.GetBehaviour<PlayerUnitCtrl>();

    protected override void OnCreated()
    {
        myInfo = RequireBehaviour<BuildigInfoCtrl>();
        spawnAudSrc = GetBehaviour<AudioSource>();
        SceneObject? icon = gameObject.FindChild(RobotIconName);
        roboIconRend = icon == null ? null : icon.GetBehaviour<SpriteRenderer>();
        SceneObject? line = gameObject.FindChild(LineName);
        lineRend = line == null ? null : line.GetBehaviour<LineRenderer>();
        radiusViewer = gameObject.FindChild(RadiusViewerName);
        SceneObject? fx = gameObject.FindChild(SpawnFXName);
        spawnFX = fx == null ? null : fx.GetBehaviour<ParticleEffect>();
        RefreshIcon();
    }

    protected override void OnBeforeFirstFrame() => StartTask(WaitForChunk());

    protected override void OnFrame()
    {
        if (_lineShown && lineRend != null && _currentUnit != null)
            lineRend.SetPosition(1, _currentUnit.transform.position);
        if (!isCanProduceUnits || _currentUnit != null || myInfo.isGhost)
            return;
        InventoryFeedItem? stack = myInfo.myItemsContainer == null ? null : myInfo.myItemsContainer.GetUnitItem();
        ObjectTemplate? template = stack == null ? null : TemplateOf(stack.id);
        if (template == null)
            return;
        PlayerUnitCtrl robot = scene.Instantiate(template, transform.position).RequireBehaviour<PlayerUnitCtrl>();
        robot.mySpawner = this;
        currentUnit = robot.gameObject;
        if (spawnFX != null)
            spawnFX.Play();
        if (spawnAudSrc != null)
            spawnAudSrc.Play();
        myInfo.myItemsContainer!.TryToRemoveItemCountByItemID(stack!.id, 1);
    }

    /// <summary>One robot item of a kind the container holds none of yet.</summary>
    public bool TryToAddItem(ItemID itemID)
    {
        ContainerItemCtrl? container = myInfo.myItemsContainer;
        if (!CombatItemRules.isUnit(itemID) || container == null || container.GetItemByID(itemID) is not null)
            return false;
        int one = 1;
        container.TryToAddItemByItemID(itemID, ref one, false, FeedItemFromType.NOONE);
        return one == 0;
    }

    /// <summary>While the spawner is selected: a line to its robot and the ring of its reach.</summary>
    public void ShowLine()
    {
        if (_currentUnit == null || lineRend == null)
            return;
        _lineShown = true;
        lineRend.enabled = true;
        if (radiusViewer != null)
            radiusViewer.SetActive(true);
        lineRend.SetPosition(0, transform.position);
        lineRend.SetPosition(1, _currentUnit.transform.position);
    }

    public void HideLine()
    {
        _lineShown = false;
        if (lineRend != null)
        {
            lineRend.enabled = false;
            lineRend.SetPosition(0, transform.position);
            lineRend.SetPosition(1, transform.position);
        }
        if (radiusViewer != null)
            radiusViewer.SetActive(false);
    }

    /// <summary>The spawner goes, and its robot with it.</summary>
    public void DestroyUnitToo()
    {
        PlayerUnitCtrl? robot = unit;
        if (robot != null)
            robot.health = 0;
    }

    /// <summary>
    /// The player takes the spawner apart: an unhurt robot goes back into the inventory as its item, a hurt one
    /// is lost.
    /// </summary>
    public void TryToGetUnit(InventoryCtrl inventory)
    {
        PlayerUnitCtrl? robot = unit;
        if (robot == null || itemID == ItemID.NOONE)
            return;
        if (robot.isDamaged)
        {
            robot.health = 0;
            return;
        }
        inventory.TryToAddItemByItemID(itemID, 1, true);
        currentUnit = null;
        scene.Destroy(robot.gameObject);
    }

    /// <summary>A hit building of the player's calls the robots of spawners near it that have nothing in mind.</summary>
    public static void CallForHelp(BuildigInfoCtrl building)
    {
        Vec2 at = building.transform.position;
        building.scene.FindAll(Found);
        for (int i = 0; i < Found.Count; i++)
        {
            PlayerUnitsSpawnerCtrl spawner = Found[i];
            if (spawner._currentUnit == null || !spawner.isCanProduceUnits || Vec2.Distance(spawner.transform.position, at) > HelpRadius)
                continue;
            PlayerUnitCtrl? robot = spawner.unit;
            if (robot == null || robot.currentTarget != null)
                continue;
            SceneObject? attacker = building.lastAttacker;
            Vec2 to = robot is BattleUnitCtrl && attacker != null
                ? attacker.transform.position
                : at + HelpSpotRadius * spawner.random.InsideUnitCircle();
            robot.chooseNewPosition(true, to);
        }
        Found.Clear();
    }

    /// <summary>A damaged building's watch calls the healer robot of this spawner when the spawner stands near.</summary>
    public void CallHealer(BuildigInfoCtrl building)
    {
        Vec2 at = building.transform.position;
        HealerUnitCtrl? healer = healerUnit;
        if (healer != null && Vec2.Distance(transform.position, at) < HelpRadius)
            healer.chooseNewPosition(true, at + HealSpotRadius * random.InsideUnitCircle());
    }

    public UnitSpawnerRecord SaveSection()
    {
        PlayerUnitCtrl? robot = unit;
        if (robot == null)
            return new UnitSpawnerRecord();
        var record = new UnitRecord { position = robot.transform.position };
        if (robot is BattleUnitCtrl)
            record.battleRobotHealth = robot.health;
        else
            record.healerRobotHealth = robot.health;
        return new UnitSpawnerRecord { unit = record };
    }

    /// <summary>The saved robot stands again where it was, frozen until its chunk stands.</summary>
    public void LoadSection(UnitSpawnerRecord record)
    {
        UnitRecord? saved = record.unit;
        ObjectTemplate? template = saved == null ? null : saved.battleRobotHealth.HasValue ? battleUnitTemplate : saved.healerRobotHealth.HasValue ? healerUnitTemplate : null;
        if (saved == null || template == null)
            return;
        PlayerUnitCtrl robot = scene.Instantiate(template, saved.position).RequireBehaviour<PlayerUnitCtrl>();
        currentUnit = robot.gameObject;
        robot.isCanDoActions = false;
        robot.mySpawner = this;
        robot.health = Math.Max(saved.battleRobotHealth ?? saved.healerRobotHealth ?? 1, (short)1);
    }

    private ObjectTemplate? TemplateOf(ItemID id) => id switch
    {
        ItemID.HealerRobot => healerUnitTemplate,
        ItemID.BattleRobot => battleUnitTemplate,
        _ => null,
    };

    private IEnumerator<Wait> WaitForChunk()
    {
        while (myInfo.isGhost || ChunkCtrl.thisCtrl == null)
            yield return Wait.NextFrame;
        ChunkCtrl chunk = ChunkCtrl.thisCtrl;
        isCanProduceUnits = WorldGeometry.IsInsideUsableArea(chunk.transform.position, chunk.chunkSizeInBlocks, transform.position);
        RefreshIcon();
    }

    private void RefreshIcon()
    {
        itemID = _currentUnit == null ? ItemID.NOONE
            : _currentUnit.GetBehaviour<HealerUnitCtrl>() != null ? ItemID.HealerRobot
            : _currentUnit.GetBehaviour<BattleUnitCtrl>() != null ? ItemID.BattleRobot
            : ItemID.NOONE;
        if (roboIconRend != null)
        {
            bool shown = itemID != ItemID.NOONE;
            roboIconRend.enabled = shown;
            if (shown)
                roboIconRend.sprite = robotIcons[itemID == ItemID.HealerRobot ? 0 : 1];
        }
        if (_currentUnit == null)
            HideLine();
    }
}
