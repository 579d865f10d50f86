/*
 * Declares the options that PlayVerb adds to its own spec, and that HelpText can then print.
 * CommandLine.Parse does not consult this table, and OneRunChoices checks values against its own
 * lists, so a new entry or a wider range here changes the help text but not what is accepted.
 */
namespace FourFronts.Desktop.Cli;

/// <summary>Options of the verbs that run the game's scenes; the host hands all but the scene on to the game as settings.</summary>
internal static class GameOptions
{
    /// <summary>
    /// PlayVerb.Run reads the option through this constant, but OneRunChoices spells the name out,
    /// so a rename must reach both.
    /// </summary>
    public const string Scene = "scene";

    public static readonly OptionSpec[] All =
    [
        new(Scene, "NAME", "open this scene first (Slash, Menu, WorldSelection, LevelSelection, Gameplay)"),
        new("world", "1..4", "the world of the level to open"),
        new("level", "1..30", "the level to open"),
        new("difficulty", "Easy|Normal|Hard", "the difficulty of the level to open"),
        new("start", "auto", "start the waves by themselves once the level is up"),
        new("save-key", "KEY", "key of the save file's encryption (also FOURFRONTS_SAVE_KEY)"),
        new("progress", "FILE", "start from this progress record (a save file as the game writes it, or the record's XML); never written"),
        new("now", "DATE", "development: the game's clock starts at this UTC date or time (needs a --data-dir of its own)"),
        new("ads-primary", "WORDS", "development: ready|never|finished|skipped|failed for the first ad network (needs a --data-dir of its own)"),
        new("ads-secondary", "WORDS", "development: the same for the second ad network"),
    ];
}
