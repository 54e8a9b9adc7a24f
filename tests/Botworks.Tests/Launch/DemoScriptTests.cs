using System.Text.Json;

namespace Botworks.Tests.Launch;

/// <summary>
/// The demo scripts of docs/scripts replayed without a window, with the options their heads give: a key that
/// moved to another action leaves a script pressing the wrong thing, and the quest it plays is never sent.
/// </summary>
public sealed class DemoScriptTests : IDisposable
{
    private const string QuestsToFiveGifts = "BioGeneratorTier1=1,Wires=10,WoodLogRes=40,OreIron=100,OreIronClean=410,"
        + "OreAluminiumClean=250,IronIngot=420,AluminiumIngot=420,CopperIngot=420,IronPlate=800,AluminiumPlate=800,"
        + "CopperPlate=800,GoldReyka=1000,AssemblingMachineT1=1,Quarz=30,AluminiumReyka=12,WoodBoardsRes=6";

    private readonly string _d = Path.Combine(Path.GetTempPath(), "botworks-demo-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_d, recursive: true);

    [Theory]
    [InlineData("teleporter.txt", "78", "OreIron=100,BioGeneratorTier1=1,Wires=5,WoodLogRes=20", "Quest_1")]
    [InlineData("quests-to-five.txt", "430", QuestsToFiveGifts, "Quest_5")]
    public void A_quest_demo_sends_its_quests(string script, string seconds, string gifts, string lastSent)
    {
        string report = Path.Combine(_d, "report.json");
        ProgramRun run = ProgramRun.Of("--headless", "--new-game", "--seed", "7", "--turn", "2", "--seconds", seconds,
            "--give", gifts, "--input-script", Path.Combine(SourceTree.Root(), "docs", "scripts", script),
            "--data-dir", Path.Combine(_d, "data"), "--report", report);

        Assert.True(run.code == 0, string.Join("\n", run.errorLines));
        JsonElement quests = JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("quests");
        Assert.Equal(lastSent, quests.GetProperty("lastFinishedQuestID").GetString());
    }
}
