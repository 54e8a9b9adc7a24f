/*
 * Tests the jobs of a crafting terminal: what they take, how long the runs last, where products
 * and leftovers go, and how a job survives saving. Jobs are started through the tab of a
 * CraftingScreenScene, then time is stepped by frames or waits. A job takes the ingredients of all
 * its runs at the start and pays out run by run, so the expected numbers follow from the stacks
 * held, the runs asked for and the runs finished.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence.Records;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Crafting;

public class CraftingTerminalTests : FreshGameStateTest
{
    /// <summary>
    /// The scene's fixed step, of which 40 make up the 0.8 seconds of a run.
    /// </summary>
    private const float Frame = InventoryScreenScene.FrameTime;

    [Fact]
    public void Three_wire_runs_take_three_copper_ores_at_once_and_give_two_wires_every_0_8_seconds()
    {
        var craft = new CraftingScreenScene("OreCooper:10").Open();

        craft.Craft(ItemID.Wires, 3);
        // Ingredients for all three runs are gone right after the press, 10 - 3 = 7, before any
        // wire is made.
        Assert.Equal((7, true), (craft.Held(ItemID.OreCooper), craft.terminal.crafting));
        var finished = new List<int>();
        // The limit of 200 frames, 4 seconds, ends the loop if the job never finishes; the checks
        // below then fail instead of the test hanging.
        for (int frame = 1; frame <= 200 && craft.terminal.crafting; frame++)
        {
            // A rise in the wires held marks the frame in which a run paid out.
            int before = craft.Held(ItemID.Wires);
            craft.screen.Frame();
            if (craft.Held(ItemID.Wires) > before)
                finished.Add(frame);
        }

        Assert.Equal(6, craft.Held(ItemID.Wires));
        Assert.Equal(3, finished.Count);
        // 0.8 s is 40 frames; a run ends in the first frame its time has reached it, so up to one frame later.
        Assert.InRange(finished[0], 40, 42);
        Assert.InRange(finished[1] - finished[0], 40, 41);
        Assert.InRange(finished[2] - finished[1], 40, 41);
        // A finished job leaves nothing behind: empty container, no runs and no progress.
        Assert.Equal(("", 0, 0f), (craft.Box, craft.terminal.countToCraft, craft.terminal.craftingProgress));
        Assert.Equal(7, craft.Held(ItemID.OreCooper));
    }

    [Fact]
    public void Cancelling_after_one_of_three_runs_leaves_the_rest_in_the_terminals_container_with_a_yellow_blink()
    {
        var craft = new CraftingScreenScene("OreIron:35 Wires:30 ElectricStolbTier1:3").Open();
        // Three runs take 30 iron ore, 24 wires and 3 poles, leaving the player 5, 6 and 0.
        craft.Craft(ItemID.BioGeneratorTier1, 3);
        while (craft.Held(ItemID.BioGeneratorTier1) == 0)
            craft.screen.Frame();
        // The green blink of the finished run is over.
        craft.screen.Wait(1f);

        craft.PressCancel();

        Assert.False(craft.terminal.crafting);
        // Two runs were not made, so their 20 ore, 16 wires and 2 poles come back, into the
        // terminal's container and not to the player.
        Assert.Equal("OreIron:20 Wires:16 ElectricStolbTier1:2", craft.Box);
        Assert.Equal((1, 5, 6, 0), (craft.Held(ItemID.BioGeneratorTier1), craft.Held(ItemID.OreIron), craft.Held(ItemID.Wires), craft.Held(ItemID.ElectricStolbTier1)));
        Assert.Equal(Rgba.yellow, craft.TabFace(TabIndex.Container));
        Assert.False(craft.cancelButton.gameObject.activeSelf);
        Assert.True(craft.countField.interactable);
    }

    [Fact]
    public void A_run_finished_into_a_full_inventory_waits_at_full_progress_until_there_is_room()
    {
        // Every slot and the one inventory stack hold something else, all full; the copper ore stays after one is taken.
        string full = string.Join(" ", new[] { "StoneRes", "SandRes", "WoodLogRes", "Glass", "IronIngot", "CopperIngot", "GoldIngot", "Quarz" }
            .Select(i => i + ":1000"));
        var craft = new CraftingScreenScene("OreCooper:5", full, inventorySize: 1).Open();
        craft.Craft(ItemID.Wires, 1);

        // Far longer than one run takes, so the job is held up by the missing room and not by
        // time.
        craft.screen.Wait(2f);
        // Progress stops at 1 and the job stays on, so the finished product is kept back rather
        // than lost.
        Assert.Equal((true, 1f, 0), (craft.terminal.crafting, craft.terminal.craftingProgress, craft.Held(ItemID.Wires)));

        // A count of zero makes this quick slot free, and the next frame delivers the two wires.
        craft.inventory.quickSlots[3].count = 0;
        craft.screen.Frame();

        Assert.Equal((false, 2), (craft.terminal.crafting, craft.Held(ItemID.Wires)));
    }

    [Fact]
    public void A_finished_run_blinks_the_inventory_tab_green_while_the_screen_shows_this_terminal()
    {
        var craft = new CraftingScreenScene("OreCooper:5").Open();
        craft.Craft(ItemID.Wires, 2);
        while (craft.Held(ItemID.Wires) == 0)
            craft.screen.Frame();

        Assert.Equal(Rgba.green, craft.TabFace(TabIndex.Inventory));
        Assert.False(craft.inventory.inventoryList[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_terminal_whose_container_is_full_refuses_to_start_with_a_red_blink()
    {
        // One stone fills the container because it has a single place; full means no free place
        // here, not full stacks.
        var craft = new CraftingScreenScene("OreCooper:5", terminalBox: "StoneRes:1", terminalBoxSize: 1).Open();

        craft.Craft(ItemID.Wires, 1);

        Assert.False(craft.terminal.crafting);
        // The refusal comes before anything is taken, so the five ores are still there.
        Assert.Equal(5, craft.Held(ItemID.OreCooper));
        Assert.Equal(Rgba.red, craft.TabFace(TabIndex.Container));
    }

    [Fact]
    public void Runs_are_counted_again_when_crafting_starts_so_items_gone_since_typing_are_never_made_from_nothing()
    {
        var craft = new CraftingScreenScene("", "OreCooper:3").Open();
        craft.Choose(ItemID.Wires);
        craft.TypeCount("3");
        // Two of the three ores vanish after the count was typed, while the field was set for 3.
        craft.inventory.quickSlots[0].count = 1;

        craft.PressCraft();

        // The job starts with the one run still possible and takes that one ore.
        Assert.Equal((1, 0), (craft.terminal.countToCraft, craft.Held(ItemID.OreCooper)));
        craft.PressCancel();
        // Cancelling gives back a single ore, which shows that the job had not booked three.
        Assert.Equal("OreCooper:1", craft.Box);
    }

    [Fact]
    public void A_saved_job_goes_on_after_a_load_without_taking_from_the_player_again()
    {
        var saved = new CraftingScreenScene("OreCooper:10").Open();
        saved.Craft(ItemID.Wires, 3);
        // Shorter than one run, so the saved section still holds three runs and their three ores.
        saved.screen.Wait(0.5f);
        CraftingTerminalRecord section = saved.terminal.SaveSection();
        Assert.Equal((3, ItemID.Wires, 3), (section.run!.countToCraft, section.run.recipeItemID, section.run.busyItems[0].count));

        // Clears the global state between the two scenes, so that the loaded job can only come
        // from the section.
        GameState.ResetAll();
        // The second player gets five ores of their own, to show whether loading takes ingredients
        // again. The screen stays closed, as the job needs no open tab.
        var loaded = new CraftingScreenScene("OreCooper:5");
        loaded.terminal.LoadSection(section);
        loaded.screen.Wait(2.5f);

        // The five ores are untouched, and the three runs made 6 wires from the saved ingredients.
        Assert.Equal((5, 6, false), (loaded.Held(ItemID.OreCooper), loaded.Held(ItemID.Wires), loaded.terminal.crafting));
        // With no job running the section has no run, so loading it would start nothing.
        Assert.Null(loaded.terminal.SaveSection().run);
    }

    [Fact]
    public void A_running_job_and_its_tab_allocate_nothing_per_frame()
    {
        var craft = new CraftingScreenScene("OreIron:40 Wires:40 ElectricStolbTier1:3").Open();
        craft.Craft(ItemID.BioGeneratorTier1, 2);
        // Half a second passes before measuring, so allocations made when the job starts are not
        // counted.
        craft.screen.Wait(0.5f);

        long before = ThreadAllocations.Start();
        // Steps the scene directly for 100 frames, 2 seconds of game time, with the tab open.
        for (int i = 0; i < 100; i++)
            craft.screen.scene.Step(Frame);
        long allocated = ThreadAllocations.Since(before);

        // The job has to be still running here, or the measure would have covered an idle
        // terminal.
        Assert.True(craft.terminal.crafting);
        Assert.Equal(0, allocated);
    }
}
