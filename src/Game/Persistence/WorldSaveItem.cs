using Botworks.Platform.Scenes;

namespace Botworks.Game.Persistence;

/// <summary>One block kept in a map of blocks: the chunk's own map or the registry of modified blocks.</summary>
public sealed class WorldSaveItem
{
    public WorldSaveItem(SceneObject blockGO)
    {
        this.blockGO = blockGO;
    }

    public SceneObject blockGO { get; }
}
