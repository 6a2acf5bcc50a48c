namespace Host;

/// <summary>
/// The host's shared pseudo-random source: a PCG-XSH-RR 32-bit generator, so that a seed gives the
/// same numbers on every machine and runtime (System.Random promises no such thing).
/// </summary>
public sealed class HostRandom
{
    const ulong Multiplier = 6364136223846793005UL;
    const ulong Increment = 1442695040888963407UL;
    ulong state;

    public HostRandom(int seed = 0) => InitState(seed);

    public void InitState(int seed)
    {
        state = 0;
        NextUInt();
        state += (ulong)(uint)seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = state;
        state = old * Multiplier + Increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        uint span = (uint)((long)max - min);
        // Lemire's bounded draw with rejection: no bias towards small values.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A float in [0, 1).</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * value;
}

/// <summary>The current host's random source.</summary>
public static class Random
{
    static HostRandom Source => HostContext.Current.Random;

    public static void InitState(int seed) => Source.InitState(seed);
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float value => Source.value;
}
