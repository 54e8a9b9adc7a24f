using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The always-visible quick-slot bar at the bottom of the interface canvas, the item view template of the
/// inventory, and the (until the inventory screen exists, hidden) panel that holds the inventory's views.
/// </summary>
public static class QuickSlotBarAssembly
{
    public const int SlotCount = 8;

    // Editor values of the bar, in canvas units of the 1280 x 720 reference canvas.
    private const float SlotSize = 64f;
    private const float SlotGap = 6f;
    private const float BottomMargin = 12f;
    private const float IconSize = 44f;
    private const float CountHeight = 18f;
    private const float CountFontSize = 13f;
    private const float ViewSize = 80f;
    private static readonly Rgba SlotFallbackColour = new(0.12f, 0.14f, 0.16f, 0.85f);
    private static readonly Rgba SelectionFallbackColour = new(1f, 0.85f, 0.2f, 0.35f);
    private const float TooltipDelay = 0.4f;
    private const float TooltipFontSize = 17f;
    private const float TooltipPadding = 8f;
    private const float TooltipMaxWidth = 320f;
    private static readonly Rgba TooltipBackdrop = new(0.06f, 0.08f, 0.1f, 0.92f);
    private static readonly Rgba TooltipRim = new(0.62f, 0.7f, 0.82f, 0.9f);

    /// <summary>
    /// Builds the bar under <paramref name="canvas"/> and hands the inventory its slots, its item view
    /// template and the panel for its views. Sprites may be null (plain colours are drawn instead).
    /// </summary>
    public static SceneObject Build(SceneObject canvas, InventoryCtrl inventory, Sprite? slotFrame, Sprite? slotSelection)
    {
        var scene = canvas.scene;
        float barWidth = SlotCount * SlotSize + (SlotCount - 1) * SlotGap;
        SceneObject bar = scene.Instantiate(new ObjectTemplate("QuickSlotsPanel").With<UiRect>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = new Vec2(0.5f, 1f);
            r.anchoredPosition = new Vec2(0f, -BottomMargin);
            r.sizeDelta = new Vec2(barWidth, SlotSize);
        }), Vec2.zero, canvas);

        inventory.quickSlots = new QuickSlotItem[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            ObjectTemplate slot = StackTemplate("QuickSlot" + (i + 1), SlotSize, slotFrame, slotSelection)
                .With<QuickSlotItem>();
            float x = i * (SlotSize + SlotGap);
            SceneObject made = scene.Instantiate(slot, Vec2.zero, bar);
            UiRect rect = made.GetBehaviour<UiRect>()!;
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vec2(0f, 0.5f);
            rect.anchoredPosition = new Vec2(x, 0f);
            inventory.quickSlots[i] = made.GetBehaviour<QuickSlotItem>()!;
            UiFactory.KeyHint(made, KeyAction.QuickSlot1 + i);
        }

        BuildTooltip(canvas);
        inventory.itemViewTemplate = ItemViewTemplate(slotFrame, slotSelection);
        SceneObject panel = scene.CreateObject("InventoryPanel", canvas);
        panel.AddBehaviour<UiRect>().Stretch();
        panel.SetActive(false);
        inventory.inventoryObjToHide = panel;
        return bar;
    }

    /// <summary>The name and count of the slot the pointer rests on, over everything else; it takes no touches.</summary>
    private static void BuildTooltip(SceneObject canvas)
    {
        UiRect panel = UiFactory.Rect(canvas, "QuickSlotTooltip", UiFactory.TopLeft, Vec2.zero, new Vec2(TooltipMaxWidth, TooltipFontSize));
        panel.drawsOnTop = true;
        UiImage backdrop = UiFactory.Image(panel, null, TooltipBackdrop);
        backdrop.cornerRadius = 6f;
        backdrop.outlineWidth = 1.5f;
        backdrop.outlineColor = TooltipRim;
        backdrop.raycastTarget = false;
        UiRect textRect = UiFactory.Stretched(panel.gameObject, "Text");
        textRect.sizeDelta = new Vec2(-2f * TooltipPadding, -2f * TooltipPadding);
        UiText text = UiFactory.Text(textRect, string.Empty, TooltipFontSize, Rgba.white, HorizontalAlignment.Left);
        ItemTooltip tooltip = panel.gameObject.AddBehaviour(new ItemTooltip
        {
            panel = panel,
            text = text,
            content = ItemTooltipContent.NameAndCount,
            hoverDelay = TooltipDelay,
            padding = TooltipPadding,
            maxWidth = TooltipMaxWidth,
        });
        // On the canvas rather than the panel, which is hidden while nothing is hovered.
        canvas.AddBehaviour(new QuickSlotHover { tooltip = tooltip });
    }

    /// <summary>The view of one stack on the inventory screen: the same face as a quick slot, a little larger.</summary>
    public static ObjectTemplate ItemViewTemplate(Sprite? frame, Sprite? selection) =>
        StackTemplate("ItemView", ViewSize, frame, selection).With<InventoryItemCtrl>();

    private static ObjectTemplate StackTemplate(string name, float size, Sprite? frame, Sprite? selection)
    {
        var icon = new ObjectTemplate(StackView.IconPart)
            .With<UiRect>(r => r.sizeDelta = new Vec2(IconSize, IconSize) * (size / SlotSize))
            .With<UiImage>(img =>
            {
                img.preserveAspect = true;
                img.raycastTarget = false;
            });
        var count = new ObjectTemplate(StackView.CountPart)
            .With<UiRect>(r =>
            {
                r.anchorMin = new Vec2(0f, 1f);
                r.anchorMax = Vec2.one;
                r.pivot = new Vec2(0.5f, 1f);
                r.sizeDelta = new Vec2(0f, CountHeight);
            })
            .With<UiText>(t =>
            {
                t.fontSize = CountFontSize;
                t.horizontalAlignment = HorizontalAlignment.Center;
                t.verticalAlignment = VerticalAlignment.Middle;
                t.wrap = false;
            });
        var marker = new ObjectTemplate(StackView.SelectionPart) { startsActive = false }
            .With<UiRect>(r => r.Stretch())
            .With<UiImage>(img =>
            {
                img.sprite = selection;
                img.color = selection is null ? SelectionFallbackColour : Rgba.white;
                img.raycastTarget = false;
            });
        return new ObjectTemplate(name)
            .With<UiRect>(r => r.sizeDelta = new Vec2(size, size))
            .With<UiImage>(img =>
            {
                img.sprite = frame;
                img.color = frame is null ? SlotFallbackColour : Rgba.white;
            })
            .WithChild(icon, Vec2.zero)
            .WithChild(count, Vec2.zero)
            .WithChild(marker, Vec2.zero);
    }
}
