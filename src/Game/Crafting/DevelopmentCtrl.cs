using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Crafting;

/// <summary>
/// The quest tree: a panel, opened by its own button, showing the whole quest chain at once. Each stage has its
/// targets with what the teleporter holds of them, a bar naming its status (completed, current or closed), and the
/// recipes it unlocks with their ingredients. While it is open the inventory and map buttons cannot be pressed and
/// the item description tells about what was chosen in it.
/// </summary>
public sealed class DevelopmentCtrl : Behaviour
{
    /// <summary>Gaps of the layout, in units of the content (the ingredient line's width w and height h drive the rest).</summary>
    public const float LineStart = 32f;
    public const float LineGap = 8f;
    public const float RewardGap = 48f;
    public const float SeparatorGap = 20f;
    public const float RewardDrop = 1.5f;
    public const float IngredientDrop = 3f;
    public const float StageStep = 5.6f;
    public const float BottomMargin = 8f;

    public static DevelopmentCtrl? thisCtrl;

    /// <summary>Every view the last rebuild made.</summary>
    public static readonly List<SceneObject> hierarchyGObjects = new();

    public UiRect? developmentArea;
    public Sprite? sprDev;
    public Sprite? sprBack;
    public Rgba currentStageColor;
    public Rgba completedColor;
    public Rgba stillClosedColor;
    public Rgba underDevelopmentColor;
    public ObjectTemplate? rewardIconTemplate;
    public ObjectTemplate? ingredientItemTemplate;

    /// <summary>The scrolled content that receives every view.</summary>
    public SceneObject? objectsContainer;

    /// <summary>A stage's bar: an image whose first child is its text.</summary>
    public ObjectTemplate? contentSeparator;
    public TeleporterCtrl? tpCtrl;

    private readonly List<IngredientItem> _targets = new();
    private readonly List<HUBUnlockedItemUI> _rewards = new();
    private readonly List<UiImage> _separators = new();
    private bool _isShow;
    private Vec2 _lineSize;

    static DevelopmentCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Shows or hides the panel; showing it rebuilds the tree.</summary>
    public bool isShow
    {
        get => _isShow;
        set
        {
            _isShow = value;
            if (developmentArea != null)
                developmentArea.gameObject.SetActive(value);
            if (value)
                RecreateDevelopmentHierarchy();
        }
    }

    /// <summary>Whether a quest tree exists and is open.</summary>
    public static bool isTreeShown => thisCtrl != null && thisCtrl.isShow;

    /// <summary>The target lines, reward icons and stage bars of the last rebuild, in order.</summary>
    public IReadOnlyList<IngredientItem> targets => _targets;
    public IReadOnlyList<HUBUnlockedItemUI> rewards => _rewards;
    public IReadOnlyList<UiImage> separators => _separators;

