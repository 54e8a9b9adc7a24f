using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Crafting;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation;

/// <summary>
/// Holder of the scene-wide references (sprite tables, interface elements, templates, the player) that
/// every controller reaches through the statics, and the one answer to "is the pointer over a control".
/// </summary>
public sealed class GeneralCtrl : Behaviour
{
    public static GeneralCtrl? thisCtrl;
    public static GameStateType currentState = GameStateType.MainMenu;

    /// <summary>Progress of the loading fade, 0..1; below 1 the world still counts as loading.</summary>
    public static float blackImgDisappearTime;

    /// <summary>The live player object; none until the player spawner or the loader made one.</summary>
    public static SceneObject? player;

    /// <summary>Interface strings, filled by the localization loader; empty until then.</summary>
    public static string[] otherLocalization = Array.Empty<string>();

    public static UiRect? _joystickRt;
    public static UiImage? blackLoadingImg;
    public static SceneObject? _fingerIndicator;
    public static SceneObject? _UIClosestObjectNote;
    public static SceneObject? _fullScreenNoteContainer;
    public static ObjectTemplate? _playerTemplate;
    public static ObjectTemplate? _enemyL1Template;
    public static ObjectTemplate? _explosionTemplate;
    public static ObjectTemplate? _explosionMiniTemplate;
    public static ObjectTemplate? _explosion2Template;

    // Ground per biome.
    public Sprite[] groundGryadka = new Sprite[1];
    public Sprite[] groundGrassland = new Sprite[1];
    public Sprite[] groundJungle = new Sprite[1];
    public Sprite[] groundDesert = new Sprite[1];
    public Sprite[] groundArctic = new Sprite[5];
    public Sprite[] groundSandBlocks = new Sprite[1];
    public Sprite[] waterBlocks = new Sprite[5];
    public Sprite[] waterColdedBlocks = new Sprite[5];

    // Grass and foreground.
    public Sprite[] grassGrassland = new Sprite[5];
    public Sprite[] grassDesert = new Sprite[5];
    public Sprite[] grassJungle = new Sprite[5];
    public Sprite[] grassTundra = new Sprite[5];
    public Sprite[] foregroundSand = new Sprite[5];
    public Sprite[] foregroundDesert = new Sprite[5];
    public Sprite[] foregroundGrassland = new Sprite[5];
    public Sprite[] foregroundArctic = new Sprite[5];
    public Sprite[] foregroundJungle = new Sprite[5];

    // Trees, stones, bushes and plants.
    public Sprite[] GrasslandTrees = new Sprite[4];
    public Sprite[] jungleTrees = new Sprite[5];
    public Sprite[] JunglePalms = new Sprite[1];
    public Sprite[] DesertCactus1 = new Sprite[5];
    public Sprite[] TundraTrees1 = new Sprite[8];
    public Sprite[] DesertDryTree1 = new Sprite[5];
    public Sprite[] DesertPalms = new Sprite[2];
    public Sprite[] DesertQuarz = new Sprite[5];
    public Sprite[] GrasslandStones = new Sprite[7];
    public Sprite[] JungleStones = new Sprite[7];
    public Sprite[] TundraStones = new Sprite[7];
    public Sprite[] DesertStones = new Sprite[7];
    public Sprite[] bambukJungle = new Sprite[5];
    public Sprite[] bushesJungle = new Sprite[3];
    public Sprite[] bushesGrassland = new Sprite[2];
    public Sprite[] bushesTundra = new Sprite[2];
    public Sprite[] bushesDesert = new Sprite[2];
    public Sprite[] JungleWaterLilypad = new Sprite[4];
    public Sprite[] appleTree1 = new Sprite[1];
    public Sprite[] orangeTree1 = new Sprite[1];
    public Sprite[] cocoPalmTree1 = new Sprite[1];

    // Ores.
    public Sprite[] aluminiumOres = new Sprite[5];
    public Sprite[] copperOres = new Sprite[5];
    public Sprite[] ironOres = new Sprite[5];
    public Sprite[] goldOres = new Sprite[5];
    public Sprite[] coalOres = new Sprite[5];

    // Crops by growth stage (0, 1, 2).
    public Sprite[] carrots = new Sprite[3];
    public Sprite[] tomatos = new Sprite[3];
    public Sprite[] corns = new Sprite[3];
    public Sprite[] watermelons = new Sprite[3];
    public Sprite[] beets = new Sprite[3];
    public Sprite[] redBerries = new Sprite[3];
    public Sprite[] blueBerries = new Sprite[3];

