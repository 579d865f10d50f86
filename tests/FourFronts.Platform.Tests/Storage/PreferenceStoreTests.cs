/*
 * Checks PreferenceStore through its file: what it writes, what it accepts on reading, and what it
 * does when the file is damaged or in use. Each test has its own TempFolder, and a restart is
 * played by building another store on the same folder, which can know only what reached the disk.
 * Loading happens in the constructor, so a test that needs a special file writes it first. The
 * clock is fixed, which makes the names of set-aside files predictable.
 */
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class PreferenceStoreTests
{
    private static readonly FixedClock Clock = new(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    [Fact]
    public void Integers_and_strings_survive_a_restart()
    {
        using var temp = new TempFolder();
        var store = new PreferenceStore(temp.Path, Clock, new ListLog());
        store.SetString("Sound", "off");
        store.SetString("like", "done");
        store.SetInt("GameDiffcult", 2);
        store.SetInt("negative", -7);

        // No save call comes before this, so the setters must have written the values themselves.
        var again = new PreferenceStore(temp.Path, Clock, new ListLog());

        Assert.Equal("off", again.GetString("Sound"));
        Assert.Equal("done", again.GetString("like"));
        Assert.Equal(2, again.GetInt("GameDiffcult"));
        Assert.Equal(-7, again.GetInt("negative"));
        Assert.Equal("on", again.GetString("Music", "on"));
        Assert.Equal(5, again.GetInt("Music", 5));
        // Asking with a default returns it without storing it, so the key is still absent after
        // the two reads above.
        Assert.False(again.HasKey("Music"));
    }

    [Fact]
    public void A_key_holds_one_value_and_setting_another_kind_replaces_it()
    {
        using var temp = new TempFolder();
        var store = new PreferenceStore(temp.Path, Clock, new ListLog());
        store.SetString("k", "text");
        store.SetInt("k", 3);

        var again = new PreferenceStore(temp.Path, Clock, new ListLog());
        Assert.Equal(3, again.GetInt("k"));
        // The key exists but holds an integer, so a read as a string gives the caller's default,
        // neither "3" nor the old text.
        Assert.Equal("none", again.GetString("k", "none"));

        again.DeleteKey("k");
        // A third store is needed to see that the deletion reached the disk and not just the
        // memory of the second.
        Assert.False(new PreferenceStore(temp.Path, Clock, new ListLog()).HasKey("k"));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk()
    {
        using var temp = new TempFolder();
        var store = new PreferenceStore(temp.Path, Clock, new ListLog());
        store.SetString("Sound", "on");
        store.SetInt("GameDiffcult", 1);

        store.DeleteAll();

        var again = new PreferenceStore(temp.Path, Clock, new ListLog());
        Assert.False(again.HasKey("Sound"));
        Assert.False(again.HasKey("GameDiffcult"));
    }

    /// <summary>
    /// Being valid JSON is not enough: "{ not json" fails to parse, while "[1, 2]" parses but is an
    /// array, not an object of settings. Both take the same way out.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(PreferenceStore.FileName), content);
        var log = new ListLog();

        var store = new PreferenceStore(temp.Path, Clock, log);

        Assert.False(store.HasKey("Sound"));
        // The suffix is the clock's UTC moment to the second, so 05:06:07 ends up as T050607Z; the
        // milliseconds are dropped.
        var aside = temp.File(PreferenceStore.FileName + ".corrupt-20250304T050607Z");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.Contains(aside, StringComparison.Ordinal));

        // Once the damaged file is out of the way, writes are allowed again and a new file takes
        // its place.
        store.SetString("Sound", "off");
        Assert.Equal("off", new PreferenceStore(temp.Path, Clock, new ListLog()).GetString("Sound"));
    }

    [Fact]
    public void Values_that_are_neither_integers_nor_strings_are_dropped()
    {
        using var temp = new TempFolder();
        // 1.5 is no integer, [1] is neither kind, and 99999999999 is beyond the int maximum of
        // 2147483647. Entries are judged one by one, so "c" and "d" survive beside them.
        File.WriteAllText(temp.File(PreferenceStore.FileName), """{ "a": 1.5, "b": [1], "c": 4, "d": "x", "e": 99999999999 }""");

        var store = new PreferenceStore(temp.Path, Clock, new ListLog());

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("e"));
        Assert.Equal(4, store.GetInt("c"));
        Assert.Equal("x", store.GetString("d"));
    }
}

