using Botworks.Game.Foundation;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>The biome music; it follows the biome region under the robot, which the robot reports.</summary>
public sealed class MusicCtrl : Behaviour
{
    /// <summary>The biome region of the block under the robot; <see cref="BiomID.lenght"/> until it stood on one.</summary>
    public static BiomID currentGlobalBiom = BiomID.lenght;

    static MusicCtrl()
    {
        GameState.Register(() => currentGlobalBiom = BiomID.lenght);
    }
}
