/*
 * Tests the save format one layer at a time. PlayerDataXml turns a record into XML and back, and
 * TheEncryptionManager encrypts that text and encodes it as Base64; reading goes the other way.
 * The XML tests fix the field order, the defaults and what is refused, and the encryption tests
 * compare the result with .NET's own AES. The key is static, so each test that changes it puts it
 * back in a finally block.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml;
using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Model;

/// <summary>The layers of the save file: the record's XML, AES-128 ECB under the key text, Base64.</summary>
public sealed class SaveFileFormatTests
{
    [Fact]
    public void The_xml_lists_every_field_in_order_with_names_and_int_children()
    {
        var player = new ThePlayerData { CURRENT_WORLD = WORLD.World_3, CURRENT_DIFFICUFT = DIFFICUFT.Hard, iPlayerGem = -4 };
        player.WORLD_1_LIST_STAR_EASY.AddRange([3, 0, 2]);

        var document = new XmlDocument();
        document.LoadXml(PlayerDataXml.Write(player));
        var root = document.DocumentElement!;

        Assert.Equal("ThePlayerData", root.Name);
        string[] order =
        [
            "CURRENT_WORLD", "CURRENT_DIFFICUFT", "iPlayerGem", "iCurrentLevel",
            "WORLD_1_LIST_STAR_EASY", "WORLD_1_LIST_STAR_NORMAL", "WORLD_1_LIST_STAR_NIGHTMARE",
            "WORLD_2_LIST_STAR_EASY", "WORLD_2_LIST_STAR_NORMAL", "WORLD_2_LIST_STAR_NIGHTMARE",
            "WORLD_3_LIST_STAR_EASY", "WORLD_3_LIST_STAR_NORMAL", "WORLD_3_LIST_STAR_NIGHTMARE",
            "WORLD_4_LIST_STAR_EASY", "WORLD_4_LIST_STAR_NORMAL", "WORLD_4_LIST_STAR_NIGHTMARE",
            "iNumberOfSupport_Freeze", "iNumberOfSupport_LevelUp", "iNumberOfSupport_CoinX2", "iNumberOfSupport_HomDefense",
            "iYear", "iMonth", "iDate",
        ];
        // Compares the whole sequence, so an added, missing or moved field fails. A new field in
        // the record has to be added to the list above.
        Assert.Equal(order, root.ChildNodes.Cast<XmlNode>().Select(n => n.Name));
        Assert.Equal("World_3", root["CURRENT_WORLD"]!.InnerText);
        Assert.Equal("Hard", root["CURRENT_DIFFICUFT"]!.InnerText);
        Assert.Equal("-4", root["iPlayerGem"]!.InnerText);
        // List entries keep their order and their zeros; a 0 is written out like any other number.
        Assert.Equal(["3", "0", "2"], root["WORLD_1_LIST_STAR_EASY"]!.ChildNodes.Cast<XmlNode>().Select(n => n.InnerText));
        Assert.All(root["WORLD_1_LIST_STAR_EASY"]!.ChildNodes.Cast<XmlNode>(), n => Assert.Equal("int", n.Name));
        // An empty list still gets its element, just without children.
        Assert.False(root["WORLD_2_LIST_STAR_EASY"]!.HasChildNodes);
    }

    [Fact]
    public void A_record_reads_back_equal_with_its_lists_empty_or_full()
    {
        var player = new ThePlayerData
        {
            CURRENT_WORLD = WORLD.World_4, CURRENT_DIFFICUFT = DIFFICUFT.Normal, iPlayerGem = 1234, iCurrentLevel = 29,
            iNumberOfSupport_Freeze = 0, iNumberOfSupport_LevelUp = 11, iNumberOfSupport_CoinX2 = 3, iNumberOfSupport_HomDefense = 99,
            iYear = 2025, iMonth = 12, iDate = 31,
        };
        player.WORLD_1_LIST_STAR_EASY.AddRange(Enumerable.Repeat(3, 30));
        player.WORLD_2_LIST_STAR_NORMAL.AddRange([0, 1, 2]);
        player.WORLD_4_LIST_STAR_NIGHTMARE.Add(1);

        var back = PlayerDataXml.Read(PlayerDataXml.Write(player));

        // Comparing the two XML texts covers all the written fields at once. The checks after it
        // catch a value that was lost in writing, which would be missing from both texts.
        Assert.Equal(PlayerDataXml.Write(player), PlayerDataXml.Write(back));
        Assert.Equal(player.WORLD_2_LIST_STAR_NORMAL, back.WORLD_2_LIST_STAR_NORMAL);
        Assert.Empty(back.WORLD_3_LIST_STAR_EASY);
        Assert.Equal((WORLD.World_4, DIFFICUFT.Normal, 31), (back.CURRENT_WORLD, back.CURRENT_DIFFICUFT, back.iDate));
    }

    [Fact]
    public void Missing_fields_keep_their_defaults_and_strange_elements_are_skipped()
    {
        // The header names utf-16, but the text is already a string, so the declared encoding must
        // not get in the way. One unknown element holds an int of its own and another sits inside
        // a list; neither may add a star.
        const string xml = """
            <?xml version="1.0" encoding="utf-16"?>
            <ThePlayerData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
              <CURRENT_WORLD>World_3</CURRENT_WORLD>
              <Unknown><int>5</int></Unknown>
              <CURRENT_DIFFICUFT>Hard</CURRENT_DIFFICUFT>
              <iPlayerGem>77</iPlayerGem>
              <WORLD_1_LIST_STAR_EASY><int>2</int><note>x</note><int>3</int></WORLD_1_LIST_STAR_EASY>
            </ThePlayerData>
            """;

        var player = PlayerDataXml.Read(xml);

        Assert.Equal((WORLD.World_3, DIFFICUFT.Hard, 77), (player.CURRENT_WORLD, player.CURRENT_DIFFICUFT, player.iPlayerGem));
        Assert.Equal([2, 3], player.WORLD_1_LIST_STAR_EASY);
        // None of the four counts is in the XML, so each keeps the 2 a new record starts with.
        Assert.Equal((2, 2, 2, 2), (player.iNumberOfSupport_Freeze, player.iNumberOfSupport_LevelUp,
            player.iNumberOfSupport_CoinX2, player.iNumberOfSupport_HomDefense));
    }

    /// <summary>
    /// The refusals include a number above the int limit of 2,147,483,647, an enum given as a
    /// number or in the wrong case, an element left open, and a document type with an entity. Each
    /// must surface as XmlException itself, even where the cause is a failed number conversion.
    /// </summary>
    [Theory]
    [InlineData("<Other/>")]
    [InlineData("<ThePlayerData><iPlayerGem>lots</iPlayerGem></ThePlayerData>")]
    [InlineData("<ThePlayerData><iPlayerGem>99999999999</iPlayerGem></ThePlayerData>")]
    [InlineData("<ThePlayerData><CURRENT_WORLD>World_9</CURRENT_WORLD></ThePlayerData>")]
    [InlineData("<ThePlayerData><CURRENT_WORLD>2</CURRENT_WORLD></ThePlayerData>")]
    [InlineData("<ThePlayerData><CURRENT_DIFFICUFT>hard</CURRENT_DIFFICUFT></ThePlayerData>")]
    [InlineData("<ThePlayerData><WORLD_1_LIST_STAR_EASY><int>x</int></WORLD_1_LIST_STAR_EASY></ThePlayerData>")]
    [InlineData("<ThePlayerData><iPlayerGem>1</iPlayerGem>")]
    [InlineData("<!DOCTYPE ThePlayerData [<!ENTITY g \"50\">]><ThePlayerData><iPlayerGem>&g;</iPlayerGem></ThePlayerData>")]
    [InlineData("")]
    public void A_text_that_is_not_a_progress_record_is_refused(string xml)
    {
        Assert.Throws<XmlException>(() => PlayerDataXml.Read(xml));
    }

    [Fact]
    public void An_oversized_document_is_refused()
    {
        // One "<int>1</int>" is 12 characters. Dividing the limit by 12 rounds down, and the extra
        // copy takes the list past it: a limit of 100 would give 9 copies, or 108 characters.
        var xml = "<ThePlayerData><WORLD_1_LIST_STAR_EASY>" + string.Concat(Enumerable.Repeat("<int>1</int>", PlayerDataXml.MaxCharacters / 12 + 1))
            + "</WORLD_1_LIST_STAR_EASY></ThePlayerData>";
        Assert.Throws<XmlException>(() => PlayerDataXml.Read(xml));
    }

    [Fact]
    public void Encryption_is_standard_aes_128_ecb_with_pkcs7_under_the_first_16_key_bytes()
    {
        var text = PlayerDataXml.Write(new ThePlayerData());

        var base64 = TheEncryptionManager.EncryptData(text);

        var cipherBytes = Convert.FromBase64String(base64);
        // AES works in blocks of 16 bytes, and PKCS7 padding fills up the last one.
        Assert.Equal(0, cipherBytes.Length % 16);
        using var aes = Aes.Create();
        // Sixteen key bytes select AES-128. The default key is used here, so the test needs the
        // manager's current key to be the default one.
        aes.Key = Encoding.UTF8.GetBytes(TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION[..16]);
        Assert.Equal(text, Encoding.UTF8.GetString(aes.DecryptEcb(cipherBytes, PaddingMode.PKCS7)));
        Assert.Equal(text, TheEncryptionManager.DecryptData(base64));
    }

    [Fact]
    public void A_key_of_16_characters_and_the_same_key_with_more_give_identical_files()
    {
        var saved = TheEncryptionManager.KEY_FOR_ENCRYPTION;
        try
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = "brimfoxtelcad507";
            var short16 = TheEncryptionManager.EncryptData("<ThePlayerData />");
            TheEncryptionManager.KEY_FOR_ENCRYPTION = "brimfoxtelcad50798065 and then some";
            var longer = TheEncryptionManager.EncryptData("<ThePlayerData />");
            TheEncryptionManager.KEY_FOR_ENCRYPTION = "another key of sixteen+";
            var other = TheEncryptionManager.EncryptData("<ThePlayerData />");

            // Only the first 16 characters count: the first two keys share them and give the same
            // output, the third does not.
            Assert.Equal(short16, longer);
            Assert.NotEqual(short16, other);
            // Fifteen characters are one too few. The setter must throw before storing anything,
            // so the previous key is still in place afterwards.
            Assert.Throws<ArgumentException>(() => TheEncryptionManager.KEY_FOR_ENCRYPTION = "fifteen chars!!");
            Assert.Equal("another key of sixteen+", TheEncryptionManager.KEY_FOR_ENCRYPTION);
        }
        finally
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = saved;
        }
    }

    [Fact]
    public void Bad_base64_and_a_wrong_key_fail_loudly()
    {
        var saved = TheEncryptionManager.KEY_FOR_ENCRYPTION;
        try
        {
            Assert.Throws<FormatException>(() => TheEncryptionManager.DecryptData("not base64!"));
            // Valid Base64, but 15 bytes are not a whole block, so this fails in decryption rather
            // than in decoding.
            Assert.ThrowsAny<CryptographicException>(() => TheEncryptionManager.DecryptData(Convert.ToBase64String(new byte[15])));
            // Encrypted under the key in force at the start; the key is changed only afterwards,
            // so the two do not match.
            var sealedText = TheEncryptionManager.EncryptData(PlayerDataXml.Write(new ThePlayerData()));
            TheEncryptionManager.KEY_FOR_ENCRYPTION = "a different key!";
            // A wrong key usually breaks the padding and fails in decryption. Now and then the
            // padding looks valid by chance, and the garbled text then fails as XML, so any
            // exception type is accepted.
            Assert.ThrowsAny<Exception>(() => PlayerDataXml.Read(TheEncryptionManager.DecryptData(sealedText)));
        }
        finally
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = saved;
        }
    }
}
