/*
 * Turns the argument list into one immutable LaunchOptions, or stops at the first problem with a
 * CommandLineException. Parse walks the arguments left to right, and each option that takes a
 * value passes it through a small converter that checks its range, name or file. Rules between
 * options are checked only after the walk, so the order in which they are typed does not matter.
 * Whether output paths and the data folder can be used is left to StartChecks, which runs later on
 * the finished options.
 */
using System.Globalization;
using Botworks.Game.Content.Scenarios;
using Botworks.Game.Foundation;
using Botworks.Platform.Files;

namespace Botworks.Launch;

/// <summary>Reads the program's options; any bad option or value throws a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// The compiler strips the closing quotes' indentation from each line, so lines must not start
    /// left of it. The text is separate from the switch in Parse and the limits in the converters:
    /// a new option or a changed range has to be entered here by hand.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project src/Botworks -- [options]
          --data-dir DIR          folder for world_saves.bin and options.bin
          --new-game [--seed N] [--turn B]   skip the menu and start a new world (B: quarter-turn 0..3)
          --continue              skip the menu and continue the saved world (exit 1 without one)
          --headless              no window, no audio, tips hidden (the world keeps its switch)
          --frames N | --seconds S   stop after N frames or S seconds of game time (saving as on quit)
          --dt SECONDS            frame time of a headless run (default 1/60)
          --input-script FILE     replay timed key and pointer events
          --screenshot FILE       write a PNG of the last frame before stopping (window only)
          --report FILE           write a JSON summary at exit: frames, mean and worst time per frame,
                                  world, worldGeneration, enemies, player, inventory, buildings, quests
          --give ITEM=COUNT,...   with --new-game: add these items (ItemID names) to the inventory
          --scenario NAME         with --new-game: the game then builds a world by itself; NAME is
                                  reference-base (a large running base with enemies at it)
          --replace-save          with --new-game: start over even though a saved world exists
                                  (the old one is kept as world_saves.bak, or as world_saves.bad
                                  when it does not read as a world)
          --no-tips               with --new-game or --continue: switch the tips off (saved with
                                  the world); a shown tip pauses the game until it is closed
          --gallery               show the art gallery instead of the game
          --help                  show this text
        """;

    /// <summary>The longest frame a headless run may ask for; the scene clamps longer frames anyway.</summary>
    public const float MaxDt = 0.1f;

    /// <summary>The most characters of a path that an error line repeats.</summary>
    public const int MaxQuote = 200;

    /// <summary>The most of one item that <c>--give</c> hands out.</summary>
    public const int MaxGift = 1_000_000;

    /// <summary>
    /// An empty list gives the defaults of LaunchOptions: a windowed run from the menu.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Keeps the options as typed, both to refuse repeats and to tell CheckCombinations whether
        // --dt was given at all.
        var seen = new HashSet<string>();
        // The index is shared with Value below, which moves it past a consumed value; a foreach
        // could not do that.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Values are consumed together with their option, so a bare word here belongs to none:
            // in "--headless yes" the word "yes" is refused.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"unexpected argument '{Quote(arg)}'");
            // A repeat is an error rather than the last one winning. The text needs no shortening,
            // because its first occurrence already matched a known option.
            if (!seen.Add(arg))
                throw new CommandLineException($"{arg} is given twice");
            // Takes the next argument and advances the loop past it. A following "--" word counts
            // as a missing value, so "--seed --headless" fails, while a single dash passes and
            // "--seed -5" works.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new CommandLineException($"{arg} needs a value");
            // Each arm copies the record with one property changed, so options not given keep
            // their defaults. Only the matching arm runs, so a plain switch such as --headless
            // does not swallow the argument after it.
            o = arg switch
            {
                "--data-dir" => o with { dataDir = Name(arg, Value()) },
                "--new-game" => o with { newGame = true },
                "--seed" => o with { seed = Int(arg, Value(), int.MinValue, int.MaxValue) },
                "--turn" => o with { turn = Int(arg, Value(), 0, 3) },
                "--continue" => o with { continueGame = true },
                "--headless" => o with { headless = true },
                "--frames" => o with { frames = Int(arg, Value(), 1, int.MaxValue) },
                "--seconds" => o with { seconds = PositiveFloat(arg, Value(), float.MaxValue) },
                "--dt" => o with { dt = PositiveFloat(arg, Value(), MaxDt) },
                "--input-script" => o with { inputScript = ReadableFile(arg, Value()) },
                "--screenshot" => o with { screenshot = PngName(arg, Value()) },
                "--report" => o with { report = Name(arg, Value()) },
                "--give" => o with { give = Gifts(arg, Value()) },
                "--scenario" => o with { scenario = Scenario(arg, Value()) },
                "--replace-save" => o with { replaceSave = true },
                "--no-tips" => o with { noTips = true },
                "--gallery" => o with { gallery = true },
                "--help" => o with { help = true },
                _ => throw new CommandLineException($"unknown option '{Quote(arg)}'"),
            };
        }
        CheckCombinations(o, seen);
        return o;
    }

    /// <summary>
    /// Relies on the converters' ranges: --frames is at least 1 and --seconds is above 0, so zero
    /// in either means the option was not given.
    /// </summary>
    private static void CheckCombinations(LaunchOptions o, HashSet<string> seen)
    {
        if (o.newGame && o.continueGame)
            throw new CommandLineException("--new-game and --continue exclude each other");
        // Both are nullable because 0 is a valid seed and a valid turn; null alone means not
        // given.
        if ((o.seed is not null || o.turn is not null) && !o.newGame)
            throw new CommandLineException("--seed and --turn need --new-game");
        if (o.frames > 0 && o.seconds > 0f)
            throw new CommandLineException("--frames and --seconds exclude each other");
        // The record's dt starts at 1/60, so its value cannot show whether the option was typed;
        // the set of seen options can.
        if (seen.Contains("--dt") && !o.headless)
            throw new CommandLineException("--dt needs --headless (a window runs on real time)");
        if (o.screenshot is not null && o.headless)
            throw new CommandLineException("--screenshot needs a window (leave out --headless)");
        // An empty list means no --give, since Gifts either returns at least one pair or throws.
        if (o.give.Count > 0 && !o.newGame)
            throw new CommandLineException("--give needs --new-game");
        if (o.scenario is not null && !o.newGame)
            throw new CommandLineException("--scenario needs --new-game");
        if (o.replaceSave && !o.newGame)
            throw new CommandLineException("--replace-save needs --new-game");
        if (o.noTips && !o.newGame && !o.continueGame)
            throw new CommandLineException("--no-tips needs --new-game or --continue");
        if (o.gallery && (o.newGame || o.continueGame))
            throw new CommandLineException("--gallery excludes --new-game and --continue");
    }

    /// <summary>
    /// Parses a whole number within min and max, both inclusive. The bounds also choose the wording
    /// of the error: --seed has no stated range, --frames names only its minimum, and --turn names
    /// 0 to 3.
    /// </summary>
    private static int Int(string option, string text, int min, int max)
    {
        // Only a leading sign is allowed, so spaces, decimals and digit separators fail under any
        // system language. A number too big for an int fails to parse and gets the same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
            throw new CommandLineException((min, max) switch
            {
                (int.MinValue, _) => $"{option} needs a whole number, not '{Quote(text)}'",
                (_, int.MaxValue) => $"{option} needs a whole number of at least {min}, not '{Quote(text)}'",
                _ => $"{option} needs a whole number from {min} to {max}, not '{Quote(text)}'",
            });
        return v;
    }

    /// <summary>
    /// Passing float.MaxValue as max means no upper limit, and the error then leaves the limit out.
    /// </summary>
    private static float PositiveFloat(string option, string text, float max)
    {
        // Written as !(v > 0f) so that NaN is refused too; v <= 0f would let it through. The
        // invariant culture makes "0.02" and "2e-2" read alike everywhere, while "0,02" fails.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v > 0f) || v > max || float.IsInfinity(v))
            throw new CommandLineException(max == float.MaxValue
                ? $"{option} needs a positive number, not '{Quote(text)}'"
                : $"{option} needs a number above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}, not '{Quote(text)}'");
        return v;
    }

    /// <summary>A user's text in an error line, cut in the middle when it is very long.</summary>
    public static string Quote(string text) => Excerpt.Of(text, MaxQuote);

    /// <summary>
    /// Refuses only blank text and returns the path untrimmed; it does not look at the disk.
    /// </summary>
    private static string Name(string option, string path) =>
        string.IsNullOrWhiteSpace(path) ? throw new CommandLineException($"{option} needs a name, not an empty value") : path;

    /// <summary>
    /// Name runs first, so a blank value is reported as missing rather than as having the wrong
    /// ending. Case is ignored: "shot.PNG" passes.
    /// </summary>
    private static string PngName(string option, string path) =>
        Name(option, path).EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new CommandLineException($"{option} writes a PNG, so its name must end in .png, not '{Quote(path)}'");

    private static string ReadableFile(string option, string path)
    {
        // A null problem means the file can be read. Asking here reports a bad path before
        // anything is started; Launcher still handles file errors when it loads the script.
        string? problem = FileProblems.ForReading(Name(option, path), CheckedRead.DefaultMaxBytes);
        return problem is null ? path : throw new CommandLineException($"{option} {Quote(path)}: {problem}");
    }

    /// <summary>"ITEM=COUNT,ITEM=COUNT": item names as in the game's item list (any case), counts from 1.</summary>
    private static IReadOnlyList<(ItemID item, int count)> Gifts(string option, string text)
    {
        var gifts = new List<(ItemID, int)>();
        // Pairs keep their order and are not merged, so an item named twice yields two entries. A
        // trailing comma leaves an empty part, which is refused below.
        foreach (string part in text.Split(','))
        {
            int equals = part.IndexOf('=');
            // Covers both a missing sign (-1) and an empty name (0). Only the first sign splits,
            // so "Wires=5=6" goes on with the count "5=6", which Int refuses.
            if (equals <= 0)
                throw new CommandLineException($"{option} needs ITEM=COUNT pairs separated by commas, not '{part}'");
            string name = part[..equals].Trim();
            if (!Enum.TryParse(name, true, out ItemID item) || item is ItemID.NOONE or ItemID.lenght
                || !string.Equals(item.ToString(), name, StringComparison.OrdinalIgnoreCase))
                throw new CommandLineException($"{option}: no item is called '{name}'");
            // The item's name is added to the option's, so that a bad count in a long list says
            // which pair is wrong: "--give Wires needs a whole number from 1 to 1000000".
            gifts.Add((item, Int($"{option} {name}", part[(equals + 1)..].Trim(), 1, MaxGift)));
        }
        return gifts;
    }

    /// <summary>
    /// An unknown name is answered with the list of known ones, taken from ScenarioNames so that
    /// the message follows changes there.
    /// </summary>
    private static string Scenario(string option, string name) => ScenarioNames.IsKnown(name)
        ? name
        : throw new CommandLineException($"{option}: no scenario is called '{Quote(name)}' (there is {string.Join(", ", ScenarioNames.All)})");

    private static string ExistingFile(string option, string path) =>
        File.Exists(path) ? path : throw new CommandLineException($"{option}: no such file '{path}'");
}
