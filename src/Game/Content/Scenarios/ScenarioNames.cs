namespace Botworks.Game.Content.Scenarios;

/// <summary>The worlds a new game can build by itself after the starting base, by their command-line names.</summary>
public static class ScenarioNames
{
    /// <summary>A large running base under attack, for measuring the frame budget and for long runs.</summary>
    public const string ReferenceBase = "reference-base";

    public static readonly string[] All = { ReferenceBase };

    public static bool IsKnown(string name) => Array.IndexOf(All, name) >= 0;
}
