using System.Numerics;

namespace FourFronts.Platform;

/// <summary>
/// The current engine's seeded generator. Game code that also imports <c>System</c>
/// names it through an alias (<c>global using Random = FourFronts.Platform.Random;</c>).
/// </summary>
public static class Random
{
    private static SeededRandom Generator => Engine.Current.Random;

    /// <summary>Whole number in [min, max): 0 to 100 gives 0..99.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>Real number in [min, max], both bounds included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>Uniform in 0..1, both included.</summary>
    public static float Value => Generator.Value;

    public static Vector2 InsideUnitCircle => Generator.InsideUnitCircle;

    public static Vector3 InsideUnitSphere => Generator.InsideUnitSphere;

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void InitState(int seed) => Generator.Reseed(seed);
}
