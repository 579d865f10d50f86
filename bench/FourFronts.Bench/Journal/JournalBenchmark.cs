/*
 * Measures the price of a journal by playing each level twice with the same seeds, settings and
 * bot, once recording and once with the session closed before the first counted step. Run prints
 * one Markdown row per level: the recorded play supplies the row, the bare play its last column.
 * Play sets up a game in a temporary folder, drives it step by step and sorts each step's
 * allocation by what the journal gained. Game state is reached through statics such as
 * TheGameStatus.Instance and LevelSession.Current, so plays must follow one another, not overlap.
 */
using System.Globalization;
using FourFronts.Game.Context;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Journal;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform.Headless;
using FourFronts.Platform.Timing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Bench.Journal;

/// <summary>
/// <c>FourFronts.Bench journal</c>: what recording a level costs. For a few long levels played
/// by the strong bot: the journal's bytes per minute of game time and for twenty minutes, and
/// the bytes allocated per step with the journal recording, apart for steps that wrote no
/// line (steady play), a state hash, or a command (a decision, which may allocate), beside the
/// same level and bot played again with nothing recorded: what the game itself allocates.
/// </summary>
public static class JournalBenchmark
{
    private static readonly (WORLD World, int Level, DIFFICUFT Difficulty)[] Levels =
    [
        (WORLD.World_4, 30, DIFFICUFT.Hard), (WORLD.World_4, 25, DIFFICUFT.Hard), (WORLD.World_2, 12, DIFFICUFT.Normal), (WORLD.World_1, 8, DIFFICUFT.Easy),
    ];

    public static void Run(TextWriter output)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // From a build folder such as bench/FourFronts.Bench/bin/Release/framework, five levels up
        // is the repository root.
        if (!Directory.Exists(content)) content = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content"));
        output.WriteLine("| level | game minutes | journal bytes | bytes per minute | for 20 minutes | steps: steady / hash / command | B/step steady (steps that allocated) | B/step hash line | B/step, nothing recorded (steps that allocated) |");
        output.WriteLine("|---|---:|---:|---:|---:|---|---:|---:|---:|");
        Play(content, Levels[^1], record: true); // the compiler's warm-up is not in the first figures
        foreach (var level in Levels)
        {
            var recorded = Play(content, level, record: true);
            var bare = Play(content, level, record: false);
            output.WriteLine(recorded.Row + string.Create(CultureInfo.InvariantCulture, $" {bare.SteadyPerStep:0.00} ({bare.SteadyAllocating}) |"));
        }
    }

    /// <summary>
    /// Both numbers cover all the steps of a play, whatever their kind; the split by kind exists
    /// only inside Row.
    /// </summary>
    private sealed record Figures(string Row, double SteadyPerStep, long SteadyAllocating);

    private static Figures Play(string content, (WORLD World, int Level, DIFFICUFT Difficulty) choice, bool record)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-bench-journal-").FullName;
        try
        {
            var services = HeadlessServices.Create(content, folder, 7);
            LevelPlan.ForNextLevel(new LevelPlan { Seed = 7, JournalPath = Path.Combine(folder, "level.journal") });
            var game = GameContext.Start(services, new RunSettings
            {
                SavesInMemory = true, World = (int)choice.World + 1, Level = choice.Level, Difficulty = choice.Difficulty,
            });
            // Declared inside the try block, so the engine is disposed before the finally block
            // deletes its folder, even after an exception.
            using var engine = game.Engine;
            game.SwapScene(Game.Content.GameplaySceneBuilder.SceneName);
            // The swapped-in scene needs a step to load before its status object and start button
            // can be used.
            engine.Step();
            TheGameStatus.Instance!.m_buStartGame!.Click();
            var bot = TowerBot.Create("strong")!;
            var session = LevelSession.Current!;
            if (!record) session.Close(leaving: false);
            long[] bytes = new long[3], steps = new long[3], allocating = new long[3];
            // Ends on a win, a loss, a missing status object, or after three hours of game time
            // (10,800 s).
            while (TheGameStatus.Instance is { m_eGamestatus: not TheGameStatus.GAME_STATUS.Winning and not TheGameStatus.GAME_STATUS.Losing }
                   && Time.GameTime < 3 * 3600)
            {
                // Both marks are taken before the bot acts, so a command it gives in Tick
                // classifies this step, while the bot's own allocations stay outside the measured
                // span.
                var length = session.Writer?.Bytes.Length ?? 0;
                var commandsBefore = Commands(session);
                bot.Tick(Time.DeltaTime);
                var before = GC.GetAllocatedBytesForCurrentThread();
                engine.Step();
                var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                // A command outranks a plain line: commands going from 4 to 5 give kind 2 even if
                // the journal grew too; growth alone gives 1, neither gives 0.
                var kind = Commands(session) > commandsBefore ? 2 : (session.Writer?.Bytes.Length ?? 0) > length ? 1 : 0;
                bytes[kind] += allocated;
                steps[kind]++;
                if (allocated > 0) allocating[kind]++;
            }

            var journal = session.Writer?.Bytes.Length ?? 0;
            var minutes = Time.GameTime / 60.0;
            return new Figures(string.Create(CultureInfo.InvariantCulture,
                $"| {choice.World} {choice.Level} {choice.Difficulty} | {minutes:0.0} | {journal} | {journal / minutes:0} | {journal / minutes * 20:0} | {steps[0]} / {steps[1]} / {steps[2]} | {Per(bytes[0], steps[0]):0.00} ({allocating[0]}) | {Per(bytes[1], steps[1]):0.0} |"),
                Per(bytes[0] + bytes[1] + bytes[2], steps[0] + steps[1] + steps[2]), allocating[0] + allocating[1] + allocating[2]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Commands(LevelSession session) => session.CommandsWritten;

    /// <summary>
    /// A kind that never occurred gives 0 instead of dividing by zero.
    /// </summary>
    private static double Per(long bytes, long steps) => steps == 0 ? 0 : (double)bytes / steps;
}
