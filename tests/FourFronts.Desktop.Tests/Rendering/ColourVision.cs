/*
 * Turns sRGB colours into numbers a test can compare, for normal sight and for three colour-vision
 * deficiencies. LeastDifference passes both colours through Simulate for each deficiency, measures
 * each pair with Difference and keeps the smallest result. Difference converts to Lab and hands
 * over to Ciede2000. There is no changing state, so calls may come in any order.
 */
namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>
/// How a colour looks to a player with one of the three full colour-vision deficiencies
/// (the usual linear-light simulation matrices, at full severity), and the CIEDE2000 colour
/// difference between two colours. Colours are sRGB, 0 to 1 a channel.
/// </summary>
internal static class ColourVision
{
    public enum Deficiency
    {
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    /// <summary>
    /// In these matrices a row makes one output channel from linear red, green and blue. Each row
    /// sums to 1 within rounding, so greys stay grey.
    /// </summary>
    private static readonly double[][] Protanopia = [[0.152286, 1.052583, -0.204868], [0.114503, 0.786281, 0.099216], [-0.003882, -0.048116, 1.051998]];
    private static readonly double[][] Deuteranopia = [[0.367322, 0.860646, -0.227968], [0.280085, 0.672501, 0.047413], [-0.011820, 0.042940, 0.968881]];
    private static readonly double[][] Tritanopia = [[1.255528, -0.076749, -0.178779], [-0.078411, 0.930809, 0.147602], [0.004733, 0.691367, 0.303900]];

    public static (double R, double G, double B) Simulate((double R, double G, double B) srgb, Deficiency deficiency)
    {
        var m = deficiency switch
        {
            Deficiency.Protanopia => Protanopia,
            Deficiency.Deuteranopia => Deuteranopia,
            _ => Tritanopia,
        };
        double r = ToLinear(srgb.R), g = ToLinear(srgb.G), b = ToLinear(srgb.B);
        // Clamping is needed because the rows reach outside the range: under protanopia pure green
        // gives red 1.052583, and pure blue gives -0.204868.
        double Row(int i) => Math.Clamp(m[i][0] * r + m[i][1] * g + m[i][2] * b, 0.0, 1.0);
        return (ToSrgb(Row(0)), ToSrgb(Row(1)), ToSrgb(Row(2)));
    }

    /// <summary>The smallest CIEDE2000 difference between the two colours as any of the three deficiencies sees them.</summary>
    public static (double Difference, Deficiency Worst) LeastDifference((double R, double G, double B) a, (double R, double G, double B) b)
    {
        // The comparison is strict, so a tie keeps the earlier deficiency; two identical colours
        // return 0 with Protanopia.
        var least = (double.MaxValue, Deficiency.Protanopia);
        foreach (var d in Enum.GetValues<Deficiency>())
        {
            var e = Difference(Simulate(a, d), Simulate(b, d));
            if (e < least.Item1) least = (e, d);
        }

        return least;
    }

    public static double ToLinear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    public static double ToSrgb(double c) => c <= 0.0031308 ? 12.92 * c : 1.055 * Math.Pow(c, 1 / 2.4) - 0.055;

    public static (double L, double A, double B) Lab((double R, double G, double B) srgb)
    {
        double r = ToLinear(srgb.R), g = ToLinear(srgb.G), b = ToLinear(srgb.B);
        // Dividing by the white point brings white to about 1 on each axis, which gives L near 100
        // and A and B near 0.
        var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        // The straight piece avoids the cube root's steepness near zero and meets it at about
        // 0.2069; black gives 16/116, hence L of 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    public static double Difference((double R, double G, double B) a, (double R, double G, double B) b) => Ciede2000(Lab(a), Lab(b));

    public static double Ciede2000((double L, double A, double B) one, (double L, double A, double B) two)
    {
        static double Rad(double d) => d * Math.PI / 180;
        // Degrees from 0 up to 360: a of 0 with b of -1 gives -90, which becomes 270. A grey has
        // no hue and gets 0.
        static double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
        var cBar = (Math.Sqrt(one.A * one.A + one.B * one.B) + Math.Sqrt(two.A * two.A + two.B * two.B)) / 2;
        // Stretches the A axis for dull colours: g nears 0.5 close to grey and fades towards 0 as
        // chroma grows.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        double a1 = (1 + g) * one.A, a2 = (1 + g) * two.A;
        double c1 = Math.Sqrt(a1 * a1 + one.B * one.B), c2 = Math.Sqrt(a2 * a2 + two.B * two.B);
        double h1 = Hue(one.B, a1), h2 = Hue(two.B, a2);
        var dL = two.L - one.L;
        var dC = c2 - c1;
        // Takes the short way round the hue circle: from 350 to 10 is -340, which becomes 20.
        var dh = c1 * c2 == 0 ? 0 : Math.Abs(h2 - h1) <= 180 ? h2 - h1 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 + 360;
        var dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Rad(dh / 2));
        var lBar = (one.L + two.L) / 2;
        var cBarP = (c1 + c2) / 2;
        // The mean hue must also lie on the short arc: 350 and 10 give 0, not 180. If either
        // colour is grey its hue is 0, so the sum is simply the other's hue.
        var hBar = c1 * c2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar)) + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        // Peaks at 30 for a mean hue of 275 and drops to about 11 at 250 or 300, so the rt cross
        // term matters mainly among blues.
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2));
        var sc = 1 + 0.045 * cBarP;
        var sh = 1 + 0.015 * cBarP * t;
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }
}
