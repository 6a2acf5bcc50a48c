using Xunit;

namespace Scarab.Tests.Desktop;

/// <summary>The mouse and the keys as the window gets them from the system, scripted under Xvfb at 1280 × 720.</summary>
public class WindowInputTests
{
    static string stateLine(params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("scarab-input-");
        try
        {
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(120), window: true, ["--data-dir", Path.Combine(dir.FullName, "data"), .. args]);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            return output.Split('\n').Last(l => l.StartsWith("state:")).Trim();
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_click_whose_press_and_release_fall_within_one_frame_opens_the_settings()
    {
        // the gear at the top right of the level selection
        var state = stateLine("--frames", "40", "--click", "20:1105,55:0");
        Assert.StartsWith("state: scene=menu ", state);
        Assert.Contains(" panel=SettingsMenu", state);
    }

    [WindowFact]
    public void Right_held_into_the_settings_and_let_go_there_leaves_the_player_standing_when_they_close()
    {
        // level 1's top floor runs ten cells to the right; the gear is at the top right of the level
        var state = stateLine("--level", "1", "--frames", "200", "--press", "20:RightArrow:40", "--click", "40:1065,58:0", "--press", "80:Escape");
        Assert.Contains("moving=no", state);
        Assert.DoesNotContain("panel=", state);
    }

    [WindowFact]
    public void Alt_Enter_on_the_level_selection_only_switches_full_screen()
    {
        var state = stateLine("--frames", "40", "--press", "10:LeftAlt:20", "--press", "15:Return");
        Assert.StartsWith("state: scene=menu", state);
        Assert.DoesNotContain("panel=", state);
    }

    [Fact]
    public void Without_a_display_the_window_says_what_is_missing_in_one_line_and_exits_with_1()
    {
        if (!OperatingSystem.IsLinux()) return; // a display to be missing is an X or Wayland matter
        var dir = Directory.CreateTempSubdirectory("scarab-nodisplay-");
        try
        {
            var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(60), screen: null, "--data-dir", Path.Combine(dir.FullName, "data"), "--frames", "5");
            Assert.True(code == 1, $"exit code {code}:\n{output}");
            Assert.Contains("scarab-desktop: cannot open the window: there is no display", output);
            Assert.DoesNotContain("   at ", output);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
