/*
 * Checks that PngImage.TryRead decodes 8-bit RGBA pictures to premultiplied pixels and gives null
 * for input it does not read. One test uses PngWriter's output; the others build files by hand,
 * with Filtered making the scanlines and Png wrapping them in chunks, to choose the row filter and
 * header fields.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Host;
using Scarab.ArtGen;
using Xunit;

namespace Scarab.Tests.Host;

public class PngImageTests
{
    // 3 × 2 pixels: opaque, half and fully transparent ones, colours that make every filter carry over
    static readonly byte[] pixels =
    [
        200, 10, 30, 255, 40, 250, 60, 128, 255, 255, 255, 0,
        1, 2, 3, 255, 90, 180, 45, 64, 17, 34, 51, 200,
    ];

    /// <summary>
    /// Scales each colour by its alpha, rounding down, and leaves alpha alone: green 250 at alpha
    /// 128 gives 32000 / 255 = 125. It works on a copy because the pixels array is shared by the
    /// tests.
    /// </summary>
    static byte[] Premultiplied(byte[] rgba)
    {
        var p = (byte[])rgba.Clone();
        for (int i = 0; i < p.Length; i += 4)
            for (int c = 0; c < 3; c++) p[i + c] = (byte)(p[i + c] * p[i + 3] / 255);
        return p;
    }

    [Fact]
    public void Reads_what_the_art_tools_write_premultiplied()
    {
        var image = PngImage.TryRead(PngWriter.Encode(3, 2, pixels));
        Assert.Equal((3, 2), (image.width, image.height));
        Assert.Equal(Premultiplied(pixels), image.premultipliedRgba);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Undoes_every_row_filter(byte filter)
    {
        var image = PngImage.TryRead(Png(3, 2, Filtered(3, 2, pixels, filter)));
        Assert.Equal(Premultiplied(pixels), image.premultipliedRgba);
    }

    [Theory]
    [InlineData("palette")]
    [InlineData("interlaced")]
    [InlineData("truncated")]
    [InlineData("unknown filter")]
    [InlineData("not a png")]
    public void Gives_null_for_what_it_does_not_read(string fault)
    {
        // Each fault changes one thing. The truncated file keeps the 8-byte signature, the 25-byte
        // IHDR chunk and 7 bytes of the next chunk, so no pixel data is left.
        byte[] file = fault switch
        {
            "palette" => Png(3, 2, Filtered(3, 2, pixels, 0), colourType: 3),
            "interlaced" => Png(3, 2, Filtered(3, 2, pixels, 0), interlace: 1),
            "truncated" => PngWriter.Encode(3, 2, pixels)[..40],
            "unknown filter" => Png(3, 2, Filtered(3, 2, pixels, 5)),
            _ => "GIF89a, not a picture of ours"u8.ToArray(),
        };
        Assert.Null(PngImage.TryRead(file));
    }

    /// <summary>The scanlines of <paramref name="rgba"/>, each filtered with <paramref name="filter"/> (5: an unknown filter byte, rows left as they are).</summary>
    static byte[] Filtered(int width, int height, byte[] rgba, byte filter)
    {
        // Each row is one filter byte followed by the pixels, so a row 3 pixels wide takes 13
        // bytes.
        int stride = width * 4;
        var rows = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            rows[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                int x = rgba[y * stride + i];
                // Neighbours come from the unfiltered pixels, four bytes back for the same
                // channel, and count as 0 outside the picture.
                int left = i >= 4 ? rgba[y * stride + i - 4] : 0, up = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                int upLeft = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                int predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => Paeth(left, up, upLeft), _ => 0 };
                // The cast wraps modulo 256: 40 after a left neighbour of 200 is stored as 96, and
                // a reader gets 200 + 96 = 296, which wraps back to 40.
                rows[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        return rows;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. Ties go to a, then b, then c, and a reader must
    /// use the same order.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] Png(int width, int height, byte[] rows, byte colourType = 6, byte interlace = 0)
    {
        using var compressed = new MemoryStream();
        // The compressed data is complete only once the ZLibStream is closed, so this block ends
        // before ToArray; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(rows);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (8, colourType, interlace);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, data) in new[] { ("IHDR", header), ("IDAT", compressed.ToArray()), ("IEND", Array.Empty<byte>()) })
        {
            // Twelve bytes surround the data: length, type and CRC, four each.
            var chunk = new byte[12 + data.Length];
            BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
            System.Text.Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
            data.CopyTo(chunk, 8);
            // The CRC covers type and data but not the length, and the XOR applies its final
            // inversion.
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), PngWriter.Crc32(chunk.AsSpan(4, 4 + data.Length)) ^ 0xFFFFFFFFu);
            png.Write(chunk);
        }
        return png.ToArray();
    }
}
