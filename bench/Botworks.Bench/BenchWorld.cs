using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Bench;

/// <summary>Fresh scenes for the benches; nothing drawn.</summary>
public static class BenchWorld
{
    /// <summary>The general controller, with the item that rides belts, and the placement controller's templates.</summary>
    public static Scene Buildings()
    {
        GameState.ResetAll();
        var scene = new Scene();
        scene.MakeActive();
        GeneralCtrl general = scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero).GetBehaviour<GeneralCtrl>()!;
        general.itemOnConveyorTemplate = BeltParts.ItemOnConveyor();
        var placement = new BuildingCtrl();
        BuildingTemplates.FillInto(placement);
        scene.CreateObject("Building").AddBehaviour(placement);
        return scene;
    }

    /// <summary>The general controller and a generator set to seed 7 and a quarter-turn.</summary>
    public static GeneratorCtrl Generator(int quarterTurn, out Scene scene)
    {
        GameState.ResetAll();
        scene = new Scene();
        scene.MakeActive();
        scene.Instantiate(new ObjectTemplate("General").With<GeneralCtrl>(), Vec2.zero);
        GeneratorCtrl generator = scene.Instantiate(new ObjectTemplate("Generator").With<GeneratorCtrl>(g =>
        {
            g.chunkSizeInBlocks = WorldTemplates.ChunkSizeInBlocks;
            g.chunkTemplate = WorldTemplates.Chunk();
            g.blockTemplate = WorldTemplates.Block();
            g.upperObjectTemplate = WorldTemplates.UpperObject(null, null);
            // The chunk's own spawner timer would register a spawner at every frame between builds, so that each
            // build took over more blocks than the last; the measure is the build.
            g.createWholeWorld = true;
        }), Vec2.zero).GetBehaviour<GeneratorCtrl>()!;
        GeneratorCtrl.globalSeed = 7;
        WorldAnchors.Rotate(GeneratorCtrl.biomPositionsPermanent, quarterTurn, GeneratorCtrl.biomsPositions);
        WorldAnchors.Rotate(GeneratorCtrl.oresPermanentPositions, quarterTurn, GeneratorCtrl.oresPositions);
        return generator;
    }
}
