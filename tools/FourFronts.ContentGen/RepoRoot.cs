namespace FourFronts.ContentGen;

/// <summary>Finds the repository folder (the one holding FourFronts.slnx) from the working folder upwards.</summary>
internal static class RepoRoot
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FourFronts.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Run the generator from inside the repository (FourFronts.slnx not found).");
    }
}
