using System.Buffers.Binary;
using System.IO.Compression;

namespace Host;

/// <summary>
/// A picture read from the kind of PNG file the art tools write (8-bit RGBA, not interlaced, any row
/// filter), with its colours multiplied by their alpha, four bytes a pixel (R, G, B, A), rows from the
/// top. It inflates with the system's zlib, so reading a large atlas page takes a few milliseconds,
/// and it needs no graphics device, so it can run on another thread while the window opens.
/// </summary>
public sealed class PngImage
{
    public int width { get; }
    public int height { get; }
    public byte[] premultipliedRgba { get; }

    PngImage(int width, int height, byte[] rgba) => (this.width, this.height, premultipliedRgba) = (width, height, rgba);

    const int MAX_PIXELS = 1 << 26;
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture of <paramref name="png"/>, or null when it is not such a file (another kind of PNG, or damaged).</summary>
    public static PngImage TryRead(byte[] png)
    {
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature)) return null;
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        for (int at = Signature.Length; at + 12 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || length > png.Length - at - 12) return null;
            var type = png.AsSpan(at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) return null;
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
                // bit depth 8, colour type 6 (RGBA), compression, filter method 0, no interlace
                if (data[8] != 8 || data[9] != 6 || data[10] != 0 || data[11] != 0 || data[12] != 0) return null;
                if (width <= 0 || height <= 0 || (long)width * height > MAX_PIXELS) return null;
            }
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        if (width == 0) return null;

        int stride = width * 4;
        var rows = new byte[(stride + 1) * height];
        compressed.Position = 0;
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            z.ReadExactly(rows);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        var rgba = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            rows.AsSpan(y * (stride + 1) + 1, stride).CopyTo(row);
            if (!Unfilter(rows[y * (stride + 1)], row, y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : default)) return null;
        }
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>Undoes a row's filter in place; <paramref name="above"/> is the row above, already undone (empty for the first).</summary>
    static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0: return true;
            case 1:
                for (int i = 4; i < row.Length; i++) row[i] += row[i - 4];
                return true;
            case 2:
                if (!above.IsEmpty) for (int i = 0; i < row.Length; i++) row[i] += above[i];
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= 4 ? row[i - 4] : 0) + (above.IsEmpty ? 0 : above[i])) / 2);
                return true;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= 4 ? row[i - 4] : 0, up = above.IsEmpty ? 0 : above[i], upLeft = i >= 4 && !above.IsEmpty ? above[i - 4] : 0;
                    row[i] += (byte)Paeth(left, up, upLeft);
                }
                return true;
            default: return false;
        }
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
