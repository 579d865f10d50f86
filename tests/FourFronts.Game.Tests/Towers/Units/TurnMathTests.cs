/*
 * Pins down the angle arithmetic in degrees, without a scene: the capped turn of a body and the
 * blended turn of a rocket, both across the wrap at 360.
 */
using System.Numerics;
using FourFronts.Game.Towers.Units;

namespace FourFronts.Game.Tests.Towers.Units;

/// <summary>How tower bodies and rockets turn (<see cref="TurnMath"/>).</summary>
public sealed class TurnMathTests
{
    [Theory]
    [InlineData(350f, 10f, 6f, 356f)]   // the short way round, across 0
    [InlineData(10f, 350f, 6f, 4f)]
    [InlineData(0f, 4f, 6f, 4f)]        // arrives without overshooting
    [InlineData(0f, 180f, 6f, 6f)]
    public void A_body_turns_at_most_six_degrees_the_short_way(float current, float goal, float step, float expected)
    {
        // A gap larger than the step is cut to the step, while a gap of 4 with a step of 6 ends
        // exactly on the goal.
        Assert.Equal(expected, TurnMath.MoveTowardsAngle(current, goal, step), 3);
    }

    [Fact]
    public void A_rocket_eases_its_turn_and_reaches_the_goal_at_full_fraction()
    {
        Assert.Equal(90f, TurnMath.NlerpAngle(0f, 90f, 1f), 3);
        Assert.Equal(0f, TurnMath.NlerpAngle(0f, 90f, 0f), 3);
        // The plain average of 350 and 30 would be 190, the opposite direction; the short way
        // gives 10.
        var half = TurnMath.NlerpAngle(350f, 30f, 0.5f);
        Assert.Equal(10f, TurnMath.DeltaAngle(0f, half), 2);
        Assert.Equal(10f, TurnMath.UnsignedAngle(Vector2.UnitY, new Vector2(MathF.Sin(0.17453292f), MathF.Cos(0.17453292f))), 3);
    }
}
