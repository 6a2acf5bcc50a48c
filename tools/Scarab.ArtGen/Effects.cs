/*
 * Draws the game's effect pictures and offers the small strokes that character frames add to their
 * own canvases. Build stores explosions, gas, jar particles and single pictures in the atlas and
 * ties the animated ones to controller states. Puff is the shared building block: muzzle smoke,
 * dust, smoke, the end of an explosion and the gas wisps are made of it. The strokes paint
 * straight onto the canvas they are given and keep no state between calls; their random seeds are
 * constant or built from the frame number.
 */
namespace Scarab.ArtGen;

/// <summary>Explosions, fuses, gas, the jar's particles, the shield ring, the skull, and small strokes used inside other frames.</summary>
public static class Effects
{
    public static void Build(Atlas atlas, Animations anim)
    {
        // A blank sprite for states that must show nothing: the explosions' idle here and "gone"
        // in the menu controllers.
        atlas.Add("Sprites/Game/empty", new Canvas(1, 1));
        atlas.Add("Sprites/Game/playerDead", Skull());
        atlas.Add("Sprites/Menu/VideoAndBuffs/lightRing", LightRing());

        var boom = Animations.Frames("Sprites/Game/explosion_", 8);
        for (int i = 0; i < 8; i++) atlas.Add(boom[i], Explosion(40, i, 8, false));
        var big = Animations.Frames("Sprites/Game/explosion2_", 10);
        for (int i = 0; i < 10; i++) atlas.Add(big[i], Explosion(48, i, 10, true));
        foreach (var (ctrl, frames) in new[] { ("explosion", boom), ("explosion2", big) })
        {
            anim.State(ctrl, "0", new(frames, 60, false, "idle"));
            anim.State(ctrl, "idle", new(["Sprites/Game/empty"], 100, true, null));
        }

        var gas = Animations.Frames("Sprites/Elements/gas_", 6);
        for (int i = 0; i < 6; i++) atlas.Add(gas[i], GasCloud(i, 6));
        atlas.Add("Sprites/Elements/gas", GasCloud(0, 6));
        anim.State("Gas", "0", new(gas, 120, true, null));

        var jar = Animations.Frames("Sprites/Elements/jarParticle_", 4);
        for (int i = 0; i < 4; i++) atlas.Add(jar[i], JarParticle(i));
        anim.State("JarParticle", "0", new(jar, 150, true, null));
    }

    // ---- strokes used by other frames -----------------------------------------------------------

    /// <summary>The shot: a hot beam from the muzzle to the grass with sparks where it lands.</summary>
    public static void Laser(Canvas c, double x0, double y0, int x1, int y1, int frame)
    {
        int w = frame == 2 ? 3 : 2;
        // Widest and darkest first: each narrower line covers the middle of the one before,
        // leaving a dark rim. Frame 2 is the peak, with a wider beam.
        c.Line((int)Math.Round(x0), (int)Math.Round(y0), x1, y1, Pal.Laser.Dark, w + 1);
        c.Line((int)Math.Round(x0), (int)Math.Round(y0), x1, y1, Pal.Laser.Mid, w);
        c.Line((int)Math.Round(x0), (int)Math.Round(y0), x1, y1, frame == 2 ? Pal.White : Pal.Laser.Light, 1);
        var r = new Rng(frame * 5 + 2);
        for (int k = 0; k < 7; k++)
        {
            // Angles from -π to 0 have a negative sine, so the sparks fly upward from the grass.
            double a = -Math.PI * r.Next();
            int len = r.Range(2, 5);
            c.Line(x1, y1, x1 + (int)(Math.Cos(a) * len), y1 + (int)(Math.Sin(a) * len), k % 2 == 0 ? Pal.Fire.Hi : Pal.Laser.Light);
        }
        c.Disc(x1 + 0.5, y1 + 0.5, 2, Pal.White);
    }

    /// <summary>
    /// Shoot passes k = 1 and 2: the puff climbs a row, grows from radius 2.3 to 2.8 and thins from
    /// 0.3 to 0.6.
    /// </summary>
    public static void MuzzleSmoke(Canvas c, int x, int y, int k) => Puff(c, x + 0.5, y - k + 0.5, 1.8 + k * 0.5, k * 0.3, Pal.Smoke);

    public static void GasPuff(Canvas c, int x, int y, int k)
    {
        c.Disc(x + k, y, 1.5 + k * 0.6, Pal.Gas.Light);
        c.Disc(x + k + 1, y - 1, 1 + k * 0.3, Pal.Gas.Hi);
    }

