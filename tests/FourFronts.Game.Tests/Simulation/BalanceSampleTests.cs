using System.Globalization;
using FourFronts.Game.Simulation;
using FourFronts.Game.Simulation.Bots;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Simulation;

/// <summary>
/// A quick sample of the balance sweep: a few levels per difficulty and bot on seed 7, played
/// again and compared with what the last full sweep recorded for them (BalanceRecord.tsv, written
/// by the sweep's --record). The same code and content play the same games, so the sample
/// matches exactly until something changes; the tolerance lets a change that moves a game a
/// little pass, and fails one that makes Hard easy or Easy hard again:
/// <list type="bullet">
/// <item>every run's stars stay within <see cref="StarsTolerance"/> of the record's (a defeat counts 0);</item>
/// <item>in each group at most <see cref="OutcomesTolerance"/> run turns from a win to a defeat or back;</item>
/// <item>each group's mean stars stay within <see cref="MeanStarsTolerance"/> of the record's.</item>
/// </list>
/// </summary>
public sealed class BalanceSampleTests
{
    public const int Seed = 7;
    public const int StarsTolerance = 1;
    public const int OutcomesTolerance = 1;
    public const double MeanStarsTolerance = 0.4;

    /// <summary>The record's lines: (world, level, difficulty, bot, seed) to (won, stars).</summary>
    private static readonly Lazy<Dictionary<(int, int, DIFFICUFT, string, int), (bool Won, int Stars)>> Record = new(ReadRecord);

    public static TheoryData<string, string> Groups => new()
    {
        // the newcomer's openings and some late levels on Easy
        { "Easy:casual", "1-3 1-30 2-2 2-17 3-1 3-26 4-4 4-16 4-30" },
        // the plain bot wins every Normal level: the first flight path, long late levels
        { "Normal:greedy", "1-16 2-9 3-30 4-10" },
        // Hard for the careful bot: a world's tenth level, the mid-world band of one and two stars, the last stands
        { "Hard:strong", "1-10 1-30 2-16 2-24 2-30 3-10 3-26 3-30 4-6 4-15 4-22 4-30" },
        // the plain bot falls short late in worlds 3 and 4 on Hard
        { "Hard:greedy", "3-28 4-25 4-29" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_sample_plays_as_the_full_sweep_recorded_it(string run, string levels)
    {
        var (difficulty, bot) = (Enum.Parse<DIFFICUFT>(run.Split(':')[0]), run.Split(':')[1]);
        var told = new List<string>();
        int changed = 0, playedStars = 0, recordedStars = 0, count = 0;
        foreach (var pick in levels.Split(' '))
        {
            var world = int.Parse(pick.Split('-')[0], CultureInfo.InvariantCulture);
            var level = int.Parse(pick.Split('-')[1], CultureInfo.InvariantCulture);
            Assert.True(Record.Value.TryGetValue((world, level, difficulty, bot, Seed), out var recorded),
                $"BalanceRecord.tsv has no {run} run of {pick} on seed {Seed}: rerun the full sweep with --record");
            var result = Play(world, level, difficulty, bot);
            Assert.Equal(0, result.ComponentErrors);
            var stars = result.Won ? result.Stars : 0;
            told.Add(string.Create(CultureInfo.InvariantCulture,
                $"{pick}: {(result.Won ? $"{stars}★" : "lost")} (recorded {(recorded.Won ? $"{recorded.Stars}★" : "lost")})"));
            if (result.Won != recorded.Won) changed++;
            Assert.True(Math.Abs(stars - recorded.Stars) <= StarsTolerance, string.Join("; ", told));
            playedStars += stars;
            recordedStars += recorded.Stars;
            count++;
        }

        Assert.True(changed <= OutcomesTolerance, $"{changed} runs changed between win and defeat: " + string.Join("; ", told));
        var drift = (double)(playedStars - recordedStars) / count;
        Assert.True(Math.Abs(drift) <= MeanStarsTolerance,
            string.Create(CultureInfo.InvariantCulture, $"mean stars moved by {drift:+0.00;-0.00} a run: ") + string.Join("; ", told));
    }

    [Fact]
    public void With_nobody_building_world_3_level_1_is_lost()
    {
        var result = Play(3, 1, DIFFICUFT.Easy, "none");
        Assert.False(result.Won);
        Assert.Equal(0, result.Hearts);
        Assert.Equal(0, result.Stars);
    }

    private static LevelRunResult Play(int world, int level, DIFFICUFT difficulty, string bot)
    {
        var folder = Directory.CreateTempSubdirectory("fourfronts-sample-");
        try
        {
            var services = HeadlessServices.Create(ContentFolder.Root, folder.FullName, seed: Seed);
            return LevelRun.Play(services, (WORLD)(world - 1), level, difficulty, TowerBot.Create(bot));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Dictionary<(int, int, DIFFICUFT, string, int), (bool Won, int Stars)> ReadRecord()
    {
        var record = new Dictionary<(int, int, DIFFICUFT, string, int), (bool, int)>();
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "BalanceRecord.tsv")))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var f = line.Split('\t');
            int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
            record[(N(0), N(1), Enum.Parse<DIFFICUFT>(f[2]), f[3], N(4))] = (f[5] == "won", N(6));
        }

        return record;
    }
}
