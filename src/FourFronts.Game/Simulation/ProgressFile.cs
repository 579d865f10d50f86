using FourFronts.Game.Model;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Simulation;

/// <summary>A save file given on the command line to start a run from: read and checked before anything runs.</summary>
public static class ProgressFile
{
    /// <summary>The full path of <paramref name="path"/> when it holds a readable save.</summary>
    /// <exception cref="FormatException">It does not; the message says why and what a progress file is.</exception>
    public static string Check(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        try
        {
            TheDataManager.Unseal(BoundedFile.ReadAll(full, TheDataManager.MaxSaveFileBytes));
            return full;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"--progress {path} is not a readable save file ({e.Message}); " +
                $"give a {TheDataManager.SAVE_FILE_NAME} written by the game under the same save key");
        }
    }
}
