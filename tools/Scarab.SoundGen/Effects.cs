using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen;

/// <summary>Every game sound effect, by file name, and how each one is made.</summary>
static class Effects
{
    /// <summary>No effect goes past −1 dBFS.</summary>
    public const double PEAK = 0.89;

    /// <summary>The active loudness (dBFS, see <see cref="Loudness"/>) each kind of sound is set to.</summary>
    public static double Level(Presence presence) => presence switch
    {
        Presence.Small => -20,
        Presence.Held => -18,
        _ => -15,
    };

    public static readonly (string File, Presence Presence, Func<float[]> Make)[] All =
    {
        ("catchBomb.wav", Presence.Small, CatchBomb),
        ("diamond.wav", Presence.Small, Diamond),
        ("door.wav", Presence.Event, Door),
        ("drill.wav", Presence.Held, Drill),
        ("drop.wav", Presence.Small, Drop),
        ("dropObject.wav", Presence.Small, DropObject),
        ("explosion.wav", Presence.Event, Explosion),
        ("fuse.wav", Presence.Held, Fuse),
        ("gasPistol.wav", Presence.Small, GasPistol),
        ("keyDoor.wav", Presence.Event, KeyDoor),
        ("laser.wav", Presence.Small, Laser),
        ("mummyAppear.wav", Presence.Event, MummyAppear),
        ("mummyDead.wav", Presence.Event, MummyDead),
        ("mummyEat.wav", Presence.Event, MummyEat),
        ("playerDead.wav", Presence.Event, PlayerDead),
        ("playerDrop.wav", Presence.Small, PlayerDrop),
        ("shootError.wav", Presence.Small, ShootError),
        ("takeObject.wav", Presence.Small, TakeObject),
        ("teleportEnter.wav", Presence.Event, () => Parts.Shimmer(0.75, rising: true, seed: 180)),
        ("teleportExit.wav", Presence.Event, () => Parts.Shimmer(0.75, rising: false, seed: 190)),
        ("trapClose.wav", Presence.Small, TrapClose),
        ("trapOpen.wav", Presence.Small, TrapOpen),
        ("switch.wav", Presence.Small, Switch),
        ("shieldBreak.wav", Presence.Event, ShieldBreak),
        ("jarOpen.wav", Presence.Event, JarOpen),
    };

    // A heavy little thing lands in the bag: a thunk, a clink and a two-note rise.
    static float[] CatchBomb() => Mix.Sum(
        new(Parts.Thump(170, 80, 0.05), 1),
        new(Parts.Bell(1250, 0.06, (1, 1), (2.7, 0.5), (4.1, 0.3)), 0.35, 0.005),
        new(Parts.Note(Wave.Square, Rate.Midi(69), 0.07, 3000), 0.3, 0.02),
        new(Parts.Note(Wave.Square, Rate.Midi(76), 0.12, 3000), 0.3, 0.09));

    // Two bright bell strokes a fifth apart, with a faint beating twin and a short echo.
    static float[] Diamond()
    {
        float[] Stroke(double hz) => Mix.Sum(
            new(Parts.Bell(hz, 0.15, (1, 1), (2, 0.35), (3.01, 0.18), (5.4, 0.08)), 1),
            new(Parts.Bell(hz * 1.004, 0.15, (1, 1)), 0.4));
        var chime = Mix.Sum(new(Stroke(Rate.Midi(88)), 0.8), new(Stroke(Rate.Midi(95)), 1, 0.075));
        return Mix.Echo(chime, 0.09, 0.25, 0.3, 0.1);
    }

    // Leaving through the door: a harp running up the major chord over a soft swell.
    static float[] Door()
    {
        int[] notes = { 72, 76, 79, 84, 88 };
        var layers = new List<Layer>();
        for (int i = 0; i < notes.Length; i++)
            layers.Add(new(Pluck.String(Rate.Midi(notes[i]), 0.8, 0.55, 0.997, 20 + i), 1, i * 0.06));
        var pad = Env.Apply(Mix.Sum(new Layer(Osc.Tone(Wave.Triangle, 1.1, Rate.Midi(60))), new Layer(Osc.Tone(Wave.Sine, 1.1, Rate.Midi(67)), 0.7)),
            Env.Swell(1.1, 0.35));
        layers.Add(new(pad, 0.25));
        return Mix.Sum(layers.ToArray());
    }

