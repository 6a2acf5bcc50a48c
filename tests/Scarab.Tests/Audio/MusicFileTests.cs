/*
 * Measures the shipped music files instead of playing them. Tunes holds the menu file followed by
 * the file of each world, and Files hands that list to the theories, so a world added to
 * LevelMusic is measured without a new test. The tests decode what they need through WavFile and
 * share nothing but the list and the folder.
 */
using Xunit;

namespace Scarab.Tests.Audio;

/// <summary>The shipped tunes: long enough, at one loudness under the effects, and looping without a seam.</summary>
public class MusicFileTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    static readonly string[] Tunes =
        new[] { MenuMusic.FILE }.Concat(Enumerable.Range(0, LevelMusic.WORLDS).Select(LevelMusic.fileOf)).ToArray();

    public static TheoryData<string> Files() => new(Tunes);

    static WavFile Read(string file) => WavFile.Read(Path.Combine(Folder, file));

    [Fact]
    public void Each_world_has_its_own_theme()
    {
        // Distinct comes before the count, so the ten are the menu tune and nine themes with
        // different file names.
        Assert.Equal(10, Tunes.Distinct().Count());
        foreach (var file in Tunes) Assert.True(File.Exists(Path.Combine(Folder, file)), file);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_tune_lasts_a_minute_at_22050_Hz_with_the_menu_in_stereo(string file)
    {
        var tune = Read(file);
        Assert.Equal(22050, tune.Rate);
        Assert.Equal(file == MenuMusic.FILE ? 2 : 1, tune.Channels.Length);
        Assert.True(tune.Length >= 60 * tune.Rate, $"{file} lasts {tune.Length / (double)tune.Rate:0.0} s");
        Assert.True(tune.Peak < 0.95f, $"{file} peaks at {tune.Peak}");
    }

    [Fact]
    public void The_menu_tune_is_real_stereo()
    {
        var (left, right) = (Read(MenuMusic.FILE).Channels[0], Read(MenuMusic.FILE).Channels[1]);
        // Normalised correlation of the two channels: 1 when one is a scaled copy of the other,
        // about 0 when they are unrelated, negative when inverted. The range refuses doubled mono
        // as well as two sides that don't belong together.
        double lr = 0, ll = 0, rr = 0;
        for (int i = 0; i < left.Length; i++) (lr, ll, rr) = (lr + left[i] * right[i], ll + left[i] * left[i], rr + right[i] * right[i]);
        Assert.InRange(lr / Math.Sqrt(ll * rr), 0.3, 0.98);
    }

    [Fact]
    public void The_tunes_share_one_loudness_under_the_quietest_effect()
    {
        var levels = Tunes.Select(f => Read(f).ActiveDb()).ToList();
        Assert.True(levels.Max() - levels.Min() <= 3, $"tunes spread over {levels.Min():0.0} .. {levels.Max():0.0} dBFS");
        double quietestEffect = Enum.GetValues<ESound>().Min(s => WavFile.Read(Path.Combine(Folder, Sounds.audioPath[s])).ActiveDb());
        // VOLUME is a linear factor, so it becomes decibels before it is added; a factor of 0.5
        // would lower the level by about 6 dB.
        double inGame = levels.Max() + 20 * Math.Log10(MusicLoop.VOLUME);
        Assert.True(inGame < quietestEffect, $"music plays at {inGame:0.0} dBFS, the quietest effect at {quietestEffect:0.0}");
    }

    /// <summary>
    /// Across the seam the wave steps no further than it commonly does from one sample to the next, and
    /// the level changes no more than it does anywhere inside the tune.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Its_end_joins_its_start_without_a_click(string file)
    {
        var tune = Read(file);
        foreach (var x in tune.Channels)
        {
            // The limit is the 99th percentile, not the largest step, so a few hard attacks in the
            // tune can't excuse a click. Of 1000 sorted steps, index 990 is taken and nine lie
            // above it.
            var steps = new double[x.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = Math.Abs(x[i + 1] - x[i]);
            Array.Sort(steps);
            Assert.True(Math.Abs(x[0] - x[^1]) <= steps[(int)(steps.Length * 0.99)], $"{file} steps {Math.Abs(x[0] - x[^1]):0.000} at the seam");

            // 10 ms, which is 220 samples at 22050 Hz. The 1e-12 in Level puts pure silence at
            // -120 dB, where the logarithm of zero would make the differences meaningless.
            int block = tune.Rate / 100;
            double Level(int from) => 10 * Math.Log10(Enumerable.Range(from, block).Average(i => (double)x[i] * x[i]) + 1e-12);
            double inside = 0;
            for (int at = block; at + block <= x.Length; at += block) inside = Math.Max(inside, Math.Abs(Level(at) - Level(at - block)));
            // The last block is counted back from the final sample, so it touches the seam even
            // when the length is no multiple of the block.
            double seam = Math.Abs(Level(0) - Level(x.Length - block));
            Assert.True(seam <= inside, $"{file}: the level jumps {seam:0.0} dB at the seam, at most {inside:0.0} inside");
        }
    }
}
