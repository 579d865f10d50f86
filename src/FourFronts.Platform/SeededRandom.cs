using System.Numerics;

namespace FourFronts.Platform;

// The seeded generators of the repository, all in this one file: the engine's (a run of the
// game), the content tool's (pictures, sounds, music) and the level tool's (level layouts).
// Each is our own algorithm rather than the runtime's, so a seed gives the same sequence on
// every machine and every runtime version; the committed art, levels and balance sweep
// depend on these exact sequences, so none of them may change.

/// <summary>
/// The engine's one random generator (xoshiro128**, seeded through SplitMix64): the game's
/// <see cref="Random"/> façade reads it, so a seed replays the same run.
/// </summary>
public sealed class SeededRandom
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>A summary of where the sequence stands, for a state hash: two generators with the same one draw the same numbers.</summary>
    public uint Fingerprint => _s0 ^ BitOperations.RotateLeft(_s1, 8) ^ BitOperations.RotateLeft(_s2, 16) ^ BitOperations.RotateLeft(_s3, 24);

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)((long)maxExclusive - minInclusive);
        // Multiply-shift maps 32 random bits onto the span without a modulo's bias toward small values.
        var pick = (NextUInt() * span) >> 32;
        return (int)(minInclusive + (long)pick);
    }

    /// <summary>A real number between the bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in 0..1, both included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>A uniform point in the disc of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point in the ball of radius 1.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>The xorshift64* step shared by the two tools' generators.</summary>
public struct XorShift64Star
{
    private ulong _state;

    public XorShift64Star(ulong state) => _state = state;

    public ulong Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }
}

/// <summary>
/// The content tool's generator (xorshift64*, 53-bit doubles), so that every rerun of the
/// tool draws the same pebbles, cracks and melodies and writes byte-identical files.
/// </summary>
public sealed class ArtRandom
{
    private XorShift64Star _core;

    public ArtRandom(ulong seed) => _core = new XorShift64Star(seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);

    public ulong NextULong() => _core.Next();

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / 9007199254740992.0);

    public float Range(float min, float max) => min + (float)NextDouble() * (max - min);

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(NextDouble() * (max - min));

    public bool Chance(double p) => NextDouble() < p;

    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return items[Range(0, items.Count)];
    }
}

/// <summary>
/// The level tool's generator (xorshift64*, 24-bit floats, whole numbers by remainder), so
/// that a seed designs the same levels on every machine.
/// </summary>
public sealed class DesignRandom
{
    private XorShift64Star _core;

    public DesignRandom(ulong seed) => _core = new XorShift64Star(seed == 0 ? 0x9E3779B97F4A7C15UL : seed * 0x9E3779B97F4A7C15UL);

    public ulong NextULong() => _core.Next();

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => NextFloat() < p;

    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return items[Range(0, items.Count)];
    }

    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A generator for one level, independent of the order levels are designed in.</summary>
    public static DesignRandom ForLevel(int seed, int world, int level, int attempt) =>
        new((uint)seed * 1_000_003UL + (ulong)(world * 1000 + level) * 7919UL + (ulong)attempt * 104_729UL + 1UL);
}
