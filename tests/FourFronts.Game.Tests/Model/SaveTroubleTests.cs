/*
 * Exercises what a store does at start and on saving when the save file is damaged, implausible,
 * blocked or not a regular file. Most tests plant something at SavePath through their own
 * SaveStoreFixture, let CreateStore trigger the load, and then read the outcome from the fixture's
 * Log and Told lists and from the static TheDataManager.THE_PLAYER_DATA. That record outlives a
 * test, so the fixture is held in a using declaration and its Dispose puts a new one in place.
 */
using System.Diagnostics;
using System.Text;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

public sealed class SaveTroubleTests
{
    /// <summary>
    /// Encrypts with the key TheEncryptionManager holds at the moment, so the planted text decrypts
    /// and the load gets as far as parsing the XML.
    /// </summary>
    private static void WriteSave(SaveStoreFixture game, string xml) =>
        File.WriteAllText(game.SavePath, TheEncryptionManager.EncryptData(xml), Encoding.ASCII);

    [Fact]
    public void A_save_set_aside_is_told_to_the_player_once_with_where_it_was_kept()
    {
        using var game = new SaveStoreFixture();
        File.WriteAllText(game.SavePath, "not a save");

        game.CreateStore();
        // A restart keeps both the data folder and the Told list, so a second message would show
        // up here if the bad file were still found at SavePath.
        game.Restart();
        game.CreateStore();

        var told = Assert.Single(game.Told);
        // The suffix is a UTC time stamp; it can be compared literally only because the fixture
        // runs on a FixedClock.
        Assert.Contains(game.SavePath + ".corrupt-20250701T093000Z", told, StringComparison.Ordinal);
        Assert.Contains("new progress", told, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_once_until_a_save_works_again()
    {
        using var game = new SaveStoreFixture();
        var store = game.CreateStore();
        // The first start has already written a save, and a folder cannot be created while a file
        // has its name.
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);   // the disk refuses the file

        store.SavePlayerData();
        store.SavePlayerData();
        Assert.Single(game.Told);
        Assert.Contains(game.SavePath, game.Told[0], StringComparison.Ordinal);

        Directory.Delete(game.SavePath);
        // One good save between failures makes the next failure worth telling again: two failures
        // in a row give one message, the third brings the count to two.
        store.SavePlayerData();                     // works again
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);   // and fails anew
        store.SavePlayerData();
        Assert.Equal(2, game.Told.Count);
    }

    [Fact]
    public void Unfinished_saves_of_an_interrupted_run_are_removed_at_start()
    {
        using var game = new SaveStoreFixture();
        for (var i = 0; i < 3; i++)
            File.WriteAllText(Path.Combine(game.DataFolder, $".{TheDataManager.SAVE_FILE_NAME}.{i:D32}.tmp"), "torn");

        game.CreateStore();

        // The exact list covers both effects of the start: the three .tmp files are gone and, as
        // there was no save yet, a fresh one was written.
        Assert.Equal([TheDataManager.SAVE_FILE_NAME], Directory.GetFiles(game.DataFolder).Select(Path.GetFileName));
        Assert.Contains(game.Log, l => l.Contains("removed 3 unfinished save", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_no_game_writes_are_brought_to_the_nearest_sound_value_and_noted()
    {
        using var game = new SaveStoreFixture();
        // Each entry has 12 characters, so the list makes about 720,000 characters of XML. The
        // file must still be accepted as a save and the list cut to 30, not set aside for its
        // size.
        var sixtyThousand = string.Concat(Enumerable.Repeat("<int>3</int>", 60_000));
        WriteSave(game, "<ThePlayerData><iPlayerGem>-40</iPlayerGem><iCurrentLevel>99</iCurrentLevel>" +
            $"<WORLD_1_LIST_STAR_EASY>{sixtyThousand}</WORLD_1_LIST_STAR_EASY>" +
            "<WORLD_2_LIST_STAR_EASY><int>7</int><int>-2</int><int>2</int></WORLD_2_LIST_STAR_EASY>" +
            "<iNumberOfSupport_Freeze>-5</iNumberOfSupport_Freeze><iMonth>13</iMonth></ThePlayerData>");

        game.CreateStore();

        var player = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(0, player.iPlayerGem);
        Assert.Equal(29, player.iCurrentLevel);
        Assert.Equal(30, player.WORLD_1_LIST_STAR_EASY.Count);
        Assert.True(player.CheckUnlockWorld(TheEnumManager.WORLD.World_2));
        Assert.Equal([3, 0, 2], player.WORLD_2_LIST_STAR_EASY);
        Assert.Equal(0, player.iNumberOfSupport_Freeze);
        Assert.Equal(12, player.iMonth);
        // Six notes match one per mended field: gems, level, the two star lists, freeze and month.
        // The second list has two bad entries (7 to 3, -2 to 0) yet counts once.
        Assert.Equal(6, game.Log.Count(l => l.StartsWith("SERIALZER: mended", StringComparison.Ordinal)));
        Assert.Empty(game.Told);
        Assert.True(File.Exists(game.SavePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_byte_order_mark_inside_or_before_the_save_is_accepted(bool inside)
    {
        using var game = new SaveStoreFixture();
        const string xml = "<ThePlayerData><iPlayerGem>77</iPlayerGem></ThePlayerData>";
        if (inside)
        {
            WriteSave(game, "\uFEFF" + xml);
        }
        else
        {
            // Here the mark is three raw bytes ahead of the Base64 text, with a line end after it;
            // in the other case it is encrypted together with the XML.
            File.WriteAllBytes(game.SavePath, [0xEF, 0xBB, 0xBF, .. Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml) + "\n")]);
        }

        game.CreateStore();

        Assert.Equal(77, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.Empty(game.Told);
    }

    [Fact]
    public void A_fifo_named_like_the_save_is_set_aside_instead_of_hanging_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = new SaveStoreFixture();
        // Opening a fifo for reading normally blocks until a writer opens it, and none does here,
        // so a store that simply opened the file would hang the test rather than fail an
        // assertion.
        using (var mkfifo = Process.Start("mkfifo", game.SavePath)) mkfifo.WaitForExit();

        game.CreateStore();

        Assert.Contains(game.Log, l => l.Contains("not a regular file", StringComparison.Ordinal));
        Assert.Single(game.Told);
        Assert.Equal(50, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
    }

    [Fact]
    public void A_save_that_links_to_an_endless_device_is_set_aside_without_exhausting_memory()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = new SaveStoreFixture();
        // The device never reaches an end of file, so the load has to stop by itself instead of
        // reading until the data runs out.
        File.CreateSymbolicLink(game.SavePath, "/dev/zero");

        game.CreateStore();

        Assert.Single(game.Told);
        Assert.Equal(50, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
    }
}
