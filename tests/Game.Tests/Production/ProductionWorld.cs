using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.Tests.Items;
using Botworks.Game.Tests.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Production;

/// <summary>
/// The power world with machines and extractors built from the game's own templates on blocks of the row
/// through the origin, fed by hand-set generator nodes so that each consumer gets a chosen share of its need.
/// </summary>
internal sealed class ProductionWorld : IDisposable
{
    public ProductionWorld()
    {
        power = new PowerWorld();
    }

    public PowerWorld power { get; }
    public Scene scene => power.scene;

    public void Dispose() => power.Dispose();

    /// <summary>A building of <paramref name="kind"/> in <paramref name="column"/> holding <paramref name="stacks"/>, after its first frame.</summary>
    public T Build<T>(ItemID kind, int column, string stacks = "", int variant = 0) where T : class =>
        Build<T>(kind, PowerWorld.Spot(column), stacks, variant);

    /// <summary>A building of <paramref name="kind"/> on the block at <paramref name="at"/>, after its first frame.</summary>
    public T Build<T>(ItemID kind, Vec2 at, string stacks = "", int variant = 0) where T : class
    {
        BuildigInfoCtrl building = GeneratorCtrl.CreateBuildingAtHitByItemID(power.world.BlockAt(at), kind, variant);
        foreach ((ItemID id, int count) in StackNotation.Parse(stacks))
            building.myItemsContainer!.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
        power.Frames(1);
        return building.GetBehaviour<T>()!;
    }

    /// <summary>An object of <paramref name="id"/> on the block of <paramref name="column"/> with the given stocks.</summary>
    public UpperObjectCtrl Object(ObjectID id, int column, int resources = 10, int machineable = 10, int collectable = 0, int spriteID = 0)
    {
        UpperObjectCtrl upper = power.world.PlaceObject(id, PowerWorld.Spot(column));
        upper.SetSpriteByObjectID(spriteID);
        upper.resourcesCount = upper.maxResourcesCount = resources;
        upper.machineableResourcesCount = upper.maxmachineableResourcesCount = machineable;
        upper.collectableResourcesCount = upper.maxCollectableResourcesCount = collectable;
        return upper;
    }

    /// <summary>
    /// A generator node one column to the right, wired to <paramref name="consumer"/>, that leaves it
    /// <paramref name="share"/> of its need while it works.
    /// </summary>
    public ElectricItemCtrl Feed(Behaviour consumer, float share)
    {
        ElectricItemCtrl node = consumer.GetBehaviour<ElectricItemCtrl>()!;
        int column = (int)MathF.Round(consumer.transform.position.x / 1.8f) + 1;
        ElectricItemCtrl source = power.Source(node.wattsINeeded + (int)(share * node.wattsINeeded), column);
        power.Wire(node, source);
        return source;
    }

    public static int Count(ContainerItemCtrl container, ItemID id) => container.GetTotalCountOfItem(id);

    public static string Contents(ContainerItemCtrl container) =>
        StackNotation.Write(container.itemsList.Select(s => (s.id, s.count)));

    public void Seconds(float seconds) => power.Seconds(seconds);

    public void Frames(int count) => power.Frames(count);

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="limit"/> seconds; the seconds it took.</summary>
    public float SecondsUntil(Func<bool> done, float limit)
    {
        float waited = 0f;
        while (!done() && waited < limit)
        {
            power.Frames(1);
            waited += Player.PlayerWorld.FrameTime;
        }
        return waited;
    }
}