    // A motor spinning up, grinding at speed, and winding down.
    static float[] Drill()
    {
        const double length = 0.8;
        Func<double, double> pitch = Slide.Vibrato(
            t => t < 0.12 ? 60 * Math.Pow(150 / 60.0, t / 0.12) : t < 0.62 ? 150 : 150 * Math.Pow(110 / 150.0, (t - 0.62) / 0.18),
            0.4, 28);
        var motor = Filter.Biquad(Osc.Tone(Wave.Saw, length, pitch), Pass.Low, 1800, 1.2);
        var grind = Env.Apply(Filter.Biquad(Noise.White(length, 30), Pass.Band, 2600, 2), Env.Tremolo(0.6, 37));
        var whine = Osc.Tone(Wave.Sine, length, t => pitch(t) * 8);
        var mix = Mix.Sum(new(motor, 0.7), new(grind, 0.6), new(whine, 0.2));
        return Shape.Drive(Env.Apply(mix, Env.Adsr(0.04, 0.05, 0.9, 0.64, 0.16)), 1.5);
    }

    // One step of a fall: a small, dry tick.
    static float[] Drop() => Mix.Sum(
        new(Parts.Click(2400, 2.5, 0.008, 40), 1),
        new(Parts.Ping(900, 0.012), 0.35));

    // Something set down on the floor: a wooden clack with a little bounce.
    static float[] DropObject() => Mix.Sum(
        new(Parts.Thump(240, 150, 0.03), 1),
        new(Parts.Click(1100, 3, 0.015, 50), 0.9),
        new(Parts.Click(650, 2, 0.02, 51), 0.4, 0.05),
        new(Parts.Thump(220, 160, 0.02), 0.35, 0.05));

    // A crunchy blast: stepped noise falling in pitch and brightness over a deep boom, with debris.
    static float[] Explosion()
    {
        const double length = 1.2;
        var crunch = Filter.Biquad(Noise.Stepped(length, Slide.Exp(9000, 500, 0.9), 60), Pass.Low, Slide.Exp(7000, 250, 1.0), 0.9);
        var blast = Mix.Sum(
            new(Env.Apply(crunch, Env.Perc(0.003, 0.22)), 1),
            new(Parts.Thump(110, 32, 0.28, length), 0.9),
            new(Filter.OnePole(Noise.Crackle(length, 120, t => Math.Exp(-t / 0.35), 61), Pass.Low, 3000), 0.35),
            new(Parts.Click(3000, 0.7, 0.01, 62), 0.6));
        return Shape.Drive(blast, 2);
    }

    // A burning fuse: a fluttering hiss with sparks.
    static float[] Fuse()
    {
        const double length = 1.2;
        var hiss = Filter.Biquad(Filter.OnePole(Noise.White(length, 70), Pass.High, 3500), Pass.Band, 6000, 0.8);
        var flutter = Mix.Normalize(Filter.Biquad(Noise.White(length, 71), Pass.Low, 15), 0.3);
        for (int i = 0; i < hiss.Length; i++) hiss[i] *= 1 + flutter[i];
        var sparks = Filter.OnePole(Noise.Crackle(length, 45, _ => 1, 72), Pass.High, 1500);
        var mix = Mix.Sum(new(hiss, 1), new(sparks, 0.5));
        return Env.Apply(mix, Env.Adsr(0.03, 0.1, 0.85, 1.03, 0.17));
    }

    // A puff of gas: a breath of noise opening and closing, a soft push and a trailing hiss.
    static float[] GasPistol()
    {
        const double length = 0.55;
        var breath = Filter.Biquad(Noise.White(length, 80), Pass.Low,
            t => t < 0.05 ? 400 * Math.Pow(3000 / 400.0, t / 0.05) : 3000 * Math.Pow(350 / 3000.0, Math.Min(1, (t - 0.05) / 0.4)), 1.1);
        var tail = Filter.Biquad(Noise.White(length, 81), Pass.Band, 4500, 1);
        return Mix.Sum(
            new(Env.Apply(breath, Env.Perc(0.015, 0.12)), 1),
            new(Parts.Thump(130, 70, 0.05), 0.5),
            new(Env.Apply(tail, Env.Adsr(0.05, 0.1, 0.5, 0.25, 0.2)), 0.3));
    }

    // A key in the lock: two metal clicks, then the bolt clunks open.
    static float[] KeyDoor()
    {
        float[] MetalClick(double hz, int seed) => Mix.Sum(
            new(Parts.Click(hz * 1.3, 6, 0.006, seed), 1),
            new(Parts.Bell(hz, 0.03, (1, 1), (1.53, 0.6), (2.8, 0.4)), 0.4));
        var bolt = Mix.Sum(
            new(Parts.Thump(150, 90, 0.05), 1),
            new(Parts.Click(700, 2, 0.03, 92), 0.7),
            new(Parts.Bell(520, 0.08, (1, 1), (2.3, 0.4)), 0.3));
        return Mix.Sum(new(MetalClick(2400, 90), 0.8), new(MetalClick(2150, 91), 0.7, 0.11), new(bolt, 1, 0.24));
    }

