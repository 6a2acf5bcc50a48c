using System.IO.Compression;
using Scarab.ArtGen;
using Xunit;

namespace Scarab.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void EncodedImageDecodesToTheSamePixels()
    {
        const int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 3);

        var png = PngWriter.Encode(w, h, rgba);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        var ihdr = chunks[0].data;
        Assert.Equal((uint)w, BigEndian(ihdr, 0));
        Assert.Equal((uint)h, BigEndian(ihdr, 4));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..13]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var scan = raw.ToArray();
        Assert.Equal(h * (1 + w * 4), scan.Length);
        for (int y = 0; y < h; y++)
        {
            Assert.Equal(0, scan[y * (1 + w * 4)]);
            Assert.Equal(rgba.AsSpan(y * w * 4, w * 4).ToArray(), scan.AsSpan(y * (1 + w * 4) + 1, w * 4).ToArray());
        }
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    public void EmptyOrMismatchedImagesAreRefused(int w, int h)
    {
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(w, h, new byte[16]));
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));
    }

    static List<(string type, byte[] data)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int len = (int)BigEndian(png, at);
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + len)];
            uint crc = BigEndian(png, at + 8 + len);
            Assert.Equal(PngWriter.Crc32(png.AsSpan(at + 4, 4 + len)) ^ 0xFFFFFFFFu, crc);
            list.Add((type, data));
            at += 12 + len;
        }
        return list;
    }

    static uint BigEndian(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
}
