/*
 * Plays the key bindings menu with mouse, keyboard and gamepad and checks what ends up in
 * Dat.keyControls, in the CONTROLKEY preferences and on the buttons. Choosing a slot puts its
 * number in buttonPress and makes it wait; the next key, gamepad button or fully pushed axis is
 * bound to it and taken from any slot that had it. The rule behind most tests is that no code
 * other than 0 stands in two slots. The last test carries a new binding into a running level.
 */
using Host;
using Xunit;

public class KeyBindingsMenuTests
{
    static (GameHarness game, GameObject menu, KeysMenuController keys) open()
    {
        var game = new GameHarness();
        GameObject menu;
        // The menu is created inside the host's context; the frame that follows lets it set itself
        // up before a test looks at its texts.
        using (game.host.Enter()) menu = KeysMenuController.openMenu();
        game.frames();
        return (game, menu, game.read(() => menu.GetComponent<KeysMenuController>()));
    }

    /// <summary>
    /// A copy, because the live array changes with each rebinding and a saved reference to it would
    /// always equal itself.
    /// </summary>
    static int[] bindings(GameHarness game) => game.read(() => (int[])Dat.keyControls.Clone());

    static void assertNoCodeTwice(GameHarness game)
    {
        // 0 stands for an unbound slot and may occur many times, so it is left out of the
        // comparison.
        var codes = bindings(game).Where(c => c != 0).ToArray();
        Assert.Equal(codes.Length, codes.Distinct().Count());
    }

