using Host;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Scarab.Desktop.Rendering;

/// <summary>
/// Lays out and draws text labels with the pixel font. Without font.png and font.json it draws
/// nothing and says so once in the log.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    readonly PixelFont font;
    readonly Texture2D texture;
    // where each line of the label being drawn starts and how long it is
    readonly List<(int start, int length)> lines = new();

    public const string FONT_PICTURE = "font.png";

    public TextDrawer(GraphicsDevice device, string artFolder, Log log, PicturePreload preload)
    {
        var json = Path.Combine(artFolder, "font.json");
        var png = Path.Combine(artFolder, FONT_PICTURE);
        try
        {
            font = PixelFont.Parse(File.ReadAllText(json));
            if (Pictures.Read(png, preload) is { } image)
            {
                (texture, _) = Pictures.Texture(device, image);
                return;
            }
            using var s = File.OpenRead(png);
            texture = Texture2D.FromStream(device, s);
            var data = new XColor[texture.Width * texture.Height];
            texture.GetData(data);
            for (int i = 0; i < data.Length; i++) data[i] = XColor.FromNonPremultiplied(data[i].R, data[i].G, data[i].B, data[i].A);
            texture.SetData(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or ArgumentException)
        {
            log.Warning($"The pixel font cannot be loaded from {artFolder} ({e.Message}); texts are not drawn");
            font = null;
            texture?.Dispose();
            texture = null;
        }
    }

    public bool ready => font != null && texture != null;

    /// <summary>
    /// Target pixels per font pixel for lines <paramref name="lineSize"/> target pixels tall: a whole
    /// number from one up, so the letters stay even; below one they shrink as they must.
    /// </summary>
    public float ScaleFor(float lineSize)
    {
        if (font == null) return 0;
        var s = lineSize / font.lineHeight;
        return s >= 1 ? MathF.Round(s) : s;
    }

    /// <summary>
    /// Draws <paramref name="label"/> with <paramref name="scale"/> target pixels per font pixel so that
    /// its text block sits in <paramref name="box"/> (y down) at the label's alignment.
    /// </summary>
    public void Draw(SpriteBatch batch, TextLabel label, XRectF box, float scale)
    {
        if (!ready || scale <= 0) return;
        var text = label.chars;
        SplitLines(text);
        float lineH = font.lineHeight * scale;
        float blockW = 0;
        foreach (var (start, length) in lines) blockW = Math.Max(blockW, font.Measure(text.Slice(start, length)) * scale);
        float blockH = lines.Count * lineH;
        float ax = TextLabel.AnchorX(label.alignment), ay = TextLabel.AnchorY(label.alignment);
        float left = box.x + (box.w - blockW) * ax;
        float top = box.y + (box.h - blockH) * (1 - ay);

        if (label.outlineWidth > 0 && label.outlineColor.a > 0)
        {
            var oc = Colors.Premultiplied(label.outlineColor);
            float o = label.outlineWidth * scale;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) Lines(batch, text, left + dx * o, top + dy * o, blockW, lineH, ax, scale, oc);
        }
        Lines(batch, text, left, top, blockW, lineH, ax, scale, Colors.Premultiplied(label.color));
    }

    /// <summary>Finds the lines of <paramref name="text"/> (broken at '\n', a '\r' before it dropped) without making strings of them.</summary>
    void SplitLines(ReadOnlySpan<char> text)
    {
        lines.Clear();
        int start = 0;
        while (true)
        {
            int end = text[start..].IndexOf('\n');
            int length = end < 0 ? text.Length - start : end;
            if (end > 0 && text[start + length - 1] == '\r') length--;
            lines.Add((start, length));
            if (end < 0) return;
            start += end + 1;
        }
    }

    void Lines(SpriteBatch batch, ReadOnlySpan<char> text, float left, float top, float blockW, float lineH, float ax, float scale, XColor color)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = text.Slice(lines[i].start, lines[i].length);
            float pen = left + (blockW - font.Measure(line) * scale) * ax;
            float y = top + i * lineH;
            foreach (var r in line.EnumerateRunes())
            {
                if (!font.TryGet(r.Value, out var g)) continue;
                if (g.w > 0 && g.h > 0)
                {
                    var at = new XVector2(MathF.Round(pen + g.xOffset * scale), MathF.Round(y + g.yOffset * scale));
                    batch.Draw(texture, at, new XRect(g.x, g.y, g.w, g.h), color, 0f, XVector2.Zero, scale, SpriteEffects.None, 0f);
                }
                pen += g.advance * scale;
            }
        }
    }

    public void Dispose() => texture?.Dispose();
}

/// <summary>A rectangle in target pixels, y down.</summary>
public readonly record struct XRectF(float x, float y, float w, float h);
