namespace Splashdown.Engine.Timing;

/// <summary>
/// One seedable random source (xoshiro128**), so a race can be replayed from its seed. Integer ranges exclude
/// the upper bound; real ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => Seed(seed);

    /// <summary>The seed it was last seeded with: the same seed replays the same draws.</summary>
    public int SeedValue { get; private set; }

    public void Seed(int seed)
    {
        SeedValue = seed;
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref z); _s1 = (uint)SplitMix(ref z); _s2 = (uint)SplitMix(ref z); _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitRotate(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3; _s2 ^= t;
        _s3 = BitRotate(_s3, 11);
        return result;
    }

    private static uint BitRotate(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>[0, 1] inclusive.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>Integer in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)(NextUInt() % (uint)(maxExclusive - min));
    }

    /// <summary>Real in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