    /// <summary>The quest-tree button; nothing while the game is paused.</summary>
    public void OnBtnShowOrHideDevelopment()
    {
        if (scene.Time.timeScale == 0f)
            return;
        isShow = !_isShow;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null)
            return;
        if (!_isShow)
            inventory.selectedItemID = ItemID.NOONE;
        if (inventory.developBtnIcon != null)
            inventory.developBtnIcon.sprite = _isShow ? sprBack : sprDev;
        InventoryScreenLook.LockButton(inventory.invBtnIcon, _isShow);
        InventoryScreenLook.LockButton(inventory.mapBtnIcon, _isShow);
        Transform? description = inventory.itemDescriptionText == null ? null : inventory.itemDescriptionText.transform.parent;
        if (description != null)
            description.gameObject.SetActive(_isShow);
    }

    /// <summary>
    /// Makes the tree again for the quest chain as it stands: stage by stage from the top, the targets, the bar
    /// above them, and the rewards with their ingredients below. Nothing while no teleporter is known.
    /// </summary>
    public void RecreateDevelopmentHierarchy()
    {
        if (tpCtrl == null)
            return;
        for (int i = 0; i < hierarchyGObjects.Count; i++)
            Destroy(hierarchyGObjects[i]);
        hierarchyGObjects.Clear();
        _targets.Clear();
        _rewards.Clear();
        _separators.Clear();
        float w = _lineSize.x, h = _lineSize.y;
        float y = -(h + SeparatorGap);
        float width = 0f;
        int last = (int)CraftingUICtrl.lastFinishedQuestID;
        List<TeleporterQuest> quests = TeleporterUICtrl.teleporterQuests;
        for (int k = 0; k < quests.Count; k++)
        {
            TeleporterQuest quest = quests[k];
            float x = LineStart;
            for (int i = 0; i < quest.targets.Length; i++)
            {
                IngredientItem line = Line(quest.targets[i], x, y, tpCtrl.container);
                line.updateCountAutamatically = true;
                _targets.Add(line);
                x += w + LineGap;
            }
            Separator(k, last, y + h + SeparatorGap);
            x = LineStart;
            for (int r = 0; r < quest.rewards.Length; r++)
            {
                Reward(quest.rewards[r], x, y - RewardDrop * h, k > last);
                CraftingRecipeItem recipe = new(quest.rewards[r].id);
                float lineX = x;
                for (int i = 0; i < recipe.ingredients.Count; i++)
                {
                    Line(recipe.ingredients[i], lineX, y - IngredientDrop * h, null);
                    lineX += w + LineGap;
                    width = Math.Max(width, lineX);
                }
                x += w * recipe.ingredients.Count + RewardGap;
            }
            y -= StageStep * h;
        }
        Vec2 size = new(width, -(y + h + BottomMargin));
        UiRect? content = objectsContainer == null ? null : objectsContainer.GetBehaviour<UiRect>();
        if (content != null)
            content.sizeDelta = size;
        // The bars run the whole width of the tree.
        for (int i = 0; i < _separators.Count; i++)
        {
            UiRect? bar = _separators[i].rect;
            if (bar != null)
                bar.sizeDelta = new Vec2(size.x, bar.sizeDelta.y);
        }
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        _lineSize = MeasureLine();
        if (developmentArea != null)
            developmentArea.gameObject.SetActive(false);
    }

    protected override void OnBeforeFirstFrame() => StartTask(FindTeleporter());

    /// <summary>The desktop key works the button, and only while the button can be pressed.</summary>
    protected override void OnFrame()
    {
        if (GeneralCtrl.currentState != GameStateType.Game || !Input.GetKeyDown(KeyBindings.Of(KeyAction.QuestTree)))
            return;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        UiButton? button = inventory == null || inventory.developBtnIcon == null ? null : InventoryScreenLook.ButtonOf(inventory.developBtnIcon);
        if (button == null || button.interactable)
            OnBtnShowOrHideDevelopment();
    }

    /// <summary>Every second frame until one exists: the starting base places it after the world stands.</summary>
    private IEnumerator<Wait> FindTeleporter()
    {
        while (tpCtrl == null)
        {
            yield return Wait.EndOfFrame;
            yield return Wait.NextFrame;
            yield return Wait.EndOfFrame;
            tpCtrl = scene.FindFirst<TeleporterCtrl>();
        }
    }

    private IngredientItem Line(InventoryFeedItem item, float x, float y, ContainerItemCtrl? container)
    {
        SceneObject made = Place(ingredientItemTemplate!, x, y);
        IngredientItem line = made.RequireBehaviour<IngredientItem>();
        line.SetInfo(item, container, false);
        return line;
    }

    private void Reward(InventoryFeedItem item, float x, float y, bool locked)
    {
        SceneObject made = Place(rewardIconTemplate!, x, y);
        HUBUnlockedItemUI icon = made.RequireBehaviour<HUBUnlockedItemUI>();
        icon.SetInfo(item, locked);
        _rewards.Add(icon);
    }

    /// <summary>Completed up to the last quest finished, current for the next one, closed after it.</summary>
    private void Separator(int k, int last, float y)
    {
        SceneObject made = Place(contentSeparator!, 0f, y);
        UiImage bar = made.RequireBehaviour<UiImage>();
        int row = k <= last ? OtherLocalization.Completed : k == last + 1 ? OtherLocalization.CurrentStage : OtherLocalization.Closed;
        bar.color = k <= last ? completedColor : k == last + 1 ? currentStageColor : stillClosedColor;
        UiText? text = made.transform.childCount > 0 ? made.transform.GetChild(0).gameObject.GetBehaviour<UiText>() : null;
        if (text != null)
            text.text = GameTexts.Word(row) + " #" + (k + 1).ToString(CultureInfo.InvariantCulture);
        _separators.Add(bar);
    }

    /// <summary>A view of the tree at a point of the layout, whose y grows upwards from the content's top.</summary>
    private SceneObject Place(ObjectTemplate template, float x, float y)
    {
        SceneObject made = Instantiate(template, Vec2.zero, objectsContainer);
        made.RequireBehaviour<UiRect>().anchoredPosition = new Vec2(x, -y);
        hierarchyGObjects.Add(made);
        return made;
    }

    private Vec2 MeasureLine()
    {
        if (ingredientItemTemplate == null)
            return Vec2.zero;
        SceneObject probe = Instantiate(ingredientItemTemplate, Vec2.zero);
        Vec2 size = probe.RequireBehaviour<UiRect>().sizeDelta;
        Destroy(probe);
        return size;
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
        hierarchyGObjects.Clear();
    }
}
