/*
 * Compares the characters that the fonts map with the characters found in the game's texts.
 * GameTexts gathers the texts from two places: string literals matched in the source code, and
 * string values in the JSON config files. Each text face is tested together with the symbol font,
 * so a character passes if either one has it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace FourFronts.Game.Tests.Content;

/// <summary>The fonts are there with their licences and can draw every character the game writes.</summary>
public sealed partial class FontCoverageTests
{
    private static string Font(string file) => Path.Combine(ContentFolder.Root, "Fonts", file);

    [Theory]
    [InlineData("Display.ttf", "Display.OFL.txt")]
    [InlineData("Body.ttf", "Body.OFL.txt")]
    [InlineData("Symbols.ttf", "Symbols.LICENSE.txt")]
    public void Each_font_is_a_truetype_file_with_its_licence_beside_it(string font, string licence)
    {
        // Finding a plain letter shows that the character map could be read and is not empty.
        Assert.Contains('A', TrueTypeCmap.Characters(Font(font)).Select(c => (char)c));
        Assert.True(new FileInfo(Font(licence)).Length > 500, $"{licence} is missing or empty");
    }

    [Fact]
    public void The_symbol_fallback_has_the_signs_the_tower_menu_and_hearts_use()
    {
        var symbols = TrueTypeCmap.Characters(Font("Symbols.ttf"));
        // Looping over a string gives UTF-16 units, which is enough because each of these signs
        // fits in one.
        foreach (var sign in "▲♥✓×")
            Assert.Contains(sign, symbols);
    }

    [Theory]
    [InlineData("Display.ttf")]
    [InlineData("Body.ttf")]
    public void Each_face_with_the_symbol_fallback_draws_every_character_of_the_games_texts(string face)
    {
        var covered = TrueTypeCmap.Characters(Font(face));
        covered.UnionWith(TrueTypeCmap.Characters(Font("Symbols.ttf")));
        var texts = GameTexts().ToList();
        // Without this, a scan that found no texts would leave nothing missing and the test would
        // pass.
        Assert.Contains(texts, t => t.Contains(' ', StringComparison.Ordinal));
        // Runes keep a surrogate pair together as one code point, matching the numbers in the set.
        // Control characters such as line breaks need no glyph.
        var missing = texts.SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsControl(r) && !covered.Contains(r.Value))
            .Select(r => $"U+{r.Value:X4} '{r}'").Distinct().ToList();
        Assert.Empty(missing);
    }

    /// <summary>String literals of the game's code and every string of its balance records.</summary>
    private static IEnumerable<string> GameTexts()
    {
        // All matched literals count, including ones that are never drawn, such as paths and keys.
        foreach (var (_, code) in GameSourceFiles.All())
        {
            foreach (Match m in StringLiteral().Matches(code))
                yield return Unescape(m.Groups[1].Value);
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Root, "Data", "Config"), "*.json"))
        {
            // Strings is lazy, so doc has to stay open until the caller has taken the last value;
            // the iterator disposes it after the loop.
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var s in Strings(doc.RootElement)) yield return s;
        }
    }

    /// <summary>
    /// Walks the tree and returns values only: property names are left out, and numbers, booleans
    /// and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        _ => [],
    };

    private static string Unescape(string literal) => UnicodeEscape().Replace(literal,
        m => char.ConvertFromUtf32(int.Parse(m.Groups[1].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    /// <summary>
    /// A backslash is consumed with the character after it, so an escaped quote does not end the
    /// literal. Line breaks are excluded, so a stray quote cannot run on into the next line.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex("\\\\u([0-9A-Fa-f]{4})")]
    private static partial Regex UnicodeEscape();
}
