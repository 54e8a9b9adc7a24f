using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Player;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>
/// A headless scene with a hand-laid patch of ground around the origin (no generation, so nothing stands in
/// the way unless a test puts it there), an inventory with quick slots, the placement controller with every
/// building template, and the robot's assembly: the template, joystick, dash button, drone, camera follow and
/// spawner. Each frame lasts one fixed step.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public const float FrameTime = 0.02f;
    public const int HalfColumns = 12;
    public const int HalfRows = 30;

    private readonly HashSet<Key> _held = new();

    public PlayerWorld(BiomID ground = BiomID.Grassland, string quickSlots = "_ _ _")
    {
        GameState.ResetAll();
        Input.state = input;
        scene = new Scene();
        scene.MakeActive();
        camera = scene.CreateObject("Main Camera").AddBehaviour<Camera2D>();
        Canvas canvas = UiFactory.NewCanvas(scene, "InterfaceCanvas", 0);
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        GeneralCtrl.blackImgDisappearTime = 1f;
        inventory = BuildInventory(quickSlots);
        chunk = scene.Instantiate(new ObjectTemplate("Chunk").With<ChunkCtrl>(), Vec2.zero).GetBehaviour<ChunkCtrl>()!;
        LayGround(ground);
        BuildingAssembly.Build(scene, canvas);
        PlayerAssembly.Build(scene, canvas);
    }

    public readonly InputState input = new();
    public Scene scene { get; }
    public Camera2D camera { get; }
    public ChunkCtrl chunk { get; }
    public InventoryCtrl inventory { get; }
    public PlayerWjoohCtrl dashButton => PlayerWjoohCtrl.thisCtrl!;
    public PlayersDronCtrl drone => scene.FindFirst<PlayersDronCtrl>()!;
    public PlayerCtrl player => PlayerCtrl.thisCtrl!;
    public Vec2 playerPosition => player.transform.position;

    public string Slots => StackNotation.Write(inventory.quickSlots.Select(s => (s.myItemID, s.count)));

    public void Dispose() => Input.state = new InputState();

    /// <summary>The robot at <paramref name="at"/>, after its first frame.</summary>
    public PlayerCtrl Spawn(Vec2 at)
    {
        PlayerSpawnerCtrl.SpawnPlayerNowInPos(at);
        Frames(1);
        return player;
    }

    /// <summary>
    /// The primary pointer button, pressed (or released) at the start of the next frame, so that the press is seen
    /// going down; a test may also set the button on <see cref="input"/> itself.
    /// </summary>
    public bool pointerHeld { get; set; }

    private bool _pointerWritten;

    public void Hold(params Key[] keys)
    {
        Release();
        _held.UnionWith(keys);
    }

    public void Release()
    {
        foreach (Key key in _held)
            input.SetKey(key, false);
        _held.Clear();
    }

    public void Frames(int count)
    {
        for (int k = 0; k < count; k++)
        {
            input.BeginFrame();
            foreach (Key key in _held)
                input.SetKey(key, true);
            if (pointerHeld != _pointerWritten)
                input.SetButton(0, _pointerWritten = pointerHeld);
            scene.Step(FrameTime);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    public BlockCtrl BlockAt(Vec2 position) =>
        chunk.GetWorldSaveItemFromChunkByMouseWorldPos(position)!.blockGO.GetBehaviour<BlockCtrl>()!;

    /// <summary>Gives every block whose centre lies at or right of <paramref name="fromX"/> the ground <paramref name="biom"/>.</summary>
    public void Paint(BiomID biom, float fromX)
    {
        foreach (WorldSaveItem item in chunk.chunkDataDict.Values)
        {
            if (item.blockGO.transform.position.x >= fromX)
                item.blockGO.GetBehaviour<BlockCtrl>()!.myBiom = biom;
        }
    }

    /// <summary>An upper object of kind <paramref name="id"/> on the block at <paramref name="position"/>, as generation places one.</summary>
    public UpperObjectCtrl PlaceObject(ObjectID id, Vec2 position)
    {
        BlockCtrl block = BlockAt(position);
        SceneObject upper = scene.Instantiate(WorldTemplates.UpperObject(null, null), block.transform.position);
        UpperObjectCtrl ctrl = upper.GetBehaviour<UpperObjectCtrl>()!;
        ctrl.myObjectID = id;
        ctrl.SetSpriteByObjectID(0);
        ctrl.blockUnderME = block.gameObject;
        block.objectOnMe = upper;
        return ctrl;
    }

    private InventoryCtrl BuildInventory(string quickSlots)
    {
        SceneObject panel = scene.CreateObject("InventoryPanel");
        InventoryCtrl made = scene.Instantiate(new ObjectTemplate("Inventory").With<InventoryCtrl>(i =>
        {
            i.itemViewTemplate = new ObjectTemplate("ItemView").With<InventoryItemCtrl>();
            i.inventoryObjToHide = panel;
        }), Vec2.zero).GetBehaviour<InventoryCtrl>()!;
        // The screen starts open and would close itself a second later; the robot's tests start with it closed.
        made.isShown = false;
        (ItemID id, int count)[] contents = StackNotation.Parse(quickSlots);
        made.quickSlots = new QuickSlotItem[contents.Length];
        for (int i = 0; i < contents.Length; i++)
        {
            made.quickSlots[i] = scene.CreateObject("QuickSlot" + i).AddBehaviour<QuickSlotItem>();
            made.quickSlots[i].SetParameters(contents[i].id, contents[i].count);
        }
        return made;
    }

    /// <summary>The chunk's grid holds every block at its index, as generation leaves it.</summary>
    private void LayGround(BiomID ground)
    {
        ObjectTemplate blockTemplate = WorldTemplates.Block();
        chunk.blocks = new SceneObject?[2 * HalfColumns + 1, 3, 2 * HalfRows + 1];
        for (int row = -HalfRows; row <= HalfRows; row++)
        {
            for (int column = -HalfColumns; column <= HalfColumns; column++)
            {
                float x = column * WorldGeometry.ColumnStep + (row % 2 != 0 ? WorldGeometry.OddRowShift : 0f);
                SceneObject blockGO = scene.Instantiate(blockTemplate, new Vec2(x, row * WorldGeometry.RowStep));
                BlockCtrl block = blockGO.GetBehaviour<BlockCtrl>()!;
                block.myBiom = ground;
                block.myGlobalBiom = BiomID.Grassland;
                block.myIndex = new Vec2i(column + HalfColumns, row + HalfRows);
                chunk.blocks[block.myIndex.x, ChunkCtrl.BlockLayer, block.myIndex.y] = blockGO;
                chunk.AddBlockIfNotExists(blockGO);
            }
        }
    }
}
