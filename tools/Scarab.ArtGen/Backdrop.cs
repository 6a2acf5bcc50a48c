/*
 * Paints the hall in palette indices at low resolution, and registers it with a four-frame torch
 * clip. Build is the entry point: it adds the sprites to the atlas and the looping state to the
 * animations. Hall paints from back to front, so each step may cover the ones before it. Light
 * comes last, because it shifts the colours already on the canvas instead of adding its own.
 */
namespace Scarab.ArtGen;

/// <summary>The title and menu scenery: a torch-lit tomb hall (320 × 180, four times into 1280 × 720) and its torches.</summary>
public static class Backdrop
{
    const int W = 320, H = 180, Floor = 156;
    const string M = "Sprites/Menu/";

    public static void Build(Atlas atlas, Animations anim)
    {
        atlas.Add(M + "backdrop", Hall());
        var torch = Animations.Frames(M + "torch_", 4);
        // Pivot (0.5, 0) is the bottom centre, so a torch is positioned by its base.
        for (int i = 0; i < 4; i++) atlas.Add(torch[i], Torch(i), 0.5, 0.0);
        anim.State("Torch", "0", new(torch, 110, true, null));
    }

    /// <summary>
    /// The points where flame meets sconce. They lie at the inner edges of the two columns (30 to
    /// 57 and 262 to 289) and mirror each other, as 58 + 262 = 320. Light uses the same points.
    /// </summary>
    static readonly (int x, int y)[] torches = [(58, 88), (262, 88)];

    static Canvas Hall()
    {
        var c = new Canvas(W, H);
        Wall(c);
        Frieze(c, 22);
        Frieze(c, 128);
        Gate(c);
        // Columns come after the friezes because the shafts and capitals cross both bands.
        foreach (int x in new[] { 30, 262 }) Column(c, x);
        FloorTiles(c);
        foreach (var (x, y) in torches)
        {
            Sconce(c, x, y);
            // The flame is 16 wide with its base in row 23, so this offset centres it and sets the
            // base on y.
            c.Draw(Torch(0), x - 8, y - 23); // a still flame, for when the animated torch is not laid over it
        }
        Light(c);
        return c;
    }

    /// <summary>Big dim sandstone blocks, offset every row.</summary>
    static void Wall(Canvas c)
    {
        for (int y = 0; y < Floor; y++)
            for (int x = 0; x < W; x++)
            {
                // Odd rows shift by 20, half a block, so that upright joints do not line up.
                int row = y / 16, off = (row % 2) * 20;
                int lx = ((x + off) % 40 + 40) % 40, ly = y % 16;
                // Dividing the coordinates gives 3 × 2 pixel patches one shared hash value, so the
                // wall is speckled in patches, not single pixels.
                byte p = Shading.Hash(x / 3, y / 2, 101) < 0.15 ? Pal.Earth.Dark : Pal.Earth.Mid;
                // The dark joint is tested before the lit edge, so it wins where they meet, as at
                // lx = 0, ly = 15.
                if (ly == 15 || lx == 39) p = Pal.Earth.Dark;
                else if (ly == 0 || lx == 0) p = Pal.Earth.Light;
                c[x, y] = p;
            }
    }

    static readonly string[][] signs =
    [
        ["..#..", ".###.", "..#..", ".#.#.", "#...#", ".#.#.", "..#.."],
        ["#####", "#...#", "#.#.#", "#...#", "#####", "..#..", "..#.."],
        [".###.", "#...#", ".###.", "..#..", "#####", "..#..", ".#.#."],
        ["..#..", "..#..", "#####", "..#..", ".###.", "#...#", ".###."],
        ["##.##", ".#.#.", "..#..", ".###.", "#####", "..#..", "..#.."],
        [".#.#.", "#####", ".#.#.", ".#.#.", "#####", ".#.#.", "....."],
        ["...##", "..#..", ".###.", "#####", ".###.", "..#..", ".#.#."],
        ["#...#", ".#.#.", "..#..", "#####", "..#..", ".#.#.", "#...#"],
    ];

