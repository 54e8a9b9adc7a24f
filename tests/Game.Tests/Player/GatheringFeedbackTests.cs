/*
 * Checks what gathering shows and plays while it runs: progress rings on the two buttons, floating
 * gain texts and the gathering sound. Each test builds a SelectionWorld, spawns the robot at the
 * origin, places an object at NextToRobot, selects it and then holds G or C while simulated time
 * advances. Asserts on the effects come after a Frames or Seconds call that gives them time to
 * change. The pause tests stop the game through GamePause, handing the same owner object to
 * Request and Release.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Game.Player;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Player;

/// <summary>What gathering shows besides the inventory: the step's ring on the pressed button and the "+N name" over the object.</summary>
public sealed class GatheringFeedbackTests
{
    private static readonly Vec2 NextToRobot = new(1.8f, 0f);

    private static List<GatherGainText> GainTexts(Scene scene)
    {
        var found = new List<GatherGainText>();
        scene.FindAll(found);
        return found;
    }

    /// <summary>
    /// The fill goes from 0 for an empty ring to 1 for a full one. A button without the named child
    /// or its image makes this throw, so a missing ring cannot pass as an empty one.
    /// </summary>
    private static float Ring(SceneObject button) => button.FindChild(SelectionGathering.ProgressRingName)!.GetBehaviour<UiImage>()!.fillAmount;

    [Fact]
    public void The_pressed_button_rings_the_step_s_progress_and_both_rings_empty_when_it_is_let_go()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl appleTree = world.PlaceObject(ObjectID.AppleTree, NextToRobot, resources: 30, collectable: 50);
        world.Select(appleTree.transform.position);

        // Half of the 0.25 s tool step; then the 0.8 s fruit step, which goes on from the time the tool had held.
        world.world.Hold(Key.G);
        world.world.Seconds(0.125f);
        Assert.InRange(Ring(world.toolButton), 0.4f, 0.6f);
        Assert.Equal(0f, Ring(world.subResButton));
        world.world.Hold(Key.C);
        world.world.Seconds(0.4f);
        Assert.Equal(0f, Ring(world.toolButton));
        // The 0.125 s held on the tool counts towards the fruit step: (0.125 + 0.4) / 0.8 is about
        // 0.66. A timer restarted by the change of key would give 0.5, below the accepted range.
        Assert.InRange(Ring(world.subResButton), (0.125f + 0.4f) / 0.8f - 0.05f, (0.125f + 0.4f) / 0.8f + 0.05f);

        world.world.Release();
        world.world.Frames(1);
        Assert.Equal((0f, 0f), (Ring(world.toolButton), Ring(world.subResButton)));
    }

    [Fact]
    public void Each_step_floats_what_it_gave_in_the_current_names_up_from_the_object_and_fades_out()
    {
        using var world = new SelectionWorld();
        // A name unlike the enum's shows that the text is built from itemNames; otherwise it would
        // read "+1 Apple".
        InventoryCtrl.itemNames[(int)ItemID.Apple] = "Яблоко";
        world.Spawn(Vec2.zero);
        UpperObjectCtrl appleTree = world.PlaceObject(ObjectID.AppleTree, NextToRobot, resources: 30, collectable: 50);
        world.Select(appleTree.transform.position);

        world.world.Hold(Key.C);
        // Long enough for one 0.8 s fruit step but not for a second, which is why a single text
        // can be expected.
        world.world.Seconds(0.85f);
        world.world.Release();
        GatherGainText gain = Assert.Single(GainTexts(world.scene));
        WorldText text = gain.GetBehaviour<WorldText>()!;
        Assert.Equal("+1 Яблоко", text.text);
        Vec2 start = gain.transform.position;
        Assert.True(start.x > appleTree.transform.position.x && start.y > appleTree.transform.position.y, "beside the arrow, up the picture");

        world.world.Seconds(0.5f);
        Assert.True(gain.transform.position.y > start.y + 0.5f);
        // Half a second on, the text must be partly faded, neither opaque nor invisible. After
        // another 0.6 s it must be gone from the scene, not merely transparent.
        Assert.InRange(text.color.a, 0.2f, 0.9f);
        world.world.Seconds(0.6f);
        Assert.Empty(GainTexts(world.scene));
    }

    [Fact]
    public void A_bush_step_that_also_gives_leaves_names_both_in_one_text()
    {
        using var world = new SelectionWorld();
        // A seed whose first step gives no leaves and a later one does.
        RandomSource.Shared.Reseed(12345);
        world.Spawn(Vec2.zero);
        UpperObjectCtrl bush = world.PlaceObject(ObjectID.GrasslandBushes, NextToRobot, resources: 100);
        world.Select(bush.transform.position);
        ItemID gathered = InventoryCtrl.getGatheringItemID_FromObjectID(ObjectID.GrasslandBushes);

        world.world.Hold(Key.G);
        // A text is met again in each frame it lives; the set keeps one copy of each wording.
        var seen = new HashSet<string>();
        // Stops in the frame in which leaves first reach the inventory, or after 600 frames. Texts
        // are collected after each frame, the last one included, so the text of that step is still
        // caught.
        for (int frame = 0; frame < 600 && world.Count(ItemID.Leaves) == 0; frame++)
        {
            world.world.Frames(1);
            foreach (GatherGainText g in GainTexts(world.scene))
                seen.Add(g.GetBehaviour<WorldText>()!.text);
        }

        // The loop ends with the first gain of leaves, so the total is what that one step gave. If
        // none came, the text looked for would say "+0 Leaves" and the last assert would fail.
        int leaves = world.Count(ItemID.Leaves);
        Assert.Contains("+1 " + gathered, seen);
        Assert.Contains("+1 " + gathered + "\n+" + leaves + " Leaves", seen);
    }

    [Fact]
    public void The_gathering_sound_stops_in_the_pause_though_the_key_is_still_held_and_comes_back_after()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, NextToRobot, resources: 20);
        world.Select(tree.transform.position);
        world.world.Hold(Key.G);
        world.world.Seconds(0.3f);
        Assert.True(world.gatheringSoundPlays);

        object owner = new();
        GamePause.Request(owner);
        world.world.Frames(2);
        Assert.False(world.gatheringSoundPlays);
        // G stays held from before the pause, so the sound has to resume without a new press.
        GamePause.Release(owner);
        world.world.Frames(2);
        Assert.True(world.gatheringSoundPlays);
    }

    [Fact]
    public void A_text_stands_still_while_the_game_is_paused()
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        UpperObjectCtrl tree = world.PlaceObject(ObjectID.GrasslandTree, NextToRobot, resources: 20);
        world.Select(tree.transform.position);
        world.world.Hold(Key.G);
        // Enough for one 0.25 s tool step, so there is a text to take from the list.
        world.world.Seconds(0.3f);
        world.world.Release();
        GatherGainText gain = GainTexts(world.scene)[0];
        Vec2 before = gain.transform.position;

        object owner = new();
        GamePause.Request(owner);
        // Unpaused, a text is gone within about 1.15 s, so one that ignored the pause would have
        // moved and vanished by now.
        world.world.Seconds(2f);
        Assert.Equal(before, gain.transform.position);
        GamePause.Release(owner);
        world.world.Seconds(2f);
        // The variable still holds its reference, so this is true only because == reports a
        // destroyed object as null. Assert.Null would look at the reference itself and fail.
        Assert.True(gain == null);
    }
}
