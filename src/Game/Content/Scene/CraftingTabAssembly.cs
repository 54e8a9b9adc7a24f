/*
 * Lays out the crafting tab inside a given area and connects it to a CraftingUICtrl. Build is the
 * entry: it makes the plate, search field, recipe book and right-hand column, hands them to the
 * controller with two templates (recipe icon and ingredient line), then binds the field and button
 * events and attaches the controller. The public helpers, sizes and colours are shared with
 * AssemblerTabAssembly, which places the same pieces at its own heights, so changing one of them
 * changes both tabs.
 */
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
/// The crafting tab in its area of the inventory frame: the search field in the frame's header, the recipe book
/// (a scrolled window of recipe icons, drawn at four fifths so five fit across) on the left, and on the right the
/// ingredient lines, the number of runs, craft and cancel, and the progress of the run. The tab's controller sits
/// on an object of its own, so that it follows the terminal whichever tab is shown.
/// </summary>
public static class CraftingTabAssembly
{
    // Canvas units inside the area (680 × 418 under the frame's 52 header), y down.
    private static readonly Vec2 SearchPosition = new(12f, -45f);
    /// <summary>
    /// From y -45 a height of 38 ends at -7, so the field stays within the 52-unit header above the
    /// area.
    /// </summary>
    private static readonly Vec2 SearchSize = new(408f, 38f);
    private const float SearchIconSize = 26f;
    private static readonly Vec2 BookPosition = new(8f, 6f);
    /// <summary>
    /// The book spans x 8 to 424, leaving 8 units before the right-hand column, and y 6 to 410 of
    /// the area's 418.
    /// </summary>
    private static readonly Vec2 BookSize = new(416f, 404f);
    private const float BookScale = 0.8f;
    /// <summary>
    /// Steps lie between icons, so a row has one step fewer than it has icons: five icons take four
    /// steps, plus the start inset on both sides. The width is in unscaled units, before BookScale
    /// is applied.
    /// </summary>
    private const float BookContentWidth = 2f * RecipeBookViews.IconStart + (RecipeBookViews.IconsPerRow - 1) * RecipeBookViews.IconStep;

    public const float ColumnLeft = 432f;
    /// <summary>
    /// The column runs from x 432 to 672, which leaves 8 units to the area's right edge at 680.
    /// </summary>
    public const float ColumnWidth = 240f;
    public static readonly Vec2 IngredientsPosition = new(ColumnLeft, 8f);
    /// <summary>
    /// Spans y 8 to 112, with room for one row of ingredient lines, each 100 high.
    /// </summary>
    public static readonly Vec2 IngredientsSize = new(ColumnWidth, 104f);
    /// <summary>
    /// The inset of 50 centres the 140-wide field in the column: 50 + 140 + 50 = 240. It covers y
    /// 128 to 174, above the buttons at 192.
    /// </summary>
    private static readonly Vec2 CountPosition = new(ColumnLeft + 50f, 128f);
    private static readonly Vec2 CountSize = new(140f, 46f);
    private const float ButtonWidth = 114f;
    private static readonly Vec2 ButtonSize = new(ButtonWidth, 48f);
    /// <summary>
    /// Sets the second button flush with the column's right edge: 432 + 240 - 114 = 558. The first
    /// ends at 546, so 12 units lie between them; a ButtonWidth above 120 would make them overlap.
    /// </summary>
    public const float SecondButtonLeft = ColumnLeft + ColumnWidth - ButtonWidth;
    private const float ButtonsTop = 192f;
    private static readonly Vec2 ProgressPosition = new(ColumnLeft + 4f, 262f);
    /// <summary>
    /// Eight units narrower than the column, matching the 4-unit inset of its position, so the bar
    /// sits centred under the buttons.
    /// </summary>
    private static readonly Vec2 ProgressSize = new(ColumnWidth - 8f, 22f);

    /// <summary>
    /// Size in the book's unscaled units; at four fifths an icon is drawn about 70 units wide.
    /// </summary>
    private const float IconSize = 88f;
    private const float IconPicture = 58f;
    /// <summary>
    /// The height is used up exactly by the face (62), a gap of 2, the held count (20) and the
    /// needed count (16). Change it together with the offsets in IngredientLine.
    /// </summary>
    private static readonly Vec2 LineSize = new(72f, 100f);
    private const float LineFace = 62f;
    private const float LinePicture = 42f;

    private const float SearchFontSize = 19f;
    private const float CountFontSize = 26f;
    private const float ButtonFontSize = 20f;
    private const float LabelFontSize = 18f;
    private const float IconCountFontSize = 17f;
    private const float HeldFontSize = 16f;
    private const float NeededFontSize = 14f;

