/*
 * Plays small levels headless, feeds them keys, axes, mouse and focus, and checks what comes out:
 * orders, pausing, and the state of the on-screen pad, buttons and menus. ControlsRig wraps the
 * game's order table, so an order is noted in rig.orders and then still carried out. Input is
 * state that the game looks at when a frame runs, so a test sets a device, runs frames, and only
 * then asserts. Game statics are read through game.read, while the level screen tests use
 * GameHarness directly because they need no record of orders.
 */
using Common;
using Host;
using Xunit;

public class ControlsTests
{
    [Fact]
    public void Holding_left_then_right_moves_right_and_only_letting_go_of_right_stops()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.LeftArrow, true);
        rig.Key(KeyCode.RightArrow, true);
        // The key pressed last wins while both are held.
        Assert.Equal(EDirection.right, rig.orders[^1].param);
        rig.Key(KeyCode.LeftArrow, false);
        // Right is still held, so letting go of left must not stop the player; a stop here would
        // halt a move the user is still asking for.
        Assert.Equal(0, rig.Count(EOrders.stopMoving));
        Assert.True(rig.game.player0.playerControl.wantMove);
        rig.Key(KeyCode.RightArrow, false);
        Assert.Equal(1, rig.Count(EOrders.stopMoving));
        Assert.False(rig.game.player0.playerControl.wantMove);
    }

    [Fact]
    public void A_key_bound_to_two_slots_acts_for_the_first_slot_only()
    {
        using var rig = new ControlsRig(arrange: g =>
        {
            // The bindings are changed in arrange, which the rig hands to GameHarness.Play, so
            // they are in place before the key is pressed.
            Dat.setControlKey(1, (int)KeyCode.D); // a second left key
            Dat.setControlKey(4, (int)KeyCode.D); // and the same key as a second right key
        });
        rig.Key(KeyCode.D, true);
        // The whole list is compared, so a second order to the right from slot 4 would fail the
        // test.
        Assert.Equal([(EOrders.move, (object)EDirection.left)], rig.orders);
    }

    [Fact]
    public void A_held_axis_sends_one_move_and_letting_it_back_inside_the_dead_band_one_stop()
    {
        using var rig = new ControlsRig();
        rig.input.SetAxis(1, 0.9f); // no gamepad yet: the axis binding is not used
        rig.game.Frames(3);
        Assert.Empty(rig.orders);

        // The axis still stands at 0.9 from before, so naming a gamepad is enough to start the
        // move.
        rig.input.SetJoystickNames(["Gamepad"]);
        rig.game.Frames(10);
        // Ten frames with the axis held give one order, not ten.
        Assert.Equal([(EOrders.move, (object)EDirection.right)], rig.orders);
        // 0.4 is not back at zero but counts as released, and it must not give a fresh move
        // either.
        rig.input.SetAxis(1, 0.4f);
        rig.game.Frames(5);
        Assert.Equal(1, rig.Count(EOrders.stopMoving));
        Assert.Equal(1, rig.Count(EOrders.move));
    }

    [Fact]
    public void The_d_pad_moves_with_the_default_bindings()
    {
        using var rig = new ControlsRig();
        rig.input.SetJoystickNames(["Gamepad"]);
        rig.input.SetAxis(5, -1f); // d-pad left
        rig.game.Frames(3);
        // Axis 5 is released and axis 6 pushed with no frame between, so the game sees both at
        // once. The move goes straight from left to up, and the list holds no stopMoving.
        rig.input.SetAxis(5, 0f);
        rig.input.SetAxis(6, -1f); // d-pad up
        rig.game.Frames(3);
        Assert.Equal([(EOrders.move, (object)EDirection.left), (EOrders.move, (object)EDirection.up)], rig.orders);
    }

    [Fact]
    public void Pause_before_play_does_nothing_and_pressed_twice_in_play_pauses_and_resumes_at_the_game_speed()
    {
        using var rig = new ControlsRig();
        // Nobody has moved yet, so the level is not in play and there is nothing to pause.
        rig.Key(KeyCode.P, true);
        rig.Key(KeyCode.P, false);
        Assert.False(rig.game.read(() => Controls.gamePaused));

        // A move starts play. The arrow stays down through the pause, which is why a stopMoving as
        // the last order below shows that pausing itself lets go of the move.
        rig.Key(KeyCode.RightArrow, true, 5);
        Assert.Equal(1f, rig.game.host.Time.timeScale);
        rig.Key(KeyCode.P, true);
        Assert.True(rig.game.read(() => Controls.gamePaused));
        Assert.Equal(0f, rig.game.host.Time.timeScale);
        Assert.NotNull(rig.controls.bigPause);
        Assert.False(rig.controls.leftPad.gameObject.activeSelf);
        Assert.Equal(EOrders.stopMoving, rig.orders[^1].order);

        // The key must come up before it can count as pressed again; holding it does not switch
        // the pause back.
        rig.Key(KeyCode.P, false);
        rig.Key(KeyCode.P, true);
        Assert.False(rig.game.read(() => Controls.gamePaused));
        // Resuming is compared with the game's own speed and not with a fixed 1.
        Assert.Equal(rig.game.read(() => GameController.instance.gameSpeed), rig.game.host.Time.timeScale);
        Assert.Null(rig.controls.bigPause);
    }

    [Fact]
    public void The_gear_beside_the_pause_button_opens_the_settings_over_a_running_level_and_closing_them_resumes_it()
    {
        using var rig = new ControlsRig();
        // A short move puts the level in play, so that there is a running game to stop.
        rig.Key(KeyCode.RightArrow, true, 3);
        rig.Key(KeyCode.RightArrow, false);
        // The gear has a place in the world, while the mouse takes screen points, so the camera
        // converts one to the other.
        var gear = rig.game.read(() => Camera.main.WorldToScreenPoint(rig.controls.settingsBut.position));
        rig.input.MoveMouse(new Vector2(gear.x, gear.y));
        rig.input.SetMouseButton(0, true);
        rig.game.Frames(2);
        rig.input.SetMouseButton(0, false);
        rig.game.Frames(2);
        Assert.True(rig.game.read(() => SettingsMenu.exists));
        Assert.Equal(0f, rig.game.host.Time.timeScale);

        rig.Key(KeyCode.Escape, true);
        rig.Key(KeyCode.Escape, false);
        Assert.False(rig.game.read(() => SettingsMenu.exists));
        // The same Escape that closes the settings must not also leave the level for the menu.
        Assert.Equal("game", rig.game.host.Scenes.activeScene);
        Assert.Equal(rig.game.read(() => GameController.instance.gameSpeed), rig.game.host.Time.timeScale);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_a_running_game()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        // The arrow is still held when the focus goes, so this covers a player who switches
        // windows in the middle of a move.
        rig.input.SetFocused(false);
        rig.game.Frames(1);
        Assert.True(rig.game.read(() => Controls.gamePaused));
        Assert.True(rig.controls.idle);
    }

    [Fact]
    public void Losing_the_window_focus_in_a_two_player_game_lets_go_of_the_move_but_does_not_pause_the_other_players_game()
    {
        // The mode is set in arrange so that it holds before play begins.
        using var rig = new ControlsRig(arrange: _ => Util.MULTIPLAYER = EMultiplayer.server);
        rig.Key(KeyCode.RightArrow, true, 3);
        rig.input.SetFocused(false);
        rig.game.Frames(1);
        Assert.False(rig.game.read(() => Controls.gamePaused));
        Assert.True(rig.controls.idle);
        // The game runs on, so the held move has to be ended by an order, or the player would keep
        // walking unattended.
        Assert.Equal(EOrders.stopMoving, rig.orders.Last().order);
    }

    [Theory]
    [InlineData(2.9, false)]
    [InlineData(3.1, true)]
    public void The_pad_hides_at_a_key_press_and_shows_again_three_seconds_of_play_after_the_last_key(double after, bool shown)
    {
        using var rig = new ControlsRig();
        Assert.True(rig.controls.leftPad.gameObject.activeSelf);
        rig.Key(KeyCode.RightArrow, true, 3);
        Assert.False(rig.controls.leftPad.gameObject.activeSelf);
        rig.Key(KeyCode.RightArrow, false);
        // The three seconds count from the release, not from the press. The loop below steps 10 ms
        // a frame, so at normal speed it overshoots by no more than that: the 2.9 case ends near
        // 2.91, still short of 3, and the 3.1 case is well past it.
        float released = rig.controls._lastButtonTouchTime;
        while (rig.game.host.Time.time < released + after) rig.game.Frames(1, 10);
        Assert.Equal(shown, rig.controls.leftPad.gameObject.activeSelf);
    }

    [Fact]
    public void The_on_screen_pad_and_the_shoot_button_work_with_the_mouse_as_finger_zero()
    {
        using var rig = new ControlsRig();
        // The right arm of the pad is looked up by name and its centre turned into a screen point
        // for the mouse to press.
        var right = rig.game.read(() => Camera.main.WorldToScreenPoint(rig.controls.leftPad.gameObject.Find("padRight").position));
        rig.input.MoveMouse(new Vector2(right.x, right.y));
        rig.input.SetMouseButton(0, true);
        rig.game.Frames(3);
        Assert.Equal((EOrders.move, (object)EDirection.right), rig.orders[0]);
        Assert.Equal(1, rig.controls.buttonsDown);
        rig.input.SetMouseButton(0, false);
        rig.game.Frames(2);
        Assert.Equal(EOrders.stopMoving, rig.orders[^1].order);
        // The count must return to zero on release, or the pad would go on as if a finger were
        // still down.
        Assert.Equal(0, rig.controls.buttonsDown);
    }

    [Fact]
    public void The_take_button_shows_green_over_an_item_and_red_when_only_dropping_is_offered()
    {
        // Five cells with the key in the middle, so the player has to walk onto it and stop there.
        using var rig = new ControlsRig("0501" + "P K D");
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(400);
        // The stop is set one past the current game time, so it falls within the stretch that the
        // next RunUntil plays.
        rig.game.Order(rig.game.gameTime + 1, EOrders.stopMoving);
        rig.game.RunUntil(900);
        Assert.True(rig.controls.takeButton.activeSelf);
        Assert.Equal(new Color(0, 1, 0), rig.controls.takeButtonImage.color);
        rig.game.Order(rig.game.gameTime + 1, EOrders.takeOrDropObject);
        rig.game.RunUntil(1200);
        Assert.True(rig.controls.objectButton.activeSelf);
        Assert.Equal(Sprites.element(EElement.key), rig.game.read(() => rig.controls.objectButtonElementImage.sprite));
        // The key is now carried and its cell is empty, so dropping is all that is left to offer.
        Assert.Equal(new Color(1, 0, 0), rig.controls.takeButtonImage.color);
    }
}

