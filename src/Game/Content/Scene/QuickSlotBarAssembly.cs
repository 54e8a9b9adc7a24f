using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The always-visible quick-slot bar at the bottom of the interface canvas, the item view template of the
/// inventory, and the panel that holds the inventory's views (dressed by the inventory screen).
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

        inventory.itemViewTemplate = ItemViewTemplate(slotFrame, slotSelection);
        SceneObject panel = scene.CreateObject("InventoryPanel", canvas);
        panel.AddBehaviour<UiRect>().Stretch();
        panel.SetActive(false);
        inventory.inventoryObjToHide = panel;
        return bar;
    }

    /// <summary>The view of one stack on the inventory screen: the same face as a quick slot, a little larger.</summary>
    /// <remarks>Rows of views are laid out by their top-left corners.</remarks>
    public static ObjectTemplate ItemViewTemplate(Sprite? frame, Sprite? selection) =>
        StackTemplate("ItemView", ViewSize, frame, selection, UiFactory.TopLeft).With<InventoryItemCtrl>();

    private static ObjectTemplate StackTemplate(string name, float size, Sprite? frame, Sprite? selection, Vec2? pivot = null)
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
            .With<UiRect>(r =>
            {
                r.sizeDelta = new Vec2(size, size);
                r.pivot = pivot ?? r.pivot;
            })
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