    private static readonly Rgba FieldColour = new(0.05f, 0.07f, 0.1f, 1f);
    private static readonly Rgba BookColour = new(0.07f, 0.09f, 0.12f, 1f);
    public static readonly Rgba CraftColour = new(0.2f, 0.56f, 0.34f, 1f);
    public static readonly Rgba CancelColour = new(0.64f, 0.24f, 0.2f, 1f);
    private static readonly Rgba ProgressBack = new(0.04f, 0.05f, 0.07f, 1f);
    private static readonly Rgba ProgressFill = new(0.36f, 0.82f, 0.5f, 1f);
    private static readonly Rgba MissingTint = new(0.9f, 0.16f, 0.12f, 0.38f);
    public static readonly Rgba HighlightColour = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>Fills <paramref name="area"/> with the tab and returns it; <paramref name="recipeTooltip"/> becomes the book's.</summary>
    public static UiRect Build(UiRect area, ItemTooltip recipeTooltip)
    {
        ControlSprites controls = ArtLibrary.controls;
        SceneObject a = area.gameObject;
        Plate(a, "CraftingPlate");
        UiTextField search = BuildSearch(a, controls);
        (UiRect viewport, UiRect content) = BuildBook(a);
        UiRect ingredients = UiFactory.Rect(a, "Ingredients", UiFactory.TopLeft, IngredientsPosition, IngredientsSize);
        // The negative y lifts the title out of the area into the frame's header, beside the
        // search field.
        Label(a, "IngredientsTitle", OtherLocalization.ingredients, new Vec2(ColumnLeft, -InventoryScreenAssembly.FrameHeader));
        UiNumberField count = BuildCount(a);
        UiButton craft = Button(a, "CraftBtn", OtherLocalization.Create, ColumnLeft, ButtonsTop, CraftColour);
        UiButton cancel = Button(a, "CancelBtn", OtherLocalization.Cancel, SecondButtonLeft, ButtonsTop, CancelColour);
        UiImage progress = BuildProgress(a, ProgressPosition, ProgressSize);
        // Sets the text source on the caller's tooltip object, so the tooltip passed in should
        // belong to this tab's book and not be shared with one that describes something else.
        recipeTooltip.describe = RecipeTooltipText.For;

        // All references are filled in before the controller is attached to an object at the end,
        // so it never sits in the scene with its parts unset. The content goes in twice, as object
        // and as rectangle.
        var tab = new CraftingUICtrl
        {
            craftBtn = craft,
            cancelBtn = cancel,
            inpCount = count,
            ingredientsAreaRt = ingredients,
            ingredientItemTemplate = IngredientLine(controls, UiFactory.Top),
            craftingProgressImg = progress,
            contentArea = content.gameObject,
            contentTR = content,
            itemToCraftTemplate = RecipeIcon(controls),
            bookViewport = viewport,
            searchField = search,
            recipeTooltip = recipeTooltip,
        };
        craft.onClick.AddListener(tab.OnCraftingSelectedItem);
        cancel.onClick.AddListener(tab.OnCraftingCancelBtn);
        // The same handler hears each change and the end of editing, so it must bear being called
        // twice with one value. Submitting has a handler of its own.
        count.onValueChanged.AddListener(tab.OnInputCount);
        count.onEndEdit.AddListener(tab.OnInputCount);
        count.onSubmit.AddListener(tab.OnCountSubmitted);
        search.onValueChanged.AddListener(tab.OnSearchChanged);
        a.scene.CreateObject("CraftingUI").AddBehaviour(tab);
        return area;
    }

    /// <summary>The plate covers the frame, header included, as the container tab's does.</summary>
    public static void Plate(SceneObject area, string name)
    {
        // The stretched plate is made one header taller and moved up by half of that, so its
        // bottom edge stays put. With a 52 header and a 418 area it is 470 high, moved up 26, and
        // covers y -52 to 418.
        UiRect plate = UiFactory.Stretched(area, name);
        plate.anchoredPosition = new Vec2(0f, -InventoryScreenAssembly.FrameHeader / 2f);
        plate.sizeDelta = new Vec2(0f, InventoryScreenAssembly.FrameHeader);
        InventoryScreenAssembly.Plate(UiFactory.Image(plate, null, InventoryScreenAssembly.PlateColour));
    }

