/*
 * Runs the program twice over one data folder and compares the JSON reports of the two runs. The
 * first run starts a new world and leaves its save in the folder; the second gets only --continue,
 * so a matching seed, position and inventory must have come from that save.
 */
using System.Text.Json;

namespace Botworks.Tests.Launch;

/// <summary>A run that ends saves its world, and the next run started with --continue is back in it.</summary>
public sealed class ContinueRunTests : IDisposable
{
    private readonly string _d = Path.Combine(Path.GetTempPath(), "botworks-continue-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_d, recursive: true);

    private JsonElement RunAndReport(params string[] args)
    {
        // Both runs write to this path, so each report must be read before the next run starts.
        string report = Path.Combine(_d, "report.json");
        ProgramRun run = ProgramRun.Of([.. args, "--headless", "--data-dir", Path.Combine(_d, "data"), "--report", report]);
        Assert.True(run.code == 0, string.Join("\n", run.errorLines));
        // Clone frees the element from its JsonDocument, so it can outlive it.
        return JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone();
    }

    [Fact]
    public void The_end_of_a_timed_run_saves_and_continue_brings_back_the_seed_the_robot_and_the_inventory()
    {
        // The folder must exist first: a report in a missing folder is refused.
        Directory.CreateDirectory(_d);
        JsonElement played = RunAndReport("--new-game", "--seed", "77", "--turn", "1", "--give", "StoneRes=1200,Wires=3", "--frames", "90");

        JsonElement continued = RunAndReport("--continue", "--frames", "90");

        Assert.Equal(77, continued.GetProperty("world").GetProperty("seed").GetInt32());
        Assert.Equal(played.GetProperty("player").GetProperty("x").GetSingle(), continued.GetProperty("player").GetProperty("x").GetSingle());
        Assert.Equal(played.GetProperty("player").GetProperty("y").GetSingle(), continued.GetProperty("player").GetProperty("y").GetSingle());
        Assert.Equal(played.GetProperty("inventory").GetRawText(), continued.GetProperty("inventory").GetRawText());
    }
}
