/// <summary>
/// Knuth's subtractive generator (Seminumerical Algorithms, 3.2.2), written out so that every
/// machine draws the same numbers from the same seed: recorded games depend on it.
/// </summary>
public sealed class SubtractiveRandom
{
    const int MBIG = int.MaxValue;
    const int MSEED = 161803398;

    readonly int[] seedArray = new int[56];
    int inext;
    int inextp;

    public SubtractiveRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = MSEED - subtraction;
        seedArray[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += MBIG;
            mj = seedArray[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                seedArray[i] -= seedArray[1 + (i + 30) % 55];
                if (seedArray[i] < 0) seedArray[i] += MBIG;
            }
        }
        inext = 0;
        inextp = 21;
    }

    /// <summary>One raw draw in 0 to MBIG − 1.</summary>
    public int NextRaw()
    {
        if (++inext >= 56) inext = 1;
        if (++inextp >= 56) inextp = 1;
        int r = seedArray[inext] - seedArray[inextp];
        if (r == MBIG) r--;
        if (r < 0) r += MBIG;
        seedArray[inext] = r;
        return r;
    }

    public double Sample() => NextRaw() * (1.0 / MBIG);

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="max"/> (min itself when they are equal).</summary>
    public int Next(int min, int max) => min + (int)(Sample() * ((long)max - min));
}
