/*
 * Checks that an unusable data folder ends in a DataFolderException with a helpful message, and
 * that only one holder at a time can lock a folder. Prepare is given paths that cannot become
 * folders, Locate a home that is not absolute, and DataFolderLock two claims on the same folder.
 */
using FourFronts.Platform.Storage;
using static FourFronts.Platform.Storage.DataFolder;

namespace FourFronts.Platform.Tests.Storage;

public sealed class DataFolderTroubleTests
{
    /// <summary>
    /// In the first row the wanted folder is itself a file; in the second its parent is, so the
    /// message has to speak of that file instead.
    /// </summary>
    [Theory]
    [InlineData("is-a-file", "a file of that name is in the way")]
    [InlineData("is-a-file/saves", "the file")]
    public void A_folder_that_cannot_be_made_is_refused_with_a_message_naming_it(string relative, string reason)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("is-a-file"), "");
        var folder = Path.Combine(temp.Path, relative);

        var e = Assert.Throws<DataFolderException>(() => Prepare(folder));

        Assert.Contains(folder, e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_path_too_long_for_the_system_is_refused_not_thrown_raw()
    {
        using var temp = new TempFolder();
        // Common file systems allow 255 bytes or characters in one name, so 300 makes the system
        // refuse it.
        var folder = Path.Combine(temp.Path, new string('x', 300));

        var e = Assert.Throws<DataFolderException>(() => Prepare(folder));

        Assert.Contains("cannot be used", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("relative/home")]
    [InlineData("")]
    public void A_relative_or_missing_home_never_makes_the_folder_relative_to_where_the_game_started(string home)
    {
        var machine = new Dictionary<string, string> { ["HOME"] = home };
        // Either outcome is accepted: an absolute path that ignores HOME, or a refusal that names
        // it. Failed assertions are not DataFolderExceptions, so the catch does not hide them.
        try
        {
            var folder = Locate(null, null, name => machine.TryGetValue(name, out var v) ? v : null, DesktopKind.Linux);
            Assert.True(Path.IsPathRooted(folder), folder);
            Assert.DoesNotContain("relative", folder, StringComparison.Ordinal);
        }
        catch (DataFolderException e)
        {
            Assert.Contains("HOME", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_second_game_on_the_folder_finds_it_taken_until_the_first_lets_go()
    {
        using var temp = new TempFolder();
        var first = DataFolderLock.TryAcquire(temp.Path);
        Assert.NotNull(first);

        // A taken lock is reported as null, not as an exception, even to a second claim from the
        // same process.
        Assert.Null(DataFolderLock.TryAcquire(temp.Path));

        first.Dispose();
        using var again = DataFolderLock.TryAcquire(temp.Path);
        Assert.NotNull(again);
    }
}
