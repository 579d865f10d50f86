using System.Globalization;
using FourFronts.Game.Simulation;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>How one level ended in a sweep: the facts the table shows.</summary>
internal sealed record SweepEntry(int World, int Level, DIFFICUFT Difficulty, string Bot, string Result, int Stars, int Hearts, int StartingHearts,
    int WavesReached, int TotalWaves, int Errors, int FirstLeakWave)
{
    private const int Fixed = 15;

    public bool Won => Result == "Winning";

    public int Seed { get; init; }

    /// <summary>Defeats taken back with the video revive.</summary>
    public int Revives { get; init; }

    /// <summary>Most hearts lost in one wave: a few a wave is a leak, most of the level's in one is a collapse.</summary>
    public int WorstWave { get; init; }

    /// <summary>A win that needed no revive.</summary>
    public bool WonOutright => Won && Revives == 0;

    /// <summary>Gold spent per tower kind, in the order of the build menu.</summary>
    public int[] SpentByKind { get; init; } = new int[LevelRunStatistics.KindCount];

    /// <summary>Hearts the level cost: all of them for a defeat.</summary>
    public int HeartsLost => Won ? StartingHearts - Hearts : StartingHearts;

    public bool Belongs(SweepRun run) => Difficulty == run.Difficulty && Bot == run.Bot;

    public static string Format(LevelRunResult r)
    {
        var c = CultureInfo.InvariantCulture;
        var fields = new List<string>
        {
            ((int)r.World + 1).ToString(c), r.Level.ToString(c), r.Difficulty.ToString(), r.Bot, r.Result, r.Stars.ToString(c), r.Hearts.ToString(c),
            r.StartingHearts.ToString(c), r.WavesReached.ToString(c), r.TotalWaves.ToString(c), r.ComponentErrors.ToString(c),
            r.FirstLeakWave.ToString(c), r.Seed.ToString(c), r.Revives.ToString(c), Worst(r.Statistics.HeartsLostPerWave).ToString(c),
        };
        foreach (var gold in r.Statistics.SpentByKind) fields.Add(gold.ToString(c));
        return string.Join('\t', fields);
    }

    private static int Worst(int[] hearts)
    {
        var worst = 0;
        foreach (var h in hearts) worst = Math.Max(worst, h);
        return worst;
    }

    public static SweepEntry? Parse(string line)
    {
        var f = line.Split('\t');
        if (f.Length != Fixed + LevelRunStatistics.KindCount || !Enum.TryParse<DIFFICUFT>(f[2], out var difficulty)) return null;
        int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        var spent = new int[LevelRunStatistics.KindCount];
        for (var k = 0; k < spent.Length; k++) spent[k] = N(Fixed + k);
        return new SweepEntry(N(0), N(1), difficulty, f[3], f[4], N(5), N(6), N(7), N(8), N(9), N(10), N(11)) { Seed = N(12), Revives = N(13), WorstWave = N(14), SpentByKind = spent };
    }

    /// <summary>
    /// The table cell: "3★ 20/20" for a clean win, "2★ 12/20 w7" when the first hearts were
    /// lost in wave 7 ("… r" when it took a revive), "lost at 4/14" for a defeat.
    /// </summary>
    public string Cell => Won
        ? string.Create(CultureInfo.InvariantCulture, $"{Stars}★ {Hearts}/{StartingHearts}{(FirstLeakWave > 0 ? $" w{FirstLeakWave}" : "")}{(Revives > 0 ? " r" : "")}")
        : string.Create(CultureInfo.InvariantCulture, $"{(Result == "Losing" ? "lost" : Result)} at {WavesReached}/{TotalWaves}");
}
