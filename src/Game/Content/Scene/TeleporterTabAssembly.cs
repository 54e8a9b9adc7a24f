using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The teleporter tab in its area of the inventory frame: the quest's number in the frame's header, a line per
/// target (what the teleporter holds of what the quest asks), the start button with the progress of a sending
/// under it, and the quest's rewards in a window that scrolls sideways (ten of them are wider than the frame).
/// The tab's controller sits on an object of its own, like the crafting tab's.
/// </summary>
public static class TeleporterTabAssembly
{
    // Canvas units inside the area (680 × 418 under the frame's 52 header), y down.
    private static readonly Vec2 TitlePosition = new(20f, -InventoryScreenAssembly.FrameHeader);
    private static readonly Vec2 TitleSize = new(400f, InventoryScreenAssembly.FrameHeader);
    private static readonly Vec2 TargetsPosition = new(14f, 36f);
    private static readonly Vec2 TargetsSize = new(4f * TeleporterUICtrl.TargetStep + 2f * TeleporterUICtrl.TargetStart, 104f);
    private static readonly Vec2 StartPosition = new(424f, 42f);
    private static readonly Vec2 StartSize = new(236f, 58f);
    private static readonly Vec2 ProgressPosition = new(424f, 114f);
    private static readonly Vec2 ProgressSize = new(236f, 22f);
    private static readonly Vec2 RewardsTitlePosition = new(20f, 196f);
    private static readonly Vec2 RewardsTitleSize = new(400f, 34f);
    private static readonly Vec2 RewardsPosition = new(8f, 236f);
    private static readonly Vec2 RewardsSize = new(664f, 100f);

    private const float RewardSize = 76f;
    private const float RewardPicture = 50f;
    private const float LockSize = 30f;
    private const float TitleFontSize = 22f;
    private const float ButtonFontSize = 20f;
    private const float LabelFontSize = 18f;
    private const float TooltipWidth = 320f;

    private static readonly Rgba StartColour = new(0.2f, 0.5f, 0.62f, 1f);
    private static readonly Rgba StripColour = new(0.07f, 0.09f, 0.12f, 1f);

    /// <summary>Fills <paramref name="area"/> with the tab and returns it; the tooltips go on <paramref name="canvas"/>.</summary>
    public static UiRect Build(SceneObject canvas, UiRect area)
    {
        ControlSprites controls = ArtLibrary.controls;
        SceneObject a = area.gameObject;
        CraftingTabAssembly.Plate(a, "TeleporterPlate");
        UiText title = UiFactory.Text(UiFactory.Rect(a, "QuestTitle", UiFactory.TopLeft, TitlePosition, TitleSize), string.Empty, TitleFontSize,
            InventoryScreenAssembly.TextColour, HorizontalAlignment.Left);
        UiRect targets = UiFactory.Rect(a, "QuestTargets", UiFactory.TopLeft, TargetsPosition, TargetsSize);
        UiButton start = StartButton(a);
        UiImage progress = CraftingTabAssembly.BuildProgress(a, ProgressPosition, ProgressSize);
        UiText rewardsTitle = UiFactory.LocalizedText(UiFactory.Rect(a, "RewardsTitle", UiFactory.TopLeft, RewardsTitlePosition, RewardsTitleSize),
            OtherLocalization.RewardUnlocked, LabelFontSize, InventoryScreenAssembly.FaintText);
        rewardsTitle.horizontalAlignment = HorizontalAlignment.Left;
        UiRect rewards = BuildRewardsStrip(a);
        ItemTooltip targetTooltip = InventoryScreenAssembly.BuildTooltip(canvas, "QuestTargetTooltip", ItemTooltipContent.NameAndCount, TooltipWidth);
        ItemTooltip rewardTooltip = InventoryScreenAssembly.BuildTooltip(canvas, "QuestRewardTooltip", ItemTooltipContent.NameAndDescription, TooltipWidth);
        rewardTooltip.describe = RecipeTooltipText.For;

        var tab = new TeleporterUICtrl
        {
            questTargetTemplate = CraftingTabAssembly.IngredientLine(controls, UiFactory.TopLeft),
            rewardIconTemplate = RewardIcon(controls),
            questContainerArea = targets,
            contentRewardsArea = rewards,
            craftingProgressImg = progress,
            completeBtn = start,
            questTitle = title,
            targetTooltip = targetTooltip,
            rewardTooltip = rewardTooltip,
        };
        start.onClick.AddListener(tab.OnCompleteBtn);
        a.scene.CreateObject("TeleporterUI").AddBehaviour(tab);
        return area;
    }

