namespace Scarab.ArtGen;

/// <summary>Whole-frame treatments used by deaths, teleports and doors.</summary>
public static class Post
{
    static double Luma(byte i)
    {
        uint c = Pal.Argb(i);
        return (((c >> 16) & 255) * 0.3 + ((c >> 8) & 255) * 0.59 + (c & 255) * 0.11) / 255.0;
    }

    /// <summary>Recolours every pixel (outline kept) to the ramp shade of similar brightness.</summary>
    public static Canvas ToRamp(Canvas src, Ramp r)
    {
        var c = src.Clone();
        c.Map(p => p == Pal.Outline || p == Pal.Black ? p : Luma(p) switch { < 0.3 => r.Dark, < 0.55 => r.Mid, < 0.8 => r.Light, _ => r.Hi });
        return c;
    }

    /// <summary>Squashed flat against the floor; t 0..1.</summary>
    public static Canvas Crush(Canvas src, double t)
    {
        var c = src.Scaled(1 + 0.45 * t, 1 - 0.78 * t, 16, 31);
        if (t > 0.3) Effects.Dust(c, 16, 30, (int)(t * 4));
        return c;
    }

    /// <summary>
    /// A death by blast: flash, char, fly apart into smoke, leave a little heap of the debris colour.
    /// With strips (a mummy), torn bandages fly out as it bursts.
    /// </summary>
    public static Canvas Blast(Canvas src, int i, int n, Ramp debris, int seed, bool strips = false)
    {
        if (i == 0) return ToRamp(src, Pal.Fire);
        var burnt = ToRamp(src, Pal.Smoke);
        if (i == 1) { Effects.Flames(burnt, 16, 22, i); return burnt; }
        double t = (i - 1) / (double)(n - 2);
        var c = new Canvas(src.W, src.H);
        var b = burnt.Bounds();
        double cx = b.x + b.w / 2.0, cy = b.y + b.h / 2.0;
        for (int y = 0; y < src.H; y++)
            for (int x = 0; x < src.W; x++)
            {
                byte p = burnt[x, y];
                if (p == Pal.Clear) continue;
                double h = Shading.Hash(x / 3, y / 3, seed);
                if (h < t * 0.9) continue; // crumbles away
                double dx = (x - cx) * t * 0.8, dy = (y - cy) * t * 0.5 + t * t * 10;
                c[x + (int)dx, Math.Min(31, y + (int)dy)] = p;
            }
        // the heap on the floor grows while the rest scatters
        int heap = (int)(t * 7);
        if (heap > 0) c.Shape(debris, k => k.Ellipse(16 - heap, 31 - Math.Max(1, heap / 2), heap * 2, Math.Max(2, heap / 2 + 1), 1));
        Effects.Smoke(c, 16, 18 - (int)(t * 10), t);
        if (strips && t < 0.85)
        {
            var r = new Rng(seed);
            for (int k = 0; k < 7; k++)
            {
                double a = -Math.PI * (0.1 + 0.8 * r.Next()), d = 4 + t * 14 * (0.6 + r.Next() * 0.6);
                double x = 16 + Math.Cos(a) * d, y = 18 + Math.Sin(a) * d + t * t * 12;
                double tilt = a + t * 3 + k;
                for (int q = 0; q < 4; q++)
                    c[(int)(x + Math.Cos(tilt) * q), (int)(y + Math.Sin(tilt) * q * 0.6)] = q % 2 == 0 ? debris.Light : debris.Mid;
            }
        }
        return c;
    }

    /// <summary>
    /// Taken apart by the portal: a glowing line sweeps up the body; below it only rising sparks remain.
    /// t = 0 whole, t = 1 gone (play t backwards to form).
    /// </summary>
    public static Canvas Teleport(Canvas src, double t, Ramp tint, int seed)
    {
        var b = src.Bounds();
        double front = b.y + b.h - t * (b.h + 4);      // rows below the front are gone
        var lit = ToRamp(src, tint);
        var c = new Canvas(src.W, src.H);
        for (int y = 0; y < src.H; y++)
            for (int x = 0; x < src.W; x++)
            {
                if (!src.Solid(x, y)) continue;
                double d = y - front;
                if (d > 1.5) continue;
                if (d > -0.5) c[x, y] = tint.Hi;           // the bright seam
                else if (d > -4) c[x, y] = lit[x, y];      // just above the seam the body glows
                else c[x, y] = src[x, y];
            }
        // a ring of light at the seam, wider than the body
        if (t > 0 && t < 1)
        {
            int fy = (int)Math.Round(front);
            for (int x = b.x - 3; x < b.x + b.w + 3; x++)
                if (((x + fy) & 1) == 0 || x < b.x || x >= b.x + b.w) c[x, fy + 1] = x < b.x || x >= b.x + b.w ? tint.Light : c[x, fy + 1];
        }
        // sparks drifting up from what is already gone
        var r = new Rng(seed * 7 + 1);
        int sparks = (int)(18 * Math.Sin(Math.PI * Math.Clamp(t, 0, 1)));
        for (int k = 0; k < sparks; k++)
        {
            int x = r.Range(b.x - 1, b.x + b.w), y = (int)front + r.Range(0, b.y + b.h - (int)front + 1) - r.Range(0, 6);
            if (y < 0 || y > 31) continue;
            c[x, y] = k % 3 == 0 ? tint.Hi : tint.Light;
            if (k % 2 == 0) c[x, y + 1] = tint.Mid;
        }
        return c;
    }

    /// <summary>Fades into the dark of a doorway by dithering away; t 0..1.</summary>
    public static Canvas FadeOut(Canvas src, double t)
    {
        var shaded = ToRamp(src, new Ramp(Pal.Outline, Pal.Earth.Dark, Pal.Earth.Mid, Pal.Gold.Dark));
        var c = t < 0.3 ? src.Clone() : shaded;
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        c.Mask((x, y) => bayer[(y % 4) * 4 + x % 4] / 16.0 >= t * 1.05);
        return c.Scaled(1 - 0.25 * t, 1 - 0.25 * t, 16, 31);
    }
}
