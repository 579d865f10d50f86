/*
 * Checks the rules behind what the player sees, as plain calculations without a running level: the
 * letterboxed view, the tower menu's texts, the rocket curve, the turning of bodies and rockets,
 * and the notices. Each test calls its helper directly with fixed input, so none depends on
 * another or on engine time.
 */
using System.Numerics;
using FourFronts.Game.Frontend.Notes;
using FourFronts.Game.Model;
using FourFronts.Game.Towers.BuildSlot;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Game.Towers.Projectiles;
using FourFronts.Game.Towers.Units;
using FourFronts.Platform.Drawing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Towers;

public sealed class PresentationRulesTests
{
    [Theory]
    [InlineData(1600f, 1200f, 0f, 0.125f, 1f, 0.75f)]           // 4:3: bars above and below
    [InlineData(2000f, 1000f, 0.0555556f, 0f, 0.888889f, 1f)]   // 2:1: bars at the sides
    [InlineData(1920f, 1080f, 0f, 0f, 1f, 1f)]                  // 16:9: the whole screen
    public void The_picture_keeps_sixteen_by_nine_with_bars(float width, float height, float x, float y, float w, float h)
    {
        // The view is in fractions of the screen. At 1600 by 1200 a 16:9 picture is 900 high, 0.75
        // of the height, and the remaining 0.25 is split into two bars of 0.125. At 2000 by 1000
        // it is 1777.8 wide, which leaves 0.0556 at each side.
        var view = SetViewOfCamera.FitViewport(width, height);
        Assert.Equal(x, view.X, 4);
        Assert.Equal(y, view.Y, 4);
        Assert.Equal(w, view.Width, 4);
        Assert.Equal(h, view.Height, 4);
    }

    /// <summary>
    /// Each list holds seven values, one per level, with level_1 at index 0. The texts expected
    /// below depend on these numbers.
    /// </summary>
    private static SoldierData Rifle() => new()
    {
        strName = "Rifle Squad",
        iPriceCoin_ToBuild = 100,
        LIST_RANGE_CONFIG = [2.5f, 2.6f, 2.7f, 2.8f, 2.9f, 3f, 3.25f],
        LIST_DAMAGE_CONFIG = [10, 12, 14, 16, 18, 20, 25],
        LIST_RELOAD_TIME = [0.4f, 0.4f, 0.35f, 0.35f, 0.3f, 0.3f, 0.25f],
    };

    [Fact]
    public void The_tower_menu_shows_the_next_level_after_a_triangle_below_level_seven()
    {
        var data = Rifle();
        Assert.Equal("Range:    2.5   (▲2.6)", TowerInfoText.Range(data, LEVEL.level_1));
        Assert.Equal("Damage:    20   (▲25)", TowerInfoText.Damage(data, LEVEL.level_6));
        // Levels 1 and 2 both reload in 0.4 s, and the line carries no triangle.
        Assert.Equal("Reload:    0.4s", TowerInfoText.Reload(data, LEVEL.level_1));
        // With a build price of 100, the upgrade from level 1 costs 20.
        Assert.Equal("20 $", TowerInfoText.Price(data.GetPriceToUpgrade(LEVEL.level_1)));
        Assert.Equal("LEVEL 1", TowerInfoText.Level(LEVEL.level_1));
    }

    [Fact]
    public void At_level_seven_the_tower_menu_shows_no_next_values()
    {
        var data = Rifle();
        // Level 7 uses the last entry of each list, so there is no next value to look up.
        Assert.Equal("Range:    3.25", TowerInfoText.Range(data, LEVEL.level_7));
        Assert.Equal("Damage:    25", TowerInfoText.Damage(data, LEVEL.level_7));
        Assert.Equal("Reload:    0.25s", TowerInfoText.Reload(data, LEVEL.level_7));
        Assert.Equal("LEVEL 7", TowerInfoText.Level(LEVEL.level_7));
        Assert.Equal("3", TowerInfoText.Number(3f));
    }