    // Crop harvesters, one picture per building variant.
    public Sprite[] appleHarvesters = Array.Empty<Sprite>();
    public Sprite[] orangeHarvesters = Array.Empty<Sprite>();
    public Sprite[] cocosHarvesters = Array.Empty<Sprite>();
    public Sprite[] carrotHarvesters = Array.Empty<Sprite>();
    public Sprite[] tomatoHarvesters = Array.Empty<Sprite>();
    public Sprite[] cornHarvesters = Array.Empty<Sprite>();
    public Sprite[] watermelonHarvesters = Array.Empty<Sprite>();
    public Sprite[] beetHarvesters = Array.Empty<Sprite>();
    public Sprite[] redBerriesHarvesters = Array.Empty<Sprite>();
    public Sprite[] blueBerriesHarvesters = Array.Empty<Sprite>();

    // Icons.
    public Sprite[] toolIcons = new Sprite[4];
    public Sprite[] itemIcons = new Sprite[(int)ItemID.lenght];
    public UiImage? gatheringToolIcon;
    public UiImage? placeHarvesterIcon;
    public UiImage? gatheringSubResIcon;

    // Templates and interface.
    public ObjectTemplate? itemOnConveyorTemplate;

    /// <summary>Items that left the belts, kept with their objects for the next ones made from <see cref="itemOnConveyorTemplate"/>.</summary>
    public readonly ItemOnConveyorPool itemsOnConveyorPool = new();
    public UiRect? joystickRt;
    public UiRect? tipsArrowUIRt;
    public UiImage? _blackLoadingImg;
    public ObjectTemplate? playerTemplate;
    public SceneObject? fingerIndicator;
    public SceneObject? UIClosestObjectNote;
    public SceneObject? fullScreenNoteContainer;
    public ObjectTemplate? enemyL1Template;
    public ObjectTemplate? explosionTemplate;
    public ObjectTemplate? explosionMiniTemplate;
    public ObjectTemplate? explosion2Template;
    public SceneObject? worldTipArrow;
    public WorldText? worldTipTitle;

    static GeneralCtrl()
    {
        GameState.Register(ResetStatics);
    }

    protected override void OnCreated()
    {
        if (_blackLoadingImg != null)
            _blackLoadingImg.gameObject.SetActive(true);
        _joystickRt = joystickRt;
        blackLoadingImg = _blackLoadingImg;
        _fingerIndicator = fingerIndicator;
        _UIClosestObjectNote = UIClosestObjectNote;
        _fullScreenNoteContainer = fullScreenNoteContainer;
        _playerTemplate = playerTemplate;
        _enemyL1Template = enemyL1Template;
        _explosionTemplate = explosionTemplate;
        _explosionMiniTemplate = explosionMiniTemplate;
        _explosion2Template = explosion2Template;
        thisCtrl = this;
    }

    /// <summary>
    /// Direction from <paramref name="pos1"/> towards <paramref name="pos2"/> in degrees, counter-clockwise
    /// from +x, in (0, 360]: straight along +x is 360, not 0.
    /// </summary>
    public static float point_direction(Vec2 pos1, Vec2 pos2)
    {
        // Adding +0 turns a negative zero into +0, which atan2 would otherwise read as just below the axis.
        float dy = pos1.y - pos2.y + 0f;
        return 180f + MathF.Atan2(dy, pos1.x - pos2.x) * 57.29578f;
    }

    /// <summary>
    /// Whether the pointer is over one of the controls that own touches, tested in a fixed order
    /// (first hit wins), so a touch there is not also taken as a touch on the world.
    /// </summary>
    public static bool IsCursorAboveUI()
    {
        GeneralCtrl? g = thisCtrl;
        if (g == null)
            return false;
        Vec2 pointer = Input.mousePosition;
        return ParentContains(g.placeHarvesterIcon, pointer)
            || QuestTreeContains(pointer)
            || MapPanelContains(pointer)
            || NextVariantButtonContains(pointer)
            || ParentContains(g.gatheringSubResIcon, pointer)
            || ParentContains(g.gatheringToolIcon, pointer)
            || ScreenButtonContains(pointer)
            || QuickSlotPanelContains(pointer)
            || FireButtonContains(pointer)
            || ScannerButtonContains(pointer)
            || TipPanelContains(pointer)
            || ActiveContains(_joystickRt, pointer)
            || PickupButtonContains(pointer)
            || DashButtonContains(pointer);
    }

    /// <summary>The icon's parent is the button: tested only while that button is shown.</summary>
    private static bool ParentContains(UiImage? icon, Vec2 pointer)
    {
        if (icon == null)
            return false;
        Transform? parent = icon.transform.parent;
        if (parent == null || !parent.gameObject.activeInHierarchy)
            return false;
        UiRect? rect = parent.gameObject.GetBehaviour<UiRect>();
        return rect != null && rect.Contains(pointer);
    }

