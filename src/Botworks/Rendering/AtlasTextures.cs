using Botworks.Platform.Drawing;
using Raylib_cs;

namespace Botworks.Rendering;

/// <summary>
/// The sprite atlas on the graphics card. Every frame, before drawing, the sprites made since the last frame
/// are packed into new pages and uploaded (at start that is all the art, in one or a few pages), so sprites
/// made late still draw, and nothing already uploaded moves. Pages use point filtering.
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    private readonly SpriteAtlas _atlas = new(SpriteAtlas.MaxPageSize, padding: 1);
    private readonly List<Texture2D> _textures = new();
    private readonly List<Sprite> _pending = new();

    /// <summary>The texture of atlas page <paramref name="page"/> (see <see cref="Sprite.atlasPage"/>).</summary>
    public Texture2D Page(int page) => _textures[page];

    public int pageCount => _textures.Count;

    /// <summary>Packs and uploads the sprites made since the last call; cheap when there are none.</summary>
    public void Update()
    {
        if (!SpriteRegistry.hasPending)
            return;
        _pending.Clear();
        SpriteRegistry.TakePending(_pending);
        int first = _atlas.Pack(_pending);
        for (int i = first; i < _atlas.pages.Count; i++)
            _textures.Add(Upload(_atlas.pages[i]));
        _pending.Clear();
    }

    private static unsafe Texture2D Upload(PixelImage page)
    {
        fixed (uint* pixels = page.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = page.width,
                Height = page.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (Texture2D t in _textures)
            Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
