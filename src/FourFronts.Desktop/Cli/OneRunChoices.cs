using FourFronts.Game.Frontend;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// The command-line options that choose something for one run only: a level to open, a
/// bot to play, a scene or popup to show, a progress file to start from, a development
/// switch. A run with any of them never works in the player's own folder (its saves would
/// carry the choice into the next plain game); it works where --data-dir says, or in a
/// fresh temporary folder. Every value is checked before anything is written: an unknown
/// one is refused with the list of the valid ones.
/// </summary>
internal static class OneRunChoices
{
    /// <summary>The valid values of each choice that has a fixed list.</summary>
    private static readonly Dictionary<string, Func<string[]>> Lists = new(StringComparer.Ordinal)
    {
        ["world"] = () => ["1", "2", "3", "4"],
        ["level"] = () => Numbers(1, Game.Model.ThePlayerData.LEVELS_PER_WORLD),
        ["difficulty"] = Enum.GetNames<DIFFICUFT>,
        ["bot"] = () => TowerBot.Names,
        ["popup"] = Enum.GetNames<TheUIManager.SCREEN>,
        ["start"] = () => ["auto"],
    };

    /// <summary>Options that make a run a one-run choice; "progress" and "scene" are checked here apart, "popup" by the screenshot verb.</summary>
    private static readonly HashSet<string> Names = new(StringComparer.Ordinal) { "scene", "progress", "taps", "popup" };

    /// <summary>Whether the command line holds a one-run choice.</summary>
    public static bool Any(CommandLine commandLine)
    {
        foreach (var name in commandLine.Options.Keys)
        {
            if (Lists.ContainsKey(name) || Names.Contains(name)) return true;
        }
        return false;
    }

    /// <summary>Checks every one-run value against <paramref name="scenes"/> and the fixed lists.</summary>
    /// <exception cref="CommandLineException">A value is not one of the valid ones; the message lists them.</exception>
    public static void Check(CommandLine commandLine, IReadOnlyCollection<string> scenes) => Check(commandLine, () => scenes);

    /// <summary>
    /// The same, with the scene names worked out only when a scene is asked for: a plain start
    /// makes no engine just to list them.
    /// </summary>
    /// <exception cref="CommandLineException">A value is not one of the valid ones; the message lists them.</exception>
    public static void Check(CommandLine commandLine, Func<IReadOnlyCollection<string>> scenes)
    {
        foreach (var (name, values) in Lists)
        {
            if (commandLine.Option(name) is { } value) MustBeOneOf(name, value, values());
        }
        if (commandLine.Option("scene") is { } scene) MustBeOneOf("scene", scene, [.. scenes()]);
        if (commandLine.Option("progress") is { } progress)
        {
            try
            {
                ProgressFile.Check(progress);
            }
            catch (FormatException e)
            {
                throw new CommandLineException(e.Message);
            }
        }
    }

    /// <exception cref="CommandLineException"><paramref name="value"/> is not in <paramref name="valid"/>.</exception>
    public static void MustBeOneOf(string name, string value, string[] valid)
    {
        // Difficulties are read without regard to case, as the game reads them.
        var comparison = name == "difficulty" ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var choice in valid)
        {
            if (string.Equals(choice, value, comparison)) return;
        }
        throw new CommandLineException($"--{name} \"{value}\" is not known; choose one of: {string.Join(", ", valid)}. Nothing was written.");
    }

    private static string[] Numbers(int from, int to)
    {
        var numbers = new string[to - from + 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = (from + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
