/*
 * Compares ManagedMath with the system's MathF and Math over sweeps of inputs, and checks the
 * special results at zero, infinity and NaN. Most comparisons go through Close, which takes the
 * system's value as the expected one. Exact equality is used where a tolerance would hide a
 * difference or cannot work, as with infinities.
 */
namespace FourFronts.Platform.Tests;

public sealed class ManagedMathTests
{
    // A few units in a float's last place, relative, or this much absolute near zero.
    private static void Close(float expected, float actual, float absolute = 2e-7f)
    {
        // NaN fails every comparison, so without this branch a correct NaN would be reported as an
        // error.
        if (float.IsNaN(expected))
        {
            Assert.True(float.IsNaN(actual), $"expected NaN, got {actual}");
            return;
        }

        // The larger bound wins: for 100 it is the relative 4e-5, for 0.1 the absolute 2e-7, and
        // the two meet at 0.5.
        var tolerance = MathF.Max(absolute, MathF.Abs(expected) * 4e-7f);
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected:R}, got {actual:R}");
    }

    [Fact]
    public void Sine_cosine_and_tangent_agree_with_the_system_across_many_turns()
    {
        for (var x = -200f; x <= 200f; x += 0.0137f)
        {
            var (sin, cos) = ManagedMath.SinCos(x);
            Close(MathF.Sin(x), sin, 1e-6f);
            Close(MathF.Cos(x), cos, 1e-6f);
            // Near its poles the tangent magnifies the smallest rounding of x, so points where the
            // cosine is within 0.01 of zero are left out.
            if (MathF.Abs(MathF.Cos(x)) > 0.01f) Close(MathF.Tan(x), ManagedMath.Tan(x), 1e-5f);
        }
    }

    [Fact]
    public void Degrees_reduce_exactly_so_far_turns_keep_their_precision()
    {
        foreach (var d in new[] { 0f, 90f, 180f, 270f, 360f, -90f, 45f, 30f })
        {
            var (sin, cos) = ManagedMath.SinCosDegrees(d);
            Close((float)Math.Sin(d * Math.PI / 180), sin);
            Close((float)Math.Cos(d * Math.PI / 180), cos);
        }

        // 3,600,030 degrees is 30 degrees exactly, ten thousand turns on.
        Assert.Equal(ManagedMath.SinCosDegrees(30f), ManagedMath.SinCosDegrees(3_600_030f));
    }

    [Fact]
    public void Arc_tangent_covers_every_quadrant_the_axes_and_the_edges()
    {
        for (var a = -3.14f; a <= 3.14f; a += 0.001f)
        {
            foreach (var r in new[] { 1e-3f, 1f, 250f })
            {
                var y = r * MathF.Sin(a);
                var x = r * MathF.Cos(a);
                Close(MathF.Atan2(y, x), ManagedMath.Atan2(y, x));
            }
        }

        (float Y, float X)[] edges =
        [
            (0f, 1f), (0f, -1f), (-0f, -1f), (1f, 0f), (-1f, 0f), (0f, 0f), (-0f, 0f), (0f, -0f), (-0f, -0f),
            (float.PositiveInfinity, 1f), (1f, float.NegativeInfinity), (float.NegativeInfinity, float.NegativeInfinity),
            (float.NaN, 1f), (1e-30f, 1e30f),
        ];
        foreach (var (y, x) in edges)
        {
            var expected = MathF.Atan2(y, x);
            var actual = ManagedMath.Atan2(y, x);
            Close(expected, actual);
            // Positive and negative zero compare equal, so Close cannot tell them apart and the
            // sign is checked separately. The last edge gets here too: 1e-30 over 1e30 underflows
            // to zero.
            if (expected == 0f) Assert.Equal(float.IsNegative(expected), float.IsNegative(actual));
        }
    }

    [Fact]
    public void Arc_cosine_spans_its_domain_and_refuses_outside_it()
    {
        // The step adds up rounding errors and may miss 1, hence the separate checks of both ends.
        for (var x = -1f; x <= 1f; x += 0.0005f) Close(MathF.Acos(x), ManagedMath.Acos(x));
        Close(0f, ManagedMath.Acos(1f));
        Close(MathF.PI, ManagedMath.Acos(-1f));
        Assert.True(float.IsNaN(ManagedMath.Acos(1.0001f)));
    }

    [Fact]
    public void Powers_exponentials_and_logarithms_agree_with_the_system()
    {
        // Small results need the tiny absolute bound: 0.001 to the power 3 is 1e-9, which the
        // default 2e-7 would accept even if the answer were zero.
        foreach (var y in new[] { -3.5f, -1f, -0.25f, 0.5f, 1f, 2f, 3f, 7.3f })
        {
            foreach (var x in new[] { 1e-6f, 0.001f, 0.5f, 1f, 2f, 10f, 123.4f })
                Close(MathF.Pow(x, y), ManagedMath.Pow(x, y), 1e-30f);
        }

        // A negative base works with whole exponents, odd ones keeping the sign and even ones
        // dropping it; with 0.5 there is no real result.
        Close(-8f, ManagedMath.Pow(-2f, 3f));
        Close(4f, ManagedMath.Pow(-2f, 2f));
        Assert.True(float.IsNaN(ManagedMath.Pow(-2f, 0.5f)));
        Assert.Equal(1f, ManagedMath.Pow(0f, 0f));
        // Close cannot check this, since infinity minus infinity is NaN.
        Assert.Equal(float.PositiveInfinity, ManagedMath.Pow(0f, -1f));
        for (var x = -80f; x <= 80f; x += 0.37f) Close(MathF.Exp(x), ManagedMath.Exp(x), 1e-30f);
        for (var x = 1e-20f; x < 1e20f; x *= 3.7f) Close(MathF.Log(x), ManagedMath.Log(x));
        Close(MathF.Log(1e-40f), ManagedMath.Log(1e-40f)); // a subnormal
        Assert.Equal(float.NegativeInfinity, ManagedMath.Log(0f));
        Assert.True(float.IsNaN(ManagedMath.Log(-1f)));
    }
}
