/*
 * Filters a sample array into a new array of the same length, leaving the input unchanged. The
 * fixed-cutoff overloads wrap the number in a constant function and call the time-varying
 * versions, which ask for the cutoff by time in seconds. Filter state starts at zero on each call,
 * so a sound filtered in pieces would restart at every cut.
 */
namespace Scarab.SoundGen.Dsp;

enum Pass { Low, High, Band }

/// <summary>One-pole and biquad filters; cutoffs may move over time.</summary>
static class Filter
{
    public static float[] OnePole(float[] x, Pass pass, double hz) => OnePole(x, pass, _ => hz);

    /// <summary>Gentle 6 dB/octave low or high pass.</summary>
    public static float[] OnePole(float[] x, Pass pass, Func<double, double> hz)
    {
        if (pass == Pass.Band) throw new ArgumentException("a one-pole filter has no band pass", nameof(pass));
        var y = new float[x.Length];
        double low = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // a runs from about 0.0014 at 10 Hz to 0.94 at the upper limit, so low approaches the
            // input without overshooting.
            double a = 1 - Math.Exp(-2 * Math.PI * Clamp(hz(Rate.Seconds(i))) / Rate.Hz);
            low += a * (x[i] - low);
            y[i] = (float)(pass == Pass.Low ? low : x[i] - low);
        }
        return y;
    }

    public static float[] Biquad(float[] x, Pass pass, double hz, double q = 0.707) => Biquad(x, pass, _ => hz, q);

    /// <summary>12 dB/octave resonant filter (the usual cookbook biquad); the band pass peaks at 0 dB.</summary>
    public static float[] Biquad(float[] x, Pass pass, Func<double, double> hz, double q = 0.707)
    {
        var y = new float[x.Length];
        double b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            // A moving cutoff advances in steps of 16 samples, about 0.36 ms; i = 0 sets the
            // coefficients before their first use.
            if (i % 16 == 0) Coefficients(pass, Clamp(hz(Rate.Seconds(i))), q, out b0, out b1, out b2, out a1, out a2);
            double out0 = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x[i];
            y2 = y1; y1 = out0;
            y[i] = (float)out0;
        }
        return y;
    }

    static void Coefficients(Pass pass, double hz, double q, out double b0, out double b1, out double b2, out double a1, out double a2)
    {
        double w = 2 * Math.PI * hz / Rate.Hz, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (b0, b1, b2) = pass switch
        {
            Pass.Low => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Pass.High => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 /= a0; b1 /= a0; b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    /// <summary>
    /// The upper limit is 19845 Hz, below the 22050 Hz at half the sample rate.
    /// </summary>
    static double Clamp(double hz) => Math.Clamp(hz, 10, Rate.Hz * 0.45);
}
