using System.Text.Json;
using Botworks.Game.Foundation;
using Botworks.Platform.Hosting;

namespace Botworks.Game.Persistence;

/// <summary>
/// How long the saves and the load of a run took, in milliseconds: a save whole (taking the world, writing it,
/// putting the file in place; of a save written on a worker, the game thread's part) and its taking part, a load's reading with its checks and its applying (which
/// makes the objects, behind the black image).
/// </summary>
public sealed class SaveTimings : IReportSection
{
    public static readonly SaveTimings run = new();

    static SaveTimings()
    {
        GameState.Register(() => run.Clear());
    }

    public int saves;
    public double lastSaveMs;
    public double worstSaveMs;
    public double lastTakeMs;
    public long lastSaveBytes;
    public double loadReadMs;
    public double loadApplyMs;

    public string name => "saves";

    public void Saved(double takeMs, double wholeMs, long bytes)
    {
        saves++;
        lastTakeMs = takeMs;
        lastSaveMs = wholeMs;
        lastSaveBytes = bytes;
        worstSaveMs = Math.Max(worstSaveMs, wholeMs);
    }

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber(nameof(saves), saves);
        json.WriteNumber(nameof(lastSaveMs), Math.Round(lastSaveMs, 2));
        json.WriteNumber(nameof(worstSaveMs), Math.Round(worstSaveMs, 2));
        json.WriteNumber(nameof(lastTakeMs), Math.Round(lastTakeMs, 2));
        json.WriteNumber(nameof(lastSaveBytes), lastSaveBytes);
        json.WriteNumber(nameof(loadReadMs), Math.Round(loadReadMs, 2));
        json.WriteNumber(nameof(loadApplyMs), Math.Round(loadApplyMs, 2));
        json.WriteEndObject();
    }

    private void Clear()
    {
        saves = 0;
        lastSaveMs = worstSaveMs = lastTakeMs = loadReadMs = loadApplyMs = 0;
        lastSaveBytes = 0;
    }
}
