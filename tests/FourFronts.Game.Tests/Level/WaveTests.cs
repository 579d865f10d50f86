/*
 * Tests the life of a wave on small levels built in code: how groups are drawn, when they are
 * released, when the next wave follows, and how the level is won or lost. Most tests make a level
 * with TestGame.StraightLevel, start it through TestGame.Custom and step the game while reading
 * the level, the enemy registry and the status. Two values tell the progress: m_iCurrentWave is -1
 * before the first wave and then the index of the current one, and isLoadWave is true while its
 * groups are still being released.
 */
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using static FourFronts.Game.Model.TheEnumManager;

using FourFronts.Game.Services;

namespace FourFronts.Game.Tests.Level;

/// <summary>How waves are drawn, released and followed by the next, and how a level ends.</summary>
public sealed class WaveTests
{
    /// <summary>
    /// Road count, then the groups sent in each of ten waves. With 2 roads the first five waves
    /// send one group and the last five send two; 5 roads give the same row as 4, so four groups is
    /// the most.
    /// </summary>
    public static TheoryData<int, int[]> GroupsByRoads() => new()
    {
        { 1, [1, 1, 1, 1, 1, 1, 1, 1, 1, 1] },
        { 2, [1, 1, 1, 1, 1, 2, 2, 2, 2, 2] },
        { 3, [1, 1, 1, 2, 2, 2, 3, 3, 3, 3] },
        { 4, [1, 1, 2, 2, 2, 3, 3, 4, 4, 4] },
        { 5, [1, 1, 2, 2, 2, 3, 3, 4, 4, 4] },
    };

    [Theory]
    [MemberData(nameof(GroupsByRoads))]
    public void Ten_waves_send_more_groups_at_once_the_more_roads_there_are(int roads, int[] groups) =>
        Assert.Equal(groups, Enumerable.Range(0, 10).Select(i => ThePrefabLevel.GroupsInWave(i, 10, roads)));

    [Fact]
    public void Groups_hold_ten_enemies_or_twenty_five_shared_out_and_a_wave_has_one_aircraft_group_at_most()
    {
        // With the three added roads the level has four, so by the four-road row above its ten
        // waves contain every group count from 1 to 4.
        var asset = TestGame.StraightLevel(waves: 10);
        asset.m_bAirplane_1 = true;
        asset.roads.Add(TestGame.Road("Road_Air", (-7f, 3f), (5f, 0f)));
        asset.roads.Add(TestGame.Road("Road_2", (0f, -4f), (2f, -2f), (5f, 0f)));
        asset.roads.Add(TestGame.Road("Road_3", (0f, 4f), (2f, 2f), (5f, 0f)));
        using var game = TestGame.Custom(asset);
        var waves = TestGame.TheLevel.LIST_WAVE;
        Assert.Equal(10, waves.Count);
        // Group size by number of groups, equal to the smaller of 10 and 25 divided by the groups,
        // rounded down: 25 / 2 is 12 and is held to 10, 25 / 3 gives 8, 25 / 4 gives 6.
        var sizes = new Dictionary<int, int> { [1] = 10, [2] = 10, [3] = 8, [4] = 6 };
        foreach (var wave in waves)
        {
            Assert.Equal(wave.iRoadsOnSameTime, wave.LIST_ENEMY_ON_ROAD.Count);
            Assert.All(wave.LIST_ENEMY_ON_ROAD, g => Assert.Equal(sizes[wave.iRoadsOnSameTime], g.iNumber));
            Assert.True(wave.LIST_ENEMY_ON_ROAD.Count(g => g.mKindOfEnemy.eGroupOfEnemy == GROUP_ENEMY.Airplane) <= 1);
            // Comparing the two conditions for equality checks both directions: aircraft fly only
            // on Road_Air, and ground groups are never put there.
            Assert.All(wave.LIST_ENEMY_ON_ROAD, g => Assert.Equal(g.mKindOfEnemy.eGroupOfEnemy == GROUP_ENEMY.Airplane, g.mRoad.eRoad == ROAD.Road_Air));
        }
    }

