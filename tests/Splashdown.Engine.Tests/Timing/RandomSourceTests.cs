/*
 * Checks a seeded random number source over many draws: the bounds of its integer and real ranges,
 * and that a seed fixes the sequence. The seeds are constants, so repeated test runs see the same
 * draws and the outcome does not vary by chance.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Timing;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_range_excludes_its_upper_bound(int min, int max)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Subtracting as long keeps the widest case, a span of 4294967295, from overflowing int.
        // Narrow ranges must also yield each of their values: -5 to 5 has ten, from -5 to 4.
        if ((long)max - min <= 10) Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 2)]
    public void Empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(1).Range(min, max));

    [Fact]
    public void Real_range_stays_within_both_ends()
    {
        var random = new RandomSource(3);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = random.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
        }
        // The range check above would also pass for a source stuck near 0, so the draws must come
        // close to both ends.
        Assert.True(lowest < -0.99f && highest > 0.99f);
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_reseeding_restarts_it()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var other = new RandomSource(43);
        var first = new int[50];
        bool differs = false;
        for (int i = 0; i < first.Length; i++)
        {
            first[i] = a.Range(0, 1000);
            Assert.Equal(first[i], b.Range(0, 1000));
            differs |= other.Range(0, 1000) != first[i];
        }
        Assert.True(differs);

        // The source has already made 50 draws, so matching them again shows that Seed discards
        // that progress.
        a.Seed(42);
        for (int i = 0; i < first.Length; i++) Assert.Equal(first[i], a.Range(0, 1000));
    }
}
