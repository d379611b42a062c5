/*
 * Checks the random source in two ways: exact outputs for fixed seeds, and statistics over many
 * draws for ranges, balls, spheres and circles. Every source is built with a fixed seed, so the
 * statistical tests draw the same numbers on each run and cannot fail by chance. A change to the
 * generator or to how a draw is mapped gives a new sample, which the tolerances are wide enough to
 * accept if it is still uniform.
 */
using System.Numerics;

namespace Platform.Tests.Services;

public class RandomSourceTests
{
    // First outputs of SplitMix64-seeded xoshiro128**, computed by an independent implementation of the
    // published algorithm: the sequence must not depend on platform or framework.
    [Theory]
    [InlineData(42, new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })]
    [InlineData(-7, new uint[] { 1690931590, 1517505129, 510260159 })]
    public void Sequence_is_the_published_generator(int seed, uint[] expected)
    {
        var r = new RandomSource(seed);
        foreach (var e in expected) Assert.Equal(e, r.NextUInt());
    }

    [Fact]
    public void Same_seed_gives_same_sequence_and_reseeding_restarts_it()
    {
        var a = new RandomSource(123);
        var b = new RandomSource(123);
        // ToArray makes the draws at once and in tuple order, so Value is the first draw after
        // seeding and can be compared again after the reseed.
        var first = Enumerable.Range(0, 64).Select(_ => (a.Value, a.Range(0, 1000), a.InsideUnitSphere)).ToArray();
        var second = Enumerable.Range(0, 64).Select(_ => (b.Value, b.Range(0, 1000), b.InsideUnitSphere)).ToArray();
        Assert.Equal(first, second);
        a.Seed(123);
        Assert.Equal(first[0].Value, a.Value);
        Assert.NotEqual(new RandomSource(124).NextUInt(), new RandomSource(123).NextUInt());
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 3)]
    [InlineData(1, 100000)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_range_stays_in_bounds_and_covers_small_ranges(int min, int maxExclusive)
    {
        var r = new RandomSource(9);
        var seen = new HashSet<int>();
        for (int i = 0; i < 50_000; i++)
        {
            int v = r.Range(min, maxExclusive);
            Assert.InRange(v, min, maxExclusive - 1);
            seen.Add(v);
        }
        // Computed as long because the full int range spans 4294967295, which does not fit in an
        // int.
        long span = (long)maxExclusive - min;
        // Only the spans of 10 and 8 are checked for coverage; with 50,000 draws, missing one of
        // so few values is practically impossible.
        if (span <= 10) Assert.Equal(span, seen.Count);
    }

    [Fact]
    public void Integer_range_is_uniform_and_empty_range_gives_min()
    {
        var r = new RandomSource(5);
        var counts = new int[10];
        for (int i = 0; i < 100_000; i++) counts[r.Range(0, 10)]++;
        // Binomial standard deviation is about 95 for 10,000 expected; 5 % is over five of them.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
        Assert.Equal(4, r.Range(4, 4));
        // A reversed range counts as empty and gives min as well, instead of throwing.
        Assert.Equal(4, r.Range(4, 2));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7.5f)]
    [InlineData(5f, -5f)]
    [InlineData(2f, 2f)]
    public void Float_range_stays_within_its_limits(float a, float b)
    {
        var r = new RandomSource(77);
        // The limits may come in either order, as in the row 5 to -5, so they are sorted before
        // checking.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        double sum = 0;
        for (int i = 0; i < 50_000; i++)
        {
            float v = r.Range(a, b);
            Assert.InRange(v, lo, hi);
            sum += v;
        }
        // The mean may be off by 1 % of the width. The small constant keeps the tolerance above
        // zero for the row 2 to 2.
        Assert.Equal((lo + hi) / 2, sum / 50_000, (hi - lo) * 0.01 + 1e-9);
        Assert.InRange(r.Value, 0f, 1f);
    }

    [Fact]
    public void Sphere_and_circle_points_are_uniform()
    {
        var r = new RandomSource(3);
        const int n = 40_000;
        int innerHalf = 0;
        Vector3 meanOn = default;
        for (int i = 0; i < n; i++)
        {
            var inside = r.InsideUnitSphere;
            Assert.True(inside.Length() <= 1f);
            // Picking the radius evenly would put half the points in here instead of one in eight,
            // crowding them at the centre.
            if (inside.Length() < 0.5f) innerHalf++;
            var on = r.OnUnitSphere;
            Assert.Equal(1f, on.Length(), 1e-5f);
            meanOn += on / n;
            Assert.True(r.InsideUnitCircle.Length() <= 1f);
        }
        // A uniform ball holds 1/8 of its points within half the radius.
        Assert.InRange(innerHalf / (double)n, 0.115, 0.135);
        // Evenly spread directions nearly cancel out: for 40,000 unit vectors the mean has a
        // length of about 0.005, so 0.02 leaves room and still shows a bias.
        Assert.True(meanOn.Length() < 0.02f, $"mean direction {meanOn}");
    }
}
