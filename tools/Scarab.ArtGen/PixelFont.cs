/*
 * Holds the letter shapes as text and turns them into pictures and metrics. AllGlyphs is the
 * common source: it converts the glyphs table through Make and builds accented letters from a base
 * shape plus a mark. Write sorts the result and packs it into a plain and an outlined sheet, each
 * with a JSON file of positions, while Render sets a line of text directly from the same glyphs.
 * Both draw through GlyphImage and use the same padding rules, so a change to advance or offset in
 * one has to be repeated in the other.
 */
using System.Text.Json;

namespace Scarab.ArtGen;

/// <summary>
/// Our pixel font: 5 × 7 capitals, 5-row lower case with 2-row descenders, room above the capitals for accents.
/// Written as font.png/font.json (white, tintable) and font_outline.png/font_outline.json (white with a dark rim).
/// </summary>
public static class PixelFont
{
    /// <summary>
    /// Rows 0 and 1 hold accents on capitals, 2 to 8 the capitals, 4 to 8 the lower case and 9 to
    /// 10 the descenders; row 11 stays empty as the gap to the next line.
    /// </summary>
    public const int LineHeight = 12;
    /// <summary>
    /// With Cap = 2 and seven rows a capital ends in row 8, so this is the first row below the
    /// letters, not their last.
    /// </summary>
    public const int Baseline = 9;   // rows from the top of the line to the baseline
    const int Cap = 2, X = 4;        // top rows of capitals and of the lower case

