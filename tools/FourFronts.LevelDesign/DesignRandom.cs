namespace FourFronts.LevelDesign;

/// <summary>
/// A small generator of our own (xorshift64*), so that a seed designs the same levels
/// on every machine and every runtime version.
/// </summary>
public sealed class DesignRandom
{
    private ulong _state;

    public DesignRandom(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed * 0x9E3779B97F4A7C15UL;

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float p) => NextFloat() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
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
