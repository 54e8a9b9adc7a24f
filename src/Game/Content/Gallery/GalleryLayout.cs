/*
 * Build walks the tables whose group the page names and moves a cursor, x and rowTop, over the
 * page, wrapping to a new row when a sprite would pass the right edge. Place sets each sprite by
 * its corner, Label writes the table's name above its run and Number writes indices under long
 * runs. Label also serves the pages that are laid out by hand. All objects go under the given
 * root, so whoever owns the root can clear the page by destroying it.
 */
using Botworks.Game.Content.Art;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>
/// Lays out the tables of a page from the top-left: each table is a labelled run of its sprites, tables
/// flow into rows. Every sprite stands on the row's baseline whatever its pivot.
/// </summary>
public static class GalleryLayout
{
    public const float Left = -12.4f;
    public const float Right = 12.4f;
    public const float Top = 6.1f;
    private const float Gap = 0.25f;
    private const float LabelSize = 0.26f;

    public static void Build(Botworks.Platform.Scenes.Scene scene, SceneObject root, GalleryPage page, IReadOnlyList<ArtTables.Table> tables)
    {
        float x = Left, rowTop = Top, rowHeight = 0f;
        foreach (ArtTables.Table table in tables)
        {
            if (Array.IndexOf(page.groups, table.group) < 0)
                continue;
            // Only runs of more than 20 sprites get an index under each one.
            bool numbered = table.sprites.Length > 20;
            bool labelled = false;
            for (int i = 0; i < table.sprites.Length; i++)
            {
                Sprite s = table.sprites[i];
                float w = s.size.x * page.scale, h = s.size.y * page.scale;
                // The x > Left test keeps a sprite wider than the page in the row it starts, where
                // wrapping would only leave an empty row.
                if (x + w > Right && x > Left)
                {
                    x = Left;
                    rowTop -= rowHeight + LabelSize + Gap * 2f;
                    rowHeight = 0f;
                    labelled = false;
                }
                if (!labelled)
                {
                    // A table that wraps repeats its name on the new row with "(cont.)"; one whose
                    // first sprite wraps still has i = 0 and gets the plain name.
                    Label(scene, root, table.name + (i > 0 ? " (cont.)" : ""), x, rowTop);
                    labelled = true;
                }
                rowHeight = MathF.Max(rowHeight, h);
                // Measured from the tallest sprite of the whole table, so that its sprites in one
                // row share a baseline: with rowTop 6.1 and a tallest of 1.2 it lies at 6.1 - 0.26
                // - 0.25 - 1.2 = 4.39.
                float baseY = rowTop - LabelSize - Gap - MaxHeight(table, page.scale);
                Place(scene, root, s, x, baseY, page.scale);
                if (numbered)
                    Number(scene, root, i, x + w / 2f, baseY - 0.08f);
                x += w + Gap;
            }
            // Comes on top of the gap after the last sprite, so tables stand 0.75 apart.
            x += Gap * 2f;
        }
    }

    private static float MaxHeight(ArtTables.Table table, float scale)
    {
        float h = 0f;
        foreach (Sprite s in table.sprites)
            h = MathF.Max(h, s.size.y * scale);
        return h;
    }

    /// <summary>Puts a sprite with its bottom-left corner at (x, y).</summary>
    public static void Place(Botworks.Platform.Scenes.Scene scene, SceneObject root, Sprite sprite, float x, float y, float scale)
    {
        SceneObject o = scene.CreateObject(sprite.name, root);
        o.transform.localScale = new Vec2(scale, scale);
        // The position is that of the pivot, a fraction of the size: a sprite 2 wide with pivot x
        // 0.5 at scale 1.5 is moved 1.5 right of x.
        o.transform.position = new Vec2(x + sprite.pivot.x * sprite.size.x * scale, y + sprite.pivot.y * sprite.size.y * scale);
        o.AddBehaviour<SpriteRenderer>().sprite = sprite;
    }

    public static void Label(Botworks.Platform.Scenes.Scene scene, SceneObject root, string text, float x, float y, float size = LabelSize)
    {
        WorldText label = scene.CreateObject("label " + text, root).AddBehaviour<WorldText>();
        label.text = text;
        label.size = size;
        label.alignment = WorldTextAlignment.Left;
        label.color = new Rgba(0.9f, 0.92f, 0.85f);
        label.transform.position = new Vec2(x, y - size / 2f);
    }

    private static void Number(Botworks.Platform.Scenes.Scene scene, SceneObject root, int index, float x, float y)
    {
        WorldText label = scene.CreateObject("n" + index, root).AddBehaviour<WorldText>();
        label.text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.size = 0.17f;
        label.color = new Rgba(0.7f, 0.75f, 0.7f);
        label.transform.position = new Vec2(x, y);
    }
}
