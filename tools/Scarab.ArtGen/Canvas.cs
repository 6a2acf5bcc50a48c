/*
 * A drawing surface of palette indices, with shapes, whole-image transforms and conversion to RGBA
 * bytes. The shapes and Draw write through the indexer, which clips at the border, so callers may
 * draw partly outside. Map and Mask change the canvas in place, while Outlined, Mirrored, Scaled,
 * Rotated, Shifted and Crop return a new one. Colours stay indices until ToRgba looks them up in
 * Pal.
 */
namespace Scarab.ArtGen;

/// <summary>
/// A palette-indexed pixel buffer, y growing downward (art coordinates). Index 0 is transparent.
/// </summary>
public sealed class Canvas
{
    public readonly int W, H;
    /// <summary>
    /// Row by row from the top: pixel (x, y) is at y * W + x.
    /// </summary>
    readonly byte[] px;

    public Canvas(int w, int h) { W = w; H = h; px = new byte[w * h]; }

    public bool In(int x, int y) => x >= 0 && y >= 0 && x < W && y < H;
    public byte this[int x, int y]
    {
        // Reading outside gives transparent, which the transforms rely on when a source point
        // falls off the canvas.
        get => In(x, y) ? px[y * W + x] : Pal.Clear;
        set { if (In(x, y)) px[y * W + x] = value; }
    }
    public bool Solid(int x, int y) => this[x, y] != Pal.Clear;

    public Canvas Clone()
    {
        var c = new Canvas(W, H);
        px.CopyTo(c.px, 0);
        return c;
    }

    // ---- shapes -------------------------------------------------------------------------------

