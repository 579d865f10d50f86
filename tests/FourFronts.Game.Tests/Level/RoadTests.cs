/*
 * Follows the roads of a level from file to play: their waypoints, which enemies may use them, the
 * build spots beside them, the home area at their end and the preview that runs along them. Most
 * tests start a game from ThreeRoads or the straight level and then read TheLevel's road list,
 * which the road components join once the game steps. Routes and offsets are drawn at random, so
 * those tests collect many draws and compare the set of results.
 */
using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Level;

/// <summary>Roads, build spots, the home base and the road preview.</summary>
public sealed class RoadTests
{
    /// <summary>
    /// Adds a flight path and a six-point ground road to the straight level, both ending at (5, 0).
    /// Their order matters, as a test below expects the flight path at index 1.
    /// </summary>
    private static LevelAsset ThreeRoads()
    {
        var level = TestGame.StraightLevel();
        level.m_bAirplane_1 = true;
        level.roads.Add(TestGame.Road("Road_Air", (-7f, 3f), (5f, 0f)));
        level.roads.Add(TestGame.Road("Road_2", (0f, -4f), (0f, -2f), (3f, -1f), (4f, -0.5f), (4.5f, -0.2f), (5f, 0f)));
        return level;
    }

    [Fact]
    public void A_road_keeps_its_waypoints_in_order_and_offsets_only_the_middle_ones_down_and_left()
    {
        using var game = TestGame.Custom(ThreeRoads());
        var road = TestGame.TheLevel.LIST_ROAD_IN_LELVE.Single(r => r.eRoad == ROAD.Road_2);
        Assert.Equal(6, road.LIST_ROAD.Count);
        Assert.Equal(new Vector3(0f, -4f, 0f), road.LIST_ROAD[0].Position);
        // The first and last waypoints come back unshifted, so units start and arrive exactly on
        // the road.
        Assert.Equal(new Vector2(0f, -4f), road.GetNextPos(0, 0.5f));
        Assert.Equal(new Vector2(5f, 0f), road.GetNextPos(5, 0.5f));
        var offsets = new HashSet<Vector2>();
        // Each axis is either left alone or lowered by 0.5, which gives four results; 200 draws
        // make missing one very unlikely. The coordinates are exact in binary, so the differences
        // compare equal without rounding.
        for (var i = 0; i < 200; i++) offsets.Add(road.GetNextPos(3, 0.5f) - new Vector2(4f, -0.5f));
        Assert.Equal([new(0f, 0f), new(-0.5f, 0f), new(0f, -0.5f), new(-0.5f, -0.5f)], offsets);
    }

    [Fact]
    public void Aircraft_get_the_flight_path_and_ground_groups_only_ground_roads()
    {
        using var game = TestGame.Custom(ThreeRoads());
        var level = TestGame.TheLevel;
        Assert.Equal([ROAD.Road_1, ROAD.Road_Air, ROAD.Road_2], level.LIST_ROAD_IN_LELVE.Select(r => r.eRoad));
        Assert.Same(level.LIST_ROAD_IN_LELVE[1], level.GetRoadOf_Airforce());
        // A hundred draws must bring up both ground roads and never the flight path.
        var drawn = Enumerable.Range(0, 100).Select(_ => level.GetRoadFor_Infantry()!.eRoad).ToHashSet();
        Assert.Equal([ROAD.Road_1, ROAD.Road_2], drawn);
    }

    [Fact]
    public void A_road_of_one_waypoint_is_left_out_and_an_unknown_name_keeps_its_authored_road()
    {
        var asset = TestGame.StraightLevel();
        // One waypoint gives no stretch to walk, so Road_3 must not join the list beside the
        // straight level's own road.
        asset.roads.Add(TestGame.Road("Road_3", (0f, 3f)));
        using var game = TestGame.Custom(asset);
        Assert.Single(TestGame.TheLevel.LIST_ROAD_IN_LELVE);

        // Path is not a road name, so the component has to keep the eRoad set by hand. The three
        // children serve as its waypoints.
        var path = new SceneObject("Path");
        for (var i = 0; i < 3; i++) new SceneObject("P" + i).SetParent(path);
        var road = path.AddComponent<isRoad>();
        road.eRoad = ROAD.Road_4;
        game.Step();
        Assert.Equal(ROAD.Road_4, road.eRoad);
        Assert.Contains(road, TestGame.TheLevel.LIST_ROAD_IN_LELVE);
    }

