/*
 * Replays a stored solution of level 11 in a real window, with F5 at frame 5 to rush it to the end
 * and Return at frame 250 to press the button on the results. What happened is read from the
 * program's printed lines.
 */
using Xunit;

namespace Scarab.Tests.Desktop;

public class ResultsWindowTests
{
    [WindowFact]
    public void A_stored_solution_ends_on_the_results_with_its_time_and_the_next_level_button_starts_the_next_level()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-results-");
        try
        {
            var solution = Path.Combine(AppContext.BaseDirectory, "assets", "Solutions", "Map11.txt");
            // F5 plays the whole solution at once; the results come up 2.7 s after the door
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), window: true,
                "--data-dir", Path.Combine(dir.FullName, "data"), "--level", "11", "--replay", solution,
                "--press", "5:F5", "--press", "250:Return", "--frames", "300");
            Assert.True(code == 0, output);
            Assert.Contains("Results of level 11: 37 / 37 diamonds in 21440 ms", output);
            Assert.Contains("InitMap(12)", output);
            Assert.StartsWith("state: scene=game player=", output.Split('\n').Last(l => l.StartsWith("state:")));
            // An open panel is named in the state line, so its absence shows that the results have
            // closed over the new level.
            Assert.DoesNotContain("panel=", output.Split('\n').Last(l => l.StartsWith("state:")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
