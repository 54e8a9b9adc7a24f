/*
 * Puts one container with given stacks into an active scene of its own, and writes its contents
 * back in the same notation, so tests can compare before and after as strings.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Items;

internal sealed class ContainerFixture
{
    public readonly Scene scene = new();
    public readonly ContainerItemCtrl container;

    public ContainerFixture(string stacks = "", byte containerSize = 9, bool useDictCount = false)
    {
        scene.MakeActive();
        container = scene.Instantiate(new ObjectTemplate("Chest").With<ContainerItemCtrl>(c =>
        {
            c.containerSize = containerSize;
            c.useDictCount = useDictCount;
        }), Vec2.zero).GetBehaviour<ContainerItemCtrl>()!;
        // Stacks go straight into the list, not through the adding method, so a test can start
        // with several partial stacks or more than the size allows.
        foreach ((ItemID id, int count) in StackNotation.Parse(stacks))
            container.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
    }

    public string Contents => StackNotation.Write(container.itemsList.Select(s => (s.id, s.count)));
}
