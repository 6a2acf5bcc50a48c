using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen.Music;

/// <summary>
/// Writes and plays a theme. Every tune has the same shape in blocks of four bars: an opening of drone,
/// bass and drums; the main melody, stated and then answered; a middle that climbs higher and fills the
/// drums out; a turn where the drums break off and the second voice takes a new harmony; and a close that
/// brings the melody home and rolls on the drums back into the opening. The whole is rendered into one
/// exact loop, at least a minute long, whose tails and echoes wrap round, so it repeats without a seam.
/// </summary>
static class Composer
{
    public const double MIN_SECONDS = 60.5;

    enum Block { Opening, Main, Answer, Middle, MiddleAnswer, Turn, Return, Close }

    /// <summary>The root degree of each bar's harmony.</summary>
    static int[] Roots(Block block) => block switch
    {
        Block.Opening => new[] { 0, 0, 0, 0 },
        Block.Main or Block.Answer or Block.Return or Block.Close => new[] { 0, 3, 4, 0 },
        Block.Middle => new[] { 5, 3, 4, 4 },
        Block.MiddleAnswer => new[] { 5, 3, 1, 0 },
        _ => new[] { 1, 1, 0, 4 },
    };

    // One bar of eighths: x starts a note, - holds it, . rests.
    static readonly string[] Rhythm = { "x-x-x-x-", "x--xx-x-", "x-xxx---", "x---x-xx", "xx-x-x--", "x--x--x-", "x-x.x-x.", "x-xxx-x-" };

    record struct Note(int Step, int Length, int Degree);

    public static StereoLoop Render(Theme theme)
    {
        int eighth = (int)Math.Round(Rate.Hz * 60 / theme.Bpm / 2 / 2) * 2;
        int bar = 8 * eighth;
        int bars = (int)Math.Ceiling(Rate.Samples(MIN_SECONDS) / (double)bar / 4) * 4;
        var form = Form(bars / 4);
        var loop = new StereoLoop(bars * bar);
        var rng = new Rng(theme.Seed);
        int seed = theme.Seed * 1000;

        var main = Motif(rng, 2, new[] { 0, 3 });
        var middle = Motif(rng, 5, new[] { 5, 3 });

        for (int b = 0; b < form.Length; b++)
        {
            var block = form[b];
            var roots = Roots(block);
            int start = b * 4 * 8; // in eighths
            foreach (var note in Melody(block, main, middle, rng))
                Play(loop, theme, theme.Lead, note, start, eighth, 0.5, 0, ref seed);
            foreach (var note in Counter(block, main, roots))
                Play(loop, theme, theme.Second, note, start, eighth, 0.3, -0.45, ref seed);
            for (int i = 0; i < 4; i++)
            {
                int at = (start + i * 8) * eighth;
                Bass(loop, theme, roots[i], at, eighth, ref seed);
                Arpeggio(loop, theme, block, roots[i], at, eighth, ref seed);
                Drums(loop, theme, block, i, b == form.Length - 1 && i == 3, at, eighth, ref seed);
            }
        }

        double seconds = Rate.Seconds(loop.Length);
        loop.Add(Instruments.Drone(seconds, theme.Tonic - 12), 0, 0.1, -0.3);
        loop.Add(Instruments.Drone(seconds, theme.Tonic - 5), 0, 0.07, 0.3);
        loop.Echo(eighth * 3, 0.25, 0.25);
        return loop;
    }

    static Block[] Form(int blocks)
    {
        if (blocks < 6) throw new ArgumentException("a theme this slow leaves its last blocks out; take a faster pace", nameof(blocks));
        var form = new List<Block> { Block.Opening, Block.Main, Block.Answer, Block.Middle };
        if (blocks >= 7) form.Add(Block.MiddleAnswer);
        form.Add(Block.Turn);
        if (blocks >= 8) form.Add(Block.Return);
        form.Add(Block.Close);
        while (form.Count < blocks) form.Insert(form.Count - 1, Block.Return);
        return form.ToArray();
    }

    /// <summary>
    /// Two bars of melody: a rhythm each, and a walk mostly by steps that lands on a note of the bar's
    /// harmony on the strong beats.
    /// </summary>
    static List<Note> Motif(Rng rng, int from, int[] roots)
    {
        var notes = new List<Note>();
        int degree = from;
        for (int b = 0; b < 2; b++)
        {
            var rhythm = Rhythm[(int)(rng.Next() * Rhythm.Length)];
            foreach (var (step, length) in Onsets(rhythm))
            {
                double r = rng.Next();
                degree += r < 0.35 ? 1 : r < 0.7 ? -1 : r < 0.8 ? 2 : r < 0.9 ? -2 : r < 0.95 ? 3 : 0;
                if (step % 4 == 0) degree = NearestChordTone(degree, roots[b]);
                degree = Math.Clamp(degree, -1, 9);
                notes.Add(new Note(b * 8 + step, length, degree));
            }
        }
        return notes;
    }

    static IEnumerable<(int step, int length)> Onsets(string rhythm)
    {
        for (int i = 0; i < rhythm.Length; i++)
        {
            if (rhythm[i] != 'x') continue;
            int length = 1;
            while (i + length < rhythm.Length && rhythm[i + length] == '-') length++;
            yield return (i, length);
        }
    }

    static int NearestChordTone(int degree, int root)
    {
        int best = degree, distance = int.MaxValue;
        for (int octave = -1; octave <= 2; octave++)
            foreach (var tone in new[] { root, root + 2, root + 4 })
            {
                int candidate = tone + 7 * octave;
                if (Math.Abs(candidate - degree) < distance) (best, distance) = (candidate, Math.Abs(candidate - degree));
            }
        return best;
    }

