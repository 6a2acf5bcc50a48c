using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen.Music;

/// <summary>What plays a melody line: each takes a pitch, a length in seconds and a seed.</summary>
enum Voice { Oud, Kanun, Ney, Reed, Bells }

/// <summary>The band of the tomb: plucked and blown voices, a drone and the frame drums.</summary>
static class Instruments
{
    public static float[] Play(Voice voice, double hz, double seconds, int seed) => voice switch
    {
        Voice.Oud => Oud(hz, seed),
        Voice.Kanun => Pluck.String(hz, 1.8, 0.7, 0.997, seed),
        Voice.Ney => Ney(hz, seconds, seed),
        Voice.Reed => Reed(hz, seconds, seed),
        _ => Parts.Bell(hz, 0.35, (1, 1), (2.76, 0.35), (5.4, 0.12)),
    };

    /// <summary>A short-necked lute: a dark, quickly damped string with a wooden body.</summary>
    static float[] Oud(double hz, int seed) =>
        Filter.OnePole(Pluck.String(hz, 1.3, 0.45, 0.994, seed), Pass.Low, 3200);

    /// <summary>The breathy end-blown flute: a sine with vibrato, a hint of its octave and breath noise.</summary>
    public static float[] Ney(double hz, double seconds, int seed)
    {
        var tone = Mix.Sum(
            new Layer(Osc.Tone(Wave.Sine, seconds + 0.1, Slide.Vibrato(_ => hz, 0.2, 5)), 1),
            new Layer(Osc.Tone(Wave.Triangle, seconds + 0.1, hz * 2), 0.1),
            new Layer(Filter.Biquad(Noise.White(seconds + 0.1, seed), Pass.Band, hz * 2, 4), 0.4));
        return Env.Apply(tone, Env.Adsr(0.06, 0.1, 0.8, seconds, 0.1));
    }

    /// <summary>A nasal double reed: a narrow pulse through a low pass, scooping up into each note.</summary>
    static float[] Reed(double hz, double seconds, int seed)
    {
        Func<double, double> pitch = Slide.Vibrato(t => t < 0.04 ? hz * Math.Pow(2, -0.5 / 12 * (1 - t / 0.04)) : hz, 0.12, 5.5);
        var tone = Mix.Sum(
            new Layer(Parts.Note(Wave.Square, pitch, seconds + 0.06, 2600, 0.22), 1),
            new Layer(Parts.Note(Wave.Saw, pitch, seconds + 0.06, 1800), 0.4),
            new Layer(Env.Apply(Filter.Biquad(Noise.White(seconds + 0.06, seed), Pass.Band, 2500, 3), Env.Perc(0.005, 0.05)), 0.2));
        return Filter.Biquad(tone, Pass.Band, 1400, 0.6);
    }

    /// <summary>The deep open stroke of the goblet drum.</summary>
    public static float[] Doum(int seed) => Mix.Sum(
        new Layer(Parts.Thump(95, 60, 0.12), 1),
        new Layer(Env.Apply(Filter.OnePole(Noise.White(0.2, seed), Pass.Low, 400), Env.Perc(0.002, 0.04)), 0.4));

    /// <summary>The sharp rim stroke.</summary>
    public static float[] Tek(int seed) => Mix.Sum(
        new Layer(Parts.Click(3500, 1.2, 0.01, seed), 1),
        new Layer(Parts.Click(900, 2, 0.008, seed + 1000), 0.3));

    /// <summary>The tambourine's jingles, shaken.</summary>
    public static float[] Jingle(int seed) => Mix.Sum(
        new Layer(Parts.Click(7500, 1.5, 0.025, seed), 1),
        new Layer(Parts.Click(11000, 2, 0.015, seed + 1), 0.5));

    /// <summary>
    /// A held drone for the whole loop. Its pitch and its slow swell are nudged to whole cycles of the
    /// loop, and it is rendered twice over with the second pass kept, so the filters have settled and
    /// the wave meets itself exactly at the seam.
    /// </summary>
    public static float[] Drone(double seconds, double midi)
    {
        double hz = Math.Round(Rate.Midi(midi) * seconds) / seconds;
        var tone = Mix.Sum(new Layer(Osc.Tone(Wave.Saw, 2 * seconds, hz), 0.5), new Layer(Osc.Tone(Wave.Triangle, 2 * seconds, hz), 1));
        var soft = Env.Apply(Filter.OnePole(Filter.OnePole(tone, Pass.Low, 600), Pass.Low, 900), Env.Tremolo(0.4, Math.Round(seconds / 4) / seconds));
        return soft[Rate.Samples(seconds)..];
    }
}
