using Host;

/// <summary>
/// Chooses values in 0 to n − 1 without repeating one until every value has come once in the
/// current cycle. The mummies pick their start points with it, seeded from the game's course.
/// </summary>
public sealed class NoRepeatRandom
{
    readonly List<int> list = new();
    int values;
    SubtractiveRandom random;

    public NoRepeatRandom(int numValues, int seed)
    {
        values = numValues;
        random = new SubtractiveRandom(seed != 0 ? seed : timeDependentSeed());
    }

    // Only seeds draws that are replaced by seeded ones before they matter; the host's frame clock keeps it reproducible headless.
    static int timeDependentSeed() => HostContext.HasCurrent ? (int)HostContext.Current.Time.unscaledTimeMs + HostContext.Current.Time.frameCount : 1;

    public void restart() => list.Clear();

    public NoRepeatRandom restart(int numValues)
    {
        values = numValues;
        list.Clear();
        return this;
    }

    /// <summary>
    /// A value not returned since the cycle began; -1 when the range is empty.
    /// A non-zero <paramref name="randomize"/> reseeds the generator first.
    /// </summary>
    public int next(int randomize)
    {
        int n = values;
        if (randomize != 0) random = new SubtractiveRandom(randomize);
        if (n <= 0) return -1;
        int candidate = 0;
        for (int k = 0; k <= 2 * n + 1; k++)
        {
            // The draw's upper bound is exclusive, so n − 1 only comes from the stepping fallback.
            candidate = k <= n ? random.Next(0, n - 1) : (candidate + 1) % n;
            if (!list.Contains(candidate)) break;
        }
        list.Add(candidate);
        if (list.Count >= n) list.Clear();
        return candidate;
    }
}
