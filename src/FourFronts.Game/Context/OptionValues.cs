using System.Globalization;

namespace FourFronts.Game.Context;

/// <summary>How option values are read, so every option words its refusals the same way.</summary>
public static class OptionValues
{
    /// <exception cref="CommandLineException">Not a whole number.</exception>
    public static int Number(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new CommandLineException($"--{name} needs a whole number, not \"{text}\"");
    }

    /// <summary>A switch's value: given alone it is on; "false" turns it off.</summary>
    public static bool Switch(string text) => !string.Equals(text, "false", StringComparison.OrdinalIgnoreCase);

    /// <summary>The one of <paramref name="valid"/> that <paramref name="value"/> names.</summary>
    /// <exception cref="CommandLineException">It names none; the message lists them.</exception>
    public static string OneOf(string name, string value, IReadOnlyList<string> valid, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var choice in valid)
        {
            if (string.Equals(choice, value, comparison)) return choice;
        }
        throw new CommandLineException($"--{name} \"{value}\" is not known; choose one of: {string.Join(", ", valid)}. Nothing was written.");
    }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, refused with the list of them.</summary>
    /// <exception cref="CommandLineException">Not one of them.</exception>
    public static int InRange(string name, string value, int from, int to) =>
        int.Parse(OneOf(name, value, Numbers(from, to)), CultureInfo.InvariantCulture);

    private static string[] Numbers(int from, int to)
    {
        var numbers = new string[to - from + 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = (from + i).ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