    /// <summary>
    /// Builds the box with its icon and two texts first, then puts the UiTextField on the box and
    /// points it at the texts. The caller binds the change event.
    /// </summary>
    private static UiTextField BuildSearch(SceneObject area, ControlSprites controls)
    {
        UiRect box = UiFactory.Rect(area, "Search", UiFactory.TopLeft, SearchPosition, SearchSize);
        UiImage face = UiFactory.Image(box, null, FieldColour);
        face.cornerRadius = InventoryScreenAssembly.CornerRadius;
        face.outlineWidth = 1f;
        face.outlineColor = InventoryScreenAssembly.PlateOutline;
        // Centred in the height of the box: (38 - 26) / 2 = 6 units above and below.
        UiRect glass = UiFactory.Rect(box.gameObject, "Icon", UiFactory.TopLeft, new Vec2(8f, (SearchSize.y - SearchIconSize) / 2f), new Vec2(SearchIconSize, SearchIconSize));
        UiImage glassImage = UiFactory.Image(glass, controls.searchIcon, InventoryScreenAssembly.FaintText);
        glassImage.preserveAspect = true;
        glassImage.raycastTarget = false;
        // The text starts at x 42, 8 units after the icon's right edge at 34. The width then
        // leaves 10 units free on the right: 408 - 42 - 10 = 356.
        Vec2 textAt = new(SearchIconSize + 16f, 0f);
        Vec2 textSize = new(SearchSize.x - textAt.x - 10f, SearchSize.y);
        UiText typed = UiFactory.Text(UiFactory.Rect(box.gameObject, "Text", UiFactory.TopLeft, textAt, textSize), string.Empty, SearchFontSize,
            InventoryScreenAssembly.TextColour, HorizontalAlignment.Left);
        typed.wrap = false;
        // Markup typed by the player is shown as plain characters instead of being applied as
        // formatting.
        typed.richText = false;
        // The hint takes the same rectangle as the typed text, so both begin at the same place.
        UiRect hintRect = UiFactory.Rect(box.gameObject, "Placeholder", UiFactory.TopLeft, textAt, textSize);
        UiText hint = UiFactory.LocalizedText(hintRect, OtherLocalization.chooseToCraft, SearchFontSize, InventoryScreenAssembly.FaintText);
        hint.horizontalAlignment = HorizontalAlignment.Left;
        hint.wrap = false;
        UiTextField field = box.gameObject.AddBehaviour<UiTextField>();
        field.textComponent = typed;
        field.placeholder = hint;
        return field;
    }

    /// <summary>The window clips the icons; its content is laid out at full size and drawn at <see cref="BookScale"/>.</summary>
    public static (UiRect viewport, UiRect content) BuildBook(SceneObject area)
    {
        UiRect viewport = UiFactory.Rect(area, "RecipeBook", UiFactory.TopLeft, BookPosition, BookSize);
        UiImage back = UiFactory.Image(viewport, null, BookColour);
        back.cornerRadius = InventoryScreenAssembly.CornerRadius;
        // The content starts with no height, as the number of recipes is not known here; its
        // rectangle is handed on to the tab's controller.
        UiRect content = UiFactory.Rect(viewport.gameObject, "Content", UiFactory.TopLeft, Vec2.zero, new Vec2(BookContentWidth, 0f));
        content.localScale = new Vec2(BookScale, BookScale);
        UiScrollArea scroll = viewport.gameObject.AddBehaviour<UiScrollArea>();
        scroll.content = content;
        scroll.horizontal = false;
        // Half an icon step as it appears on screen. BookScale belongs here because the step is in
        // the content's unscaled units: a step of 100 would give 100 × 0.8 / 2 = 40.
        scroll.scrollSensitivity = RecipeBookViews.IconStep * BookScale / 2f;
        return (viewport, content);
    }

    private static UiNumberField BuildCount(SceneObject area)
    {
        UiRect box = UiFactory.Rect(area, "Count", UiFactory.TopLeft, CountPosition, CountSize);
        UiImage face = UiFactory.Image(box, null, FieldColour);
        face.cornerRadius = InventoryScreenAssembly.CornerRadius;
        face.outlineWidth = 1f;
        face.outlineColor = InventoryScreenAssembly.PlateOutline;
        UiText text = UiFactory.Text(UiFactory.Stretched(box.gameObject, "Text"), "0", CountFontSize, InventoryScreenAssembly.TextColour, HorizontalAlignment.Center);
        text.wrap = false;
        UiNumberField field = box.gameObject.AddBehaviour<UiNumberField>();
        field.textComponent = text;
        // Zero is allowed, so handlers of the count must cope with no runs at all. Besides the
        // upper limit, the length of five characters keeps anything above 99999 from being typed.
        field.min = 0;
        field.max = CraftingUICtrl.RunsWithoutIngredients;
        field.maxLength = 5;
        return field;
    }

