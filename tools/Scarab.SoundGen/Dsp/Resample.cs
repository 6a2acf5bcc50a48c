namespace Scarab.SoundGen.Dsp;

/// <summary>Halving the sample rate of a loop, for music that ships at 22.05 kHz to keep the download small.</summary>
static class Resample
{
    const int HALF_TAPS = 24;

    /// <summary>
    /// Low-passes below the new Nyquist frequency with a windowed sinc and keeps every other sample. The
    /// filter reads round the loop's seam, so the halved loop joins as cleanly as the original did.
    /// </summary>
    public static float[] HalveLoop(float[] loop)
    {
        if (loop.Length % 2 != 0) throw new ArgumentException("a loop to halve needs an even length", nameof(loop));
        const double cutoff = 0.45 * 0.5; // of the original rate: 9.9 kHz out of 44.1
        var taps = new double[2 * HALF_TAPS + 1];
        double sum = 0;
        for (int k = -HALF_TAPS; k <= HALF_TAPS; k++)
        {
            double sinc = k == 0 ? 2 * cutoff : Math.Sin(2 * Math.PI * cutoff * k) / (Math.PI * k);
            double window = 0.42 + 0.5 * Math.Cos(Math.PI * k / HALF_TAPS) + 0.08 * Math.Cos(2 * Math.PI * k / HALF_TAPS);
            sum += taps[k + HALF_TAPS] = sinc * window;
        }
        var output = new float[loop.Length / 2];
        for (int i = 0; i < output.Length; i++)
        {
            double y = 0;
            for (int k = -HALF_TAPS; k <= HALF_TAPS; k++)
                y += taps[k + HALF_TAPS] * loop[((2 * i + k) % loop.Length + loop.Length) % loop.Length];
            output[i] = (float)(y / sum);
        }
        return output;
    }
}
