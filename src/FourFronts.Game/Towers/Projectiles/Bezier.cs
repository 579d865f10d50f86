using System.Numerics;

namespace FourFronts.Game.Towers.Projectiles;

/// <summary>
/// The rocket's curve: a quadratic curve from where the rocket stands, bent by the
/// launcher's control point, toward the end point. Each rocket owns one.
/// </summary>
public sealed class Bezier
{
    /// <summary>The last point computed.</summary>
    public Vector2 vBezier;

    /// <summary>
    /// The point of the curve at <paramref name="_time"/>; the parameter is not clamped, so a
    /// late frame overshoots a little past the end point rather than stopping short.
    /// </summary>
    public Vector2 GetBezier(Vector2 _from, Vector2 _temp, Vector2 _to, float _time)
    {
        var u = 1f - _time;
        vBezier = u * u * _from + 2f * u * _time * _temp + _time * _time * _to;
        return vBezier;
    }
}
