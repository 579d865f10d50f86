/*
 * Checks the random sources: values stay in their ranges, and a seed replays its sequence. Random
 * is seeded through TestEngine.Create, so the tests that draw from it keep an engine open
 * meanwhile, whereas SeededRandom and the tools' generators take their seed directly. The last
 * test shows that cosmetic draws leave the game's sequence alone.
 */
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests;

public sealed class RandomTests
{
    [Fact]
    public void Whole_numbers_cover_the_range_and_never_reach_the_upper_bound()
    {
        using var engine = TestEngine.Create(seed: 7);
        var seen = new int[4];
        for (var i = 0; i < 4000; i++) seen[Random.Range(0, 4)]++; // 4 would throw here

        // Each of the four numbers is expected 1000 times; the margin of 150 is more than five
        // standard deviations (about 27).
        Assert.All(seen, count => Assert.InRange(count, 850, 1150));
        Assert.Equal(-1, Random.Range(-1, 0));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Fact]
    public void Real_numbers_stay_within_both_bounds_and_a_seed_replays_the_sequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 10000; i++)
        {
            var v = a.Range(-0.5f, 0.5f);
            // Both generators draw once per pass, which keeps them at the same place in the
            // sequence.
            Assert.Equal(v, b.Range(-0.5f, 0.5f));
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }

        // Of 10,000 draws about ten should fall in the outermost thousandth at either end, so the
        // extremes must come this close to the bounds.
        Assert.InRange(min, -0.5f, -0.499f);
        Assert.InRange(max, 0.499f, 0.5f);
        Assert.NotEqual(new SeededRandom(43).NextUInt(), new SeededRandom(42).NextUInt());
    }

    [Fact]
    public void Points_inside_the_unit_circle_and_sphere_stay_inside()
    {
        using var engine = TestEngine.Create(seed: 3);
        for (var i = 0; i < 1000; i++)
        {
            Assert.True(Random.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.True(Random.InsideUnitSphere.LengthSquared() <= 1f);
        }
    }

    /// <summary>The committed art and levels were drawn from these sequences: they must never change.</summary>
    [Fact]
    public void The_tools_generators_keep_the_sequences_the_committed_content_was_made_with()
    {
        var art = new ArtRandom(7);
        // The elements are evaluated from left to right, so their order is the order of the draws.
        Assert.Equal([0xd36d85fe7bf38ff7UL, 0x01db509d3c53f472UL, 0xdc1e1e88840cc929UL], [art.NextULong(), art.NextULong(), art.NextULong()]);
        var design = new DesignRandom(2024);
        Assert.Equal([0x262946eba1f3df0bUL, 0xe6d6a5e348be7cf6UL, 0x89790848a26fd75cUL], [design.NextULong(), design.NextULong(), design.NextULong()]);
    }

    [Fact]
    public void Cosmetic_draws_never_move_the_games_own_sequence()
    {
        static int[] Game(bool withEffects)
        {
            using var engine = TestEngine.Create(seed: 11);
            var drawn = new int[50];
            for (var i = 0; i < drawn.Length; i++)
            {
                // Draws cosmetic numbers before every third game number, 17 times in all. The sum
                // is thrown away because only the drawing matters.
                if (withEffects && i % 3 == 0) _ = CosmeticRandom.InsideUnitSphere + new System.Numerics.Vector3(CosmeticRandom.Range(0, 4));
                drawn[i] = Random.Range(0, 1000);
            }

            return drawn;
        }

        Assert.Equal(Game(withEffects: false), Game(withEffects: true));
        // Under the same seed the two sources must still differ; over a range of 2^30 an
        // accidental match is about one in a billion.
        using (TestEngine.Create(seed: 11))
            Assert.NotEqual(Random.Range(0, 1 << 30), CosmeticRandom.Range(0, 1 << 30));
    }
}
