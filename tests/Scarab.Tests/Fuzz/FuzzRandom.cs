/// <summary>
/// The fuzz tests' own generator (SplitMix64): the same seed gives the same cases on every machine
/// and every run time, which a shared or clock-seeded generator would not.
/// </summary>
sealed class FuzzRandom(ulong seed)
{
    ulong state = seed;

    public ulong next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="maxExcluded"/>).</summary>
    public int range(int min, int maxExcluded) => min + (int)(next() % (ulong)(maxExcluded - min));

    public bool chance(int percent) => range(0, 100) < percent;

    public T pick<T>(IReadOnlyList<T> items) => items[range(0, items.Count)];
}
