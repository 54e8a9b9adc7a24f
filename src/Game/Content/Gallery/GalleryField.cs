/*
 * Lays eight strips side by side, one per tile set, each 2 columns by 18 rows, with odd rows
 * shifted by half a tile so that the rows interlock.
 */
using Botworks.Game.Content.Art;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>Small patches of ground laid on the real staggered lattice, to judge the seams and how biomes meet.</summary>
public static class GalleryField
{
    public static void Build(Botworks.Platform.Scenes.Scene scene, SceneObject root, float left, float bottom)
    {
        Sprite[][] biomes =
        {
            ArtLibrary.groundGrassland, ArtLibrary.groundJungle, ArtLibrary.groundDesert, ArtLibrary.groundArctic,
            ArtLibrary.groundSandBlocks, ArtLibrary.waterBlocks, ArtLibrary.waterColdedBlocks, ArtLibrary.groundGryadka,
        };
        for (int b = 0; b < biomes.Length; b++)
        {
            // Positions in a strip reach 1.8 + 0.9 = 2.7 from ox, so the next strip starts only
            // 0.4 further on and neighbouring sets meet.
            float ox = left + b * 3.1f;
            for (int row = 0; row < 18; row++)
                for (int col = 0; col < 2; col++)
                {
                    Sprite[] tiles = biomes[b];
                    // A fixed mix, the same on each visit: strip 0, row 1, column 1 takes tile 8
                    // modulo the set's length.
                    Sprite tile = tiles[(row * 3 + col * 5 + b) % tiles.Length];
                    SceneObject o = scene.CreateObject(tile.name, root);
                    o.transform.position = new Vec2(ox + col * 1.8f + (row % 2 == 1 ? 0.9f : 0f), bottom + row * 0.64f);
                    o.AddBehaviour<SpriteRenderer>().sprite = tile;
                }
        }
    }
}
