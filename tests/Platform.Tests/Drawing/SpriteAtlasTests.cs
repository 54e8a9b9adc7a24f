/*
 * Checks that packing copies pictures into pages whole, with room for their borders, and writes
 * the resulting page and position into the sprites. Pictures get numbered pixels, so a comparison
 * of pixels reveals a copy that is shifted or taken from another picture. Two helpers check a
 * packed set from different sides: one compares pixels and page limits, the other looks for
 * overlap between pairs. The remaining tests cover border contents, shared pictures, packing in
 * several calls and refusal.
 */
using Botworks.Platform.Drawing;

namespace Botworks.Platform.Tests.Drawing;

public class SpriteAtlasTests
{
    /// <summary>A picture whose every pixel is distinct, so a misplaced copy shows.</summary>
    private static Sprite Numbered(string name, int width, int height, uint seed)
    {
        var image = new PixelImage(width, height);
        // Seeds are 100,000 apart and the largest picture made here has 89 × 89 = 7,921 pixels, so
        // number ranges of different seeds never meet. Adding 1 keeps 0 out of the pictures.
        for (int i = 0; i < image.pixels.Length; i++)
            image.pixels[i] = seed * 100_000u + (uint)i + 1u;
        return new Sprite(name, image, 25f);
    }

    private static List<Sprite> MixedSprites(int count, int seed)
    {
        // A fixed seed gives the same sizes on repeated runs. The upper bound is exclusive, so
        // sides run from 1 to 89.
        var random = new Random(seed);
        var sprites = new List<Sprite>();
        for (int i = 0; i < count; i++)
            sprites.Add(Numbered("s" + i, random.Next(1, 90), random.Next(1, 90), (uint)i));
        return sprites;
    }

    private static void AssertPlacedExactly(SpriteAtlas atlas, IReadOnlyList<Sprite> sprites)
    {
        foreach (Sprite s in sprites)
        {
            PixelImage page = atlas.pages[s.atlasPage];
            // The border must fit as well, so the picture keeps at least the padding between
            // itself and the page edges.
            Assert.InRange(s.atlasX, atlas.padding, page.width - s.image.width - atlas.padding);
            Assert.InRange(s.atlasY, atlas.padding, page.height - s.image.height - atlas.padding);
            for (int y = 0; y < s.image.height; y++)
            {
                for (int x = 0; x < s.image.width; x++)
                    Assert.Equal(s.image.Get(x, y), page.Get(s.atlasX + x, s.atlasY + y));
            }
        }
    }

    private static void AssertNoOverlap(SpriteAtlas atlas, IReadOnlyList<Sprite> sprites)
    {
        int p = atlas.padding;
        for (int i = 0; i < sprites.Count; i++)
        {
            for (int j = i + 1; j < sprites.Count; j++)
            {
                Sprite a = sprites[i], b = sprites[j];
                // Sprites that share an image share its place by design, and positions on
                // different pages cannot collide.
                if (a.atlasPage != b.atlasPage || ReferenceEquals(a.image, b.image))
                    continue;
                // Both boxes are widened by the padding on all sides and must be clear along at
                // least one axis; touching is allowed. With padding 2, a picture at x = 2 and 3
                // wide ends its border at 7, so a neighbour to its right starts at 9 or later.
                bool apart = a.atlasX + a.image.width + p <= b.atlasX - p || b.atlasX + b.image.width + p <= a.atlasX - p
                    || a.atlasY + a.image.height + p <= b.atlasY - p || b.atlasY + b.image.height + p <= a.atlasY - p;
                Assert.True(apart, $"{a.name} and {b.name} overlap with their borders");
            }
        }
    }

    [Theory]
    [InlineData(1, 4096)]
    [InlineData(2, 4096)]
    [InlineData(1, 256)] // small pages force several of them
    public void Every_picture_lands_whole_inside_a_page_with_its_border_clear_of_the_others(int padding, int pageSize)
    {
        List<Sprite> sprites = MixedSprites(300, seed: 7);
        var atlas = new SpriteAtlas(pageSize, padding);

        atlas.Pack(sprites);

        AssertPlacedExactly(atlas, sprites);
        AssertNoOverlap(atlas, sprites);
        Assert.All(atlas.pages, page => Assert.True(page.width <= pageSize && page.height <= pageSize));
        // With sides averaging 45, 300 pictures cover roughly 600,000 pixels against 65,536 on a
        // page of 256 × 256, so one page cannot hold them.
        if (pageSize == 256)
            Assert.True(atlas.pages.Count > 1);
    }

    [Fact]
    public void The_border_repeats_the_edge_pixels_of_its_picture()
    {
        Sprite s = Numbered("edge", 3, 2, seed: 1);
        var atlas = new SpriteAtlas(padding: 2);
        atlas.Pack(new[] { s });
        PixelImage page = atlas.pages[0];
        int x0 = s.atlasX, y0 = s.atlasY;

        Assert.Equal(s.image.Get(0, 0), page.Get(x0 - 2, y0 - 2)); // corner
        // Column 2 is the last of the picture, so x0 + 4 is the outermost border pixel on the
        // right, two beyond it.
        Assert.Equal(s.image.Get(2, 0), page.Get(x0 + 4, y0 - 1));
        // The bottom row is y0 + 1, so y0 + 3 is the last border row.
        Assert.Equal(s.image.Get(1, 1), page.Get(x0 + 1, y0 + 3)); // below the bottom row
        Assert.Equal(s.image.Get(0, 1), page.Get(x0 - 1, y0 + 1)); // left of the left column
    }

    [Fact]
    public void Sprites_sharing_a_picture_share_its_place()
    {
        Sprite a = Numbered("a", 8, 8, seed: 1);
        var b = new Sprite("b", a.image, 25f);
        var atlas = new SpriteAtlas();
        atlas.Pack(new[] { a, b });
        Assert.Equal((a.atlasPage, a.atlasX, a.atlasY), (b.atlasPage, b.atlasX, b.atlasY));
    }

    [Fact]
    public void Packing_later_sprites_adds_pages_and_moves_nothing_already_placed()
    {
        List<Sprite> first = MixedSprites(40, seed: 1);
        var atlas = new SpriteAtlas();
        atlas.Pack(first);
        // Copies the places as values, because packing writes them into the sprites and a later
        // move would otherwise go unnoticed.
        var before = first.ConvertAll(s => (s.atlasPage, s.atlasX, s.atlasY));

        List<Sprite> later = MixedSprites(10, seed: 2);
        int firstNew = atlas.Pack(later);

        // Pack returns the index of the first page it added. The first batch fills only page 0, so
        // the new one is page 1, even though page 0 may have room left.
        Assert.Equal(1, firstNew);
        Assert.Equal(2, atlas.pages.Count);
        Assert.Equal(before, first.ConvertAll(s => (s.atlasPage, s.atlasX, s.atlasY)));
        Assert.All(later, s => Assert.Equal(1, s.atlasPage));
        // With nothing added the result equals the page count, so a loop from it to the end covers
        // no page.
        Assert.Equal(2, atlas.Pack(first)); // nothing new: no page added
        AssertPlacedExactly(atlas, later);
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_refused()
    {
        var atlas = new SpriteAtlas(maxPageSize: 64, padding: 1);
        // The picture alone would fit, but 63 plus a border of 1 on both sides is 65, over the
        // limit of 64.
        Assert.Throws<ArgumentException>(() => atlas.Pack(new[] { Numbered("huge", 63, 10, seed: 1) }));
    }
}
