/*
 * Maps a ground kind to the sprite array held for it by the GeneralCtrl passed in, keeping no
 * state of its own.
 */
using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;

namespace Botworks.Game.World;

/// <summary>Which of the scene's picture tables shows each kind of ground.</summary>
public static class GroundSprites
{
    /// <summary>
    /// A kind without its own arm, such as BiomID.lenght, gives null rather than throwing, so check
    /// the result before indexing.
    /// </summary>
    public static Sprite[]? TableOf(GeneralCtrl tables, BiomID biom) => biom switch
    {
        BiomID.Grassland => tables.groundGrassland,
        BiomID.Jungle => tables.groundJungle,
        BiomID.Desert => tables.groundDesert,
        BiomID.Arctic => tables.groundArctic,
        BiomID.SandBlocks => tables.groundSandBlocks,
        BiomID.waterBlock => tables.waterBlocks,
        BiomID.waterColdedBlock => tables.waterColdedBlocks,
        _ => null,
    };
}
