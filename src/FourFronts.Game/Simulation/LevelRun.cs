#pragma warning disable RS0030 // timing code: a headless run reports the wall time it took (Stopwatch); each level plays in a scratch folder of its own

using System.Diagnostics;
using FourFronts.Game.Context;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Ads;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>
/// Plays one level without a window: the gameplay scene at fixed steps, the start pressed
/// at once, an optional bot at the controls, until the level is won, lost or runs out of
/// time. The same services and seed play the same game, step for step.
/// </summary>
public static class LevelRun
{
    /// <summary>Game seconds after which a level that neither ends nor stalls is called off.</summary>
    public const float DefaultTimeLimit = 3f * 3600f;

    /// <summary>Seconds a finished level keeps running so that its ending (the victory's second) plays out.</summary>
    private const float Epilogue = 1.5f;

    /// <summary>Seconds a defeat stays on screen for a bot that may still take the video revive (a video, its notice, the revive).</summary>
    private const float DefeatScreenTime = 6f;

    /// <summary>
    /// Plays a level on its own: a fresh record (or the one in <paramref name="progressFile"/>)
    /// kept in memory, and a data folder of its own inside the services' folder, removed
    /// afterwards, so nothing stays there and nothing carries over from an earlier level.
    /// </summary>
    /// <remarks>Of <paramref name="settings"/> only the run-wide ones count (a save key): the level, the progress file and in-memory saves are this call's.</remarks>
    public static LevelRunResult PlayApart(EngineServices services, WORLD world, int level, DIFFICUFT difficulty, TowerBot? bot,
        string? progressFile = null, float timeLimit = DefaultTimeLimit, RunSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        var apart = (settings ?? new RunSettings()) with { SavesInMemory = true, Progress = progressFile };
        var folder = Directory.CreateDirectory(Path.Combine(services.DataFolder, "level-" + Guid.NewGuid().ToString("N")));
        try
        {
            return Play(services with { DataFolder = folder.FullName }, world, level, difficulty, bot, timeLimit, apart);
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <remarks>Of <paramref name="settings"/> only the run-wide ones count: the level is this call's.</remarks>
    public static LevelRunResult Play(EngineServices services, WORLD world, int level, DIFFICUFT difficulty, TowerBot? bot,
        float timeLimit = DefaultTimeLimit, RunSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(services);
        var choice = (settings ?? new RunSettings()) with { World = (int)world + 1, Level = level, Difficulty = difficulty };
        // the run's seed is the level's; its journal goes to the file asked for, or stays in memory
        Journal.LevelPlan.ForNextLevel(new Journal.LevelPlan { Seed = services.Seed, JournalPath = settings?.Record });
        var watch = Stopwatch.StartNew();
        // a player who takes the video revive is online: a video is there whenever one is asked for
        var ads = bot?.WatchesVideos == true ? new RecordingPrimaryAds { FillOnLoad = true } : services.PrimaryAds;
        var game = GameContext.Start(services with { PrimaryAds = ads }, choice);
        using var engine = game.Engine;
        game.SwapScene(Content.GameplaySceneBuilder.SceneName);
        engine.Step();
        TheGameStatus.Instance?.m_buStartGame?.Click();
        var ended = -1f;
        var firstLeakWave = 0;
        var revives = 0;
        while (Time.GameTime < timeLimit)
        {
            bot?.Tick(Time.DeltaTime);
            var hearts = ThePrefabLevel.Instance?.m_iCurrentHeart ?? 0;
            engine.Step();
            if (firstLeakWave == 0 && ThePrefabLevel.Instance is { } prefab && prefab.m_iCurrentHeart < hearts)
                firstLeakWave = prefab.m_iCurrentWave + 1;
            var status = TheGameStatus.Instance?.m_eGamestatus;
            if (ended < 0f && IsOver())
            {
                ended = Time.GameTime;
            }
            else if (ended >= 0f && status == TheGameStatus.GAME_STATUS.Playing)
            {
                // the defeat was revived: play goes on
                ended = -1f;
                revives++;
            }

            var grace = status == TheGameStatus.GAME_STATUS.Losing && bot?.WatchesVideos == true ? DefeatScreenTime : Epilogue;
            if (ended >= 0f && Time.GameTime - ended >= grace) break;
            if (TheGameStatus.Instance is null) break;
        }

        var summary = Summary(engine, world, level, difficulty, services.Seed, bot?.Name ?? "none", watch.ElapsedMilliseconds, firstLeakWave) with
        {
            Revives = revives,
        };
        Journal.LevelSession.Current?.Finish(summary.Result is "Winning" or "Losing" ? summary.Result : "TimeUp", summary.Stars);
        return summary;
    }

    private static bool IsOver() =>
        TheGameStatus.Instance?.m_eGamestatus is TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing;

    private static LevelRunResult Summary(Engine engine, WORLD world, int level, DIFFICUFT difficulty, int seed, string bot, long wall,
        int firstLeakWave)
    {
        var prefab = ThePrefabLevel.Instance;
        var registry = TheEnemyManager.Instance;
        var state = TheGameStatus.Instance?.m_eGamestatus;
        var result = state switch
        {
            TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing => state.ToString()!,
            _ when prefab is null => "NoLevel",
            _ => "TimeUp",
        };
        return new LevelRunResult(world, level, difficulty, seed, bot, result,
            (prefab?.m_iCurrentWave ?? -1) + 1, prefab?.iTotalWave ?? 0,
            prefab?.m_iCurrentHeart ?? 0, prefab?.m_iOriginalHeart ?? 0, prefab?.m_iCurrentCoin ?? 0,
            registry?.KillCount ?? 0, registry?.LeakCount ?? 0, Time.GameTime, wall, engine.ComponentErrorCount,
            state == TheGameStatus.GAME_STATUS.Winning ? Main_Gameplay.Instance?.GetStar() ?? 0 : 0)
        {
            FirstLeakWave = firstLeakWave,
            Statistics = LevelRunStatistics.From(LevelStatistics.Instance),
        };
    }
}
