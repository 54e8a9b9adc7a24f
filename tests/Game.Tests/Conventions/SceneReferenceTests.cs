/*
 * Holds the game's sources to the rule for null tests on scene references, and checks the scan
 * that enforces it. One test finds the source tree above the test binaries, runs
 * SceneReferenceScan over the C# files of the game and fails with a list of what was found. The
 * other feeds the scan small snippets with a known answer, so that an empty list from the first
 * can be believed.
 */
namespace Botworks.Game.Tests.Conventions;

/// <summary>
/// A destroyed scene object or behaviour equals null only through its overloaded <c>==</c>; <c>is null</c>,
/// <c>?.</c> and <c>??</c> skip the overload and take it for alive, so the game's code never tests scene
/// references that way.
/// </summary>
public sealed class SceneReferenceTests
{
    [Fact]
    public void Game_code_compares_scene_references_only_with_equals_null()
    {
        var faults = new List<string>();
        string root = Path.Combine(SourceRoot(), "src", "Game");
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // The obj folder holds what the build generates, which is not the game's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            string source = File.ReadAllText(file);
            faults.AddRange(SceneReferenceScan.Faults(source, Path.GetRelativePath(root, file)));
        }

        // Faults are gathered over all the sources first, so one run names each place to change.
        Assert.True(faults.Count == 0, "Use == null / != null on scene references:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The type names in the snippets have to exist in the game or platform assemblies to count as
    /// scene types. The false cases cover a string, a Sprite declared under a short name, and null
    /// tests that stand only in a literal or a comment.
    /// </summary>
    [Theory]
    [InlineData("SceneObject? target; void F() { if (target is null) { } }", true)]
    [InlineData("UiText label; void F() { int n = label?.text.Length ?? 0; }", true)]
    [InlineData("void F() { var body = GetBehaviour<Rigidbody>() ?? throw new X(); }", true)]
    [InlineData("void F() { if (GeneralCtrl.thisCtrl is not null) { } }", true)]
    [InlineData("SceneObject?[] slots; void F() { slots[0]?.SetActive(true); }", true)]
    [InlineData("void F() { var g = GeneralCtrl.thisCtrl; if (g is null) { } }", true)]
    [InlineData("void F() { var label = GetBehaviour<UiText>(); label?.SetText(\"\"); }", true)]
    [InlineData("SceneObject? marker; void F() { marker ??= Make(); }", true)]
    [InlineData("string? text; void F() { if (text is null) { } }", false)]
    [InlineData("Sprite? s; void F() { var w = s?.image.width ?? 0; }", false)]
    [InlineData("SceneObject? target; void F() { if (target == null) { } string t = \"x is null\"; }", false)]
    [InlineData("SceneObject? target; // target?.SetActive(false)\nvoid F() { }", false)]
    public void The_scan_tells_scene_references_from_other_values(string code, bool flagged)
    {
        Assert.Equal(flagged, SceneReferenceScan.Faults(code, "case").Any());
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution. Throwing when none does
    /// keeps the convention test from passing without having read a source.
    /// </summary>
    private static string SourceRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Botworks.sln")))
                return d.FullName;
        }
        throw new InvalidOperationException("The tests run outside the source tree.");
    }
}