/// <summary>
/// Covers the screens that take over when a level cannot be played or has been lost.
/// </summary>
public class LevelScreenTests
{
    [Fact]
    public void A_refused_level_says_why_and_a_key_goes_back_to_the_menu()
    {
        // The header announces three cells but one follows, and there is no door.
        using var game = GameHarness.Play("0301" + "P");
        game.Frames(2);
        // Root objects without the component yield null, so the search skips them, and a missing
        // notice shows up as null for the assert.
        var notice = game.read(() => game.host.RootObjects.Select(o => o.GetComponent<LevelRefusedNotice>()).FirstOrDefault(n => n != null));
        Assert.NotNull(notice);
        Assert.Contains("level 1 (Maps/map1)", notice.error);
        game.host.Input.SetKey(KeyCode.Space, true);
        game.Frames(2);
        Assert.Equal("menu", game.host.Scenes.activeScene);
    }

    [Fact]
    public void The_restart_menu_fades_in_over_three_seconds_and_its_button_rebuilds_the_level()
    {
        using var game = GameHarness.Play("0301" + "P D");
        game.Frames(2);
        // The menu is created directly, without playing the level to a loss.
        var menu = game.read(() => PlayerPrefabs.instantiate(Player.RESTART_MENU_PREFAB).GetComponent<RestartMenu>());
        game.read(() => game.host.Time.timeScale = 1);
        game.Frames(1);
        var veil = menu.gameObject.Find("Veil").GetComponent<SpriteRenderer>();
        Assert.True(veil.color.a < 0.1f);
        game.Frames(100, 16);
        // 100 frames of 16 ms are 1.6 seconds, and 1.6 / 3 is about 0.53. The range leaves room
        // for the frame run before.
        Assert.InRange(menu.time, 0.5f, 0.56f);
        game.Frames(100, 16);
        // Another 1.6 seconds passes the three-second mark, and the time stops at exactly 1.
        Assert.Equal(1f, menu.time);
        Assert.Equal(1f, veil.color.a, 3);

        // The old player is kept, because a rebuilt level shows itself by a different player
        // object.
        var old = game.player0;
        var button = SettingsRig.find(menu.gameObject, "Button_game.tryAgain").GetComponent<RectTransform>().screenRect;
        game.host.Input.MoveMouse(new Vector2(button.x + button.width / 2, button.y + button.height / 2));
        game.host.Input.SetMouseButton(0, true);
        game.Frames(2);
        game.host.Input.SetMouseButton(0, false);
        game.Frames(6);
        // Either the component or its whole object may be gone; both count as a closed menu.
        Assert.True(menu.destroyed || menu.gameObject.destroyed);
        Assert.NotSame(old, game.player0);
        Assert.NotNull(game.player0);
    }

