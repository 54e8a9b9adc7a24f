/*
 * Checks three lookups: the crop a seed grows into, the item gathered from a world object, and the
 * item a fruit tree or crop yields. Each table row makes one static rule call and compares the
 * returned value, so rows do not depend on each other. Bush seeds have two possible crops, chosen
 * by a random number that is either passed in or drawn from RandomSource.Shared. That generator is
 * shared state, so the test that draws from it reseeds it first.
 */
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Noise;

namespace Botworks.Game.Tests.Items;

public class PlantingAndYieldRulesTests
{
    /// <summary>
    /// The bush rows pin the boundary: 0.51 gives the grassland variant, while exactly 0.5 and 0
    /// give the jungle one, so the choice is strictly "above 0.5". Apple and NOONE are no seeds and
    /// fall back to Crops_Carrot instead of failing.
    /// </summary>
    [Theory]
    [InlineData(ItemID.SeedsCarrot, 0.9f, ObjectID.Crops_Carrot)]
    [InlineData(ItemID.SeedsTomato, 0.9f, ObjectID.Crops_Tomato)]
    [InlineData(ItemID.SeedsCorn, 0.9f, ObjectID.Crops_Corn)]
    [InlineData(ItemID.SeedsWatermelon, 0.9f, ObjectID.Crops_Watermelon)]
    [InlineData(ItemID.SeedsBeet, 0.9f, ObjectID.Crops_Beet)]
    [InlineData(ItemID.SeedsRedBerries, 0.9f, ObjectID.Crops_RedBerries)]
    [InlineData(ItemID.SeedsBlueBerries, 0.9f, ObjectID.Crops_BlueBerries)]
    [InlineData(ItemID.SeedsBushes, 0.51f, ObjectID.Crops_BushesGrassland)]
    [InlineData(ItemID.SeedsBushes, 0.5f, ObjectID.Crops_BushesJungle)]
    [InlineData(ItemID.SeedsBushes, 0f, ObjectID.Crops_BushesJungle)]
    [InlineData(ItemID.Apple, 0.9f, ObjectID.Crops_Carrot)]
    [InlineData(ItemID.NOONE, 0.9f, ObjectID.Crops_Carrot)]
    public void Seeds_grow_into_their_crop_and_anything_else_into_carrots(ItemID seed, float random01, ObjectID crop) =>
        Assert.Equal(crop, PlantingRules.SeedsToObjectID(seed, random01));

    [Fact]
    public void Bush_seeds_draw_both_variants_and_other_seeds_draw_nothing()
    {
        // A fixed seed makes the 200 draws the same on each run, so seeing both variants does not
        // depend on luck.
        RandomSource.Shared.Reseed(7);
        ObjectID[] bushes = Enumerable.Range(0, 200).Select(_ => PlantingRules.SeedsToObjectID(ItemID.SeedsBushes)).ToArray();
        // Distinct leaves one entry per variant and Order sorts them by enum value, so the
        // expected array has to list them in enum order, not in the order drawn.
        Assert.Equal(new[] { ObjectID.Crops_BushesGrassland, ObjectID.Crops_BushesJungle }, bushes.Distinct().Order());

        RandomSource.Shared.Reseed(7);
        // A separate generator with the same seed tells which number the shared one must hand out
        // next, without advancing it.
        uint expectedNext = new RandomSource(7).NextUInt();
        Assert.Equal(ObjectID.Crops_Corn, PlantingRules.SeedsToObjectID(ItemID.SeedsCorn));
        // Had the corn lookup drawn a number, the shared generator would now return its second
        // value and differ from the prediction.
        Assert.Equal(expectedNext, RandomSource.Shared.NextUInt());
    }

