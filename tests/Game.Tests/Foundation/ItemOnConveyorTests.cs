/*
 * Checks what the ItemOnConveyor constructor sets, both with a scene object and without one.
 */
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Foundation;

public class ItemOnConveyorTests
{
    [Fact]
    public void A_new_item_starts_at_the_belt_entry_with_its_object_s_renderer()
    {
        var scene = new Scene();
        SceneObject shown = scene.Instantiate(new ObjectTemplate("Item").With<SpriteRenderer>(), Vec2.zero);

        var item = new ItemOnConveyor(shown, ItemID.OreIron);
        var bare = new ItemOnConveyor(null, ItemID.OreIron);

        Assert.Equal((ItemID.OreIron, 0f, true), (item.itemID, item.transitionTime, item.hasRend));
        Assert.Same(shown.GetBehaviour<SpriteRenderer>(), item.thisRend);
        // The flag starts true even when there is no object, so it does not tell whether thisRend
        // is set.
        Assert.True(bare.hasRend);
        Assert.Null(bare.thisRend);
    }
}
