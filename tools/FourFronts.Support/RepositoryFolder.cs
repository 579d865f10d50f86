using System.Reflection;

namespace FourFronts.Support;

/// <summary>
/// The source checkout (the folder holding <see cref="SolutionFile"/>), for the programs
/// that work on it rather than ship: the level and content tools, the balance sweep, the
/// bench and the tests. It is looked for above the running program first (a tool built in
/// the checkout finds its own checkout from any working folder), then above the working
/// folder, then where the build recorded it (<c>AssemblyMetadata("RepositoryRoot")</c>).
/// </summary>
public static class RepositoryFolder
{
    public const string SolutionFile = "FourFronts.slnx";

    /// <summary>The checkout's root folder.</summary>
    /// <param name="recordedIn">An assembly that may carry the root in its <c>RepositoryRoot</c> metadata.</param>
    /// <exception cref="DirectoryNotFoundException">No checkout is found.</exception>
    public static string Root(Assembly? recordedIn = null) => TryRoot(recordedIn)
        ?? throw new DirectoryNotFoundException(
            $"the source checkout ({SolutionFile}) is neither above {AppContext.BaseDirectory} nor above {Directory.GetCurrentDirectory()}");

    public static string? TryRoot(Assembly? recordedIn = null)
    {
        var found = Above(AppContext.BaseDirectory) ?? Above(Directory.GetCurrentDirectory());
        if (found is not null) return found;
        var recorded = recordedIn?.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "RepositoryRoot")?.Value;
        return recorded is not null && File.Exists(Path.Combine(recorded, SolutionFile)) ? recorded : null;
    }

    /// <summary>The checkout's <c>content/</c> folder, the one the tools write and the sweep reads.</summary>
    public static string Content(Assembly? recordedIn = null) => Path.Combine(Root(recordedIn), "content");

    /// <summary>The first folder at or above <paramref name="start"/> that holds the solution file.</summary>
    public static string? Above(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        return null;
    }
}
