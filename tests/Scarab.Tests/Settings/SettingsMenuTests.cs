/*
 * Works the settings menu by mouse, touch and keyboard and checks that each change is stored at
 * once and shown on the screen. The open method creates the menu in the host's context and runs a
 * frame; after that the tests compare preferences, the menu's own fields and, for the volume, a
 * FakeVolume placed in AndroidVolume.deviceVolume beforehand. The later tests open the menu over a
 * running level, where time, the controls and the player's keys must be held back and given back
 * correctly.
 */
using Host;
using Xunit;

public class SettingsMenuTests
{
    /// <summary>A device whose volume the test sets, as the hardware keys would.</summary>
    sealed class FakeVolume : IDeviceVolume
    {
        /// <summary>
        /// Tests write this field directly to act as the hardware keys; the program goes through
        /// set, which also records the call.
        /// </summary>
        public int step;
        /// <summary>
        /// Holds only values sent through set, so an empty list proves that the menu did not write
        /// to the device.
        /// </summary>
        public readonly List<int> sent = new();
        public int get() => step;
        public void set(int value) { step = value; sent.Add(value); }
    }

    static GameObject open(GameHarness game)
    {
        // loadMenu may return an object that is then destroyed, when another settings menu is
        // already open; the test of a second menu relies on getting it back.
        GameObject menu;
        using (game.host.Enter()) menu = SettingsMenu.loadMenu();
        game.frames();
        return menu;
    }

    static T read<T>(GameHarness game, Func<T> what) => game.read(what);

    [Fact]
    public void Dragging_the_sliders_saves_the_volume_zoom_and_size_at_once()
    {
        using var game = new GameHarness();
        var fake = new FakeVolume { step = 15 };
        // The device is put in place before the menu opens, so the menu works with the fake from
        // its first frame.
        game.read(() => AndroidVolume.deviceVolume = fake);
        var menu = open(game);
        // The device has 15 steps: 0.25 x 15 = 3.75, which rounds to the step 4 expected below.
        game.drag(game.find(menu, "Slider_settings.volume"), 0.5f, 0.25f);
        Assert.Equal(0.25f, game.prefs.GetFloat("MASTER_VOLUME"), 0.02f);
        // Exact, unlike the check above: the value in memory and the stored one must be the same
        // number, whatever pixel the drag ended on.
        Assert.Equal(game.prefs.GetFloat("MASTER_VOLUME"), read(game, () => Dat.masterVolume));
        // the device follows the slider in its own steps
        Assert.Equal(4, fake.step);

        game.drag(game.find(menu, "Slider_settings.zoom"), 0.5f, 0.9f);
        Assert.Equal(0.9f, game.prefs.GetFloat("ZOOM"), 0.02f);
        game.drag(game.find(menu, "Slider_settings.controlSize"), 0.5f, 0.1f);
        Assert.Equal(0.1f, game.prefs.GetFloat("CONTROL_SIZE"), 0.02f);
    }

    [Fact]
    public void A_finger_drags_a_slider_and_taps_a_switch_as_the_mouse_does()
    {
        using var game = new GameHarness();
        var menu = open(game);
        Rect zoom = game.read(() => ScreenLayout.RectOf(game.find(menu, "Slider_settings.zoom"), out _));
        // Down, move and up each get a frame of their own, so the drag is seen in stages. The
        // finger ends at 0.8 of the slider's width, which is the zoom expected.
        game.host.Input.TouchDown(5, new Vector2(zoom.x + zoom.width * 0.5f, zoom.center.y));
        game.frames();
        game.host.Input.TouchMove(5, new Vector2(zoom.x + zoom.width * 0.8f, zoom.center.y));
        game.frames();
        game.host.Input.TouchUp(5, new Vector2(zoom.x + zoom.width * 0.8f, zoom.center.y));
        game.frames(2);
        Assert.Equal(0.8f, game.prefs.GetFloat("ZOOM"), 0.02f);

        Vector2 at = game.read(() => ScreenLayout.RectOf(game.find(menu, "ShowTime"), out _).center);
        // Another finger number than before, so the switch cannot depend on one particular finger.
        game.host.Input.TouchDown(2, at);
        game.frames();
        game.host.Input.TouchUp(2, at);
        game.frames(2);
        Assert.Equal(1, game.prefs.GetInt("SHOW_TIME"));
    }

