/*
 * Starts the desktop program in a real window with scripted keys and judges it by its exit code,
 * its printed "state:" line and a screenshot. The three runs go from the menu alone, to level 1
 * with the right arrow held, to leaving the level with Escape. They share one temporary data
 * folder, which is deleted at the end.
 */
using Xunit;

namespace Scarab.Tests.Desktop;

public class PlayInWindowTests
{
    static (int code, string output) run(string dir, params string[] args) =>
        WindowRun.Run(TimeSpan.FromSeconds(120), window: true, ["--data-dir", Path.Combine(dir, "data"), .. args]);

    [WindowFact]
    public void The_program_starts_in_the_menu_Enter_plays_level_one_a_held_right_arrow_walks_and_Escape_goes_back()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-play-");
        try
        {
            var (code, output) = run(dir.FullName, "--frames", "20");
            Assert.True(code == 0, output);
            Assert.Contains("state: scene=menu", output);

            var shot = Path.Combine(dir.FullName, "play.png");
            (code, output) = run(dir.FullName, "--frames", "120", "--press", "10:Return", "--press", "30:RightArrow:60", "--screenshot", shot);
            Assert.True(code == 0, output);
            Assert.Contains("InitMap(1)", output);
            var state = output.Split('\n').Last(l => l.StartsWith("state:"));
            Assert.StartsWith("state: scene=game player=", state);
            // The check above makes sure that "player=" is there to split on; the column is the
            // number before the comma.
            int x = int.Parse(state.Split("player=")[1].Split(',')[0]);
            Assert.True(x > 3, $"the player did not walk right: {state}");
            var (_, _, rgba) = PngPixels.Read(shot);
            var colours = new HashSet<int>();
            // Packs red, green and blue into one number and skips the fourth byte, so the set
            // counts distinct colours whatever their alpha.
            for (int i = 0; i < rgba.Length; i += 4) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            Assert.True(colours.Count > 50, "the screenshot of play is (nearly) one flat colour");

            (code, output) = run(dir.FullName, "--frames", "80", "--press", "10:Return", "--press", "40:Escape");
            Assert.True(code == 0, output);
            Assert.Contains("state: scene=menu", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
