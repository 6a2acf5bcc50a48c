namespace Scarab.SoundGen.Dsp;

/// <summary>A small seeded generator (xorshift64*) so every run writes the very same files.</summary>
sealed class Rng
{
    ulong state;

    public Rng(int seed) => state = 0x9E3779B97F4A7C15UL * (ulong)(seed + 1) | 1;

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => 2 * Next() - 1;

    public double Range(double low, double high) => low + (high - low) * Next();
}