    [Fact]
    public void The_switches_save_their_setting_and_the_menu_shows_it()
    {
        using var game = new GameHarness();
        var menu = open(game);
        var settings = read(game, () => menu.GetComponent<SettingsMenu>());

        game.click(game.find(menu, "ControlType"));
        Assert.Equal(1, game.prefs.GetInt("CONTROL_TYPE"));
        Assert.Equal("INVERTED", settings.controlsTypeText.text);
        game.click(game.find(menu, "ShowTime"));
        Assert.Equal(1, game.prefs.GetInt("SHOW_TIME"));
        // The shown picture is compared by reference with the menu's own "on" sprite.
        Assert.Same(settings.toggleOn, settings.showTime.sprite);
        game.click(game.find(menu, "Sound"));
        // Sound is on at first, so a single click stores 0 and shows the second sprite.
        Assert.Equal(0, game.prefs.GetInt("SOUND_ENABLED"));
        Assert.Same(settings.soundSprites[1], settings.soundImage.sprite);

        // the girl is chosen on a first run: the guy button changes it, the girl button back
        Assert.Equal(0.5f, settings.guyImage.color.a);
        game.click(game.find(menu, "Guy"));
        Assert.Equal(1, game.prefs.GetInt("GUY_SELECTED"));
        Assert.Equal((1f, 0.5f), (settings.guyImage.color.a, settings.girlImage.color.a));
        game.click(game.find(menu, "Girl"));
        Assert.Equal(0, game.prefs.GetInt("GUY_SELECTED"));
        Assert.Equal((0.5f, 1f), (settings.guyImage.color.a, settings.girlImage.color.a));
    }

    [Fact]
    public void The_keyboard_walks_the_rows_and_changes_what_it_is_on()
    {
        using var game = new GameHarness();
        var menu = open(game);
        game.press(KeyCode.DownArrow);             // music
        game.press(KeyCode.LeftArrow);
        // One key press moves a slider by 0.05, from 1 to 0.95. The master volume must stay at 1,
        // which shows that the focus had left its row.
        Assert.Equal(0.95f, game.prefs.GetFloat("MUSIC_VOLUME"), 0.001f);
        Assert.Equal(1f, game.prefs.GetFloat("MASTER_VOLUME"), 0.001f);
        game.press(KeyCode.DownArrow);             // zoom
        game.press(KeyCode.RightArrow);
        game.press(KeyCode.RightArrow);
        // Two steps of 0.05 from the starting 0.5.
        Assert.Equal(0.6f, game.prefs.GetFloat("ZOOM"), 0.001f);
        game.press(KeyCode.DownArrow);             // size
        // The size row is only passed over; the second press reaches the switch that Return then
        // changes.
        game.press(KeyCode.DownArrow);             // control type
        game.press(KeyCode.Return);
        Assert.Equal(1, game.prefs.GetInt("CONTROL_TYPE"));
        game.press(KeyCode.Escape);
        Assert.True(read(game, () => menu.destroyed));
        Assert.False(read(game, () => SettingsMenu.exists));
    }

    [Fact]
    public void Switching_the_language_shows_every_text_of_the_menu_in_spanish_and_keeps_the_choice()
    {
        using var game = new GameHarness();
        // Set before the menu opens, so the starting language does not depend on the machine
        // running the test.
        game.read(() => game.host.App.systemLanguage = SystemLanguage.English);
        var menu = open(game);
        // The label is taken before the switch, so the Spanish text must appear in the same object
        // and not in a rebuilt menu.
        var title = game.find(menu, "settings.title").GetComponent<TextLabel>();
        Assert.Equal("SETTINGS", title.text);
        game.click(game.find(menu, "Button_settings.languageName"));
        Assert.Equal("es", game.prefs.GetString("LANGUAGE"));
        Assert.Equal("AJUSTES", title.text);
        Assert.Equal("ESPAÑOL", game.find(menu, "settings.languageName").GetComponent<TextLabel>().text);
    }

    [Fact]
    public void The_device_volume_keys_show_in_the_slider_within_sixty_frames()
    {
        using var game = new GameHarness();
        var fake = new FakeVolume { step = 9 };
        // Both sides agree at the start: 9 of 15 steps is 0.6, so sixty frames pass without the
        // slider moving or anything being sent.
        game.read(() => { AndroidVolume.deviceVolume = fake; Dat.masterVolume = 0.6f; return 0; });
        var menu = open(game);
        var slider = read(game, () => menu.GetComponent<SettingsMenu>().volumeSlider);
        game.frames(60);
        Assert.Equal(0.6f, slider.value);
        Assert.Empty(fake.sent);
        // The device changes behind the menu's back. Within sixty frames the slider and the stored
        // volume must both become 10 / 15.
        fake.step = 10;
        game.frames(60);
        Assert.Equal(10 / 15f, slider.value);
        Assert.Equal(10 / 15f, game.prefs.GetFloat("MASTER_VOLUME"));
    }

