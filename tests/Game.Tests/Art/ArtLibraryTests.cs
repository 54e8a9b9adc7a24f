/*
 * Checks the painted art by its pixels: that tables are long enough, icons differ, crops grow,
 * ground blocks tile, standing objects touch the ground, and painting can be repeated. Theories
 * pass table names as strings, and Table looks up the static ArtLibrary field of that name. The
 * pixel helpers at the end then reduce a sprite to bytes or to a count or share of opaque pixels.
 * The tests only read the shared tables, so their order does not matter.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Items;
using Botworks.Game.Content.Art.Minerals;
using Botworks.Game.Content.Art.Plants;
using Botworks.Game.Content.Art.Terrain;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Tests.Art;

public class ArtLibraryTests
{
    // The lengths a scene starts with; the world generator picks variants as a fraction of them.
    public static TheoryData<string, int> DocumentedLengths => new()
    {
        { nameof(ArtLibrary.groundGrassland), 1 }, { nameof(ArtLibrary.groundJungle), 1 }, { nameof(ArtLibrary.groundDesert), 1 },
        { nameof(ArtLibrary.groundSandBlocks), 1 }, { nameof(ArtLibrary.groundArctic), 5 }, { nameof(ArtLibrary.waterBlocks), 5 },
        { nameof(ArtLibrary.waterColdedBlocks), 5 }, { nameof(ArtLibrary.groundGryadka), 1 },
        { nameof(ArtLibrary.grassGrassland), 5 }, { nameof(ArtLibrary.grassDesert), 5 }, { nameof(ArtLibrary.grassJungle), 5 },
        { nameof(ArtLibrary.grassTundra), 5 }, { nameof(ArtLibrary.foregroundSand), 5 }, { nameof(ArtLibrary.foregroundDesert), 5 },
        { nameof(ArtLibrary.foregroundGrassland), 5 }, { nameof(ArtLibrary.foregroundArctic), 5 }, { nameof(ArtLibrary.foregroundJungle), 5 },
        { nameof(ArtLibrary.GrasslandTrees), 4 }, { nameof(ArtLibrary.jungleTrees), 5 }, { nameof(ArtLibrary.JunglePalms), 1 },
        { nameof(ArtLibrary.DesertCactus1), 5 }, { nameof(ArtLibrary.TundraTrees1), 8 }, { nameof(ArtLibrary.DesertDryTree1), 5 },
        { nameof(ArtLibrary.DesertPalms), 2 }, { nameof(ArtLibrary.DesertQuarz), 5 }, { nameof(ArtLibrary.GrasslandStones), 7 },
        { nameof(ArtLibrary.JungleStones), 7 }, { nameof(ArtLibrary.TundraStones), 7 }, { nameof(ArtLibrary.DesertStones), 7 },
        { nameof(ArtLibrary.bambukJungle), 5 }, { nameof(ArtLibrary.bushesJungle), 3 }, { nameof(ArtLibrary.bushesGrassland), 2 },
        { nameof(ArtLibrary.bushesTundra), 2 }, { nameof(ArtLibrary.bushesDesert), 2 }, { nameof(ArtLibrary.JungleWaterLilypad), 4 },
        { nameof(ArtLibrary.appleTree1), 1 }, { nameof(ArtLibrary.orangeTree1), 1 }, { nameof(ArtLibrary.cocoPalmTree1), 1 },
        { nameof(ArtLibrary.aluminiumOres), 5 }, { nameof(ArtLibrary.copperOres), 5 }, { nameof(ArtLibrary.ironOres), 5 },
        { nameof(ArtLibrary.goldOres), 5 }, { nameof(ArtLibrary.coalOres), 5 }, { nameof(ArtLibrary.toolIcons), 4 },
        { nameof(ArtLibrary.itemIcons), 129 },
    };

    /// <summary>
    /// The length is a minimum, so a table may gain variants without breaking this test. A picture
    /// counts as real when more than 2% of its pixels are opaque.
    /// </summary>
    [Theory]
    [MemberData(nameof(DocumentedLengths))]
    public void Every_table_holds_at_least_its_documented_length_of_real_pictures(string table, int length)
    {
        Sprite[] sprites = Table(table);

        Assert.True(sprites.Length >= length, $"{table} has {sprites.Length} sprites, fewer than {length}.");
        Assert.All(sprites, s => Assert.True(OpaqueShare(s) > 0.02f, $"{s.name} is blank."));
    }

    [Fact]
    public void Every_item_and_every_tool_has_its_own_icon()
    {
        // The last member of each enum serves as its count. The lengths must match exactly, so a
        // new item or tool needs a new icon.
        Assert.Equal((int)ItemID.lenght, ArtLibrary.itemIcons.Length);
        Assert.Equal((int)ToolID.lenght, ArtLibrary.toolIcons.Length);
        // Maps the hash of an icon's pixels to its name, so that a failure can name both twins.
        // Items and tools share the one map, so a tool may not look like an item either.
        var seen = new Dictionary<string, string>();
        foreach (Sprite icon in ArtLibrary.itemIcons.Concat(ArtLibrary.toolIcons))
        {
            Assert.Equal(ArtScale.IconSize, icon.image.width);
            Assert.Equal(ArtScale.IconSize, icon.image.height);
            Assert.True(OpaqueShare(icon) > 0.12f, $"{icon.name} is too faint to read.");
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Bytes(icon)));
            Assert.False(seen.TryGetValue(key, out string? twin), $"{icon.name} looks exactly like {twin}.");
            seen[key] = icon.name;
        }
    }

    public static TheoryData<string> CropTables => new()
    {
        nameof(ArtLibrary.carrots), nameof(ArtLibrary.tomatos), nameof(ArtLibrary.corns), nameof(ArtLibrary.watermelons),
        nameof(ArtLibrary.beets), nameof(ArtLibrary.redBerries), nameof(ArtLibrary.blueBerries),
        nameof(ArtLibrary.bushesGrassland), nameof(ArtLibrary.bushesJungle),
    };

    [Theory]
    [MemberData(nameof(CropTables))]
    public void Crop_tables_have_three_growth_stages_that_grow(string table)
    {
        Sprite[] stages = Table(table);

        Assert.True(stages.Length >= 3, $"{table} has {stages.Length} stages.");
        // Stage 0 is the sprout and stage 2 the ripe plant. Size is compared by opaque pixels, not
        // by the picture's dimensions.
        Assert.True(OpaqueCount(stages[0]) < OpaqueCount(stages[2]), $"{table}: the ripe stage is not larger than the sprout.");
        // The middle stage need not be smaller than the ripe one, only different from it.
        Assert.NotEqual(Bytes(stages[1]), Bytes(stages[2]));
    }

    [Fact]
    public void Ground_blocks_are_centred_diamonds_that_cover_their_lattice_cell()
    {
        foreach (Sprite block in ArtTables.All().Where(t => t.group == "Ground").SelectMany(t => t.sprites))
        {
            // The loops below rely on this exact size.
            Assert.Equal((45, 32), (block.image.width, block.image.height));
            Assert.Equal(0.5f, block.pivot.x);
            Assert.Equal(0.5f, block.pivot.y);
            // Inside the diamond every pixel is painted (no seams between blocks); its corners stay empty.
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 45; x++)
                {
                    // Distance from the centre as a share of the half width 22.5 plus a share of
                    // the half height 16, measured at the pixel's middle; 1 is the diamond's edge.
                    // Pixel (22, 15) gives 0 + 0.5/16 = 0.03 and must be painted, while the corner
                    // (0, 0) gives 0.98 + 0.97 = 1.95 and must be empty.
                    float d = MathF.Abs(x + 0.5f - 22.5f) / 22.5f + MathF.Abs(y + 0.5f - 16f) / 16f;
                    uint alpha = block.image.Get(x, y) >> 24;
                    // Between 1 and 1.1 nothing is checked, which leaves the edge pixels free to
                    // be partly transparent.
                    if (d <= 1f)
                        Assert.True(alpha == 255, $"{block.name} has a hole at ({x}, {y}).");
                    else if (d > 1.1f)
                        Assert.True(alpha == 0, $"{block.name} spills out at ({x}, {y}).");
                }
        }
    }

    [Fact]
    public void Standing_objects_have_their_foot_inside_the_picture_on_a_painted_column()
    {
        foreach (ArtTables.Table table in ArtTables.All().Where(t => t.group is "Trees" or "Plants" or "Rocks"))
            foreach (Sprite s in table.sprites)
            {
                // The pivot is a share of the height counted from the bottom, so the foot lies in
                // the lowest 2% to 45% of the picture.
                Assert.InRange(s.pivot.y, 0.02f, 0.45f);
                int footX = (int)(s.pivot.x * s.image.width);
                // Pixel rows count from the top, hence the 1 - y: a pivot of 0.1 in a picture 100
                // high puts the foot at row 90.
                int footY = (int)((1f - s.pivot.y) * s.image.height);
                bool painted = false;
                // One fully opaque pixel is enough, within three columns to either side and from
                // six rows above the foot to one below it.
                for (int y = footY - 6; y < footY + 2 && !painted; y++)
                    for (int x = footX - 3; x <= footX + 3 && !painted; x++)
                        painted = s.image.Get(x, y) >> 24 == 255;
                Assert.True(painted, $"{s.name} stands on nothing at its pivot.");
            }
    }

    public static TheoryData<string> RobotStates => new() { "WalkUp", "WalkDown", "IdleUp", "IdleDown", "player_FlyingUp", "player_FlyingDown" };

    [Theory]
    [MemberData(nameof(RobotStates))]
    public void The_robot_has_every_animation_state_and_walks_call_footsteps(string state)
    {
        SpriteAnimation? animation = ArtLibrary.PlayerAnimation(state);

        Assert.NotNull(animation);
        Assert.True(animation!.frames.Length >= 2);
        // This holds both ways: the two Walk states must have a footstep event, and the idle and
        // flying states must not.
        Assert.Equal(state.StartsWith("Walk"), animation.events.Any(e => e.methodName == "PlayFootsteps"));
    }

    // Painting again must give the very same pixels: no clock or shared random source may leak into the art.
    public static TheoryData<string> Repaintable => new()
    {
        nameof(ArtLibrary.groundArctic), nameof(ArtLibrary.waterBlocks), nameof(ArtLibrary.jungleTrees), nameof(ArtLibrary.TundraTrees1),
        nameof(ArtLibrary.DesertStones), nameof(ArtLibrary.goldOres), nameof(ArtLibrary.foregroundJungle), nameof(ArtLibrary.corns),
        nameof(ArtLibrary.itemIcons),
    };

    [Theory]
    [MemberData(nameof(Repaintable))]
    public void Repainting_gives_the_same_pixels(string table)
    {
        // The arguments must equal the lengths ArtLibrary was painted with, or the comparison
        // fails on the count alone. The last arm serves itemIcons, so a table newly added to
        // Repaintable needs its own arm, or it would be compared with the item icons.
        Sprite[] again = table switch
        {
            nameof(ArtLibrary.groundArctic) => GroundPainter.Arctic(5),
            nameof(ArtLibrary.waterBlocks) => WaterPainter.Water(5),
            nameof(ArtLibrary.jungleTrees) => JungleTreePainter.Trees(5),
            nameof(ArtLibrary.TundraTrees1) => TreePainter.Tundra(8),
            nameof(ArtLibrary.DesertStones) => StonePainter.Desert(7),
            nameof(ArtLibrary.goldOres) => OrePainter.Gold(5),
            nameof(ArtLibrary.foregroundJungle) => MoundPainter.Jungle(5),
            nameof(ArtLibrary.corns) => CropPainter.Corns(),
            _ => ItemIconPainter.All(),
        };

        Assert.Equal(Table(table).Select(Bytes), again.Select(Bytes));
    }

    /// <summary>
    /// GetField finds public fields only, and the null passed to GetValue fits a static one. The
    /// callers build their names with nameof, so a renamed field stops the build instead of failing
    /// here.
    /// </summary>
    private static Sprite[] Table(string name) =>
        (Sprite[])typeof(ArtLibrary).GetField(name)!.GetValue(null)!;

    /// <summary>
    /// BlockCopy counts in bytes, and a pixel takes four, so the array holds pixels times four.
    /// </summary>
    private static byte[] Bytes(Sprite s)
    {
        var bytes = new byte[s.image.pixels.Length * 4];
        Buffer.BlockCopy(s.image.pixels, 0, bytes, 0, bytes.Length);
        return bytes;
    }

    /// <summary>
    /// Alpha is the top byte of a pixel; from 128, about half, it counts as opaque.
    /// </summary>
    private static int OpaqueCount(Sprite s) => s.image.pixels.Count(p => p >> 24 >= 128);

    /// <summary>
    /// The cast prevents an integer division, which would give 0 for any picture not wholly opaque.
    /// </summary>
    private static float OpaqueShare(Sprite s) => OpaqueCount(s) / (float)s.image.pixels.Length;
}
