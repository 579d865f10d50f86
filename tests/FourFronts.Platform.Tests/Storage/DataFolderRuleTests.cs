/*
 * Runs the data folder's users against entries that are not what they expect, and checks
 * DataFolderFile, LoadOutcomes and AtomicFile on their own. The main theory pairs the Users table
 * with BadEntries.Kinds: it plants a bad entry, lets the user work on the folder under a time
 * limit, then looks at what is left on disk and what was reported. The remaining tests cover files
 * held open, read-only loads, links within the folder and leftover temporaries. They share only a
 * fixed clock; those that touch the disk work in a TempFolder of their own.
 */
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Os;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

/// <summary>
/// Every file the platform keeps in the data folder, with each thing that can stand in its
/// place: no reader hangs or follows it out of the folder, whatever is not a regular file
/// is set aside (never deleted), the file works again afterwards, and the log names it.
/// </summary>
public sealed class DataFolderRuleTests
{
    /// <summary>
    /// Static because the lambdas in Users are static and can capture nothing; they reach the clock
    /// here and get the folder and the log as arguments.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    /// <summary>A file of the folder and what the game does with it; returns what the player was told.</summary>
    private sealed record User(string Name, bool ReadsWhole, Func<string, ListLog, List<string>> Use);

    /// <summary>
    /// Names must differ, since the theory finds its user with Single. ReadsWhole marks a user for
    /// which an oversized file counts as trouble and is set aside; for the others the theory stops
    /// once the path is seen to be a regular file.
    /// </summary>
    private static readonly User[] Users =
    [
        new(PreferenceStore.FileName, ReadsWhole: true, static (folder, log) =>
        {
            var told = new List<string>();
            var store = new PreferenceStore(folder, Clock, log, (title, message) => told.Add(message));
            // Building the store deals with the bad entry; this write then puts a regular file
            // back at the path, which the theory checks for.
            store.SetString("Sound", "off");
            return told;
        }),
        new(JsonLinesAnalytics.FileName, ReadsWhole: false, static (folder, log) =>
        {
            new JsonLinesAnalytics(folder, Clock, log, maxBytes: 1024).LogEvent(AnalyticsEvent.WithNumber("START_LEVEL", "total", 1, new AnalyticsContext("World_1", 1, "Easy", 50)));
            return [];
        }),
        new(DataFolderLock.FileName, ReadsWhole: false, static (folder, log) =>
        {
            using var held = DataFolderLock.TryAcquire(folder, log);
            // A failure here is thrown inside the task and reaches the test when it awaits the
            // run.
            Assert.NotNull(held);
            return [];
        }),
        new(FileLog.FileName, ReadsWhole: false, static (folder, log) =>
        {
            using var file = new FileLog(folder, Clock, echo: null);
            file.Write("a line");
            // FileLog is itself the log and is given no ListLog, so its own recent lines are
            // copied over for the theory to search for the path.
            log.Lines.AddRange(file.RecentLines());
            return [];
        }),
    ];

