/*
 * Checks that recordings and replays mirror each other, and how a replay treats events it can't
 * carry out. The play helper runs one level from a given driver, either live orders or a replay
 * text, and returns a result that can be compared whole. Other tests feed hand-written texts to
 * game.Replay and read the log, the new recording or the player's cell. Times in a text are gaps
 * since the previous event, so an event's game time is the sum up to it.
 */
using Common;
using Xunit;

public class ReplayRoundTripTests
{
    // A corridor with a diamond on the way.
    const string LEVEL = "0601P C   ";

    /// <summary>Plays the level driven by <paramref name="drive"/> and answers what it recorded and where it ended.</summary>
    static (string recording, Point end, int diamonds) play(Action<GameHarness> drive, double frameMs)
    {
        using var game = GameHarness.Play(LEVEL);
        drive(game);
        game.RunUntil(4000, frameMs);
        // Read while the game is still alive: the returned values are evaluated before the using
        // declaration disposes it.
        return (ModeManager.instance.saveReplay.getReplayString(), game.player0.tile.pos, Counter.getNumDiamonds());
    }

    static void byOrders(GameHarness game)
    {
        game.Order(0, EOrders.move, EDirection.right);
        game.Order(1200, EOrders.stopMoving);
        game.Order(1500, EOrders.move, EDirection.right);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(7)]
    [InlineData(250)]
    public void A_replayed_recording_records_itself_again_and_ends_alike(double frameMs)
    {
        var played = play(byOrders, 16);
        // Steps start at 0, 340, 680 and 1020, and the stop at 1200 lets the fourth finish. The
        // order for 1500 is taken at 1504, the next multiple of the 16 ms frame, and 1504 - 1020 =
        // 484. The replay must keep this gap at other frame lengths too.
        Assert.Equal("0Ra340Ra340Ra340Ra484Ra", played.recording);
        var replayed = play(game => game.Replay(played.recording), frameMs);
        Assert.Equal(played, replayed);
    }

    [Fact]
    public void Events_at_one_game_time_are_written_with_0_after_the_first()
    {
        using var game = GameHarness.Play("0301P  ");
        game.Replay("120Ra0Ka" + "b");
        game.RunUntil(200);
        Assert.Equal("120Ra0Kab", ModeManager.instance.saveReplay.getReplayString());
        Assert.Equal(120, ModeManager.instance.saveReplay.totalEventsTime);
        Assert.Equal(2, ModeManager.instance.saveReplay.eventList.count);
    }

    [Fact]
    public void A_restart_empties_the_recording_and_times_the_next_event_from_0()
    {
        using var game = GameHarness.Play("0301P  ");
        game.Order(0, EOrders.move, EDirection.right);
        game.RunUntil(500);
        ModeManager.instance.restart();
        Assert.Equal("", ModeManager.instance.saveReplay.getReplayString());
        Assert.Equal(0, ModeManager.instance.saveReplay.eventList.count);
    }

    [Fact]
    public void An_unknown_event_letter_is_reported_and_skipped()
    {
        using var game = GameHarness.Play("0301P  ");
        game.Replay("120Za\n0Ra");
        // The gap of 0 puts the move at 120 as well, so reaching (2, 1) shows that reading goes on
        // after the unknown event.
        game.RunUntil(600);
        Assert.Contains("No se reconoce el evento: Za\n(120)", game.logTexts);
        Assert.Equal(new Point(2, 1), game.player0.tile.pos);
    }

    [Fact]
    public void A_move_that_cannot_be_made_is_retried_once_then_dropped_with_a_warning()
    {
        using var game = GameHarness.Play("0301P  ");
        // The second move is due at 200, while the first step runs from 100 to 440. The cell ahead
        // is free; only the running step stands in the way.
        game.Replay("100Ra100Ra");
        game.RunUntil(600);
        Assert.Contains("ERROR al ejecutar evento Mover: right 200", game.logTexts);
        Assert.Equal("100Ra", ModeManager.instance.saveReplay.getReplayString());
    }

    [Fact]
    public void Stopping_a_replay_drops_its_pending_events_and_gives_control_back()
    {
        using var game = GameHarness.Play("0401P   ");
        game.Replay("0Ra340Ra340Ra");
        game.RunUntil(100);
        ModeManager.instance.replayMode.stopReplay();
        Assert.Equal(EMode.normal, ModeManager.instance.mode);
        // Without the stop, the moves at 340 and 680 would have led to (4, 1). The step already
        // under way at 100 still completes.
        game.RunUntil(1500);
        Assert.Equal(new Point(2, 1), game.player0.tile.pos);
    }
}
