using System.Reflection;

namespace FourFronts.Game.Tests.Content;

/// <summary>The source checkout the tests were built from, for checks that read the game's own code.</summary>
internal static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "FourFronts.slnx"))) return dir.FullName;
            var recorded = typeof(RepositoryFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == "RepositoryRoot")?.Value;
            if (recorded != null && File.Exists(Path.Combine(recorded, "FourFronts.slnx"))) return recorded;
            throw new DirectoryNotFoundException("the repository the tests were built from cannot be found");
        }
    }

    /// <summary>Every C# file of the game and its host, with whole-line comments removed (they quote example names).</summary>
    public static IEnumerable<(string File, string Code)> GameSources()
    {
        foreach (var project in new[] { "FourFronts.Game", "FourFronts.Desktop" })
        {
            var folder = Path.Combine(Root, "src", project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
                var lines = File.ReadAllLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal));
                yield return (Path.GetRelativePath(Root, file), string.Join('\n', lines));
            }
        }
    }
}
