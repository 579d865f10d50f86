namespace FourFronts.Desktop.Hosting;

/// <summary>
/// The game cannot start as asked (its data folder cannot be used or is taken by another
/// game, or its content is damaged); the message says which file or folder and what to do.
/// Nothing of the player's was changed.
/// </summary>
internal sealed class StartRefusedException(string title, string message) : Exception(message)
{
    /// <summary>What the process returns when it could not start.</summary>
    public const int ExitCode = Cli.ExitCodes.CouldNotStart;

    public string Title { get; } = title;
}
