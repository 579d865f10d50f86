using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>
/// The difficulty curve across the 120 levels: how many waves and hearts, how many roads,
/// which enemy types. New enemy types arrive one at a time (each on a level of its own
/// where it is the star), and later levels mix more of them on more roads.
/// </summary>
public sealed record LevelPlan(
    int World,
    int Level,
    int Waves,
    int Hearts,
    int GroundRoads,
    string[] EnemyTypes,
    string? NewEnemyType,
    int SpotTarget)
{
    /// <summary>The type the level's icon shows: its newcomer, or else the last-introduced type it uses.</summary>
    public string Headliner
    {
        get
        {
            if (NewEnemyType != null) return NewEnemyType;
            var best = EnemyTypes[0];
            foreach (var (type, _, _) in Introductions)
                if (Array.IndexOf(EnemyTypes, type) >= 0) best = type;
            return best;
        }
    }

    public bool HasAircraft => Array.Exists(EnemyTypes, t => LevelEnemyFlags.All[LevelEnemyFlags.IndexOfType(t)].IsAircraft);

    /// <summary>The types that take two hearts when they get through.</summary>
    private static readonly HashSet<string> HeavyTypes = ["Car_4", "Tank_4", "Tank_5", "Tank_6", "AirPlane_4"];

    /// <summary>Where each enemy type first appears: (world 1..4, level 1..30).</summary>
    public static readonly (string Type, int World, int Level)[] Introductions =
    [
        ("Soldier", 1, 1),
        ("Car_1", 1, 4),
        ("Tank_1", 1, 8),
        ("Car_2", 1, 12),
        ("AirPlane_1", 1, 16),
        ("Tank_2", 1, 21),
        ("Car_3", 1, 26),
        ("Tank_3", 2, 1),
        ("AirPlane_2", 2, 7),
        ("Car_4", 2, 13),
        ("Tank_4", 2, 19),
        ("AirPlane_3", 2, 25),
        ("Tank_5", 3, 1),
        ("AirPlane_4", 3, 11),
        ("Tank_6", 3, 21),
    ];

    public static LevelPlan For(int world, int level, DesignRandom random)
    {
        var waves = WaveCount(world, level);
        var hearts = HeartCount(world, level);
        var roads = GroundRoadCount(world, level);
        var known = new List<string>();
        string? newcomer = null;
        foreach (var (type, w, l) in Introductions)
        {
            if (w < world || (w == world && l < level)) known.Add(type);
            else if (w == world && l == level) newcomer = type;
        }

        var enemies = newcomer != null ? IntroductionMix(newcomer, known, random)
            : world == 2 && level == 30 ? WorldFinale(known)
            : Mix(world, level, known, random);
        // the heaviest of each family take two hearts each: such a level holds more of them
        if (Array.Exists(enemies, HeavyTypes.Contains)) hearts += 4;
        // and a first wave of ten Fortress Tanks, each with soldiers aboard, leaves a few hearts more to spare
        if (Array.IndexOf(enemies, "Tank_6") >= 0) hearts += 4;
        waves = StarBand.Waves(world, level, waves);
        hearts = StarBand.Hearts(world, level, hearts);
        var spots = 7 + roads * 2 + (world - 1) + level / 10;
        // from World 2 on, a level of one or two roads has fewer spots: with a spot for every bend a
        // careful board lost nothing there on Hard
        if (world > 1 && roads <= 2) spots -= StarBand.FewerSpotsOnTwoRoads(world);
        // World 2's finale has four roads but no more room than its three-road levels
        if (world == 2 && level == 30) spots -= 4;
        if (level == 30) spots -= StarBand.FewerSpotsOnLastStand(world);
        spots = Math.Clamp(spots, LevelField.MinSpots + 1, LevelField.MaxSpots - 1);
        return new LevelPlan(world, level, waves, hearts, roads, enemies, newcomer, spots);
    }

    /// <summary>
    /// From 4 waves on the first level to 25 on the last of worlds 3 and 4; every fifth level
    /// is a longer stand. The last two worlds end no longer than that, because their heavy
    /// mixes on four roads over more waves outgrow any board on Hard, where the per-wave
    /// health bonus is largest.
    /// </summary>
    private static int WaveCount(int world, int level)
    {
        (var from, var to) = world switch { 1 => (4, 16), 2 => (9, 21), 3 => (12, 23), _ => (14, 23) };
        var waves = from + (int)MathF.Round((to - from) * (level - 1) / 29f);
        if (level % 5 == 0) waves += 2;
        return Math.Min(waves, 30);
    }

    /// <summary>World 4 keeps World 3's hearts: its late Hard waves do take some, and a loss should be rare.</summary>
    private static int HeartCount(int world, int level)
    {
        var hearts = world switch { 1 => 20, 2 => 18, _ => 15 };
        // the last ten levels of the first two worlds spare fewer hearts; in the last two worlds their
        // long waves on Hard already take a few from the best boards, which then need the room
        if (level > 20) hearts += world > 2 ? 1 : -2;
        // a world's first levels bring its new types: room for a newcomer's first mistakes
        if (world > 1 && level <= 5) hearts += 3;
        // worlds 3 and 4 have three roads from level 6 on: a heart more for the first board that falls short
        if (world > 2 && level is > 5 and <= 10) hearts += 1;
        if (level % 5 == 0) hearts += 3;
        // a last stand is the world's longest level: room for a board that holds until its last waves
        if (level == 30 && world > 2) hearts += 3;
        return hearts;
    }

    private static int GroundRoadCount(int world, int level) => world switch
    {
        1 => level <= 7 ? 1 : level <= 20 ? 2 : level % 3 == 0 ? 3 : 2,
        2 => level <= 10 ? 2 : level == 30 ? 4 : level % 4 == 0 ? 2 : 3,
        3 => level <= 5 ? 2 : level <= 12 ? 3 : level % 2 == 0 ? 4 : 3,
        _ => level <= 5 ? 2 : level <= 10 ? 3 : level % 5 == 3 ? 3 : 4,
    };

    /// <summary>A newcomer's own level: the new type, with one or two types the player already knows.</summary>
    private static string[] IntroductionMix(string newcomer, List<string> known, DesignRandom random)
    {
        var mix = new List<string> { newcomer };
        var ground = known.FindAll(t => !IsAircraft(t));
        if (ground.Count > 0)
        {
            // the most recent ground type keeps the pressure on, the soldiers fill the gaps
            mix.Add(ground[^1]);
            if (ground.Count > 2 && random.Chance(0.5f)) mix.Add("Soldier");
        }

        return Ordered(mix);
    }

    /// <summary>World 2's last level: the four types the world brought most recently, heavy ground and its newest aircraft.</summary>
    private static string[] WorldFinale(List<string> known)
    {
        var mix = known.GetRange(known.Count - 4, 4);
        return Ordered(mix);
    }

    private static string[] Mix(int world, int level, List<string> known, DesignRandom random)
    {
        var wanted = world switch
        {
            1 => level < 4 ? 1 : level < 15 ? 2 : 3,
            2 => 3 + (level > 15 ? 1 : 0),
            3 => 3 + level / 12,
            // World 4's openings bring three of its heavy types at a time, not four
            _ => level <= 5 ? 3 : 4 + level / 12,
        };
        // a world's first five levels keep to the ground: a newcomer learns its roads before a flight path
        var pool = world > 1 && level <= 5 ? known.FindAll(t => !IsAircraft(t)) : [.. known];
        wanted = Math.Min(wanted, pool.Count);
        var mix = new List<string>();
        // recent types are the likelier picks, so each world leans on what it introduced
        while (mix.Count < wanted)
        {
            var total = 0f;
            for (var i = 0; i < pool.Count; i++) total += Weight(i, pool.Count);
            var draw = random.Range(0f, total);
            var chosen = pool.Count - 1;
            for (var i = 0; i < pool.Count; i++)
            {
                draw -= Weight(i, pool.Count);
                if (draw < 0f) { chosen = i; break; }
            }

            mix.Add(pool[chosen]);
            pool.RemoveAt(chosen);
        }

        if (mix.TrueForAll(IsAircraft)) mix.Add(known.FindLast(t => !IsAircraft(t))!);
        var aircraft = mix.FindAll(IsAircraft).Count;
        while (aircraft > 2)
        {
            mix.Remove(mix.Find(IsAircraft)!);
            aircraft--;
        }

        return Ordered(mix);
    }

    private static float Weight(int index, int count) => 1f + 3f * index / Math.Max(1, count - 1);

    private static bool IsAircraft(string type) => LevelEnemyFlags.All[LevelEnemyFlags.IndexOfType(type)].IsAircraft;

    private static string[] Ordered(List<string> types)
    {
        types.Sort((a, b) => LevelEnemyFlags.IndexOfType(a).CompareTo(LevelEnemyFlags.IndexOfType(b)));
        return types.ToArray();
    }
}
