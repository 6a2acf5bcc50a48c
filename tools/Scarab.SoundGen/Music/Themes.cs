using Scarab.SoundGen.Dsp;

namespace Scarab.SoundGen.Music;

/// <summary>The menu's tune and the nine worlds' themes, and how they are written out.</summary>
static class Themes
{
    /// <summary>The music's active loudness in the files; the game plays it lower still, under the effects.</summary>
    public const double LEVEL = -20;

    /// <summary>Music ships at half the effects' rate (and the worlds in mono) to keep the download small.</summary>
    public const int RATE = Rate.Hz / 2;

    public static readonly Theme[] All =
    {
        new("menuMusic.wav", 1, 62, Modes.Hijaz, 94, Voice.Oud, Voice.Ney, Voice.Kanun, Rhythms.Maqsum, Stereo: true),
        new("worldMusic1.wav", 11, 67, Modes.Hijaz, 94, Voice.Kanun, Voice.Ney, Voice.Oud, Rhythms.Maqsum),
        new("worldMusic2.wav", 12, 64, Modes.Phrygian, 109, Voice.Kanun, Voice.Reed, Voice.Bells, Rhythms.Baladi),
        new("worldMusic3.wav", 13, 57, Modes.HarmonicMinor, 94, Voice.Ney, Voice.Oud, Voice.Kanun, Rhythms.Malfuf),
        new("worldMusic4.wav", 14, 67, Modes.DoubleHarmonic, 110, Voice.Reed, Voice.Oud, Voice.Bells, Rhythms.Saidi),
        new("worldMusic5.wav", 15, 60, Modes.Hijaz, 124, Voice.Bells, Voice.Ney, Voice.Kanun, Rhythms.Malfuf),
        new("worldMusic6.wav", 16, 65, Modes.Phrygian, 125, Voice.Oud, Voice.Reed, Voice.Kanun, Rhythms.Maqsum),
        new("worldMusic7.wav", 17, 58, Modes.Nahawand, 109, Voice.Ney, Voice.Kanun, Voice.Bells, Rhythms.Ayoub),
        new("worldMusic8.wav", 18, 64, Modes.Hijaz, 124, Voice.Reed, Voice.Oud, Voice.Kanun, Rhythms.Saidi),
        new("worldMusic9.wav", 19, 62, Modes.DoubleHarmonic, 94, Voice.Oud, Voice.Ney, Voice.Bells, Rhythms.Baladi),
    };

    /// <summary>The theme's channels, ready to write at <see cref="RATE"/>.</summary>
    public static float[][] Make(Theme theme)
    {
        var loop = Composer.Render(theme);
        var channels = theme.Stereo ? loop.Channels : new[] { loop.Mono() };
        return Loudness.Set(Array.ConvertAll(channels, Resample.HalveLoop), LEVEL, Effects.PEAK);
    }
}
