using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen;

/// <summary>
/// The menu tune: eight bars in D hijaz (the "tomb" scale) for plucked strings, a drone, a frame drum
/// and, in the second half, a breathy flute. Rendered into one exact loop so it repeats without a seam.
/// </summary>
static class MenuMusic
{
    public const string FILE = "menuMusic.wav";

    /// <summary>Kept well below the effects, which peak at <see cref="Effects.PEAK"/>.</summary>
    const double PEAK = 0.3;

    // 105 beats a minute makes a beat exactly 25200 samples, so every note starts on a whole sample.
    const int EIGHTH = 12600;
    const int BAR = EIGHTH * 8;

    // One bar a line, eight eighth notes a bar; "-" lets the previous note ring on.
    static readonly string[] Melody =
    {
        "A4 - Bb4 A4 G4 - F#4 -",
        "G4 F#4 Eb4 - D4 - - -",
        "D4 Eb4 F#4 G4 A4 - - Bb4",
        "A4 - G4 F#4 G4 - - -",
        "A4 - D5 - C5 Bb4 A4 -",
        "Bb4 A4 G4 - A4 - - -",
        "G4 F#4 G4 A4 F#4 Eb4 - -",
        "D4 - - - - - - -",
    };

    // The bass note on beats one and three of each bar.
    static readonly string[] Bass = { "D2 A2", "D2 A2", "D2 A2", "D2 A1", "G2 D2", "G2 D2", "Eb2 Eb2", "D2 A1" };

    // Maqsum rhythm: D = the deep "doum", T = the sharp "tek"; the last bar fills in towards the top.
    static readonly string[] Drum = { "D T - T D - T -", "D T - T D - T -", "D T - T D - T -", "D T - T D - T -",
                                      "D T - T D - T -", "D T - T D - T -", "D T - T D - T -", "D T T T D T T T" };

    public static float[] Make()
    {
        var loop = new Loop(BAR * Melody.Length);
        double seconds = Rate.Seconds(loop.Samples.Length);
        int seed = 300;

        for (int bar = 0; bar < Melody.Length; bar++)
        {
            var notes = Melody[bar].Split(' ');
            for (int step = 0; step < notes.Length; step++)
            {
                if (notes[step] == "-") continue;
                int at = bar * BAR + step * EIGHTH;
                double hz = Rate.Midi(Midi(notes[step]));
                loop.Add(Pluck.String(hz, 1.4, 0.5, 0.996, seed++), at, 0.5);
                if (bar >= 4) loop.Add(Flute(hz * 2, Rate.Seconds(Held(notes, step) * EIGHTH), seed++), at, 0.12);
            }

            var bass = Bass[bar].Split(' ');
            for (int beat = 0; beat < bass.Length; beat++)
                loop.Add(Pluck.String(Rate.Midi(Midi(bass[beat])), 1.8, 0.3, 0.998, seed++), bar * BAR + beat * 4 * EIGHTH, 0.55);

            var hits = Drum[bar].Split(' ');
            for (int step = 0; step < hits.Length; step++)
            {
                int at = bar * BAR + step * EIGHTH;
                if (hits[step] == "D") loop.Add(Doum(seed++), at, 0.45);
                else if (hits[step] == "T") loop.Add(Tek(seed++), at, step % 2 == 1 ? 0.22 : 0.3);
            }
        }

        loop.Add(Drone(seconds, 50), 0, 0.1);
        loop.Add(Drone(seconds, 57), 0, 0.07);
        loop.Echo(EIGHTH * 3, 0.25, 0.25);
        return Mix.Normalize(loop.Samples, PEAK);
    }

    /// <summary>MIDI number of a note name such as "D4", "F#4" or "Bb4".</summary>
    static int Midi(string name)
    {
        int semitone = "C D EF G A B".IndexOf(name[0]);
        int accidental = name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0;
        int octave = name[^1] - '0';
        return 12 * (octave + 1) + semitone + accidental;
    }

    /// <summary>How many eighths a note lasts: up to the next note, or the end of the bar.</summary>
    static int Held(string[] notes, int step)
    {
        int length = 1;
        while (step + length < notes.Length && notes[step + length] == "-") length++;
        return length;
    }

    static float[] Flute(double hz, double seconds, int seed)
    {
        var tone = Mix.Sum(
            new Layer(Osc.Tone(Wave.Sine, seconds + 0.1, Slide.Vibrato(_ => hz, 0.2, 5)), 1),
            new Layer(Osc.Tone(Wave.Triangle, seconds + 0.1, hz * 2), 0.1),
            new Layer(Filter.Biquad(Noise.White(seconds + 0.1, seed), Pass.Band, hz * 2, 4), 0.4));
        return Env.Apply(tone, Env.Adsr(0.06, 0.1, 0.8, seconds, 0.1));
    }

    static float[] Doum(int seed) => Mix.Sum(
        new Layer(Parts.Thump(95, 60, 0.12), 1),
        new Layer(Env.Apply(Filter.OnePole(Noise.White(0.2, seed), Pass.Low, 400), Env.Perc(0.002, 0.04)), 0.4));

    static float[] Tek(int seed) => Mix.Sum(
        new Layer(Parts.Click(3500, 1.2, 0.01, seed), 1),
        new Layer(Parts.Click(900, 2, 0.008, seed + 1000), 0.3));

    /// <summary>
    /// A held drone for the whole loop. Its pitch and its slow swell are nudged to whole cycles of the
    /// loop, and it is rendered twice over with the second pass kept, so the filters have settled and
    /// the wave meets itself exactly at the seam.
    /// </summary>
    static float[] Drone(double seconds, int note)
    {
        double hz = Math.Round(Rate.Midi(note) * seconds) / seconds;
        var tone = Mix.Sum(new Layer(Osc.Tone(Wave.Saw, 2 * seconds, hz), 0.5), new Layer(Osc.Tone(Wave.Triangle, 2 * seconds, hz), 1));
        var soft = Env.Apply(Filter.OnePole(Filter.OnePole(tone, Pass.Low, 600), Pass.Low, 900), Env.Tremolo(0.4, 4 / seconds));
        return soft[Rate.Samples(seconds)..];
    }
}