    [Fact]
    public void The_rocket_curve_runs_from_start_through_the_bend_to_the_end()
    {
        var curve = new Bezier();
        var from = new Vector2(0f, 0f);
        var bend = new Vector2(1f, 2f);
        var to = new Vector2(2f, 0f);
        Assert.Equal(from, curve.GetBezier(from, bend, to, 0f));
        Assert.Equal(to, curve.GetBezier(from, bend, to, 1f));
        // Halfway, the weights are 0.25, 0.5 and 0.25: x is 0.5 + 0.5 and y is 0.5 × 2, giving (1,
        // 1). The curve is pulled toward the bend at (1, 2) but does not touch it.
        Assert.Equal(new Vector2(1f, 1f), curve.GetBezier(from, bend, to, 0.5f));
        // The curve object also keeps its latest result in vBezier, so the next call overwrites
        // it.
        Assert.Equal(new Vector2(1f, 1f), curve.vBezier);
        // Not clamped: a late frame overshoots past the end.
        Assert.True(curve.GetBezier(from, bend, to, 1.1f).X > 2f);
    }

    [Theory]
    [InlineData(350f, 10f, 6f, 356f)]   // the short way round, across 0
    [InlineData(10f, 350f, 6f, 4f)]
    [InlineData(0f, 4f, 6f, 4f)]        // arrives without overshooting
    [InlineData(0f, 180f, 6f, 6f)]
    public void A_body_turns_at_most_six_degrees_the_short_way(float current, float goal, float step, float expected)
    {
        // From 350 to 10 the short way is +20, cut to 6, giving 356; from 10 to 350 it is -20,
        // giving 4. At exactly half a turn both ways are equal, and the angle must grow.
        Assert.Equal(expected, TurnMath.MoveTowardsAngle(current, goal, step), 3);
    }

    [Fact]
    public void A_rocket_eases_its_turn_and_reaches_the_goal_at_full_fraction()
    {
        Assert.Equal(90f, TurnMath.NlerpAngle(0f, 90f, 1f), 3);
        Assert.Equal(0f, TurnMath.NlerpAngle(0f, 90f, 0f), 3);
        var half = TurnMath.NlerpAngle(350f, 30f, 0.5f);
        // Halfway from 350 to 30 across zero is 10. Measuring it as a difference from 0 accepts
        // the same direction written as 370 as well.
        Assert.Equal(10f, TurnMath.DeltaAngle(0f, half), 2);
        // 0.17453292 radians is 10 degrees, so the second vector is the up vector turned by 10
        // degrees.
        Assert.Equal(10f, TurnMath.UnsignedAngle(Vector2.UnitY, new Vector2(MathF.Sin(0.17453292f), MathF.Cos(0.17453292f))), 3);
    }

    [Theory]
    [InlineData("reset_game", "YOU WILL LOST ALL DATA! \n ARE YOU SURE?", false)]
    [InlineData("not_enought_gem", "NOT ENOUGHT GEM! DO YOU WANT MORE?", false)]
    [InlineData("level_wasnnot_unlock", "YOU NEED 3 STARS TO UNLOCK!", false)]
    [InlineData("not_enought_support", "DO YOU WANT MORE?", false)]
    [InlineData("free_gem", "GREAT! YOU GET 10 GEMS.", true)]
    [InlineData("gift_3", "CONGRATULATIONS!", true)]
    [InlineData("continue_game", "CLICK OK TO CONTINUE!", true)]
    [InlineData("no_internet", null, false)]
    [InlineData("Gift_1", null, false)]
    public void Each_notice_has_its_own_text_and_rewards_cannot_be_closed(string id, string? text, bool reward)
    {
        // An id without a text of its own gives null and is no reward, as "no_internet" and
        // "Gift_1" with its capital G show.
        Assert.Equal(text, NoteTexts.Message(id));
        Assert.Equal(reward, NoteTexts.IsReward(id));
    }
}
