using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The quest tree: its panel where the inventory frame lies, beside the item description (a plate with the title
/// over a window that scrolls both ways onto the stages, drawn at seven tenths so the first stages fit across), the
/// stage bar template, and its button under the scanner in the left column. Call after the inventory screen exists: the button's icon
/// is the inventory's quest-tree button icon.
/// </summary>
public static class QuestTreeAssembly
{
    // Canvas units of the 1280 × 720 reference, y down.
    private static readonly Vec2 PanelPosition = new(120f, 136f);
    private static readonly Vec2 PanelSize = new(680f, 490f);
    private static readonly Vec2 ButtonPosition = new(20f, 256f);
    private static readonly Vec2 ButtonSize = new(88f, 88f);
    private const float TitleHeight = 48f;
    private const float Padding = 10f;
    private const float ContentScale = 0.7f;
    private const float SeparatorHeight = 40f;
    private const float TitleFontSize = 24f;
    private const float SeparatorFontSize = 26f;

    private static readonly Rgba WindowColour = new(0.07f, 0.09f, 0.12f, 1f);
    public static readonly Rgba CurrentStageColor = new(0.86f, 0.62f, 0.16f, 1f);
    public static readonly Rgba CompletedColor = new(0.22f, 0.58f, 0.34f, 1f);
    public static readonly Rgba StillClosedColor = new(0.3f, 0.33f, 0.38f, 1f);
    public static readonly Rgba UnderDevelopmentColor = new(0.42f, 0.3f, 0.6f, 1f);

    public static DevelopmentCtrl Build(SceneObject canvas, InventoryCtrl inventory)
    {
        ControlSprites controls = ArtLibrary.controls;
        UiRect panel = InventoryScreenAssembly.Centred(canvas, "DevelopmentArea", PanelPosition, PanelSize);
        InventoryScreenAssembly.Plate(UiFactory.Image(panel, null, InventoryScreenAssembly.PlateColour));
        UiRect title = UiFactory.Rect(panel.gameObject, "Title", UiFactory.TopLeft, new Vec2(Padding, 0f), new Vec2(PanelSize.x - 2f * Padding, TitleHeight));
        UiFactory.LocalizedText(title, OtherLocalization.QuestTree, TitleFontSize, InventoryScreenAssembly.TextColour);
        UiRect content = BuildWindow(panel.gameObject);

        var tree = new DevelopmentCtrl
        {
            developmentArea = panel,
            sprDev = controls.sprDev,
            sprBack = controls.sprDevBack,
            currentStageColor = CurrentStageColor,
            completedColor = CompletedColor,
            stillClosedColor = StillClosedColor,
            underDevelopmentColor = UnderDevelopmentColor,
            rewardIconTemplate = TeleporterTabAssembly.RewardIcon(controls),
            ingredientItemTemplate = CraftingTabAssembly.IngredientLine(controls, UiFactory.TopLeft),
            objectsContainer = content.gameObject,
            contentSeparator = Separator(),
        };
        canvas.scene.CreateObject("Development").AddBehaviour(tree);
        inventory.developBtnIcon = BuildButton(canvas, tree, controls);
        return tree;
    }

    /// <summary>The window clips the stages; its content is laid out at full size and drawn at <see cref="ContentScale"/>.</summary>
    private static UiRect BuildWindow(SceneObject panel)
    {
        Vec2 size = new(PanelSize.x - 2f * Padding, PanelSize.y - TitleHeight - Padding);
        UiRect viewport = UiFactory.Rect(panel, "Stages", UiFactory.TopLeft, new Vec2(Padding, TitleHeight), size);
        UiImage back = UiFactory.Image(viewport, null, WindowColour);
        back.cornerRadius = InventoryScreenAssembly.CornerRadius;
        UiRect content = UiFactory.Rect(viewport.gameObject, "Content", UiFactory.TopLeft, Vec2.zero, Vec2.zero);
        content.localScale = new Vec2(ContentScale, ContentScale);
        UiScrollArea scroll = viewport.gameObject.AddBehaviour<UiScrollArea>();
        scroll.content = content;
        scroll.scrollSensitivity = 60f;
        return content;
    }

    /// <summary>A stage's bar; the tree gives it its colour, its width and its words.</summary>
    private static ObjectTemplate Separator() => new ObjectTemplate("StageBar")
        .With<UiRect>(r =>
        {
            r.anchorMin = r.anchorMax = r.pivot = UiFactory.TopLeft;
            r.sizeDelta = new Vec2(0f, SeparatorHeight);
        })
        .With<UiImage>(img => img.raycastTarget = false)
        .WithChild(new ObjectTemplate("Text")
            .With<UiRect>(r =>
            {
                r.Stretch();
                r.anchoredPosition = new Vec2(16f, 0f);
            })
            .With<UiText>(t =>
            {
                t.fontSize = SeparatorFontSize;
                t.color = InventoryScreenAssembly.TextColour;
                t.horizontalAlignment = HorizontalAlignment.Left;
                t.verticalAlignment = VerticalAlignment.Middle;
                t.wrap = false;
            }), Vec2.zero);

    /// <summary>Opens and closes the tree; it shows the tree while closed and a way back while open.</summary>
    private static UiImage BuildButton(SceneObject canvas, DevelopmentCtrl tree, ControlSprites controls)
    {
        UiRect rect = UiFactory.Rect(canvas, "QuestTreeButton", UiFactory.TopLeft, ButtonPosition, ButtonSize);
        UiImage icon = UiFactory.Image(rect, controls.sprDev, Rgba.white);
        rect.gameObject.AddBehaviour<UiButton>().onClick.AddListener(tree.OnBtnShowOrHideDevelopment);
        UiFactory.KeyHint(rect.gameObject, KeyAction.QuestTree);
        return icon;
    }
}
