/*
 * Turns a JSON text into a damaged one and a short name for the harm, using only draws from the
 * given Random, so the same text and seed give the same damage. Apply chooses the kind: two kinds
 * work on the raw text and may leave it unparseable, while the others edit the parsed tree through
 * Harm and still yield valid JSON. Harm and HarmList walk the tree afresh each time, because an
 * earlier harm may have removed or replaced nodes.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace FourFronts.Reliability;

/// <summary>
/// Harms a JSON content file from a seed: numbers pushed to zero, below it or far past it,
/// values made null, removed, or of the wrong kind, lists emptied or multiplied, the text
/// cut short or with bytes changed.
/// </summary>
internal static class JsonDamage
{
    private static readonly double[] Extremes = [0, -1, -1000, 1e9, 1e30, -1e30, 0.000001, int.MaxValue, int.MinValue, 3.5];

    public static (string Text, string Name) Apply(string text, Random random)
    {
        // Of ten equally likely kinds, 0 cuts, 1 changes bytes, 2 to 4 push to an extreme, 5 makes
        // null, 6 removes, 7 gives a wrong kind, 8 harms a list and 9 flips or changes a small
        // number.
        var kind = random.Next(10);
        // The end is drawn below the full length, so at least one character of a non-empty text is
        // lost, and possibly all of it.
        if (kind == 0) return (text[..random.Next(0, text.Length)], "text cut short");
        if (kind == 1) return (ChangeBytes(text, random), "bytes changed");
        var root = JsonNode.Parse(text);
        if (root is null) return ("null", "made null");
        // One to three harms, all of the kind drawn above; two may hit the same place.
        var count = random.Next(1, 4);
        var names = new List<string>();
        for (var i = 0; i < count; i++) names.Add(Harm(root, random, kind));
        return (root.ToJsonString(), string.Join(" + ", names));
    }

    private static string Harm(JsonNode root, Random random, int kind)
    {
        // Despite the name, this holds containers as well as plain values, so a whole object can
        // be replaced by one number. The root itself is not in it.
        var leaves = new List<(JsonNode Parent, object Key, JsonNode? Value)>();
        Collect(root, leaves);
        if (leaves.Count == 0) return "nothing to harm";
        var (parent, key, value) = leaves[random.Next(leaves.Count)];
        JsonNode? replacement;
        string name;
        switch (kind)
        {
            case 2 or 3 or 4:
                replacement = JsonValue.Create(Extremes[random.Next(Extremes.Length)]);
                name = "number pushed to an extreme";
                break;
            case 5:
                replacement = null;
                name = "value made null";
                break;
            case 6:
                // Only object fields are removed. An array entry becomes null instead, which keeps
                // the positions of the entries after it.
                if (parent is JsonObject obj && key is string field) { obj.Remove(field); return "value removed"; }
                replacement = null;
                name = "entry made null";
                break;
            case 7:
                replacement = random.Next(2) == 0 ? JsonValue.Create("text") : new JsonArray();
                name = "value of the wrong kind";
                break;
            case 8:
                return HarmList(root, random);
            default:
                // A boolean is inverted; anything else, even a string or an object, becomes a
                // whole number from -5 to 49.
                replacement = value is JsonValue v && v.TryGetValue<bool>(out var b) ? JsonValue.Create(!b) : JsonValue.Create(random.Next(-5, 50));
                name = "flag flipped or small number changed";
                break;
        }
        // Collect stores a string key for an object and an int for an array, so the type of the
        // key decides which indexer applies.
        if (parent is JsonObject o && key is string k) o[k] = replacement;
        else if (parent is JsonArray a && key is int index) a[index] = replacement;
        return name;
    }

    private static string HarmList(JsonNode root, Random random)
    {
        var lists = new List<JsonArray>();
        CollectLists(root, lists);
        if (lists.Count == 0) return "no list to harm";
        var list = lists[random.Next(lists.Count)];
        // An empty list has nothing to multiply, so it takes this branch whatever the draw.
        if (random.Next(2) == 0 || list.Count == 0)
        {
            list.Clear();
            return "list emptied";
        }
        // The copies come on top of the existing entries: 3 entries with 2 copies make 9.
        var copies = random.Next(2, 400);
        // A JsonNode can have only one parent, so entries must be cloned before they are added
        // again. The separate snapshot also keeps the loop from reading a list that is growing.
        var items = list.Select(n => n?.DeepClone()).ToList();
        for (var c = 0; c < copies; c++)
        {
            foreach (var item in items) list.Add(item?.DeepClone());
        }
        return "list multiplied";
    }

    private static void Collect(JsonNode node, List<(JsonNode, object, JsonNode?)> leaves)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj)
                {
                    // Adds the parent before its children, in document order, so a drawn index
                    // means the same node on each run.
                    leaves.Add((obj, key, value));
                    if (value is not null) Collect(value, leaves);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    leaves.Add((array, i, array[i]));
                    if (array[i] is { } item) Collect(item, leaves);
                }
                break;
        }
    }

    private static void CollectLists(JsonNode node, List<JsonArray> lists)
    {
        if (node is JsonArray array)
        {
            // Nested lists are gathered too, and the root when it is an array.
            lists.Add(array);
            foreach (var item in array)
            {
                if (item is not null) CollectLists(item, lists);
            }
        }
        else if (node is JsonObject obj)
        {
            foreach (var (_, value) in obj)
            {
                if (value is not null) CollectLists(value, lists);
            }
        }
    }

    private static string ChangeBytes(string text, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var changes = random.Next(1, 6);
        // Works on bytes, not characters, so a change can break a multi-byte character; decoding
        // then puts in a replacement character instead of throwing. The same byte may be drawn
        // twice or receive the value it had.
        for (var i = 0; i < changes; i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
        return Encoding.UTF8.GetString(bytes);
    }

}
