using Host;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// The material looks, worked out on the CPU from a sprite's own pixels (DesktopGL cannot build
/// shaders at run time). Each look is cut into a few steps of its progress or phase; the first time a
/// sprite shows a look, every step of it is made at once, side by side in one strip texture, and kept.
/// The pixels are worked out in buffers kept from one strip to the next, so a sprite that starts a
/// look in play costs one texture and no garbage. Looks that reach past the sprite (the glow) get a
/// margin.
/// </summary>
public sealed class MaterialLooks : IDisposable
{
    public const int STEPS = 16;
    const int GLOW_MARGIN = 3;
    const float GLOW_PERIOD = 1.6f;
    const float SURFACE_PERIOD = 1.0f;
    /// <summary>The buffers are made up front for sprites this size (the tiles), so play never grows them.</summary>
    const int PREPARED_SPRITE_SIZE = 32;

    /// <summary>One step of a look: its strip and the step's place in it.</summary>
    public readonly record struct Look(Texture2D texture, Microsoft.Xna.Framework.Rectangle source, int margin);

    readonly record struct Strip(Texture2D texture, int stepWidth, int stepHeight, int margin);

    readonly GraphicsDevice device;
    readonly TexturePages pages;
    readonly Dictionary<(Sprite, MaterialKind), Strip> made = new();
    XColor[] spritePixels, stripPixels;

    public MaterialLooks(GraphicsDevice device, TexturePages pages)
    {
        this.device = device;
        this.pages = pages;
        int side = PREPARED_SPRITE_SIZE + 2 * GLOW_MARGIN;
        spritePixels = new XColor[PREPARED_SPRITE_SIZE * PREPARED_SPRITE_SIZE];
        stripPixels = new XColor[side * side * (STEPS + 1)];
    }

    /// <summary>The picture of <paramref name="s"/> under a look at <paramref name="amount"/>; null when the sprite's pixels are unknown.</summary>
    public Look? Get(Sprite s, MaterialKind kind, float amount)
    {
        if (!made.TryGetValue((s, kind), out var strip))
        {
            if (!pages.CopyPixels(s, ref spritePixels)) return null;
            strip = Make(spritePixels, s.width, s.height, kind);
            made[(s, kind)] = strip;
        }
        var source = new Microsoft.Xna.Framework.Rectangle(Step(kind, amount) * strip.stepWidth, 0, strip.stepWidth, strip.stepHeight);
        return new Look(strip.texture, source, strip.margin);
    }

    /// <summary>The timed looks keep a last step for "done"; the moving ones wrap around.</summary>
    static int StepCount(MaterialKind kind) =>
        kind == MaterialKind.Connection ? 1 : MaterialLook.IsTimed(kind) ? STEPS + 1 : STEPS;

    static int Step(MaterialKind kind, float amount)
    {
        float t = kind switch
        {
            MaterialKind.Glow => Frac(amount / GLOW_PERIOD),
            MaterialKind.TeleportIn or MaterialKind.TeleportOut => Frac(amount / SURFACE_PERIOD),
            MaterialKind.Connection => 0,
            _ => Math.Clamp(amount, 0f, 1f),
        };
        return MaterialLook.IsTimed(kind) ? (int)MathF.Round(t * STEPS) : (int)(t * STEPS) % STEPS;
    }

    static float Frac(float v) => v - MathF.Floor(v);

    Strip Make(XColor[] src, int w, int h, MaterialKind kind)
    {
        int m = kind == MaterialKind.Glow ? GLOW_MARGIN : 0;
        int ow = w + 2 * m, oh = h + 2 * m, steps = StepCount(kind), stripWidth = ow * steps;
        if (stripPixels.Length < stripWidth * oh) stripPixels = new XColor[stripWidth * oh];
        var dst = stripPixels;
        Array.Clear(dst, 0, stripWidth * oh);
        for (int step = 0; step < steps; step++)
        {
            float t = (float)step / STEPS;
            int left = step * ow;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    dst[(y + m) * stripWidth + left + x + m] = Pixel(src[y * w + x], x, y, w, h, kind, t);
            if (kind == MaterialKind.Glow) AddHalo(src, w, h, dst, stripWidth, left, Pulse(t));
        }
        var tex = new Texture2D(device, stripWidth, oh);
        tex.SetData(dst, 0, stripWidth * oh);
        return new Strip(tex, ow, oh, m);
    }

