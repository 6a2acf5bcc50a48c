/*
 * Checks the desktop program's plain runs: drawing a set number of frames and saving a picture,
 * measuring the menu with --bench, and refusing bad command lines. The first two need a display
 * and use a temporary data folder; the refusals run without one through WindowRun.RunRefused,
 * which also tells whether the data folder was made.
 */
using Xunit;

namespace Scarab.Tests.Desktop;

public class WindowTests
{
    [WindowFact]
    public void The_window_draws_thirty_frames_writes_a_screenshot_of_a_real_picture_and_exits_cleanly()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), window: true,
                "--data-dir", Path.Combine(dir.FullName, "data"), "--frames", "30", "--screenshot", shot);

            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var (w, h, rgba) = PngPixels.Read(shot);
            Assert.Equal((1280, 720), (w, h));
            var colours = new HashSet<int>();
            // Two distinct colours are enough here: this only rules out a blank picture.
            for (int i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            Assert.True(colours.Count > 1, "the screenshot is one flat colour");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void The_menu_bench_measures_the_level_selection_and_tells_the_first_frame_and_the_memory()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-window-");
        try
        {
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), "1920x1080",
                "--data-dir", Path.Combine(dir.FullName, "data"), "--frames", "70", "--bench", "--menu");

            Assert.True(code == 0, $"exit code {code}:\n{output}");
            // The patterns for the first frame and the memory start with 1 to 9, so a figure of 0
            // fails.
            Assert.Matches(@"bench: level selection with its title scenes at 1920x1080, 10 frames measured: .*; first frame: [1-9]\d* ms; memory: [1-9]\d* MiB", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Some rows hold a bad value, others an option in the wrong company: --menu is refused without
    /// --bench, and also with it when --level is given.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--fullscreen")]
    [InlineData("--bench")]
    [InlineData("--frames", "10", "--menu")]
    [InlineData("--frames", "10", "--bench", "--menu", "--level", "3")]
    [InlineData("--replay", "solution.txt")]
    [InlineData("--press", "10:NoSuchKey")]
    [InlineData("--level", "0")]
    public void A_bad_command_line_is_refused_with_the_usage_before_any_window_opens(params string[] args)
    {
        var (code, output, madeDataFolder) = WindowRun.RunRefused(args);
        // The run has no display, and failing to open the window would exit with 1. A 2 therefore
        // shows that the arguments were turned down first.
        Assert.Equal(2, code);
        Assert.Contains("usage: scarab-desktop", output);
        Assert.False(madeDataFolder, "the refused command line opened the data folder");
    }
}
