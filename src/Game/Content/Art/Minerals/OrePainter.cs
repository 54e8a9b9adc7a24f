using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Minerals;

/// <summary>
/// Ore veins: a low outcrop flat on the block with nuggets of the ore breaking through. Veins lie on the
/// ground (they are drawn under the robot), so they stay low and wide; variants differ in the outcrop and
/// in how many nuggets show.
/// </summary>
public static class OrePainter
{
    // Each ore has its own host rock as well as its own nuggets, so veins read apart from a distance.
    private static readonly Ramp Patina = Ramp.Hex("#0c3a34", "#2a8a76", "#3aa88e", "#7ad8bc");
    private static readonly Ramp Bauxite = Ramp.Hex("#3a1a14", "#8a4a3a", "#a8624a", "#c4826a", "#dca88e");
    private static readonly Ramp IronHost = Ramp.Hex("#1e1c22", "#44404a", "#5a5560", "#76707a", "#948e96");
    private static readonly Ramp Rust = Ramp.Hex("#3a1208", "#9a3a1a", "#c25226", "#e07a3a", "#f4aa6a");
    private static readonly Ramp QuartzHost = Ramp.Hex("#4a4a52", "#a8a6ae", "#c4c2c8", "#dcdade", "#f4f2f4");
    private static readonly Ramp CoalHost = Ramp.Hex("#2a2620", "#6a6258", "#847a6e", "#a09484", "#bcb0a0");

    public static Sprite[] Copper(int count) => Veins("copperOres", count, Materials.RawRock, Materials.Copper, Patina, 0);
    public static Sprite[] Aluminium(int count) => Veins("aluminiumOres", count, Bauxite, Materials.Aluminium, null, 1);
    public static Sprite[] Iron(int count) => Veins("ironOres", count, IronHost, Rust, Materials.Iron, 2);
    public static Sprite[] Gold(int count) => Veins("goldOres", count, QuartzHost, Materials.Gold, null, 3);
    public static Sprite[] Coal(int count) => Veins("coalOres", count, CoalHost, Materials.Coal, Materials.Coal, 4);

    private static Sprite[] Veins(string name, int count, Ramp host, Ramp ore, Ramp? second, int kind)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            var dice = new ArtDice(7000 + kind * 100 + i * 13);
            var s = new StandingCanvas(43, 30, 9);
            PixelCanvas c = s.canvas;
            float fx = s.footX, fy = s.footY;
            int rocks = 2 + i % 3;
            for (int r = 0; r < rocks; r++)
            {
                float x = fx + (r - (rocks - 1) / 2f) * 9f + dice.Range(-2f, 2f);
                float y = fy - 3 + dice.Range(-3f, 3f) - (r % 2) * 2f;
                RockKit.Lump(c, x, y, dice.Range(7f, 10f), dice.Range(5f, 7f), host, dice, 7, -0.05f);
            }
            int nuggets = 4 + i;
            for (int n = 0; n < nuggets; n++)
            {
                float x = fx + dice.Range(-13f, 13f), y = fy - 5 + dice.Range(-5f, 4f);
                if (!c.IsSolid((int)x, (int)y))
                    continue;
                Ramp nuggetRamp = second != null && n % 3 == 2 ? second : ore;
                float r = dice.Range(2.4f, 3.8f);
                RockKit.Lump(c, x, y, r, r * 0.85f, nuggetRamp, dice, 5, 0.1f);
                Shading.Glint(c, (int)(x - r * 0.3f), (int)(y - r * 0.4f), nuggetRamp.lightest);
            }
            sprites[i] = s.Finish(name + "_" + i, 0, 0);
        }
        return sprites;
    }
}