    /// <summary>A button of the right-hand column, at <paramref name="x"/> and <paramref name="top"/>.</summary>
    public static UiButton Button(SceneObject area, string name, int captionRow, float x, float top, Rgba colour)
    {
        // Only the place and colour vary; the size is fixed, which is what lets SecondButtonLeft
        // line up. The button comes back without listeners, so the caller must add them.
        UiRect rect = UiFactory.Rect(area, name, UiFactory.TopLeft, new Vec2(x, top), ButtonSize);
        UiImage face = UiFactory.Image(rect, null, colour);
        face.cornerRadius = InventoryScreenAssembly.CornerRadius;
        UiFactory.LocalizedText(UiFactory.Stretched(rect.gameObject, "Caption"), captionRow, ButtonFontSize, InventoryScreenAssembly.TextColour);
        return rect.gameObject.AddBehaviour<UiButton>();
    }

    /// <summary>A progress bar, hidden: its holder shows only while there is progress to show; the bar fills from the left.</summary>
    public static UiImage BuildProgress(SceneObject area, Vec2 position, Vec2 size)
    {
        UiRect holder = UiFactory.Rect(area, "Progress", UiFactory.TopLeft, position, size);
        UiImage back = UiFactory.Image(holder, null, ProgressBack);
        // Half the height as radius gives fully round ends: 11 for the 22-high bar.
        back.cornerRadius = size.y / 2f;
        UiRect barRect = UiFactory.Stretched(holder.gameObject, "Bar");
        // On a stretched rectangle a negative size shrinks it, here by 3 units on each side: a 232
        // × 22 holder leaves a 226 × 16 bar.
        barRect.sizeDelta = new Vec2(-6f, -6f);
        UiImage bar = UiFactory.Image(barRect, null, ProgressFill);
        bar.fillMethod = UiFillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        // The holder is switched off, but the bar inside it is returned. To show progress, the
        // bar's parent must be activated; setting the fill alone shows nothing.
        holder.gameObject.SetActive(false);
        return bar;
    }

    public static void Label(SceneObject area, string name, int row, Vec2 at)
    {
        // As tall as the header, so a label placed at minus the header's height fills the header
        // strip exactly.
        UiRect rect = UiFactory.Rect(area, name, UiFactory.TopLeft, at, new Vec2(ColumnWidth, InventoryScreenAssembly.FrameHeader));
        UiText text = UiFactory.LocalizedText(rect, row, LabelFontSize, InventoryScreenAssembly.FaintText);
        text.horizontalAlignment = HorizontalAlignment.Left;
    }

    /// <summary>A recipe icon: the slot face, the item, "x2" in the corner and the highlight of the chosen one.</summary>
    public static ObjectTemplate RecipeIcon(ControlSprites controls)
    {
        // The child names come from ItemToCraftUI's constants, so the template and the behaviour
        // agree on them; a literal here could drift apart.
        ObjectTemplate picture = Picture(ItemToCraftUI.IconPart, IconPicture);
        var count = new ObjectTemplate(ItemToCraftUI.CountPart)
            .With<UiRect>(r =>
            {
                // Anchors and pivot share the corner, so the offset below measures from it: 8
                // units in from the right and 4 up. The 72-wide text then keeps 8 units free on
                // the left too.
                r.anchorMin = r.anchorMax = r.pivot = UiFactory.BottomRight;
                r.anchoredPosition = new Vec2(-8f, -4f);
                r.sizeDelta = new Vec2(IconSize - 16f, 22f);
            })
            .With<UiText>(t =>
            {
                t.fontSize = IconCountFontSize;
                t.color = InventoryScreenAssembly.TextColour;
                t.horizontalAlignment = HorizontalAlignment.Right;
                t.verticalAlignment = VerticalAlignment.Middle;
                t.wrap = false;
            });
        ObjectTemplate highlight = Highlight(ItemToCraftUI.HighlightPart, controls);
        return new ObjectTemplate("RecipeIcon")
            .With<UiRect>(r =>
            {
                // Anchored to the content's corner but pivoted at its centre: a position given to
                // an icon is that of its middle, half an icon (44) from its edges.
                r.anchorMin = r.anchorMax = UiFactory.TopLeft;
                r.pivot = UiFactory.Center;
                r.sizeDelta = new Vec2(IconSize, IconSize);
            })
            .With<UiImage>(img => img.sprite = controls.quickSlotFrame)
            .With<ItemToCraftUI>()
            .WithChild(picture, Vec2.zero)
            .WithChild(count, Vec2.zero)
            .WithChild(highlight, Vec2.zero);
    }

