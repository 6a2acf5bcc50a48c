/*
 * Plays the restart key and the pause menu through simulated keys, joystick and mouse, and checks
 * that each leaves the level in the right state. recording and panel read the replay text and the
 * topmost open panel, and assertFreshAttempt joins them with position, clock and mode into one
 * test of a level just begun. The tests first move the player, because only a changed level can
 * show that a restart happened.
 */
using Common;
using Host;
using Xunit;

/// <summary>The restart key and the pause menu, played on a small corridor with the devices of a player.</summary>
public class RestartKeyTests
{
    static string recording(ControlsRig rig) => rig.game.read(() => ModeManager.instance.saveReplay.getReplayString());
    static string panel(ControlsRig rig) => rig.game.read(OpenPanels.top);

    /// <summary>The level as it starts: the player on his cell, nothing recorded, no menu, the clock waiting for the first move.</summary>
    static void assertFreshAttempt(ControlsRig rig)
    {
        Assert.Equal(new Point(4, 1), rig.game.player0.tile.pos);
        Assert.Equal("", recording(rig));
        Assert.Null(panel(rig));
        Assert.False(rig.game.read(() => Controls.gamePaused));
        Assert.Equal(0f, rig.game.host.Time.timeScale);
        Assert.Equal(EMode.normal, rig.game.read(() => ModeManager.instance.mode));
    }

    [Theory]
    [InlineData("playing", KeyCode.R)]
    [InlineData("paused", KeyCode.R)]
    [InlineData("replay", KeyCode.R)]
    [InlineData("playing", KeyCode.JoystickButton6)]
    public void The_restart_key_starts_the_attempt_again_at_any_moment(string moment, KeyCode key)
    {
        using var rig = new ControlsRig();
        if (moment == "replay")
        {
            // Each replay event is the time since the event before, a type and a player:
            // "0Ra340Ra" has player a go right at 0 and again 340 later.
            rig.game.Replay("0Ra340Ra");
            rig.game.Frames(40);
        }
        else rig.Key(KeyCode.RightArrow, true, 40);
        // Only the presses depend on the case; the releases of the arrow and of P run in all of
        // them.
        rig.Key(KeyCode.RightArrow, false, 2);
        if (moment == "paused") rig.Key(KeyCode.P, true);
        rig.Key(KeyCode.P, false);
        // Without these two checks a restart key that did nothing could pass, had the player never
        // left the start.
        Assert.NotEqual(new Point(4, 1), rig.game.player0.tile.pos);
        Assert.NotEqual("", recording(rig));

        rig.Key(key, true, 4);
        rig.Key(key, false, 2);
        assertFreshAttempt(rig);
        // The recording must open with this move at time 0, which shows that neither the old
        // events nor the old clock were carried over.
        rig.Key(KeyCode.LeftArrow, true, 30);
        Assert.StartsWith("0La", recording(rig));
    }

    [Fact]
    public void The_pause_menu_resumes_restarts_and_leaves_from_the_keyboard()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        rig.Key(KeyCode.RightArrow, false);
        rig.Key(KeyCode.P, true);
        rig.Key(KeyCode.P, false);
        Assert.Equal("pause", panel(rig));
        Assert.Equal(0f, rig.game.host.Time.timeScale);

        // Esc closes the menu and nothing else: the level goes on
        rig.game.press(KeyCode.Escape);
        Assert.Null(panel(rig));
        Assert.Equal("game", rig.game.host.Scenes.activeScene);
        // Resuming must bring back the game's own speed, not merely a clock that runs.
        Assert.Equal(rig.game.read(() => GameController.instance.gameSpeed), rig.game.host.Time.timeScale);

        // the second row restarts
        rig.game.press(KeyCode.P);
        rig.game.press(KeyCode.DownArrow);
        rig.game.press(KeyCode.Return);
        rig.game.Frames(3);
        assertFreshAttempt(rig);

        // the last row (up from the first) goes to the level selection
        rig.Key(KeyCode.RightArrow, true, 3);
        rig.Key(KeyCode.RightArrow, false);
        rig.game.press(KeyCode.P);
        rig.game.press(KeyCode.UpArrow);
        rig.game.press(KeyCode.Return);
        Assert.Equal("menu", rig.game.host.Scenes.activeScene);
    }

    [Fact]
    public void The_pause_menus_buttons_answer_the_mouse_and_its_settings_keep_the_game_paused()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        rig.Key(KeyCode.RightArrow, false);
        rig.game.press(KeyCode.P);
        // The same menu object serves both clicks, so the pause panel has to outlive the settings
        // opened over it.
        var menu = rig.game.read(() => GamePanel.open.gameObject);
        rig.game.click(rig.game.find(menu, "Button_pause.settings"));
        Assert.True(rig.game.read(() => SettingsMenu.exists));
        // Escape closes the settings only: the pause panel is on top again and the clock still
        // stands at 0.
        rig.game.press(KeyCode.Escape);
        Assert.False(rig.game.read(() => SettingsMenu.exists));
        Assert.Equal("pause", panel(rig));
        Assert.Equal(0f, rig.game.host.Time.timeScale);
        rig.game.click(rig.game.find(menu, "Button_pause.resume"));
        Assert.Null(panel(rig));
        Assert.Equal(1f, rig.game.host.Time.timeScale);
    }
}
