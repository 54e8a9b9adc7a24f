/*
 * Pins down which command lines the program accepts. Most tests call CommandLine.Parse directly: a
 * good line must come back as typed LaunchOptions, a bad one must throw CommandLineException. One
 * test goes through Program.Main instead, to see what a bad line prints and returns, and the last
 * ties the usage text to the README.
 */
using Botworks.Game.Foundation;
using Botworks.Launch;

namespace Botworks.Tests.Launch;

public class CommandLineTests
{
    [Fact]
    public void A_full_new_game_line_is_read_into_its_options()
    {
        LaunchOptions o = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--new-game", "--seed", "-42", "--turn", "3", "--headless", "--dt", "0.05",
            "--seconds", "2.5", "--report", "r.json", "--scenario", "reference-base",
        });
        Assert.Equal("/tmp/d", o.dataDir);
        Assert.True(o.newGame);
        Assert.Equal(-42, o.seed);
        Assert.Equal(3, o.turn);
        Assert.True(o.headless);
        Assert.Equal(0.05f, o.dt);
        Assert.Equal(2.5f, o.seconds);
        Assert.Equal("r.json", o.report);
        Assert.Equal("reference-base", o.scenario);
    }

    [Fact]
    public void Gifts_for_a_new_game_are_read_in_order_with_any_case()
    {
        // The odd spelling is the point: the second name is all in lower case, and the third gift
        // has spaces before its name and round its equals sign.
        LaunchOptions o = CommandLine.Parse(new[] { "--new-game", "--give", "ChestTier1=3,conveyorbelttier1=1000000, Wires = 7" });

        Assert.Equal(new[] { (ItemID.ChestTier1, 3), (ItemID.ConveyorBeltTier1, 1_000_000), (ItemID.Wires, 7) }, o.give);
    }

    /// <summary>
    /// A gift needs --new-game, an item's name and a count above zero; 1000001 is one more than the
    /// largest count read above. "39" is refused although enum parsing by itself takes numbers, and
    /// "lenght" because it is the enum's count, not an item. A trailing comma leaves an empty gift,
    /// which is refused too.
    /// </summary>
    [Theory]
    [InlineData("--give", "ChestTier1=3")]
    [InlineData("--new-game", "--give", "Chest=3")]
    [InlineData("--new-game", "--give", "NOONE=1")]
    [InlineData("--new-game", "--give", "lenght=1")]
    [InlineData("--new-game", "--give", "39=1")]
    [InlineData("--new-game", "--give", "ChestTier1=0")]
    [InlineData("--new-game", "--give", "ChestTier1=-2")]
    [InlineData("--new-game", "--give", "ChestTier1=many")]
    [InlineData("--new-game", "--give", "ChestTier1=1000001")]
    [InlineData("--new-game", "--give", "ChestTier1")]
    [InlineData("--new-game", "--give", "ChestTier1=1,")]
    [InlineData("--new-game", "--give")]
    public void A_bad_gift_is_refused(params string[] args) =>
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

    /// <summary>
    /// Many rows hold options that are good elsewhere but not in this company, such as --frames
    /// with --seconds. Scenario names, unlike gift names, must match in case. The script's path is
    /// checked while parsing, so a missing file already fails here.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--seed", "1")]
    [InlineData("--new-game", "--turn", "4")]
    [InlineData("--new-game", "--turn", "-1")]
    [InlineData("--new-game", "--seed", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "10", "--seconds", "1")]
    [InlineData("--seconds", "-1")]
    [InlineData("--headless", "--dt", "0.5")]
    [InlineData("--dt", "0.01")]
    [InlineData("--new-game", "--continue")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--report")]
    [InlineData("--new-game", "--new-game")]
    [InlineData("--input-script", "/no/such/script.txt")]
    [InlineData("--new-game", "--scenario", "reference")]
    [InlineData("--new-game", "--scenario", "Reference-Base")]
    [InlineData("--new-game", "--scenario")]
    [InlineData("--scenario", "reference-base")]
    public void A_bad_line_is_refused(params string[] args) =>
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

    [Fact]
    public void A_bad_line_prints_one_error_line_and_the_usage_and_exits_2()
    {
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // Main throws.
        TextWriter before = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        int code;
        try
        {
            code = Program.Main(new[] { "--frames", "many" });
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Equal(2, code);
        string[] lines = err.ToString().Split('\n');
        Assert.StartsWith("botworks: ", lines[0]);
        Assert.Contains("--frames", lines[0]);
        Assert.Contains("Usage:", err.ToString());
    }

    [Fact]
    public void The_readme_shows_the_usage_word_for_word()
    {
        string readme = File.ReadAllText(Path.Combine(SourceTree.Root(), "README.md")).ReplaceLineEndings("\n");
        // The README shows the usage without its leading "Usage: ", as the whole content of a
        // fenced block.
        string usage = CommandLine.Usage["Usage: ".Length..];

        Assert.Contains("```\n" + usage + "\n```", readme);
    }
}
