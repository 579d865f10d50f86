namespace FourFronts.Desktop.Tests;

/// <summary>The source checkout the tests were built from, for files that are not copied beside them.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "FourFronts.slnx"))) return folder.FullName;
        }

        throw new DirectoryNotFoundException("the tests run outside the repository");
    }
}
