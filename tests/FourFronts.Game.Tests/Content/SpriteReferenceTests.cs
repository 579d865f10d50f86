/*
 * Holds three sources of sprite names against one set of atlas keys: level JSON, config JSON and
 * string literals in the game's source. Each test gathers the names that the set lacks and asserts
 * on the whole collection at the end, so one run reports them together instead of stopping at the
 * first. The config and source scans also assert that they found something, because a scan that
 * matches nothing would otherwise pass. Text reads a single named property, while Collect walks a
 * whole JSON tree.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace FourFronts.Game.Tests.Content;

/// <summary>Every picture that a level file, a balance record or the game's code names is in an atlas.</summary>
public sealed partial class SpriteReferenceTests
{
    /// <summary>
    /// Built once for the class; the default string comparer makes lookups case-sensitive, so
    /// "tower_a" does not match "Tower_A".
    /// </summary>
    private static readonly HashSet<string> Sprites = [.. ContentAtlas.ByName().Keys];

    [Fact]
    public void Every_sprite_a_level_file_names_exists()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Root, "Data", "Levels"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            // These three are required: Text gives null for an absent or non-string value, and the
            // loop below reports null as ''. Decorations may be absent, but each one present must
            // name a sprite.
            var names = new List<string?> { Text(root, "terrain"), Text(root, "roadTexture"), Text(root, "icon") };
            if (root.TryGetProperty("decorations", out var decorations))
                names.AddRange(decorations.EnumerateArray().Select(d => Text(d, "sprite")));
            foreach (var name in names)
                if (string.IsNullOrEmpty(name) || !Sprites.Contains(name)) missing.Add($"{Path.GetFileName(Path.GetDirectoryName(file))}/{Path.GetFileName(file)}: '{name}'");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sprite_a_balance_record_names_exists()
    {
        var config = Path.Combine(ContentFolder.Root, "Data", "Config");
        var names = new List<string>();
        foreach (var file in Directory.EnumerateFiles(config, "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Collect(doc.RootElement, names);
        }
        Assert.NotEmpty(names);
        Assert.Empty(names.Where(n => !Sprites.Contains(n)).Distinct());
    }

    [Fact]
    public void Every_sprite_name_written_in_the_games_code_exists()
    {
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var found = 0;
        foreach (var (file, code) in GameSourceFiles.All())
        {
            foreach (Match m in SpriteLiteral().Matches(code))
            {
                found++;
                // The group leaves out the quotes and the optional folder, so "Sprites/Logo" is
                // looked up as Logo.
                var name = m.Groups["name"].Value;
                if (!Sprites.Contains(name)) missing.Add($"{file}: {name}");
            }
        }
        Assert.True(found > 0, "no sprite names were found in the game's code; the scan is broken");
        Assert.Empty(missing);
    }

    private static string? Text(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>Values of properties that name sprites: "spr…", "…Sprite…" and "LIST_SPRITE…".</summary>
    private static void Collect(JsonElement e, List<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    // The comparisons are case-sensitive, so "Sprite" does not cover the
                    // upper-case LIST_SPRITE names and they need their own test.
                    var isSprite = p.Name.StartsWith("spr", StringComparison.Ordinal) || p.Name.Contains("Sprite", StringComparison.Ordinal)
                        || p.Name.StartsWith("LIST_SPRITE", StringComparison.Ordinal);
                    // An empty string fails the length pattern and falls through to Collect, which
                    // ignores plain strings, so a blank sprite field counts as no reference.
                    if (isSprite && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } one) names.Add(one);
                    else if (isSprite && p.Value.ValueKind == JsonValueKind.Array)
                        names.AddRange(p.Value.EnumerateArray().Where(v => v.ValueKind == JsonValueKind.String).Select(v => v.GetString()!).Where(v => v.Length > 0));
                    else Collect(p.Value, names);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Collect(item, names);
                break;
        }
    }

    /// <summary>A whole string literal in one of the art families (prefixes joined to a variable part are left out).</summary>
    [GeneratedRegex("\"(?:Sprites/)?(?<name>(?:Tower|Enemy|Fx|Ui|Icon|Level_Badge|Level_Button|Star|Stars|Map|Tutorial|Ground_World|Road_World|BuildSpot_World|Deco_World|Home)_[A-Za-z0-9]+(?:_[A-Za-z0-9]+)*|Logo)\"")]
    private static partial Regex SpriteLiteral();
}
