using System.Numerics;
using FourFronts.Game.Towers.Projectiles;

namespace FourFronts.Game.Tests.Towers.Projectiles;

/// <summary>The curve a rocket flies along (<see cref="Bezier"/>).</summary>
public sealed class BezierTests
{
    [Fact]
    public void The_rocket_curve_runs_from_start_through_the_bend_to_the_end()
    {
        var curve = new Bezier();
        var from = new Vector2(0f, 0f);
        var bend = new Vector2(1f, 2f);
        var to = new Vector2(2f, 0f);
        Assert.Equal(from, curve.GetBezier(from, bend, to, 0f));
        Assert.Equal(to, curve.GetBezier(from, bend, to, 1f));
        Assert.Equal(new Vector2(1f, 1f), curve.GetBezier(from, bend, to, 0.5f));
        Assert.Equal(new Vector2(1f, 1f), curve.vBezier);
        // Not clamped: a late frame overshoots past the end.
        Assert.True(curve.GetBezier(from, bend, to, 1.1f).X > 2f);
    }
}
