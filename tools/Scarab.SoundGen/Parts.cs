using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen;

/// <summary>The building blocks the effects are made of: clicks, knocks, bells, notes, voices, shimmer.</summary>
static class Parts
{
    /// <summary>A short burst of noise centred on <paramref name="hz"/>: a click, a tick, a snap.</summary>
    public static float[] Click(double hz, double q, double tau, int seed) =>
        Env.Apply(Filter.Biquad(Noise.White(tau * 7 + 0.002, seed), Pass.Band, hz, q), Env.Perc(0.0005, tau));

    /// <summary>A sine falling in pitch: the body of a knock, a thump or a boom.</summary>
    public static float[] Thump(double from, double to, double tau, double seconds = 0) =>
        Env.Apply(Osc.Tone(Wave.Sine, seconds > 0 ? seconds : tau * 6, Slide.Exp(from, to, tau * 2)), Env.Perc(0.002, tau));

    /// <summary>A struck bar or bell: sine partials at the given ratios, the higher ones dying sooner.</summary>
    public static float[] Bell(double hz, double tau, params (double Ratio, double Gain)[] partials)
    {
        var layers = new List<Layer>();
        foreach (var (ratio, gain) in partials)
        {
            if (hz * ratio > 19000) continue;
            var partialTau = tau / (1 + 0.35 * (ratio - 1));
            layers.Add(new(Env.Apply(Osc.Tone(Wave.Sine, tau * 6, hz * ratio), Env.Perc(0.001, partialTau)), gain));
        }
        return Mix.Sum(layers.ToArray());
    }

    public static float[] Ping(double hz, double tau) => Bell(hz, tau, (1, 1));

    /// <summary>A held chip-tune note: an oscillator through a low pass, with a short attack and release.</summary>
    public static float[] Note(Wave wave, Func<double, double> pitch, double seconds, double lowPass, double duty = 0.5)
    {
        double release = Math.Min(0.03, seconds / 3);
        var tone = Osc.Tone(wave, seconds, pitch, duty);
        return Env.Apply(Filter.OnePole(tone, Pass.Low, lowPass), Env.Adsr(0.003, 0.03, 0.75, seconds - release, release));
    }

    public static float[] Note(Wave wave, double hz, double seconds, double lowPass, double duty = 0.5) =>
        Note(wave, _ => hz, seconds, lowPass, duty);

    /// <summary>A throaty voice: a buzzing source shaped by two moving vowel formants.</summary>
    public static float[] Voice(double seconds, Func<double, double> pitch, Func<double, double> f1, Func<double, double> f2, int seed)
    {
        var source = Mix.Sum(new Layer(Osc.Tone(Wave.Saw, seconds, pitch)), new Layer(Noise.White(seconds, seed), 0.15));
        return Mix.Sum(
            new Layer(Filter.Biquad(source, Pass.Band, f1, 5), 1),
            new Layer(Filter.Biquad(source, Pass.Band, f2, 7), 0.6),
            new Layer(Filter.OnePole(source, Pass.Low, 220), 0.5));
    }

    /// <summary>
    /// A cloud of fluttering sines gliding together, over a swept band of noise: the teleports.
    /// Rising swells towards its end (going in); falling starts bright and fades (coming out).
    /// </summary>
    public static float[] Shimmer(double seconds, bool rising, int seed)
    {
        var rng = new Rng(seed);
        double glide = rising ? 2.4 : 1 / 2.4;
        var layers = new List<Layer>();
        for (int i = 0; i < 16; i++)
        {
            double hz = 380 * Math.Pow(2, rng.Range(0, 2.6));
            var tone = Osc.Tone(Wave.Sine, seconds, Slide.Vibrato(Slide.Exp(hz, hz * glide, seconds), 0.15, rng.Range(4, 7)));
            layers.Add(new(Env.Apply(tone, Env.Tremolo(0.85, rng.Range(9, 18))), rng.Range(0.4, 1)));
        }
        var sweep = Filter.Biquad(Noise.White(seconds, seed + 1), Pass.Band,
            rising ? Slide.Exp(500, 7000, seconds) : Slide.Exp(7000, 500, seconds), 3);
        layers.Add(new(sweep, 2.5));
        return Env.Apply(Mix.Sum(layers.ToArray()), Env.Swell(seconds, rising ? seconds * 0.75 : seconds * 0.12));
    }
}
