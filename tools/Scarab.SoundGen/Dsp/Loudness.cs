namespace Scarab.SoundGen.Dsp;

/// <summary>
/// Loudness as a player hears it: the RMS of the sound's active part (10 ms blocks within 20 dB of the
/// loudest one), so neither a long quiet tail nor a single sharp peak decides how loud a sound is.
/// </summary>
static class Loudness
{
    const int BLOCK = Rate.Hz / 100;
    const double GATE = 0.01; // 20 dB below the loudest block, in power

    /// <summary>Active RMS in dBFS over all channels (a full-scale sine reads −3).</summary>
    public static double Db(params float[][] channels)
    {
        int length = channels[0].Length;
        var blocks = new List<double>();
        for (int start = 0; start < length; start += BLOCK)
        {
            int end = Math.Min(length, start + BLOCK);
            double energy = 0;
            foreach (var x in channels)
                for (int i = start; i < end; i++) energy += (double)x[i] * x[i];
            blocks.Add(energy / ((end - start) * channels.Length));
        }
        double loudest = blocks.Count == 0 ? 0 : blocks.Max();
        if (loudest == 0) return double.NegativeInfinity;
        var active = blocks.Where(b => b >= loudest * GATE).ToList();
        return 10 * Math.Log10(active.Average());
    }

    public static double Gain(double db) => Math.Pow(10, db / 20);

    /// <summary>
    /// Brings a sound to <paramref name="targetDb"/> of active loudness without letting any sample pass
    /// <paramref name="ceiling"/>: peaks that would are rounded off by a soft knee, and the level is
    /// measured again after each pass so the rounding does not leave it off target.
    /// </summary>
    public static float[] Set(float[] x, double targetDb, double ceiling) => Set(new[] { x }, targetDb, ceiling)[0];

    /// <summary>The same for several channels, all moved by one gain so their balance stays.</summary>
    public static float[][] Set(float[][] channels, double targetDb, double ceiling)
    {
        var y = channels;
        for (int pass = 0; pass < 4; pass++)
        {
            var gain = (float)Gain(targetDb - Db(y));
            y = Array.ConvertAll(y, x => Shape.Limit(Array.ConvertAll(x, s => s * gain), ceiling));
        }
        return y;
    }
}