    public void Fill(int x, int y, int w, int h, byte c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) this[i, j] = c;
    }

    public void Frame(int x, int y, int w, int h, byte c)
    {
        HLine(x, x + w - 1, y, c); HLine(x, x + w - 1, y + h - 1, c);
        VLine(x, y, y + h - 1, c); VLine(x + w - 1, y, y + h - 1, c);
    }

    /// <summary>
    /// Both ends are painted, and they may be given in either order.
    /// </summary>
    public void HLine(int x0, int x1, int y, byte c) { for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++) this[x, y] = c; }
    public void VLine(int x, int y0, int y1, byte c) { for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++) this[x, y] = c; }

    /// <summary>Bresenham line, optionally with a square brush of the given size.</summary>
    public void Line(int x0, int y0, int x1, int y1, byte c, int brush = 1)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        // dy is held negative, so err balances both axes in whole numbers. From (0, 0) to (3, 1)
        // err starts at 2, and the pixels are (0, 0), (1, 0), (2, 1), (3, 1).
        int err = dx + dy;
        // Odd brushes are centred on the line; a brush of 2 gives 0 and grows right and down.
        int o = (brush - 1) / 2;
        while (true)
        {
            if (brush <= 1) this[x0, y0] = c; else Fill(x0 - o, y0 - o, brush, brush, c);
            // Tested after painting, so a line from a point to itself still paints that point.
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>Filled ellipse inside the box (x, y, w, h).</summary>
    public void Ellipse(int x, int y, int w, int h, byte c)
    {
        double rx = w / 2.0, ry = h / 2.0, cx = x + rx, cy = y + ry;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                // Measures from pixel centres. In a 4 × 4 box a corner has u = v = 0.75 in size,
                // and the sum 1.125 leaves it out.
                double u = (i + 0.5 - cx) / rx, v = (j + 0.5 - cy) / ry;
                if (u * u + v * v <= 1.0) this[i, j] = c;
            }
    }

    public void Disc(double cx, double cy, double r, byte c)
    {
        for (int j = (int)Math.Floor(cy - r); j <= (int)Math.Ceiling(cy + r); j++)
            for (int i = (int)Math.Floor(cx - r); i <= (int)Math.Ceiling(cx + r); i++)
            {
                // The centre is a position, not a pixel: a disc at (8, 8) with radius 1 covers the
                // 2 × 2 pixels round that corner.
                double u = i + 0.5 - cx, v = j + 0.5 - cy;
                if (u * u + v * v <= r * r) this[i, j] = c;
            }
    }

    public void Ring(double cx, double cy, double r0, double r1, byte c)
    {
        for (int j = (int)Math.Floor(cy - r1); j <= (int)Math.Ceiling(cy + r1); j++)
            for (int i = (int)Math.Floor(cx - r1); i <= (int)Math.Ceiling(cx + r1); i++)
            {
                double u = i + 0.5 - cx, v = j + 0.5 - cy, d = u * u + v * v;
                // Compares squared distances, so no root is needed; both radii count as inside.
                if (d <= r1 * r1 && d >= r0 * r0) this[i, j] = c;
            }
    }

    /// <summary>Filled polygon by scanlines (even-odd), vertices in art pixels.</summary>
    public void Polygon(byte c, params (double x, double y)[] pts)
    {
        double minY = pts.Min(p => p.y), maxY = pts.Max(p => p.y);
        for (int j = (int)Math.Floor(minY); j <= (int)Math.Ceiling(maxY); j++)
        {
            double sy = j + 0.5;
            var xs = new List<double>();
            for (int k = 0; k < pts.Length; k++)
            {
                var a = pts[k]; var b = pts[(k + 1) % pts.Length];
                // One end is inclusive and the other not, so a vertex lying on the scanline is not
                // counted twice where an edge passes through it. Level edges fail both tests,
                // which also keeps the division below from dividing by zero.
                if ((a.y <= sy && b.y > sy) || (b.y <= sy && a.y > sy))
                    xs.Add(a.x + (sy - a.y) / (b.y - a.y) * (b.x - a.x));
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
                for (int i = (int)Math.Round(xs[k]); i < (int)Math.Round(xs[k + 1]); i++) this[i, j] = c;
        }
    }

    /// <summary>Stamps hand-authored pixel rows; characters missing from the key (and ' ', '.') are left alone.</summary>
    public void Stamp(int x, int y, string[] rows, IReadOnlyDictionary<char, byte> key, bool mirror = false)
    {
        // The key alone decides what is painted, so '.' is skipped as long as the key lacks it.
        // Mirroring uses the length of each row: "#.." at x = 10 paints column 12.
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < rows[j].Length; i++)
                if (key.TryGetValue(rows[j][i], out byte c))
                    this[mirror ? x + rows[j].Length - 1 - i : x + i, y + j] = c;
    }

    /// <summary>Copies the other canvas on top (transparent pixels do not overwrite).</summary>
    public void Draw(Canvas src, int x, int y)
    {
        for (int j = 0; j < src.H; j++)
            for (int i = 0; i < src.W; i++)
            {
                byte c = src[i, j];
                if (c != Pal.Clear) this[x + i, y + j] = c;
            }
    }

    // ---- passes ---------------------------------------------------------------------------------

    /// <summary>Dark 1-pixel outline around everything opaque (4-neighbour, so corners stay round).</summary>
    public Canvas Outlined(byte color = 0)
    {
        // Zero, the default, stands for the standard outline colour.
        if (color == 0) color = Pal.Outline;
        var o = Clone();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (!Solid(x, y) && (Opaque(x - 1, y) || Opaque(x + 1, y) || Opaque(x, y - 1) || Opaque(x, y + 1)))
                    o[x, y] = color;
        return o;
    }

    /// <summary>
    /// Pixels less than half opaque get no outline.
    /// </summary>
    bool Opaque(int x, int y) => Solid(x, y) && (Pal.Argb(this[x, y]) >> 24) >= 128;

    public void Map(Func<byte, byte> f)
    {
        // Transparent pixels are not passed to f, but f may return the clear index to erase one.
        for (int i = 0; i < px.Length; i++) if (px[i] != Pal.Clear) px[i] = f(px[i]);
    }

    /// <summary>Keeps only the pixels for which keep(x, y) holds.</summary>
    public void Mask(Func<int, int, bool> keep)
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (!keep(x, y)) px[y * W + x] = Pal.Clear;
    }

    public Canvas Mirrored()
    {
        var m = new Canvas(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) m[W - 1 - x, y] = this[x, y];
        return m;
    }

    /// <summary>Nearest-neighbour resample of the whole canvas, anchored at (ax, ay).</summary>
    public Canvas Scaled(double sx, double sy, double ax, double ay)
    {
        var m = new Canvas(W, H);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                // Works backwards from target to source, so enlarging leaves no holes. With sx = 2
                // and ax = 0, target 3 reads source 1. The size stays W × H, so what grows past
                // the border is lost.
                int u = (int)Math.Floor((x + 0.5 - ax) / sx + ax), v = (int)Math.Floor((y + 0.5 - ay) / sy + ay);
                m[x, y] = this[u, v];
            }
        return m;
    }

    /// <summary>Rotation by an angle in degrees about (cx, cy), nearest neighbour.</summary>
    public Canvas Rotated(double degrees, double cx, double cy)
    {
        var m = new Canvas(W, H);
        // The angle is negated because the loop looks up the source of each target pixel. As y
        // points down, positive degrees turn the picture clockwise.
        double a = -degrees * Math.PI / 180, cs = Math.Cos(a), sn = Math.Sin(a);
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                double dx = x + 0.5 - cx, dy = y + 0.5 - cy;
                m[x, y] = this[(int)Math.Floor(cx + dx * cs - dy * sn), (int)Math.Floor(cy + dx * sn + dy * cs)];
            }
        return m;
    }

    public Canvas Shifted(int dx, int dy)
    {
        var m = new Canvas(W, H);
        m.Draw(this, dx, dy);
        return m;
    }

    /// <summary>Bounding box of the opaque pixels (w = 0 when empty).</summary>
    public (int x, int y, int w, int h) Bounds()
    {
        int x0 = W, y0 = H, x1 = -1, y1 = -1;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (Solid(x, y)) { x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y); }
        // x1 stays -1 when no solid pixel was found. The ends are inclusive, hence + 1: a single
        // pixel at (3, 4) gives (3, 4, 1, 1).
        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    public Canvas Crop(int x, int y, int w, int h)
    {
        var m = new Canvas(w, h);
        // The box may reach outside the canvas; that part comes out transparent.
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) m[i, j] = this[x + i, y + j];
        return m;
    }

    public byte[] ToRgba()
    {
        var rgba = new byte[W * H * 4];
        for (int i = 0; i < px.Length; i++)
        {
            uint c = Pal.Argb(px[i]);
            // Reorders packed ARGB into R, G, B, A bytes: 0xFF102030 becomes 10, 20, 30, FF.
            rgba[i * 4] = (byte)(c >> 16); rgba[i * 4 + 1] = (byte)(c >> 8); rgba[i * 4 + 2] = (byte)c; rgba[i * 4 + 3] = (byte)(c >> 24);
        }
        return rgba;
    }
}
