/*
 * Walks the RIFF chunks of each effect file with a raw reader and pins header fields that WavFile
 * reads past, such as the byte rate. Files supplies one name per ESound value, and Tag reads the
 * four-character names that steer the walk. The walk ends at the first data chunk, so the format
 * has to come before it.
 */
using System.Text;
using Xunit;

namespace Scarab.Tests.Audio;

public class SoundFileTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    public static TheoryData<string> Files()
    {
        var files = new TheoryData<string>();
        foreach (ESound sound in Enum.GetValues<ESound>()) files.Add(Sounds.audioPath[sound]);
        return files;
    }

    [Fact]
    public void Every_sound_has_its_own_file()
    {
        Assert.Equal(25, Enum.GetValues<ESound>().Length);
        Assert.Equal(25, Enum.GetValues<ESound>().Select(s => Sounds.audioPath[s]).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_is_an_audible_44100_Hz_16_bit_mono_wav(string file)
    {
        using var r = new BinaryReader(File.OpenRead(Path.Combine(Folder, file)), Encoding.ASCII);
        Assert.Equal("RIFF", Tag(r));
        // The RIFF size leaves out its own four bytes and the tag before it, hence the 8.
        Assert.Equal(r.BaseStream.Length - 8, r.ReadInt32());
        Assert.Equal("WAVE", Tag(r));
        bool format = false;
        // Chunks start at even offsets, so an unknown chunk of 5 bytes is passed by seeking 6.
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string tag = Tag(r);
            int size = r.ReadInt32();
            if (tag == "fmt ")
            {
                Assert.Equal(1, r.ReadInt16());      // PCM
                Assert.Equal(1, r.ReadInt16());      // mono
                Assert.Equal(44100, r.ReadInt32());
                // 44100 frames of 2 bytes each; the next field is that frame size.
                Assert.Equal(88200, r.ReadInt32());
                Assert.Equal(2, r.ReadInt16());
                Assert.Equal(16, r.ReadInt16());
                // The fields above took 16 bytes, so a longer fmt chunk has its extension skipped
                // and a plain one seeks by zero.
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
                format = true;
            }
            else if (tag == "data")
            {
                Assert.True(format, "fmt chunk before data");
                Assert.True(size > 0 && size % 2 == 0 && r.BaseStream.Position + size <= r.BaseStream.Length);
                int peak = 0;
                // Widened to int first, because Math.Abs throws on the short value -32768.
                for (int i = 0; i < size / 2; i++) peak = Math.Max(peak, Math.Abs((int)r.ReadInt16()));
                Assert.True(peak > 3000, $"{file} is nearly silent (peak {peak})");
                return;
            }
            else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        Assert.Fail($"{file} has no data chunk");
    }

    static string Tag(BinaryReader r) => Encoding.ASCII.GetString(r.ReadBytes(4));
}
