/*
 * Checks the four anchor positions around the world's centre: FillCorners lays them out from the
 * usable chunk size and a divisor, and Rotate copies them into another array shifted by a number
 * of quarter turns. The tests use plain arrays and need no scene.
 */
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.World;

public class WorldAnchorsTests
{
    private const float Wc = 97.2f, Hc = 58.88f;

    /// <summary>
    /// The factor is what the divisor must amount to: for biomes 97.2 × 1.25 = 121.5 across and
    /// 58.88 × 1.25 = 73.6 up.
    /// </summary>
    [Theory]
    [InlineData(WorldAnchors.BiomeDivisor, 1.25f)]
    [InlineData(WorldAnchors.OreDivisor, 4f / 6.2f)]
    public void Permanent_corners_go_round_from_the_upper_left(float divisor, float factor)
    {
        var corners = new Vec3[4];
        WorldAnchors.FillCorners(corners, Wc, Hc, 4, divisor);

        float a = Wc * factor, b = Hc * factor;
        AssertNear(new Vec3(-a, b, 0f), corners[0]);
        AssertNear(new Vec3(a, b, 0f), corners[1]);
        AssertNear(new Vec3(a, -b, 0f), corners[2]);
        AssertNear(new Vec3(-a, -b, 0f), corners[3]);
    }

    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 1, 2, 3, 0 })]
    [InlineData(2, new[] { 2, 3, 0, 1 })]
    [InlineData(3, new[] { 3, 0, 1, 2 })]
    public void A_quarter_turn_moves_every_slot_to_the_next_corner(int turn, int[] cornerOfSlot)
    {
        var permanent = new Vec3[4];
        WorldAnchors.FillCorners(permanent, Wc, Hc, 4, WorldAnchors.BiomeDivisor);
        var turned = new Vec3[4];

        WorldAnchors.Rotate(permanent, turn, turned);

        // Slot s takes corner (s + turn) modulo 4, so with turn 3 slot 1 gets corner 0.
        for (int slot = 0; slot < 4; slot++)
            Assert.Equal(permanent[cornerOfSlot[slot]], turned[slot]);
    }

    private static void AssertNear(Vec3 expected, Vec3 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(0f, actual.z);
    }
}
