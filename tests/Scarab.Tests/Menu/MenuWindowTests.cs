/*
 * Runs the program in a real window through WindowRun, with its data in a temporary directory, and
 * reads the screenshot back to tell a drawn menu from a blank picture.
 */
using Scarab.Tests.Desktop;
using Xunit;

namespace Scarab.Tests.Menu;

public class MenuWindowTests
{
    [WindowFact]
    public void The_window_opens_on_the_level_selection_and_draws_it_in_many_colours()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-menu-");
        try
        {
            var shot = Path.Combine(dir.FullName, "menu.png");
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), window: true,
                "--data-dir", Path.Combine(dir.FullName, "data"), "--frames", "40", "--press", "10:PageDown", "--screenshot", shot);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            Assert.Contains("state: scene=menu", output);

            var (w, h, rgba) = PngPixels.Read(shot);
            Assert.Equal((1280, 720), (w, h));
            var colours = new HashSet<int>();
            // Each pixel is four bytes and alpha is left out: 255, 0, 16 becomes 0xFF0010, so
            // pixels differing only in opacity count as one colour.
            for (int i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            Assert.True(colours.Count > 50, $"the menu is drawn in only {colours.Count} colours");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
