using Botworks.Game.Foundation;

namespace Botworks.Launch;

/// <summary>What the command line asked for; defaults are a windowed run from the menu.</summary>
public sealed record LaunchOptions
{
    public string? dataDir { get; init; }
    public bool newGame { get; init; }
    public int? seed { get; init; }
    public int? turn { get; init; }
    public bool continueGame { get; init; }
    public bool headless { get; init; }
    public int frames { get; init; }
    public float seconds { get; init; }
    public float dt { get; init; } = 1f / 60f;
    public string? inputScript { get; init; }
    public string? screenshot { get; init; }
    public string? report { get; init; }
    public bool replaceSave { get; init; }
    public bool noTips { get; init; }

    /// <summary>The world a new game then builds by itself, by name, or none.</summary>
    public string? scenario { get; init; }
    public bool gallery { get; init; }

    /// <summary>Items a new game adds to the inventory, in order.</summary>
    public IReadOnlyList<(ItemID item, int count)> give { get; init; } = Array.Empty<(ItemID, int)>();
    public bool help { get; init; }
}
