/*
 * Builds one finished sprite for each gathering tool. All walks the ToolID values in order, gives
 * each a fresh canvas, has Paint draw on it, and turns it into a sprite named after the tool.
 * Within each picture, parts painted later cover earlier ones.
 */
using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Items;

/// <summary>The gathering tools by <see cref="ToolID"/>: axe, pickaxe, shovel, sword, and the wrench that dismantles buildings.</summary>
public static class ToolIcons
{
    public static Sprite[] All()
    {
        // Uses the enum member lenght as the count, so it has to stay last with the values running
        // from 0. The result can then be indexed by ToolID.
        var sprites = new Sprite[(int)ToolID.lenght];
        for (int i = 0; i < sprites.Length; i++)
        {
            PixelCanvas c = IconKit.New();
            Paint((ToolID)i, c);
            sprites[i] = IconKit.Finish(c, "toolIcons_" + (ToolID)i);
        }
        return sprites;
    }

    private static void Paint(ToolID tool, PixelCanvas c)
    {
        switch (tool)
        {
            case ToolID.Axe:
                IconKit.Handle(c, Materials.Wood, 12, 42, 32, 8, 4);
                Shading.Flat(c, Materials.Steel, 0.8f, 0.3f, new(26, 10), new(40, 6), new(42, 20), new(31, 20));
                c.Line(40, 7, 42, 19, Materials.Steel.lightest);
                break;
            case ToolID.Pickaxe:
                IconKit.Handle(c, Materials.Wood, 12, 42, 30, 12, 4);
                c.ThickLine(12, 12, 28, 9, 4, Materials.Steel[2]);
                c.ThickLine(28, 9, 42, 18, 4, Materials.Steel[1]);
                c.ThickLine(13, 11, 28, 8, 1.5f, Materials.Steel.lightest);
                break;
            case ToolID.Shovel:
                IconKit.Handle(c, Materials.Wood, 10, 8, 27, 29, 3.5f);
                c.FillRect(7, 5, 8, 3, Materials.Wood[1]);
                Shading.Flat(c, Materials.Steel, 0.75f, 0.3f, new(25, 26), new(33, 22), new(42, 36), new(37, 43), new(29, 38));
                break;
            case ToolID.Sword:
                Shading.Flat(c, Materials.Steel, 0.85f, 0.25f, new(20, 27), new(38, 7), new(42, 6), new(41, 10), new(23, 30));
                c.Line(21, 27, 40, 7, Materials.Steel.lightest);
                c.ThickLine(15, 23, 26, 34, 3, Materials.Gold[2]);
                // The grip follows the blade and the gold guard, so it overlaps the guard where
                // they meet.
                IconKit.Handle(c, Materials.Wood, 9, 41, 19, 30, 4);
                break;
            // Draws the wrench, and also serves for any tool that has no case of its own.
            default:
                IconKit.Handle(c, Materials.Steel, 12, 38, 31, 17, 5);
                Shading.Dome(c, 34, 14, 8, 8, Materials.Steel, 0.05f);
                // Bites the open jaw out of the round head, so it must follow the dome. The
                // polygon is tested at pixel centres, and the rectangle limits which pixels are
                // tried.
                c.Erase(30, 4, 44, 16, (x, y) => PixelCanvas.InPolygon(x + 0.5f, y + 0.5f, new Vec2[] { new(33, 12), new(37, 4), new(44, 8), new(38, 15) }));
                Shading.Dome(c, 12, 38, 4, 4, Materials.Danger, 0.1f);
                break;
        }
    }
}
