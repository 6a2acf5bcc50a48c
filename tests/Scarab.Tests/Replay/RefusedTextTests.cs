/*
 * Checks the reading of replay texts at two levels: `ReplayText.parse` alone, which throws with
 * the place of the trouble or returns the events, and a running game, where the same trouble
 * becomes a logged error and the player keeps control. The limits are tested on both sides, with
 * the last start time accepted and the next millisecond refused.
 */
using Common;
using Scarab.Cli;
using Xunit;

/// <summary>Replay texts that cannot be read are refused whole, saying where, and nothing of them is played.</summary>
public class RefusedTextTests
{
    /// <summary>
    /// Characters are counted from 1, and the place named is where the time begins. The limit
    /// applies to the sum of the gaps: 2000000000 + 146883648 is 2146883648, one past the last
    /// allowed start of 2147483647 - 600000.
    /// </summary>
    [Theory]
    [InlineData("Ra", "'R' at character 1 has no time before it")]
    [InlineData(" 0Ra", "U+0020 (blank or line break) at character 1 has no time before it")]
    [InlineData("0Ra340", "the time \"340\" at character 4 is followed by no event letter")]
    [InlineData("0Ra340RaSa0", "the time \"0\" at character 11 is followed by no event letter")]
    [InlineData("0Ra99999999999Ra", "the time at character 4 takes the event past the longest game")]
    [InlineData("2000000000Ra2000000000Ra", "the time at character 13 takes the event past the longest game")]
    // Ten minutes below the largest game time stay free for the steps an event sets off.
    [InlineData("2147483647Ra", "the time at character 1 takes the event past the longest game (events start by 2146883647 ms)")]
    [InlineData("2146883648Ra", "the time at character 1 takes the event past the longest game")]
    [InlineData("0Ra2000000000Ra146883648Sa", "the time at character 16 takes the event past the longest game")]
    public void A_text_that_cannot_be_read_is_refused_with_the_place(string replay, string message)
    {
        var e = Assert.Throws<ReplayTextException>(() => ReplayText.parse(replay));
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0Kab0Kaa0Ra290Ra290Sa", 5)]
    [InlineData("120Ra\n", 1)]
    [InlineData("2146883647Ra", 1)]
    [InlineData("0Ra2000000000Ra146883647Sa", 3)]
    public void A_readable_text_gives_its_events_with_their_times_since_the_previous(string replay, int count)
    {
        var events = ReplayText.parse(replay);
        Assert.Equal(count, events.Count);
        // Events keep the gap to the one before, not the absolute time: the last two both show
        // 290, though they fall due at 290 and 580 ms.
        if (count == 5) Assert.Equal("Kab(0) Kaa(0) Ra(0) Ra(290) Sa(290)", string.Join(" ", events));
    }

    [Fact]
    public void A_refused_text_in_a_game_plays_nothing_and_leaves_the_player_the_game()
    {
        var game = ReplayRig.load("0401P   ");
        var log = game.host.Log.Capture();
        game.read(() =>
        {
            ModeManager.instance.enableReplayMode("0Ra340");
            return 0;
        });
        // A step takes 340 ms, so if the readable "0Ra" at the front had been played, the player
        // would have left x = 1 by now.
        game.host.Step(500);
        Assert.Equal(EMode.normal, game.read(() => ModeManager.instance.mode));
        Assert.Equal(new Point(1, 1), game.player(0).tile.pos);
        Assert.Equal("", game.recording());
        var error = Assert.Single(log, e => e.Level == Host.LogLevel.Error);
        Assert.Equal("replay text: the time \"340\" at character 4 is followed by no event letter; nothing of it is played", error.Text);
    }
}
