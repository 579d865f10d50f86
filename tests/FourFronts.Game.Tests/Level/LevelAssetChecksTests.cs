/*
 * Feeds LevelAssetChecks.Problems one well-made level and a series of spoiled ones, and looks for
 * the message each fault should give. SoundLevel builds a fresh asset on each call, so a spoiling
 * action can change it freely without touching other cases. The last test sends a level through
 * ToJson and Parse to show that the file format loses nothing.
 */
using FourFronts.Game.Level.Asset;

namespace FourFronts.Game.Tests.Level;

/// <summary>The level rules catch the faults that would stall, crash or spoil a level.</summary>
public sealed class LevelAssetChecksTests
{
    /// <summary>
    /// The road ends exactly on the home base at (5, 0), as the rules demand. A change to this
    /// level can break the fault cases, which rely on its coordinates.
    /// </summary>
    private static LevelAsset SoundLevel()
    {
        var level = new LevelAsset
        {
            iTotalWave = 5,
            m_iCurrentHeart = 10,
            m_bSoldier = true,
            terrain = "Ground_World_1",
            roadTexture = "Road_World_1",
            icon = "Enemy_Soldier",
            homeBase = new LevelHomeAsset { position = new(5f, 0f) },
        };
        level.roads.Add(new LevelRoadAsset { name = "Road_1", waypoints = [new(-7.1f, 0f), new(0f, 0f), new(5f, 0f)] });
        // Nine spots run from x = -6 to x = 3.6 in steps of 1.2, all 1.2 above the road.
        for (var i = 0; i < 9; i++) level.buildSpots.Add(new(-6f + i * 1.2f, 1.2f));
        return level;
    }

    [Fact]
    public void A_well_made_level_has_no_problem() => Assert.Empty(LevelAssetChecks.Problems(SoundLevel()));

    /// <summary>
    /// The third value is a piece of the expected message, so rewording a rule can fail a case. For
    /// example, moving spot 1 to x = -5.5 leaves it 0.5 from spot 0 and must give "closer than".
    /// </summary>
    public static TheoryData<string, Action<LevelAsset>, string> Faults() => new()
    {
        { "no waves", l => l.iTotalWave = 0, "iTotalWave" },
        { "no hearts", l => l.m_iCurrentHeart = 0, "heart" },
        { "aircraft without a flight path", l => l.m_bAirplane_2 = true, "Road_Air" },
        { "only aircraft on two roads", l => { l.m_bSoldier = false; l.m_bAirplane_1 = true; AddAirRoad(l); }, "ground type" },
        { "no ground road", l => l.roads[0].name = "Road_Air", "ground road" },
        { "a road of one waypoint", l => l.roads[0].waypoints.RemoveRange(1, 2), "fewer than two" },
        { "a road that stops short of home", l => l.roads[0].waypoints[^1] = new(3f, 0f), "not at the home base" },
        { "a spot on the road", l => l.buildSpots[0] = new(-5f, 0.3f), "is on Road_1" },
        { "two spots too close", l => l.buildSpots[1] = new(-5.5f, 1.2f), "closer than" },
        { "a spot outside the field", l => l.buildSpots[0] = new(-7.5f, 1.2f), "outside the field" },
        { "a spot under the HUD", l => l.buildSpots[0] = new(-6f, 3.5f), "under the HUD" },
        { "a spot on the home base", l => l.buildSpots[8] = new(4.6f, 0.9f), "home base" },
        { "too few spots", l => l.buildSpots.RemoveRange(0, 2), "build spots" },
        { "a badly named road", l => l.roads[0].name = "Path", "not one of" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_named(string fault, Action<LevelAsset> spoil, string expected)
    {
        var level = SoundLevel();
        spoil(level);
        var problems = LevelAssetChecks.Problems(level);
        // Other problems may be reported too, since one change can break several rules. The whole
        // list goes into the failure text.
        Assert.True(problems.Exists(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join("; ", problems)}");
    }

    [Fact]
    public void Aircraft_alone_are_fine_where_every_wave_is_a_single_group()
    {
        var level = SoundLevel();
        level.m_bSoldier = false;
        level.m_bAirplane_1 = true;
        // The straight road becomes the flight path, and a new Road_1 keeps a ground road in the
        // level.
        level.roads[0].name = "Road_Air";
        level.roads.Add(new LevelRoadAsset { name = "Road_1", waypoints = [new(5f, -3f), new(5f, 0f)] });
        // With the sound level's five waves, aircraft alone would need a ground type beside them;
        // with one wave they do not. Only that rule is checked here.
        level.iTotalWave = 1;
        Assert.DoesNotContain(LevelAssetChecks.Problems(level), p => p.Contains("ground type", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_file_reads_back_as_it_was_written()
    {
        var level = SoundLevel();
        level.decorations.Add(new LevelDecorationAsset { sprite = "Deco_World_1_Tree", position = new(1.25f, -2.5f), rotation = 90f, scale = 0.8f });
        var again = LevelAsset.Parse(level.ToJson());
        Assert.Equal(level.ToJson(), again.ToJson());
        // Equal texts alone would not show a field that ToJson leaves out both times, so a few
        // values are checked directly.
        Assert.Equal(new LevelPoint(1.25f, -2.5f), again.decorations[0].position);
        Assert.True(again.m_bSoldier);
    }

    private static void AddAirRoad(LevelAsset level) =>
        level.roads.Add(new LevelRoadAsset { name = "Road_Air", waypoints = [new(-7f, 3f), new(5f, 0f)] });
}
