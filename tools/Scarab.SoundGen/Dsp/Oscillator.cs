namespace Scarab.SoundGen.Dsp;

enum Wave { Sine, Square, Saw, Triangle }

/// <summary>Band-limited oscillators whose pitch may follow any curve over time.</summary>
static class Osc
{
    public static float[] Tone(Wave wave, double seconds, double hz, double duty = 0.5) =>
        Tone(wave, seconds, _ => hz, duty);

    /// <summary>
    /// A tone whose frequency follows <paramref name="hz"/> (seconds → Hz). The phase is integrated
    /// sample by sample, so slides and vibrato stay free of clicks.
    /// </summary>
    public static float[] Tone(Wave wave, double seconds, Func<double, double> hz, double duty = 0.5)
    {
        var output = new float[Rate.Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double step = Math.Clamp(hz(Rate.Seconds(i)) / Rate.Hz, 0, 0.49);
            output[i] = (float)Sample(wave, phase, step, duty);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return output;
    }

    static double Sample(Wave wave, double p, double step, double duty) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * p),
        Wave.Saw => 2 * p - 1 - Blep(p, step),
        Wave.Square => (p < duty ? 1 : -1) + Blep(p, step) - Blep(Frac(p - duty), step),
        Wave.Triangle => 4 * Math.Abs(p - 0.5) - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    static double Frac(double x) => x - Math.Floor(x);

    // Polynomial band-limited step: smooths each jump over one sample either side to keep aliasing down.
    static double Blep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>Pitch curves for <see cref="Osc.Tone(Wave, double, Func{double, double}, double)"/>.</summary>
static class Slide
{
    /// <summary>Glides exponentially (evenly in musical pitch) from one frequency to another, then holds.</summary>
    public static Func<double, double> Exp(double from, double to, double seconds) =>
        t => t >= seconds ? to : from * Math.Pow(to / from, t / seconds);

    /// <summary>Adds a vibrato of <paramref name="semitones"/> depth at <paramref name="rate"/> Hz to a curve.</summary>
    public static Func<double, double> Vibrato(Func<double, double> pitch, double semitones, double rate) =>
        t => pitch(t) * Math.Pow(2, semitones / 12 * Math.Sin(2 * Math.PI * rate * t));
}