    /// <summary>
    /// 0.5 x 15 = 7.5 goes to the even 8, and 15 / 30 = 0.5 goes to the even 0, where rounding
    /// halves upwards would give 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 8)]
    [InlineData(1 / 30f, 0)]
    [InlineData(1f, 15)]
    public void Volume_steps_round_halves_to_even(float volume, int step) => Assert.Equal(step, AndroidVolume.toSteps(volume));

    [Fact]
    public void Over_the_level_selection_the_menu_freezes_time_and_closing_gives_it_back()
    {
        using var game = new GameHarness();
        var menu = open(game);
        Assert.Equal(0, game.host.Time.timeScale);
        Assert.True(read(game, () => SettingsMenu.exists));
        game.click(game.find(menu, "Close"));
        Assert.Equal(1, game.host.Time.timeScale);
    }

    /// <summary>
    /// Before the first move a level stands at time scale 0 and must still do so after the menu
    /// closes; only a level already under way goes back to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void In_a_game_closing_restores_the_speed_only_when_play_had_started(bool started, float scaleAfter)
    {
        using var game = GameHarness.Play("0301" + "P D");
        if (started)
        {
            // An order to move, followed by some running time, is what makes the level count as
            // started.
            game.Order(0, EOrders.move, Common.EDirection.right);
            game.RunUntil(100);
        }
        var menu = open(game);
        int frozenAt = game.gameTime;
        // Thirty frames pass with the menu open, and the game time must not move.
        game.frames(30);
        Assert.Equal(frozenAt, game.gameTime);
        Assert.False(read(game, () => Controls.instance.enabled));
        game.click(game.find(menu, "Close"));
        Assert.Equal(scaleAfter, game.host.Time.timeScale);
        Assert.True(read(game, () => Controls.instance.enabled));
    }

    [Fact]
    public void Keys_pressed_in_the_menu_before_play_has_started_do_not_start_the_game_behind_it()
    {
        using var game = GameHarness.Play("0301" + "P D");
        open(game);
        // These include keys that steer the player in a level; in the menu they may only move the
        // focus or change a setting.
        foreach (var key in new[] { KeyCode.Space, KeyCode.RightArrow, KeyCode.A, KeyCode.Z, KeyCode.X, KeyCode.DownArrow, KeyCode.Return })
            game.press(key);
        game.press(KeyCode.Escape);
        Assert.False(read(game, () => SettingsMenu.exists));
        // The time scale and game time of 0 show that the level is still waiting for its first
        // move, and the scene name that no key led out of it.
        Assert.Equal(0, game.host.Time.timeScale);
        Assert.Equal(0, game.gameTime);
        Assert.Equal("game", game.host.Scenes.activeScene);
    }

    [Fact]
    public void A_second_settings_menu_asked_for_while_one_is_open_goes_away_and_leaves_the_first_working()
    {
        using var game = new GameHarness();
        var first = open(game);
        // Opened on top of the first; what comes back is the menu that removes itself.
        var second = open(game);
        Assert.True(read(game, () => second.destroyed));
        Assert.True(read(game, () => SettingsMenu.exists));
        // The second menu's removal must not release the freeze that the first still needs.
        Assert.Equal(0, game.host.Time.timeScale);
        game.click(game.find(first, "Close"));
        Assert.False(read(game, () => SettingsMenu.exists));
        // Time comes back with the first menu's close, so the extra menu left nothing behind that
        // keeps it frozen.
        Assert.Equal(1, game.host.Time.timeScale);
    }

    [Fact]
    public void In_a_game_the_clock_and_the_sound_sign_follow_the_switches()
    {
        using var game = GameHarness.Play("0301" + "P D");
        var menu = open(game);
        var controller = read(game, () => GameController.instance);
        // Hidden at first, so the change after the click is the work of the switch.
        Assert.False(controller.gameTimeText.gameObject.activeSelf);
        game.click(game.find(menu, "ShowTime"));
        // Both clock texts must follow while the menu is still open, without a restart of the
        // level.
        Assert.True(controller.gameTimeText.gameObject.activeSelf);
        Assert.True(controller.gameTimeText2.gameObject.activeSelf);
        game.click(game.find(menu, "Sound"));
        Assert.True(controller.soundDisabled.activeSelf);
    }
}
