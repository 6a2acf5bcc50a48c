/*
 * Writes a whole WAV file in one pass: a 44-byte header with sizes worked out from the sample
 * count, then the samples as little-endian shorts.
 */
using System.Text;

namespace Scarab.SoundGen.Dsp;

/// <summary>Writes 44.1 kHz, 16-bit, mono PCM WAV files.</summary>
static class Wav
{
    public static void Write(string path, float[] samples)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts what follows this field: the 44 header bytes less the first 8.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);          // PCM
        w.Write((short)1);          // mono
        w.Write(Rate.Hz);
        w.Write(Rate.Hz * 2);       // bytes per second
        w.Write((short)2);          // bytes per frame
        w.Write((short)16);         // bits per sample
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        // Clamped before scaling, as 1.2 would give 39320 and overflow a short.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }
}
