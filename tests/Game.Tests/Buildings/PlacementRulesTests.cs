/*
 * Checks the two pure placement functions by calling them with plain values, with no world or
 * scene. PlacementRules.Judge gets the object that stands on a block, its spriteID and the
 * selected item, and answers with a verdict. GhostVariants.Choose returns the variant a ghost
 * takes and moves the waiting position through its ref argument, so its tests look at both
 * results. Its bool argument separates the two uses: false for a fresh ghost, true for stepping to
 * the next variant.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Buildings;

/// <summary>The pure rules of placement: what may stand on which object, and which variant a new ghost takes.</summary>
public sealed class PlacementRulesTests
{
    /// <summary>
    /// For crops the verdict also depends on spriteID: the same harvester is refused on carrots at
    /// 1 and accepted on blueberries at 2. ClearsObject differs from Free in that the object has to
    /// go before the item can stand there.
    /// </summary>
    [Theory]
    [InlineData(ObjectID.SandBlock, 0, ItemID.GroundSandDrill_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.GroundBlockTundra, 0, ItemID.ChestTier1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.JunglePalm, 0, ItemID.WoodCuter_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.GrasslandTree, 0, ItemID.StoneDrill_T1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.DesertCactus, 0, ItemID.CactusHarvester_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.DesertQuarz, 0, ItemID.OreDrillTier1, PlacementVerdict.Free)]
    [InlineData(ObjectID.OreCoal, 0, ItemID.OreDrillTier1, PlacementVerdict.Free)]
    [InlineData(ObjectID.OreIron, 0, ItemID.StoneDrill_T1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.TundraStone, 0, ItemID.StoneDrill_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.Crops_BushesJungle, 2, ItemID.BushesHarvester_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.Crops_BushesJungle, 2, ItemID.VegetableAndFruitHarvester_T1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.AppleTree, 0, ItemID.FruitOnTreeHarvester_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.AppleTree, 0, ItemID.WoodCuter_T1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.Lilypad, 0, ItemID.ConveyorBeltTier1, PlacementVerdict.ClearsObject)]
    [InlineData(ObjectID.DesertGrass, 0, ItemID.SeedsCorn, PlacementVerdict.ClearsObject)]
    [InlineData(ObjectID.Crops_BlueBerries, 2, ItemID.VegetableAndFruitHarvester_T1, PlacementVerdict.Free)]
    [InlineData(ObjectID.Crops_Carrot, 1, ItemID.VegetableAndFruitHarvester_T1, PlacementVerdict.Refused)]
    [InlineData(ObjectID.Crops_Carrot, 2, ItemID.SeedsCarrot, PlacementVerdict.Refused)]
    [InlineData(ObjectID.JungleBambuk, 0, ItemID.WoodCuter_T1, PlacementVerdict.Refused)]
    public void An_object_lets_only_its_own_extractor_stand_on_it_and_grass_is_cleared(
        ObjectID standing, int spriteID, ItemID selected, PlacementVerdict verdict) =>
        Assert.Equal(verdict, PlacementRules.Judge(standing, spriteID, selected));

    // Straight belts keep their direction and move on by one block; turn pieces fold onto the straight piece of their exit.
    [Theory]
    [InlineData(0, 0, -0.9f, -0.64f)]
    [InlineData(3, 3, 0.9f, -0.64f)]
    [InlineData(4, 2, 0.9f, 0.64f)]
    [InlineData(9, 2, 0.9f, 0.64f)]
    [InlineData(5, 1, -0.9f, 0.64f)]
    [InlineData(8, 1, -0.9f, 0.64f)]
    [InlineData(6, 0, -0.9f, -0.64f)]
    [InlineData(11, 0, -0.9f, -0.64f)]
    [InlineData(7, 3, 0.9f, -0.64f)]
    [InlineData(10, 3, 0.9f, -0.64f)]
    [InlineData(12, 12, 0f, 0f)]
    public void A_fresh_belt_ghost_moves_one_block_on_in_its_running_direction(int current, int chosen, float dx, float dy)
    {
        // Starting from zero makes the position after the call equal to the step itself. Variant
        // 12 keeps both its number and its place.
        Vec2 at = Vec2.zero;

        byte variant = GhostVariants.Choose(ItemID.ConveyorBeltTier1, (byte)current, 13, false, ref at);

        Assert.Equal(chosen, variant);
        Assert.Equal(new Vec2(dx, dy), at);
    }

    /// <summary>
    /// Most rows wrap at the variant count, as 11 of 12 goes to 0. The underground belt has 8
    /// variants but wraps after 3, so a plain (current + 1) % variants would wrongly give 4.
    /// </summary>
    [Theory]
    [InlineData(ItemID.ConveyorBeltTier1, 11, 12, 0)]
    [InlineData(ItemID.ConveyorBeltTier1, 3, 12, 4)]
    [InlineData(ItemID.UndergConveyorTier1, 3, 8, 0)]
    [InlineData(ItemID.CleanerTier1, 3, 4, 0)]
    [InlineData(ItemID.CleanerTier1, 1, 4, 2)]
    [InlineData(ItemID.ChestTier1, 0, 1, 0)]
    public void The_next_variant_steps_on_and_wraps(ItemID item, int current, int variants, int next)
    {
        // Stepping to the next variant must leave the ghost where it is, and a position other than
        // zero shows a reset as well as a move.
        Vec2 at = new(3f, 4f);

        Assert.Equal(next, GhostVariants.Choose(item, (byte)current, variants, true, ref at));
        Assert.Equal(new Vec2(3f, 4f), at);
    }
}