    // The shot: a bright zap diving in pitch, its brightness closing fast.
    static float[] Laser()
    {
        const double length = 0.3;
        var pitch = Slide.Exp(2200, 160, 0.24);
        var zap = Mix.Sum(
            new(Osc.Tone(Wave.Square, length, pitch, 0.3), 0.6),
            new(Osc.Tone(Wave.Saw, length, t => pitch(t) * 1.01), 0.4));
        var shaped = Filter.Biquad(zap, Pass.Low, t => 9000 * Math.Exp(-t / 0.12) + 800, 2);
        var sub = Osc.Tone(Wave.Sine, length, t => pitch(t) * 0.5);
        return Env.Apply(Mix.Sum(new(shaped, 1), new(sub, 0.3)), Env.Perc(0.001, 0.07));
    }

    // A mummy rising again: a low groan swelling from "oh" to "uh".
    static float[] MummyAppear()
    {
        const double length = 1.1;
        var pitch = Slide.Vibrato(t => 62 * (1 + 0.35 * Math.Sin(Math.PI * t / length)), 0.3, 5.5);
        var voice = Parts.Voice(length, pitch, t => 400 + 200 * t / length, t => 800 + 250 * t / length, 110);
        var breath = Filter.OnePole(Noise.White(length, 111), Pass.Low, 900);
        var mix = Mix.Sum(new(voice, 1), new(breath, 0.2));
        return Shape.Drive(Env.Apply(mix, Env.Adsr(0.18, 0.2, 0.8, 0.72, 0.38)), 1.3);
    }

    // A mummy falls apart: a wail dropping away and a puff of dust.
    static float[] MummyDead()
    {
        const double length = 0.9;
        var voice = Parts.Voice(length, Slide.Exp(120, 45, 0.8), t => 700 - 250 * t / length, t => 1100 - 300 * t / length, 120);
        var dust = Filter.OnePole(Noise.Crackle(length, 200, t => Math.Exp(-t / 0.3), 121), Pass.Low, 2500);
        var poof = Env.Apply(Filter.Biquad(Noise.White(length, 122), Pass.Low, Slide.Exp(2000, 300, 0.3)), Env.Perc(0.01, 0.15));
        return Mix.Sum(
            new(Env.Apply(voice, Env.Adsr(0.01, 0.1, 0.7, 0.55, 0.35)), 1),
            new(dust, 0.4, 0.1),
            new(poof, 0.5));
    }

    // A mummy catches the player: two crunching bites and a grunt.
    static float[] MummyEat()
    {
        float[] Bite(int seed) => Mix.Sum(
            new(Env.Apply(Shape.Crush(Filter.Biquad(Noise.White(0.2, seed), Pass.Band, 1500, 1.3), 3, 20), Env.Perc(0.002, 0.035)), 1),
            new(Parts.Thump(180, 90, 0.03), 0.8),
            new(Parts.Click(4000, 1.5, 0.004, seed + 1), 0.4));
        var grunt = Env.Apply(Parts.Voice(0.28, Slide.Exp(95, 75, 0.28), _ => 500, _ => 900, 132), Env.Adsr(0.02, 0.05, 0.8, 0.2, 0.08));
        return Mix.Sum(new(Bite(130), 1), new(Bite(133), 0.9, 0.17), new(grunt, 0.3));
    }

    // The player dies: a sad little phrase stepping down to a wavering last note.
    static float[] PlayerDead()
    {
        float[] Tone(Func<double, double> pitch, double seconds) => Mix.Sum(
            new(Parts.Note(Wave.Triangle, pitch, seconds, 2500), 0.65),
            new(Parts.Note(Wave.Square, pitch, seconds, 2500), 0.35));
        var last = Slide.Vibrato(t => t < 0.3 ? Rate.Midi(67) : Rate.Midi(67) * Math.Pow(2, -(t - 0.3) / 0.3 * 5 / 12), 0.45, 6);
        return Mix.Sum(
            new(Tone(_ => Rate.Midi(70), 0.14), 1),
            new(Tone(_ => Rate.Midi(69), 0.14), 1, 0.16),
            new(Tone(_ => Rate.Midi(68), 0.14), 1, 0.32),
            new(Tone(last, 0.6), 1, 0.48));
    }

    // Landing after a fall: a soft heavy thump.
    static float[] PlayerDrop()
    {
        var impact = Filter.Biquad(Noise.White(0.3, 150), Pass.Low, Slide.Exp(1500, 150, 0.08));
        var thump = Mix.Sum(
            new(Parts.Thump(150, 48, 0.07, 0.3), 1),
            new(Env.Apply(impact, Env.Perc(0.001, 0.03)), 0.8),
            new(Parts.Click(1800, 1.2, 0.012, 151), 0.25));
        return Shape.Drive(thump, 1.8);
    }