    [Fact]
    public void A_wave_of_two_groups_previews_and_releases_them_two_seconds_apart_and_ends_at_five()
    {
        var asset = TestGame.StraightLevel(waves: 2);
        asset.roads.Add(TestGame.Road("Road_2", (0f, -4f), (2f, -2f), (5f, 0f)));
        using var game = TestGame.Custom(asset);
        var level = TestGame.TheLevel;
        level.m_iCurrentWave = 0; // the second wave, of two groups, comes next
        var previews = new List<float>();
        var releases = new List<float>();
        var start = Platform.Timing.Time.GameTime;
        level.LoadWave();
        var released = 0;
        Platform.Scene.SceneObject? lastPreview = null;
        while (level.isLoadWave)
        {
            // A preview stays visible for many steps, so it is noted only when it differs from the
            // last one. The check comes before the step, which lets the first preview be seen at
            // time 0.
            if (level.objRoad is { } preview && previews.Count < 2 && preview.ActiveSelf && (previews.Count == 0 || preview != lastPreview))
            {
                previews.Add(Platform.Timing.Time.GameTime - start);
                lastPreview = preview;
            }

            // A release is noticed by the enemy total rising above the highest seen so far. The
            // expected two entries come out only if each group is counted in a single step and
            // none has died before the second.
            if (TestGame.Registry.iTotalEnemyInWave > released)
            {
                releases.Add(Platform.Timing.Time.GameTime - start);
                released = TestGame.Registry.iTotalEnemyInWave;
            }

            game.Step();
        }

        var end = Platform.Timing.Time.GameTime - start;
        Assert.Equal([0f, 2f], previews.Select(Round));
        Assert.Equal([1f, 3f], releases.Select(Round));
        Assert.Equal(5f, Round(end));
    }

    /// <summary>
    /// Times are read at whole steps and can miss the exact second slightly, so they are compared
    /// to a tenth: 1.02 becomes 1.
    /// </summary>
    private static float Round(float seconds) => MathF.Round(seconds * 10f) / 10f;