    // glyph: top row (from the line top) and its rows; '#' is ink
    static readonly Dictionary<char, (int top, string[] rows)> glyphs = new()
    {
        ['A'] = (Cap, [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"]),
        ['B'] = (Cap, ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."]),
        ['C'] = (Cap, [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."]),
        ['D'] = (Cap, ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."]),
        ['E'] = (Cap, ["#####", "#....", "#....", "####.", "#....", "#....", "#####"]),
        ['F'] = (Cap, ["#####", "#....", "#....", "####.", "#....", "#....", "#...."]),
        ['G'] = (Cap, [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"]),
        ['H'] = (Cap, ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"]),
        ['I'] = (Cap, ["###", ".#.", ".#.", ".#.", ".#.", ".#.", "###"]),
        ['J'] = (Cap, ["..###", "...#.", "...#.", "...#.", "#..#.", "#..#.", ".##.."]),
        ['K'] = (Cap, ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"]),
        ['L'] = (Cap, ["#....", "#....", "#....", "#....", "#....", "#....", "#####"]),
        ['M'] = (Cap, ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"]),
        ['N'] = (Cap, ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"]),
        ['O'] = (Cap, [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."]),
        ['P'] = (Cap, ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."]),
        ['Q'] = (Cap, [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"]),
        ['R'] = (Cap, ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"]),
        ['S'] = (Cap, [".####", "#....", "#....", ".###.", "....#", "....#", "####."]),
        ['T'] = (Cap, ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."]),
        ['U'] = (Cap, ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."]),
        ['V'] = (Cap, ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."]),
        ['W'] = (Cap, ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"]),
        ['X'] = (Cap, ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"]),
        ['Y'] = (Cap, ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."]),
        ['Z'] = (Cap, ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"]),

        ['a'] = (X, [".###.", "....#", ".####", "#...#", ".####"]),
        ['b'] = (Cap, ["#....", "#....", "####.", "#...#", "#...#", "#...#", "####."]),
        ['c'] = (X, [".###.", "#....", "#....", "#....", ".###."]),
        ['d'] = (Cap, ["....#", "....#", ".####", "#...#", "#...#", "#...#", ".####"]),
        ['e'] = (X, [".###.", "#...#", "#####", "#....", ".###."]),
        ['f'] = (Cap, ["..##", ".#..", "####", ".#..", ".#..", ".#..", ".#.."]),
        ['g'] = (X, [".####", "#...#", "#...#", ".####", "....#", "....#", ".###."]),
        ['h'] = (Cap, ["#....", "#....", "####.", "#...#", "#...#", "#...#", "#...#"]),
        ['i'] = (Cap, ["#", ".", "#", "#", "#", "#", "#"]),
        ['j'] = (Cap, ["..#", "...", ".##", "..#", "..#", "..#", "..#", "#.#", ".#."]),
        ['k'] = (Cap, ["#...", "#...", "#..#", "#.#.", "##..", "#.#.", "#..#"]),
        ['l'] = (Cap, ["##", ".#", ".#", ".#", ".#", ".#", "..#"]),
        ['m'] = (X, ["####.", "#.#.#", "#.#.#", "#.#.#", "#.#.#"]),
        ['n'] = (X, ["####.", "#...#", "#...#", "#...#", "#...#"]),
        ['o'] = (X, [".###.", "#...#", "#...#", "#...#", ".###."]),
        ['p'] = (X, ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."]),
        ['q'] = (X, [".####", "#...#", "#...#", ".####", "....#", "....#", "....#"]),
        ['r'] = (X, ["#.##", "##..", "#...", "#...", "#..."]),
        ['s'] = (X, [".####", "#....", ".###.", "....#", "####."]),
        ['t'] = (Cap, [".#..", ".#..", "####", ".#..", ".#..", ".#..", "..##"]),
        ['u'] = (X, ["#...#", "#...#", "#...#", "#...#", ".####"]),
        ['v'] = (X, ["#...#", "#...#", "#...#", ".#.#.", "..#.."]),
        ['w'] = (X, ["#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."]),
        ['x'] = (X, ["#...#", ".#.#.", "..#..", ".#.#.", "#...#"]),
        ['y'] = (X, ["#...#", "#...#", "#...#", ".####", "....#", "....#", ".###."]),
        ['z'] = (X, ["#####", "...#.", "..#..", ".#...", "#####"]),

        ['0'] = (Cap, [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."]),
        ['1'] = (Cap, ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."]),
        ['2'] = (Cap, [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"]),
        ['3'] = (Cap, ["####.", "....#", "....#", ".###.", "....#", "....#", "####."]),
        ['4'] = (Cap, ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."]),
        ['5'] = (Cap, ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."]),
        ['6'] = (Cap, [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."]),
        ['7'] = (Cap, ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."]),
        ['8'] = (Cap, [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."]),
        ['9'] = (Cap, [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."]),

        ['!'] = (Cap, ["#", "#", "#", "#", "#", ".", "#"]),
        ['"'] = (Cap, ["#.#", "#.#"]),
        ['#'] = (Cap + 1, [".#.#.", "#####", ".#.#.", "#####", ".#.#."]),
        ['$'] = (Cap - 1, ["..#..", ".####", "#.#..", ".###.", "..#.#", "####.", "..#.."]),
        ['%'] = (Cap, ["##..#", "##..#", "...#.", "..#..", ".#...", "#..##", "#..##"]),
        ['&'] = (Cap, [".##..", "#..#.", "#.#..", ".#...", "#.#.#", "#..#.", ".##.#"]),
        ['\''] = (Cap, ["#", "#"]),
        ['('] = (Cap, [".#", "#.", "#.", "#.", "#.", "#.", ".#"]),
        [')'] = (Cap, ["#.", ".#", ".#", ".#", ".#", ".#", "#."]),
        ['*'] = (Cap + 1, ["#.#", ".#.", "#.#"]),
        ['+'] = (Cap + 2, [".#.", "###", ".#."]),
        [','] = (Baseline - 1, [".#", ".#", "#."]),
        ['-'] = (Cap + 3, ["###"]),
        ['.'] = (Baseline - 1, ["#"]),
        ['/'] = (Cap, ["....#", "...#.", "...#.", "..#..", ".#...", ".#...", "#...."]),
        [':'] = (X, ["#", ".", ".", ".", "#"]),
        [';'] = (X, [".#", "..", "..", "..", ".#", "#."]),
        ['<'] = (Cap + 1, ["..#", ".#.", "#..", ".#.", "..#"]),
        ['='] = (Cap + 2, ["###", "...", "###"]),
        ['>'] = (Cap + 1, ["#..", ".#.", "..#", ".#.", "#.."]),
        ['?'] = (Cap, [".###.", "#...#", "....#", "...#.", "..#..", ".....", "..#.."]),
        ['@'] = (Cap, [".###.", "#...#", "#.###", "#.#.#", "#.###", "#....", ".###."]),
        ['['] = (Cap, ["##", "#.", "#.", "#.", "#.", "#.", "##"]),
        ['\\'] = (Cap, ["#....", ".#...", ".#...", "..#..", "...#.", "...#.", "....#"]),
        [']'] = (Cap, ["##", ".#", ".#", ".#", ".#", ".#", "##"]),
        ['^'] = (Cap, [".#.", "#.#"]),
        ['_'] = (Baseline + 1, ["#####"]),
        ['`'] = (Cap, ["#.", ".#"]),
        ['{'] = (Cap, ["..#", ".#.", ".#.", "#..", ".#.", ".#.", "..#"]),
        ['|'] = (Cap, ["#", "#", "#", "#", "#", "#", "#"]),
        ['}'] = (Cap, ["#..", ".#.", ".#.", "..#", ".#.", ".#.", "#.."]),
        ['~'] = (Cap + 2, [".#..#", "#.##."]),
        ['¡'] = (X, ["#", ".", "#", "#", "#", "#", "#"]),
        ['¿'] = (X, ["..#..", ".....", "..#..", ".#...", "#....", "#...#", ".###."]),
    };

    /// <summary>
    /// Used for the space and also for characters that have no glyph, which Render skips as a gap.
    /// </summary>
    const int SpaceAdvance = 4;

    /// <summary>Accented letters: a base glyph with a mark drawn above (or the diaeresis, or the tilde).</summary>
    static readonly Dictionary<char, (char baseChar, string mark)> accented = new()
    {
        ['á'] = ('a', "acute"), ['é'] = ('e', "acute"), ['í'] = ('ı', "acute"), ['ó'] = ('o', "acute"), ['ú'] = ('u', "acute"),
        ['ü'] = ('u', "diaeresis"), ['ñ'] = ('n', "tilde"),
        ['Á'] = ('A', "acute"), ['É'] = ('E', "acute"), ['Í'] = ('I', "acute"), ['Ó'] = ('O', "acute"), ['Ú'] = ('U', "acute"),
        ['Ü'] = ('U', "diaeresis"), ['Ñ'] = ('N', "tilde"),
    };

    /// <summary>
    /// Ink is indexed [x, y] and cropped to the shape; Top is the line row where its first row
    /// goes. Advance is the step to the next letter without outline padding, which callers add
    /// themselves.
    /// </summary>
    record Glyph(char C, bool[,] Ink, int Top, int Advance);

    /// <summary>
    /// Yields the space, then the table, then the accented letters. A character must come out only
    /// once, because Render puts the result in a dictionary with ToDictionary, which throws on a
    /// repeated key.
    /// </summary>
    static IEnumerable<Glyph> AllGlyphs()
    {
        // Made by hand because Make would give a one-pixel shape an advance of 2. The single blank
        // pixel gives the space a real rectangle on the sheet.
        yield return new Glyph(' ', new bool[1, 1], Baseline - 1, SpaceAdvance);
        foreach (var (ch, (top, rows)) in glyphs)
            yield return Make(ch, top, rows);
        foreach (var (ch, (b, mark)) in accented)
        {
            // The dotless ı is not in the glyphs table, so looking it up would throw; its plain
            // stem is supplied here. The ordinary 'i' would not do, since its dot sits where the
            // accent goes.
            var (top, rows) = b == 'ı' ? (X, new[] { "#", "#", "#", "#", "#" }) : glyphs[b];
            var g = Make(ch, top, rows);
            int w = g.Ink.GetLength(0), h = g.Ink.GetLength(1);
            const int up = 2; // the mark takes the two rows right above the letter
            // Taller by two rows, with the letter copied below them. For 'á' the five rows become
            // seven and Top goes from 4 to 2; for 'Á' Top becomes 0, the highest row of the line.
            var ink = new bool[w, h + up];
            for (int x = 0; x < w; x++) for (int y = 0; y < h; y++) ink[x, y + up] = g.Ink[x, y];
            int mid = w / 2;
            switch (mark)
            {
                // For a five-wide letter mid is 2, so the stroke runs from (3, 0) down to (2, 1).
                // With the one-pixel ı the clamp puts both pixels in column 0.
                case "acute": ink[Math.Min(w - 1, mid + 1), 0] = true; ink[mid, 1] = true; break;
                // Two dots in the lower mark row, in columns 1 and 3 of a five-wide letter.
                case "diaeresis": ink[Math.Max(0, mid - 1), 1] = true; ink[Math.Min(w - 1, mid + 1), 1] = true; break;
                // Zigzag over up to four columns: (0, 1), (1, 0), (2, 1), (3, 0). Being the
                // default case, it also catches any mark name not handled above, so a misspelt one
                // is drawn as a tilde.
                default: ink[0, 1] = true; if (w > 1) ink[1, 0] = true; if (w > 2) ink[2, 1] = true; if (w > 3) ink[3, 0] = true; break;
            }
            // Advance is kept from the base letter, since the mark never widens it; text keeps its
            // spacing with or without accents.
            yield return g with { Ink = ink, Top = top - up };
        }
    }

    /// <summary>
    /// Turns text rows into a grid as wide as the longest row; shorter rows are left blank on the
    /// right. An empty rows array would throw in Max.
    /// </summary>
    static Glyph Make(char ch, int top, string[] rows)
    {
        int w = rows.Max(r => r.Length), h = rows.Length;
        var ink = new bool[w, h];
        for (int y = 0; y < h; y++) for (int x = 0; x < rows[y].Length; x++) ink[x, y] = rows[y][x] == '#';
        // One blank column separates a letter from the next, so a five-wide letter steps 6 pixels
        // and 'i' steps 2.
        return new Glyph(ch, ink, top, w + 1);
    }

    /// <summary>Sets a line of text the way a reader of font.json would (for the preview sheet).</summary>
    public static Canvas Render(string text, bool outline)
    {
        var map = AllGlyphs().ToDictionary(g => g.C);
        int pad = outline ? 1 : 0;
        // The width adds up the same steps that the loop below takes, plus a margin of 4. Plain
        // "Ab" gives 6 + 6 + 4 = 16, with 'A' at x = 1 and 'b' at x = 7. Both calculations have to
        // change together, or the text will no longer fit its canvas.
        var c = new Canvas(text.Sum(ch => map.TryGetValue(ch, out var g) ? g.Advance + pad : SpaceAdvance) + 4, LineHeight + 2 * pad);
        int x = 1;
        foreach (char ch in text)
        {
            if (!map.TryGetValue(ch, out var g)) { x += SpaceAdvance; continue; }
            var img = GlyphImage(g, pad, outline);
            // The outlined image has an extra column on the left, so it starts one pixel earlier
            // and the ink keeps its x. Vertically Top is not reduced, so outlined ink sits one row
            // lower, which the two extra canvas rows allow for.
            c.Draw(img, x - pad, g.Top);
            // Adding pad makes neighbouring rims touch without overlapping: an outlined 'A' covers
            // columns 0 to 6 and the next image starts at 7.
            x += g.Advance + pad;
        }
        return c;
    }

    /// <summary>
    /// The pad has to be 1 when outline is true, because Bold returns an image of the same size and
    /// needs the free border for the rim.
    /// </summary>
    static Canvas GlyphImage(Glyph g, int pad, bool outline)
    {
        var img = new Canvas(g.Ink.GetLength(0) + 2 * pad, g.Ink.GetLength(1) + 2 * pad);
        if (g.C != ' ')
            for (int y = 0; y < g.Ink.GetLength(1); y++)
                for (int x = 0; x < g.Ink.GetLength(0); x++)
                    if (g.Ink[x, y]) img[x + pad, y + pad] = Pal.White;
        return outline ? Bold(img) : img;
    }

    /// <summary>
    /// The directory must already exist, as File.Create does not make it; files of the same name
    /// are overwritten.
    /// </summary>
    public static void Write(string dir)
    {
        // Sorting by character code makes the place on the sheet independent of the order in the
        // tables, and both variants share one list, so a letter has the same cell in each.
        var list = AllGlyphs().OrderBy(g => g.C).ToList();
        WriteVariant(dir, "font", list, outline: false);
        WriteVariant(dir, "font_outline", list, outline: true);
    }

    static void WriteVariant(string dir, string name, List<Glyph> list, bool outline)
    {
        int pad = outline ? 1 : 0;
        // Cells are 14 wide and 16 high (cell + 2). The largest outlined glyphs are 7 wide and 11
        // high, so they fit with space between them; nothing here checks that a bigger new glyph
        // stays inside its cell.
        const int cols = 16, cell = 14;
        // Rounds up so that a part-filled last row is included: 111 glyphs give (111 + 15) / 16 =
        // 7 rows and a page of 224 × 112.
        int rows = (list.Count + cols - 1) / cols;
        var page = new Canvas(cols * cell, rows * (cell + 2));
        using var fs = File.Create(Path.Combine(dir, name + ".json"));
        using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        // The rim adds a row above and one below, so the line grows by two and the baseline moves
        // down by one, in step with the ink.
        w.WriteNumber("lineHeight", LineHeight + 2 * pad);
        w.WriteNumber("baseline", Baseline + pad);
        w.WriteStartObject("glyphs");
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            int gw = g.Ink.GetLength(0) + 2 * pad, gh = g.Ink.GetLength(1) + 2 * pad;
            // One pixel in from the corner of the cell. 'A' is item 33 in the sorted list, so it
            // lies in column 1 of row 2, at x = 15 and y = 33.
            int gx = (i % cols) * cell + 1, gy = (i / cols) * (cell + 2) + 1;
            var img = GlyphImage(g, pad, outline);
            page.Draw(img, gx, gy);
            w.WriteStartObject(g.C.ToString());
            w.WriteNumber("x", gx); w.WriteNumber("y", gy); w.WriteNumber("w", gw); w.WriteNumber("h", gh);
            // Only xOffset makes up for the padding. An outlined 'A' has yOffset 2 and nine rows,
            // so its ink fills rows 3 to 9, right above the outlined baseline of 10.
            w.WriteNumber("xOffset", -pad); w.WriteNumber("yOffset", g.Top);
            w.WriteNumber("advance", g.Advance + pad);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        File.WriteAllBytes(Path.Combine(dir, name + ".png"), PngWriter.Encode(page.W, page.H, page.ToRgba()));
    }

    /// <summary>8-neighbour dark rim: reads on any background.</summary>
    static Canvas Bold(Canvas src)
    {
        // Tests read src and writes go to the copy; if they shared one canvas, fresh rim pixels
        // would count as solid and the rim would keep growing.
        var o = src.Clone();
        for (int y = 0; y < src.H; y++)
            for (int x = 0; x < src.W; x++)
                if (!src.Solid(x, y))
                    for (int dy = -1; dy <= 1; dy++) for (int dx = -1; dx <= 1; dx++)
                        if (src.Solid(x + dx, y + dy)) o[x, y] = Pal.Outline;
        return o;
    }
}
