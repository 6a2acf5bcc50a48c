/*
 * Sends typed text and key presses through the host's input to the keyboard panel that opens from
 * the button in the loaded scene. sceneButton finds that button and panelShown tells whether a
 * panel is up. Opening takes a frame before the panel can be seen, and typed text is read in the
 * frames stepped after it.
 */
using Common;
using Host;
using Xunit;

/// <summary>The game's own on-screen keyboard, typed into from the keyboard as a desktop player would.</summary>
public class KeyboardPanelTests
{
    static GameHarness game(bool hacks) => GameHarness.Play("0401" + "P   ", level: 5, arrange: g =>
    {
        Hack.hacksEnabled = hacks;
        g.assets.Add("Solutions/Map5", "0Ra340Ra");
    });

    /// <summary>
    /// Looks at root objects only, and First throws when none of them holds the button, so a scene
    /// without it fails the test.
    /// </summary>
    static InvisibleButton sceneButton(GameHarness g) => g.read(() =>
        HostContext.Current.RootObjects.Select(o => o.GetComponent<InvisibleButton>()).First(b => b != null));

    /// <summary>
    /// The pattern turns away both null and a panel already marked destroyed, so a closed panel
    /// doesn't count as shown.
    /// </summary>
    static bool panelShown(GameHarness g) => g.read(() =>
        HostContext.Current.RootObjects.Any(o => o.GetComponent<KeyboardPanel>() is { destroyed: false }));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_scene_holds_the_hidden_spot_only_while_the_debug_commands_are_on(bool hacks)
    {
        using var g = game(hacks);
        Assert.Equal(hacks, sceneButton(g).gameObject.activeSelf);
    }

    [Fact]
    public void Typing_the_play_word_and_return_plays_the_solution_without_pausing_the_game()
    {
        using var g = game(hacks: true);
        var button = sceneButton(g);
        button.openKeyboard(0);
        g.Frames(1);
        Assert.True(panelShown(g));
        // the window sends a key press with each typed letter: P is also the pause key
        g.host.Input.TypeText("x\bp");
        g.host.Input.SetKey(KeyCode.P, true);
        g.Frames(1);
        g.host.Input.SetKey(KeyCode.P, false);
        // The backspace removes the x, leaving only p, and the P key held during that frame must
        // not have paused the game.
        Assert.Equal("p", button.keyboard.text);
        Assert.False(Controls.gamePaused);
        // The line break acts as the return key: it closes the keyboard, which starts the
        // solution.
        g.host.Input.TypeText("\n");
        g.Frames(2);
        Assert.False(panelShown(g));
        Assert.Equal(EMode.replay, ModeManager.instance.mode);
        g.RunUntil(1000);
        Assert.Equal(new Point(3, 1), g.player0.tile.pos);
    }

    [Fact]
    public void Escape_closes_the_keyboard_and_a_word_that_is_not_the_play_word_plays_nothing()
    {
        using var g = game(hacks: true);
        var button = sceneButton(g);
        button.openKeyboard(0);
        g.Frames(1);
        g.host.Input.TypeText("q");
        g.Frames(1);
        g.host.Input.SetKey(KeyCode.Escape, true);
        g.Frames(2);
        Assert.False(button.keyboard.active);
        Assert.False(panelShown(g));
        Assert.Equal(EMode.normal, ModeManager.instance.mode);
    }
}
