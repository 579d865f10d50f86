/*
 * Runs the simulate command in-process and compares the summaries it prints as text, one block per
 * played level. The Simulate helper demands success and returns the blocks without their
 * wall-clock lines, so equal games give equal strings. xUnit creates the class anew for each test,
 * so the folder and the log are shared by the runs inside one test but not between tests.
 */
using FourFronts.Game.Model;
using FourFronts.Game.Simulation;
using FourFronts.Platform;

namespace FourFronts.Game.Tests.Simulation;

/// <summary>A simulation plays every level from its own fresh record and saves nothing where it runs.</summary>
public sealed class SimulateApartTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-sim-");
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Each read builds new services over the same folder and log, so anything an earlier run saved
    /// would be there for the next one to find.
    /// </summary>
    private EngineServices Services => HeadlessServices.Create(ContentFolder.Root, _folder.FullName) with { Log = new ListLog(_log) };

    private string[] Simulate(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(args, Services, output, output));
        // A blank line separates the blocks. Lines starting with "wall" hold measured time, which
        // differs even between identical games.
        return output.ToString().Split("\n\n", StringSplitOptions.RemoveEmptyEntries)
            .Select(block => string.Join('\n', block.Split('\n').Where(l => !l.StartsWith("wall", StringComparison.Ordinal))).Trim())
            .ToArray();
    }

    [Fact]
    public void A_level_played_after_others_in_one_run_plays_as_it_does_alone()
    {
        var all = Simulate("--world", "1", "--level", "all", "--bot", "strong", "--seed", "3");

        // With exactly 30 blocks in level order, level 10 is found at index 9.
        Assert.Equal(30, all.Length);
        foreach (var level in new[] { 2, 10, 30 })
            Assert.Equal(Simulate("--world", "1", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bot", "strong", "--seed", "3")[0], all[level - 1]);
        // The services point at this folder, so a saved game would show up here.
        Assert.Empty(_folder.GetFileSystemInfos());
    }

    [Fact]
    public void A_level_repeated_in_one_run_plays_the_same_game_each_time()
    {
        var once = Simulate("--world", "2", "--level", "5", "--bot", "greedy", "--seed", "4");
        var thrice = Simulate("--world", "2", "--level", "5", "--repeat", "3", "--bot", "greedy", "--seed", "4");

        Assert.Equal([once[0], once[0], once[0]], thrice);
        var output = new StringWriter();
        // Repeating and recording together is refused by an exception that leaves Run, not by an
        // exit code, so the Simulate helper can't be used here.
        Assert.Throws<FourFronts.Game.Context.CommandLineException>(() => SimulateCommand.Run(["--level", "2", "--repeat", "2", "--record", Path.Combine(_folder.FullName, "j")], Services, output, output));
    }

    [Fact]
    public void A_run_can_start_from_a_progress_file_and_a_broken_one_is_refused()
    {
        var progress = Path.Combine(_folder.FullName, "progress.xml");
        // The file must be encrypted like a real save; the plain word written over it later is
        // what makes it unreadable.
        File.WriteAllText(progress, TheEncryptionManager.EncryptData("<ThePlayerData><iNumberOfSupport_Freeze>0</iNumberOfSupport_Freeze></ThePlayerData>"));
        Assert.Single(Simulate("--world", "1", "--level", "4", "--bot", "strong", "--progress", progress));
        Assert.Contains($"SERIALZER: this run starts from the progress in {progress}", _log);

        File.WriteAllText(progress, "broken");
        var output = new StringWriter();
        Assert.Equal(2, SimulateCommand.Run(["--world", "1", "--level", "4", "--progress", progress], Services, output, output));
        Assert.Contains("is not a readable progress file", output.ToString(), StringComparison.Ordinal);
        // The test's own progress file lies in the data folder and must still be alone there after
        // both runs.
        Assert.Equal(["progress.xml"], _folder.GetFileSystemInfos().Select(f => f.Name));
    }
}
