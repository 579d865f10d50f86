namespace FourFronts.Desktop.Rendering;

/// <summary>
/// A clock-hand fill (cool-down dials, timers) made only of axis-aligned rectangles, so
/// it draws through the sprite batch like any other image. The four quarters around the
/// centre are either whole, empty, or the one quarter the hand is in; that quarter is cut
/// into thin strips running along the hand's steeper side, which keeps the staircase
/// edge within one strip of the true line. Angles are measured in the image's own
/// proportions, so a half-full quarter ends on the corner, whatever the image's shape.
/// </summary>
internal static class RadialFill
{
    /// <summary>Most rectangles one fill can produce for <paramref name="strips"/> strips.</summary>
    public static int MaxPieces(int strips) => strips + 3;

    // Clockwise on screen (y down): up, right, down, left.
    private static readonly (float X, float Y)[] Axes = [(0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f)];

    /// <summary>
    /// Writes the filled part of the image as rectangles and returns how many.
    /// <paramref name="origin"/>: where the hand starts, 0 top, 1 right, 2 bottom, 3 left.
    /// </summary>
    public static int Build(float amount, int origin, bool clockwise, int strips, Span<UnitRect> into)
    {
        if (!(amount > 0f)) return 0;
        if (amount >= 1f)
        {
            into[0] = UnitRect.Whole;
            return 1;
        }

        strips = Math.Max(1, strips);
        var count = 0;
        var start = ((origin % 4) + 4) % 4;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var filled = Math.Clamp(amount * 4f - quarter, 0f, 1f);
            if (filled <= 0f) break;
            var from = clockwise ? (start + quarter) % 4 : (start - quarter + 8) % 4;
            var to = clockwise ? (from + 1) % 4 : (from + 3) % 4;
            var along = Axes[from];
            var across = Axes[to];
            if (filled >= 1f)
            {
                into[count++] = Span(along, across, 0f, 1f, 0f, 1f);
                continue;
            }

            var angle = filled * MathF.PI / 2f;
            if (angle <= MathF.PI / 4f)
            {
                // Shallow hand: columns along the start edge, each as tall as the hand at its middle.
                var slope = MathF.Tan(angle);
                for (var i = 0; i < strips; i++)
                {
                    var u0 = (float)i / strips;
                    var u1 = (float)(i + 1) / strips;
                    var v1 = Math.Min(1f, (u0 + u1) * 0.5f * slope);
                    if (v1 > 0f) into[count++] = Span(along, across, u0, u1, 0f, v1);
                }
            }
            else
            {
                // Steep hand: rows across, each starting where the hand crosses its middle.
                var inverse = 1f / MathF.Tan(angle);
                for (var i = 0; i < strips; i++)
                {
                    var v0 = (float)i / strips;
                    var v1 = (float)(i + 1) / strips;
                    var u0 = (v0 + v1) * 0.5f * inverse;
                    if (u0 < 1f) into[count++] = Span(along, across, u0, 1f, v0, v1);
                }
            }

            break;
        }

        return count;
    }

    /// <summary>The rectangle of one quarter between (u0..u1) along the start edge and (v0..v1) toward the sweep.</summary>
    private static UnitRect Span((float X, float Y) along, (float X, float Y) across, float u0, float u1, float v0, float v1)
    {
        var ax = 0.5f + 0.5f * (u0 * along.X + v0 * across.X);
        var ay = 0.5f + 0.5f * (u0 * along.Y + v0 * across.Y);
        var bx = 0.5f + 0.5f * (u1 * along.X + v1 * across.X);
        var by = 0.5f + 0.5f * (u1 * along.Y + v1 * across.Y);
        return new UnitRect(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Max(ax, bx), MathF.Max(ay, by));
    }
}
