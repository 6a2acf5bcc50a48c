namespace Scarab.SoundGen.Music;

/// <summary>
/// Everything that sets one tune apart: its file, its mode and key, its pace, who plays, the drum
/// rhythm, and the seed its melodies grow from. The form is shared (see <see cref="Composer"/>).
/// </summary>
/// <param name="Tonic">MIDI number of the lead's home note.</param>
/// <param name="Mode">Semitones of the seven degrees above the tonic.</param>
/// <param name="Drum">One bar of eight eighths: D the deep stroke, T the rim, k a soft rim, - nothing.</param>
sealed record Theme(string File, int Seed, int Tonic, int[] Mode, double Bpm, Voice Lead, Voice Second, Voice Arp, string Drum, bool Stereo = false);

/// <summary>The modes of the tomb's music.</summary>
static class Modes
{
    public static readonly int[] Hijaz = { 0, 1, 4, 5, 7, 8, 10 };
    public static readonly int[] Phrygian = { 0, 1, 3, 5, 7, 8, 10 };
    public static readonly int[] HarmonicMinor = { 0, 2, 3, 5, 7, 8, 11 };
    public static readonly int[] DoubleHarmonic = { 0, 1, 4, 5, 7, 8, 11 };
    public static readonly int[] Nahawand = { 0, 2, 3, 5, 7, 8, 10 };
}

/// <summary>The drum rhythms, one bar each.</summary>
static class Rhythms
{
    public const string Maqsum = "DT-TD-T-";
    public const string Baladi = "DD-TD-T-";
    public const string Saidi = "DT-DD-T-";
    public const string Malfuf = "D--T--T-";
    public const string Ayoub = "D-kTD-kT";
}
