namespace Scarab.SoundGen.Dsp;

/// <summary>Plucked string (Karplus–Strong): a burst of noise circulating in a damped delay line.</summary>
static class Pluck
{
    /// <param name="brightness">0..1: how much of the attack's high end survives each pass.</param>
    /// <param name="decay">loss per pass (close to 1 rings longer).</param>
    public static float[] String(double hz, double seconds, double brightness, double decay, int seed)
    {
        var rng = new Rng(seed);
        double period = Rate.Hz / hz;
        // The averaging filter delays by half a sample; a first-order all-pass makes up the rest of the
        // fraction, which keeps high notes in tune.
        int length = Math.Max(2, (int)Math.Floor(period - 0.6));
        double frac = period - 0.5 - length;
        double allpass = (1 - frac) / (1 + frac);
        var line = new double[length];
        double mean = 0;
        for (int i = 0; i < length; i++) mean += line[i] = rng.Signed();
        mean /= length;
        double smoothed = 0;
        for (int i = 0; i < length; i++)
        {
            smoothed += (1 - brightness) * (line[i] - mean - smoothed);
            line[i] = brightness * (line[i] - mean) + smoothed;
        }

        var output = new float[Rate.Samples(seconds)];
        double previous = 0, apIn = 0, apOut = 0;
        for (int i = 0; i < output.Length; i++)
        {
            int k = i % length;
            double current = line[k];
            double averaged = decay * 0.5 * (current + previous);
            previous = current;
            double tuned = allpass * averaged + apIn - allpass * apOut;
            apIn = averaged;
            apOut = tuned;
            line[k] = tuned;
            output[i] = (float)current;
        }
        // The string may still ring when the note is cut: fade its last 40 ms so the cut is not heard.
        int fade = Math.Min(output.Length, Rate.Samples(0.04));
        for (int i = 0; i < fade; i++) output[output.Length - 1 - i] *= i / (float)fade;
        return output;
    }
}
