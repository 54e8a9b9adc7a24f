/*
 * Puts one block and one upper object at the origin and ties them together by hand, so a test can
 * run the object without generating a chunk. The constructor clears the static game state and
 * activates the scene before anything is instantiated. A test then changes the parts it needs and
 * advances time with Frames.
 */
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>One block with one upper object on it, outside any chunk, in a fresh scene.</summary>
public sealed class UpperObjectScene
{
    public const float FrameTime = 0.1f;

    public UpperObjectScene(BiomID globalBiome, ObjectID id, int stage, bool isPlayerCrops)
    {
        GameState.ResetAll();
        scene = new Scene();
        scene.MakeActive();
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        block = scene.Instantiate(WorldTemplates.Block(), Vec2.zero).GetBehaviour<BlockCtrl>()!;
        block.myGlobalBiom = globalBiome;
        upper = scene.Instantiate(WorldTemplates.UpperObject(null, null), Vec2.zero).GetBehaviour<UpperObjectCtrl>()!;
        upper.myObjectID = id;
        upper.isPlayerCrops = isPlayerCrops;
        // The link is kept on both sides, and both are set before the stage's sprite and the
        // resource count are worked out.
        upper.blockUnderME = block.gameObject;
        block.objectOnMe = upper.gameObject;
        upper.SetSpriteByObjectID(stage);
        upper.GenerateResourcesCount();
    }

    public Scene scene { get; }
    public BlockCtrl block { get; }
    public UpperObjectCtrl upper { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            scene.Step(FrameTime);
    }
}
