namespace FourFronts.LevelDesign;

/// <summary>
/// How long and how forgiving each level is, scaled so that Hard costs a careful player some
/// hearts in most levels without ending them. More waves make the per-wave health bonus (what
/// Hard raises) weigh more; more hearts let a few leaks a wave cost a star rather than the
/// level. Within a world the waves are scaled most in its first levels (where a careful board
/// used to lose nothing) and least in its last (where the final waves outgrew any board and
/// ended the level), and the last stand has hearts to match its length. A level's stars are
/// shares of its own hearts, so the hearts move both ends: the waves are what presses. The
/// balance notes give the sweeps behind each number.
/// </summary>
public static class StarBand
{
    /// <summary>World 1's first levels teach the game and stay as they were: short, with 20 hearts.</summary>
    public const int FirstLevelsKeptAsTheyWere = 5;

    /// <summary>
    /// Per world: the waves' scale at the world's first scaled level, at its level 29 and at its level 30;
    /// the waves' scale again on levels 6-10, where worlds 2-4 bring their third road; the hearts' scale
    /// of its levels 1-10, of levels 11-29 and of level 30.
    /// </summary>
    private sealed record Band(double FirstWaves, double LastWaves, double LastStandWaves, double ThirdRoadWaves,
        double OpeningHearts, double Hearts, double LastStandHearts);

    private static Band For(int world) => world switch
    {
        1 => new Band(2.4, 1.4, 1.5, 1.0, 4.0, 4.0, 8.0),
        2 => new Band(2.4, 1.2, 1.5, 0.85, 4.0, 4.0, 8.0),
        3 => new Band(2.1, 1.15, 1.35, 1.0, 4.0, 3.5, 8.0),
        _ => new Band(1.5, 1.0, 1.2, 0.9, 3.5, 3.5, 8.0),
    };

    /// <summary>
    /// Levels whose waves the world's curve leaves too long: waves taken off after the curve. Each was
    /// lost in its last waves on most seeds, by the careful board on Hard or by the plain one on
    /// Normal (a level's waves are the same on every difficulty): a wall in the middle of a world
    /// rather than a step of its climb.
    /// </summary>
    private static int Trim(int world, int level) => (world, level) switch
    {
        (2, 16) => 7,
        (2, 17) => 3,
        (2, 20) => 3,
        (2, 22) => 2,
        (2, 23) => 2,
        (3, 12) => 3,
        (3, 18) => 2,
        (3, 23) => 3,
        (3, 26) => 3,
        (3, 28) => 6,
        (4, 22) => 2,
        _ => 0,
    };

    private static bool KeptAsItWas(int world, int level) => world == 1 && level <= FirstLevelsKeptAsTheyWere;

    /// <summary>Waves of a level, times this: from the world's first scale down to its last, straight.</summary>
    public static double WaveScale(int world, int level)
    {
        if (KeptAsItWas(world, level)) return 1.0;
        var band = For(world);
        if (level == 30) return band.LastStandWaves;
        var from = world == 1 ? FirstLevelsKeptAsTheyWere + 1 : 1;
        var scale = band.FirstWaves + (band.LastWaves - band.FirstWaves) * (level - from) / (29 - from);
        return level is > 5 and <= 10 ? scale * band.ThirdRoadWaves : scale;
    }

    public static int Waves(int world, int level, int waves) =>
        Math.Clamp((int)Math.Round(waves * WaveScale(world, level)) - Trim(world, level), 1, 30);

    /// <summary>Levels 6-10 of worlds 2-4 bring a world's third road: hearts times this again, for the first board that falls short there.</summary>
    public const double ThirdRoadHeartScale = 1.5;

    public static int Hearts(int world, int level, int hearts)
    {
        if (KeptAsItWas(world, level)) return hearts;
        var band = For(world);
        var scale = level == 30 ? band.LastStandHearts : level <= 10 ? band.OpeningHearts : band.Hearts;
        if (world > 1 && level is > 5 and <= 10) scale *= ThirdRoadHeartScale;
        return Math.Max(1, (int)Math.Round(hearts * scale));
    }

    /// <summary>Build spots a level of one or two ground roads has fewer than the plan's rule, from World 2 on.</summary>
    public static int FewerSpotsOnTwoRoads(int world) => world == 1 ? 0 : 2;

    /// <summary>Build spots a world's last stand has fewer than the plan's rule: its waves are already at the cap.</summary>
    public static int FewerSpotsOnLastStand(int world) => world switch { 1 => 0, 2 => 2, 3 => 6, _ => 8 };
}
