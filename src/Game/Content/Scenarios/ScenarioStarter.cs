using Botworks.Game.Buildings;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Hosting;
using Botworks.Platform.Tasks;

namespace Botworks.Game.Content.Scenarios;

/// <summary>Runs a scenario of a new game once its starting base stands, behind the loading fade.</summary>
public static class ScenarioStarter
{
    /// <summary>
    /// The starting base is built at the end of the new game's first frame, and the scenario right after it, in the
    /// same frame: the first second's frames are start-up, when the black image still covers the world.
    /// </summary>
    public static IEnumerator<Wait> Run(string name)
    {
        yield return Wait.EndOfFrame;
        ChunkCtrl? chunk = ChunkCtrl.thisCtrl;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        BuildingCtrl? placement = BuildingCtrl.thisCtrl;
        if (name != ScenarioNames.ReferenceBase || chunk == null || inventory == null || placement == null)
            yield break;
        ReferenceBase built = ReferenceBase.Build(chunk, inventory, placement);
        ReportSections.Add(new ScenarioReportSection(name, built.tally));
        // The wire ends and belts of the new buildings take their places in the frame after.
        yield return Wait.NextFrame;
        ReferenceBaseWiring.Finish(built);
    }
}
