using System.Globalization;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Simulation;

/// <summary>How one headless run of a level ended.</summary>
public sealed record LevelRunResult(
    WORLD World,
    int Level,
    DIFFICUFT Difficulty,
    int Seed,
    string Bot,
    string Result,
    int WavesReached,
    int TotalWaves,
    int Hearts,
    int StartingHearts,
    int Gold,
    int Kills,
    int Leaks,
    float GameSeconds,
    long WallMilliseconds,
    int ComponentErrors,
    int Stars = 0)
{
    /// <summary>The wave (1-based) in which the home base first lost hearts; 0 when it never did.</summary>
    public int FirstLeakWave { get; init; }

    /// <summary>Damage, kills and gold per tower kind, gold earned and spent, hearts lost per wave.</summary>
    public LevelRunStatistics Statistics { get; init; } = LevelRunStatistics.Empty;

    /// <summary>Defeats the player took back with a revive before the level ended.</summary>
    public int Revives { get; init; }

    public bool Won => Result == "Winning";

    /// <summary>The summary, one fact a line; only the last line (wall time) changes between runs of one seed.</summary>
    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return $"level: {World}/Level_{Level} {Difficulty} seed {Seed} bot {Bot}";
        yield return $"result: {Result}";
        yield return string.Create(c, $"waves reached: {WavesReached} / {TotalWaves}");
        yield return string.Create(c, $"hearts: {Hearts} / {StartingHearts}");
        if (Won) yield return string.Create(c, $"stars: {Stars}");
        yield return string.Create(c, $"gold: {Gold}");
        yield return string.Create(c, $"kills: {Kills}");
        yield return string.Create(c, $"leaks: {Leaks}");
        if (FirstLeakWave > 0) yield return string.Create(c, $"first leak in wave: {FirstLeakWave}");
        if (Revives > 0) yield return string.Create(c, $"revives: {Revives}");
        yield return string.Create(c, $"game seconds: {GameSeconds:0.00}");
        foreach (var line in Statistics.Lines()) yield return line;
        if (ComponentErrors > 0) yield return string.Create(c, $"errors: {ComponentErrors}");
        yield return string.Create(c, $"wall milliseconds: {WallMilliseconds}");
    }
}