    static IEnumerable<Note> Shift(IEnumerable<Note> notes, int steps, int degrees) =>
        notes.Select(n => n with { Step = n.Step + steps, Degree = n.Degree + degrees });

    /// <summary>A bar that comes to rest on <paramref name="target"/>: two steps down into it, held.</summary>
    static IEnumerable<Note> Cadence(int at, int target) => new[]
    {
        new Note(at, 2, target + 2), new Note(at + 2, 2, target + 1), new Note(at + 4, 4, target),
    };

    /// <summary>The lead's four bars in each block.</summary>
    static IEnumerable<Note> Melody(Block block, List<Note> main, List<Note> middle, Rng rng) => block switch
    {
        Block.Opening or Block.Turn => Array.Empty<Note>(),
        Block.Main => main.Concat(Shift(main.Where(n => n.Step < 8), 16, 1)).Concat(Cadence(24, 4)),
        Block.Answer or Block.Return => main.Concat(Shift(main.Where(n => n.Step >= 8), 8, -1)).Concat(Cadence(24, 0)),
        Block.Middle => middle.Concat(Shift(middle.Where(n => n.Step < 8), 16, -1)).Concat(Cadence(24, 4)),
        Block.MiddleAnswer => middle.Concat(Shift(middle, 16, -2).Where(n => n.Step < 24)).Concat(Cadence(24, 1)),
        _ => main.Concat(Cadence(16, 2)).Append(new Note(24, 8, 0)),
    };

    /// <summary>The second voice: long notes under the answers, and in the turn the main motif turned upside down over the new harmony.</summary>
    static IEnumerable<Note> Counter(Block block, List<Note> main, int[] roots) => block switch
    {
        Block.Turn => main.Select(n => n with { Degree = NearestChordTone(8 - n.Degree, roots[n.Step / 8]) - 7 })
            .Concat(Shift(main.Where(n => n.Step < 8), 16, -6)).Concat(Cadence(24, -3)),
        Block.Answer or Block.MiddleAnswer or Block.Return => Enumerable.Range(0, 8).Select(h => new Note(h * 4, 4, roots[h / 2] + (h % 2 == 0 ? 2 : 4) - 7)),
        _ => Array.Empty<Note>(),
    };

    static double Hz(Theme theme, int degree, int octaves = 0)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int inScale = degree - 7 * octave;
        return Rate.Midi(theme.Tonic + 12 * (octave + octaves) + theme.Mode[inScale]);
    }

    static int OctaveOf(Voice voice) => voice is Voice.Ney or Voice.Bells ? 1 : 0;

    static void Play(StereoLoop loop, Theme theme, Voice voice, Note note, int start, int eighth, double gain, double pan, ref int seed)
    {
        double seconds = Rate.Seconds(note.Length * eighth);
        var sound = Instruments.Play(voice, Hz(theme, note.Degree, OctaveOf(voice)), seconds, seed++);
        loop.Add(sound, (start + note.Step) * eighth, gain * Presence(voice), pan);
    }

    /// <summary>Evens out the voices: the blown ones sound louder than the plucked ones at one gain.</summary>
    static double Presence(Voice voice) => voice switch
    {
        Voice.Ney => 0.35,
        Voice.Reed => 0.35,
        Voice.Bells => 0.6,
        _ => 1,
    };

    static void Bass(StereoLoop loop, Theme theme, int root, int at, int eighth, ref int seed)
    {
        loop.Add(Pluck.String(Hz(theme, root, -2), 1.8, 0.3, 0.998, seed++), at, 0.55);
        loop.Add(Pluck.String(Hz(theme, root + 4, -2), 1.8, 0.3, 0.998, seed++), at + 4 * eighth, 0.45);
    }

    /// <summary>Broken chords on the off-beats: sparse in the opening and the turn, busier in the middle.</summary>
    static void Arpeggio(StereoLoop loop, Theme theme, Block block, int root, int at, int eighth, ref int seed)
    {
        int[] steps = block is Block.Middle or Block.MiddleAnswer ? new[] { 1, 3, 5, 7 } : new[] { 3, 7 };
        for (int i = 0; i < steps.Length; i++)
        {
            int degree = root + new[] { 0, 2, 4, 7 }[i % 4];
            var sound = Instruments.Play(theme.Arp, Hz(theme, degree, OctaveOf(theme.Arp)), Rate.Seconds(eighth), seed++);
            loop.Add(sound, at + steps[i] * eighth, 0.22 * Presence(theme.Arp), 0.5);
        }
    }

    static void Drums(StereoLoop loop, Theme theme, Block block, int barOfBlock, bool last, int at, int eighth, ref int seed)
    {
        string pattern = last ? "DTTTDTTT"
            : block == Block.Turn ? (barOfBlock < 2 ? "--------" : "D---D-T-")
            : block == Block.Opening ? theme.Drum.Replace('T', 'k')
            : theme.Drum;
        for (int step = 0; step < 8; step++)
        {
            int when = at + step * eighth;
            switch (pattern[step])
            {
                case 'D': loop.Add(Instruments.Doum(seed++), when, 0.45); break;
                case 'T': loop.Add(Instruments.Tek(seed++), when, step % 2 == 1 ? 0.22 : 0.3, 0.2); break;
                case 'k': loop.Add(Instruments.Tek(seed++), when, 0.12, 0.2); break;
            }
            bool jingles = block is Block.Middle or Block.MiddleAnswer || (block == Block.Turn && barOfBlock < 2);
            if (jingles) loop.Add(Instruments.Jingle(seed++), when + (step % 2 == 1 ? eighth / 2 : 0), 0.1, -0.35);
        }
    }
}
