namespace FourFronts.Support;

// The seeded generators of the content tool (pictures, sounds, music) and the level tool
// (level layouts). Each is our own algorithm rather than the runtime's, so a seed gives the
// same sequence on every machine and every runtime version; the committed art and levels
// depend on these exact sequences, so none of them may change.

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
