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
    /// <summary>Hearts of every level, times this.</summary>
    public const double HeartScale = 4.0;

    /// <summary>A world's last stand: hearts times this again, so it can be the world's costliest level and still be won.</summary>
    public const double LastStandHeartScale = 2.0;

    /// <summary>World 1's first levels teach the game and stay as they were: short, with 20 hearts.</summary>
    public const int FirstLevelsKeptAsTheyWere = 5;

    /// <summary>Per world: the waves' scale at the world's first scaled level, at its level 29, and at its level 30.</summary>
    private static (double First, double Last, double LastStand) Scale(int world) => world switch
    {
        1 => (2.4, 1.4, 1.6),
        2 => (2.4, 1.2, 1.5),
        3 => (1.9, 1.15, 1.35),
        _ => (1.5, 1.0, 1.15),
    };

    private static bool KeptAsItWas(int world, int level) => world == 1 && level <= FirstLevelsKeptAsTheyWere;

    /// <summary>Waves of a level, times this: from the world's first scale down to its last, straight.</summary>
    public static double WaveScale(int world, int level)
    {
        if (KeptAsItWas(world, level)) return 1.0;
        var (first, last, lastStand) = Scale(world);
        if (level == 30) return lastStand;
        var from = world == 1 ? FirstLevelsKeptAsTheyWere + 1 : 1;
        return first + (last - first) * (level - from) / (29 - from);
    }

    public static int Waves(int world, int level, int waves) => Math.Clamp((int)Math.Round(waves * WaveScale(world, level)), 1, 30);

    /// <summary>Levels 6-10 of worlds 2-4 bring a world's third road: hearts times this again, for the first board that falls short there.</summary>
    public const double ThirdRoadHeartScale = 1.5;

    public static int Hearts(int world, int level, int hearts)
    {
        if (KeptAsItWas(world, level)) return hearts;
        var scaled = (int)Math.Round(hearts * HeartScale * (level == 30 ? LastStandHeartScale : 1.0));
        if (world > 1 && level is > 5 and <= 10) scaled = (int)Math.Round(scaled * ThirdRoadHeartScale);
        return Math.Max(1, scaled);
    }

    /// <summary>Build spots a level of one or two ground roads has fewer than the plan's rule, from World 2 on.</summary>
    public static int FewerSpotsOnTwoRoads(int world) => world == 1 ? 0 : 2;
}
