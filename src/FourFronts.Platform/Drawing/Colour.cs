/*
 * Holds an immutable colour and derives new ones by tinting, blending, byte conversion or a change
 * of alpha. Nothing here clamps, so channels outside 0..1 pass through as they are.
 */
namespace FourFronts.Platform.Drawing;

/// <summary>A straight (not premultiplied) RGBA colour, each channel 0..1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);
    public static readonly Colour Red = new(1f, 0f, 0f);
    public static readonly Colour Green = new(0f, 1f, 0f);
    public static readonly Colour Blue = new(0f, 0f, 1f);
    public static readonly Colour Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Replaces the alpha instead of scaling it: 0.5 on a colour already at 0.5 stays 0.5.
    /// </summary>
    public Colour WithOpacity(float a) => this with { A = a };

    /// <summary>Channel-wise product, as a tint multiplies a sprite.</summary>
    public static Colour operator *(Colour x, Colour y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// <summary>From 8-bit channels, e.g. <c>Colour.FromBytes(255, 200, 0)</c>.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0.2 to 0.6, t = 1.5 gives 0.8.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