    public static void Stars(Canvas c, double cx, double cy, double a)
    {
        for (int k = 0; k < 3; k++)
        {
            double t = a + k * Math.PI * 2 / 3;
            int x = (int)Math.Round(cx + Math.Cos(t) * 7), y = (int)Math.Round(cy + Math.Sin(t) * 2);
            // A positive sine is the lower, nearer half of the flat orbit, where the star is
            // brighter.
            byte col = Math.Sin(t) > 0 ? Pal.Gold.Hi : Pal.Gold.Light;
            c[x, y] = col; c[x - 1, y] = Pal.Gold.Mid; c[x + 1, y] = Pal.Gold.Mid; c[x, y - 1] = Pal.Gold.Mid; c[x, y + 1] = Pal.Gold.Mid;
        }
    }

    public static void Bubbles(Canvas c, int cx, int cy, int i)
    {
        for (int k = 0; k < 3; k++)
        {
            // The % 6 sends a bubble back to the bottom: with cy 4 and i 0 they are on rows 8, 6
            // and 4. The pattern repeats after six frames, the length of the gas clip.
            int y = cy + 4 - ((i + k * 2) % 6), x = cx - 5 + k * 5 + (i + k) % 2;
            c.Disc(x + 0.5, y + 0.5, 1.5, Pal.Gas.Mid);
            c[x, y] = Pal.Gas.Hi;
        }
    }

    /// <summary>Little dust clouds kicked out on both sides at floor level.</summary>
    public static void Dust(Canvas c, int cx, int floor, int i)
    {
        for (int k = -1; k <= 1; k += 2)
        {
            int x = cx + k * (7 + i * 2);
            // The fade passes 1 after i = 5; at i = 6 it is 1.2 and Puff skips every pixel, so the
            // dust is gone before Rise ends.
            Puff(c, x, floor - 2 - i / 2, 1.6 + i * 0.35, i / 5.0, Pal.Dust);
            Puff(c, x + k * 3, floor - 1, 1.2 + i * 0.2, i / 5.0, Pal.Dust);
        }
    }

    /// <summary>One soft puff: light on top, dark below, thinned out by a dither as fade goes to 1.</summary>
    public static void Puff(Canvas c, double x, double y, double r, double fade, Ramp ramp)
    {
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        for (int j = (int)Math.Floor(y - r); j <= (int)Math.Ceiling(y + r); j++)
            for (int i = (int)Math.Floor(x - r); i <= (int)Math.Ceiling(x + r); i++)
            {
                double u = i + 0.5 - x, v = j + 0.5 - y, d = Math.Sqrt(u * u + v * v) / r;
                if (d > 1) continue;
                // Fade 0 keeps the whole disc. At 0.5 the limit is 0.525 on the rim and 0.225 in
                // the centre, so 9 of 16 pixels go at the rim but only 4 in the middle: a puff
                // dissolves from the outside in.
                if (bayer[((j & 3) * 4) + (i & 3)] / 16.0 < fade * 1.05 - (1 - d) * 0.3) continue;
                c[i, j] = v < -r * 0.35 && u < r * 0.3 ? ramp.Hi : v < 0 ? ramp.Light : v < r * 0.55 ? ramp.Mid : ramp.Dark;
            }
    }

    public static void Flames(Canvas c, int cx, int cy, int i)
    {
        var r = new Rng(i + 40);
        for (int k = 0; k < 6; k++)
        {
            int x = cx + r.Range(-6, 6), y = cy + r.Range(-10, 6);
            c[x, y] = Pal.Fire.Light; c[x, y - 1] = Pal.Fire.Mid; c[x, y + 1] = Pal.Fire.Hi;
        }
    }

    /// <summary>A rising cluster of puffs that merge into one cloud; t 0..1 spreads and thins it.</summary>
    public static void Smoke(Canvas c, int cx, int cy, double t)
    {
        // The constant seed gives each puff the same extra size at every t, so the cloud grows
        // smoothly instead of flickering.
        var r = new Rng(77);
        for (int k = 0; k < 5; k++)
        {
            double a = k * 1.26 + 0.3, spread = 2 + t * 6;
            double x = cx + Math.Cos(a) * spread * 1.2, y = cy + Math.Sin(a) * spread * 0.6 - t * 4;
            Puff(c, x, y, 1.8 + t * 2.2 + r.Next(), Math.Max(0, t - 0.2) * 1.3, Pal.Smoke);
        }
    }

    // ---- pictures ----------------------------------------------------------------------------------

