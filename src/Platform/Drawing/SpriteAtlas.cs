namespace Botworks.Platform.Drawing;

/// <summary>
/// Packs sprite pictures into atlas pages of at most <see cref="maxPageSize"/> pixels a side, in rows of
/// decreasing height. Each picture gets a border of <see cref="padding"/> pixels that repeats its edge, so that
/// neighbours never bleed into each other when scaled. Sprites sharing one picture share one place. Packing
/// more sprites later adds pages and never moves what is already placed.
/// </summary>
public sealed class SpriteAtlas
{
    public const int MaxPageSize = 4096;

    private readonly List<PixelImage> _pages = new();
    private readonly Dictionary<PixelImage, (int page, int x, int y)> _placed = new(ReferenceEqualityComparer.Instance);

    public SpriteAtlas(int maxPageSize = MaxPageSize, int padding = 1)
    {
        if (maxPageSize <= 0 || maxPageSize > MaxPageSize)
            throw new ArgumentOutOfRangeException(nameof(maxPageSize), $"Pages are 1 to {MaxPageSize} pixels a side.");
        if (padding < 0)
            throw new ArgumentOutOfRangeException(nameof(padding), "Padding cannot be negative.");
        this.maxPageSize = maxPageSize;
        this.padding = padding;
    }

    public int maxPageSize { get; }
    public int padding { get; }

    /// <summary>The pages so far; a sprite's <see cref="Sprite.atlasPage"/> indexes this list.</summary>
    public IReadOnlyList<PixelImage> pages => _pages;

    /// <summary>
    /// Places every sprite of <paramref name="sprites"/> whose picture has no place yet and sets the atlas place
    /// of all of them. Returns the index of the first page added (equal to the old page count when none was).
    /// </summary>
    public int Pack(IReadOnlyList<Sprite> sprites)
    {
        int firstNewPage = _pages.Count;
        List<PixelImage> fresh = FreshImages(sprites);
        if (fresh.Count > 0)
            PlaceAll(fresh);
        for (int i = 0; i < sprites.Count; i++)
        {
            var (page, x, y) = _placed[sprites[i].image];
            sprites[i].atlasPage = page;
            sprites[i].atlasX = x;
            sprites[i].atlasY = y;
        }
        return firstNewPage;
    }

    private List<PixelImage> FreshImages(IReadOnlyList<Sprite> sprites)
    {
        var fresh = new List<PixelImage>();
        var seen = new HashSet<PixelImage>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < sprites.Count; i++)
        {
            PixelImage image = sprites[i].image;
            if (_placed.ContainsKey(image) || !seen.Add(image))
                continue;
            int side = Math.Max(image.width, image.height) + 2 * padding;
            if (side > maxPageSize)
                throw new ArgumentException($"Sprite '{sprites[i].name}' ({image.width}×{image.height}) does not fit an atlas page of {maxPageSize}.", nameof(sprites));
            fresh.Add(image);
        }
        // Tallest first keeps the rows tight; the stable sort keeps equal pictures in the order they came.
        return fresh.OrderByDescending(im => im.height).ThenByDescending(im => im.width).ToList();
    }

    private void PlaceAll(List<PixelImage> images)
    {
        int pageWidth = PageWidthFor(images);
        var placements = new List<(PixelImage image, int x, int y)>();
        int x = 0, y = 0, rowHeight = 0, usedHeight = 0;
        foreach (PixelImage image in images)
        {
            int w = image.width + 2 * padding, h = image.height + 2 * padding;
            if (x + w > pageWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }
            if (y + h > maxPageSize)
            {
                FinishPage(pageWidth, usedHeight, placements);
                x = y = rowHeight = usedHeight = 0;
            }
            placements.Add((image, x, y));
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            usedHeight = Math.Max(usedHeight, y + h);
        }
        FinishPage(pageWidth, usedHeight, placements);
    }

    /// <summary>About square for the pictures' area, at least as wide as the widest, at most a full page.</summary>
    private int PageWidthFor(List<PixelImage> images)
    {
        long area = 0;
        int widest = 0;
        foreach (PixelImage im in images)
        {
            int w = im.width + 2 * padding;
            area += (long)w * (im.height + 2 * padding);
            widest = Math.Max(widest, w);
        }
        int side = 64;
        while ((long)side * side < area * 5 / 4 && side < maxPageSize)
            side *= 2;
        return Math.Clamp(side, widest, maxPageSize);
    }

    private void FinishPage(int width, int height, List<(PixelImage image, int x, int y)> placements)
    {
        var page = new PixelImage(width, Math.Max(1, height));
        int pageIndex = _pages.Count;
        foreach (var (image, x, y) in placements)
        {
            CopyWithBorder(image, page, x, y);
            _placed[image] = (pageIndex, x + padding, y + padding);
        }
        _pages.Add(page);
        placements.Clear();
    }

    /// <summary>Copies the picture into its cell and repeats its edge pixels into the border around it.</summary>
    private void CopyWithBorder(PixelImage image, PixelImage page, int cellX, int cellY)
    {
        int w = image.width, h = image.height;
        for (int dy = -padding; dy < h + padding; dy++)
        {
            int sy = Math.Clamp(dy, 0, h - 1);
            int row = (cellY + padding + dy) * page.width + cellX + padding;
            for (int dx = -padding; dx < w + padding; dx++)
                page.pixels[row + dx] = image.pixels[sy * w + Math.Clamp(dx, 0, w - 1)];
        }
    }
}
