/*
 * Checks small services around the game: the panel scale limits, the frame counter and limiter,
 * the one-time creation of the run services, the logging of keys and axes, and the single load of
 * the settings. Apart from the scale calculation, each test builds its own GameHarness and judges
 * the result mostly by the log, by stored preferences or by the objects left at the root. Static
 * hooks such as ShowFps.sleep and Hack.hacksEnabled are set before the component that uses them is
 * added.
 */
using Host;
using Xunit;

public class DeviceServicesTests
{
    /// <summary>
    /// The expected scale is a limit divided by the panel's share of the screen. A width of 900 in
    /// 1000 is 0.9 against a highest share of 0.8, hence 0.8 / 0.9. The lowest shares are 0.5 for
    /// the width and 0.2 for the height: 300 by 100 could grow by 0.5 / 0.3 or 0.2 / 0.1, and the
    /// larger, 2, is taken.
    /// </summary>
    [Theory]
    [InlineData(900, 300, 1000, 1000, 96, 0.8f / 0.9f)]    // too wide
    [InlineData(500, 900, 1000, 1000, 0, 0.8f / 0.9f)]     // too tall (a screen that tells no dpi counts as 96)
    [InlineData(950, 850, 1000, 1000, 160, 0.8f / 0.95f)]  // both: the stronger shrink
    [InlineData(300, 500, 1000, 1000, 96, 0.5f / 0.3f)]    // too narrow
    [InlineData(300, 100, 1000, 1000, 96, 0.2f / 0.1f)]    // narrow and low: the stronger growth
    [InlineData(400, 250, 1000, 1000, 96, 0.5f / 0.4f)]
    [InlineData(600, 500, 1000, 1000, 96, 1f)]             // within the limits
    public void A_panel_is_kept_within_its_share_of_the_screen(float w, float h, int sw, int sh, float dpi, float scale) =>
        Assert.Equal(scale, new CanvasScalerLimits().scaleFor(w, h, sw, sh, dpi), 0.0001f);

    [Fact]
    public void The_frame_counter_counts_each_half_second_and_the_limiter_waits_out_the_frame()
    {
        using var game = new GameHarness();
        var waits = new List<int>();
        var counter = game.read(() =>
        {
            // The waits go into a list instead of stopping the thread, so the test can read the
            // milliseconds asked for.
            ShowFps.sleep = waits.Add;
            return new GameObject("Fps").AddComponent<ShowFps>();
        });
        // Thirty frames of 1/60 second fill one half second, and 30 / 0.5 gives the 60 expected
        // below.
        game.read(() => { for (int i = 0; i < 30; i++) counter.frame(1 / 60f); return 0; });
        Assert.Equal(60, counter.showFps);
        Assert.Equal(60, game.read(() => ShowFps.fps));
        Assert.Empty(waits);

        counter.falseFps = 20;
        game.read(() => { counter.frame(0.02f); return 0; });   // 50 ms a frame asked, 20 taken: wait 30
        Assert.Equal(new[] { 30 }, waits);
        // Cleared so that the last assertion can tell that a refused wait leaves no value behind.
        counter.lastWaitTime = 0;
        counter.falseFps = 5;
        game.read(() => { counter.frame(-0.05f); return 0; });  // 200 + 50 = 250 ms: too long to sleep
        Assert.Equal(new[] { 30 }, waits);
        Assert.Contains("waitTime may cause errors: 250", game.logTexts);
        Assert.Equal(0, counter.lastWaitTime);
    }

    [Fact]
    public void The_run_services_are_made_once_and_a_second_immersive_mode_does_nothing()
    {
        using var game = new GameHarness();
        game.prefs.SetInt(DesktopConsent.CONSENT_STATUS, (int)ConsentStatus.obtained);
        game.read(() => { PlatformServices.create(); PlatformServices.create(); return 0; });
        game.frames();
        // Added by hand after the services were created; the single log line at the end shows that
        // this one did not start.
        game.read(() => { new GameObject("ImmersiveMode").AddComponent<ImmersiveMode>(); return 0; });
        game.frames();
        var names = game.read(() => game.host.RootObjects.Where(o => !o.destroyed).Select(o => o.name).ToList());
        Assert.Equal(1, names.Count(n => n == "AdsManager"));
        Assert.Equal(1, names.Count(n => n == "InterstitialTimer"));
        Assert.Equal(1, names.Count(n => n == "UmpManager"));
        Assert.Equal(1, game.logTexts.Count(t => t.StartsWith("Immersive mode:")));
    }

    [Fact]
    public void With_the_debug_commands_on_every_key_and_stick_end_is_logged()
    {
        using var game = new GameHarness();
        game.read(() => { Hack.hacksEnabled = true; new GameObject("Keys").AddComponent<KeysController>(); return 0; });
        game.frames();
        // Gamepad buttons are numbered from 330, so button 2 is logged as 332.
        game.press(KeyCode.JoystickButton2);
        game.host.Input.SetAxis(4, -1);
        // Half way is not an end of the axis, so nothing may be logged for it.
        game.host.Input.SetAxis(7, 0.5f);
        game.frames();
        Assert.Contains("KEYDOWN: JoystickButton2 332", game.logTexts);
        Assert.Contains("AXIS: Axis4 + -1", game.logTexts);
        Assert.DoesNotContain(game.logTexts, t => t.StartsWith("AXIS: Axis7"));

        // held at the end it is not logged again; let go and pushed again, it is
        game.frames(5);
        Assert.Equal(1, game.logTexts.Count(t => t == "AXIS: Axis4 + -1"));
        game.host.Input.SetAxis(4, 0);
        game.frames();
        game.host.Input.SetAxis(4, -1);
        game.frames();
        Assert.Equal(2, game.logTexts.Count(t => t == "AXIS: Axis4 + -1"));
    }

    [Fact]
    public void The_program_loads_the_settings_and_the_first_menu_does_not_load_them_again()
    {
        using var game = new GameHarness();
        game.prefs.SetFloat("ZOOM", 7f); // out of its range: a warning each time it is read
        int zoomWarnings() => game.log.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("ZOOM"));
        game.read(() => { Dat.init(); return 0; });
        Assert.Equal(1, zoomWarnings());
        MenuScene.register(game.host.Scenes);
        game.host.Scenes.LoadSceneNow(MenuScene.NAME);
        game.frames(2);
        // A second read of the stored zoom would have logged a second warning, so the unchanged
        // count shows that the menu did not load the settings.
        Assert.Equal(1, zoomWarnings());
    }
}
