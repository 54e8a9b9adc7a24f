using System.Text.Json;

namespace Botworks.Tests.Launch;

/// <summary>A run without a window has no one to close a tip, so the world's time must go on regardless.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _d = Path.Combine(Path.GetTempPath(), "botworks-headless-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_d, recursive: true);

    [Fact]
    public void A_new_world_run_headless_plays_on_past_the_first_tip()
    {
        string report = Path.Combine(_d, "report.json");
        // Six seconds of frames: the first tip would come after the fade and stop the game's clock there.
        ProgramRun run = ProgramRun.Of("--new-game", "--seed", "1", "--frames", "360", "--headless", "--data-dir", Path.Combine(_d, "data"), "--report", report);

        Assert.True(run.code == 0, string.Join("\n", run.errorLines));
        JsonElement spawner = JsonDocument.Parse(File.ReadAllText(report)).RootElement
            .GetProperty("enemies").GetProperty("dimensions")[0].GetProperty("spawners")[0];
        Assert.InRange(spawner.GetProperty("age").GetSingle(), 5f, 6.1f);
    }
}
