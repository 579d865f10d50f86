using System.Numerics;

namespace FourFronts.Platform;

/// <summary>
/// The random numbers of what only shows or sounds: the camera's shake, which hit or
/// explosion sound plays, the music track. They come from a stream of their own so that a
/// switch that turns an effect off, a missing sound device or a headless run never moves
/// the game's own sequence (<see cref="Random"/>): the same seed and the same commands play
/// the same battle whatever the player's comfort settings.
/// </summary>
public static class CosmeticRandom
{
    /// <summary>Mixed into the engine's seed so the two streams never run in step.</summary>
    internal const int StreamSalt = 0x2C05_3F1D;

    private static SeededRandom Generator => Engine.Current.CosmeticRandom;

    /// <summary>Whole number in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);

    /// <summary>Real number in [min, max], both bounds included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    public static Vector3 InsideUnitSphere => Generator.InsideUnitSphere;

    /// <summary>Restarts the stream for a run seeded with <paramref name="seed"/> (a level with a seed of its own).</summary>
    public static void InitState(int seed) => Generator.Reseed(seed ^ StreamSalt);
}
