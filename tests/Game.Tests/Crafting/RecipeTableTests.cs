/*
 * Checks the recipe table and the recipe objects made from it. CraftingRecipeItem turns an item
 * into a recipe with its own ingredient stacks, falling back to a default when the table has no
 * row, while RecipeTable.rows and RowOf give the raw rows. The last test ties the table to
 * QuestRewards, so adding a row or a reward means adjusting the counts here too.
 */
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Crafting;

public class RecipeTableTests
{
    // What one run makes, takes and how long it lasts, ingredients in the order a run takes them.
    [Theory]
    [InlineData(ItemID.Wires, 2, 0.8f, "OreCooper:1")]
    [InlineData(ItemID.PlasmaCell, 10, 1.2f, "IonisatorOfOxigen:1")]
    [InlineData(ItemID.HealerRobot, 1, 3.2f, "Wires:40 OreAluminiumClean:15 OreGoldClean:10")]
    [InlineData(ItemID.BioGeneratorTier1, 1, 8f, "OreIron:10 Wires:8 ElectricStolbTier1:1")]
    [InlineData(ItemID.OreDrillTier1, 1, 5f, "OreIron:24 ElectricStolbTier1:1")]
    [InlineData(ItemID.AntiradiationContainer, 1, 5.34f, "AluminiumPlate:8 IronScrews:24 AntiRadiationFieldGenerator:1")]
    [InlineData(ItemID.SeedsBushes, 1, 6.5f, "Leaves:10 GroundRes:5")]
    // No row: nothing to take, one item in one second.
    [InlineData(ItemID.CapsuleTier1, 1, 1f, "")]
    [InlineData(ItemID.Leaves, 1, 1f, "")]
    public void A_recipe_is_made_from_its_item_alone(ItemID item, int perRun, float seconds, string ingredients)
    {
        var recipe = new CraftingRecipeItem(item);

        Assert.Equal(item, recipe.producedItemID);
        Assert.Equal(perRun, recipe.countToProduce);
        Assert.Equal(seconds, recipe.timeToProduce);
        // Written as id:count in list order, so swapped ingredients fail; an item without a row
        // gives an empty text.
        Assert.Equal(ingredients, string.Join(" ", recipe.ingredients.Select(i => $"{i.id}:{i.count}")));
        Assert.All(recipe.ingredients, i => Assert.Equal(FeedItemFromType.NOONE, i.fromType));
    }

    [Fact]
    public void Each_recipe_owns_its_ingredients()
    {
        var first = new CraftingRecipeItem(ItemID.Wires);
        // Were the stacks shared with the table or between recipes, the next Wires recipe would
        // ask for 99 instead of 1.
        first.ingredients[0].count = 99;

        Assert.Equal(1, new CraftingRecipeItem(ItemID.Wires).ingredients[0].count);
    }

    [Fact]
    public void Fifty_nine_items_have_a_recipe_each_and_every_ingredient_a_real_count()
    {
        IReadOnlyList<RecipeRow> rows = RecipeTable.rows;

        Assert.Equal(59, rows.Count);
        // As many distinct products as rows means that no item has two recipes.
        Assert.Equal(59, rows.Select(r => r.produced).Distinct().Count());
        Assert.All(rows, r => Assert.InRange(r.ingredients.Count, 1, 3));
        // NOONE and lenght are the bounds of the enum and not items, so both are excluded.
        Assert.All(rows.SelectMany(r => r.ingredients), i => Assert.True(i.count > 0 && i.item is > ItemID.NOONE and < ItemID.lenght));
        Assert.All(rows, r => Assert.True(r.timeToProduce > 0f, r.produced.ToString()));
    }

    [Fact]
    public void The_relations_the_table_fixes_hold()
    {
        // Joins the ingredient pairs as text, so equal results mean the same items, counts and
        // order. The item must have a row.
        static string Takes(ItemID item) => string.Join(" ", RecipeTable.RowOf(item)!.ingredients);

        Assert.Equal(Takes(ItemID.SpliterTier1), Takes(ItemID.MergerTier1));
        Assert.Equal(Takes(ItemID.StoneDrill_T1), Takes(ItemID.GroundSandDrill_T1));
        // The two drills take the same ingredients and differ in time.
        Assert.Equal((5.6f, 6.4f), (RecipeTable.RowOf(ItemID.StoneDrill_T1)!.timeToProduce, RecipeTable.RowOf(ItemID.GroundSandDrill_T1)!.timeToProduce));
        Assert.Contains((1, ItemID.SawMachineTier1), RecipeTable.RowOf(ItemID.WoodCuter_T1)!.ingredients);
        Assert.Contains((20, ItemID.PlasmaCell), RecipeTable.RowOf(ItemID.IronDrill)!.ingredients);
        // Where keeps the table's order, so this fixes the relative order of these four rows and
        // also that no other row makes more than one item a run.
        Assert.Equal(
            new[] { (ItemID.Wires, 2), (ItemID.PlasmaCell, 10), (ItemID.IronCutterBlades, 2), (ItemID.IronScrews, 4) },
            RecipeTable.rows.Where(r => r.countToProduce > 1).Select(r => (r.produced, r.countToProduce)).ToArray());
    }

    [Fact]
    public void The_book_can_hold_every_recipe_but_the_seven_no_quest_unlocks()
    {
        // The range ends before lenght, so it covers the seven quests: 5 starting recipes and 47
        // rewards.
        ItemID[] unlockable = QuestRewards.startingRecipes
            .Concat(Enumerable.Range(0, (int)TeleporterQuestID.lenght).SelectMany(q => QuestRewards.Of((TeleporterQuestID)q)))
            .ToArray();
        ItemID[] never = RecipeTable.rows.Select(r => r.produced).Except(unlockable).ToArray();

        Assert.Equal(52, unlockable.Length);
        // No recipe may be unlocked twice, neither by two quests nor by a quest and the starting
        // set.
        Assert.Equal(52, unlockable.Distinct().Count());
        Assert.All(unlockable, item => Assert.NotNull(RecipeTable.RowOf(item)));
        // 59 rows less 52 unlockable leave these seven. Both sides are sorted because their order
        // does not matter.
        Assert.Equal(
            new[]
            {
                ItemID.TeleporterTier1, ItemID.IronCookingPot, ItemID.AluminiumCookingPot, ItemID.IronFryingPan,
                ItemID.AluminiumSpoon, ItemID.IronKnife, ItemID.AluminiumFork,
            }.Order(), never.Order());
    }
}
