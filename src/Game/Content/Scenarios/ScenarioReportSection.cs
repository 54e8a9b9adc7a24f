/*
 * Writes the scenario's name and its building counts as one JSON object for the run report.
 * ScenarioStarter registers the section before ReferenceBaseWiring has run, which works because
 * the section keeps a reference to the tally: wires and loop items counted in the next frame still
 * show in a later Write.
 */
using System.Text.Json;
using Botworks.Platform.Hosting;

namespace Botworks.Game.Content.Scenarios;

/// <summary>What the scenario built, so a run's figures can be read against the size of the world.</summary>
internal sealed class ScenarioReportSection : IReportSection
{
    private readonly string _name;
    private readonly ReferenceBaseTally _tally;

    public ScenarioReportSection(string scenarioName, ReferenceBaseTally tally)
    {
        _name = scenarioName;
        _tally = tally;
    }

    public string name => "scenario";

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        // The key is "name", but the value is the scenario's name, not this section's own
        // "scenario".
        json.WriteString(nameof(name), _name);
        json.WriteNumber("belts", _tally.belts);
        json.WriteNumber("machines", _tally.machines);
        json.WriteNumber("extractors", _tally.extractors);
        json.WriteNumber("generators", _tally.generators);
        json.WriteNumber("pillars", _tally.pillars);
        json.WriteNumber("wires", _tally.wires);
        json.WriteNumber("splitters", _tally.splitters);
        json.WriteNumber("mergers", _tally.mergers);
        json.WriteNumber("turrets", _tally.turrets);
        json.WriteNumber("enemySpawners", _tally.enemySpawners);
        json.WriteNumber("lines", _tally.lines);
        json.WriteNumber("loops", _tally.loops);
        json.WriteNumber("itemsOnLoops", _tally.itemsOnLoops);
        // Rounded to one decimal: 812.34 is written as 812.3.
        json.WriteNumber("buildMs", Math.Round(_tally.buildMs, 1));
        json.WriteEndObject();
    }
}
