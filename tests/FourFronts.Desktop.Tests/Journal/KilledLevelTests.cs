/*
 * Starts the built program as a separate process that plays and records a level, kills it part
 * way, and checks the journal left on disk. The kill has to be real, because a level stopped from
 * inside could still finish its file. The journal is then read back in this process against the
 * same content folder and replayed by JournalCheck up to its last step.
 */
using System.Diagnostics;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Journal;

namespace FourFronts.Desktop.Tests.Journal;

/// <summary>A level whose process is killed outright in the middle leaves a journal that resumes to the same state.</summary>
public sealed class KilledLevelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-killed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_headless_level_killed_in_the_middle_resumes_with_every_hash_to_its_last_step()
    {
        var journalPath = Path.Combine(_folder, "level.journal");
        // The dotnet command line sets this variable to its own path for the processes it starts;
        // unset or empty, the dotnet on the PATH is used.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "FourFronts.dll"), "simulate", "--world", "4", "--level", "30", "--difficulty", "Hard",
            "--bot", "strong", "--seed", "7", "--record", journalPath, "--data-dir", Path.Combine(_folder, "data"),
        ];
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using (var process = Process.Start(start)!)
        {
            // past the opening, well before the end: some 12 KB of the journal's 43
            var watch = Stopwatch.StartNew();
            // Polls every millisecond, as the level runs at full speed. The loop ends when the
            // journal reaches 12,000 bytes, when the process exits, or after 60 seconds.
            while (!process.HasExited && (!File.Exists(journalPath) || new FileInfo(journalPath).Length < 12_000) && watch.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(1);
            }
            Assert.False(process.HasExited, "the level ended before it could be killed");
            process.Kill(); // SIGKILL: nothing of the game runs after it
            process.WaitForExit();
        }

        var bytes = File.ReadAllBytes(journalPath);
        // The kill can fall in the middle of a write, so an incomplete last record has to be
        // accepted.
        var read = JournalReader.Read(bytes, ContentFingerprint.Of(HostSetup.ContentRoot), allowCutTail: true);
        Assert.True(read.Usable, read.Message);
        var journal = read.Journal!;
        // An ended journal would mean that the level was over before the kill, and the test would
        // prove nothing about resuming.
        Assert.False(journal.Ended);
        Assert.True(journal.LastStep > 1000);

        var resumed = JournalCheck.Run(Platform.Headless.HeadlessServices.Create(HostSetup.ContentRoot, _folder), journal, resumeAt: journal.LastStep);
        Assert.True(resumed.ExitCode == CheckOutcome.Same, resumed.Message);
    }
}
