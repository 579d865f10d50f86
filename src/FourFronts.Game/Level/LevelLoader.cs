using System.Text.Json;
using FourFronts.Game.Content;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Level;

/// <summary>
/// Loads level files ("Data/Levels/World_w/Level_n") as templates of the level. A file that
/// is missing gives nothing; one that cannot be read, or that breaks a rule every level
/// keeps (<see cref="LevelAssetChecks"/>: waves, hearts, roads, enemies, build spots, a
/// field of sane size), is reported in the log and gives nothing either, so the game says
/// the level could not be loaded instead of playing one that cannot end or cannot be won.
/// </summary>
public static class LevelLoader
{
    public const string Folder = "Data/Levels/";

    public static void Register(Engine engine) => engine.Assets.RegisterLoader(path => Load(engine, path));

    public static Prefab? Load(Engine engine, string path)
    {
        var asset = ReadAsset(engine, path);
        return asset is null ? null : LevelPrefabBuilder.ToPrefab(path[(path.LastIndexOf('/') + 1)..], asset);
    }

    /// <summary>The level file's content, or null when there is no such level or it cannot be read.</summary>
    public static LevelAsset? ReadAsset(Engine engine, string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        string? text;
        try
        {
            text = engine.Assets.TryLoadText(path);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"LEVEL: {e.Message}");
            return null;
        }
        if (text is null) return null;
        LevelAsset asset;
        try
        {
            asset = LevelAsset.Parse(text);
        }
        catch (JsonException e)
        {
            engine.Log.Write($"LEVEL: {path}.json cannot be read: {e.Message}");
            return null;
        }

        var problems = LevelAssetChecks.Problems(asset);
        if (problems.Count == 0) return asset;
        engine.Log.Write($"LEVEL: {path}.json is refused, it is damaged: {string.Join("; ", problems)}");
        return null;
    }
}
