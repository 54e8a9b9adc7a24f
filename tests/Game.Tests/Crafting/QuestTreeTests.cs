/*
 * Opens the quest tree through its button handler and reads back the captions, colours, locks,
 * positions and icons it then shows. xUnit makes a new instance per case, so the constructor
 * builds an inventory screen and attaches a fresh tree to its canvas for each one. A test sets the
 * static quest and biome state first, adds a teleporter if the tree is to have content, and opens
 * the tree last. Without a teleporter the panel opens but builds nothing. The same handler closes
 * the tree on a second call, so whatever holds only while it is open has to be read between the
 * two calls.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.Tests.Items;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

/// <summary>The quest tree: each stage's status and locks along the chain, its targets by start biome, its layout and its button.</summary>
public sealed class QuestTreeTests : FreshGameStateTest
{
    private readonly InventoryScreenScene _screen;
    private readonly DevelopmentCtrl _tree;

    public QuestTreeTests()
    {
        // Sized so that ingredients is the last valid index. Only the three stage captions are
        // filled; the other entries stay null.
        var words = new string[OtherLocalization.ingredients + 1];
        words[OtherLocalization.Completed] = "Done";
        words[OtherLocalization.CurrentStage] = "Now";
        words[OtherLocalization.Closed] = "Shut";
        GeneralCtrl.otherLocalization = words;
        _screen = new InventoryScreenScene();
        _tree = QuestTreeAssembly.Build(_screen.scene.Find("InterfaceCanvas")!, _screen.inventory);
        _screen.Frame();
    }

    /// <summary>
    /// Builds a teleporter and puts the stacks of the box, written like "OreIron:10", straight into
    /// its container list, so no acceptance check filters them. An empty box adds none.
    /// </summary>
    private TeleporterCtrl AddTeleporter(string box = "")
    {
        SceneObject made = _screen.scene.Instantiate(new ObjectTemplate("Teleporter")
            .With<ContainerItemCtrl>(c => c.containerSize = 20)
            .With<BuildigInfoCtrl>(b => b.createdFromItemID = ItemID.TeleporterTier1)
            .With<TeleporterCtrl>(), Vec2.zero);
        TeleporterCtrl teleporter = made.GetBehaviour<TeleporterCtrl>()!;
        foreach ((ItemID id, int count) in StackNotation.Parse(box))
            teleporter.container!.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
        // The tree looks for it at the end of every second frame.
        _screen.Frame();
        // Two frames in a row already include one such lookup, whichever frame the count stands
        // at; the third leaves one to spare.
        _screen.Frame();
        _screen.Frame();
        return teleporter;
    }

    /// <summary>
    /// The caption is the first child of each separator, so a change in the order of a separator's
    /// children breaks this. Captions are joined by spaces in chain order.
    /// </summary>
    private string Statuses => string.Join(" ", _tree.separators.Select(s => s.transform.GetChild(0).gameObject.GetBehaviour<UiText>()!.text));

    /// <summary>
    /// The last number is the count of unlocked rewards: the first three quests give 4, 5 and 7,
    /// hence 16, and all seven give 47. The bars in the expected text stand for spaces.
    /// </summary>
    [Theory]
    [InlineData(TeleporterQuestID.NOONE, "Now #1|Shut #2|Shut #3|Shut #4|Shut #5|Shut #6|Shut #7", 0)]
    [InlineData(TeleporterQuestID.Quest_3, "Done #1|Done #2|Done #3|Now #4|Shut #5|Shut #6|Shut #7", 16)]
    [InlineData(TeleporterQuestID.Quest_7, "Done #1|Done #2|Done #3|Done #4|Done #5|Done #6|Done #7", 47)]
    public void Stages_read_completed_up_to_the_last_quest_sent_then_current_then_closed(TeleporterQuestID last, string expected, int unlocked)
    {
        CraftingUICtrl.lastFinishedQuestID = last;
        AddTeleporter();

        _tree.OnBtnShowOrHideDevelopment();

        Assert.Equal(expected.Replace('|', ' '), Statuses);
        // A reward counts as unlocked when its lock image is inactive.
        Assert.Equal(unlocked, _tree.rewards.Count(r => !r.lockedImg!.gameObject.activeSelf));
        // The rewards of the stages sent come first: every one of them is unlocked, every later one locked.
        Assert.All(_tree.rewards.Take(unlocked), r => Assert.False(r.lockedImg!.gameObject.activeSelf));
        // The current stage is one past the last quest sent: NOONE gives 0, Quest_3 gives 3.
        // Quest_7 gives 7, beyond the last bar, so no bar takes the current colour.
        int stage = (int)last + 1;
        Assert.All(_tree.separators.Select((bar, k) => (bar, k)), s => Assert.Equal(
            s.k < stage ? QuestTreeAssembly.CompletedColor : s.k == stage ? QuestTreeAssembly.CurrentStageColor : QuestTreeAssembly.StillClosedColor,
            s.bar.color));
    }

    [Theory]
    [InlineData(BiomID.Grassland, ItemID.OreIron)]
    [InlineData(BiomID.Jungle, ItemID.OreGold)]
    [InlineData(BiomID.Desert, ItemID.OreAluminium)]
    [InlineData(BiomID.Arctic, ItemID.OreCooper)]
    public void The_first_stage_asks_for_the_start_biome_s_ore_and_counts_it_in_the_teleporter(BiomID start, ItemID ore)
    {
        // The biome has to be set before OverrideQuests, which picks the targets by it.
        GeneratorCtrl.firstBiomID = start;
        TeleporterUICtrl.OverrideQuests();
        AddTeleporter($"{ore}:37");

        _tree.OnBtnShowOrHideDevelopment();

        IngredientItem first = _tree.targets[0];
        // 37 of the 100 needed are in the box, so the line shows a partial count and the stage
        // stays current.
        Assert.Equal((ore, 100, "37"), (first.ingredientItemID, first.countNeed, first.countInInventoryTxt!.text));
        Assert.Equal("Now #1", Statuses[..6]);
    }

    [Fact]
    public void Target_lines_count_on_while_the_tree_is_open()
    {
        TeleporterCtrl teleporter = AddTeleporter("OreIron:10");
        _tree.OnBtnShowOrHideDevelopment();

        // The stack is changed in place and nothing is told of it, so the text can only follow by
        // the tree's own refresh during the frames below.
        teleporter.container!.itemsList[0].count = 64;
        for (int i = 0; i < 30; i++)
            _screen.Frame();

        Assert.Equal("64", _tree.targets[0].countInInventoryTxt!.text);
    }

    [Fact]
    public void Without_a_teleporter_the_tree_stays_empty()
    {
        _tree.OnBtnShowOrHideDevelopment();

        Assert.True(_tree.isShow);
        Assert.Empty(DevelopmentCtrl.hierarchyGObjects);
    }

    [Fact]
    public void A_reward_moves_the_next_one_right_by_a_line_per_ingredient_and_a_gap()
    {
        AddTeleporter();
        _tree.OnBtnShowOrHideDevelopment();

        float w = _tree.targets[0].GetBehaviour<UiRect>()!.sizeDelta.x;
        // The first stage's rewards: the bush harvester and the cleaner take three ingredients, the ionisator two.
        float[] xs = _tree.rewards.Take(4).Select(r => r.GetBehaviour<UiRect>()!.anchoredPosition.x).ToArray();
        // Each reward starts its predecessor's ingredient count times w, plus 48, further right,
        // from a margin of 32. With w = 50 that gives 32, 230, 428 and 576.
        Assert.Equal(new[] { 32f, 32f + 3 * w + 48f, 32f + 6 * w + 96f, 32f + 8 * w + 144f }, xs);
        float h = _tree.targets[0].GetBehaviour<UiRect>()!.sizeDelta.y;
        Assert.Equal(h + 20f, _tree.targets[0].GetBehaviour<UiRect>()!.anchoredPosition.y);
        // The first stage has a single target, so targets[1] already belongs to the second stage,
        // 5.6 line heights further on: with h = 40, 60 and then 284. Rounded to three decimals
        // because the float sums may differ slightly.
        Assert.Equal(h + 20f + 5.6f * h, _tree.targets[1].GetBehaviour<UiRect>()!.anchoredPosition.y, 3);
    }

    [Fact]
    public void The_open_tree_rests_the_inventory_button_shows_the_description_and_closing_forgets_the_choice()
    {
        InventoryCtrl inventory = _screen.inventory;
        Transform description = inventory.itemDescriptionText!.transform.parent!;

        _tree.OnBtnShowOrHideDevelopment();
        bool restingWhileOpen = InventoryScreenLook.ButtonOf(inventory.invBtnIcon!)!.interactable;
        bool describingWhileOpen = description.gameObject.activeSelf;
        // Chosen while the tree is open, so the NOONE found below can only come from closing it.
        inventory.selectedItemID = ItemID.Wires;
        _tree.OnBtnShowOrHideDevelopment();

        Assert.False(restingWhileOpen);
        Assert.True(describingWhileOpen);
        Assert.Equal(1f, inventory.invBtnIcon!.color.a);
        Assert.False(description.gameObject.activeSelf);
        Assert.Equal(ItemID.NOONE, inventory.selectedItemID);
        Assert.Equal(_tree.sprDev, inventory.developBtnIcon!.sprite);
    }

    [Fact]
    public void The_panel_takes_the_pointer_only_while_it_is_open_and_the_button_does_nothing_in_a_pause()
    {
        _screen.scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        Vec2 inside = _tree.developmentArea!.screenRect.center;
        // The pointer stays at the panel's centre from here on, so opening the tree is what
        // changes the answer.
        _screen.Frame(inside);
        bool beforeOpening = GeneralCtrl.IsCursorAboveUI();

        _tree.OnBtnShowOrHideDevelopment();
        bool open = GeneralCtrl.IsCursorAboveUI();
        // A zero time scale is the pause. Unpaused, this second call would close the tree, so
        // isShow still being true shows that the call was ignored.
        _screen.scene.Time.timeScale = 0f;
        _tree.OnBtnShowOrHideDevelopment();

        Assert.False(beforeOpening);
        Assert.True(open);
        Assert.True(_tree.isShow);
    }
}
