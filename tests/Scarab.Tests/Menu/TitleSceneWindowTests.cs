using Host;
using Scarab.Tests.Desktop;
using Xunit;

namespace Scarab.Tests.Menu;

/// <summary>The title scenes as the window draws them, under Xvfb at 1280 × 720.</summary>
public class TitleSceneWindowTests
{
    const int WIDTH = 1280, HEIGHT = 720;
    /// <summary>One second in: the first wait.</summary>
    const int WAITING_FRAME = 60;
    /// <summary>
    /// 442 frames later (at 60 a second) the pulsing buttons are back where they were (the framed level
    /// button pulses every 34 frames, the arrows every 26), so only the scene changes the picture:
    /// here the runners together, the bomb lying, the jar just opened.
    /// </summary>
    const int SCENE_FRAME = WAITING_FRAME + 442;

    static readonly int[] pages = { 0, 1, 8 };

    [WindowFact]
    public void During_a_scene_the_runners_show_in_their_band_and_never_over_the_level_buttons()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-title-");
        try
        {
            var runs = pages.Select(p => Task.Run(() => shots(dir.FullName, p))).ToArray();
            Task.WaitAll(runs);
            foreach (var run in runs)
            {
                var (page, waiting, playing, output) = run.Result;
                Assert.Contains($"titleScene={page + 1}", output);
                var (band, buttons) = layout(page);
                int inBand = 0, overButtons = 0;
                for (int y = 0; y < HEIGHT; y++)
                    for (int x = 0; x < WIDTH; x++)
                    {
                        int i = (y * WIDTH + x) * 4;
                        if (waiting[i] == playing[i] && waiting[i + 1] == playing[i + 1] && waiting[i + 2] == playing[i + 2]) continue;
                        if (y >= band.yMin && y < band.yMax) inBand++;
                        if (buttons.Any(b => x >= b.xMin && x < b.xMax && y >= b.yMin && y < b.yMax)) overButtons++;
                    }
                Assert.True(inBand > 1500, $"page {page}: only {inBand} pixels of the band change during the scene");
                Assert.True(overButtons == 0, $"page {page}: {overButtons} pixels over the level buttons change");
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>The window's pictures of one page, waiting and mid-scene, and what it printed.</summary>
    static (int page, byte[] waiting, byte[] playing, string output) shots(string root, int page)
    {
        var data = Path.Combine(root, "data" + page);
        Directory.CreateDirectory(data);
        using (var prefs = PrefsFile.Open(Path.Combine(data, PrefsFile.FileName), new Log { WriteToConsole = false }))
        {
            prefs.SetInt(DesktopConsent.CONSENT_STATUS, (int)ConsentStatus.obtained);
            prefs.SetInt("LAST_LEVEL_PLAYED", page * 18 + 1);
            // open worlds, so the buttons stand solid over the torches behind them
            for (int w = 0; w < 9; w++) prefs.SetInt("DIAMONDS_WORLD_" + w, 300);
        }
        string waiting = Path.Combine(root, $"wait{page}.png"), playing = Path.Combine(root, $"scene{page}.png");
        var (code, output) = WindowRun.Run(TimeSpan.FromSeconds(150), window: true,
            "--data-dir", data, "--frames", (SCENE_FRAME + 1).ToString(), "--shot", $"{WAITING_FRAME}:{waiting}", "--shot", $"{SCENE_FRAME}:{playing}");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var a = PngPixels.Read(waiting);
        var b = PngPixels.Read(playing);
        Assert.Equal((WIDTH, HEIGHT), (a.width, a.height));
        return (page, a.rgba, b.rgba, output);
    }

    /// <summary>The runners' band and the level buttons of the page, in window pixels (y down), from the same layout run headless.</summary>
    static (Rect band, List<Rect> buttons) layout(int page)
    {
        using var rig = new MenuRig(() =>
        {
            (HostContext.Current.Screen.width, HostContext.Current.Screen.height) = (WIDTH, HEIGHT);
            PlayerPrefs.SetInt("LAST_LEVEL_PLAYED", page * 18 + 1);
        });
        var cam = Camera.main;
        Rect pixels(Rect world)
        {
            var a = cam.WorldToScreenPoint(new Vector3(world.xMin, world.yMax, 0));
            var b = cam.WorldToScreenPoint(new Vector3(world.xMax, world.yMin, 0));
            return new Rect(a.x, HEIGHT - a.y, b.x - a.x, a.y - b.y);
        }
        var band = pixels(rig.find("TitleBand").GetComponent<TitleBand>().band);
        var buttons = rig.pageInView.menuElements.Select(e => pixels(TitleBand.bounds(e.buttonCollider))).ToList();
        return (band, buttons);
    }
}
