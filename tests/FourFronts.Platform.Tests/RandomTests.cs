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

        Assert.All(seen, count => Assert.InRange(count, 850, 1150));
        Assert.Equal(-1, Random.Range(-1, 0));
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
            Assert.Equal(v, b.Range(-0.5f, 0.5f));
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }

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
}
