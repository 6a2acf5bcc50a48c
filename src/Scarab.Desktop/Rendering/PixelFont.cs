using System.Text.Json;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// The game's pixel font: glyph rectangles in font.png, described by font.json:
/// <code>{"lineHeight":N,"baseline":N,"glyphs":{"A":{"x":..,"y":..,"w":..,"h":..,"xOffset":..,"yOffset":..,"advance":..}}}</code>
/// A glyph's picture is drawn at (pen x + xOffset, line top + yOffset) in font pixels, and the pen
/// then moves on by its advance. Characters without a glyph are drawn as '?' when the font has one.
/// </summary>
public sealed class PixelFont
{
    public readonly record struct Glyph(int x, int y, int w, int h, int xOffset, int yOffset, int advance);

    readonly Dictionary<int, Glyph> glyphs;
    public int lineHeight { get; }

    PixelFont(int lineHeight, Dictionary<int, Glyph> glyphs)
    {
        this.lineHeight = lineHeight;
        this.glyphs = glyphs;
    }

    public bool TryGet(int codePoint, out Glyph g) =>
        glyphs.TryGetValue(codePoint, out g) || glyphs.TryGetValue('?', out g);

    /// <summary>Width of one line in font pixels.</summary>
    public int Measure(ReadOnlySpan<char> line)
    {
        int w = 0;
        foreach (var r in line.EnumerateRunes())
            if (TryGet(r.Value, out var g)) w += g.advance;
        return w;
    }

    /// <summary>Reads font.json; a malformed text throws a <see cref="FormatException"/> that says what is wrong.</summary>
    public static PixelFont Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            int lineHeight = root.GetProperty("lineHeight").GetInt32();
            if (lineHeight <= 0) throw new FormatException("lineHeight must be above 0");
            var glyphs = new Dictionary<int, Glyph>();
            foreach (var p in root.GetProperty("glyphs").EnumerateObject())
            {
                var runes = p.Name.EnumerateRunes().ToList();
                if (runes.Count != 1) throw new FormatException($"glyph key \"{p.Name}\" must be one character");
                var e = p.Value;
                int Get(string k, int fallback = 0) => e.TryGetProperty(k, out var v) ? v.GetInt32() : fallback;
                var g = new Glyph(Get("x"), Get("y"), Get("w"), Get("h"), Get("xOffset"), Get("yOffset"), Get("advance", Get("w") + 1));
                if (g.w < 0 || g.h < 0) throw new FormatException($"glyph \"{p.Name}\" has a negative size");
                glyphs[runes[0].Value] = g;
            }
            return new PixelFont(lineHeight, glyphs);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
