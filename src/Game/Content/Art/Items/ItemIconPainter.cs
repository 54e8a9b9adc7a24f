using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Items;

/// <summary>One icon per <see cref="ItemID"/>, indexed by the item's value; each family paints its own items.</summary>
public static class ItemIconPainter
{
    public static Sprite[] All()
    {
        var icons = new Sprite[(int)ItemID.lenght];
        // PERF: the icons are most of the start-up painting; each is painted on its own canvas from read-only tables.
        Parallel.For(0, icons.Length, i => icons[i] = Icon((ItemID)i));
        return icons;
    }

    public static Sprite Icon(ItemID id)
    {
        PixelCanvas c = IconKit.New();
        bool painted = ProduceIcons.TryPaint(id, c) || SlicedIcons.TryPaint(id, c) || ResourceIcons.TryPaint(id, c)
            || MetalIcons.TryPaint(id, c) || PartIcons.TryPaint(id, c) || SeedIcons.TryPaint(id, c) || BuildingIcons.TryPaint(id, c);
        if (!painted)
            throw new InvalidOperationException($"No icon is painted for item {id}.");
        return IconKit.Finish(c, "itemIcons_" + id);
    }
}
