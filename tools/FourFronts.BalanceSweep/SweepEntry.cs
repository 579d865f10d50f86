using System.Globalization;
using FourFronts.Game.Simulation;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.BalanceSweep;

/// <summary>How one level ended in a sweep: the facts the table shows.</summary>
internal sealed record SweepEntry(int World, int Level, DIFFICUFT Difficulty, string Bot, string Result, int Stars, int Hearts, int StartingHearts,
    int WavesReached, int TotalWaves, int Errors, int FirstLeakWave)
{
    public bool Won => Result == "Winning";

    public bool Belongs(SweepRun run) => Difficulty == run.Difficulty && Bot == run.Bot;

    public static string Format(LevelRunResult r) => string.Join('\t',
        ((int)r.World + 1).ToString(CultureInfo.InvariantCulture), r.Level.ToString(CultureInfo.InvariantCulture), r.Difficulty.ToString(), r.Bot,
        r.Result, r.Stars.ToString(CultureInfo.InvariantCulture), r.Hearts.ToString(CultureInfo.InvariantCulture),
        r.StartingHearts.ToString(CultureInfo.InvariantCulture), r.WavesReached.ToString(CultureInfo.InvariantCulture),
        r.TotalWaves.ToString(CultureInfo.InvariantCulture), r.ComponentErrors.ToString(CultureInfo.InvariantCulture),
        r.FirstLeakWave.ToString(CultureInfo.InvariantCulture));

    public static SweepEntry? Parse(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 12 || !Enum.TryParse<DIFFICUFT>(f[2], out var difficulty)) return null;
        int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new SweepEntry(N(0), N(1), difficulty, f[3], f[4], N(5), N(6), N(7), N(8), N(9), N(10), N(11));
    }

    /// <summary>
    /// The table cell: "3★ 20/20" for a clean win, "2★ 12/20 w7" when the first hearts were
    /// lost in wave 7, "lost at 4/14" for a defeat.
    /// </summary>
    public string Cell => Won
        ? string.Create(CultureInfo.InvariantCulture, $"{Stars}★ {Hearts}/{StartingHearts}{(FirstLeakWave > 0 ? $" w{FirstLeakWave}" : "")}")
        : string.Create(CultureInfo.InvariantCulture, $"{(Result == "Losing" ? "lost" : Result)} at {WavesReached}/{TotalWaves}");
}
