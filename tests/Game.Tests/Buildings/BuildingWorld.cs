using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Persistence;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Buildings;

/// <summary>
/// The robot's hand-laid world with every building template, the robot standing still below the middle, and a
/// chunk of the game's size placed so that its white area (where buildings may stand) ends at x = 10: blocks
/// further right are in the border zone. Every block starts as walkable bare ground. Keys and buttons are pressed and released frame by frame.
/// A world without the robot has no player until one is spawned.
/// </summary>
internal sealed class BuildingWorld : IDisposable
{
    public static readonly Vec2 ChunkPosition = new(-80f, -30f);
    public const float WhiteAreaRightEdge = 10f;
    public static readonly Vec2 RobotAt = new(0f, -5.12f);

    public BuildingWorld(string quickSlots = "_ _ _", BiomID ground = BiomID.Grassland, bool withRobot = true)
    {
        world = new PlayerWorld(ground, quickSlots);
        chunk.transform.position = ChunkPosition;
        chunk.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks;
        foreach (WorldSaveItem item in chunk.chunkDataDict.Values)
            item.blockGO.GetBehaviour<BlockCtrl>()!.isWalkable = true;
        SaveLoadManager.isGameFullyLoaded = true;
        if (withRobot)
            world.Spawn(RobotAt);
    }

    public PlayerWorld world { get; }
    public Scene scene => world.scene;
    public ChunkCtrl chunk => world.chunk;
    public InventoryCtrl inventory => world.inventory;
    public BuildingCtrl placement => BuildingCtrl.thisCtrl!;
    public SceneObject? ghost => placement.currentBuildingOnMouse;
    public BuildigInfoCtrl? ghostInfo => ghost == null ? null : ghost.GetBehaviour<BuildigInfoCtrl>();
    public string Slots => world.Slots;

    public void Dispose() => world.Dispose();

    public BlockCtrl BlockAt(Vec2 at) => world.BlockAt(at);

    public BuildigInfoCtrl? BuildingOn(Vec2 at)
    {
        SceneObject? building = BlockAt(at).buildingOnMe;
        return building == null ? null : building.GetBehaviour<BuildigInfoCtrl>();
    }

    /// <summary>Taps quick slot <paramref name="index"/> as the player would; the ghost appears in the next frame.</summary>
    public void Select(int index)
    {
        inventory.SelectOrDeselectQuickSlot(inventory.quickSlots[index]);
        world.Frames(1);
    }

    /// <summary>The pointer over the world point <paramref name="at"/>; the ghost follows in the next frame.</summary>
    public void PointAt(Vec2 at)
    {
        Vec2 screenPoint = world.camera.WorldToScreen(at);
        Step(() => world.input.pointerPosition = screenPoint);
    }

    /// <summary>Points at <paramref name="at"/> and presses Space: the place request.</summary>
    public void PlaceAt(Vec2 at)
    {
        PointAt(at);
        Tap(Key.Space);
    }

    /// <summary>Down in one frame, up in the next, then one more frame for what follows.</summary>
    public void Tap(Key key)
    {
        Step(() => world.input.SetKey(key, true));
        Step(() => world.input.SetKey(key, false));
        world.Frames(1);
    }

    public void Click(int button, Vec2 screenPoint)
    {
        Step(() => world.input.pointerPosition = screenPoint);
        Step(() => world.input.SetButton(button, true));
        Step(() => world.input.SetButton(button, false));
        world.Frames(1);
    }

    public UpperObjectCtrl PlaceObject(ObjectID id, Vec2 at, int spriteID = 0)
    {
        UpperObjectCtrl upper = world.PlaceObject(id, at);
        upper.SetSpriteByObjectID(spriteID);
        return upper;
    }

    /// <summary>A building the game itself put on the block at <paramref name="at"/>.</summary>
    public BuildigInfoCtrl Build(ItemID kind, Vec2 at, int variant = 0)
    {
        BuildigInfoCtrl made = GeneratorCtrl.CreateBuildingAtHitByItemID(BlockAt(at), kind, variant);
        world.Frames(1);
        return made;
    }

    /// <summary>Minutes of game time in the longest frames the scene takes.</summary>
    public void LongWait(float seconds)
    {
        for (float waited = 0f; waited < seconds - 1e-3f; waited += Scene.MaxFrameTime)
        {
            world.input.BeginFrame();
            world.scene.Step(Scene.MaxFrameTime);
        }
    }

    private void Step(Action change)
    {
        world.input.BeginFrame();
        change();
        world.scene.Step(PlayerWorld.FrameTime);
    }
}
