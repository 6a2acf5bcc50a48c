/*
 * Checks the JSON tables and PNG pages under assets/Art beside the test assembly, first against
 * one another and then against a fresh run of the generator. The table tests parse the files
 * through Load, and a page's real size comes from its PNG header through PngReading. The generator
 * test draws everything into a temporary folder and compares it with the kept files, pictures by
 * SamePicture and the rest byte for byte. The tests share only the folder path and never write
 * there, so they can run in any order.
 */
using System.Text.Json;
using Xunit;

namespace Scarab.Tests.Art;

/// <summary>The committed art: every animation frame has a sprite, sprites sit apart on their pages, fonts cover our texts.</summary>
public class ArtAssetsTests
{
    static readonly string dir = Path.Combine(AppContext.BaseDirectory, "assets", "Art");

    /// <summary>
    /// The document stays undisposed on purpose: a JsonElement reads from its document's memory and
    /// throws once that document is disposed.
    /// </summary>
    static JsonElement Load(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, file))).RootElement;

    [Fact]
    public void EveryAnimationFrameAndNextStateExists()
    {
        var sprites = Load("atlas.json").GetProperty("sprites");
        foreach (var controller in Load("animations.json").GetProperty("controllers").EnumerateObject())
        {
            var states = controller.Value.GetProperty("states");
            foreach (var state in states.EnumerateObject())
            {
                var frames = state.Value.GetProperty("frames").EnumerateArray().ToList();
                Assert.NotEmpty(frames);
                // A frame names its sprite by key in atlas.json, so renaming a sprite there breaks
                // the animations that still use the old name.
                foreach (var f in frames)
                    Assert.True(sprites.TryGetProperty(f.GetString(), out _), $"{controller.Name}.{state.Name}: no sprite {f.GetString()}");
                Assert.True(state.Value.GetProperty("frameMs").GetInt32() > 0);
                // The property must be present, since GetProperty throws without it. A value that
                // is not a string, such as null, passes as having no next state.
                var next = state.Value.GetProperty("next");
                if (next.ValueKind == JsonValueKind.String)
                    Assert.True(states.TryGetProperty(next.GetString(), out _), $"{controller.Name}.{state.Name}: no state {next.GetString()}");
            }
            foreach (var t in controller.Value.GetProperty("triggers").EnumerateObject())
                Assert.True(states.TryGetProperty(t.Value.GetString(), out _), $"{controller.Name} trigger {t.Name}");
        }
    }

    /// <summary>
    /// The second number is the last state, inclusive: 34 asks for the 35 keys "0" to "34". States
    /// beyond it are not looked at, so a controller may have more.
    /// </summary>
    [Theory]
    [InlineData("Guy", 34)]
    [InlineData("Girl", 34)]
    [InlineData("Mummy", 22)]
    [InlineData("RedMummy", 22)]
    public void CharactersHaveAStateForEveryAnimationValue(string controller, int last)
    {
        var states = Load("animations.json").GetProperty("controllers").GetProperty(controller).GetProperty("states");
        for (int v = 0; v <= last; v++) Assert.True(states.TryGetProperty(v.ToString(System.Globalization.CultureInfo.InvariantCulture), out _), $"{controller} {v}");
    }

    [Fact]
    public void SpritesLieInsideTheirPagesWithoutTouching()
    {
        var atlas = Load("atlas.json");
        // A sprite refers to its page by position in this list, so the order of the "pages" array
        // matters.
        var pages = atlas.GetProperty("pages").EnumerateArray().Select(p => ReadPngSize(Path.Combine(dir, p.GetString()))).ToList();
        var rects = atlas.GetProperty("sprites").EnumerateObject()
            .Select(s => (name: s.Name, page: s.Value.GetProperty("page").GetInt32(), x: s.Value.GetProperty("x").GetInt32(), y: s.Value.GetProperty("y").GetInt32(),
                          w: s.Value.GetProperty("w").GetInt32(), h: s.Value.GetProperty("h").GetInt32()))
            .ToList();
        foreach (var r in rects)
        {
            var (pw, ph) = pages[r.page];
            // Leaves at least one free pixel along each page edge. On a page 64 wide, a sprite 10
            // wide may start at x 1 to 53; at 53 it covers columns 53 to 62 and column 63 stays
            // free.
            Assert.True(r.x >= 1 && r.y >= 1 && r.x + r.w < pw && r.y + r.h < ph, r.name);
        }
        foreach (var group in rects.GroupBy(r => r.page))
        {
            // Sorting by x lets the inner loop stop at the first sprite that starts past the
            // current one's right edge and a one-pixel gap, as the later ones start no further
            // left. With x 1 and w 10 the sprite covers columns 1 to 10, so one at x 12 ends the
            // loop.
            var list = group.OrderBy(r => r.x).ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count && list[j].x < list[i].x + list[i].w + 1; j++)
                {
                    var (a, b) = (list[i], list[j]);
                    // Sprites that share columns need a free row between them: one with y 1 and h
                    // 10 covers rows 1 to 10, so the lower one must start at 12 or later.
                    bool apart = a.y + a.h + 1 <= b.y || b.y + b.h + 1 <= a.y || a.x + a.w + 1 <= b.x;
                    Assert.True(apart, $"{a.name} touches {b.name}");
                }
        }
    }

    [Theory]
    [InlineData("font.json")]
    [InlineData("font_outline.json")]
    public void FontsCoverAsciiAndSpanish(string file)
    {
        var glyphs = Load(file).GetProperty("glyphs");
        // Codes 32 to 126, from the space to the tilde, then the Spanish letters and marks. The
        // space needs a glyph too, with a positive advance.
        var wanted = Enumerable.Range(32, 95).Select(c => ((char)c).ToString()).Concat("áéíóúüñÁÉÍÓÚÜÑ¿¡".Select(c => c.ToString()));
        foreach (var ch in wanted)
        {
            Assert.True(glyphs.TryGetProperty(ch, out var g), $"missing {ch}");
            Assert.True(g.GetProperty("advance").GetInt32() > 0);
        }
    }

    [Fact]
    public void TheGeneratorReproducesTheCommittedArt()
    {
        // The unique name keeps runs that happen at the same time out of each other's folder.
        string fresh = Path.Combine(Path.GetTempPath(), "scarab-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            Scarab.ArtGen.Generator.WriteAll(fresh);
            var made = Directory.GetFiles(fresh).Select(Path.GetFileName).Order().ToList();
            // README.md is left out because the generator does not write it. Both lists are
            // sorted, so a missing or a left-over file fails the comparison before any content is
            // read.
            var kept = Directory.GetFiles(dir).Select(Path.GetFileName).Where(f => f != "README.md").Order().ToList();
            Assert.Equal(kept, made);
            foreach (var f in made)
            {
                byte[] a = File.ReadAllBytes(Path.Combine(fresh, f)), b = File.ReadAllBytes(Path.Combine(dir, f));
                // Only pictures get a tolerance; in any other file even a changed line ending
                // fails.
                bool same = f.EndsWith(".png", StringComparison.Ordinal) ? SamePicture(a, b) : a.AsSpan().SequenceEqual(b);
                Assert.True(same, $"{f} differs from what the generator draws: run tools/Scarab.ArtGen and commit assets/Art");
            }
        }
        finally { Directory.Delete(fresh, true); }
    }

    /// <summary>
    /// Pictures are compared by their pixels (another zlib may pack the same rows differently), allowing a
    /// handful of bytes to differ where another machine's sine rounds the other way; a redrawn picture
    /// changes far more.
    /// </summary>
    static bool SamePicture(byte[] a, byte[] b)
    {
        var (ha, ra) = PngReading.Decode(a);
        var (hb, rb) = PngReading.Decode(b);
        // Equal headers mean the same dimensions and pixel format, and equal lengths keep the loop
        // below within both arrays.
        if (!ha.AsSpan().SequenceEqual(hb) || ra.Length != rb.Length) return false;
        int differing = 0;
        for (int i = 0; i < ra.Length; i++) if (ra[i] != rb[i]) differing++;
        // The division is whole: a 64 by 64 RGBA picture has 64 * 257 = 16448 bytes, so 3 may
        // differ, and below 5000 bytes none may.
        return differing <= ra.Length / 5000;
    }

    /// <summary>
    /// The PNG header chunk starts with the width and the height, four big-endian bytes each.
    /// Decode also checks the checksums, so a damaged page fails here.
    /// </summary>
    static (int w, int h) ReadPngSize(string path)
    {
        var header = PngReading.Decode(File.ReadAllBytes(path)).header;
        return ((int)PngReading.BigEndian(header, 0), (int)PngReading.BigEndian(header, 4));
    }
}