    /// <summary>The inventory and quest-tree buttons always take the pointer; the map button while it is shown.</summary>
    private static bool ScreenButtonContains(Vec2 pointer)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return false;
        return ImageContains(inventory.invBtnIcon, pointer)
            || ParentActive(inventory.mapBtnIcon) && ImageContains(inventory.mapBtnIcon, pointer)
            || ImageContains(inventory.developBtnIcon, pointer);
    }

    private static bool ImageContains(UiImage? image, Vec2 pointer)
    {
        UiRect? rect = image == null ? null : image.rect;
        return rect != null && rect.Contains(pointer);
    }

    private static bool ParentActive(UiImage? image)
    {
        Transform? parent = image == null ? null : image.transform.parent;
        return parent != null && parent.gameObject.activeInHierarchy;
    }

    /// <summary>The fire button takes the pointer only while it can be pressed.</summary>
    private static bool FireButtonContains(Vec2 pointer)
    {
        UiButton? button = PlayerFireCtrl.fireBtn;
        UiRect? rect = button == null || !button.interactable ? null : button.GetBehaviour<UiRect>();
        return rect != null && rect.Contains(pointer);
    }

    private static bool QuestTreeContains(Vec2 pointer)
    {
        DevelopmentCtrl? tree = DevelopmentCtrl.thisCtrl;
        return tree != null && tree.isShow && tree.developmentArea != null && tree.developmentArea.Contains(pointer);
    }

    /// <summary>The building-variant button counts while its parent (the place button) is shown.</summary>
    private static bool NextVariantButtonContains(Vec2 pointer)
    {
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        UiRect? rect = placement == null ? null : placement.nextVariantRect;
        Transform? parent = rect == null ? null : rect.transform.parent;
        return parent != null && parent.gameObject.activeInHierarchy && rect!.Contains(pointer);
    }

    /// <summary>The panel holding the quick slots counts whether or not anything else is shown.</summary>
    private static bool QuickSlotPanelContains(Vec2 pointer)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || inventory.quickSlots.Length == 0 || inventory.quickSlots[0] == null)
            return false;
        Transform? panel = inventory.quickSlots[0].transform.parent;
        UiRect? rect = panel == null ? null : panel.gameObject.GetBehaviour<UiRect>();
        return rect != null && rect.Contains(pointer);
    }

    private static bool TipPanelContains(Vec2 pointer)
    {
        TipsCtrl? tips = TipsCtrl.thisCtrl;
        return tips != null && ActiveContains(tips.mainBoundsTr, pointer);
    }

    private static bool ActiveContains(UiRect? rect, Vec2 pointer) =>
        rect != null && rect.gameObject.activeInHierarchy && rect.Contains(pointer);

    private static bool MapPanelContains(Vec2 pointer)
    {
        MapCtrl? map = MapCtrl.thisCtrl;
        return map != null && map.isShow && map.mapArea != null && map.mapArea.Contains(pointer);
    }

    /// <summary>A recharging scanner lets the touch through to the world.</summary>
    private static bool ScannerButtonContains(Vec2 pointer)
    {
        ScanerCtrl? scanner = ScanerCtrl.thisCtrl;
        UiImage? image = scanner == null ? null : scanner.thisImg;
        return image != null && image.fillAmount >= 1f && image.rect != null && image.rect.Contains(pointer);
    }

    private static bool PickupButtonContains(Vec2 pointer)
    {
        PickupItemsConveyorCtrl? pickup = PickupItemsConveyorCtrl.thisCtrl;
        return pickup != null && pickup.pickupBtnGO != null && pickup.pickupBtnGO.activeInHierarchy && pickup.btnTr != null
            && pickup.btnTr.Contains(pointer);
    }

    /// <summary>A recharging dash button lets the touch through to the world.</summary>
    private static bool DashButtonContains(Vec2 pointer)
    {
        PlayerWjoohCtrl? dash = PlayerWjoohCtrl.thisCtrl;
        return dash != null && dash.btn != null && dash.btn.interactable && dash.thisRt != null && dash.thisRt.Contains(pointer);
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        currentState = GameStateType.MainMenu;
        blackImgDisappearTime = 0f;
        player = null;
        otherLocalization = Array.Empty<string>();
        _joystickRt = null;
        blackLoadingImg = null;
        _fingerIndicator = null;
        _UIClosestObjectNote = null;
        _fullScreenNoteContainer = null;
        _playerTemplate = null;
        _enemyL1Template = null;
        _explosionTemplate = null;
        _explosionMiniTemplate = null;
        _explosion2Template = null;
    }
}
