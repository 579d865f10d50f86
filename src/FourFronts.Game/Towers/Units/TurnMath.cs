using System.Numerics;
using FourFronts.Platform;

namespace FourFronts.Game.Towers.Units;

/// <summary>Angle rules shared by the turning tower bodies and the rockets.</summary>
public static class TurnMath
{
    /// <summary>Degrees per radian, as the game's aiming formulas write it.</summary>
    public const float RadToDeg = 57.29578f;

    /// <summary>The signed shortest turn from <paramref name="current"/> to <paramref name="target"/>, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = (target - current) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    /// <summary>Turns from <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxStep"/> degrees, the short way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxStep)
    {
        var delta = DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxStep) return current + delta;
        return current + MathF.Sign(delta) * maxStep;
    }

    /// <summary>
    /// Blends two orientations as a normalised blend of their rotations (half-angle
    /// vectors), the short way round: fast at first, then easing into the goal.
    /// </summary>
    public static float NlerpAngle(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var (sinA, cosA) = ManagedMath.SinCosDegrees(from * 0.5f);
        var (sinB, cosB) = ManagedMath.SinCosDegrees(to * 0.5f);
        if (sinA * sinB + cosA * cosB < 0f)
        {
            sinB = -sinB;
            cosB = -cosB;
        }

        var s = sinA + (sinB - sinA) * t;
        var c = cosA + (cosB - cosA) * t;
        if (s == 0f && c == 0f) return to;
        return 2f * ManagedMath.Atan2(s, c) * RadToDeg;
    }

    /// <summary>The unsigned angle between two directions in degrees; 0 when either is (nearly) zero.</summary>
    public static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / denominator, -1f, 1f);
        return ManagedMath.Acos(cos) * RadToDeg;
    }
}
