using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Files;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// Puts the game's scene together as an editor would have saved it: camera, canvases, the title screen
/// over the black loading image, and the controllers with their values. The order matters: every
/// controller gets its references before its creation call runs.
/// </summary>
public static class SceneAssembly
{
    /// <summary>Canvases draw in this order: the game's interface, the loading image, the menu, the overlay.</summary>
    public const int InterfaceCanvasOrder = 0;
    public const int LoadingCanvasOrder = 50;
    public const int MenuCanvasOrder = 100;
    public const int OverlayCanvasOrder = 200;

    /// <summary>Half the view height: about nine block rows above and below the player.</summary>
    public const float CameraSize = 7.2f;

    public static void Build(Scene scene, GameLaunch launch)
    {
        if (launch.DataDir != null)
            PersistentData.UseFolder(launch.DataDir);
        // A seeded launch draws the game's chance from its seed too, so that a scripted or measured run repeats.
        if (launch.Seed is int seed)
            RandomSource.Shared.Reseed(seed);
        BuildCamera(scene);
        Canvas interfaceCanvas = UiFactory.NewCanvas(scene, "InterfaceCanvas", InterfaceCanvasOrder);
        UiImage blackLoadingImg = BuildLoadingImage(scene);
        MainMenuParts menu = MainMenuAssembly.Build(UiFactory.NewCanvas(scene, "MenuCanvas", MenuCanvasOrder), launch.showsMenu);
        (_, SettingsPanelCtrl settingsPanel, UiDropdown settingsLanguage) =
            PauseAssembly.Build(UiFactory.NewCanvas(scene, "PauseCanvas", PauseAssembly.PauseCanvasOrder));
        NewWorldGeneratorCtrl frameCounter = OverlayAssembly.Build(UiFactory.NewCanvas(scene, "OverlayCanvas", OverlayCanvasOrder));

        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(g =>
        {
            GeneralArt.CopyInto(g);
            g._blackLoadingImg = blackLoadingImg;
        }), Vec2.zero);
        scene.Instantiate(ElectricTemplates.ElectricController(), Vec2.zero);
        GeneratorCtrl generator = BuildGenerator(scene, menu, launch);
        BuildEnemyTemplate(launch);
        BuildingAssembly.Build(scene, interfaceCanvas);
        scene.Instantiate(new ObjectTemplate("SaveLoadManager").With<SaveLoadManager>(m => m.sectionShapes = SavedSectionShapes.Build()), Vec2.zero);
        PlayerAssembly.Build(scene, interfaceCanvas);
        SelectionAssembly.Build(scene, interfaceCanvas);
        MusicAssembly.Build(scene);
        ScanerCtrl scanner = ScannerAssembly.BuildButton(interfaceCanvas.gameObject);
        PickupAssembly.Build(interfaceCanvas.gameObject);
        // Last on the canvas: the inventory screen covers the controls built before it.
        InventoryCtrl inventory = InventoryScreenAssembly.BuildInventory(scene, interfaceCanvas);
        MapAssembly.Build(interfaceCanvas.gameObject, inventory);
        QuestTreeAssembly.Build(interfaceCanvas.gameObject, inventory);
        // Over everything on the canvas, the inventory screen included: a tip may speak of the tab it covers.
        TipsAssembly.Build(scene, interfaceCanvas).scanerBtnRt = scanner.GetBehaviour<UiRect>();
        MainMenuAssembly.Bind(menu, generator);
        menu.settingsBtn.onClick.AddListener(() => settingsPanel.Open(null));
        BuildDesktopSettings(scene, interfaceCanvas, frameCounter);
        // Created after every localized text, so that its first re-labelling reaches them all.
        scene.Instantiate(new ObjectTemplate("Options").With<OptionsCtrl>(o =>
        {
            o.langDropdown = menu.langSelector;
            o.otherLangDropdowns = new[] { settingsLanguage };
        }), Vec2.zero);

