using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Audio;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

using Scene = Botworks.Platform.Scenes.Scene;

/// <summary>
/// The inventory screen on the interface canvas: the dimming background, the tab bar with its title, one
/// frame in which the shown tab's content lies (the inventory, the opened container with take-all, the
/// splitter's filters, the crafting, teleporter and assembler tabs), the item description, the recycle bin,
/// the inventory button and the stack tooltip. Build the background before the quick-slot bar and the rest
/// after it, so that the bar and the button are drawn over the background.
/// </summary>
public static class InventoryScreenAssembly
{
    // Canvas units of the 1280 × 720 reference, y down.
    private const float ReferenceWidth = 1280f;
    private static readonly Vec2 FramePosition = new(120f, 136f);
    private static readonly Vec2 FrameSize = new(680f, 470f);
    public const float FrameHeader = 52f;
    private static readonly Vec2 DescriptionPosition = new(820f, 136f);
    private static readonly Vec2 DescriptionSize = new(340f, 300f);
    private static readonly Vec2 RecycleBinPosition = new(1064f, 452f);
    private static readonly Vec2 RecycleBinSize = new(96f, 96f);
    private static readonly Vec2 InventoryButtonPosition = new(20f, 36f);
    private static readonly Vec2 InventoryButtonSize = new(88f, 88f);
    private static readonly Vec2 TakeAllSize = new(200f, 38f);

    private static readonly Vec2 TabSize = new(76f, 60f);
    private static readonly Vec2 TabIconSize = new(42f, 42f);
    private const float TabGap = 8f;
    private const float TabBarTop = 16f;
    private const float TitleHeight = 40f;

    private const float CapacityFontSize = 20f;
    private const float TitleFontSize = 26f;
    private const float DescriptionFontSize = 18f;
    private const float TakeAllFontSize = 18f;
    private const float TooltipFontSize = 17f;
    private const float TooltipWidth = 320f;
    private const float SlotTooltipWidth = 200f;
    private const float Padding = 14f;
    public const float CornerRadius = 10f;

    private static readonly Rgba Backdrop = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Rgba PlateColour = new(0.1f, 0.13f, 0.17f, 0.96f);
    public static readonly Rgba PlateOutline = new(0.36f, 0.44f, 0.52f, 1f);
    private static readonly Rgba SelectedTab = new(0.2f, 0.26f, 0.33f, 1f);
    private static readonly Rgba UnselectedTab = new(0.09f, 0.11f, 0.14f, 0.95f);
    private static readonly Rgba UnselectedIcon = new(0.8f, 0.84f, 0.9f, 0.7f);
    private static readonly Rgba DeactivatedTab = new(0.3f, 0.32f, 0.36f, 0.45f);
    private static readonly Rgba TakeAllColour = new(0.2f, 0.56f, 0.34f, 1f);
    public static readonly Rgba TextColour = new(0.92f, 0.95f, 1f, 1f);
    public static readonly Rgba FaintText = new(0.7f, 0.76f, 0.84f, 1f);

    /// <summary>The icon of each building tab is the item icon of that building; the inventory tab shows a bag.</summary>
    private static readonly ItemID[] TabIcons =
    {
        ItemID.NOONE, ItemID.ChestTier1, ItemID.SpliterTier1, ItemID.CraftTerminalTier1, ItemID.TeleporterTier1, ItemID.AssemblingMachineT1,
    };

    /// <summary>Inventory stacks a new game starts with; a loaded world brings its own size.</summary>
    public const int StartingInventoryStacks = 14;

