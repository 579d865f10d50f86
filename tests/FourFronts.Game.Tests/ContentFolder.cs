namespace FourFronts.Game.Tests;

/// <summary>The game's content folder as the tests see it: copied next to the test assembly.</summary>
public static class ContentFolder
{
    public static string Root
    {
        get
        {
            var copied = Path.Combine(AppContext.BaseDirectory, "content");
            if (Directory.Exists(copied)) return copied;
            // run from a source checkout without the copy: walk up to the repository's content folder
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "Data", "Levels"))) return candidate;
            }

            throw new DirectoryNotFoundException("the content folder was not copied beside the tests");
        }
    }
}