    /// <summary>
    /// Many objects share one item, such as the four stone kinds that all give StoneRes. Carrot and
    /// blue berry crops give NOONE here because their produce comes from the crop lookup. The
    /// values -1 and lenght must also return NOONE rather than throw.
    /// </summary>
    [Theory]
    [InlineData(ObjectID.SandBlockDesert, ItemID.SandRes)]
    [InlineData(ObjectID.SandBlock, ItemID.SandWithStonesRes)]
    [InlineData(ObjectID.GroundBlockJungle, ItemID.GroundWithKorniRes)]
    [InlineData(ObjectID.GroundBlockGrassland, ItemID.GroundWithKorniRes)]
    [InlineData(ObjectID.GroundBlockTundra, ItemID.GroundWithKorniRes)]
    [InlineData(ObjectID.GrasslandTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.TundraTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.JungleTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.DesertTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.OrangeTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.AppleTree, ItemID.WoodLogDryRes)]
    [InlineData(ObjectID.DesertCactus, ItemID.CactusLogDryRes)]
    [InlineData(ObjectID.DesertPalm, ItemID.PalmWoodLogDryRes)]
    [InlineData(ObjectID.JunglePalm, ItemID.PalmWoodLogDryRes)]
    [InlineData(ObjectID.CocoPalm, ItemID.PalmWoodLogDryRes)]
    [InlineData(ObjectID.DesertQuarz, ItemID.Quarz)]
    [InlineData(ObjectID.DesertStone, ItemID.StoneRes)]
    [InlineData(ObjectID.GrasslandStone, ItemID.StoneRes)]
    [InlineData(ObjectID.JungleStone, ItemID.StoneRes)]
    [InlineData(ObjectID.TundraStone, ItemID.StoneRes)]
    [InlineData(ObjectID.JungleBushes, ItemID.SticksDryRes)]
    [InlineData(ObjectID.GrasslandBushes, ItemID.SticksDryRes)]
    [InlineData(ObjectID.TundraBushes, ItemID.SticksDryRes)]
    [InlineData(ObjectID.DesertBushes, ItemID.SticksDryRes)]
    [InlineData(ObjectID.Crops_BushesGrassland, ItemID.SticksDryRes)]
    [InlineData(ObjectID.Crops_BushesJungle, ItemID.SticksDryRes)]
    [InlineData(ObjectID.JungleBambuk, ItemID.BambukRes)]
    [InlineData(ObjectID.OreGold, ItemID.OreGold)]
    [InlineData(ObjectID.OreAluminium, ItemID.OreAluminium)]
    [InlineData(ObjectID.OreIron, ItemID.OreIron)]
    [InlineData(ObjectID.OreCooper, ItemID.OreCooper)]
    [InlineData(ObjectID.OreCoal, ItemID.OreCoalUnclean)]
    [InlineData(ObjectID.Lilypad, ItemID.NOONE)]
    [InlineData(ObjectID.GrasslandGrass, ItemID.NOONE)]
    [InlineData(ObjectID.Crops_Carrot, ItemID.NOONE)]
    [InlineData(ObjectID.Crops_BlueBerries, ItemID.NOONE)]
    [InlineData((ObjectID)(-1), ItemID.NOONE)]
    [InlineData(ObjectID.lenght, ItemID.NOONE)]
    public void Gathering_table(ObjectID obj, ItemID item) =>
        Assert.Equal(item, ObjectYieldRules.getGatheringItemID_FromObjectID(obj));

    /// <summary>
    /// An object can appear in both tables: CocoPalm gives PalmWoodLogDryRes when gathered and
    /// Cocos as its crop. Crops_BushesGrassland is the reverse of a carrot, with sticks from
    /// gathering and nothing here.
    /// </summary>
    [Theory]
    [InlineData(ObjectID.JunglePalm, ItemID.NOONE)]
    [InlineData(ObjectID.CocoPalm, ItemID.Cocos)]
    [InlineData(ObjectID.OrangeTree, ItemID.Orange)]
    [InlineData(ObjectID.AppleTree, ItemID.Apple)]
    [InlineData(ObjectID.Crops_Carrot, ItemID.Carrot)]
    [InlineData(ObjectID.Crops_Tomato, ItemID.Tomato)]
    [InlineData(ObjectID.Crops_Corn, ItemID.Corn)]
    [InlineData(ObjectID.Crops_Watermelon, ItemID.Watermelon)]
    [InlineData(ObjectID.Crops_Beet, ItemID.Beet)]
    [InlineData(ObjectID.Crops_RedBerries, ItemID.BerriesRed)]
    [InlineData(ObjectID.Crops_BlueBerries, ItemID.BerriesBlue)]
    [InlineData(ObjectID.Crops_BushesGrassland, ItemID.NOONE)]
    [InlineData(ObjectID.GrasslandTree, ItemID.NOONE)]
    [InlineData((ObjectID)(-1), ItemID.NOONE)]
    [InlineData((ObjectID)99, ItemID.NOONE)]
    public void Crop_table(ObjectID obj, ItemID item) =>
        Assert.Equal(item, ObjectYieldRules.getCropsItemID_FromObjectID(obj));
}
