using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.World;

/// <summary>
/// Ground blocks of removed chunks, kept hidden for the next chunk.
/// PERF: a chunk change then moves 6,240 blocks into place instead of destroying and creating them; nothing
/// outside the chunk holds a block that is not registered, so a reused block is as good as a new one.
/// </summary>
public sealed class BlockPool
{
    private readonly Stack<BlockCtrl> _free = new();
    private Scene? _scene;

    public int freeCount => _free.Count;

    /// <summary>A block at <paramref name="position"/> with fresh fields: from the pool, or made from the template.</summary>
    public BlockCtrl Take(Scene scene, ObjectTemplate template, Vec2 position)
    {
        if (_scene != scene)
        {
            // Blocks of another scene are of no use here.
            _free.Clear();
            _scene = scene;
        }
        while (_free.Count > 0)
        {
            BlockCtrl reused = _free.Pop();
            if (reused == null)
                continue;
            reused.transform.position = position;
            reused.sprRend.enabled = true;
            return reused;
        }
        return scene.Instantiate(template, position).GetBehaviour<BlockCtrl>()!;
    }

    /// <summary>Hides a block that its chunk no longer needs and keeps it for the next chunk.</summary>
    public void Return(BlockCtrl block)
    {
        block.ResetForReuse();
        block.sprRend.enabled = false;
        _free.Push(block);
    }

    public void Clear()
    {
        _free.Clear();
        _scene = null;
    }
}
