/*
 * Checks that written orders ("right 2", "wait 500") become a recording that solves a level when
 * played back. OrdersText.parse reads the text and throws on a bad line; OrderRecorder.record
 * plays the orders on a map held in memory and hands back a result with the solved flag, the
 * failure text, the run as played and the run as replayed. Timing is judged by reading the
 * recording again with ReplayText.parse and adding up the gaps between events. The last test goes
 * through the command line instead, with real files in a temporary folder.
 */
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Cli;

public class RecordTests
{
    /// <summary>
    /// Plays a one-player map as level 1. A map text is two digits of width, two of height, then
    /// the cells row by row: "0301P0D" is one row of three cells with the door at 3,1. Two-player
    /// tests store theirs under Maps2P and pass twoPlayer themselves.
    /// </summary>
    static RecordResult record(string map, string orders) =>
        OrderRecorder.record(new MemoryAssets().Add("Maps/map1", map), 1, OrdersText.parse(orders));

    [Theory]
    [InlineData("right", "orders line 1: \"right\": a move is")]
    [InlineData("# a comment\n\nright 0", "orders line 3: \"0\" is not a whole number above 0")]
    [InlineData("left until 5;2", "orders line 1: \"5;2\" is not a cell")]
    [InlineData("face up", "orders line 1: \"face up\": \"face left\" or \"face right\"")]
    [InlineData("shoot twice", "\"shoot\" takes nothing after it")]
    [InlineData("wait soon", "orders line 1: \"soon\" is not a whole number")]
    [InlineData("jump 2", "orders line 1: \"jump 2\": an order is a direction")]
    [InlineData("right 1\nb:", "orders line 2: \"b:\": an order is missing after the player")]
    [InlineData("c: right 1", "orders line 1: \"c: right 1\": an order is a direction")]
    [InlineData("b: wait partner 3", "orders line 1: \"3\" is not a cell")]
    public void A_bad_orders_line_is_refused_with_its_number(string text, string message)
    {
        var e = Assert.Throws<OrdersTextException>(() => OrdersText.parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Orders_become_the_recording_of_a_solved_level_that_plays_back_the_same()
    {
        // Left two cells (the turn first does not count), then right to the door.
        var result = record("0601" + "C0P0CD", "left 2  # the diamond at the wall\nright until 6,1\n");
        Assert.True(result.solved, result.failure);
        Assert.Equal(2, result.played.diamonds);
        // An event is the milliseconds since the one before, the direction, and the player's
        // letter. From 3,1: a turn left (0La), two steps (100La, 340La), a turn right (345Ra),
        // then five steps from 1,1 to the door at 6,1.
        Assert.Equal("0La100La340La345Ra100Ra340Ra340Ra340Ra340Ra", result.played.recording);
        Assert.Equal(result.played.gameTime, result.replayed.gameTime);
    }

    /// <summary>
    /// The second player's orders come first in the text, yet both players start together. In the
    /// second row the untagged line belongs to the first player although it follows a "b:" line,
    /// and no space is needed after the colon.
    /// </summary>
    [Theory]
    [InlineData("b: right until 5,1\na: right until 5,1")]
    [InlineData("b:right until 5,1\nright until 5,1")]
    public void Each_player_plays_the_orders_tagged_for_him_side_by_side(string orders)
    {
        var result = OrderRecorder.record(new MemoryAssets().Add("Maps2P/map1", "0501" + "PNC0D"), 1, OrdersText.parse(orders), twoPlayer: true);
        Assert.True(result.solved, result.failure);
        var events = ReplayText.parse(result.played.recording);
        // Both set out in the first frame and step side by side.
        Assert.Equal(new[] { "Ra", "Rb" }, events.Take(2).Select(e => e.type + e.param));
        // The game ends with the last one through: the first player's four steps (both start facing right).
        Assert.Equal(4 * 340, result.played.gameTime);
        // Both walk through the diamond's cell at 3,1, but it counts once.
        Assert.Equal(1, result.played.diamonds);
    }

    [Fact]
    public void A_wait_before_the_clock_runs_waits_for_the_other_players_first_move_to_start_it()
    {
        var result = OrderRecorder.record(new MemoryAssets().Add("Maps2P/map1", "0501" + "PNC0D"), 1,
            OrdersText.parse("b: wait 500\nb: right until 5,1\na: right until 5,1"), twoPlayer: true);
        Assert.True(result.solved, result.failure);
        var events = ReplayText.parse(result.played.recording);
        // An event's time is the gap since the event before, so the sum up to and including the
        // second player's first event is its time on the clock: 0Ra, 340Ra, 160Rb would give 500.
        // Without such an event the index is -1, the sum 0, and the range check fails.
        int second = events.FindIndex(e => e.param == "b");
        // the clock starts with the first player's first step, and the second sets out 500 ms later (within a frame)
        Assert.InRange(events.Take(second + 1).Sum(e => e.time), 500, 500 + OrderPlayer.FRAME_MS);
    }

    [Fact]
    public void A_two_player_recording_that_leaves_one_player_dead_is_no_solution()
    {
        // The second player walks into the raised spikes; the first goes through the door, which ends the level.
        var result = OrderRecorder.record(new MemoryAssets().Add("Maps2P/map1", "0602" + "SUSSSS" + "N0P00D"), 1,
            OrdersText.parse("b: right 1\na: right until 6,2"), twoPlayer: true);
        // A finished game is not enough: solved also needs both players through the door, so the
        // two are checked apart.
        Assert.Equal(PlayOutcome.FINISHED, result.played.result);
        Assert.False(result.solved);
        Assert.Equal("the second player did not go through the door", result.failure);
    }

    [Fact]
    public void A_player_can_wait_for_the_other_to_come_to_a_cell()
    {
        var result = OrderRecorder.record(new MemoryAssets().Add("Maps2P/map1", "0601" + "P00N0D"), 1,
            OrdersText.parse("right until 3,1\nright until 6,1\nb: wait partner 4,1\nb: right until 6,1"), twoPlayer: true);
        Assert.True(result.solved, result.failure);
        // A step takes 340 ms, so the third one runs from 680 to 1020 ms. The second player may
        // set out at any time in that span or one frame after it.
        const int aThird = 3 * 340;
        int t = 0, bFirst = 0;
        foreach (var e in ReplayText.parse(result.played.recording))
        {
            t += e.time;
            // Zero means not found yet, so later events of the second player leave the first time
            // as it is.
            if (e.param == "b" && bFirst == 0) bFirst = t;
        }
        // The first player steps into 4,1 at the end of his third step; the second sets out then.
        Assert.InRange(bFirst, aThird - 340, aThird + OrderPlayer.FRAME_MS);
        Assert.Equal(PlayOutcome.FINISHED, result.replayed.result);
    }

    [Fact]
    public void A_wait_holds_the_player_for_its_game_time()
    {
        var result = record("0301" + "P0D", "right 1\nwait 500\nright 1");
        Assert.True(result.solved, result.failure);
        var events = ReplayText.parse(result.played.recording);
        Assert.Equal(2, events.Count);
        // The wait leaves no event of its own, only a longer gap: 340 ms for the first step plus
        // 500 ms of waiting, with 5 ms to spare for the frame in which it ends.
        Assert.InRange(events[1].time, 340 + 500, 340 + 500 + 5);
    }

    /// <summary>
    /// These orders parse well and fail only in play. A wait as the first order can't end in a
    /// one-player game, because the clock starts with a move and nobody else is there to make one.
    /// Orders left over after the door also fail, as do orders that run out before it.
    /// </summary>
    [Theory]
    [InlineData("0401" + "P0SD", "right 3", "orders line 1 (right 3): blocked in 2,1 at 635 ms after 1 of 3 cells")]
    [InlineData("0402" + "SSSS" + "P00D", "shoot", "orders line 1 (shoot): nothing to shoot")]
    [InlineData("0301" + "P0D", "wait 100\nright 2", "orders line 1 (wait 100): the clock stands still")]
    [InlineData("0301" + "PD0", "right 1\nleft 1", "orders line 2 (left 1): the player went through the door at 340 ms before it")]
    [InlineData("0301" + "P0D", "right 1", "without reaching the door")]
    [InlineData("0301" + "P0D", "right 1\nb: right 1", "orders line 2 (right 1): an order for the second player, but this is a one-player game")]
    public void An_order_that_cannot_be_carried_out_stops_the_recording_and_says_why(string map, string orders, string why)
    {
        // The failure comes back in the result rather than as an exception, unlike a line that
        // can't be parsed.
        var result = record(map, orders);
        Assert.False(result.solved);
        Assert.Contains(why, result.failure);
    }

    [Fact]
    public void The_command_writes_a_solving_recording_to_its_out_file()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-record-");
        try
        {
            string map = Path.Combine(dir.FullName, "map.txt"), orders = Path.Combine(dir.FullName, "m.orders"), output = Path.Combine(dir.FullName, "out.txt");
            File.WriteAllText(map, "0301P0D\n");
            File.WriteAllText(orders, "right until 3,1\n");
            var stdout = new StringWriter();
            // The map comes from --map although a level number is given too. Two steps of 340 ms
            // make the 0.680 s in the printed summary.
            int code = CommandLine.Run(new[] { "record", "--level", "4", "--map", map, "--orders", orders, "--out", output }, stdout, new StringWriter());
            Assert.Equal(ExitCode.Ok, code);
            Assert.Equal("0Ra340Ra", File.ReadAllText(output));
            Assert.Contains("replayed: finished, 0 diamonds, 0.680 s game time", stdout.ToString());
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
