using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>
/// The robot's world with the selection's interface on top, a loaded world, and word tables in which every
/// row reads as its own name in capitals (RESOURCES, PLANT, ...) and every item as its identifier.
/// </summary>
internal sealed class SelectionWorld : IDisposable
{
    public SelectionWorld(string quickSlots = "_ _ _")
    {
        world = new PlayerWorld(quickSlots: quickSlots);
        Canvas canvas = scene.Find("InterfaceCanvas")!.GetBehaviour<Canvas>()!;
        GeneralArt.CopyInto(general);
        SelectionAssembly.Build(scene, canvas);
        SaveLoadManager.isGameFullyLoaded = true;
        GeneralCtrl.otherLocalization = WordTable();
        InventoryCtrl.itemNames = Enumerable.Range(0, (int)ItemID.lenght).Select(i => ((ItemID)i).ToString()).ToArray();
    }

    public PlayerWorld world { get; }
    public Scene scene => world.scene;
    public InventoryCtrl inventory => world.inventory;
    public UpperFinderCollectorCtrl finder => UpperFinderCollectorCtrl.thisCtrl!;
    public GeneralCtrl general => GeneralCtrl.thisCtrl!;
    public string noteText => GeneralCtrl._UIClosestObjectNote!.transform.GetChild(0).gameObject.GetBehaviour<UiText>()!.text;
    public SceneObject toolButton => general.gatheringToolIcon!.transform.parent!.gameObject;
    public SceneObject subResButton => general.gatheringSubResIcon!.transform.parent!.gameObject;
    public bool gatheringSoundPlays => finder.audSrc!.isPlaying;

    public void Dispose() => world.Dispose();

    public PlayerCtrl Spawn(Vec2 at) => world.Spawn(at);

    public UpperObjectCtrl PlaceObject(ObjectID id, Vec2 at, int resources = 10, int collectable = 0)
    {
        UpperObjectCtrl upper = world.PlaceObject(id, at);
        upper.resourcesCount = upper.maxResourcesCount = resources;
        upper.collectableResourcesCount = upper.maxCollectableResourcesCount = collectable;
        return upper;
    }

    /// <summary>
    /// A building of <paramref name="kind"/> on the block at <paramref name="at"/>, holding <paramref name="stacks"/> in its
    /// container when given, with the further <paramref name="parts"/> of its kind.
    /// </summary>
    public BuildigInfoCtrl PlaceBuilding(ItemID kind, Vec2 at, string? stacks = null, Func<ObjectTemplate, ObjectTemplate>? parts = null)
    {
        BlockCtrl block = world.BlockAt(at);
        var template = new ObjectTemplate("Building")
            .OnLayer(PhysicsLayers.NameToLayer(BuildigInfoCtrl.BuildingsLayer))
            .With<SpriteRenderer>()
            .With<BoxCollider>(c => c.size = new Vec2(0.6f, 0.4f));
        if (parts != null)
            template = parts(template);
        if (stacks != null)
            template.With<ContainerItemCtrl>();
        SceneObject made = scene.Instantiate(template.With<BuildigInfoCtrl>(b =>
        {
            b.createdFromItemID = kind;
            b.blockUnderMe = block.gameObject;
        }), block.transform.position);
        BuildigInfoCtrl building = made.GetBehaviour<BuildigInfoCtrl>()!;
        building.myItemsContainer = made.GetBehaviour<ContainerItemCtrl>();
        foreach ((ItemID id, int count) in Items.StackNotation.Parse(stacks ?? ""))
            building.myItemsContainer!.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
        block.buildingOnMe = made;
        return building;
    }

    /// <summary>Selects what stands on the block at <paramref name="at"/>, as dismantling a belt does, and lets the note catch up.</summary>
    public void Select(Vec2 at)
    {
        finder.SelectObjectUnderPos(at, true);
        world.Seconds(0.25f);
    }

    /// <summary>Holds the first pointer button over the world point <paramref name="at"/>, from now on.</summary>
    public void TouchAt(Vec2 at)
    {
        world.input.pointerPosition = world.camera.WorldToScreen(at);
        world.input.SetButton(0, true);
    }

    /// <summary>Presses the first pointer button over the world point <paramref name="at"/> at the start of the next frame, so the press is seen going down.</summary>
    public void PressAt(Vec2 at)
    {
        world.input.pointerPosition = world.camera.WorldToScreen(at);
        world.pointerHeld = true;
    }

    public int Count(ItemID id) => inventory.GetTotalCountOfItem(id);

    private static string[] WordTable()
    {
        var words = new string[LocalizationTables.InterfaceRows];
        foreach (var field in typeof(OtherLocalization).GetFields())
            words[(int)field.GetValue(null)!] = field.Name.ToUpperInvariant();
        return words;
    }
}
