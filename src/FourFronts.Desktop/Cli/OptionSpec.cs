namespace FourFronts.Desktop.Cli;

/// <summary>One option as <c>--help</c> shows it: its name without the dashes, the kind of value it takes (empty for a switch) and one line of what it does.</summary>
internal sealed record OptionSpec(string Name, string Value, string Summary);
