/*
 * Checks that a file is replaced only by a finished temporary file, so that a reader finds either
 * the old content or the new. AtomicFileTests covers plain, interrupted and encoded writes, and
 * AtomicFileLeftoversTests covers clearing up temporaries and syncing the folder. Each test works
 * in its own TempFolder, whose listing shows what was left behind.
 */
using System.Text;
using FourFronts.Platform.Storage;

namespace FourFronts.Platform.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void A_write_creates_the_folder_and_replaces_the_file_leaving_no_temporary_behind()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "sub", "save.dat");

        // The first text is longer on purpose: overwriting in place without truncating would leave
        // its tail after "second".
        AtomicFile.WriteAllText(path, "first, and rather longer");
        AtomicFile.WriteAllText(path, "second");

        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal(["save.dat"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file_whole()
    {
        using var temp = new TempFolder();
        var path = temp.File("save.dat");
        AtomicFile.WriteAllText(path, "the old save");

        // The callback receives the path of the complete temporary file just before the swap. A
        // failed assertion in it is not an IOException, so it would still fail the test.
        var crash = Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes("the new save"),
            beforeReplace: written =>
            {
                Assert.Equal("the new save", File.ReadAllText(written));
                throw new IOException("power cut");
            }));

        Assert.Equal("power cut", crash.Message);
        Assert.Equal("the old save", File.ReadAllText(path));
        Assert.Equal(["save.dat"], temp.Names());
    }

    [Fact]
    public void Text_is_written_as_utf8_without_a_byte_order_mark()
    {
        using var temp = new TempFolder();
        var path = temp.File("t.txt");
        AtomicFile.WriteAllText(path, "é");
        // The letter takes two bytes, C3 A9; a byte order mark would put three more in front.
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(path));
    }
}

public sealed class AtomicFileLeftoversTests
{
    [Fact]
    public void Temporary_files_of_interrupted_writes_are_removed_and_nothing_else()
    {
        using var temp = new TempFolder();
        var target = temp.File("PlayerData.xml");
        AtomicFile.WriteAllText(target, "kept");
        File.WriteAllText(temp.File(".PlayerData.xml.0123abcd.tmp"), "torn");
        File.WriteAllText(temp.File(".PlayerData.xml.4567cdef.tmp"), "torn");
        // Same pattern but another target's name, so it must survive and the count stays at 2.
        File.WriteAllText(temp.File(".preferences.json.89ab.tmp"), "someone else's");

        Assert.Equal(2, AtomicFile.RemoveStale(target));

        Assert.Equal([".preferences.json.89ab.tmp", "PlayerData.xml"], temp.Names().Order(StringComparer.Ordinal));
        Assert.Equal("kept", File.ReadAllText(target));
    }

    [Fact]
    public void The_folder_of_a_finished_write_can_be_synced()
    {
        using var temp = new TempFolder();
        AtomicFile.WriteAllText(temp.File("a"), "x");

        Assert.True(FolderSync.Sync(temp.Path));
    }
}