    [Fact]
    public void A_key_taken_by_another_slot_moves_to_the_waiting_one()
    {
        var (game, menu, keys) = open();
        using var _ = game;
        // Slot 15 holds A by default. After the press slot 12 has its code, 97, and slot 15 has 0,
        // shown as a grey "None".
        game.click(game.find(menu, "Slot12"));
        Assert.Equal("?", keys.buttonsText[12].text);
        game.press(KeyCode.A);
        Assert.Equal(97, game.prefs.GetInt("CONTROLKEY12"));
        Assert.Equal(0, game.prefs.GetInt("CONTROLKEY15"));
        Assert.Equal(("A", "None"), (keys.buttonsText[12].text, keys.buttonsText[15].text));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), keys.buttonsText[15].color);
        // -1 means that no slot is waiting.
        Assert.Equal(-1, keys.buttonPress);
        assertNoCodeTwice(game);
    }

    [Fact]
    public void A_gamepad_button_reads_gamepad_and_its_number()
    {
        var (game, menu, keys) = open();
        using var _ = game;
        game.click(game.find(menu, "Slot13"));
        game.press(KeyCode.JoystickButton2);
        Assert.Equal(332, game.prefs.GetInt("CONTROLKEY13"));
        Assert.Equal("Gamepad 2", keys.buttonsText[13].text);
        Assert.Equal(0, game.prefs.GetInt("CONTROLKEY19")); // the default "use" binding gave it up
    }

    /// <summary>
    /// Each end of an axis has its own code: 600 plus the axis number for the positive end, 610
    /// plus it for the negative one, so axis 3 gives 603 or 613. The label has no space right after
    /// binding but has one when the menu is opened again.
    /// </summary>
    [Theory]
    [InlineData(1f, 603, "Axis3", "Axis 3")]
    [InlineData(-1f, 613, "-Axis3", "-Axis 3")]
    public void A_stick_pushed_to_its_end_binds_that_end_of_the_axis(float value, int code, string shown, string shownAfterReopening)
    {
        var (game, menu, keys) = open();
        using var _ = game;
        game.click(game.find(menu, "Slot4"));
        game.host.Input.SetAxis(3, value);
        game.frames();
        // Let go before the menu is closed and reopened, so that a stick still held cannot take
        // part in what follows.
        game.host.Input.SetAxis(3, 0);
        Assert.Equal(code, game.prefs.GetInt("CONTROLKEY4"));
        Assert.Equal(shown, keys.buttonsText[4].text);
        game.click(game.find(menu, "Close"));
        var again = game.read(() => KeysMenuController.openMenu());
        game.frames();
        Assert.Equal(shownAfterReopening, game.read(() => again.GetComponent<KeysMenuController>()).buttonsText[4].text);
    }

    /// <summary>
    /// Even 0.99 is not enough: the slot goes on waiting and keeps its old code 601, the positive
    /// end of axis 1.
    /// </summary>
    [Theory]
    [InlineData(0.99f)]
    [InlineData(-0.5f)]
    public void A_stick_not_pushed_to_its_end_binds_nothing(float value)
    {
        var (game, menu, keys) = open();
        using var _ = game;
        game.click(game.find(menu, "Slot4"));
        game.host.Input.SetAxis(7, value);
        game.frames(3);
        Assert.Equal(4, keys.buttonPress);
        Assert.Equal(601, game.prefs.GetInt("CONTROLKEY4"));
    }

    [Fact]
    public void The_first_mouse_button_cancels_the_wait_and_shows_the_old_binding_by_its_own_name()
    {
        var (game, menu, keys) = open();
        using var _ = game;
        Assert.Equal("Gamepad 0", keys.buttonsText[13].text);
        game.click(game.find(menu, "Slot13"));
        // The title is only a place to click; it is the mouse button itself that ends the wait.
        // The code stays 330, but the label changes from "Gamepad 0" to the key's own name.
        game.click(game.find(menu, "keys.title"));
        Assert.Equal(-1, keys.buttonPress);
        Assert.Equal(330, game.prefs.GetInt("CONTROLKEY13"));
        Assert.Equal("JoystickButton0", keys.buttonsText[13].text);
    }

    [Fact]
    public void Rebinding_many_times_never_leaves_a_code_in_two_slots_and_the_defaults_come_back()
    {
        var (game, menu, keys) = open();
        using var _ = game;
        var defaults = bindings(game);
        // A fixed seed repeats the same slots and keys on each run, so a failure can be
        // reproduced.
        var random = new System.Random(7);
        // Nine keys over forty rounds must repeat, which forces codes to move from slot to slot.
        KeyCode[] pool = { KeyCode.A, KeyCode.Z, KeyCode.X, KeyCode.Space, KeyCode.LeftArrow, KeyCode.JoystickButton0, KeyCode.P, KeyCode.B, KeyCode.R };
        for (int i = 0; i < 40; i++)
        {
            game.click(game.find(menu, "Slot" + random.Next(Dat.NUM_CONTROL_KEYS)));
            game.press(pool[random.Next(pool.Length)]);
            assertNoCodeTwice(game);
        }
        // Makes sure the bindings really differ, or the reset below would prove nothing.
        Assert.NotEqual(defaults, bindings(game));
        game.click(game.find(menu, "Button_keys.reset"));
        Assert.Equal(defaults, bindings(game));
        // The reset has to reach the stored preferences as well as the array in memory, otherwise
        // the old keys would return at the next start.
        Assert.Equal(defaults, Enumerable.Range(0, Dat.NUM_CONTROL_KEYS).Select(s => game.prefs.GetInt("CONTROLKEY" + s)).ToArray());
        Assert.Equal("LeftArrow", keys.buttonsText[0].text);
        Assert.Equal("-Axis 1", keys.buttonsText[1].text);
        Assert.Equal("None", keys.buttonsText[14].text);
        Assert.Equal(("R", "Gamepad 6"), (keys.buttonsText[Dat.RESTART_SLOT].text, keys.buttonsText[Dat.RESTART_SLOT + 1].text));
    }

    [Fact]
    public void From_the_keyboard_enter_starts_the_wait_and_escape_closes_the_menu()
    {
        var (game, menu, keys) = open();
        using var _ = game;
        game.press(KeyCode.DownArrow);
        game.press(KeyCode.RightArrow);
        game.press(KeyCode.Return);                 // slot 4 waits
        Assert.Equal(4, keys.buttonPress);
        game.press(KeyCode.D);
        Assert.Equal(100, game.prefs.GetInt("CONTROLKEY4"));
        game.press(KeyCode.Escape);
        Assert.True(game.read(() => menu.destroyed));
    }

    [Fact]
    public void A_key_bound_in_the_menu_steers_the_player_once_the_menu_closes()
    {
        using var game = GameHarness.Play("0401" + "P  D");
        var menu = game.read(() => KeysMenuController.openMenu());
        game.frames();
        game.click(game.find(menu, "Slot3"));      // move right, first key
        game.press(KeyCode.D);
        game.press(KeyCode.Escape);
        Assert.True(game.read(() => menu.destroyed));
        int x0 = game.player0.tile.pos.x;
        // Held down over many frames, unlike a single press, so that the player has time to cross
        // into another tile.
        game.host.Input.SetKey(KeyCode.D, true);
        game.frames(2);
        game.RunUntil(400);
        game.host.Input.SetKey(KeyCode.D, false);
        Assert.True(game.player0.tile.pos.x > x0);
    }
}
