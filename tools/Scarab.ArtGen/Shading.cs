namespace Scarab.ArtGen;

/// <summary>Shading passes and deterministic noise shared by every family.</summary>
public static class Shading
{
    /// <summary>
    /// Fills the opaque pixels of <paramref name="mask"/> (drawn with any colour) onto the target with the ramp:
    /// light on edges facing up/left, dark on edges facing down/right, mid inside. Light comes from the top left.
    /// </summary>
    public static void Paint(this Canvas target, Canvas mask, Ramp r, int ox = 0, int oy = 0, int rim = 1)
    {
        for (int y = 0; y < mask.H; y++)
            for (int x = 0; x < mask.W; x++)
            {
                if (!mask.Solid(x, y)) continue;
                target[ox + x, oy + y] = ShadeAt(mask, x, y, r, rim);
            }
    }

    static byte ShadeAt(Canvas m, int x, int y, Ramp r, int rim)
    {
        for (int k = 1; k <= rim; k++)
        {
            if (!m.Solid(x, y + k) || !m.Solid(x + k, y)) return r.Dark;
            if (!m.Solid(x, y - k) || !m.Solid(x - k, y)) return r.Light;
        }
        return r.Mid;
    }

    /// <summary>A shape helper: draw into a fresh mask, then paint it shaded.</summary>
    public static void Shape(this Canvas target, Ramp r, Action<Canvas> draw, int rim = 1)
    {
        var m = new Canvas(target.W, target.H);
        draw(m);
        target.Paint(m, r, 0, 0, rim);
    }

    /// <summary>Value noise in 0..1 from integer coordinates and a seed.</summary>
    public static double Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (double)0x1000000;
        }
    }

}

/// <summary>A small seeded generator for scattering details (pebbles, sparks) reproducibly.</summary>
public sealed class Rng(int seed)
{
    uint state = (uint)seed * 2654435761u + 1;
    public double Next()
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return (state & 0xFFFFFF) / (double)0x1000000;
    }
    public int Next(int max) => (int)(Next() * max);
    public int Range(int min, int maxIncl) => min + Next(maxIncl - min + 1);
}
