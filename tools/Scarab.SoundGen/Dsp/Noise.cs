namespace Scarab.SoundGen.Dsp;

/// <summary>Noise sources: plain white noise, stepped (retro "crunchy") noise and sparse crackle.</summary>
static class Noise
{
    public static float[] White(double seconds, int seed)
    {
        var rng = new Rng(seed);
        var output = new float[Rate.Samples(seconds)];
        for (int i = 0; i < output.Length; i++) output[i] = (float)rng.Signed();
        return output;
    }

    /// <summary>Noise that holds each random value for 1/<paramref name="hz"/> seconds: gritty and pitched.</summary>
    public static float[] Stepped(double seconds, Func<double, double> hz, int seed)
    {
        var rng = new Rng(seed);
        var output = new float[Rate.Samples(seconds)];
        double phase = 1, value = 0;
        for (int i = 0; i < output.Length; i++)
        {
            phase += hz(Rate.Seconds(i)) / Rate.Hz;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
                value = rng.Signed();
            }
            output[i] = (float)value;
        }
        return output;
    }

    /// <summary>Random pops, on average <paramref name="perSecond"/> of them each second, fading as <paramref name="density"/> says.</summary>
    public static float[] Crackle(double seconds, double perSecond, Func<double, double> density, int seed)
    {
        var rng = new Rng(seed);
        var output = new float[Rate.Samples(seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            if (rng.Next() >= perSecond * density(Rate.Seconds(i)) / Rate.Hz) continue;
            double height = rng.Signed();
            int length = 8 + (int)(rng.Next() * 40);
            for (int k = 0; k < length && i + k < output.Length; k++)
                output[i + k] += (float)(height * (1 - k / (double)length) * (k % 2 == 0 ? 1 : -0.6));
        }
        return output;
    }
}
