/*
 * Gathers named sprites, lays them out on pages and writes the page images with a JSON index. Add
 * fills the dictionary, Pack assigns a page and position to each sprite, and Write draws and saves
 * the result. Packing happens anew on each call, so sprites must be added before Write. Positions
 * count from the top left with y downward, while pivotY counts from the bottom.
 */
using System.Text.Json;

namespace Scarab.ArtGen;

/// <summary>Every named sprite of the game, packed into atlas pages with transparent gutters.</summary>
public sealed class Atlas
{
    public const int PageSize = 2048;
    public const int Padding = 2;
    public const int PixelsPerUnit = 32;

    public sealed record Sprite(string Name, Canvas Image, double PivotX, double PivotY);
    public sealed record Placed(Sprite Sprite, int Page, int X, int Y);

    /// <summary>
    /// Two names that differ only in case count as the same sprite, so Add refuses the second.
    /// </summary>
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase); // the game looks names up ignoring case
    public IReadOnlyCollection<string> Names => sprites.Keys;
    public bool Has(string name) => sprites.ContainsKey(name);
    public Canvas Get(string name) => sprites[name].Image;

    /// <param name="pivotX">0..1 from the left.</param>
    /// <param name="pivotY">0..1 from the bottom.</param>
    public void Add(string name, Canvas image, double pivotX = 0.5, double pivotY = 0.5)
    {
        if (!sprites.TryAdd(name, new Sprite(name, image, pivotX, pivotY)))
            throw new InvalidOperationException("sprite named twice: " + name);
    }

    /// <summary>Shelf packing, tallest first; a new page starts when one is full.</summary>
    public List<Placed> Pack(out List<(int w, int h)> pageSizes)
    {
        // Name breaks ties, so the layout does not depend on the order in which sprites were
        // added.
        var order = sprites.Values.OrderByDescending(s => s.Image.H).ThenByDescending(s => s.Image.W).ThenBy(s => s.Name, StringComparer.Ordinal);
        var placed = new List<Placed>();
        pageSizes = [];
        int page = 0, x = Padding, y = Padding, shelf = 0, usedW = 0;
        foreach (var s in order)
        {
            int w = s.Image.W, h = s.Image.H;
            // With a gutter on both sides, the largest side that fits is 2048 - 4 = 2044. Checking
            // here guarantees that a sprite fits on a fresh page.
            if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize) throw new InvalidOperationException("sprite too large: " + s.Name);
            // Closes the shelf when the row is full. The first sprite on a shelf is its tallest,
            // so later ones cannot stick out below it.
            if (x + w + Padding > PageSize) { x = Padding; y += shelf + Padding; shelf = 0; }
            if (y + h + Padding > PageSize)
            {
                // As heights only fall, a page can overflow only just after a shelf was closed. So
                // y already includes the last shelf and its gutter, and is the used height.
                pageSizes.Add((usedW, y));
                page++; x = Padding; y = Padding; shelf = 0; usedW = 0;
            }
            placed.Add(new Placed(s, page, x, y));
            x += w + Padding;
            usedW = Math.Max(usedW, x);
            shelf = Math.Max(shelf, h);
        }
        // The last page is still open, so its current shelf is added here. With no sprites this
        // gives (0, 4), which becomes one blank 64 × 64 page.
        pageSizes.Add((usedW, y + shelf + Padding));
        for (int i = 0; i < pageSizes.Count; i++)
            pageSizes[i] = (RoundUp(pageSizes[i].w), RoundUp(pageSizes[i].h));
        return placed;
    }

    /// <summary>
    /// Next power of two from 64 up to the page size: 36 gives 64, 300 gives 512.
    /// </summary>
    static int RoundUp(int v) { int p = 64; while (p < v) p *= 2; return Math.Min(p, PageSize); }

    public void Write(string dir)
    {
        // The directory must already exist, or the first file write throws.
        var placed = Pack(out var sizes);
        for (int p = 0; p < sizes.Count; p++)
        {
            var page = new Canvas(sizes[p].w, sizes[p].h);
            foreach (var pl in placed.Where(q => q.Page == p)) page.Draw(pl.Sprite.Image, pl.X, pl.Y);
            File.WriteAllBytes(Path.Combine(dir, $"atlas{p}.png"), PngWriter.Encode(page.W, page.H, page.ToRgba()));
        }

        using var fs = File.Create(Path.Combine(dir, "atlas.json"));
        using var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartArray("pages");
        for (int p = 0; p < sizes.Count; p++) w.WriteStringValue($"atlas{p}.png");
        w.WriteEndArray();
        w.WriteNumber("pixelsPerUnit", PixelsPerUnit);
        w.WriteStartObject("sprites");
        foreach (var pl in placed.OrderBy(q => q.Sprite.Name, StringComparer.Ordinal))
        {
            w.WriteStartObject(pl.Sprite.Name);
            w.WriteNumber("page", pl.Page);
            w.WriteNumber("x", pl.X);
            w.WriteNumber("y", pl.Y);
            w.WriteNumber("w", pl.Sprite.Image.W);
            w.WriteNumber("h", pl.Sprite.Image.H);
            w.WriteNumber("pivotX", Math.Round(pl.Sprite.PivotX, 5));
            w.WriteNumber("pivotY", Math.Round(pl.Sprite.PivotY, 5));
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
