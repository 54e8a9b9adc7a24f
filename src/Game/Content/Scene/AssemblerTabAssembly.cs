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
/// The assembler tab in its area of the inventory frame, laid out as the crafting tab without its search and its
/// count: the recipe book on the left, and on the right the ingredient lines (what the machine holds of what a
/// batch needs), start and stop, and the progress of the batch. Its controller sits on an object of its own.
/// </summary>
public static class AssemblerTabAssembly
{
    // Canvas units inside the area (680 × 418 under the frame's 52 header), y down.
    private const float ButtonsTop = 132f;
    private static readonly Vec2 ProgressPosition = new(CraftingTabAssembly.ColumnLeft + 4f, 202f);
    private static readonly Vec2 ProgressSize = new(CraftingTabAssembly.ColumnWidth - 8f, 22f);

    /// <summary>Fills <paramref name="area"/> with the tab and returns it; <paramref name="recipeTooltip"/> becomes the book's.</summary>
    public static UiRect Build(UiRect area, ItemTooltip recipeTooltip)
    {
        ControlSprites controls = ArtLibrary.controls;
        SceneObject a = area.gameObject;
        CraftingTabAssembly.Plate(a, "AssemblerPlate");
        (UiRect viewport, UiRect content) = CraftingTabAssembly.BuildBook(a);
        UiRect ingredients = UiFactory.Rect(a, "Ingredients", UiFactory.TopLeft, CraftingTabAssembly.IngredientsPosition, CraftingTabAssembly.IngredientsSize);
        CraftingTabAssembly.Label(a, "IngredientsTitle", OtherLocalization.ingredients,
            new Vec2(CraftingTabAssembly.ColumnLeft, -InventoryScreenAssembly.FrameHeader));
        UiButton start = CraftingTabAssembly.Button(a, "StartBtn", OtherLocalization.Start, CraftingTabAssembly.ColumnLeft, ButtonsTop,
            CraftingTabAssembly.CraftColour);
        UiButton stop = CraftingTabAssembly.Button(a, "StopBtn", OtherLocalization.Stop, CraftingTabAssembly.SecondButtonLeft, ButtonsTop,
            CraftingTabAssembly.CancelColour);
        UiImage progress = CraftingTabAssembly.BuildProgress(a, ProgressPosition, ProgressSize);
        recipeTooltip.describe = RecipeTooltipText.For;

        var tab = new AssemblingUICtrl
        {
            craftBtn = start,
            cancelBtn = stop,
            ingredientsAreaRt = ingredients,
            ingredientItemTemplate = CraftingTabAssembly.IngredientLine(controls, UiFactory.Top),
            craftingProgressImg = progress,
            contentArea = content.gameObject,
            contentTR = content,
            itemToCraftTemplate = CraftingTabAssembly.RecipeIcon(controls),
            bookViewport = viewport,
            recipeTooltip = recipeTooltip,
        };
        start.onClick.AddListener(tab.OnStartMachine);
        stop.onClick.AddListener(tab.OnStopMachine);
        a.scene.CreateObject("AssemblingUI").AddBehaviour(tab);
        return area;
    }
}
