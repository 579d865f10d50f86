using FourFronts.Desktop.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class RadialFillTests
{
    private const int Strips = 32;

    private static UnitRect[] Fill(float amount, int origin, bool clockwise)
    {
        var buffer = new UnitRect[RadialFill.MaxPieces(Strips)];
        var count = RadialFill.Build(amount, origin, clockwise, Strips, buffer);
        return buffer[..count];
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.33f)]
    [InlineData(0.5f)]
    [InlineData(0.62f)]
    [InlineData(0.875f)]
    [InlineData(0.99f)]
    [InlineData(1f)]
    public void The_filled_area_is_the_swept_part_of_the_square_within_one_strip(float amount)
    {
        foreach (var origin in new[] { 0, 1, 2, 3 })
        {
            foreach (var clockwise in new[] { true, false })
            {
                var pieces = Fill(amount, origin, clockwise);
                var area = 0f;
                foreach (var p in pieces)
                {
                    Assert.False(p.IsEmpty);
                    Assert.InRange(p.X0, 0f, 1f);
                    Assert.InRange(p.X1, 0f, 1f);
                    Assert.InRange(p.Y0, 0f, 1f);
                    Assert.InRange(p.Y1, 0f, 1f);
                    area += p.Area;
                }

                // A strip is 1/32 of a quarter wide; the staircase error stays far below one strip's area.
                var expected = SweptArea(amount);
                Assert.InRange(area, expected - 0.005f, expected + 0.005f);
            }
        }
    }

    /// <summary>
    /// The hand sweeps by angle, so in a square the area is not the amount: a quarter
    /// swept by angle a (from its edge) covers tan(a)/2 of the quarter up to 45°, and
    /// 1 − cot(a)/2 beyond.
    /// </summary>
    private static float SweptArea(float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var whole = MathF.Floor(amount * 4f);
        var angle = (amount * 4f - whole) * MathF.PI / 2f;
        var part = angle <= MathF.PI / 4f ? MathF.Tan(angle) / 2f : 1f - 1f / MathF.Tan(angle) / 2f;
        return (whole + part) / 4f;
    }

    [Theory]
    // origin, clockwise, the quarter a 25 % fill must lie in (x0, y0 of a 0.5 × 0.5 square; y down)
    [InlineData(0, true, 0.5f, 0f)]     // from the top, clockwise: top right
    [InlineData(0, false, 0f, 0f)]      // from the top, counter-clockwise: top left
    [InlineData(1, true, 0.5f, 0.5f)]   // from the right, clockwise: bottom right
    [InlineData(2, true, 0f, 0.5f)]     // from the bottom, clockwise: bottom left
    [InlineData(3, true, 0f, 0f)]       // from the left, clockwise: top left
    [InlineData(3, false, 0f, 0.5f)]    // from the left, counter-clockwise: bottom left
    public void A_quarter_fill_covers_the_quarter_after_its_origin(int origin, bool clockwise, float x0, float y0)
    {
        var pieces = Fill(0.25f, origin, clockwise);
        Assert.Equal(new UnitRect(x0, y0, x0 + 0.5f, y0 + 0.5f), Assert.Single(pieces));
    }

    [Fact]
    public void An_eighth_fill_from_the_top_hugs_the_hand_between_twelve_and_half_past_one()
    {
        // Clockwise from the top, 1/8 is the triangle between the top edge's middle, the top-right corner and the centre.
        foreach (var p in Fill(0.125f, 0, true))
        {
            Assert.True(p.X0 >= 0.5f && p.Y1 <= 0.5f, $"{p} is outside the top-right quarter");
            // Every strip's inner corner lies on the filled side of the hand (x - 0.5 <= 0.5 - y), give or take a strip.
            Assert.True(p.X0 - 0.5f <= 0.5f - p.Y0 + 0.5f / Strips, $"{p} crosses the hand");
        }
    }

    [Fact]
    public void Nothing_below_zero_and_the_whole_image_from_one_up()
    {
        Assert.Empty(Fill(-0.5f, 0, true));
        Assert.Empty(Fill(float.NaN, 0, true));
        Assert.Equal(UnitRect.Whole, Assert.Single(Fill(1.5f, 2, false)));
    }
}
