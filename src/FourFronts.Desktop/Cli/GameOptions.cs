namespace FourFronts.Desktop.Cli;

/// <summary>Options of the verbs that run the game's scenes; the host hands all but the scene on to the game as settings.</summary>
internal static class GameOptions
{
    public const string Scene = "scene";

    public static readonly OptionSpec[] All =
    [
        new(Scene, "NAME", "open this scene first (Slash, Menu, WorldSelection, LevelSelection, Gameplay)"),
        new("world", "1..4", "the world of the level to open"),
        new("level", "1..30", "the level to open"),
        new("difficulty", "Easy|Normal|Hard", "the difficulty of the level to open"),
        new("start", "auto", "start the waves by themselves once the level is up"),
        new("save-key", "KEY", "key of the save file's encryption (also FOURFRONTS_SAVE_KEY)"),
    ];
}