    [Theory]
    [InlineData("World_2", "BuildSpot_World_2")]
    [InlineData("World_4", "BuildSpot_World_4")]
    public void A_build_spot_takes_its_world_look_and_the_fourth_world_keeps_the_authored_one(string world, string sprite)
    {
        // World 4 is the exception to the restyling: its spots keep the sprite they were authored
        // with.
        using var game = TestGame.Level(world, 3);
        var spots = TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY;
        Assert.InRange(spots.Count, LevelField.MinSpots, LevelField.MaxSpots);
        Assert.All(spots, s => Assert.Equal(sprite, s.GetComponent<SpriteRenderer>()!.Sprite!.Name));
    }

    [Fact]
    public void An_aircraft_that_flies_out_of_the_home_area_costs_hearts_and_a_ground_unit_does_not()
    {
        using var game = TestGame.Custom(ThreeRoads());
        var level = TestGame.TheLevel;
        // Both units start inside the home area, and the first step lets it notice them. Hearts
        // are read only after that step, so just the exits are measured.
        var plane = game.Release(ENEMY_TYPE.AirPlane_1, new(5f, 0f), level.GetRoadOf_Airforce());
        var soldier = game.Release(ENEMY_TYPE.Soldier, new(5f, 0.2f));
        game.Step();
        var hearts = level.m_iCurrentHeart;
        // The soldier leaves first and alone; otherwise its exit could not be told apart from the
        // aircraft's.
        soldier.m_tranThis.Position = new Vector3(0f, 2f, 0f);
        game.Step();
        Assert.Equal(hearts, level.m_iCurrentHeart);
        plane.m_tranThis.Position = new Vector3(0f, 2f, 0f);
        game.Step();
        Assert.Equal(hearts - plane.m_EnemyData.iDamage, level.m_iCurrentHeart);
    }

    [Fact]
    public void A_preview_drops_an_icon_every_seven_hundredths_and_goes_a_second_after_the_road_ends()
    {
        var asset = TestGame.StraightLevel();
        asset.roads[0] = TestGame.Road("Road_1", (-2f, 0f), (5f, 0f));
        using var game = TestGame.Custom(asset);
        var level = TestGame.TheLevel;
        level.ShowTrailOfRoad(level.LIST_ENEMY_IN_LEVEL[0], level.LIST_ROAD_IN_LELVE[0]);
        var preview = level.objRoad!.GetComponent<TheTrail>()!;
        var icons = ObjectPolling.Instance!.GetPool(POOL.icon_of_road).LIST_OBJ;
        var dropped = 0;
        // The road runs from x = -2 to x = 5, so the trip takes 7 units divided by the preview's
        // speed.
        var travel = 7f / preview.fSpeed;
        for (var t = 0f; preview.bAllowMove; t += 1f / 60f)
        {
            game.Step();
            dropped = icons.Count(i => i!.ActiveSelf);
            // Without this limit a preview that never stops moving would keep the loop running for
            // ever.
            Assert.True(t < travel + 0.1f, "the preview never arrived");
        }

        // at 60 steps a second the 0.07 s count runs out every fifth step
        var interval = 5f / 60f;
        // The range leaves a little room for the steps at both ends of the trip and for rounding.
        Assert.InRange(dropped, (int)(travel / interval) - 1, (int)(travel / interval) + 2);
        // The two checks bracket the one second: still showing 0.95 s after arrival, gone by 1.05
        // s.
        game.StepSeconds(0.95f);
        Assert.True(preview.SceneObject.ActiveSelf);
        game.StepSeconds(0.1f);
        Assert.False(preview.SceneObject.ActiveSelf);
    }
}