/// <summary>
/// Covers what is reported to the log and the player when the file is unusual, and that a load
/// which could not read the file does not lead to its loss.
/// </summary>
public sealed class PreferenceFileTroubleTests
{
    private static readonly FixedClock Clock = new(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read_as_it_is()
    {
        using var temp = new TempFolder();
        // The three leading bytes are the UTF-8 byte order mark, which some editors add and a
        // strict JSON reader rejects.
        File.WriteAllBytes(temp.File(PreferenceStore.FileName), [0xEF, 0xBB, 0xBF, .. """{ "Sound": "off", "WindowWidth": 1920 }"""u8]);

        var store = new PreferenceStore(temp.Path, Clock, new ListLog());

        Assert.Equal("off", store.GetString("Sound"));
        Assert.Equal(1920, store.GetInt("WindowWidth"));
        // Only the original name is in the folder, so the mark did not get the file treated as
        // damaged.
        Assert.Equal([PreferenceStore.FileName], temp.Names());
    }

    [Fact]
    public void Each_ignored_setting_is_named_in_the_log_once()
    {
        using var temp = new TempFolder();
        // The first two can never be valid and are logged without being asked for. The other two
        // are stored kinds that turn out wrong only when read as the other kind.
        File.WriteAllText(temp.File(PreferenceStore.FileName), """{ "a": 1.5, "b": [1], "WindowWidth": "wide", "Sound": 3 }""");
        var log = new ListLog();

        var store = new PreferenceStore(temp.Path, Clock, log);
        Assert.Equal(1280, store.GetInt("WindowWidth", 1280));
        // The repeated read must give the default again but add no second log line.
        Assert.Equal(1280, store.GetInt("WindowWidth", 1280));
        Assert.Equal("on", store.GetString("Sound", "on"));
        // For a value of the right kind that the caller finds out of range; the store itself knows
        // no ranges.
        store.NoteIgnored("MusicVolume", "400, outside 0 to 100");

        string[] named = ["\"a\"", "\"b\"", "\"WindowWidth\"", "\"Sound\"", "\"MusicVolume\""];
        // The closing quote is part of the search text, so "a" cannot match a longer key; Single
        // fails on a missing line as well as on a repeated one.
        foreach (var key in named)
            Assert.Single(log.Lines, line => line.Contains("ignored the setting " + key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_player_told_once()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(PreferenceStore.FileName), "{ damaged");
        var told = new List<string>();

        var store = new PreferenceStore(temp.Path, Clock, new ListLog(), (title, message) => told.Add(title + ": " + message));
        store.SetString("Sound", "off");
        // By now the write above has left a good file, so this second start has nothing to report.
        _ = new PreferenceStore(temp.Path, Clock, new ListLog(), (title, message) => told.Add(title + ": " + message));

        var message = Assert.Single(told);
        Assert.StartsWith(PreferenceStore.TroubleTitle, message, StringComparison.Ordinal);
        Assert.Contains(temp.File(PreferenceStore.FileName + ".corrupt-20250304T050607Z"), message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_held_by_another_program_is_not_written_over()
    {
        using var temp = new TempFolder();
        var path = temp.File(PreferenceStore.FileName);
        File.WriteAllText(path, """{ "Sound": "off" }""");
        var told = new List<string>();

        PreferenceStore store;
        // The file is locked only while the store loads. It is free again when SetString runs, so
        // what protects it is the store remembering the failed load.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            store = new PreferenceStore(temp.Path, Clock, new ListLog(), (_, message) => told.Add(message));
        // Returns without throwing, unlike DataFolderFile.WriteAll, which throws while writes are
        // held back.
        store.SetString("Music", "off");

        Assert.Contains("in use by another program", Assert.Single(told), StringComparison.Ordinal);
        Assert.Equal("""{ "Sound": "off" }""", File.ReadAllText(path));
    }
}
