using FourFronts.Game.Model;

namespace FourFronts.Game.Simulation;

/// <summary>A progress file (a save, or a record's plain XML) given on the command line to start a run from: checked before anything runs.</summary>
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
            TheDataManager.ReadProgressFile(full);
            return full;
        }
        catch (InvalidDataException e)
        {
            throw new FormatException($"--progress {path} is not a readable progress file ({e.Message}); " +
                $"give a {TheDataManager.SAVE_FILE_NAME} written by the game (under the same save key) or the plain XML of a ThePlayerData record");
        }
    }
}
