/*
 * Decodes a WAV file into one float array per channel and measures its loudness and peak for the
 * audio tests. Read takes the format from the fmt chunk and returns at the first data chunk,
 * closing the file; the measurements then work on the samples in memory. Read gives each channel
 * the same number of samples, which is why Length may look at the first alone.
 */
using System.Text;

namespace Scarab.Tests.Audio;

/// <summary>A 16-bit PCM WAV file read back for measuring: its rate and each channel's samples in −1..1.</summary>
sealed record WavFile(int Rate, float[][] Channels)
{
    public int Length => Channels[0].Length;

    public static WavFile Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
        if (Tag(r) != "RIFF") throw new InvalidDataException(path + ": not RIFF");
        r.ReadInt32();
        if (Tag(r) != "WAVE") throw new InvalidDataException(path + ": not WAVE");
        int channels = 0, rate = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string tag = Tag(r);
            int size = r.ReadInt32();
            if (tag == "fmt ")
            {
                if (r.ReadInt16() != 1) throw new InvalidDataException(path + ": not PCM");
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                // The byte rate and the frame size are read just to move on to the bit depth.
                r.ReadInt32();
                r.ReadInt16();
                if (r.ReadInt16() != 16) throw new InvalidDataException(path + ": not 16-bit");
                r.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (tag == "data")
            {
                var samples = new float[channels][];
                // The division needs the channel count, so fmt has to precede data. 400 bytes of
                // stereo make 100 frames.
                int frames = size / 2 / channels;
                for (int c = 0; c < channels; c++) samples[c] = new float[frames];
                // Samples are interleaved by frame. Dividing by 32768 maps the lowest value to
                // exactly -1 and the highest to just under 1.
                for (int i = 0; i < frames; i++)
                    for (int c = 0; c < channels; c++) samples[c][i] = r.ReadInt16() / 32768f;
                return new WavFile(rate, samples);
            }
            else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException(path + ": no data");
    }

    static string Tag(BinaryReader r) => Encoding.ASCII.GetString(r.ReadBytes(4));

    /// <summary>
    /// Loudness as heard: the RMS, in dBFS over all channels, of the 10 ms blocks that lie within 20 dB of
    /// the loudest block.
    /// </summary>
    public double ActiveDb()
    {
        int block = Rate / 100;
        var powers = new List<double>();
        for (int start = 0; start < Length; start += block)
        {
            // The last block may be shorter, so its energy is divided by its own sample count.
            int end = Math.Min(Length, start + block);
            double energy = 0;
            foreach (var ch in Channels)
                for (int i = start; i < end; i++) energy += (double)ch[i] * ch[i];
            powers.Add(energy / ((end - start) * Channels.Length));
        }
        // A hundredth of the power is 20 dB down, so pauses and fading tails don't lower the
        // result. Powers 0.1, 0.05 and 0.0005 drop the third and average 0.075, about -11.2 dBFS.
        // Pure silence gives minus infinity.
        double loudest = powers.Max();
        return 10 * Math.Log10(powers.Where(p => p >= loudest * 0.01).Average());
    }

    public float Peak => Channels.Max(ch => ch.Max(Math.Abs));
}
