/*
 * Tests the progress file, which holds a player record either as plain XML or encrypted by
 * TheEncryptionManager. ReadText passes a text through a temporary file to
 * TheDataManager.ReadProgressFile, for texts that must be accepted and texts that must be refused.
 * The last test starts a whole run from such a file and checks that saving leaves it alone.
 */
using System.Text;
using FourFronts.Game.Context;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

public sealed class ProgressFileTests
{
    private const string Record = "<ThePlayerData><iPlayerGem>123</iPlayerGem></ThePlayerData>";

    [Fact]
    public void A_progress_file_may_hold_the_record_in_plain_xml_or_as_the_game_saves_it()
    {
        // The space around the XML is deliberate: it must not make the reader take the text for an
        // encrypted record.
        Assert.Equal(123, ReadText("  " + Record + "\n").iPlayerGem);
        Assert.Equal(123, ReadText(TheEncryptionManager.EncryptData(Record)).iPlayerGem);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("QUJDREVGR0hJSktMTU5PUA==")]
    [InlineData("<Other/>")]
    [InlineData("<ThePlayerData><iPlayerGem>")]
    public void Anything_else_is_refused_as_bad_data(string text)
    {
        // The same exception is expected for each text, even for well-formed XML with another root
        // and for XML that breaks off.
        Assert.Throws<InvalidDataException>(() => ReadText(text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_given_a_progress_file_starts_from_it_and_never_writes_it(bool plainXml)
    {
        var progress = Path.GetTempFileName();
        try
        {
            const string xml = "<ThePlayerData><iPlayerGem>808</iPlayerGem></ThePlayerData>";
            File.WriteAllText(progress, plainXml ? xml : TheEncryptionManager.EncryptData(xml), Encoding.ASCII);
            // Compared as bytes, so a rewrite in the other form would be noticed as well as a
            // changed value.
            var before = File.ReadAllBytes(progress);
            using var game = new SaveStoreFixture(new RunSettings { Progress = progress });

            var store = game.CreateStore();
            // Differs from the file's 808, so a save that reached the file would show both in its
            // bytes and after the restart.
            TheDataManager.THE_PLAYER_DATA.iPlayerGem = 1;
            store.SavePlayerData();

            Assert.Equal(before, File.ReadAllBytes(progress));
            Assert.Contains($"SERIALZER: this run starts from the progress in {progress}", game.Log);
            game.Restart();
            game.CreateStore();                             // every start of such a run begins from the file
            Assert.Equal(808, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        }
        finally
        {
            File.Delete(progress);
        }
    }

    private static ThePlayerData ReadText(string text)
    {
        // GetTempFileName already creates the file, so it must be deleted even when reading
        // throws, as it does for the refused texts.
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, text, Encoding.ASCII);
            return TheDataManager.ReadProgressFile(file);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
