/*
 * Sends a small RGBA image through PngWriter.Encode and back through PngReading, which checks
 * signature and checksums on the way, and checks that sizes that do not fit are refused.
 */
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
        // The values wrap at 256 (byte 7 is 259 + 2 = 261, stored as 5) and vary along the rows,
        // so swapped channels or shifted rows show up.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 3);

        var png = PngWriter.Encode(w, h, rgba);

        Assert.Equal(["IHDR", "IDAT", "IEND"], PngReading.Chunks(png).Select(c => c.type));
        var (ihdr, scan) = PngReading.Decode(png);
        Assert.Equal((uint)w, PngReading.BigEndian(ihdr, 0));
        Assert.Equal((uint)h, PngReading.BigEndian(ihdr, 4));
        // Eight bits per channel, colour type 6 (RGBA), standard compression and filtering, no
        // interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..13]);

        // Each row is one filter byte and 28 pixel bytes, so 5 * 29 = 145.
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
        // A 2 by 2 image needs 16 bytes, so this buffer is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));
    }
}
