namespace Scarab.SoundGen.Dsp;

/// <summary>One sound placed in a mix: its samples, gain and start time in seconds.</summary>
readonly record struct Layer(float[] Samples, double Gain = 1, double At = 0);

/// <summary>Summing, echo and the final clean-up every effect goes through.</summary>
static class Mix
{
    public static float[] Sum(params Layer[] layers)
    {
        int length = 0;
        foreach (var l in layers) length = Math.Max(length, Rate.Samples(l.At) + l.Samples.Length);
        var output = new float[length];
        foreach (var l in layers)
        {
            int start = Rate.Samples(l.At);
            for (int i = 0; i < l.Samples.Length; i++) output[start + i] += (float)(l.Samples[i] * l.Gain);
        }
        return output;
    }

    /// <summary>Feedback echo; the sound is lengthened by <paramref name="tail"/> seconds to let it ring out.</summary>
    public static float[] Echo(float[] x, double delay, double feedback, double wet, double tail)
    {
        int d = Rate.Samples(delay);
        var output = new float[x.Length + Rate.Samples(tail)];
        var line = new float[output.Length];
        for (int i = 0; i < output.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0;
            float echoed = i >= d ? line[i - d] : 0;
            line[i] = (float)(dry + feedback * echoed);
            output[i] = (float)(dry + wet * echoed);
        }
        return output;
    }

    /// <summary>
    /// Makes a finished effect: removes any DC offset, scales the loudest sample to <paramref name="peak"/>,
    /// cuts the tail once it has fallen 60 dB below the peak, and fades the last milliseconds so the end
    /// never clicks.
    /// </summary>
    public static float[] Finish(float[] x, double peak)
    {
        var y = Normalize(Filter.OnePole(x, Pass.High, 20), peak);
        int end = y.Length;
        while (end > 1 && Math.Abs(y[end - 1]) < peak * 0.001) end--;
        y = y[..end];
        int fade = Math.Min(y.Length, Rate.Samples(0.004));
        for (int i = 0; i < fade; i++) y[y.Length - 1 - i] *= i / (float)fade;
        return y;
    }

    public static float[] Normalize(float[] x, double peak)
    {
        float max = 0;
        foreach (var s in x) max = Math.Max(max, Math.Abs(s));
        if (max == 0) return x;
        var scale = (float)(peak / max);
        for (int i = 0; i < x.Length; i++) x[i] *= scale;
        return x;
    }
}