    [Fact]
    public void Enter_is_the_restart_menus_keyboard_answer()
    {
        using var game = GameHarness.Play("0301" + "P D");
        game.Frames(2);
        var menu = game.read(() => PlayerPrefabs.instantiate(Player.RESTART_MENU_PREFAB).GetComponent<RestartMenu>());
        game.Frames(2);
        var old = game.player0;
        game.press(KeyCode.Return);
        game.Frames(4);
        Assert.True(menu.destroyed || menu.gameObject.destroyed);
        Assert.NotSame(old, game.player0);
    }
}

public class ControlsLayoutTests
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    public void Control_type_zero_puts_the_pad_on_the_left_and_one_swaps_the_sides(int controlType, int padSide)
    {
        // The side is chosen before the level starts, as the layout is checked without any further
        // frames.
        using var rig = new ControlsRig(arrange: _ => Dat.controlType = controlType);
        var c = rig.controls;
        Assert.Equal(padSide, Math.Sign(c.leftPad.gameObject.localPosition.x));
        Assert.Equal(-padSide, Math.Sign(c.rightButtons.localPosition.x));
        Assert.Equal(controlType == 1, c.takeButtonImage.flipX);
        // Type 1 mirrors the button group through a negative x scale, so its sign has to be
        // checked apart from its size.
        Assert.Equal(controlType == 1 ? -1 : 1, Math.Sign(c.rightButtons.localScale.x));
        // The pad grows with the screen's width-to-height ratio: 1280 / 720 is about 1.778, less
        // 0.46 is 1.318, so a controlSize of 0.5 would give about 1.459. The f suffix keeps the
        // division from being cut to a whole 1.
        float s = (1280f / 720 - 0.46f) * Dat.controlSize + 0.8f;
        Assert.Equal(s, c.leftPad.gameObject.localScale.x, 4);
    }
}