    /// <summary>The inventory controller with its quick-slot bar and its screen, on the interface canvas.</summary>
    public static InventoryCtrl BuildInventory(Scene scene, Canvas interfaceCanvas)
    {
        InventoryCtrl inventory = scene.CreateObject("Inventory").AddBehaviour<InventoryCtrl>();
        inventory.currentInventorySizeInItems = StartingInventoryStacks;
        inventory.audSrcClick = inventory.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.click });
        ControlSprites controls = ArtLibrary.controls;
        UiImage background = BuildBackground(interfaceCanvas.gameObject);
        QuickSlotBarAssembly.Build(interfaceCanvas.gameObject, inventory, controls.quickSlotFrame, controls.quickSlotSelection);
        Build(interfaceCanvas.gameObject, inventory, background);
        return inventory;
    }

    /// <summary>The dimmed world behind the screen; it also keeps the pointer off the controls under it.</summary>
    public static UiImage BuildBackground(SceneObject canvas)
    {
        UiRect rect = UiFactory.Stretched(canvas, "InventoryBackground");
        UiImage image = UiFactory.Image(rect, null, Backdrop);
        image.enabled = false;
        return image;
    }

    public static void Build(SceneObject canvas, InventoryCtrl inventory, UiImage background)
    {
        ControlSprites controls = ArtLibrary.controls;
        inventory.parentCanvas = canvas.GetBehaviour<Canvas>();
        inventory.invBackg = background;
        inventory.sprBag = controls.sprBag;
        inventory.sprGoBack = controls.sprGoBack;
        inventory.audSrcDropItem = inventory.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.itemDrop });
        inventory.audSrcTakeAll = inventory.gameObject.AddBehaviour(new AudioSource { clip = SoundLibrary.takeAll });

        DressInventoryPanel(inventory);
        BuildContainerArea(canvas, inventory);
        inventory.spliterLogicAreaRect = LogicTabAssembly.Build(ReservedArea(canvas, "LogicArea"));
        inventory.craftingAreaRect = CraftingTabAssembly.Build(ReservedArea(canvas, "CraftingArea"),
            BuildTooltip(canvas, "RecipeTooltip", ItemTooltipContent.NameAndDescription, TooltipWidth));
        inventory.teleporterAreaRect = TeleporterTabAssembly.Build(canvas, ReservedArea(canvas, "TeleporterArea"));
        inventory.assemblingAreaRect = AssemblerTabAssembly.Build(ReservedArea(canvas, "AssemblerArea"),
            BuildTooltip(canvas, "AssemblerRecipeTooltip", ItemTooltipContent.NameAndDescription, TooltipWidth));
        inventory.itemDescriptionText = BuildDescription(canvas);
        inventory.recycleBinRect = BuildRecycleBin(canvas, controls);
        inventory.tabsRect = BuildTabs(canvas, controls);
        inventory.invBtnIcon = BuildInventoryButton(canvas, inventory, controls.sprBag);
        inventory.itemTooltip = BuildTooltip(canvas, "ItemTooltip", ItemTooltipContent.NameAndDescription, TooltipWidth);
        // With the screen closed, resting on a quick slot names its item and count.
        ItemTooltip slotTooltip = BuildTooltip(canvas, "QuickSlotTooltip", ItemTooltipContent.NameAndCount, SlotTooltipWidth);
        canvas.AddBehaviour(new QuickSlotHover { tooltip = slotTooltip });
    }

    /// <summary>The panel that holds the inventory's views: a plate, its capacity line first, then the area.</summary>
    private static void DressInventoryPanel(InventoryCtrl inventory)
    {
        SceneObject panel = inventory.inventoryObjToHide;
        UiRect rect = panel.GetBehaviour<UiRect>()!;
        rect.anchorMin = rect.anchorMax = UiFactory.Top;
        rect.pivot = UiFactory.TopLeft;
        rect.anchoredPosition = FromTopCentre(FramePosition);
        rect.sizeDelta = FrameSize;
        Plate(UiFactory.Image(rect, null, PlateColour));
        inventory.inventoryCapacityText = CapacityLine(panel, "InventoryHeader");
        UiRect area = UiFactory.Rect(panel, "InventoryArea", UiFactory.TopLeft, new Vec2(0f, FrameHeader), new Vec2(FrameSize.x, FrameSize.y - FrameHeader));
        // Rows are laid out from the middle of the top edge.
        area.pivot = UiFactory.Top;
        area.anchoredPosition = new Vec2(FrameSize.x / 2f, FrameHeader);
        inventory.inventoryAreaRect = area;
    }

    /// <summary>The container's stacks lie from the area's top-left corner; its plate and header sit first.</summary>
    private static void BuildContainerArea(SceneObject canvas, InventoryCtrl inventory)
    {
        UiRect area = Centred(canvas, "ContainerArea", FramePosition + new Vec2(0f, FrameHeader), new Vec2(FrameSize.x, FrameSize.y - FrameHeader));
        UiRect plate = UiFactory.Stretched(area.gameObject, "ContainerPlate");
        plate.anchoredPosition = new Vec2(0f, -FrameHeader / 2f);
        plate.sizeDelta = new Vec2(0f, FrameHeader);
        Plate(UiFactory.Image(plate, null, PlateColour));
        UiRect header = UiFactory.Rect(area.gameObject, "ContainerHeader", UiFactory.TopLeft, new Vec2(0f, -FrameHeader), new Vec2(FrameSize.x, FrameHeader));
        inventory.containerCapacityText = CapacityLine(header.gameObject, "ContainerCapacity");
        UiRect takeAll = UiFactory.Rect(header.gameObject, "TakeItAll", UiFactory.TopRight, new Vec2(-Padding, (FrameHeader - TakeAllSize.y) / 2f), TakeAllSize);
        UiImage face = UiFactory.Image(takeAll, null, TakeAllColour);
        face.cornerRadius = CornerRadius;
        UiFactory.LocalizedText(UiFactory.Stretched(takeAll.gameObject, "Caption"), OtherLocalization.TakeItAll, TakeAllFontSize, TextColour);
        takeAll.gameObject.AddBehaviour<UiButton>().onClick.AddListener(inventory.OnTakeItAllFromContainer);
        area.gameObject.SetActive(false);
        inventory.containerAreaRect = area;
    }

    /// <summary>An empty area in the frame, kept for a tab whose content comes with its building.</summary>
    private static UiRect ReservedArea(SceneObject canvas, string name)
    {
        UiRect area = Centred(canvas, name, FramePosition + new Vec2(0f, FrameHeader), new Vec2(FrameSize.x, FrameSize.y - FrameHeader));
        area.gameObject.SetActive(false);
        return area;
    }

    private static UiText BuildDescription(SceneObject canvas)
    {
        UiRect panel = Centred(canvas, "ItemDescription", DescriptionPosition, DescriptionSize);
        Plate(UiFactory.Image(panel, null, PlateColour));
        UiRect box = UiFactory.Stretched(panel.gameObject, "DescriptionText");
        box.sizeDelta = new Vec2(-2f * Padding, -2f * Padding);
        UiText text = UiFactory.Text(box, string.Empty, DescriptionFontSize, TextColour, HorizontalAlignment.Left);
        text.verticalAlignment = VerticalAlignment.Top;
        return text;
    }

    private static UiRect BuildRecycleBin(SceneObject canvas, ControlSprites controls)
    {
        UiRect bin = Centred(canvas, "RecycleBin", RecycleBinPosition, RecycleBinSize);
        UiFactory.Image(bin, controls.quickSlotFrame, Rgba.white);
        UiRect icon = UiFactory.Stretched(bin.gameObject, "Icon");
        icon.sizeDelta = new Vec2(-20f, -20f);
        UiFactory.Image(icon, controls.recycleBin, Rgba.white).raycastTarget = false;
        return bin;
    }

    /// <summary>The tab bar with one button per tab and the title under it; then the controller that runs them.</summary>
    private static UiRect BuildTabs(SceneObject canvas, ControlSprites controls)
    {
        int count = TabIcons.Length;
        // The row is centred over the frame, clear of the inventory button in the corner.
        float rowStart = (FrameSize.x - (count * TabSize.x + (count - 1) * TabGap)) / 2f;
        UiRect bar = Centred(canvas, "Tabs", new Vec2(FramePosition.x, TabBarTop), new Vec2(FrameSize.x, TabSize.y + TitleHeight));
        var buttons = new UiRect?[count];
        for (int i = 0; i < count; i++)
        {
            UiRect tab = UiFactory.Rect(bar.gameObject, "Tab" + (TabIndex)i, UiFactory.TopLeft, new Vec2(rowStart + i * (TabSize.x + TabGap), 0f), TabSize);
            UiImage face = UiFactory.Image(tab, null, i == 0 ? SelectedTab : UnselectedTab);
            face.cornerRadius = CornerRadius;
            face.outlineWidth = 1f;
            face.outlineColor = PlateOutline;
            UiRect icon = UiFactory.Rect(tab.gameObject, "Icon", UiFactory.Center, Vec2.zero, TabIconSize);
            Sprite? picture = TabIcons[i] == ItemID.NOONE ? controls.tabInventory : ArtLibrary.itemIcons[(int)TabIcons[i]];
            UiImage iconImage = UiFactory.Image(icon, picture, Rgba.white);
            iconImage.preserveAspect = true;
            iconImage.raycastTarget = false;
            buttons[i] = tab;
        }
        UiRect title = UiFactory.Rect(bar.gameObject, "Title", UiFactory.BottomLeft, Vec2.zero, new Vec2(FrameSize.x, TitleHeight));
        UiText titleText = UiFactory.Text(title, string.Empty, TitleFontSize, TextColour, HorizontalAlignment.Center);
        canvas.scene.Instantiate(new ObjectTemplate("TabsCtrl")
            .With<AudioSource>(a => a.clip = SoundLibrary.click)
            .With(o => new TabsCtrl
            {
                tabsBtns = buttons,
                unselectedIconColor = UnselectedIcon,
                deactivatedColor = DeactivatedTab,
                tabTitle = titleText,
                audSrc = o.GetBehaviour<AudioSource>(),
            }), Vec2.zero);
        bar.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>Opens and closes the screen; it shows a bag while closed and a way back while open.</summary>
    private static UiImage BuildInventoryButton(SceneObject canvas, InventoryCtrl inventory, Sprite bag)
    {
        UiRect rect = UiFactory.Rect(canvas, "InventoryButton", UiFactory.TopLeft, InventoryButtonPosition, InventoryButtonSize);
        UiImage icon = UiFactory.Image(rect, bag, Rgba.white);
        rect.gameObject.AddBehaviour<UiButton>().onClick.AddListener(inventory.OnBtnShowOrHideInventory);
        UiFactory.KeyHint(rect.gameObject, KeyAction.Inventory);
        return icon;
    }

    /// <summary>A panel beside the pointer that tells what a stack (or, given its own text, a recipe) is.</summary>
    public static ItemTooltip BuildTooltip(SceneObject canvas, string name, ItemTooltipContent content, float width)
    {
        UiRect panel = UiFactory.Rect(canvas, name, UiFactory.TopLeft, Vec2.zero, new Vec2(width, 60f));
        panel.drawsOnTop = true;
        UiImage plate = UiFactory.Image(panel, null, PlateColour);
        Plate(plate);
        plate.raycastTarget = false;
        UiRect box = UiFactory.Stretched(panel.gameObject, "Text");
        box.sizeDelta = new Vec2(-2f * Padding, -2f * Padding);
        UiText text = UiFactory.Text(box, string.Empty, TooltipFontSize, TextColour, HorizontalAlignment.Left);
        text.verticalAlignment = VerticalAlignment.Top;
        ItemTooltip tooltip = panel.gameObject.AddBehaviour<ItemTooltip>();
        tooltip.panel = panel;
        tooltip.text = text;
        tooltip.padding = Padding;
        tooltip.content = content;
        panel.gameObject.SetActive(false);
        return tooltip;
    }

    private static UiText CapacityLine(SceneObject parent, string name)
    {
        UiRect line = UiFactory.Rect(parent, name, UiFactory.TopLeft, new Vec2(Padding + 12f, 0f), new Vec2(240f, FrameHeader));
        return UiFactory.Text(line, string.Empty, CapacityFontSize, FaintText, HorizontalAlignment.Left);
    }

    /// <summary>
    /// An element placed by its top-left corner on the reference canvas but pinned to the middle of the top edge,
    /// so that the screen stays centred in a window of another shape.
    /// </summary>
    public static UiRect Centred(SceneObject canvas, string name, Vec2 topLeft, Vec2 size)
    {
        UiRect rect = UiFactory.Rect(canvas, name, UiFactory.Top, FromTopCentre(topLeft), size);
        rect.pivot = UiFactory.TopLeft;
        return rect;
    }

    private static Vec2 FromTopCentre(Vec2 topLeft) => new(topLeft.x - ReferenceWidth / 2f, topLeft.y);

    /// <summary>The frame's plate look: rounded, with a light outline.</summary>
    public static void Plate(UiImage image)
    {
        image.cornerRadius = CornerRadius;
        image.outlineWidth = 2f;
        image.outlineColor = PlateOutline;
    }
}