    /// <summary>A fireball that blooms, breaks into flame tongues and ends in drifting smoke.</summary>
    static Canvas Explosion(int size, int i, int n, bool big)
    {
        var c = new Canvas(size, size);
        double t = i / (double)(n - 1), cx = size / 2.0, cy = size / 2.0;
        // The square root makes the ball grow fast at first: for size 40 the radius goes from 6 to
        // 19 over the clip.
        double R = size * 0.5 * (0.35 + 0.65 * Math.Sqrt(t)) - 1;
        var rng = new Rng(size + i);
        // With 8 frames, 0 to 5 are fire and 6 and 7 smoke; with 10, fire lasts through frame 6.
        if (t < 0.75)
        {
            // ragged ball: radius wobbles with angle
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    double dx = x + 0.5 - cx, dy = y + 0.5 - cy, d = Math.Sqrt(dx * dx + dy * dy), a = Math.Atan2(dy, dx);
                    // 7 and 13 are whole numbers, so the wobble meets itself where Atan2 jumps
                    // from π to -π. The edge stays between 0.62 and 1.08 of R.
                    double edge = R * (0.85 + 0.15 * Math.Sin(a * 7 + i) + 0.08 * Math.Sin(a * 13 - i * 2));
                    if (d > edge) continue;
                    // Lower k is hotter: it rises with distance, age and a noise in 2 × 2 blocks,
                    // so the ball cools from the rim inward as t grows.
                    double k = d / edge + t * 0.6 + Shading.Hash(x / 2, y / 2, i) * 0.25;
                    c[x, y] = k < 0.45 ? Pal.Fire.Hi : k < 0.75 ? Pal.Fire.Light : k < 1.05 ? Pal.Fire.Mid : k < 1.3 ? Pal.Fire.Dark : Pal.Smoke.Light;
                    if (i == 0 && d < edge * 0.6) c[x, y] = Pal.White;
                }
        }
        else
        {
            // the smoke that is left
            for (int k = 0; k < (big ? 9 : 6); k++)
            {
                double a = k * 2.4, rr = R * 0.45;
                double x = cx + Math.Cos(a) * rr, y = cy + Math.Sin(a) * rr - (t - 0.75) * 12;
                Puff(c, x, y, (big ? 7 : 6) * (1.4 - t * 0.6), (t - 0.75) * 3.2, Pal.Smoke);
            }
        }
        // flying sparks and debris
        for (int k = 0; k < (big ? 14 : 9); k++)
        {
            // Sparks start at R or beyond. Late in the clip d exceeds half the canvas, so these
            // writes need a Canvas that accepts points outside it.
            double a = rng.Next() * Math.PI * 2, d = R * (1.0 + rng.Next() * 0.4) + t * 4;
            int x = (int)(cx + Math.Cos(a) * d), y = (int)(cy + Math.Sin(a) * d);
            c[x, y] = t < 0.5 ? Pal.Fire.Hi : Pal.Fire.Mid;
            if (big && k % 3 == 0) { c[x + 1, y] = Pal.Sand.Mid; c[x, y + 1] = Pal.Sand.Dark; }
        }
        if (big && t > 0.1 && t < 0.6) c.Ring(cx, cy, R + 2, R + 3.2, Pal.WhiteHalf); // the shock ring of the big one
        return t < 0.75 ? c.Outlined(Pal.Ember) : c;
    }

    /// <summary>A soft sickly haze, no outline: a rolling cloud thinning at its rim, pale curls turning inside.</summary>
    static Canvas GasCloud(int i, int n)
    {
        const int S = 36;
        var c = new Canvas(S, S);
        double a = i * Math.PI * 2 / n;
        (double x, double y, double r)[] blobs =
        [
            (18, 20, 10), (9, 23, 6.5), (27, 22, 6.5), (14, 12, 6), (23, 13, 6),
        ];
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double f = 0;
                foreach (var (bx, by, br) in blobs)
                {
                    // Each blob circles with an offset taken from its own coordinates, so they do
                    // not move as one, and a full turn over n frames closes the loop.
                    double px = bx + Math.Cos(a + by) * 1.2, py = by + Math.Sin(a + bx) * 1.0, pr = br + Math.Sin(a + bx * 0.3) * 0.6;
                    double d = Math.Sqrt((x + 0.5 - px) * (x + 0.5 - px) + (y + 0.5 - py) * (y + 0.5 - py));
                    // Taking the maximum merges the blobs into one shape without inner edges; f is
                    // 0 at a rim and near 1 at a centre.
                    f = Math.Max(f, 1 - d / pr);
                }
                if (f <= 0) continue;
                double th = bayer[(y & 3) * 4 + (x & 3)] / 16.0;
                if (f < 0.18 && th > f / 0.18) continue;                     // the rim thins out
                double n2 = Shading.Hash((x + i) / 3, (y - i) / 3, 5);
                c[x, y] = f < 0.18 ? Pal.Gas.Dark : n2 > 0.72 ? Pal.Gas.Light : Pal.Gas.Mid;
            }
        // brighter wisps rolling round inside
        for (int k = 0; k < 3; k++)
        {
            double t = a + k * 2.1;
            // This ramp holds only pale tones, so Puff's shading cannot darken the wisps.
            Puff(c, 18 + Math.Cos(t) * 6, 18 + Math.Sin(t) * 4, 2.2, 0.25, new Ramp(Pal.Gas.Light, Pal.Gas.Light, Pal.Gas.Hi, Pal.Gas.Hi));
        }
        for (int k = 0; k < 4; k++)
        {
            int y = 32 - ((i * 3 + k * 7) % 28), x = 7 + k * 7;
            c[x, y] = Pal.GasFaint;
        }
        return c;
    }

    static Canvas JarParticle(int i)
    {
        var c = new Canvas(7, 7);
        byte core = i % 2 == 0 ? Pal.Turquoise.Hi : Pal.White;
        c[3, 3] = core;
        // Frames 0 and 1 have arms of two pixels, 2 and 3 of one, while the core alternates
        // colour: a twinkle.
        int arm = i < 2 ? 2 : 1;
        for (int k = 1; k <= arm; k++)
        {
            byte col = k == 1 ? Pal.Turquoise.Light : Pal.Turquoise.Mid;
            c[3 - k, 3] = col; c[3 + k, 3] = col; c[3, 3 - k] = col; c[3, 3 + k] = col;
        }
        if (i == 1) { c[2, 2] = Pal.WhiteFaint; c[4, 4] = Pal.WhiteFaint; c[2, 4] = Pal.WhiteFaint; c[4, 2] = Pal.WhiteFaint; }
        return c;
    }

    /// <summary>White so the game can tint it: a bright rim with a soft inner haze.</summary>
    static Canvas LightRing()
    {
        var c = new Canvas(40, 40);
        c.Disc(20, 20, 17, Pal.WhiteFaint);
        c.Ring(20, 20, 14.5, 19.5, Pal.WhiteHalf);
        // Drawn over the wider half-white ring, it leaves 14.5 to 16 and 18.5 to 19.5 as soft
        // edges.
        c.Ring(20, 20, 16, 18.5, Pal.White);
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4 + 0.4;
            c[(int)(20 + Math.Cos(a) * 17), (int)(20 + Math.Sin(a) * 17)] = Pal.Grey.Light; // facets so it reads as glass
        }
        return c;
    }

    static Canvas Skull()
    {
        var c = new Canvas(24, 24);
        var key = new Dictionary<char, byte> { ['w'] = Pal.Bandage.Hi, ['W'] = Pal.Bandage.Light, ['s'] = Pal.Bandage.Mid, ['d'] = Pal.Bandage.Dark, ['o'] = Pal.Outline };
        // The stamp covers columns 3..20 and rows 1..15, leaving the rows below for the bones.
        // Spaces have no entry in key.
        c.Stamp(3, 1,
        [
            "     wwwwwwwW     ",
            "   wwwwwwwwwwWW   ",
            "  wwwwwwwwwwwWWs  ",
            " wwwwwwwwwwwwWWss ",
            " wwwwwwwwwwwWWWss ",
            " wwoooowwwoooowss ",
            " wwoooowwwoooowss ",
            " wwoooowwwoooosss ",
            "  wwoowwswwoossd  ",
            "  WWwwwwoowwWssd  ",
            "   WWWwwoowWsss   ",
            "    sWWWWWWssd    ",
            "    sowowowosd    ",
            "    ssssssssdd    ",
            "     dsdsdsdd     ",
        ], key);
        // crossed bones
        c.Line(3, 17, 20, 22, Pal.Bandage.Light, 2);
        c.Line(20, 17, 3, 22, Pal.Bandage.Mid, 2);
        c.Fill(2, 16, 2, 2, Pal.Bandage.Hi); c.Fill(20, 21, 2, 2, Pal.Bandage.Mid);
        c.Fill(20, 16, 2, 2, Pal.Bandage.Hi); c.Fill(2, 21, 2, 2, Pal.Bandage.Mid);
        // Outlining comes last so that one outline goes round skull and bones together.
        return c.Outlined();
    }
}
