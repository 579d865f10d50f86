using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;

namespace FourFronts.Desktop.Rendering;

internal static class Premultiplied
{
    /// <summary>The game's straight-alpha colour as the premultiplied colour the batch blends with.</summary>
    public static Color From(Colour c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
