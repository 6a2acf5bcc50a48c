namespace Scarab.SoundGen.Dsp;

/// <summary>Gain curves over time (seconds → 0..1) and their application to a sound.</summary>
static class Env
{
    /// <summary>
    /// Attack to full, decay to <paramref name="sustain"/> while the key is held for <paramref name="hold"/>
    /// seconds, then release to silence.
    /// </summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double hold, double release)
    {
        double Held(double t)
        {
            if (t < attack) return t / attack;
            if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
            return sustain;
        }
        double atRelease = Held(hold);
        return t => t < hold ? Held(t) : Math.Max(0, atRelease * (1 - (t - hold) / release));
    }

    /// <summary>A struck sound: a short linear attack, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static Func<double, double> Perc(double attack, double tau) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Swells smoothly from silence to full at <paramref name="peakAt"/> and back to silence at <paramref name="seconds"/>.</summary>
    public static Func<double, double> Swell(double seconds, double peakAt) => t =>
        t <= 0 || t >= seconds ? 0
        : t < peakAt ? Math.Sin(Math.PI / 2 * t / peakAt)
        : Math.Cos(Math.PI / 2 * (t - peakAt) / (seconds - peakAt));

    public static float[] Apply(float[] sound, Func<double, double> gain)
    {
        for (int i = 0; i < sound.Length; i++) sound[i] *= (float)gain(Rate.Seconds(i));
        return sound;
    }

    /// <summary>Amplitude modulation between 1 − depth and 1 at <paramref name="rate"/> Hz.</summary>
    public static Func<double, double> Tremolo(double depth, double rate) =>
        t => 1 - depth * 0.5 * (1 - Math.Cos(2 * Math.PI * rate * t));
}
