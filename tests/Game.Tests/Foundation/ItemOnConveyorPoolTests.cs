/*
 * Follows items through the pool's Take and Give and checks that a returned item is used again in
 * a clean state. One test gives the same item back twice, and the other destroys its object before
 * giving it back.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Foundation;

/// <summary>Items that left the belts are used again: the same record and object, fresh, and never handed out twice.</summary>
public sealed class ItemOnConveyorPoolTests
{
    private static readonly ObjectTemplate Template = new ObjectTemplate("Item").With<SpriteRenderer>();

    [Fact]
    public void A_given_item_comes_back_as_the_next_one_with_its_kind_place_and_icon_and_active_again()
    {
        var scene = new Scene();
        var pool = new ItemOnConveyorPool();
        Sprite apple = ArtLibrary.itemIcons[(int)ItemID.Apple], ore = ArtLibrary.itemIcons[(int)ItemID.OreIron];
        ItemOnConveyor first = pool.Take(scene, Template, ItemID.Apple, Vec2.zero, apple);
        // Moved off zero, so that the zero found after the next Take proves a reset.
        first.transitionTime = 0.8f;
        SceneObject shown = first.itemGO!;

        pool.Give(first);
        // The second Give must change nothing. If the item were stored twice, the two Takes below
        // would hand out the same one.
        pool.Give(first);
        Assert.False(shown.activeSelf);
        Assert.Equal(1, pool.idleCount);
        ItemOnConveyor next = pool.Take(scene, Template, ItemID.OreIron, new Vec2(2f, 3f), ore);
        ItemOnConveyor other = pool.Take(scene, Template, ItemID.OreIron, Vec2.zero, ore);

        Assert.Same(first, next);
        Assert.NotSame(next, other);
        Assert.True(next.itemGO == shown && shown.activeSelf);
        Assert.Equal((ItemID.OreIron, 0f, false), (next.itemID, next.transitionTime, next.isIdle));
        Assert.Equal(new Vec2(2f, 3f), (Vec2)shown.transform.position);
        Assert.Same(ore, next.thisRend!.sprite);
    }

    [Fact]
    public void An_item_whose_object_someone_destroyed_gets_a_new_one_on_its_next_use()
    {
        var scene = new Scene();
        var pool = new ItemOnConveyorPool();
        ItemOnConveyor item = pool.Take(scene, Template, ItemID.Apple, Vec2.zero, null);
        scene.Destroy(item.itemGO!);
        // The step lets the destruction take effect before the item goes back to the pool.
        scene.Step(0.02f);

        pool.Give(item);
        ItemOnConveyor again = pool.Take(scene, Template, ItemID.Apple, Vec2.one, null);

        Assert.Same(item, again);
        Assert.True(again.itemGO != null && again.itemGO.activeSelf);
        // The renderer must belong to the new object, as the old one went with the destroyed
        // object.
        Assert.Same(again.itemGO.GetBehaviour<SpriteRenderer>(), again.thisRend);
    }
}
