/*
 * Pins the numbers behind the game's enums and the rows of the interface texts. Reflection checks
 * that whole enums run from zero without gaps, and single cases fix the members whose exact value
 * matters. The markers "lenght" and "NOONE" are left out of the runs by RealMemberValues and are
 * checked by themselves.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.Tests.Foundation;

// Saves, per-item tables and range tests read these numbers, so a moved member breaks old worlds.
public class IdentifierValueTests
{
    /// <summary>
    /// The number is the value of "lenght", one more than the last real member: Leaves is 128, so
    /// ItemID has 129. A new member means a new number here.
    /// </summary>
    public static TheoryData<Type, int> CountedEnums => new()
    {
        { typeof(ItemID), 129 },
        { typeof(ObjectID), 44 },
        { typeof(BiomID), 7 },
        { typeof(ElectricItemTypeID), 17 },
        { typeof(ToolID), 5 },
        { typeof(TeleporterIndexType), 2 },
        { typeof(TeleporterQuestID), 7 },
    };

    [Theory]
    [MemberData(nameof(CountedEnums))]
    public void Lenght_counts_the_real_members_numbered_from_zero_without_gaps(Type enumType, int expectedLenght)
    {
        int[] values = RealMemberValues(enumType);

        Assert.Equal(expectedLenght, Convert.ToInt32(Enum.Parse(enumType, "lenght")));
        // Enum.GetValues returns the values in ascending order and repeats shared ones, so a gap
        // shows up here and so does a number used twice.
        Assert.Equal(Enumerable.Range(0, expectedLenght), values);
    }

    [Theory]
    [InlineData(typeof(TipID), 17)]
    [InlineData(typeof(GlobalObjectType), 12)]
    [InlineData(typeof(ElectricStatusType), 3)]
    [InlineData(typeof(EnemyAnimationType), 2)]
    [InlineData(typeof(GameStateType), 2)]
    [InlineData(typeof(TabIndex), 7)]
    public void Enums_without_lenght_are_numbered_from_zero_without_gaps(Type enumType, int memberCount)
    {
        // An enum that gains a "lenght" fails here and belongs in the table above, where that
        // value is checked too.
        Assert.DoesNotContain("lenght", Enum.GetNames(enumType));
        Assert.Equal(Enumerable.Range(0, memberCount), RealMemberValues(enumType));
    }

    [Theory]
    [InlineData(typeof(ItemID), true)]
    [InlineData(typeof(ObjectID), false)]
    [InlineData(typeof(GlobalObjectType), true)]
    [InlineData(typeof(ItemOnMouseFromType), true)]
    [InlineData(typeof(FeedItemFromType), true)]
    [InlineData(typeof(TeleporterQuestID), true)]
    [InlineData(typeof(BiomID), false)]
    public void NOONE_is_minus_one_where_it_exists(Type enumType, bool hasNoone)
    {
        // Checked both ways, so a NOONE added to an enum that has none fails as well.
        Assert.Equal(hasNoone, Enum.IsDefined(enumType, "NOONE"));
        if (hasNoone)
            Assert.Equal(-1, Convert.ToInt32(Enum.Parse(enumType, "NOONE")));
    }

    // Members whose numbers other rules compute with (plate = ingot + 6, range tests, crop bounds).
    [Theory]
    [InlineData(ItemID.Apple, 0)]
    [InlineData(ItemID.SandRes, 20)]
    [InlineData(ItemID.OreCooper, 36)]
    [InlineData(ItemID.OreCoalUnclean, 43)]
    [InlineData(ItemID.PomidorCuted, 60)]
    [InlineData(ItemID.IronIngot, 61)]
    [InlineData(ItemID.GoldIngot, 64)]
    [InlineData(ItemID.AssemblingMachineT1, 65)]
    [InlineData(ItemID.IronPlate, 67)]
    [InlineData(ItemID.GoldPlate, 70)]
    [InlineData(ItemID.PlasmaCell, 86)]
    [InlineData(ItemID.SeedsCarrot, 112)]
    [InlineData(ItemID.SeedsBushes, 127)]
    [InlineData(ItemID.Leaves, 128)]
    public void Item_values_are_fixed(ItemID id, int value) => Assert.Equal(value, (int)id);

    [Theory]
    [InlineData(ObjectID.SandBlockDesert, 0)]
    [InlineData(ObjectID.GroundBlockTundra, 4)]
    [InlineData(ObjectID.CocoPalm, 22)]
    [InlineData(ObjectID.OreCoal, 34)]
    [InlineData(ObjectID.Crops_Carrot, 35)]
    [InlineData(ObjectID.Crops_BlueBerries, 41)]
    [InlineData(ObjectID.Crops_BushesJungle, 43)]
    public void Object_values_are_fixed(ObjectID id, int value) => Assert.Equal(value, (int)id);

    [Fact]
    public void Interface_text_rows_are_numbered_in_list_order()
    {
        // Each public field must be an integer constant, since its literal is read and cast. The
        // rows are not sorted before the comparison, so a constant out of its place in the list
        // fails. 82 rows end at 81.
        int[] rows = typeof(OtherLocalization).GetFields()
            .Select(field => (int)field.GetRawConstantValue()!)
            .ToArray();

        Assert.Equal(Enumerable.Range(0, 82), rows);
        Assert.Equal(0, OtherLocalization.desertSandBlock);
        Assert.Equal(40, OtherLocalization.HUB);
        Assert.Equal(81, OtherLocalization.ingredients);
    }

    /// <summary>
    /// Drops the two markers by name, since -1 or the closing count would otherwise break the run
    /// from zero.
    /// </summary>
    private static int[] RealMemberValues(Type enumType) =>
        Enum.GetValues(enumType).Cast<object>()
            .Where(member => member.ToString() is not ("lenght" or "NOONE"))
            .Select(Convert.ToInt32)
            .ToArray();
}
