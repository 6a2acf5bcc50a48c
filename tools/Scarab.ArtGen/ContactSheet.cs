/*
 * Lays the matching sprites out in rows on a board 1800 pixels wide, fixing all places first to
 * learn the board's height, then blending the enlarged pixels in and writing a PNG.
 */
namespace Scarab.ArtGen;

/// <summary>A zoomed overview of every sprite on a mid-grey board, for looking at the art while working on it.</summary>
public static class ContactSheet
{
    /// <param name="zoom">0 picks the largest that fits the widest sprite, up to 8.</param>
    public static void Write(Atlas atlas, string path, int zoom = 3, string filter = null)
    {
        // The filter lists alternatives split at '|': "Guy|gas" keeps names containing either,
        // null keeps all.
        var names = atlas.Names.Where(n => filter == null || filter.Split('|').Any(n.Contains)).OrderBy(n => n, StringComparer.Ordinal).ToList();
        // 1700 leaves room for margins within the 1800 columns: a widest sprite of 64 gives 26,
        // clamped to 8.
        if (zoom <= 0) zoom = Math.Clamp(1700 / Math.Max(1, names.Max(n => atlas.Get(n).W)), 1, 8);
        const int cols = 1800;
        int x = 4, y = 4, rowH = 0;
        var places = new List<(string n, int x, int y)>();
        foreach (var n in names)
        {
            var img = atlas.Get(n);
            int w = img.W * zoom + 4, h = img.H * zoom + 4;
            if (x + w > cols) { x = 4; y += rowH + 4; rowH = 0; }
            places.Add((n, x, y));
            x += w + 4; rowH = Math.Max(rowH, h);
        }
        int H = y + rowH + 4;
        var rgba = new byte[cols * H * 4];
        for (int i = 0; i < cols * H; i++) { rgba[i * 4] = 0x14; rgba[i * 4 + 1] = 0x18; rgba[i * 4 + 2] = 0x2c; rgba[i * 4 + 3] = 255; }
        foreach (var (n, px, py) in places)
        {
            var img = atlas.Get(n);
            var src = img.ToRgba();
            for (int j = 0; j < img.H * zoom; j++)
                for (int i = 0; i < img.W * zoom; i++)
                {
                    // Integer division repeats each source pixel zoom times; the 2 centres the
                    // sprite in its 4 spare pixels.
                    int s = ((j / zoom) * img.W + i / zoom) * 4, d = ((py + 2 + j) * cols + px + 2 + i) * 4;
                    int a = src[s + 3];
                    for (int k = 0; k < 3; k++) rgba[d + k] = (byte)((src[s + k] * a + rgba[d + k] * (255 - a)) / 255);
                }
        }
        File.WriteAllBytes(path, PngWriter.Encode(cols, H, rgba));
    }
}
