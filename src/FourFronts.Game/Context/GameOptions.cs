/*
 * Declares command-line options as a static table of `OptionSpec` values, each pairing a name and
 * help line with a function that turns the typed text into a setting. `RunSettings.Read` looks up
 * each option by name and passes the settings through its `Apply`, which returns a changed copy,
 * so options take effect in command-line order. The private readers below do the checks the shared
 * `OptionValues` helpers don't cover, and turn bad text into a `CommandLineException` while the
 * command line is still being read.
 */
using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform.Ads.House;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Context;

/// <summary>Options of the verbs that run the game's scenes, and the ones the game's own verbs share.</summary>
public static class GameOptions
{
    public const string Scene = "scene";

    /// <summary>The one-run choice of a level: a world.</summary>
    public static readonly OptionSpec World = new("world", "1..4", "the world of the level to open",
        (s, v) => s with { World = OptionValues.InRange("world", v, 1, 4), KeepsNoProgress = true });

    /// <summary>
    /// The value is matched as text against the numbers' plain spelling, so "7" is taken but "07"
    /// and "+7" are refused. The range in the help text is a literal, separate from the constant
    /// that bounds the check.
    /// </summary>
    public static readonly OptionSpec Level = new("level", "1..30", "the level to open",
        (s, v) => s with { Level = OptionValues.InRange("level", v, 1, ThePlayerData.LEVELS_PER_WORLD), KeepsNoProgress = true });

    /// <summary>
    /// Leaves `KeepsNoProgress` as it was, unlike the world, level and progress options.
    /// </summary>
    public static readonly OptionSpec Difficulty = new("difficulty", "Easy|Normal|Hard", "the difficulty of the level to open",
        (s, v) => s with { Difficulty = ReadDifficulty(v) });

    public static readonly OptionSpec Progress = new("progress", "FILE",
        "start from this progress record (a save file as the game writes it, or the record's XML); never written",
        (s, v) => s with { Progress = CheckProgress(v), KeepsNoProgress = true });

    /// <summary>
    /// Static fields initialize in textual order, so the named options used here must stay declared
    /// above this array, or it would hold nulls. Both save-key options write the key and its flag
    /// together, so whichever comes last decides both.
    /// </summary>
    public static readonly OptionSpec[] All =
    [
        new(Scene, "NAME", "open this scene first (Slash, Menu, WorldSelection, LevelSelection, Gameplay)", (s, v) => s with { Scene = v }),
        World,
        Level,
        Difficulty,
        new("start", "auto", "start the waves by themselves once the level is up",
            (s, v) => s with { AutoStart = OptionValues.OneOf("start", v, ["auto"]) == "auto" }),
        new("save-key-file", "FILE", "read the key of the save file's encryption from FILE's first line (or set FOURFRONTS_SAVE_KEY)",
            (s, v) => s with { SaveKey = SaveKeyFile.Read(v), SaveKeyOnCommandLine = false }),
        new("save-key", "KEY", "the same key on the command line, where every user of this machine can read it: prefer --save-key-file",
            (s, v) => s with { SaveKey = v, SaveKeyOnCommandLine = true }),
        Progress,
        new("now", "DATE", "development: the game's clock starts at this UTC date or time (needs a --data-dir of its own)",
            (s, v) => s with { Now = ReadNow(v) }),
        new("ads-primary", "WORDS", "development: ready|never|finished|skipped|failed for the first ad network (needs a --data-dir of its own)",
            (s, v) => s with { PrimaryAds = ReadForce("ads-primary", v) }),
        new("ads-secondary", "WORDS", "development: the same for the second ad network",
            (s, v) => s with { SecondaryAds = ReadForce("ads-secondary", v) }),
    ];

    /// <summary>The bot option of a verb; <paramref name="orNobody"/> lets "none" say that nobody plays.</summary>
    public static OptionSpec Bot(string value, string summary, bool orNobody) => new("bot", value, summary, (s, v) =>
    {
        // Tested before the name lookup, so "none" clears any bot set earlier instead of being
        // checked against `TowerBot.Names`.
        if (orNobody && v == "none") return s with { Bot = null };
        return s with { Bot = OptionValues.OneOf("bot", v, TowerBot.Names) };
    });

    /// <summary>
    /// `OneOf` returns the enum's own spelling, so "hard" becomes "Hard" before the case-sensitive
    /// parse, and numeric text, which `Enum.Parse` alone would take, is refused.
    /// </summary>
    private static DIFFICUFT ReadDifficulty(string text) =>
        Enum.Parse<DIFFICUFT>(OptionValues.OneOf("difficulty", text, Enum.GetNames<DIFFICUFT>(), ignoreCase: true));

    private static string CheckProgress(string path)
    {
        try
        {
            return ProgressFile.Check(PathArguments.Full("--progress", path));
        }
        catch (FormatException e)
        {
            // Keeps the reason but changes the type to the one `Read` documents; a refusal from
            // `PathArguments.Full` already has it and passes through.
            throw new CommandLineException(e.Message);
        }
    }

    /// <summary>The years <c>--now</c> takes: a clock far outside them is no test of the game, and near the ends of the calendar it overflows.</summary>
    public const int FirstYearOfNow = 2000;

    public const int LastYearOfNow = 2199;

    private static DateTime ReadNow(string text)
    {
        // Text without an offset is read as UTC, and one with an offset is converted: 08:00+02:00
        // becomes 06:00.
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var now))
            throw new CommandLineException($"--now needs a UTC date such as 2026-12-25 or 2026-12-25T08:00:00Z, not \"{text}\"");
        // Both end years are accepted. The year is tested after conversion, so
        // 2000-01-01T00:00+02:00 counts as 1999 and is refused.
        if (now.Year is < FirstYearOfNow or > LastYearOfNow)
            throw new CommandLineException($"--now takes a date from the years {FirstYearOfNow} to {LastYearOfNow}, not \"{text}\"");
        return DateTime.SpecifyKind(now, DateTimeKind.Utc);
    }

    /// <summary>
    /// A null from `Parse` becomes the refusal, and `name` makes it cite the option that was typed.
    /// </summary>
    private static HouseAdForce ReadForce(string name, string text) => HouseAdForce.Parse(text)
        ?? throw new CommandLineException($"--{name} takes ready, never, finished, skipped or failed (joined with commas), not \"{text}\"");
}
