/*
 * Exercises the player's save from end to end: the encrypted file on disk, the live record in the
 * static TheDataManager.THE_PLAYER_DATA, and the store that moves data between them. Each test
 * that needs a run builds a SaveStoreFixture, which supplies the save path, data folder, engine,
 * clock and log; CreateStore then loads or writes the save, and Restart ends the run while the
 * files stay for the next one. Because the record and the store instance are static, the fixture
 * has to exist before they are touched and is disposed when the test ends. The remaining tests
 * cover resets, time scale, level paths, the save key and the daily check-in.
 */
using System.Security.Cryptography;
using System.Text;
using FourFronts.Game.Context;
using FourFronts.Game.Model;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

public sealed class TheDataManagerTests
{
    /// <summary>
    /// Undoes the save format step by step without the game's own decryption, so a matching mistake
    /// in the game's encrypt and decrypt code could not hide. The file is ASCII base64, the decoded
    /// bytes are AES in ECB mode with PKCS7 padding, and the key is the first 16 bytes of the UTF-8
    /// text. A key shorter than 16 bytes throws at the slice.
    /// </summary>
    private static string DecryptWith(string key, byte[] file)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key)[..16];
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(Encoding.ASCII.GetString(file)), PaddingMode.PKCS7));
    }

    [Fact]
    public void The_first_start_writes_a_save_of_one_base64_line_holding_the_defaults()
    {
        using var game = new SaveStoreFixture();
        game.CreateStore();

        var file = File.ReadAllBytes(game.SavePath);
        // Checked byte by byte so that a byte order mark, a line break or a space would fail,
        // which a tolerant base64 decoder might let through.
        Assert.All(file, b => Assert.True(char.IsAsciiLetterOrDigit((char)b) || b is (byte)'+' or (byte)'/' or (byte)'='));
        // PKCS7 pads up to whole AES blocks, so the decoded length has to be a multiple of 16.
        Assert.Equal(0, Convert.FromBase64String(Encoding.ASCII.GetString(file)).Length % 16);

        var xml = DecryptWith(TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION, file);
        Assert.Equal(PlayerDataXml.Write(new ThePlayerData()), xml);
        var read = PlayerDataXml.Read(xml);
        // Spelled out as literals because the comparison above takes its expected text from a new
        // record and would follow a changed default without failing.
        Assert.Equal((50, WORLD.World_1, DIFFICUFT.Easy, 0), (read.iPlayerGem, read.CURRENT_WORLD, read.CURRENT_DIFFICUFT, read.iCurrentLevel));
        Assert.Equal((2, 2, 2, 2), (read.iNumberOfSupport_Freeze, read.iNumberOfSupport_LevelUp, read.iNumberOfSupport_CoinX2, read.iNumberOfSupport_HomDefense));
        Assert.Equal((0, 0, 0), (read.iYear, read.iMonth, read.iDate));
        Assert.Contains(game.Log, l => l.Contains(game.SavePath, StringComparison.Ordinal));
        Assert.Contains("SERIALZER: SAVE DONE!!!!", game.Log);
    }

    [Fact]
    public void Progress_saved_in_one_run_is_there_in_the_next()
    {
        using var game = new SaveStoreFixture();
        var store = game.CreateStore();
        var player = TheDataManager.THE_PLAYER_DATA;
        player.CURRENT_WORLD = WORLD.World_3;
        player.CURRENT_DIFFICUFT = DIFFICUFT.Hard;
        player.iPlayerGem = 321;
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 0, 3);
        player.SetStarOfLevel(WORLD.World_1, DIFFICUFT.Easy, 1, 1);
        // Zero differs from the default stock of 2, so a load that mistakes a stored zero for a
        // missing value would show up in the comparison.
        player.SetSupporter(SUPPORT.freeze, 0);
        store.SavePlayerData();
        var expected = PlayerDataXml.Write(player);

        // Ends the run but leaves the save file, so the next CreateStore has to build the record
        // from disk.
        game.Restart();
        game.CreateStore();

        // Without this check the comparison below would also pass if the old object had simply
        // stayed in the static field.
        Assert.NotSame(player, TheDataManager.THE_PLAYER_DATA);
        Assert.Equal(expected, PlayerDataXml.Write(TheDataManager.THE_PLAYER_DATA));
        Assert.Equal(WORLD.World_3, TheDataManager.THE_PLAYER_DATA.CURRENT_WORLD);
        Assert.Equal(DIFFICUFT.Hard, TheDataManager.THE_PLAYER_DATA.CURRENT_DIFFICUFT);
        // A list that was empty when saved has to come back as an empty list, not as null.
        Assert.Empty(TheDataManager.THE_PLAYER_DATA.WORLD_2_LIST_STAR_EASY);
        Assert.Contains("SERIALZER: GET PLAYER DATA DONE!", game.Log);
    }

    [Fact]
    public void A_save_without_the_support_elements_loads_with_two_of_each()
    {
        using var game = new SaveStoreFixture();
        // Leaves out the four support counts, so the value 2 expected below can come only from the
        // record's defaults and not from the file.
        const string xml = "<ThePlayerData><iPlayerGem>7</iPlayerGem><WORLD_2_LIST_STAR_EASY><int>1</int></WORLD_2_LIST_STAR_EASY></ThePlayerData>";
        File.WriteAllText(game.SavePath, TheEncryptionManager.EncryptData(xml), Encoding.ASCII);

        game.CreateStore();

        var player = TheDataManager.THE_PLAYER_DATA;
        Assert.Equal(7, player.iPlayerGem);
        Assert.Equal([1], player.WORLD_2_LIST_STAR_EASY);
        foreach (var support in Enum.GetValues<SUPPORT>())
            Assert.Equal(2, player.GetSupporter(support));
    }

    /// <summary>
    /// Each row fails at a different stage of loading: base64, block length, decryption, XML,
    /// record type, field value or size. The first string becomes the kind argument and names the
    /// row when a check fails.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableSaves()
    {
        var underOtherKey = Aes.Create();
        // The text is exactly 16 bytes in UTF-8, a length AES accepts, so this row fails because
        // the key differs and not because it is malformed.
        underOtherKey.Key = Encoding.UTF8.GetBytes("not the game key");
        // Sealed follows the save format but under the other key, while Ours uses the game's
        // encryption so that its text gets past decryption and fails only when it is read as a
        // record.
        byte[] Sealed(byte[] plain) => Encoding.ASCII.GetBytes(Convert.ToBase64String(underOtherKey.EncryptEcb(plain, PaddingMode.PKCS7)));
        byte[] Ours(string text) => Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(text));
        // Some rows sit right at a limit. Twenty bytes are valid base64 content but not a multiple
        // of the 16-byte block, and the last row is one byte over MaxSaveFileBytes. In the
        // document type row the entity would expand to 9, a valid gem count, so the row is refused
        // only if document types themselves are.
        return new TheoryData<string, byte[]>
        {
            { "not base64", Encoding.ASCII.GetBytes("this is not base64 at all!") },
            { "empty", [] },
            { "length not a block", Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[20])) },
            { "another key", Sealed(Encoding.UTF8.GetBytes(PlayerDataXml.Write(new ThePlayerData()))) },
            { "not xml", Ours("just words") },
            { "another record", Ours("<Settings><iPlayerGem>5</iPlayerGem></Settings>") },
            { "a bad value", Ours("<ThePlayerData><iPlayerGem>many</iPlayerGem></ThePlayerData>") },
            { "a cut-off record", Ours("<ThePlayerData><iPlayerGem>5</iPlayerGem>") },
            { "a document type", Ours("<!DOCTYPE ThePlayerData [<!ENTITY x \"9\">]><ThePlayerData><iPlayerGem>&x;</iPlayerGem></ThePlayerData>") },
            { "far too large", new byte[TheDataManager.MaxSaveFileBytes + 1] },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void An_unreadable_save_is_kept_aside_and_the_game_goes_on_with_a_new_record(string kind, byte[] content)
    {
        using var game = new SaveStoreFixture();
        File.WriteAllBytes(game.SavePath, content);
        // The suffix is the fixture's clock in UTC, 1 July 2025 at 09:30:00, which makes the name
        // of the kept file predictable.
        var aside = game.SavePath + ".corrupt-20250701T093000Z";

        var store = game.CreateStore();

        Assert.True(File.Exists(aside), kind);
        // The kept copy has to be byte for byte what was found, so nothing of the player's file is
        // lost.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Loading moves the bad file away but writes no replacement; the path stays free until the
        // next save.
        Assert.False(File.Exists(game.SavePath));
        Assert.Equal(PlayerDataXml.Write(new ThePlayerData()), PlayerDataXml.Write(TheDataManager.THE_PLAYER_DATA));
        Assert.Contains(game.Log, l => l.Contains(aside, StringComparison.Ordinal));

        // Shows that the store still works after the failed load and writes a normal save under
        // the usual key.
        store.SavePlayerData();
        Assert.Equal(PlayerDataXml.Write(new ThePlayerData()), DecryptWith(TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION, File.ReadAllBytes(game.SavePath)));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_not_reported_done()
    {
        using var game = new SaveStoreFixture();
        var store = game.CreateStore();
        // CreateStore has already written a save here, and a folder cannot be created while a file
        // holds the same name.
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);   // a folder where the file should go
        // The first save logged its own success line, which would otherwise break the check below
        // that no such line appears.
        game.Log.Clear();

        store.SavePlayerData();

        Assert.DoesNotContain("SERIALZER: SAVE DONE!!!!", game.Log);
        Assert.Contains(game.Log, l => l.StartsWith("SERIALZER: SAVE FAILED", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_store_removes_itself_and_leaves_the_live_record_alone()
    {
        using var game = new SaveStoreFixture();
        var first = game.CreateStore();
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 99;
        first.SavePlayerData();
        // The file now holds 99 and memory holds 1, so the final check can tell whether the second
        // store reloaded the record: 99 would mean it did.
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 1;   // changed but not saved

        var second = game.CreateStore("AnotherDataManager");
        // The destroyed state is checked only after a step, so the removal may be completed by the
        // engine during that step.
        game.Engine.Step();

        Assert.Same(first, TheDataManager.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.True(first.SceneObject.SurvivesSceneLoad);
        Assert.Equal(1, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
    }

    [Fact]
    public void The_store_is_forgotten_when_the_run_ends()
    {
        using var game = new SaveStoreFixture();
        game.CreateStore();
        Assert.NotNull(TheDataManager.Instance);
        game.Restart();
        // A static reference left over from the old run would hand the next run a store whose
        // scene object belongs to a finished engine.
        Assert.Null(TheDataManager.Instance);
    }

    [Fact]
    public void A_reset_wipes_preferences_record_and_file_and_returns_to_the_first_scene()
    {
        using var game = new SaveStoreFixture();
        // The reset loads this scene by name, so it has to be known to the engine; an empty
        // builder is enough because only CurrentScene is checked.
        game.Engine.RegisterScene(TheDataManager.FIRST_SCENE, _ => { });
        var store = game.CreateStore();
        Preferences.SetString("Sound", "off");
        Preferences.SetInt("GameDiffcult", 2);
        TheDataManager.THE_PLAYER_DATA.iPlayerGem = 500;
        store.SavePlayerData();

        store.ResetGame();
        game.Engine.Step();

        Assert.False(Preferences.HasKey("Sound"));
        // A second PreferenceStore opened on the same folder reads what is on disk, which proves
        // that the wipe was written out and not just made in memory.
        Assert.False(new PreferenceStore(game.DataFolder, game.Time, new QuietLog()).HasKey("GameDiffcult"));
        // The record is back at its defaults, yet the reset writes no file for it; the file
        // returns only with the next save.
        Assert.False(File.Exists(game.SavePath));
        Assert.Equal(50, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        Assert.Equal(TheDataManager.FIRST_SCENE, game.Engine.CurrentScene);

        // the next save then writes a fresh save with the defaults
        store.SavePlayerData();
        Assert.True(File.Exists(game.SavePath));
    }

    [Fact]
    public void A_reset_goes_through_the_screen_manager_when_it_has_taken_over_scene_changes()
    {
        using var game = new SaveStoreFixture();
        var opened = new List<string>();
        var store = game.CreateStore();
        // Stands in for the screen manager. It notes the scene name and returns true to report the
        // change as taken, and FIRST_SCENE is not registered in this test because the engine is
        // not meant to load it.
        game.Context!.SceneStage = name =>
        {
            opened.Add(name);
            return true;
        };

        store.ResetGame();

        Assert.Equal([TheDataManager.FIRST_SCENE], opened);
    }

    [Fact]
    public void A_reset_keeps_the_players_key_bindings_they_are_how_the_game_is_played_not_progress()
    {
        using var game = new SaveStoreFixture();
        game.Engine.RegisterScene(TheDataManager.FIRST_SCENE, _ => { });
        var store = game.CreateStore();
        // Attached before the key is changed, since the last check expects the new binding to be
        // found in the stored preferences.
        FourFronts.Game.Services.Settings.PlayerBindings.Attach(game.Engine);
        // The binding has to be accepted here, otherwise the test would end up checking a key that
        // was never set.
        Assert.True(game.Engine.Input.Bindings.TryBind(Platform.Input.GameAction.StartOrHalt, Platform.Input.Key.J, out _));
        Preferences.SetString("Sound", "off");

        store.ResetGame();
        game.Engine.Step();

        // Reads the preferences back from disk: the ordinary setting is gone, while the binding is
        // still there under its own key.
        var reopened = new PreferenceStore(game.DataFolder, game.Time, new QuietLog());
        Assert.False(reopened.HasKey("Sound"));
        Assert.Equal("J", reopened.GetString("Key.StartOrHalt"));
    }

    [Fact]
    public void Setting_the_time_scale_speeds_the_game_and_is_announced_once()
    {
        using var game = new SaveStoreFixture();
        var announced = 0;
        void Count() => announced++;
        // The event is static and outlives the fixture, so the handler is removed in the finally
        // block; left in place it would go on counting in later tests.
        TheEventManager.OnChangeTimeScale += Count;
        try
        {
            TheDataManager.TIME_SCALE = 2f;
            // The frame times are read after a step, when the new scale has been applied to a
            // frame.
            game.Engine.Step();

            Assert.Equal(1, announced);
            Assert.Equal(2f, TheDataManager.TIME_SCALE);
            Assert.Equal(2f * Time.UnscaledDeltaTime, Time.DeltaTime, 5);
        }
        finally
        {
            TheEventManager.OnChangeTimeScale -= Count;
        }
    }

    /// <summary>
    /// The last row casts a number that names no world. The path then has no folder part, but the
    /// level number is still appended, so the method returns a string and does not throw.
    /// </summary>
    [Theory]
    [InlineData(WORLD.World_1, 1, "Data/Levels/World_1/Level_1")]
    [InlineData(WORLD.World_2, 7, "Data/Levels/World_2/Level_7")]
    [InlineData(WORLD.World_3, 12, "Data/Levels/World_3/Level_12")]
    [InlineData(WORLD.World_4, 30, "Data/Levels/World_4/Level_30")]
    [InlineData((WORLD)4, 7, "/Level_7")]
    public void Level_files_are_found_by_world_and_number(WORLD world, int level, string path)
    {
        Assert.Equal(path, TheDataManager.GetLevelPath(world, level));
    }

    [Fact]
    public void A_level_is_loaded_as_a_template_from_its_path_and_an_unknown_world_loads_nothing()
    {
        using var game = new SaveStoreFixture();
        var store = game.CreateStore();
        var asked = new List<string>();
        // Records each path the store asks for and knows just one level, returning null for the
        // rest as a loader does for a missing asset.
        game.Engine.Assets.RegisterLoader(path =>
        {
            asked.Add(path);
            return path == "Data/Levels/World_2/Level_7" ? new Prefab(path, _ => { }) : null;
        });

        Assert.Equal("Data/Levels/World_2/Level_7", store.GetLevel(WORLD.World_2, 7)!.Name);
        Assert.Null(store.GetLevel((WORLD)4, 7));
        Assert.Null(store.GetLevel(WORLD.World_1, 31));
        // Two paths for three calls: the unknown world is turned away before the loader is asked,
        // while level 31 is asked for and simply not found. GetLevel sets no upper limit of its
        // own.
        Assert.Equal(["Data/Levels/World_2/Level_7", "Data/Levels/World_1/Level_31"], asked);
    }

    [Fact]
    public void A_save_key_setting_replaces_the_shipped_key_and_a_short_one_is_refused_without_showing_it()
    {
        // Twenty characters long, so the last four lie beyond the 16 bytes used as the key and
        // must make no difference.
        const string chosen = "0123456789abcdefTAIL";
        // Each run gets its own using block, so the first fixture is disposed before the second
        // one starts and their static state does not overlap.
        using (var game = new SaveStoreFixture(new RunSettings { SaveKey = chosen }))
        {
            game.CreateStore();
            Assert.Equal(PlayerDataXml.Write(new ThePlayerData()), DecryptWith(chosen, File.ReadAllBytes(game.SavePath)));
        }

        // Eleven bytes are too few for the key, so the save falls back to the default key. The log
        // has to give the reason without repeating the setting.
        using (var game = new SaveStoreFixture(new RunSettings { SaveKey = "tooShortKey" }))
        {
            game.CreateStore();
            Assert.Equal(PlayerDataXml.Write(new ThePlayerData()),
                DecryptWith(TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION, File.ReadAllBytes(game.SavePath)));
            Assert.Contains(game.Log, l => l.Contains("shorter than 16 bytes", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Log, l => l.Contains("tooShortKey", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_daily_check_in_reads_the_games_clock()
    {
        using var game = new SaveStoreFixture();
        var player = new ThePlayerData();
        // A new record holds the date 0/0/0, so the first call opens and stores 1 July 2025. The
        // second call falls on the same day and is refused, and one day later it opens again and
        // stores 2 July.
        Assert.True(player.AllowCheckin());
        Assert.False(player.AllowCheckin());
        game.Time.UtcNow = game.Time.UtcNow.AddDays(1);
        Assert.True(player.AllowCheckin());
        Assert.Equal((2025, 7, 2), (player.iYear, player.iMonth, player.iDate));
    }

    /// <summary>
    /// Lets a test open a second PreferenceStore without adding that store's messages to the game's
    /// log.
    /// </summary>
    private sealed class QuietLog : Platform.Os.ILog
    {
        public void Write(string message) { }
    }
}
