/*
 * Starts a three-run crafting job at a terminal, removes the terminal by dismantling or by
 * destruction, and checks that the three OreCooper taken for the job end up in the player's
 * inventory or in the garbage left on the block.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Player;
using Botworks.Game.Tests.Player;
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Crafting;

/// <summary>A terminal that goes in the middle of a job: what the job took from the player is not lost.</summary>
public sealed class TerminalRemovalTests
{
    private static readonly Vec2 Spot = new(1.8f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ingredients_of_the_runs_not_done_go_back_when_taken_apart_and_into_the_garbage_when_destroyed(bool destroyed)
    {
        using var world = new SelectionWorld();
        world.Spawn(Vec2.zero);
        BuildigInfoCtrl building = GeneratorCtrl.CreateBuildingAtHitByItemID(world.world.BlockAt(Spot), ItemID.CraftTerminalTier1, 0);
        world.world.Frames(1);
        CraftingTerminalCtrl terminal = building.GetBehaviour<CraftingTerminalCtrl>()!;
        world.inventory.TryToAddItemByItemID(ItemID.OreCooper, 3, true);
        terminal.recipe = new CraftingRecipeItem(ItemID.Wires);
        terminal.countToCraft = 3;
        // Setting this takes the ingredients from the player, so the recipe and the count must be
        // set first; three runs use up all three OreCooper.
        terminal.crafting = true;
        Assert.Equal(0, world.Count(ItemID.OreCooper));
        Assert.True(BuildingDismantler.HasRoomFor(building, world.inventory));

        if (destroyed)
        {
            building.health = 0;
            building.CheckHealth(true, true, false);
        }
        else
        {
            BuildingDismantler.Dismantle(building, world.inventory, world.finder);
        }
        world.world.Frames(1);

        // The variable still holds its reference, so this relies on the type's own == treating a
        // destroyed object as null; Assert.Null would not use that operator.
        Assert.True(building == null);
        BuildigInfoCtrl? garbage = world.world.BlockAt(Spot).buildingOnMe?.GetBehaviour<BuildigInfoCtrl>();
        Assert.Equal(destroyed ? 0 : 3, world.Count(ItemID.OreCooper));
        Assert.Equal(destroyed ? 3 : 0, garbage == null ? 0 : garbage.myItemsContainer!.GetTotalCountOfItem(ItemID.OreCooper));
    }
}