    /// <summary>
    /// Crosses users with kinds: four users and six kinds make 24 cases, or 8 on Windows, where
    /// only two kinds can be made. Names are passed instead of User records, because a private type
    /// cannot appear in the public test's signature.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var user in Users)
        {
            foreach (var kind in BadEntries.Kinds()) cases.Add(user.Name, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task What_stands_in_a_files_place_is_set_aside_never_followed_and_named(string name, string kind)
    {
        using var temp = new TempFolder();
        var user = Users.Single(u => u.Name == name);
        var path = temp.File(name);
        // The huge kind comes out one byte over this size, at 262,145 bytes. The result is null
        // except for the link out of the folder.
        var outside = BadEntries.Make(kind, path, hugeBytes: 256 * 1024);
        var log = new ListLog();

        // Opening a FIFO with no writer can block for good, so the work runs on another thread and
        // races a 20 second delay. A hang then fails the assert instead of stopping the test run.
        var run = Task.Run(() => user.Use(temp.Path, log));
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        // Already finished here; awaiting it hands over the messages or rethrows what the user
        // threw.
        var told = await run;

        if (outside is not null)
        {
            // The target must be untouched, neither moved nor written through the link. It lies
            // outside the TempFolder, so the test deletes it itself.
            Assert.Equal("outside\n", File.ReadAllText(outside));
            File.Delete(outside);
        }
        Assert.True(FileEntry.At(path, temp.Path).IsRegularFile, $"{name} is a regular file again");
        var huge = kind == BadEntries.Huge;
        if (huge && !user.ReadsWhole) return;   // a large log, lock or analytics file is still a file of ours
        var aside = Assert.Single(BadEntries.SetAside(temp.Path, name));
        // The folder was moved with its contents, not emptied or recreated.
        if (kind == BadEntries.Folder) Assert.Equal("kept", File.ReadAllText(Path.Combine(temp.Path, aside, "inside.txt")));
        // Either the log or a message to the player will do. The set-aside name begins with the
        // original path, so a line giving only the new name matches as well.
        Assert.Contains(log.Lines.Concat(told), line => line.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_analytics_file_with_no_line_end_in_its_tail_is_set_aside_not_scanned_to_its_start()
    {
        using var temp = new TempFolder();
        // Setting the length gives 1 GiB of zero bytes without writing them, so a search backwards
        // for a line end would find none before the start.
        using (var huge = File.Create(temp.File(JsonLinesAnalytics.FileName))) huge.SetLength(1L << 30);
        var analytics = new JsonLinesAnalytics(temp.Path, Clock, new ListLog(), maxBytes: 1024);

        var run = Task.Run(() => analytics.LogEvent(AnalyticsEvent.WithNumber("START_LEVEL", "total", 1, new AnalyticsContext("World_1", 1, "Easy", 50))));
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));

        Assert.Single(BadEntries.SetAside(temp.Path, JsonLinesAnalytics.FileName));
        // One line shows that the event went into a fresh file and not onto the end of the old
        // one.
        Assert.Single(File.ReadAllLines(analytics.FilePath));
    }

    [Fact]
    public void The_table_gives_every_outcome_an_action_and_keeps_what_it_could_not_read()
    {
        // Walks the enum itself, so an outcome added later without a row in the table fails here
        // by name.
        foreach (var outcome in Enum.GetValues<LoadOutcome>())
            Assert.True(LoadOutcomes.Table.ContainsKey(outcome), outcome.ToString());
        Assert.Equal(LoadAction.KeepAndHoldWritesBack, LoadOutcomes.ActionFor(LoadOutcome.InUse));
        Assert.Equal(LoadAction.SetAside, LoadOutcomes.ActionFor(LoadOutcome.Damaged));
        Assert.Equal(LoadAction.SetAside, LoadOutcomes.ActionFor(LoadOutcome.LinkOutOfFolder));
    }

    [Fact]
    public void A_file_held_open_without_sharing_is_retried_then_left_alone_and_not_written_over()
    {
        using var temp = new TempFolder();
        var path = temp.File("held.dat");
        File.WriteAllText(path, "precious");
        var waits = 0;
        // The last argument is called in place of a real wait between attempts, so the test counts
        // the waits without sleeping.
        var file = new DataFolderFile(temp.Path, "held.dat", 1024, Clock, new ListLog(), "TEST", _ => waits++);

        FileLoad load;
        // The holder is closed as soon as the load returns. The refusal to write checked below
        // therefore comes from the remembered outcome, not from a lock still in place.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            load = file.Load();

        Assert.Equal(LoadOutcome.InUse, load.Outcome);
        // No wait follows the last attempt: three attempts, for example, would have two waits
        // between them.
        Assert.Equal(LoadOutcomes.InUseAttempts - 1, waits);
        Assert.True(file.WritesHeldBack);
        Assert.Throws<IOException>(() => file.WriteAll("new"u8));
        Assert.Equal("precious", File.ReadAllText(path));
        Assert.Empty(BadEntries.SetAside(temp.Path, "held.dat"));
    }

    [Fact]
    public void A_file_let_go_of_during_the_retries_is_read()
    {
        using var temp = new TempFolder();
        var path = temp.File("held.dat");
        File.WriteAllText(path, "precious");
        var holder = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        // The first attempt finds the file locked; the wait callback then releases it, so a later
        // attempt can read it.
        var file = new DataFolderFile(temp.Path, "held.dat", 1024, Clock, new ListLog(), "TEST", _ => holder.Dispose());

        var load = file.Load();

        Assert.Equal(LoadOutcome.Read, load.Outcome);
        Assert.Equal("precious"u8.ToArray(), load.Bytes);
        Assert.False(file.WritesHeldBack);
    }

    [Fact]
    public void A_read_only_look_names_the_trouble_and_moves_nothing()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("x.json"));
        var log = new ListLog();

        var load = new DataFolderFile(temp.Path, "x.json", 1024, Clock, log, "TEST").Load(readOnly: true);

        Assert.Equal(LoadOutcome.NotRegularFile, load.Outcome);
        Assert.Contains("a folder", load.Detail, StringComparison.Ordinal);
        Assert.True(Directory.Exists(temp.File("x.json")));
        Assert.Empty(BadEntries.SetAside(temp.Path, "x.json"));
    }

    [Fact]
    public void A_link_to_a_file_inside_the_folder_is_that_file()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("real.json"), "{}");
        // The relative target is resolved from the link's own folder, so it stays inside the data
        // folder and is read, not set aside.
        File.CreateSymbolicLink(temp.File("x.json"), "real.json");

        var load = new DataFolderFile(temp.Path, "x.json", 1024, Clock, new ListLog(), "TEST").Load();

        Assert.Equal(LoadOutcome.Read, load.Outcome);
    }

    [Fact]
    public void Stale_temporaries_of_every_file_are_removed_and_nothing_else()
    {
        using var temp = new TempFolder();
        var unique = new string('a', 32);
        string[] stale = [$".PlayerData.xml.{unique}.tmp", $".preferences.json.{unique}.tmp", $".first-pages.txt.{unique}.tmp", $".journal.jsonl.{unique}.tmp"];
        // Each name misses the temporary pattern in its own way: no .tmp ending, no 32-character
        // part, g where a hex digit such as a is accepted, and no leading dot.
        string[] kept = ["preferences.json", ".hidden.tmp", $".x.{new string('g', 32)}.tmp", "notes.tmp"];
        foreach (var name in stale.Concat(kept)) File.WriteAllText(temp.File(name), "x");

        Assert.Equal(stale.Length, AtomicFile.RemoveStaleIn(temp.Path));

        // Both sides are sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(kept.Order(StringComparer.Ordinal), temp.Names().Order(StringComparer.Ordinal));
    }
}
