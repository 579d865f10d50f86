/*
 * Damages a copy of a shipped level in one way per case and checks that LevelLoader refuses it
 * with null and a log line. Each case writes two files into a temporary content folder, one sound
 * and one damaged, and loads both through an engine that looks only there. The sound one shows
 * that the folder itself works, so the refusal must come from the damage.
 */
using System.Text.Json.Nodes;
using FourFronts.Game.Level;
using FourFronts.Game.Tests.Model;

namespace FourFronts.Game.Tests.Level;

/// <summary>A level file damaged on disk is refused like a missing one, with the reason in the log.</summary>
public sealed class DamagedLevelFileTests
{
    private const string Shipped = "Data/Levels/World_2/Level_7";

    /// <summary>
    /// Each action edits the parsed JSON in place. The enemy case copies the flag names with ToList
    /// first, because the object is being changed while its keys are walked.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Damages() => new()
    {
        { "no waves", l => l["iTotalWave"] = 0 },
        { "negative waves", l => l["iTotalWave"] = -4 },
        { "a billion waves", l => l["iTotalWave"] = 1_000_000_000 },
        { "no hearts", l => l["m_iCurrentHeart"] = 0 },
        { "no roads", l => l["roads"] = new JsonArray() },
        { "no enemy types", l => { foreach (var flag in l.Select(p => p.Key).Where(k => k.StartsWith("m_b", StringComparison.Ordinal)).ToList()) l[flag] = false; } },
        { "no build spots", l => l["buildSpots"] = new JsonArray() },
        { "huge coordinates", l => l["roads"]![0]!["waypoints"]![0] = new JsonArray(1e30, -1e30) },
        { "roads of null", l => l["roads"] = null },
        { "a null road", l => l["roads"]!.AsArray().Add(null) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_level_file_is_refused_like_a_missing_one(string damage, Action<JsonObject> change)
    {
        using var game = new SaveStoreFixture();
        var content = Directory.CreateTempSubdirectory("fourfronts-levels-").FullName;
        try
        {
            var level = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, Shipped + ".json")))!.AsObject();
            // The sound copy must be written before change runs, since both files come from the
            // same JSON object.
            var sound = Path.Combine(content, "Data/Levels/World_2/Level_6.json");
            Directory.CreateDirectory(Path.GetDirectoryName(sound)!);
            File.WriteAllText(sound, level.ToJsonString());
            change(level);
            File.WriteAllText(Path.Combine(content, Shipped + ".json"), level.ToJsonString());
            // Only the content root is swapped, so the new engine still writes to the log that
            // game.Log shows.
            using var engine = new Platform.Engine(game.Engine.Services with { ContentRoot = content });

            Assert.NotNull(LevelLoader.Load(engine, "Data/Levels/World_2/Level_6"));
            Assert.Null(LevelLoader.Load(engine, Shipped));
            Assert.Contains(game.Log, l => l.StartsWith($"LEVEL: {Shipped}.json is refused, it is damaged", StringComparison.Ordinal));
            // A level claiming a billion waves must not fill the log with a line for each.
            Assert.True(game.Log.Count < 5, damage);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