    [Fact]
    public void The_start_button_loads_the_first_wave_once_and_a_second_press_halts_play()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel());
        game.PressStart();
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
        Assert.Equal(0, TestGame.TheLevel.m_iCurrentWave);
        // Once play has begun the same button halts it, and a third press goes on. The wave index
        // stays at 0 throughout, which shows that no press loaded another wave.
        game.PressStart();
        Assert.Equal(TheGameStatus.GAME_STATUS.WaittingUser, TestGame.Status.m_eGamestatus);
        Assert.Equal(0, TestGame.TheLevel.m_iCurrentWave);
        game.PressStart();
        Assert.Equal(TheGameStatus.GAME_STATUS.Playing, TestGame.Status.m_eGamestatus);
    }

    [Fact]
    public void A_start_pressed_before_the_waves_are_drawn_is_served_as_soon_as_they_are()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(), drawWaves: false);
        Assert.Empty(TestGame.TheLevel.LIST_WAVE);
        game.PressStart();
        // No wave has been loaded yet, as there is none to load. The press has to be remembered
        // until the waves are drawn, with no second press.
        Assert.Equal(-1, TestGame.TheLevel.m_iCurrentWave);
        game.StepSeconds(TestGame.WavesDrawnAfter);
        Assert.Equal(0, TestGame.TheLevel.m_iCurrentWave);
        Assert.True(TestGame.TheLevel.isLoadWave);
    }

    [Fact]
    public void A_request_after_the_last_wave_wins_at_once_and_a_request_while_releasing_changes_nothing()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 2));
        var level = TestGame.TheLevel;
        game.PressStart();
        // The first wave is still being released here, so this request must leave the index at 0.
        level.LoadWave();
        Assert.Equal(0, level.m_iCurrentWave);
        game.StepUntil(() => !level.isLoadWave);
        // Jumps to the last index of two waves without playing the second, so the next request
        // finds no wave left.
        level.m_iCurrentWave = 1;
        level.LoadWave();
        Assert.Equal(TheGameStatus.GAME_STATUS.Winning, TestGame.Status.m_eGamestatus);
        Assert.False(level.isLoadWave);
        // The status changes at once, but the sound is given a little over a second to follow.
        game.StepSeconds(1.1f);
        Assert.Contains(game.Audio.OneShots, c => c == "Sounds/win");
    }

    [Fact]
    public void A_level_of_one_wave_shows_only_the_last_wave_banner_and_draws_a_new_track()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 1));
        var hud = TheUiGameplay.Instance!;
        // Two separate sprites with the same contents; only which object the board holds is
        // compared, by Assert.Same.
        hud.sprStartWave = new Sprite("first wave", "Sprites/Hud.png", 0, 0, 1, 1);
        hud.sprLastWave = new Sprite("last wave", "Sprites/Hud.png", 0, 0, 1, 1);
        // Taken before the start, so tracks that began during set-up are not counted as new.
        var tracks = game.Audio.MusicStarted.Count;
        game.PressStart();
        Assert.True(hud.ImaBoardWave.SceneObject.ActiveSelf);
        Assert.Same(hud.sprLastWave, hud.ImaBoardWave.Sprite);
        game.StepSeconds(MusicManager.FadeOutSeconds + 0.05f); // the track playing fades out first
        Assert.Equal(tracks + 1, game.Audio.MusicStarted.Count);
    }

    [Fact]
    public void When_the_field_clears_while_a_wave_is_still_being_released_the_next_wave_comes_at_the_routine_end()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 3));
        var level = TestGame.TheLevel;
        game.PressStart();
        game.StepSeconds(1.05f); // the first group is out
        // ToList fixes the set of live enemies before the hits begin, because each kill changes
        // the isLive that the query reads.
        foreach (var enemy in level.POOL_OF_ENEMY.Where(e => e.isLive).ToList()) enemy.HitButllet(100_000);
        Assert.Equal(0, TestGame.Registry.iTotalEnemyInWave);
        Assert.Equal(0, level.m_iCurrentWave); // dropped: the routine still runs
        // Loading the next wave sets isLoadWave again, so waiting for false alone could miss the
        // moment between two waves. Either sign ends the wait.
        game.StepUntil(() => !level.isLoadWave || level.m_iCurrentWave == 1, 5f);
        game.Step();
        Assert.Equal(1, level.m_iCurrentWave);
    }

    [Fact]
    public void When_the_last_heart_goes_with_the_last_enemy_the_level_is_lost_not_won()
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(waves: 1, hearts: 1));
        var level = TestGame.TheLevel;
        game.PressStart();
        // The release must be over first; otherwise clearing the field would be put off, as in the
        // test above, and the ending would not be decided here.
        game.StepUntil(() => !level.isLoadWave);
        var last = level.POOL_OF_ENEMY.Where(e => e.isLive).ToList();
        foreach (var enemy in last.Skip(1)) enemy.HitButllet(100_000);
        // Set before Die, so that the enemy counts as one that got through and costs the only
        // heart, and not as a kill.
        last[0].eEnemyStatus = ENEMY_STATUS.Completed;
        last[0].Die();
        Assert.Equal(0, TestGame.Registry.iTotalEnemyInWave);
        // Longer than the 1.1 seconds in which the win sound is heard in the test above, so a
        // level wrongly taken as won would be noticed.
        game.StepSeconds(1.5f);
        Assert.Equal(TheGameStatus.GAME_STATUS.Losing, TestGame.Status.m_eGamestatus);
        Assert.DoesNotContain(game.Audio.OneShots, c => c == "Sounds/win");
    }

    [Fact]
    public void A_level_of_aircraft_only_on_two_roads_draws_its_waves_without_hanging()
    {
        var asset = TestGame.StraightLevel(waves: 6);
        // Without soldiers no ground enemy is left to fill a second group, and a wave may hold
        // only one aircraft group. Each wave must therefore settle for one group, although the
        // level has two roads.
        asset.m_bSoldier = false;
        asset.m_bAirplane_2 = true;
        asset.roads.Add(TestGame.Road("Road_Air", (-7f, 3f), (5f, 0f)));
        using var game = TestGame.Custom(asset);
        Assert.Equal(6, TestGame.TheLevel.LIST_WAVE.Count);
        Assert.All(TestGame.TheLevel.LIST_WAVE, w => Assert.Single(w.LIST_ENEMY_ON_ROAD));
    }
}
