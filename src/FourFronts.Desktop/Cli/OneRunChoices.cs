using FourFronts.Game.Context;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// The settings that choose something for one run only: a level to open, a bot to play, a
/// scene or popup to show, taps, a progress file to start from. A run with any of them never
/// works in the player's own folder (its saves would carry the choice into the next plain
/// game); it works where --data-dir says, or in a fresh temporary folder. Every value but the
/// scene's is checked as the command line is read (an unknown one is refused with the list
/// of the valid ones); the scene is checked here, before anything is written.
/// </summary>
internal static class OneRunChoices
{
    /// <summary>Whether the settings hold a one-run choice.</summary>
    public static bool Any(RunSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.World is not null || settings.Level is not null || settings.Difficulty is not null || settings.Bot is not null
            || settings.Popup is not null || settings.AutoStart || settings.Scene is not null || settings.Progress is not null
            || settings.Taps.Count > 0 || settings.AllWorlds || settings.AllLevels;
    }

    /// <summary>Checks the scene asked for against <paramref name="scenes"/>.</summary>
    /// <exception cref="CommandLineException">It is not one of them; the message lists them.</exception>
    public static void Check(RunSettings settings, IReadOnlyCollection<string> scenes) => Check(settings, () => scenes);

    /// <summary>
    /// The same, with the scene names worked out only when a scene is asked for: a plain start
    /// makes no engine just to list them.
    /// </summary>
    /// <exception cref="CommandLineException">The scene is not one of them; the message lists them.</exception>
    public static void Check(RunSettings settings, Func<IReadOnlyCollection<string>> scenes)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(scenes);
        if (settings.Scene is { } scene) OptionValues.OneOf("scene", scene, [.. scenes()]);
    }
}
