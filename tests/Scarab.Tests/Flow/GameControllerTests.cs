/*
 * Runs the game scene in a harness and checks what starting the game does to the clock, the owned
 * buffs and the labels. Saved data and options are set in the arrange callback, so that the scene
 * finds them when it is made. The clock stands still until the first move order; the tests then
 * step frames or run to a game time and read the results from the scene's singletons.
 */
using Common;
using Host;
using Xunit;

public class GameControllerTests
{
    [Fact]
    public void The_first_move_starts_the_clock_and_puts_up_the_owned_buffs_shoes_extra_bomb_shield()
    {
        using var game = GameHarness.Play("0301P  ", arrange: _ =>
        {
            // The recording does not follow the order of these lines: shoes come first as 0Kab,
            // then the bomb as 0Kac and the shield as 0Kaa, all at 0 and ahead of the step 0Ra.
            PlayerPrefs.SetInt(Dat.BUFF_SHIELD, 100);
            PlayerPrefs.SetInt(Dat.BUFF_SHOES, 1);
            PlayerPrefs.SetInt(Dat.BUFF_BOMB, 100);
        });
        // Frames without an order must leave the clock stopped, however many buffs are owned.
        game.Frames(3);
        Assert.Equal(0f, game.host.Time.timeScale);
        game.Order(0, EOrders.move, EDirection.right);
        game.Frames(2);
        Assert.Equal(1f, game.host.Time.timeScale);
        // The buffs go up as the clock starts, so the first step already has them.
        Assert.Equal("0Kab0Kac0Kaa0Ra", ModeManager.instance.saveReplay.getReplayString());
    }

    [Fact]
    public void A_player_without_buffs_puts_up_none()
    {
        using var game = GameHarness.Play("0301P  ");
        game.Order(0, EOrders.move, EDirection.right);
        game.RunUntil(100);
        // K marks a buff in a recording, so a text without it shows that none went up.
        Assert.DoesNotContain("K", ModeManager.instance.saveReplay.getReplayString());
    }

    [Fact]
    public void In_a_replay_starting_the_game_runs_the_clock_but_puts_up_no_buffs()
    {
        using var game = GameHarness.Play("0301P  ", arrange: _ => PlayerPrefs.SetInt(Dat.BUFF_SHOES, 5));
        game.Replay("");
        // The clock is stopped by hand, so that the scale of 1 read below can only come from
        // startGame.
        game.host.Time.timeScale = 0;
        GameController.instance.startGame();
        game.Frames(2);
        Assert.Equal(1f, game.host.Time.timeScale);
        Assert.Equal("", ModeManager.instance.saveReplay.getReplayString());
    }

    [Fact]
    public void The_game_speed_follows_the_debug_speed()
    {
        using var game = GameHarness.Play("0301P  ", arrange: _ => Hack.reducedSpeed = 0.5f);
        game.Order(0, EOrders.move, EDirection.right);
        game.Frames(2);
        Assert.Equal(0.5f, game.host.Time.timeScale);
    }

    [Theory]
    [InlineData(true, "00:01", ":3")]
    [InlineData(false, "", "")]
    public void The_clock_labels_show_the_game_time_when_the_option_is_on(bool showTime, string clock, string tenths)
    {
        using var game = GameHarness.Play("0301P  ", arrange: _ => Dat.showTime = showTime);
        game.Order(0, EOrders.move, EDirection.right);
        // 1300 ms of game time read as 00:01 and :3. With the option off the same run must leave
        // both texts empty.
        game.RunUntil(1300, 10);
        var controller = GameController.instance;
        Assert.Equal(showTime, controller.gameTimeText.gameObject.activeSelf);
        Assert.Equal(clock, controller.gameTimeText.text);
        Assert.Equal(tenths, controller.gameTimeText2.text);
    }

    [Fact]
    public void Reveal_mode_and_the_sound_icon_follow_the_saved_data()
    {
        using var game = GameHarness.Play("0301P  ", arrange: _ =>
        {
            PlayerPrefs.SetInt(Dat.BUFF_EYE, 1);
            Dat.soundEnabled = false;
        });
        // Owning the eye buff is what turns hideElements on; the icon shown is the one for
        // disabled sound.
        Assert.True(Dat.hideElements);
        Assert.True(GameController.instance.soundDisabled.activeSelf);
    }

    [Fact]
    public void The_counter_shows_the_diamonds_taken_of_the_levels_total_and_a_restart_clears_the_taken()
    {
        // two diamonds in the open, one under the grass at the end of the walk
        const string map = "0401PCC5";
        using var game = GameHarness.Play(map);
        game.Order(0, EOrders.move, EDirection.right);
        game.RunUntil(1100);
        Assert.Equal(2, Counter.getNumDiamonds());
        // The diamond under the grass counts in the total though it has not been taken, hence 2 /
        // 3.
        Assert.Equal("2 / 3", Counter.instance.counterText.text);
        // The command line's map check has to report the same total for the same map text as the
        // running game.
        var checkMap = System.Text.Json.JsonDocument.Parse(Scarab.Cli.CheckMapCommand.check(map, false, false).json).RootElement;
        Assert.Equal(Counter.getTotalDiamonds(), checkMap.GetProperty("diamonds").GetInt32());
        // No frame passes before the label is read, so the restart must refresh the text itself,
        // and it keeps the total.
        Counter.restartCounter();
        Assert.Equal("0 / 3", Counter.instance.counterText.text);
    }
}
