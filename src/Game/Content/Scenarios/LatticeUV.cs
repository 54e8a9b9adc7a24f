using Botworks.Game.World;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scenarios;

/// <summary>
/// The chunk's blocks on the belts' diagonal axes: u counts steps to the north-east (belt direction 2),
/// v steps to the south-east (direction 3). Block [x, y] is u = (c + y) / 2, v = (c − y) / 2 with the
/// half-column c = 2x + (y odd ? 1 : 0), so every block has whole u and v.
/// </summary>
internal readonly struct LatticeUV
{
    private readonly SceneObject?[,,] _blocks;

    public LatticeUV(ChunkCtrl chunk) => _blocks = chunk.blocks;

    public int columns => _blocks.GetLength(0);
    public int rows => _blocks.GetLength(2);

    public int MinV => -(rows / 2) - 1;
    public int MaxV => columns + 1;
    public int MaxU => columns + rows / 2 + 1;

    public BlockCtrl? BlockAt(int u, int v)
    {
        int c = u + v, y = u - v;
        if (y < 0 || y >= rows || c < 0)
            return null;
        int x = (c - (y & 1)) / 2;
        if (x >= columns)
            return null;
        SceneObject? block = _blocks[x, ChunkCtrl.BlockLayer, y];
        return block == null ? null : block.GetBehaviour<BlockCtrl>();
    }
}