    // Nothing to shoot: a short low "uh-uh" buzz.
    static float[] ShootError()
    {
        float[] Buzz(double hz, double seconds) => Mix.Sum(
            new(Parts.Note(Wave.Square, hz, seconds, 1800), 1),
            new(Parts.Note(Wave.Saw, hz, seconds, 1800), 0.5));
        return Mix.Sum(new(Buzz(196, 0.08), 1), new(Buzz(147, 0.11), 1, 0.11));
    }

    // Picking something up: a quick rising blip and a ping.
    static float[] TakeObject() => Mix.Sum(
        new(Parts.Note(Wave.Square, Slide.Exp(520, 1040, 0.06), 0.09, 4000, 0.25), 1),
        new(Parts.Note(Wave.Triangle, 1560, 0.11, 6000), 0.8, 0.07));

    // The trap's jaws snap shut.
    static float[] TrapClose() => Mix.Sum(
        new(Parts.Click(5000, 0.8, 0.003, 200), 1),
        new(Parts.Bell(1900, 0.05, (1, 1), (1.47, 0.7), (2.09, 0.5), (2.93, 0.3)), 0.5),
        new(Parts.Thump(120, 70, 0.04), 0.8),
        new(Parts.Click(1400, 4, 0.01, 201), 0.6, 0.03));

    // Setting the trap: a ratchet of clicks and a spring that boings into place.
    static float[] TrapOpen()
    {
        var layers = new List<Layer>();
        for (int i = 0; i < 3; i++)
        {
            layers.Add(new(Parts.Click(2600 + 200 * i, 5, 0.004, 210 + i), 1, i * 0.045));
            layers.Add(new(Parts.Bell(3100, 0.015, (1, 1), (1.6, 0.5)), 0.3, i * 0.045));
        }
        var spring = Env.Apply(Osc.Tone(Wave.Sine, 0.3, Slide.Vibrato(_ => 330, 2, 18)), Env.Perc(0.002, 0.08));
        layers.Add(new(spring, 0.45, 0.12));
        layers.Add(new(Parts.Thump(200, 120, 0.02), 0.6, 0.12));
        return Mix.Sum(layers.ToArray());
    }

    // The lever flips: a click and its catch.
    static float[] Switch() => Mix.Sum(
        new(Parts.Click(2200, 3, 0.005, 220), 1),
        new(Parts.Thump(320, 200, 0.015), 0.7),
        new(Parts.Bell(1700, 0.02, (1, 1), (2.4, 0.4)), 0.2),
        new(Parts.Click(3000, 4, 0.004, 221), 0.6, 0.055));

    // The shield shatters like glass: a crack, a shower of shards and a tinkling tail.
    static float[] ShieldBreak()
    {
        var rng = new Rng(230);
        var layers = new List<Layer>
        {
            new(Env.Apply(Filter.OnePole(Noise.White(0.2, 231), Pass.High, 2500), Env.Perc(0.001, 0.025)), 1),
            new(Env.Apply(Filter.OnePole(Noise.White(0.7, 232), Pass.High, 6000), Env.Perc(0.002, 0.12)), 0.25),
            new(Parts.Bell(900, 0.05, (1, 1), (2.8, 0.5)), 0.3),
        };
        for (int i = 0; i < 90; i++)
        {
            bool tail = i >= 70;
            double at = tail ? rng.Range(0.3, 0.75) : 0.45 * Math.Pow(rng.Next(), 2);
            double hz = 2500 * Math.Pow(9000 / 2500.0, rng.Next());
            var shard = Parts.Bell(hz, rng.Range(0.015, 0.07), (1, 1), (2.32, 0.5), (3.7, 0.3));
            layers.Add(new(shard, rng.Range(0.2, 0.6) * (tail ? 0.4 : 1), at));
        }
        return Mix.Sum(layers.ToArray());
    }

    // The jar opens: a cork pop, a fizz and a rising sparkle.
    static float[] JarOpen()
    {
        var pop = Env.Apply(Osc.Tone(Wave.Sine, 0.08, Slide.Exp(1100, 280, 0.025)), Env.Perc(0.0005, 0.02));
        var fizz = Env.Apply(Filter.OnePole(Noise.White(0.3, 240), Pass.High, 5000), Env.Adsr(0.01, 0.05, 0.4, 0.15, 0.15));
        var layers = new List<Layer> { new(pop, 1), new(Parts.Click(2000, 1, 0.004, 241), 0.7), new(fizz, 0.15, 0.02) };
        int[] sparkle = { 84, 86, 88, 91, 93 };
        for (int i = 0; i < sparkle.Length; i++)
            layers.Add(new(Parts.Bell(Rate.Midi(sparkle[i]), 0.1, (1, 1), (2, 0.3), (4.1, 0.1)), 0.35, 0.09 + 0.05 * i));
        return Mix.Echo(Mix.Sum(layers.ToArray()), 0.08, 0.3, 0.3, 0.05);
    }
}
