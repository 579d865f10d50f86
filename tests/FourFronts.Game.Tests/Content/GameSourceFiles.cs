namespace FourFronts.Game.Tests.Content;

/// <summary>The game's own code in the checkout the tests were built from, for checks that read it.</summary>
internal static class GameSourceFiles
{
    /// <summary>Every C# file of the game and its host, with whole-line comments removed (they quote example names).</summary>
    public static IEnumerable<(string File, string Code)> All()
    {
        foreach (var project in new[] { "FourFronts.Game", "FourFronts.Desktop" })
        {
            var root = RepositoryFolder.Root(typeof(GameSourceFiles).Assembly);
            var folder = Path.Combine(root, "src", project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
                var lines = File.ReadAllLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal));
                yield return (Path.GetRelativePath(root, file), string.Join('\n', lines));
            }
        }
    }
}
