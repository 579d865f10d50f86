/*
 * Checks that ProgressFile.Read accepts a record as plain XML, even with space around it, or in
 * encrypted form.
 */
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

public sealed class ProgressFileTests
{
    private const string Record = "<ThePlayerData><iPlayerGem>123</iPlayerGem></ThePlayerData>";

    [Fact]
    public void A_progress_file_may_hold_the_record_in_plain_xml_or_as_the_game_saves_it()
    {
        Assert.Equal(123, ProgressFile.Read("  " + Record + "\n").iPlayerGem);
        Assert.Equal(123, ProgressFile.Read(TheEncryptionManager.EncryptData(Record)).iPlayerGem);
    }

    /// <summary>
    /// Whether Base64, decryption or XML parsing fails, the caller must get exactly
    /// InvalidDataException; Assert.Throws does not accept a derived type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("QUJDREVGR0hJSktMTU5PUA==")]
    [InlineData("<Other/>")]
    [InlineData("<ThePlayerData><iPlayerGem>")]
    public void Anything_else_is_refused_as_bad_data(string text)
    {
        Assert.Throws<InvalidDataException>(() => ProgressFile.Read(text));
    }
}
