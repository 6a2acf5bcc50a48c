/*
 * Drives a headless game with simulated key presses while a replay plays, then checks the playing
 * speed, the game clock and which events were carried out. A test gets its game from `playing`,
 * which has already run one frame of the replay, sends keys through `press`, and reads the game's
 * state back with `game.read`. Times in a replay text count from the previous event, so what a key
 * can still affect depends on the sum of the gaps before it.
 */
using Common;
using Host;
using Scarab.Cli;
using Xunit;

/// <summary>The keys read while a replay plays: stop, faster, slower, and the jumps ahead.</summary>
public class PlaybackKeysTests
{
    const string CORRIDOR = "0801" + "P       ";

    static HeadlessGame playing(string replay)
    {
        var game = ReplayRig.load(CORRIDOR);
        game.startReplay(replay);
        game.host.Step(16);
        return game;
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so pressing the same key twice counts as
    /// two presses. A press therefore also moves the game on by two frames.
    /// </summary>
    static void press(HeadlessGame game, KeyCode key)
    {
        game.host.Input.SetKey(key, true);
        game.host.Step(16);
        game.host.Input.SetKey(key, false);
        game.host.Step(16);
    }

    [Theory]
    [InlineData(new[] { KeyCode.KeypadPlus }, 2f)]
    [InlineData(new[] { KeyCode.KeypadPlus, KeyCode.KeypadPlus }, 4f)]
    [InlineData(new[] { KeyCode.KeypadPlus, KeyCode.KeypadMinus, KeyCode.KeypadMinus }, 0.5f)]
    [InlineData(new[] { KeyCode.Equals, KeyCode.Equals }, 4f)]
    [InlineData(new[] { KeyCode.Equals, KeyCode.Minus, KeyCode.Minus }, 0.5f)]
    public void Plus_doubles_and_minus_halves_the_playing_speed_on_the_keypad_or_the_main_keys(KeyCode[] keys, float speed)
    {
        // The event waits until 1000 ms, later than the few frames the presses take. Plus, minus,
        // minus goes from 1 to 2, back to 1, then to 0.5.
        var game = playing("1000Ra");
        foreach (var key in keys) press(game, key);
        Assert.Equal(speed, game.read(() => ModeManager.instance.replayMode.playSpeed));
        Assert.Equal(speed, game.host.Time.timeScale);
    }

    [Fact]
    public void While_paused_a_new_speed_is_only_kept()
    {
        var game = playing("1000Ra");
        // A time scale of 0 stands for the pause; the key must change `playSpeed` without setting
        // the clock going again.
        game.host.Time.timeScale = 0;
        press(game, KeyCode.KeypadPlus);
        Assert.Equal(2f, game.read(() => ModeManager.instance.replayMode.playSpeed));
        Assert.Equal(0f, game.host.Time.timeScale);
    }

    [Theory]
    [InlineData(KeyCode.F2, 5000)]
    [InlineData(KeyCode.F5, 200000)]
    public void F2_and_F5_jump_ahead_and_what_came_due_runs_at_once_at_its_own_time(KeyCode key, int jump)
    {
        // The gaps add up to events at 1000, 1340 and 4340 ms, so even the shorter jump of 5000
        // passes them all.
        var game = playing("1000Ra340Ra3000Ra");
        int before = game.read(() => EventManager.instance.gameTime);
        press(game, key);
        Assert.True(game.read(() => EventManager.instance.gameTime) >= before + jump);
        // Unchanged gaps in the recording show that the events ran at their own times, not at the
        // time jumped to. Three steps take the player from x = 1 to 4.
        Assert.Equal("1000Ra340Ra3000Ra", game.recording());
        Assert.Equal(new Point(4, 1), game.player(0).tile.pos);
    }

    [Fact]
    public void P_stops_playback_and_the_later_events_are_not_carried_out()
    {
        // The events fall due at 0, 340 and 2340 ms. P arrives after the first frame, so one step
        // is taken, and running to 4000 would show the later ones if they still came.
        var game = playing("0Ra340Ra2000Ra");
        press(game, KeyCode.P);
        Assert.Equal(EMode.normal, game.read(() => ModeManager.instance.mode));
        var outcome = game.run(4000, 16);
        Assert.Equal("0Ra", outcome.recording);
        Assert.Equal(new Point(2, 1), game.player(0).tile.pos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_keeps_the_chosen_playback_speed_also_in_the_solution_test_run(bool testRun)
    {
        var game = ReplayRig.load(CORRIDOR);
        game.read(() =>
        {
            if (testRun)
            {
                game.host.TextAssets = new MemoryAssets().Add("Solutions/Map1", "1000Ra");
                TestMode.speed = 5;
                ModeManager.instance.testMode();
            }
            else ModeManager.instance.enableReplayMode("1000Ra");
            return 0;
        });
        game.host.Step(16);
        // Three doublings take the speed from 1 to 8, while the test run takes its 5 from
        // `TestMode.speed`.
        if (!testRun) foreach (var key in new[] { KeyCode.KeypadPlus, KeyCode.KeypadPlus, KeyCode.KeypadPlus }) press(game, key);
        float speed = testRun ? 5 : 8;
        Assert.Equal(speed, game.host.Time.timeScale);

        game.read(() => { Controls.instance.pauseButton(); return 0; });
        Assert.Equal(0f, game.host.Time.timeScale);
        // The second call resumes, and must bring back the chosen speed rather than 1.
        game.read(() => { Controls.instance.pauseButton(); return 0; });
        Assert.Equal(speed, game.host.Time.timeScale);
    }
}