    /// <summary>
    /// An ingredient line: the item on a slot face, red while too few are held, the count held and "(needed)" under it;
    /// placed by <paramref name="pivot"/> (the teleporter's target lines use it too).
    /// </summary>
    public static ObjectTemplate IngredientLine(ControlSprites controls, Vec2 pivot)
    {
        // The 62-wide face hangs from the top middle of the 72-wide line, 5 units in on either
        // side. It holds the missing tint, the picture and the highlight, and takes no clicks
        // itself.
        var face = new ObjectTemplate("Face")
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = r.pivot = UiFactory.Top;
                r.sizeDelta = new Vec2(LineFace, LineFace);
            })
            .With<UiImage>(img =>
            {
                img.sprite = controls.quickSlotFrame;
                img.raycastTarget = false;
            })
            .WithChild(new ObjectTemplate(IngredientItem.MissingPart) { startsActive = false }
                .With<UiRect>(r => r.Stretch())
                .With<UiImage>(img =>
                {
                    img.color = MissingTint;
                    img.cornerRadius = 8f;
                    img.raycastTarget = false;
                }), Vec2.zero)
            .WithChild(Picture(IngredientItem.IconPart, LinePicture), Vec2.zero)
            .WithChild(Highlight(IngredientItem.HighlightPart, controls), Vec2.zero);
        // The line's own image is fully clear: it draws nothing, but gives the button a surface
        // over the whole 72 × 100 line, not just the face.
        return new ObjectTemplate("IngredientLine")
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = UiFactory.TopLeft;
                // Decides which point of the line a position refers to. Both tabs pass the top
                // middle, so their lines are placed by the centre of their upper edge.
                r.pivot = pivot;
                r.sizeDelta = LineSize;
            })
            .With<UiImage>(img => img.color = Rgba.clear)
            .With<IngredientItem>()
            .With(o =>
            {
                // Made for each object, so a click reaches the IngredientItem of its own line.
                // That behaviour must be added before this step, because it is looked up on the
                // object here.
                var button = new UiButton();
                button.onClick.AddListener(o.RequireBehaviour<IngredientItem>().OnClick);
                return button;
            })
            .WithChild(face, Vec2.zero)
            .WithChild(LineText(IngredientItem.HeldPart, LineFace + 2f, 20f, HeldFontSize, InventoryScreenAssembly.TextColour), Vec2.zero)
            .WithChild(LineText(IngredientItem.NeededPart, LineFace + 22f, 16f, NeededFontSize, InventoryScreenAssembly.FaintText), Vec2.zero);
    }

    /// <summary>The item's picture, centred at <paramref name="size"/>; clicks go through it to the slot.</summary>
    public static ObjectTemplate Picture(string name, float size) =>
        new ObjectTemplate(name)
            .With<UiRect>(r => r.sizeDelta = new Vec2(size, size))
            .With<UiImage>(img =>
            {
                // Items of uneven proportions keep their shape inside the square instead of being
                // stretched to fill it.
                img.preserveAspect = true;
                img.raycastTarget = false;
            });

    /// <summary>The frame of the chosen slot, hidden until it is chosen.</summary>
    public static ObjectTemplate Highlight(string name, ControlSprites controls) =>
        new ObjectTemplate(name) { startsActive = false }
            .With<UiRect>(r => r.Stretch())
            .With<UiImage>(img =>
            {
                img.sprite = controls.quickSlotSelection;
                img.color = HighlightColour;
                img.raycastTarget = false;
            });

    private static ObjectTemplate LineText(string name, float top, float height, float fontSize, Rgba colour) =>
        new ObjectTemplate(name)
            .With<UiRect>(r =>
            {
                // Both anchors lie on the line's top edge, from left to right, so the text takes
                // the line's full width and the zero in its size adds nothing. The top offset
                // counts downward: 64 puts the held count just under the 62-high face.
                r.anchorMin = new Vec2(0f, 0f);
                r.anchorMax = new Vec2(1f, 0f);
                r.pivot = UiFactory.Top;
                r.anchoredPosition = new Vec2(0f, top);
                r.sizeDelta = new Vec2(0f, height);
            })
            .With<UiText>(t =>
            {
                t.fontSize = fontSize;
                t.color = colour;
                t.horizontalAlignment = HorizontalAlignment.Center;
                t.verticalAlignment = VerticalAlignment.Middle;
                t.wrap = false;
            });
}
