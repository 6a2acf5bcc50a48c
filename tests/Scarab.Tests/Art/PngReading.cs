using System.IO.Compression;
using Xunit;

namespace Scarab.Tests.Art;

/// <summary>Reads back the PNG files our generator writes: chunks checked against their CRC, the pixel rows inflated.</summary>
static class PngReading
{
    public static List<(string type, byte[] data)> Chunks(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var list = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int len = (int)BigEndian(png, at);
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + len)];
            Assert.Equal(Scarab.ArtGen.PngWriter.Crc32(png.AsSpan(at + 4, 4 + len)) ^ 0xFFFFFFFFu, BigEndian(png, at + 8 + len));
            list.Add((type, data));
            at += 12 + len;
        }
        return list;
    }

    /// <summary>The header and the inflated scanlines (each row led by its filter byte).</summary>
    public static (byte[] header, byte[] rows) Decode(byte[] png)
    {
        var chunks = Chunks(png);
        using var z = new ZLibStream(new MemoryStream(chunks.Where(c => c.type == "IDAT").SelectMany(c => c.data).ToArray()), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return (chunks.Single(c => c.type == "IHDR").data, raw.ToArray());
    }

    public static uint BigEndian(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
}