        scene.Instantiate(new ObjectTemplate("LaunchStarter").With<LaunchStarter>(s => s.launch = launch), Vec2.zero);
    }

    /// <summary>A seeded new game lets its enemies choose as they did before, so scripted fights repeat.</summary>
    private static void BuildEnemyTemplate(GameLaunch launch)
    {
        RandomSource? choices = launch.Seed is int seed ? new RandomSource(seed) : null;
        GeneralCtrl general = GeneralCtrl.thisCtrl!;
        // The general controller copied its slots into the statics at creation, so fill both.
        general.enemyL1Template = GeneralCtrl._enemyL1Template = EnemyTemplates.Enemy(choices);
    }

    private static void BuildCamera(Scene scene)
    {
        SceneObject camera = scene.CreateObject("Main Camera");
        Camera2D c = camera.AddBehaviour<Camera2D>();
        c.orthographicSize = CameraSize;
        c.backgroundColor = Rgba.black;
        camera.AddBehaviour(new CameraZoomCtrl { defaultSize = CameraSize });
    }

    /// <summary>After the joystick and the frame counter exist: the settings switch them on and off.</summary>
    private static void BuildDesktopSettings(Scene scene, Canvas interfaceCanvas, NewWorldGeneratorCtrl frameCounter)
    {
        UiRect? joystick = GeneralCtrl._joystickRt;
        scene.CreateObject("DesktopSettings").AddBehaviour(new DesktopSettingsCtrl
        {
            joystick = joystick == null ? null : joystick.gameObject,
            frameCounter = frameCounter,
            scaledCanvases = new[] { interfaceCanvas },
        });
    }

    private static UiImage BuildLoadingImage(Scene scene)
    {
        Canvas canvas = UiFactory.NewCanvas(scene, "LoadingCanvas", LoadingCanvasOrder);
        UiRect rect = UiFactory.Stretched(canvas.gameObject, "BlackLoadingImg");
        UiImage image = UiFactory.Image(rect, null, Rgba.black);
        // The general controller switches it on at creation: the screen starts black.
        rect.gameObject.SetActive(false);
        return image;
    }

    private static GeneratorCtrl BuildGenerator(Scene scene, MainMenuParts menu, GameLaunch launch)
    {
        // A seeded new game puts its enemy spawners on the same blocks every run, so scripted plays repeat.
        RandomSource? spawnerSites = launch.Seed is int seed ? new RandomSource(seed) : null;
        var template = new ObjectTemplate("Generator").With<GeneratorCtrl>(g =>
        {
            g.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks;
            g.chunkTemplate = WorldTemplates.Chunk(CombatTemplates.EnemySpawnerL1(), spawnerSites);
            g.blockTemplate = WorldTemplates.Block();
            g.upperObjectTemplate = WorldTemplates.UpperObject(ArtLibrary.waterMarker, ArtLibrary.tipArrow);
            g.pathfindingDebugTemplate = WorldTemplates.PathfindingMarker(StructureArt.pathNodeMarker);
            g.debugPathfinding = launch.DebugPathfinding;
            g.mainMenu = menu.mainMenu;
            g.title = menu.title;
            g.menuBtns = menu.menuBtns;
            g.langSelector = menu.langSelector.gameObject;
            g.newGameAskingPanel = menu.newGameAskingPanel;
            g.continueBtn = menu.continueBtn;
            g.menuNote = menu.menuNote;
            g.forcedSeed = launch.Seed;
            g.forcedQuarterTurn = launch.Turn;
        }).With<AudioSource>(a => a.clip = SoundLibrary.click);
        SceneObject made = scene.Instantiate(template, Vec2.zero);
        GeneratorCtrl generator = made.GetBehaviour<GeneratorCtrl>()!;
        generator.audSrcClick = made.GetBehaviour<AudioSource>();
        return generator;
    }
}
