/*
 * Tests that a save file survives the cases in which the game cannot read it or must not write it:
 * held open elsewhere, damaged, or read by a run that keeps no progress. Apart from the test of
 * the message texts, they work through SaveStoreFixture, where CreateStore opens the saves,
 * Restart begins a new run on the same data folder, and Told collects what the player is shown. A
 * known save or text is put in place first and compared after the run has tried to save.
 */
using FourFronts.Game.Model;
using FourFronts.Platform.Storage;

namespace FourFronts.Game.Tests.Model;

/// <summary>
/// A save held open by another program (a backup, antivirus or sync tool) at start. The test
/// holds the file open without sharing itself: a sharing lock on Windows, the advisory lock
/// the runtime takes on Unix; either way the game's open fails as it does under such a tool.
/// </summary>
public sealed class SaveInUseTests
{
    [Fact]
    public void A_save_held_by_another_program_is_retried_reported_as_in_use_and_never_written_over()
    {
        using var game = new SaveStoreFixture();
        var store = game.CreateStore();
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 777;
        store.SavePlayerData();
        var saved = File.ReadAllBytes(game.SavePath);
        // The new run has to open the file again, and this time it meets the lock.
        game.Restart();

        // The lock lasts to the end of this block, and must be gone before the file's bytes are
        // read below.
        using (new FileStream(game.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var held = game.CreateStore();
            // This store could not read the 777, so if either the save or the reset below reached
            // the file, the player's progress would be lost.
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 1;
            held.SavePlayerData();
            held.ResetGame();
        }

        // Exactly one message, although the save and the reset were both tried while the file was
        // held.
        var told = Assert.Single(game.Told);
        Assert.Contains("in use by another program", told, StringComparison.Ordinal);
        Assert.DoesNotContain("permission denied", told, StringComparison.Ordinal);
        Assert.DoesNotContain("disk space", told, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));
        // A file in use is not a damaged one, so no copy may be set aside.
        Assert.Empty(Directory.GetFiles(game.DataFolder, TheDataManager.SAVE_FILE_NAME + ".corrupt-*"));

        game.Restart();
        game.CreateStore();
        Assert.Equal(777, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
    }

    [Fact]
    public void A_save_that_fails_because_another_program_holds_it_says_so_not_permission_or_disk_space()
    {
        // The second argument is the HResult, which differs between the systems. The unchecked
        // cast is needed because 0x80070020 is larger than the greatest int.
        var sharing = new IOException("The process cannot access the file because it is being used by another process.",
            OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : 11);
        Assert.True(DataFolderFile.IsInUse(sharing));

        // The same exception is passed both times, so only the inUse flag can account for the
        // different wording.
        var inUse = SaveStore.SaveFailedMessage("PlayerData.xml", new UnauthorizedAccessException(), inUse: true);
        var denied = SaveStore.SaveFailedMessage("PlayerData.xml", new UnauthorizedAccessException(), inUse: false);

        Assert.Contains("in use by another program", inUse, StringComparison.Ordinal);
        Assert.DoesNotContain("permission denied", inUse, StringComparison.Ordinal);
        Assert.DoesNotContain("disk space", inUse, StringComparison.Ordinal);
        Assert.Contains("permission denied", denied, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_save_set_aside_as_damaged_is_kept_however_many_runs_find_one()
    {
        using var game = new SaveStoreFixture();
        for (var run = 0; run < 3; run++)
        {
            // Each run gets a text of its own, so a set-aside copy that replaced an earlier one
            // would be missing from the list at the end.
            File.WriteAllText(game.SavePath, "not a save " + run);
            game.CreateStore().SavePlayerData();
            game.Restart();
        }

        // Files are listed in no guaranteed order, so the contents are sorted before they are
        // compared.
        var kept = Directory.GetFiles(game.DataFolder, TheDataManager.SAVE_FILE_NAME + ".corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["not a save 0", "not a save 1", "not a save 2"], kept);
    }
}

/// <summary>A run opened on a level or progress of its own (--world, --level, --progress) reads the save but keeps no progress.</summary>
public sealed class RunThatKeepsNoProgressTests
{
    [Fact]
    public void Its_saves_and_its_reset_leave_the_save_file_as_it_was()
    {
        using var player = new SaveStoreFixture();
        player.CreateStore();
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 321;
        TheDataManager.Instance!.SavePlayerData();
        var saved = File.ReadAllBytes(player.SavePath);

        // Each fixture has its own data folder, so the save is copied over, and this must happen
        // before CreateStore reads it.
        using var level = new SaveStoreFixture(new Game.Context.RunSettings { Level = 3, KeepsNoProgress = true });
        File.Copy(player.SavePath, level.SavePath);
        var store = level.CreateStore();
        // The save is still read by such a run; only writing is held back.
        Assert.Equal(321, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 9999;
        store.SavePlayerData();
        store.ResetGame();

        Assert.Equal(saved, File.ReadAllBytes(level.SavePath));
    }
}
