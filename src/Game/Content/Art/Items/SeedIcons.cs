/*
 * Paints a seed packet by translating the seed id to its crop, drawing the paper sachet, and
 * stamping a reduced copy of the crop's own icon from ProduceIcons on it. Loose seeds are painted
 * last, over the packet's lower edge.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;

namespace Botworks.Game.Content.Art.Items;

/// <summary>Seed packets: a paper sachet printed with the crop it grows, a few seeds spilling in front.</summary>
public static class SeedIcons
{
    private static readonly Ramp Seed = Ramp.Hex("#3a2a14", "#8a6a3a", "#a8864e", "#c8a86a");

    public static bool TryPaint(ItemID id, PixelCanvas c)
    {
        ItemID crop = id switch
        {
            ItemID.SeedsCarrot => ItemID.Carrot,
            ItemID.SeedsTomato => ItemID.Tomato,
            ItemID.SeedsCorn => ItemID.Corn,
            ItemID.SeedsWatermelon => ItemID.Watermelon,
            ItemID.SeedsBeet => ItemID.Beet,
            ItemID.SeedsRedBerries => ItemID.BerriesRed,
            ItemID.SeedsBlueBerries => ItemID.BerriesBlue,
            ItemID.SeedsBushes => ItemID.Leaves,
            _ => ItemID.NOONE,
        };
        // NOONE marks an id that is not a seed, and leaving here keeps the canvas untouched.
        if (crop == ItemID.NOONE)
            return false;
        Shading.Flat(c, Materials.Paper, 0.75f, 0.35f, new(10, 8), new(38, 6), new(40, 41), new(8, 42));
        c.FillRect(10, 6, 28, 4, Materials.Paper[1]);
        for (int x = 10; x < 38; x += 3)
            c.Set(x, 6, Materials.Paper[0]);
        PixelCanvas picture = IconKit.New();
        // The result can be ignored because each crop in the switch above has a case in
        // ProduceIcons. A new seed must keep to that, or its packet comes out blank.
        ProduceIcons.TryPaint(crop, picture);
        c.StampShrunk(picture, 12, 13, 2);
        c.FillRect(11, 36, 26, 2, Materials.Paper[0]);
        foreach ((float x, float y) in new[] { (33f, 42f), (38f, 40f), (36f, 44f) })
            Shading.Dome(c, x, y, 2, 1.4f, Seed, 0.1f);
        return true;
    }
}