    static XColor Pixel(XColor c, int x, int y, int w, int h, MaterialKind kind, float t)
    {
        if (c.A == 0) return c;
        float n = Noise(x, y);
        switch (kind)
        {
            case MaterialKind.Crumble:
                if (n < t * 1.05f) return XColor.Transparent;
                return n < t + 0.12f ? Scale(c, 0.6f) : c;
            case MaterialKind.Grow:
                // from the bottom row up, with a ragged edge
                float height = (h - 1 - y) / (float)Math.Max(1, h - 1);
                float edge = height * 0.8f + n * 0.2f;
                if (edge > t * 1.02f) return XColor.Transparent;
                return edge > t - 0.1f ? Scale(c, 1.25f) : c;
            case MaterialKind.Drill:
                float dx = (x + 0.5f) / w - 0.5f, dy = (y + 0.5f) / h - 0.5f;
                float d = MathF.Sqrt(dx * dx + dy * dy) / 0.7072f;
                float order = d * 0.55f + n * 0.45f;
                if (order < t) return XColor.Transparent;
                return order < t + 0.1f ? Scale(c, 0.45f) : c;
            case MaterialKind.Glow:
                return Add(c, new XColor(255, 214, 110), 0.25f * Pulse(t));
            case MaterialKind.TeleportIn:
            case MaterialKind.TeleportOut:
                bool up = kind == MaterialKind.TeleportIn;
                float phase = (y / (float)Math.Max(1, h) * 2f + (up ? t : -t)) * 2f * MathF.PI;
                float band = 0.5f + 0.5f * MathF.Sin(phase);
                var tint = up ? new XColor(90, 205, 255) : new XColor(235, 120, 255);
                return Add(Scale(c, 0.8f + 0.35f * band), tint, 0.4f * band);
            case MaterialKind.Connection:
                int grey = Math.Min((int)c.A, (int)((c.R * 0.30f + c.G * 0.59f + c.B * 0.11f) * 1.25f));
                return new XColor(grey, grey, grey, c.A);
            default:
                return c;
        }
    }

    static float Pulse(float t) => 0.5f + 0.5f * MathF.Sin(t * 2f * MathF.PI);

    /// <summary>A soft gold halo on the transparent pixels near the sprite's outline.</summary>
    static void AddHalo(XColor[] src, int w, int h, XColor[] dst, int rowWidth, int left, float pulse)
    {
        int m = GLOW_MARGIN;
        for (int y = -m; y < h + m; y++)
            for (int x = -m; x < w + m; x++)
            {
                bool inside = x >= 0 && y >= 0 && x < w && y < h;
                if (inside && src[y * w + x].A > 0) continue;
                float nearest = float.MaxValue;
                for (int yy = Math.Max(0, y - m); yy <= Math.Min(h - 1, y + m); yy++)
                    for (int xx = Math.Max(0, x - m); xx <= Math.Min(w - 1, x + m); xx++)
                        if (src[yy * w + xx].A > 0)
                            nearest = MathF.Min(nearest, MathF.Sqrt((xx - x) * (xx - x) + (yy - y) * (yy - y)));
                if (nearest > m) continue;
                float a = (1f - nearest / (m + 1)) * (0.25f + 0.45f * pulse);
                int alpha = (int)(a * 255);
                dst[(y + m) * rowWidth + left + x + m] = new XColor(255 * alpha / 255, 214 * alpha / 255, 110 * alpha / 255, alpha);
            }
    }

    /// <summary>A fixed per-pixel order in 0..1, the same on every run.</summary>
    static float Noise(int x, int y)
    {
        uint hsh = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        hsh ^= hsh >> 13;
        hsh *= 0x5bd1e995;
        hsh ^= hsh >> 15;
        return (hsh & 0xFFFF) / 65536f;
    }

    static XColor Scale(XColor c, float k) =>
        new(Math.Min((int)c.A, (int)(c.R * k)), Math.Min((int)c.A, (int)(c.G * k)), Math.Min((int)c.A, (int)(c.B * k)), (int)c.A);

    /// <summary>Mixes towards <paramref name="tint"/> (opaque) by <paramref name="k"/>, keeping the alpha (premultiplied).</summary>
    static XColor Add(XColor c, XColor tint, float k)
    {
        float a = c.A / 255f;
        return new XColor(
            Math.Min((int)c.A, (int)(c.R + tint.R * a * k)),
            Math.Min((int)c.A, (int)(c.G + tint.G * a * k)),
            Math.Min((int)c.A, (int)(c.B + tint.B * a * k)),
            (int)c.A);
    }

    public void Dispose()
    {
        foreach (var l in made.Values) l.texture.Dispose();
        made.Clear();
    }
}
