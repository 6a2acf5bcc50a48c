/*
 * Opens the window at several shapes, or resizes it while it runs, and looks for the HUD by colour
 * in the screenshot. The level tests count matching pixels in fixed fractions of the picture, so
 * the same regions serve every size; the menu test measures the box around the gear's own colour.
 * Each run has its own temporary data folder, and its exit code is checked before the picture is
 * read.
 */
using Xunit;

namespace Scarab.Tests.Desktop;

/// <summary>The HUD of a level keeps to the window's corners at any shape, opened so or resized to it.</summary>
public class WindowShapeTests
{
    /// <summary>
    /// Green has to lie between the two limits and blue stay low, so (220, 160, 40) passes while
    /// white and pure red do not.
    /// </summary>
    static bool gold(byte r, byte g, byte b) => r > 180 && g > 120 && g < 200 && b < 70;
    static bool white(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    /// <summary>How many pixels of the region (fractions of the picture, y down) pass <paramref name="test"/>.</summary>
    static int count((int w, int h, byte[] rgba) shot, double x0, double y0, double x1, double y1, Func<byte, byte, byte, bool> test)
    {
        // The far edges are left out: on a picture 800 wide, 0.75 to 1 covers columns 600 to 799,
        // which also keeps the index inside the array.
        int n = 0;
        for (int y = (int)(y0 * shot.h); y < (int)(y1 * shot.h); y++)
            for (int x = (int)(x0 * shot.w); x < (int)(x1 * shot.w); x++)
            {
                // Pixels lie row by row from the top, four bytes each; the fourth is not looked
                // at.
                int i = (y * shot.w + x) * 4;
                if (test(shot.rgba[i], shot.rgba[i + 1], shot.rgba[i + 2])) n++;
            }
        return n;
    }

    /// <summary>
    /// The middle of a window given as WxH, in the form --click takes: "1920x810" gives "960,405".
    /// </summary>
    static string clickAt(string window)
    {
        var sides = window.Split('x');
        return int.Parse(sides[0]) / 2 + "," + int.Parse(sides[1]) / 2;
    }

    [WindowTheory]
    [InlineData("800x600", null)]
    [InlineData("1920x810", null)]
    [InlineData("1280x720", "800x600")]
    [InlineData("1280x720", "1920x810")]
    public void In_play_the_counter_the_pause_button_and_the_shoot_button_stay_in_their_corners(string window, string resizedTo)
    {
        var dir = Directory.CreateTempSubdirectory("scarab-shape-");
        try
        {
            var shotPath = Path.Combine(dir.FullName, "shot.png");
            // The click comes at frame 5 and the resize at frame 30, so the click is aimed by the
            // size the window opens at.
            string[] args = ["--data-dir", Path.Combine(dir.FullName, "data"), "--window", window, "--level", "11", "--frames", "60",
                // a click shows the shoot button, which waits for the mouse on a computer
                "--click", "5:" + clickAt(window), "--screenshot", shotPath, .. resizedTo == null ? Array.Empty<string>() : ["--resize", "30:" + resizedTo]];
            // The screen must hold the largest window of these tests: 1920 wide here, and 1280
            // high in the menu test.
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), "1920x1280", args);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var shot = PngPixels.Read(shotPath);
            // Shows that the resize took effect; otherwise the corners would be checked at the old
            // shape.
            Assert.Equal(resizedTo ?? window, $"{shot.width}x{shot.height}");
            var s = (shot.width, shot.height, shot.rgba);
            // The counter is sought at the top left, the pause button at the top right and the
            // shoot button at the bottom right. At 800x600 the counter's region is about 240 by 90
            // pixels.
            int counter = count(s, 0, 0, 0.3, 0.15, white), pause = count(s, 0.7, 0, 1, 0.15, gold), shoot = count(s, 0.75, 0.7, 1, 1, gold);
            Assert.True(counter > 20 && pause > 8 && shoot > 20, $"counter {counter}, pause {pause}, shoot {shoot} pixels");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [WindowTheory]
    [InlineData("800x600", null)]
    [InlineData("1920x810", null)]
    [InlineData("1280x720", "720x1280")]
    public void On_the_level_selection_the_gear_stands_whole_in_the_top_right_corner(string window, string resizedTo)
    {
        var dir = Directory.CreateTempSubdirectory("scarab-shape-");
        try
        {
            var shotPath = Path.Combine(dir.FullName, "menu.png");
            string[] args = ["--data-dir", Path.Combine(dir.FullName, "data"), "--window", window, "--frames", "40", "--screenshot", shotPath,
                .. resizedTo == null ? Array.Empty<string>() : ["--resize", "10:" + resizedTo]];
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), "1920x1280", args);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var (w, h, rgba) = PngPixels.Read(shotPath);
            // the gear's steel grey is its own among the hall's warm colours
            int n = 0, xMin = w, xMax = -1, yMin = h, yMax = -1;
            // The box starts inside out (xMin at w, xMax at -1), so the first matching pixel sets
            // all four sides. With no match n stays 0 and the pixel count fails before the box is
            // judged.
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = (y * w + x) * 4;
                    // Only the exact shade counts.
                    if ((rgba[i], rgba[i + 1], rgba[i + 2]) != (106, 114, 134)) continue;
                    n++;
                    (xMin, xMax, yMin, yMax) = (Math.Min(xMin, x), Math.Max(xMax, x), Math.Min(yMin, y), Math.Max(yMax, y));
                }
            Assert.True(n > 300, $"{n} pixels of the gear");
            // The box must keep at least one pixel from the top and right edges, since a gear cut
            // off there would touch them. At 800x600 that means columns 401 to 798 and rows 1 to
            // 149.
            Assert.True(xMin > w / 2 && xMax < w - 1 && yMin > 0 && yMax < h / 4, $"the gear spans {xMin}..{xMax} x {yMin}..{yMax} of {w} x {h}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void Full_screen_draws_at_the_size_of_the_screen_it_fills()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-shape-");
        try
        {
            var shotPath = Path.Combine(dir.FullName, "full.png");
            // The screen is larger than the 1280x720 the window opens at by default, so a picture
            // of 1600x900 shows that F11 changed the drawing size too.
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), "1600x900",
                "--data-dir", Path.Combine(dir.FullName, "data"), "--level", "11", "--frames", "40", "--press", "10:F11", "--screenshot", shotPath);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var (w, h, _) = PngPixels.Read(shotPath);
            Assert.Equal((1600, 900), (w, h));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
