using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Hosting;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The quest chain and the teleporter tab of the inventory screen. The chain is seven quests, each a list of
/// items to send and a list of recipes that sending them unlocks; the quest in progress is global, not per
/// teleporter. The tab shows the opened teleporter's part of it: a line per target counting what the
/// teleporter holds, the start button with its caption, the progress of a sending, and the rewards.
/// </summary>
public sealed class TeleporterUICtrl : Behaviour
{
    /// <summary>Target lines and reward icons lie side by side from these offsets, this far apart.</summary>
    public const float TargetStart = 6f;
    public const float TargetStep = 78f;
    public const float RewardStart = 12f;
    public const float RewardStep = 84f;

    public static TeleporterUICtrl? thisCtrl;

    /// <summary>The quests by <see cref="TeleporterQuestID"/>.</summary>
    public static readonly List<TeleporterQuest> teleporterQuests = new();

    /// <summary>The quest in progress; <see cref="TeleporterQuestID.lenght"/> once every quest is finished.</summary>
    public static TeleporterQuestID currentQuestID = TeleporterQuestID.Quest_1;

    public ObjectTemplate? questTargetTemplate;
    public ObjectTemplate? rewardIconTemplate;
    public UiRect? questContainerArea;
    public UiRect? contentRewardsArea;
    public UiImage? craftingProgressImg;
    public UiButton? completeBtn;
    public UiText? questTitle;
    public readonly List<SceneObject> questItemObjects = new();

    /// <summary>Resting the pointer on a target names it; on a reward, tells what its recipe makes and needs.</summary>
    public ItemTooltip? targetTooltip;
    public ItemTooltip? rewardTooltip;

    private readonly List<IngredientItem> _lines = new();
    private readonly List<HUBUnlockedItemUI> _rewards = new();

    private UiText? _caption;
    private int _captionRow = -1;
    private bool _captionUpper;
    private string? _captionSource;

    static TeleporterUICtrl()
    {
        GameState.Register(ResetStatics);
        FillQuests();
    }

    /// <summary>Appends one quest to the chain.</summary>
    public static void AddQuestData(InventoryFeedItem[] targets, InventoryFeedItem[] rewards) =>
        teleporterQuests.Add(new TeleporterQuest(targets, rewards));

    /// <summary>
    /// The targets of the first quests follow the biome the teleporter stood on at the start of the game
    /// (<see cref="GeneratorCtrl.firstBiomID"/>); the rewards never change.
    /// </summary>
    public static void OverrideQuests()
    {
        for (int q = 0; q < teleporterQuests.Count; q++)
            teleporterQuests[q].targets = Stacks(QuestTargets.Of(GeneratorCtrl.firstBiomID, (TeleporterQuestID)q));
    }

    /// <summary>The quest in progress, or none once every quest is finished.</summary>
    public static TeleporterQuest? currentQuest =>
        (uint)currentQuestID < (uint)teleporterQuests.Count ? teleporterQuests[(int)currentQuestID] : null;

    /// <summary>The start button: the opened teleporter starts sending, if it still holds every target.</summary>
    public void OnCompleteBtn()
    {
        TeleporterCtrl? teleporter = InventoryCtrl.teleporterCtrl;
        if (teleporter != null && teleporter.HoldsEveryTarget())
            teleporter.isSanding = true;
        if (completeBtn != null)
            completeBtn.interactable = false;
    }

    /// <summary>
    /// Makes the tab anew for the opened teleporter and the quest in progress: a line per target, counting from
    /// the teleporter's container, and an icon per reward. Nothing once every quest is finished.
    /// </summary>
    public void RecreateQuestTargetItemsUI()
    {
        for (int i = 0; i < questItemObjects.Count; i++)
            Destroy(questItemObjects[i]);
        questItemObjects.Clear();
        _lines.Clear();
        _rewards.Clear();
        TeleporterCtrl? teleporter = InventoryCtrl.teleporterCtrl;
        if (teleporter != null)
            teleporter.RefreshStartButtonNow();
        ShowQuestTitle();
        TeleporterQuest? quest = currentQuest;
        if (quest == null)
        {
            SetRewardsWidth(0);
            return;
        }
        ContainerItemCtrl? container = teleporter == null ? null : teleporter.container;
        for (int i = 0; i < quest.targets.Length && questTargetTemplate != null && questContainerArea != null; i++)
        {
            SceneObject made = Instantiate(questTargetTemplate, Vec2.zero, questContainerArea.gameObject);
            made.RequireBehaviour<UiRect>().anchoredPosition = new Vec2(TargetStart + TargetStep * i, 0f);
            IngredientItem line = made.RequireBehaviour<IngredientItem>();
            line.updateCountAutamatically = true;
            line.SetInfo(quest.targets[i], container, false);
            questItemObjects.Add(made);
            _lines.Add(line);
        }
        for (int i = 0; i < quest.rewards.Length && rewardIconTemplate != null && contentRewardsArea != null; i++)
        {
            SceneObject made = Instantiate(rewardIconTemplate, Vec2.zero, contentRewardsArea.gameObject);
            made.RequireBehaviour<UiRect>().anchoredPosition = new Vec2(RewardStart + RewardStep * i, 0f);
            HUBUnlockedItemUI icon = made.RequireBehaviour<HUBUnlockedItemUI>();
            icon.SetInfo(quest.rewards[i], false);
            questItemObjects.Add(made);
            _rewards.Add(icon);
        }
        SetRewardsWidth(quest.rewards.Length);
    }

