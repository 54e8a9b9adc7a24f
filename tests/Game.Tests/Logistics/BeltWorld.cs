using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.Tests.Buildings;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Logistics;

/// <summary>
/// The building world with belts laid by the game itself on its blocks, each connected at the end of the frame
/// it was built in. Blocks near <see cref="InView"/> are seen by the camera over the standing robot; blocks near
/// <see cref="OutOfView"/> are not. Frames last 0.02 s, so a belt moves its items 0.024 per frame.
/// </summary>
internal sealed class BeltWorld : IDisposable
{
    public static readonly Vec2 InView = new(-3.6f, -5.12f);
    public static readonly Vec2 OutOfView = new(-3.6f, 12.8f);
    public const float FrameTime = Player.PlayerWorld.FrameTime;

    public BeltWorld(string quickSlots = "_ _ _")
    {
        buildings = new BuildingWorld(quickSlots);
    }

    public BuildingWorld buildings { get; }
    public Scene scene => buildings.scene;

    public void Dispose() => buildings.Dispose();

    public static Vec2 Step(int direction) => GhostVariants.BeltSteps[direction];

    /// <summary>A belt of <paramref name="variant"/> on the block at <paramref name="at"/>, or the corner it turned into at once.</summary>
    public ConveyorCtrl Belt(Vec2 at, int variant)
    {
        buildings.Build(ItemID.ConveyorBeltTier1, at, variant);
        return BeltOn(at);
    }

    /// <summary>Straight belts running <paramref name="direction"/>, the first at <paramref name="from"/>.</summary>
    public ConveyorCtrl[] Line(Vec2 from, int direction, int count)
    {
        var belts = new ConveyorCtrl[count];
        for (int i = 0; i < count; i++)
            belts[i] = Belt(from + Step(direction) * i, direction);
        return belts;
    }

    public ConveyorCtrl BeltOn(Vec2 at) => buildings.BuildingOn(at)!.RequireBehaviour<ConveyorCtrl>();

    /// <summary>
    /// An underground pair placed by the player from the selected quick slot (slot 0 at first), its entry at
    /// <paramref name="at"/> running <paramref name="direction"/>, its end part two blocks further on.
    /// </summary>
    public (UndergConveyorCtrl entry, UndergConveyorCtrl end) Underground(Vec2 at, int direction)
    {
        if (InventoryCtrl.currentSelectedQSlot == null)
            buildings.Select(0);
        for (int turns = 0; buildings.placement.currentSelectedVariant != direction && turns < 4; turns++)
            buildings.Tap(Key.R);
        buildings.PlaceAt(at);
        return (HalfOn(at), HalfOn(at + Step(direction) * 2f));
    }

    public UndergConveyorCtrl HalfOn(Vec2 at) => buildings.BuildingOn(at)!.RequireBehaviour<UndergConveyorCtrl>();

    /// <summary>A splitter or merger of <paramref name="variant"/> (the side it faces) put there by the game.</summary>
    public T Sorter<T>(ItemID kind, Vec2 at, int variant) where T : Behaviour =>
        buildings.Build(kind, at, variant).RequireBehaviour<T>();

    public void Frames(int count) => buildings.world.Frames(count);

    public void Seconds(float seconds) => buildings.world.Seconds(seconds);

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; the count, or −1.</summary>
    public int FramesUntil(Func<bool> done, int limit = 1000)
    {
        for (int frames = 0; frames <= limit; frames++)
        {
            if (done())
                return frames;
            Frames(1);
        }
        return -1;
    }
}
