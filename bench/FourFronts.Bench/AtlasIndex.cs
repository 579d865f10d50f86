/*
 * Turns one atlas's JSON index under the content root's Sprites folder into a list of Sprite
 * values in the order of its sprites array, with the texture path and pixels per unit read once
 * from the root and given to each entry.
 */
using System.Text.Json;
using FourFronts.Platform.Drawing;

namespace FourFronts.Bench;

/// <summary>Reads an atlas index from the content folder into sprites, for benchmarks that need real art.</summary>
internal static class AtlasIndex
{
    public static List<Sprite> Load(string contentRoot, string atlas)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(contentRoot, "Sprites", atlas + ".json")));
        var root = json.RootElement;
        var texture = "Sprites/" + root.GetProperty("texture").GetString();
        var pixelsPerUnit = root.GetProperty("pixelsPerUnit").GetSingle();
        var sprites = new List<Sprite>();
        foreach (var s in root.GetProperty("sprites").EnumerateArray())
        {
            // GetProperty throws when a field is missing, so an incomplete entry fails the load
            // and no partial list is returned.
            sprites.Add(new Sprite(s.GetProperty("name").GetString()!, texture,
                s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(),
                s.GetProperty("pivotX").GetSingle(), s.GetProperty("pivotY").GetSingle(), pixelsPerUnit));
        }

        return sprites;
    }
}
