/*
 * Keeps one root object that holds all of the current page, and the tables of both art sets,
 * gathered once when the behaviour is created. A key press picks a new index and Show replaces the
 * root with a freshly built one. A page with its own field function draws itself; the others are
 * laid out from the tables by GalleryLayout.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>Shows one gallery page at a time; Right or Down goes to the next page, Left or Up to the previous.</summary>
public sealed class GalleryPager : Behaviour
{
    private static readonly GalleryPage[] ArtPages =
    {
        new("Ground blocks", new[] { "Ground" }, 1.2f),
        new("Ground on the staggered lattice", Array.Empty<string>(), 1f, (scene, root) => GalleryField.Build(scene, root, GalleryLayout.Left + 0.2f, -6.4f)),
        new("Grass, lily pads, mounds and heaps", new[] { "Cover" }, 1.6f),
        new("Trees and palms", new[] { "Trees" }, 1.0f),
        new("Cactus, bamboo, bushes, crops (stages 0, 1, 2)", new[] { "Plants" }, 1.15f),
        new("Stones, quartz and ore veins", new[] { "Rocks" }, 1.05f),
        new("Item icons (by ItemID) and tool icons (by ToolID)", new[] { "Items" }, 1.9f),
        new("Robot, drone, markers, particles", new[] { "Robot" }, 1.8f),
        new("Screen controls", new[] { "Controls" }, 3f),
    };

    /// <summary>The terrain, item and robot pages, then the buildings, machines and fighters.</summary>
    public static readonly GalleryPage[] Pages = ArtPages.Concat(StructureGalleryPages.Pages).ToArray();

    /// <summary>
    /// Filled before the first Show, which hands it to the layout.
    /// </summary>
    private readonly List<ArtTables.Table> _tables = new();
    /// <summary>
    /// Null until the first Show; afterwards the parent of everything on the page.
    /// </summary>
    private SceneObject? _root;

    public int page { get; private set; }

    protected override void OnCreated()
    {
        _tables.AddRange(ArtTables.All());
        _tables.AddRange(StructureTables.All());
        Show(0);
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Down))
            Show((page + 1) % Pages.Length);
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up))
            Show((page + Pages.Length - 1) % Pages.Length);
    }

    /// <summary>
    /// The index must lie within Pages; wrapping is left to the caller.
    /// </summary>
    public void Show(int index)
    {
        Botworks.Platform.Scenes.Scene scene = gameObject.scene;
        if (_root != null)
            scene.Destroy(_root);
        page = index;
        GalleryPage p = Pages[index];
        _root = scene.CreateObject("Gallery page " + index);
        GalleryLayout.Label(scene, _root, $"{p.title}   —   page {index + 1} / {Pages.Length}   (Left / Right)", GalleryLayout.Left, 6.95f, 0.3f);
        if (p.field is null)
            GalleryLayout.Build(scene, _root, p, _tables);
        else
            p.field(scene, _root);
    }
}
