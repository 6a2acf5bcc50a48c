namespace Scarab.SoundGen.Dsp;

/// <summary>Sample-rate arithmetic shared by every generator (44.1 kHz mono).</summary>
static class Rate
{
    public const int Hz = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Hz);

    public static double Seconds(int sample) => sample / (double)Hz;

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