    /// <summary>Whether the screen is open on <paramref name="teleporter"/>, whichever of its tabs shows.</summary>
    public static bool IsShowing(TeleporterCtrl teleporter)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory != null && inventory.isShown && InventoryCtrl.teleporterCtrl == teleporter;
    }

    /// <summary>The target lines and reward icons the tab shows now, in order.</summary>
    public IReadOnlyList<IngredientItem> lines => _lines;
    public IReadOnlyList<HUBUnlockedItemUI> rewards => _rewards;

    /// <summary>Whether the start button can be pressed now.</summary>
    public bool canStart => completeBtn != null && completeBtn.interactable;

    /// <summary>The caption the start button shows: a row of the interface table.</summary>
    public int captionRow => _captionRow;

    public void SetStartButton(bool interactable)
    {
        if (completeBtn != null)
            completeBtn.interactable = interactable;
    }

    /// <summary>Writes the caption only when it changes (or the language did), so a steady tab allocates nothing.</summary>
    public void ShowCaption(int row, bool upperCase)
    {
        string source = GameTexts.Word(row);
        if (row == _captionRow && upperCase == _captionUpper && ReferenceEquals(source, _captionSource))
            return;
        _captionRow = row;
        _captionUpper = upperCase;
        _captionSource = source;
        if (_caption != null)
            _caption.text = upperCase ? source.ToUpperInvariant() : source;
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        ReportSections.Add(new QuestsReportSection());
        if (completeBtn != null)
        {
            completeBtn.interactable = false;
            if (completeBtn.transform.childCount > 0)
                _caption = completeBtn.transform.GetChild(0).gameObject.GetBehaviour<UiText>();
        }
    }

    /// <summary>While the screen shows a teleporter, the progress bar shows exactly while it sends.</summary>
    protected override void OnLateFrame()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        TeleporterCtrl? teleporter = InventoryCtrl.teleporterCtrl;
        if (inventory == null || !inventory.isShown || teleporter == null)
        {
            HideTooltips();
            return;
        }
        if (craftingProgressImg != null)
        {
            Transform? holder = craftingProgressImg.transform.parent;
            if (holder != null && holder.gameObject.activeSelf != teleporter.isSanding)
                holder.gameObject.SetActive(teleporter.isSanding);
            craftingProgressImg.fillAmount = teleporter.sandingProgress;
        }
        Hover();
    }

    private void Hover()
    {
        Vec2 pointer = Input.mousePosition;
        bool looking = !Input.GetMouseButton(0) && questContainerArea != null && questContainerArea.gameObject.activeInHierarchy;
        IngredientItem? line = null;
        for (int i = 0; looking && line == null && i < _lines.Count; i++)
        {
            if (_lines[i] != null && _lines[i].IsCursorOverMe(pointer))
                line = _lines[i];
        }
        if (targetTooltip != null)
            targetTooltip.Hover(line, line == null ? ItemID.NOONE : line.ingredientItemID, line == null ? 0 : line.countNeed, pointer);
        UiRect? strip = contentRewardsArea == null ? null : contentRewardsArea.transform.parent == null ? null
            : contentRewardsArea.transform.parent.gameObject.GetBehaviour<UiRect>();
        HUBUnlockedItemUI? reward = null;
        for (int i = 0; looking && strip != null && strip.Contains(pointer) && reward == null && i < _rewards.Count; i++)
        {
            if (_rewards[i] != null && _rewards[i].IsCursorOverMe(pointer))
                reward = _rewards[i];
        }
        if (rewardTooltip != null)
            rewardTooltip.Hover(reward, reward == null ? ItemID.NOONE : reward.ingredientItemID, reward == null ? 0 : CountOf(reward.ingredientItemID), pointer);
    }

    private static int CountOf(ItemID item)
    {
        RecipeRow? row = RecipeTable.RowOf(item);
        return row == null ? 1 : row.countToProduce;
    }

    private void HideTooltips()
    {
        if (targetTooltip != null && targetTooltip.isShown)
            targetTooltip.Hide();
        if (rewardTooltip != null && rewardTooltip.isShown)
            rewardTooltip.Hide();
    }

    private void ShowQuestTitle()
    {
        if (questTitle == null)
            return;
        questTitle.text = currentQuest == null
            ? GameTexts.Word(OtherLocalization.NoQuests)
            : GameTexts.Word(OtherLocalization.CurrentQuest) + "  " + ((int)currentQuestID + 1).ToString(CultureInfo.InvariantCulture)
                + " / " + teleporterQuests.Count.ToString(CultureInfo.InvariantCulture);
    }

    private void SetRewardsWidth(int rewards)
    {
        if (contentRewardsArea != null)
            contentRewardsArea.sizeDelta = new Vec2(RewardStart + RewardStep * rewards, contentRewardsArea.sizeDelta.y);
    }

    private static InventoryFeedItem[] Stacks(IReadOnlyList<(int count, ItemID item)> rows)
    {
        var stacks = new InventoryFeedItem[rows.Count];
        for (int i = 0; i < stacks.Length; i++)
            stacks[i] = new InventoryFeedItem(rows[i].count, rows[i].item, FeedItemFromType.NOONE);
        return stacks;
    }

    /// <summary>The chain as a game that has not chosen its start biome has it: every quest, in order.</summary>
    private static void FillQuests()
    {
        teleporterQuests.Clear();
        for (var quest = TeleporterQuestID.Quest_1; quest < TeleporterQuestID.lenght; quest++)
        {
            IReadOnlyList<ItemID> rewards = QuestRewards.Of(quest);
            var rewardStacks = new InventoryFeedItem[rewards.Count];
            for (int i = 0; i < rewardStacks.Length; i++)
                rewardStacks[i] = new InventoryFeedItem(1, rewards[i], FeedItemFromType.NOONE);
            AddQuestData(Stacks(QuestTargets.Of(BiomID.lenght, quest)), rewardStacks);
        }
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        currentQuestID = TeleporterQuestID.Quest_1;
        FillQuests();
    }
}
