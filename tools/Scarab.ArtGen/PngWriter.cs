/*
 * Encodes a raw pixel buffer as a complete PNG in memory. Encode checks the size, compresses the
 * rows into one buffer, then has WriteChunk frame the header, the pixels and the end marker, using
 * WriteBigEndian for numbers and Crc32 for checksums. The CRC table is built once and only read
 * afterwards.
 */
using System.IO.Compression;

namespace Scarab.ArtGen;

/// <summary>Writes 8-bit RGBA PNG files: signature, IHDR, one zlib IDAT, IEND.</summary>
public static class PngWriter
{
    static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>
    /// Runs each byte value through eight shift-and-XOR steps, so Crc32 can advance a whole byte
    /// with one lookup.
    /// </summary>
    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Returns the running register without the final inversion, so a result can be passed back in
    /// as crc to continue over more bytes.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0xFFFFFFFFu)
    {
        foreach (byte b in data) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <param name="rgba">width × height × 4 bytes, rows top to bottom.</param>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("empty image");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size");

        using var raw = new MemoryStream();
        // The block must end before raw is read: disposing the zlib stream writes its last data
        // and checksum, and leaveOpen keeps raw usable.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // filter: none
                z.Write(rgba, y * width * 4, width * 4);
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", raw.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static void WriteChunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        WriteBigEndian(buf, 0, (uint)data.Length);
        s.Write(buf);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, hence the chained calls; with
        // empty data it covers the type alone.
        uint crc = Crc32(data, Crc32(typeBytes)) ^ 0xFFFFFFFFu;
        WriteBigEndian(buf, 0, crc);
        s.Write(buf);
    }

    static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
