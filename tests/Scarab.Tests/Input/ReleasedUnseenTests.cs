/*
 * Presses a key, takes the game out of the controls' sight with the settings menu or a focus loss,
 * and checks what becomes of the held key afterwards. clickGear opens the settings and
 * closeSettings ends them, each asserting that it worked, so a test releases its key between the
 * two calls. The outcome is read from the orders the rig has logged and from the player's state,
 * and standing still is shown by comparing the player's cell before and after 120 frames.
 */
using Common;
using Host;
using Xunit;

/// <summary>A key let go while the controls could not see it (a menu over the game, the window without the focus) is let go in the game too.</summary>
public class ReleasedUnseenTests
{
    static void clickGear(ControlsRig rig)
    {
        // The gear is a world object, so its place is projected through the camera to get the
        // point to click.
        var gear = rig.game.read(() => Camera.main.WorldToScreenPoint(rig.controls.settingsBut.position));
        rig.input.MoveMouse(new Vector2(gear.x, gear.y));
        rig.input.SetMouseButton(0, true);
        rig.input.SetMouseButton(0, false);
        rig.game.Frames(3);
        Assert.True(rig.game.read(() => SettingsMenu.exists));
    }

    static void closeSettings(ControlsRig rig)
    {
        rig.Key(KeyCode.Escape, true);
        rig.Key(KeyCode.Escape, false, 3);
        Assert.False(rig.game.read(() => SettingsMenu.exists));
    }

    /// <summary>
    /// This is the column of the player's cell, so movement shows only once a whole cell is
    /// crossed.
    /// </summary>
    static int playerX(ControlsRig rig) => rig.game.player0.tile.pos.x;

    [Fact]
    public void A_direction_let_go_while_the_settings_are_open_stops_the_player_when_they_close()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        clickGear(rig);
        rig.Key(KeyCode.RightArrow, false, 3);
        closeSettings(rig);
        // The column is noted only after these frames, so a step still under way when the menu
        // closes is not taken for walking on.
        rig.game.Frames(60);
        Assert.Equal(EOrders.stopMoving, rig.orders[^1].order);
        Assert.False(rig.game.player0.playerControl.wantMove);
        int x = playerX(rig);
        rig.game.Frames(120);
        Assert.Equal(x, playerX(rig));
    }

    [Fact]
    public void A_direction_still_held_when_the_settings_close_walks_on()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        clickGear(rig);
        closeSettings(rig);
        // Counted over the whole test: neither opening nor closing the menu may send a stop while
        // the key is down.
        Assert.Equal(0, rig.Count(EOrders.stopMoving));
        Assert.True(rig.game.player0.playerControl.wantMove);
    }

    [Fact]
    public void A_focus_loss_and_regain_with_a_held_direction_ends_with_nothing_held()
    {
        using var rig = new ControlsRig();
        rig.Key(KeyCode.RightArrow, true, 3);
        // The arrow is never released through the rig, so the stop order has to come from the
        // focus loss itself.
        rig.input.SetFocused(false);
        rig.game.Frames(2);
        Assert.Equal(EOrders.stopMoving, rig.orders[^1].order);
        rig.input.SetFocused(true);
        // P pauses a running game, so a game left running after one press must have been paused
        // when the focus came back.
        rig.Key(KeyCode.P, true);
        rig.Key(KeyCode.P, false);
        Assert.False(rig.game.read(() => Controls.gamePaused));
        int x = playerX(rig);
        rig.game.Frames(120);
        Assert.Equal(x, playerX(rig));
        Assert.False(rig.game.player0.playerControl.wantMove);
        Assert.True(rig.controls.idle);
    }

    [Fact]
    public void A_use_key_let_go_while_the_settings_are_open_stops_the_drill_when_they_close()
    {
        // the drill two cells right of the start, over rock
        using var rig = new ControlsRig("0502" + "SSSSS" + "P I D");
        // These orders walk the player to the drill by game time, without the keyboard, so that no
        // arrow key is held when the drill is tested.
        rig.game.Order(0, EOrders.move, EDirection.right);
        rig.game.RunUntil(400);
        rig.game.Order(rig.game.gameTime + 1, EOrders.stopMoving);
        rig.game.RunUntil(900);
        rig.Key(KeyCode.A, true);
        rig.Key(KeyCode.A, false, 3);
        Assert.Equal(EElement.drill, rig.game.player0.takenElement);
        rig.Key(KeyCode.Z, true, 3);
        clickGear(rig);
        rig.Key(KeyCode.Z, false, 3);
        // The release gives no order while the menu is open; the single stop comes with the
        // closing.
        Assert.Equal(0, rig.Count(EOrders.stopUsingObject));
        closeSettings(rig);
        Assert.Equal(1, rig.Count(EOrders.stopUsingObject));
    }
}