    /// <summary>A band of carved signs between gold fillets.</summary>
    static void Frieze(Canvas c, int y0)
    {
        c.Fill(0, y0, W, 14, Pal.Sand.Dark);
        c.HLine(0, W - 1, y0, Pal.Gold.Mid); c.HLine(0, W - 1, y0 + 13, Pal.Gold.Dark);
        c.HLine(0, W - 1, y0 + 1, Pal.Gold.Dark);
        var carve = new Dictionary<char, byte> { ['#'] = Pal.Earth.Dark };
        var lit = new Dictionary<char, byte> { ['#'] = Pal.Sand.Mid };
        for (int k = 0, x = 4; x < W - 6; k++, x += 9)
        {
            // Steps of 5 through 8 signs visit all of them before repeating. With y0 = 22 the
            // order is 6, 3, 0, 5, 2, 7, 4, 1.
            var g = signs[(k * 5 + y0) % signs.Length];
            // The light copy goes down first, one pixel right and down. The dark copy then covers
            // the overlap and leaves a lit rim, which makes the sign look cut in.
            c.Stamp(x + 1, y0 + 4, g, lit);
            c.Stamp(x, y0 + 3, g, carve);
        }
    }

    /// <summary>The great sealed gate in the middle with the winged sun over it.</summary>
    static void Gate(Canvas c)
    {
        int cx = W / 2;
        // The scratch canvas has the size of the hall, so the outline can use hall coordinates.
        var frame = new Canvas(W, H);
        frame.Polygon(1, (cx - 44, Floor), (cx - 36, 48), (cx + 36, 48), (cx + 44, Floor));
        c.Paint(frame, Pal.Sand, 0, 0, 2);
        var inner = new Canvas(W, H);
        inner.Polygon(1, (cx - 30, Floor), (cx - 25, 64), (cx + 25, 64), (cx + 30, Floor));
        c.Paint(inner, Pal.Basalt, 0, 0, 2);
        for (int y = 74; y < Floor; y += 12) c.HLine(cx - 26, cx + 26, y, Pal.Basalt.Dark);
        c.VLine(cx, 66, Floor - 1, Pal.Outline);
        // the seal: a gold scarab on the doors
        c.Shape(Pal.Gold, k => { k.Ellipse(cx - 8, 96, 16, 20, 1); k.Disc(cx, 91, 5, 1); });
        c.VLine(cx, 98, 114, Pal.Gold.Dark);
        c.Shape(Pal.Red, k => k.Disc(cx, 84, 4, 1));
        // winged sun on the lintel
        c.Fill(cx - 44, 46, 88, 4, Pal.Sand.Light);
        c.Shape(Pal.Gold, k => k.Disc(cx, 56, 5, 1));
        for (int k = 0; k < 4; k++)
        {
            byte col = k % 2 == 0 ? Pal.Lapis.Mid : Pal.Turquoise.Mid;
            // Each feather keeps its inner end 7 pixels from the centre and loses 2 pixels
            // outside: 128 to 153 for k = 0, 134 to 153 for k = 3.
            c.HLine(cx - 32 + k * 2, cx - 7, 53 + k * 2, col);
            c.HLine(cx + 7, cx + 32 - k * 2, 53 + k * 2, col);
        }
    }

    /// <summary>A round column with a papyrus capital; light from the left.</summary>
    static void Column(Canvas c, int x0)
    {
        const int w = 28;
        for (int y = 30; y < Floor; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                double u = (x - x0 + 0.5) / w;    // 0..1 across the shaft
                // The brightest strip lies a little in from the left edge, which makes the shaft
                // look round. For 28 pixels the strips are 4, 9, 8, 5 and 2 wide.
                byte p = u < 0.15 ? Pal.Sand.Light : u < 0.45 ? Pal.Sand.Hi : u < 0.75 ? Pal.Sand.Mid : u < 0.92 ? Pal.Sand.Dark : Pal.Mortar;
                if ((y - 30) % 22 == 0) p = Pal.Sand.Dark;          // drums
                // Tested after the drum joints, so the gold stripes show through the joint at y =
                // 52.
                if (y > 50 && y < 58 && (x - x0) % 5 == 2) p = Pal.Gold.Mid;   // painted band
                c[x, y] = p;
            }
        var cap = new Canvas(W, H);
        cap.Polygon(1, (x0 - 6, 22), (x0 + w + 6, 22), (x0 + w, 32), (x0, 32));
        c.Paint(cap, Pal.Sand, 0, 0, 1);
        for (int k = 0; k < 5; k++) c.VLine(x0 - 3 + k * 8, 23, 30, Pal.Turquoise.Mid);
        c.Fill(x0 - 4, 18, w + 8, 4, Pal.Sand.Light);
        c.HLine(x0 - 4, x0 + w + 3, 21, Pal.Sand.Dark);
        c.Fill(x0 - 2, Floor - 4, w + 4, 4, Pal.Sand.Mid);
    }

