namespace FourFronts.Platform;

/// <summary>
/// The game's one implementation of the trigonometric, exponential and power functions.
/// The runtime's versions call the system's maths library, whose last bits differ between
/// operating systems, processors and library versions; a seeded run that decides a hit or
/// a kill through them could end differently on another machine, and a recorded run would
/// stop replaying. These are written in plain double arithmetic (add, multiply, divide and
/// square root, which IEEE 754 rounds the same everywhere), so every machine computes the
/// same bits. Accuracy is a few units in the last place of a float, far below what the
/// game can see. Angles in the helpers that take degrees are reduced exactly first, so
/// large accumulated angles lose nothing.
/// </summary>
public static class ManagedMath
{
    public const float PI = 3.14159265358979f;

    private const double HalfPi = 1.5707963267948966;
    private const double QuarterPi = 0.78539816339744828;

    // pi/2 split in two so that k * HalfPiHigh is exact for the k a float angle can give.
    private const double HalfPiHigh = 1.5707963267341256;
    private const double HalfPiLow = 6.077100506506192e-11;
    private const double Ln2 = 0.69314718055994531;
    private const double TanEighthPi = 0.41421356237309503;

    // Series coefficients, worked out once: -1/3, 1/5, -1/7 ... 1/35 for atan; 1/3, 1/5 ... 1/31
    // for the logarithm; 1/n for the exponential (index n).
    private static readonly double[] AtanTerms = Terms(3, 35, alternate: true);
    private static readonly double[] LogTerms = Terms(3, 31, alternate: false);
    private static readonly double[] ExpTerms = Reciprocals(17);

    /// <summary>Sine and cosine of an angle in radians.</summary>
    public static (float Sin, float Cos) SinCos(float radians)
    {
        var (s, c) = SinCosDouble(radians);
        return ((float)s, (float)c);
    }

    /// <summary>Sine and cosine of an angle in degrees; the angle is reduced to one turn without rounding.</summary>
    public static (float Sin, float Cos) SinCosDegrees(float degrees)
    {
        // % on floating point is exact, so the reduction itself adds no error.
        var turn = (double)(degrees % 360f);
        var (s, c) = SinCosDouble(turn * (Math.PI / 180.0));
        return ((float)s, (float)c);
    }

    public static float Sin(float radians) => SinCos(radians).Sin;

    public static float Cos(float radians) => SinCos(radians).Cos;

    public static float Tan(float radians)
    {
        var (s, c) = SinCosDouble(radians);
        return (float)(s / c);
    }

    /// <summary>The angle of (x, y) in radians, in -pi..pi, with the usual signs at the axes.</summary>
    public static float Atan2(float y, float x) => (float)Atan2Double(y, x);

    /// <summary>The arc cosine in radians, 0..pi; NaN outside -1..1.</summary>
    public static float Acos(float x)
    {
        if (float.IsNaN(x) || x > 1f || x < -1f) return float.NaN;
        double d = x;
        return (float)Atan2Double(Math.Sqrt((1.0 - d) * (1.0 + d)), d);
    }

    /// <summary>e to the power <paramref name="x"/>.</summary>
    public static float Exp(float x) => (float)ExpDouble(x);

    /// <summary>The natural logarithm; NaN below 0, negative infinity at 0.</summary>
    public static float Log(float x) => (float)LogDouble(x);

    /// <summary><paramref name="x"/> to the power <paramref name="y"/> for x ≥ 0 (and whole powers of negative x).</summary>
    public static float Pow(float x, float y)
    {
        if (y == 0f) return 1f;
        if (float.IsNaN(x) || float.IsNaN(y)) return float.NaN;
        if (x == 0f) return y > 0f ? 0f : float.PositiveInfinity;
        if (x < 0f)
        {
            if (y != MathF.Truncate(y)) return float.NaN;
            var magnitude = ExpDouble(y * LogDouble(-(double)x));
            return (float)((y % 2f) == 0f ? magnitude : -magnitude);
        }

        return (float)ExpDouble(y * LogDouble(x));
    }

