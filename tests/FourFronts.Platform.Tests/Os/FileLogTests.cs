/*
 * Checks the log file by writing through FileLog and reading back the file, the echo and the kept
 * lines. The clock is fixed, so stamps are known to the millisecond. Where a test reads the file,
 * the log is disposed first, so that its lines are on disk and the file is free. Two tests pass
 * their own stream factory, one to set a small cap with real files and one to act out a full disk.
 */
using FourFronts.Platform.Os;
using FourFronts.Platform.Tests.Storage;

namespace FourFronts.Platform.Tests.Os;

public sealed class FileLogTests
{
    private static readonly FixedClock Clock = new(new DateTime(2025, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc));

    [Fact]
    public void Lines_are_stamped_in_UTC_and_go_to_the_file_and_the_echo()
    {
        using var temp = new TempFolder();
        var echo = new StringWriter();
        using (var log = new FileLog(temp.Path, Clock, echo))
            log.Write("SERIALZER: SAVE DONE!!!!");

        const string line = "2025-01-02T03:04:05.678Z SERIALZER: SAVE DONE!!!!";
        Assert.Equal([line], File.ReadAllLines(temp.File(FileLog.FileName)));
        Assert.Equal(line + Environment.NewLine, echo.ToString());
    }

    [Fact]
    public void A_new_run_keeps_the_previous_runs_log()
    {
        using var temp = new TempFolder();
        using (var first = new FileLog(temp.Path, Clock, null))
            first.Write("first run");
        // Opening the second log moves the first run's file aside, so the order of the two blocks
        // matters.
        using (var second = new FileLog(temp.Path, Clock, null))
            second.Write("second run");

        Assert.EndsWith("first run", File.ReadAllText(temp.File(FileLog.FileName + ".previous")).TrimEnd(), StringComparison.Ordinal);
        Assert.EndsWith("second run", File.ReadAllText(temp.File(FileLog.FileName)).TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_leaves_the_echo_working()
    {
        using var temp = new TempFolder();
        var blocker = temp.File("not-a-folder");
        // A file where the folder should be makes opening the log fail, even for a user with full
        // rights.
        File.WriteAllText(blocker, "");
        var echo = new StringWriter();

        using var log = new FileLog(blocker, Clock, echo);
        log.Write("still heard");

        var text = echo.ToString();
        // The failure is reported on the echo, the one output left, and the constructor does not
        // throw.
        Assert.Contains("cannot write", text, StringComparison.Ordinal);
        Assert.Contains("still heard", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_latest_lines_stay_readable_oldest_first_after_the_log_is_closed()
    {
        using var temp = new TempFolder();
        var log = new FileLog(temp.Path, Clock, null);
        for (var i = 0; i < FileLog.RecentLineCount + 5; i++) log.Write($"line {i}");
        // The kept lines live in memory, so they can still be read after closing, for example to
        // report how a run ended.
        log.Dispose();

        var recent = log.RecentLines();
        Assert.Equal(FileLog.RecentLineCount, recent.Count);
        Assert.EndsWith("line 5", recent[0], StringComparison.Ordinal);
        Assert.EndsWith($"line {FileLog.RecentLineCount + 4}", recent[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_never_grows_past_its_cap_and_the_overflow_becomes_the_previous_file()
    {
        using var temp = new TempFolder();
        // FileMode.Create empties a file that is already there, so each file after a rollover
        // starts from nothing.
        using (var log = new FileLog(temp.Path, Clock, null, maxFileBytes: 1000, path => new FileStream(path, FileMode.Create)))
        {
            // A line is about 33 bytes with its stamp, so a hundred make some 3,300 and fill the
            // cap several times.
            for (var i = 0; i < 100; i++) log.Write("line " + i);
        }

        var current = new FileInfo(temp.File(FileLog.FileName));
        var previous = new FileInfo(temp.File(FileLog.FileName + FileLog.PreviousSuffix));
        Assert.InRange(current.Length, 1, 1000);
        // The roll happens when the next line would not fit, so the previous file ends less than
        // one line below 1000.
        Assert.InRange(previous.Length, 900, 1000);
        Assert.EndsWith("line 99", File.ReadAllText(current.FullName).TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_loses_lines_from_the_file_but_never_crashes_a_write_or_the_close()
    {
        using var temp = new TempFolder();
        var echo = new StringWriter();
        // The factory ignores the path and returns the failing stream, so opening works and the
        // trouble starts with writing.
        var log = new FileLog(temp.Path, Clock, echo, FileLog.DefaultMaxFileBytes, _ => new FullDisk());

        log.Write("first");
        log.Write("second");
        log.Dispose();

        var text = echo.ToString();
        Assert.Contains("second", text, StringComparison.Ordinal);
        // Two writes and the close all meet the full disk, yet the warning appears once, so a long
        // run does not flood the echo.
        Assert.Single(text.Split('\n'), l => l.Contains("cannot write", StringComparison.Ordinal));
    }

    /// <summary>A stream on a disk with no space left: every write and flush fails.</summary>
    private sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both the array and the span form are overridden, so the failure does not depend on which
        /// one the log's writer uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");

        /// <summary>
        /// Flushing fails too, so closing the log runs into the same error as a write.
        /// </summary>
        public override void Flush() => throw new IOException("No space left on device");
    }
}