    static void FloorTiles(Canvas c)
    {
        for (int y = Floor; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int depth = y - Floor;
                // Tiles widen by 2 pixels per row, from 20 at the back to 66 in front, so the
                // seams fan out from the centre.
                int span = 20 + depth * 2;
                // The second modulo brings columns left of the centre into 0..span-1: at depth 0,
                // x = 150 gives -10, then 10.
                int lx = ((x - W / 2) % span + span) % span;
                byte p = depth < 2 ? Pal.Sand.Light : Pal.Sand.Mid;
                if (lx == 0 || depth == 8 || depth == 17) p = Pal.Sand.Dark;
                c[x, y] = p;
            }
        // Covers the first of the two light rows, so one stays visible under the outline.
        c.HLine(0, W - 1, Floor, Pal.Outline);
    }

    static void Sconce(Canvas c, int x, int y)
    {
        c.Shape(Pal.Gold, k => { k.Polygon(1, (x - 5, y), (x + 5, y), (x + 2, y + 8), (x - 2, y + 8)); k.Fill(x - 1, y + 8, 3, 6, 1); });
        c.HLine(x - 5, x + 4, y + 1, Pal.Gold.Hi);
    }

    /// <summary>Warm light pools round the torches, the edges of the hall falling into darkness.</summary>
    static void Light(Canvas c)
    {
        // A 4 × 4 ordered dither: the thresholds 0 to 15/16 turn a smooth brightness into a
        // pattern of whole palette steps.
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                double light = 0;
                foreach (var (tx, ty) in torches)
                {
                    // The pool is centred 6 pixels above the sconce, and the factor 1.4 flattens
                    // it.
                    double d = Math.Sqrt((x - tx) * (x - tx) + (y - ty + 6) * (y - ty + 6) * 1.4);
                    light = Math.Max(light, 1 - d / 48);
                }
                double th = bayer[(y & 3) * 4 + (x & 3)] / 16.0;
                byte p = c[x, y];
                // Brightening ends at d = 26.4. At d = 24 light is 0.5 and the limit 0.09, so 2 of
                // 16 pixels change; at the centre the limit is 0.99 and all 16 do.
                if (light > 0.45 && th < (light - 0.45) * 1.8) c[x, y] = Brighter(p);
                double edge = Math.Max(Math.Abs(x - W / 2.0) / (W / 2.0), y < 24 ? (24 - y) / 24.0 : 0);
                // At the outer edge the limit is about 0.8, so 13 of 16 pixels turn black. The
                // darker step uses p, read before brightening, so shadow overrides torchlight.
                if (th < (edge - 0.9) * 8) c[x, y] = Pal.Black;
                else if (th < (edge - 0.72) * 4) c[x, y] = Darker(p);
            }
    }

    /// <summary>
    /// One step up within the earth or sand colours. Other colours, such as gold, pass through
    /// unchanged.
    /// </summary>
    static byte Brighter(byte p) =>
        p == Pal.Earth.Dark ? Pal.Earth.Mid : p == Pal.Earth.Mid ? Pal.Earth.Light : p == Pal.Earth.Light ? Pal.Earth.Hi
        : p == Pal.Sand.Dark ? Pal.Sand.Mid : p == Pal.Sand.Mid ? Pal.Sand.Light : p == Pal.Sand.Light ? Pal.Sand.Hi : p;

    static byte Darker(byte p) =>
        p == Pal.Earth.Mid || p == Pal.Earth.Light ? Pal.Earth.Dark : p == Pal.Earth.Dark ? Pal.Outline
        : p == Pal.Sand.Mid || p == Pal.Sand.Light || p == Pal.Sand.Hi ? Pal.Sand.Dark : p == Pal.Sand.Dark ? Pal.Mortar : p;

    /// <summary>A 16 × 24 flame (frame i of 4), pivot at its base: stand it on a sconce.</summary>
    static Canvas Torch(int i)
    {
        var c = new Canvas(16, 24);
        // Gives 0, 1.5, 0, -1.5 over the four frames, so the loop closes smoothly. Outer layers
        // use more of it, and the core stays still.
        double sway = Math.Sin(i * Math.PI / 2) * 1.5;
        c.Polygon(Pal.Fire.Dark, (2, 23), (14, 23), (8 + sway * 1.5, 1 + (i % 2)));
        c.Polygon(Pal.Fire.Mid, (4, 23), (12, 23), (8 + sway, 5 + (i % 2)));
        c.Polygon(Pal.Fire.Light, (5.5, 23), (10.5, 23), (8 + sway * 0.5, 10));
        c.Polygon(Pal.Fire.Hi, (7, 23), (9.5, 23), (8, 16));
        // A spark above the tip, in even frames only.
        c[(int)(8 + sway * 2), 0] = i % 2 == 0 ? Pal.Fire.Light : Pal.Clear;
        return c;
    }
}