    private static (double Sin, double Cos) SinCosDouble(double x)
    {
        if (!double.IsFinite(x)) return (double.NaN, double.NaN);
        var k = Math.Round(x / HalfPi);
        var r = x - k * HalfPiHigh - k * HalfPiLow;
        var r2 = r * r;
        // Taylor series to r^15 / r^16: for |r| <= pi/4 the first term left out is below 1e-16.
        var sin = r * (1.0 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880
            + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800 + r2 * (-1.0 / 1307674368000))))))));
        var cos = 1.0 + r2 * (-1.0 / 2 + r2 * (1.0 / 24 + r2 * (-1.0 / 720 + r2 * (1.0 / 40320 + r2 * (-1.0 / 3628800
            + r2 * (1.0 / 479001600 + r2 * (-1.0 / 87178291200 + r2 * (1.0 / 20922789888000))))))));
        return ((long)k & 3) switch
        {
            0 => (sin, cos),
            1 => (cos, -sin),
            2 => (-sin, -cos),
            _ => (-cos, sin),
        };
    }

    private static double Atan2Double(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y)) return double.NaN;
        if (y == 0.0)
        {
            if (x > 0.0 || (x == 0.0 && !double.IsNegative(x))) return y;
            return double.IsNegative(y) ? -Math.PI : Math.PI;
        }

        if (x == 0.0) return y > 0.0 ? HalfPi : -HalfPi;
        var ax = Math.Abs(x);
        var ay = Math.Abs(y);
        double angle;
        if (double.IsInfinity(ax) || double.IsInfinity(ay))
            angle = double.IsInfinity(ax) ? (double.IsInfinity(ay) ? QuarterPi : 0.0) : HalfPi;
        else
            angle = ay <= ax ? AtanUnit(ay / ax) : HalfPi - AtanUnit(ax / ay);

        if (x < 0.0) angle = Math.PI - angle;
        return y < 0.0 ? -angle : angle;
    }

    /// <summary>atan(t) for t in 0..1.</summary>
    private static double AtanUnit(double t)
    {
        var offset = 0.0;
        if (t > TanEighthPi)
        {
            // atan(t) = pi/4 + atan((t - 1) / (t + 1)), which lands in -tan(pi/8)..0.
            t = (t - 1.0) / (t + 1.0);
            offset = QuarterPi;
        }

        // Series t - t^3/3 + t^5/5 ... to t^35: |t| <= 0.4143 leaves less than 1e-15.
        var t2 = t * t;
        var sum = 0.0;
        for (var i = AtanTerms.Length - 1; i >= 0; i--) sum = t2 * (AtanTerms[i] + sum);
        return offset + t * (1.0 + sum);
    }

    private static double ExpDouble(double x)
    {
        if (double.IsNaN(x)) return x;
        if (x > 709.0) return double.PositiveInfinity;
        if (x < -745.0) return 0.0;
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2;
        // |r| <= ln2/2: the Taylor series to r^17 is exact to double precision.
        var sum = 1.0;
        for (var n = ExpTerms.Length - 1; n >= 1; n--) sum = 1.0 + r * sum * ExpTerms[n];
        return ScaleByPowerOfTwo(sum, (int)k);
    }

    private static double LogDouble(double x)
    {
        if (double.IsNaN(x) || x < 0.0) return double.NaN;
        if (x == 0.0) return double.NegativeInfinity;
        if (double.IsPositiveInfinity(x)) return x;
        var exponent = 0;
        if (x < 2.2250738585072014e-308)
        {
            x *= 4503599627370496.0; // 2^52: subnormals become normal
            exponent = -52;
        }

        var bits = BitConverter.DoubleToInt64Bits(x);
        exponent += (int)((bits >> 52) & 0x7FF) - 1023;
        var mantissa = BitConverter.Int64BitsToDouble((bits & 0x000FFFFFFFFFFFFFL) | 0x3FF0000000000000L);
        if (mantissa > 1.4142135623730951)
        {
            mantissa *= 0.5;
            exponent++;
        }

        // ln(m) = 2 atanh(s), s = (m - 1) / (m + 1) with |s| <= 0.1716: the series to s^31 is exact.
        var s = (mantissa - 1.0) / (mantissa + 1.0);
        var s2 = s * s;
        var sum = 0.0;
        for (var i = LogTerms.Length - 1; i >= 0; i--) sum = s2 * (LogTerms[i] + sum);
        return exponent * Ln2 + 2.0 * s * (1.0 + sum);
    }

    private static double ScaleByPowerOfTwo(double value, int power)
    {
        // Two steps keep every factor a normal double.
        while (power > 1000)
        {
            value *= 1.0715086071862673e301; // 2^1000
            power -= 1000;
        }

        while (power < -1000)
        {
            value *= 9.332636185032189e-302; // 2^-1000
            power += 1000;
        }

        return value * BitConverter.Int64BitsToDouble((long)(power + 1023) << 52);
    }

    private static double[] Terms(int first, int last, bool alternate)
    {
        var terms = new double[(last - first) / 2 + 1];
        for (var i = 0; i < terms.Length; i++)
        {
            var n = first + 2 * i;
            terms[i] = (alternate && i % 2 == 0 ? -1.0 : 1.0) / n;
        }

        return terms;
    }

    private static double[] Reciprocals(int last)
    {
        var terms = new double[last + 1];
        for (var n = 1; n <= last; n++) terms[n] = 1.0 / n;
        return terms;
    }
}