    /// <summary>The caption is the button's first child: the teleporter writes it as its state changes.</summary>
    private static UiButton StartButton(SceneObject area)
    {
        UiRect rect = UiFactory.Rect(area, "StartBtn", UiFactory.TopLeft, StartPosition, StartSize);
        UiImage face = UiFactory.Image(rect, null, StartColour);
        face.cornerRadius = InventoryScreenAssembly.CornerRadius;
        UiText caption = UiFactory.Text(UiFactory.Stretched(rect.gameObject, "Caption"), string.Empty, ButtonFontSize,
            InventoryScreenAssembly.TextColour, HorizontalAlignment.Center);
        caption.wrap = false;
        UiButton button = rect.gameObject.AddBehaviour<UiButton>();
        // Faded with the face while it cannot be pressed, so "Start sending" never reads as an offer then.
        button.label = caption;
        return button;
    }

    /// <summary>A window onto the row of reward icons; the row's width is set by the tab for each quest.</summary>
    private static UiRect BuildRewardsStrip(SceneObject area)
    {
        UiRect viewport = UiFactory.Rect(area, "Rewards", UiFactory.TopLeft, RewardsPosition, RewardsSize);
        UiImage back = UiFactory.Image(viewport, null, StripColour);
        back.cornerRadius = InventoryScreenAssembly.CornerRadius;
        UiRect content = UiFactory.Rect(viewport.gameObject, "Content", UiFactory.TopLeft, new Vec2(0f, (RewardsSize.y - RewardSize) / 2f),
            new Vec2(0f, RewardSize));
        UiScrollArea scroll = viewport.gameObject.AddBehaviour<UiScrollArea>();
        scroll.content = content;
        scroll.vertical = false;
        scroll.scrollSensitivity = TeleporterUICtrl.RewardStep;
        return content;
    }

    /// <summary>A reward: the item on a slot face, a padlock while it is still to be earned, the highlight of the chosen one.</summary>
    public static ObjectTemplate RewardIcon(ControlSprites controls)
    {
        ObjectTemplate picture = CraftingTabAssembly.Picture(HUBUnlockedItemUI.IconPart, RewardPicture);
        var locked = new ObjectTemplate(HUBUnlockedItemUI.LockedPart) { startsActive = false }
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = r.pivot = UiFactory.BottomRight;
                r.anchoredPosition = new Vec2(-2f, -2f);
                r.sizeDelta = new Vec2(LockSize, LockSize);
            })
            .With<UiImage>(img =>
            {
                img.sprite = controls.lockIcon;
                img.raycastTarget = false;
            });
        ObjectTemplate highlight = CraftingTabAssembly.Highlight(HUBUnlockedItemUI.HighlightPart, controls);
        return new ObjectTemplate("RewardIcon")
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = r.pivot = UiFactory.TopLeft;
                r.sizeDelta = new Vec2(RewardSize, RewardSize);
            })
            .With<UiImage>(img => img.sprite = controls.quickSlotFrame)
            .With<HUBUnlockedItemUI>()
            .With(o =>
            {
                var button = new UiButton();
                button.onClick.AddListener(o.RequireBehaviour<HUBUnlockedItemUI>().OnClick);
                return button;
            })
            .WithChild(picture, Vec2.zero)
            .WithChild(locked, Vec2.zero)
            .WithChild(highlight, Vec2.zero);
    }
}
