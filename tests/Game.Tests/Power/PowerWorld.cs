using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Power;
using Botworks.Game.Tests.Player;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Power;

/// <summary>
/// The selection's world with the network controller: electric buildings built from the game's own electric
/// parts on hand-laid blocks, and wires laid the way the gesture lays them.
/// </summary>
internal sealed class PowerWorld : IDisposable
{
    public PowerWorld(string quickSlots = "_ _ _")
    {
        selection = new SelectionWorld(quickSlots);
        scene.Instantiate(ElectricTemplates.ElectricController(), Vec2.zero);
    }

    public SelectionWorld selection { get; }
    public PlayerWorld world => selection.world;
    public Scene scene => selection.scene;
    public static List<ElectricGroup> groups => ElectricCtrl.electricByGroups;

    public void Dispose() => selection.Dispose();

    /// <summary>The block position in column <paramref name="column"/> of the row through the origin.</summary>
    public static Vec2 Spot(int column) => new(column * 1.8f, 0f);

    /// <summary>An electric building of <paramref name="kind"/> with its node only; a generator's output is then set by hand.</summary>
    public ElectricItemCtrl Node(ItemID kind, int column, int? needs = null)
    {
        BuildigInfoCtrl building = selection.PlaceBuilding(kind, Spot(column), parts: t => ElectricTemplates.WithElectricNode(t, kind));
        ElectricItemCtrl node = building.GetBehaviour<ElectricItemCtrl>()!;
        if (needs != null)
            node.wattsINeeded = needs.Value;
        return node;
    }

    /// <summary>A generator node that gives <paramref name="watts"/> without burning anything.</summary>
    public ElectricItemCtrl Source(int watts, int column)
    {
        ElectricItemCtrl node = Node(ItemID.BioGeneratorTier1, column);
        node.wattsOnME = watts;
        return node;
    }

    /// <summary>A working bio generator holding <paramref name="fuel"/>.</summary>
    public BioGeneratorCtrl Generator(int column, string fuel = "")
    {
        BuildigInfoCtrl building = selection.PlaceBuilding(ItemID.BioGeneratorTier1, Spot(column), fuel, ElectricTemplates.WithBioGenerator);
        return building.GetBehaviour<BioGeneratorCtrl>()!;
    }

    /// <summary>A wire from a free end of <paramref name="from"/> to <paramref name="to"/>, as the gesture lays one.</summary>
    public ConnectorElectricItem Wire(ElectricItemCtrl from, ElectricItemCtrl to)
    {
        ConnectorElectricItem end = from.GetFreeConnector()!;
        end.transform.position = to.transform.position;
        end.CheckConnection(true);
        return end;
    }

    public void Frames(int count) => world.Frames(count);

    public void Seconds(float seconds) => world.Seconds(seconds);
}
