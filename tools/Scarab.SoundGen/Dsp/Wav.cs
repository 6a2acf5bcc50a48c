using System.Text;

namespace Scarab.SoundGen.Dsp;

/// <summary>Writes 16-bit PCM WAV files: mono or stereo, at the generators' rate or a lower one.</summary>
static class Wav
{
    public static void Write(string path, float[] samples) => Write(path, Rate.Hz, samples);

    /// <summary>One array a channel, all of one length; the channels are interleaved as WAV wants.</summary>
    public static void Write(string path, int rate, params float[][] channels)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        short frame = (short)(2 * channels.Length);
        int frames = channels[0].Length;
        int dataBytes = frames * frame;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);          // PCM
        w.Write((short)channels.Length);
        w.Write(rate);
        w.Write(rate * frame);      // bytes per second
        w.Write(frame);             // bytes per frame
        w.Write((short)16);         // bits per sample
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        for (int i = 0; i < frames; i++)
            foreach (var channel in channels) w.Write((short)Math.Round(Math.Clamp(channel[i], -1f, 1f) * 32767));
    }
}
