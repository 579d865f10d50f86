using System.Globalization;
using System.Numerics;
using FourFronts.Game.Content;
using FourFronts.Game.Context;
using FourFronts.Game.Enemies;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Model;

namespace FourFronts.Reliability;

/// <summary>
/// Seeded random play: a level of a world, level and difficulty drawn from the seed, played
/// headless by a monkey that taps anywhere on the screen (buttons, popups, the field, build
/// spots) at random moments. The game must never throw, never stop answering, end or keep
/// running sanely until the step budget, and play the same way again from the same seed.
/// </summary>
internal static class PlayProbe
{
    /// <summary>Steps per level at most: half an hour of game at the fixed step.</summary>
    private const int MaxSteps = 60 * 60 * 30;

    public static void Run(int seed, Figures figures)
    {
        var where = $"seed {seed}";
        string? first = null;
        var thrown = Watchdog.Run(() => first = Play(seed, figures, where), TimeSpan.FromSeconds(120));
        figures.Add("cases");
        if (thrown is not null)
        {
            figures.Fail("crashes", $"{where}: {thrown.GetType().Name}: {thrown.Message}");
            return;
        }
        if (seed % 10 != 0) return;
        string? again = null;
        thrown = Watchdog.Run(() => again = Play(seed, new Figures(), where), TimeSpan.FromSeconds(120));
        if (thrown is not null) figures.Fail("crashes", $"{where}, rerun: {thrown.Message}");
        else if (again != first) figures.Fail("reruns differ", $"{where}: {first} then {again}");
        else figures.Add("reran identically");
    }

    /// <returns>A digest of how the level went, for the rerun to match.</returns>
    private static string Play(int seed, Figures figures, string where)
    {
        var random = new System.Random(seed);
        var headless = new Headless();
        var settings = new RunSettings
        {
            SavesInMemory = true,
            World = random.Next(1, 5),
            Level = random.Next(1, 31),
            Difficulty = (TheEnumManager.DIFFICUFT)random.Next(3),
        };
        var folder = Directory.CreateTempSubdirectory("fourfronts-probe-play-").FullName;
        try
        {
            var game = GameContext.Start(headless.Services(folder, seed), settings);
            using var engine = game.Engine;
            engine.RethrowComponentErrors = false;
            game.SwapScene(GameplaySceneBuilder.SceneName);
            var tapRate = 0.02 + random.NextDouble() * 0.2;
            var pressed = false;
            var steps = 0;
            var ended = -1;
            for (; steps < MaxSteps; steps++)
            {
                if (pressed)
                {
                    engine.Input.PointerReleased();
                    pressed = false;
                }
                else if (random.NextDouble() < tapRate)
                {
                    engine.Input.SetPointerPosition(new Vector2(random.Next(0, 1920), random.Next(0, 1080)));
                    engine.Input.PointerPressed();
                    pressed = true;
                }
                engine.Step();
                // A tap on a way out (the pause menu's maps, the victory's next level) is play too.
                if (engine.CurrentScene != GameplaySceneBuilder.SceneName) break;
                if (ended < 0 && TheGameStatus.Instance?.m_eGamestatus is TheGameStatus.GAME_STATUS.Winning or TheGameStatus.GAME_STATUS.Losing) ended = steps;
                if (ended >= 0 && steps - ended > 120) break;
            }

            var level = ThePrefabLevel.Instance;
            var state = TheGameStatus.Instance?.m_eGamestatus.ToString() ?? "no game";
            var left = engine.CurrentScene != GameplaySceneBuilder.SceneName;
            if (engine.ComponentErrorCount > 0)
                figures.Fail("crashes", $"{where}: {engine.ComponentErrorCount} errors ({headless.Log.Find(l => l.StartsWith("ERROR", StringComparison.Ordinal))})");
            else if (left)
                figures.Add("outcome: left the level for " + engine.CurrentScene);
            else if (level is null)
                figures.Fail("silent wrong games", $"{where}: no level in play");
            else if (level.m_iCurrentHeart < 0 || level.m_iCurrentCoin < 0)
                figures.Fail("silent wrong games", $"{where}: {level.m_iCurrentHeart} hearts, {level.m_iCurrentCoin} gold");
            else if (level.POOL_OF_ENEMY.Exists(e => !float.IsFinite(e.SceneObject.Transform.Position.X) || !float.IsFinite(e.SceneObject.Transform.Position.Y)))
                figures.Fail("silent wrong games", $"{where}: an enemy stands at a position that is not a number");
            else
                figures.Add(ended >= 0 ? "outcome: " + state : "outcome: still playing at the step budget");
            figures.Add("steps", steps);
            return string.Create(CultureInfo.InvariantCulture,
                $"{state} after {steps} steps, wave {level?.m_iCurrentWave}, hearts {level?.m_iCurrentHeart}, gold {level?.m_iCurrentCoin}, kills {TheEnemyManager.Instance?.KillCount}, gems {TheDataManager.THE_PLAYER_DATA.iPlayerGem}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
