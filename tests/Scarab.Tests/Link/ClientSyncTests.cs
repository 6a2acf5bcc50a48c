/*
 * Drives a MultiplayerGameClient by handing it the server's packages as text and stepping its host
 * by hand, then reads the client's counters, the log and the packages it sent back. Each test
 * builds its own link, so no client state passes from one to the next. A stream package reads S,
 * the event's number, the milliseconds since the event before it and, unless it only carries the
 * clock, the event itself. Where a reply matters, skipSent comes first, because the client keeps
 * asking on its own and older requests would be taken for the answer.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The client against a scripted server: the stream, its clock, losses, repeats, silence and restarts.</summary>
[Collection(LinkRig.NETWORK)]
public class ClientSyncTests
{
    /// <summary>
    /// Six cells in one row, counted from 1: the N in column 3 is where Player.player1 starts, so
    /// the restart tests expect (3, 1), and two Rb steps bring it to (5, 1).
    /// </summary>
    const string MAP = "0601" + "P N  D";

    [Theory]
    [InlineData(10, 1010)]   // never past the server's time
    [InlineData(16, 1016)]
    [InlineData(116, 1016)]  // 100 ms behind after the frame: it keeps its pace
    [InlineData(117, 1117)]  // 101 ms behind: it jumps to the server
    [InlineData(150, 1150)]
    public void The_clock_runs_with_the_frames_but_stays_within_100_ms_behind_the_server(int ahead, int expected)
    {
        // The first frame has to bring the clock to exactly 1000, because the cases below count
        // from there: one more frame of 16 ms gives 1016, which is then held back to the server's
        // time, kept, or replaced by it.
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|1000");
        link.game.host.Step(16);
        Assert.Equal(1000, link.client.targetTime);
        link.deliver("S|0|" + (1000 + ahead));
        link.game.host.Step(16);
        Assert.Equal(expected, link.client.targetTime);
    }

    [Fact]
    public void Events_are_taken_in_order_a_gap_is_asked_for_again_and_a_repeat_is_dropped()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|0|Rb");
        Assert.Equal(1, link.client.currentOrder);

        // currentOrder is the number of the event expected next. Event 2 arrives while 1 is
        // expected, so it is not stored for later: the client asks for 1, and the sender has to
        // deliver 2 again after it.
        link.skipSent();
        link.deliver("S|2|340|Rb");
        Assert.Contains(MultiplayerGameClient.PACKAGE_LOST, link.game.logTexts);
        Assert.Equal("S|1", link.next());
        Assert.Equal(1, link.client.currentOrder);

        link.deliver("S|1|340|Rb");
        link.deliver("S|1|340|Rb");
        Assert.Contains(MultiplayerGameClient.ALREADY_DONE + "1)", link.game.logTexts);
        Assert.Equal(2, link.client.currentOrder);
        Assert.Equal(340, link.client.totalOrdersTime);

        // A package without an event moves only the server's clock, counted from the last event
        // taken: 340 + 1250 = 1590. The recording likewise keeps each event's delay and not its
        // absolute time.
        link.deliver("S|2|1250");
        Assert.Equal(1590, link.client.serverTime);
        Assert.True(LinkRig.pump(() => link.game.read(() => Map.map[5, 1].elements.Contains(Player.player1)), 16, link.game.host));
        Assert.Equal("0Rb340Rb", link.game.read(() => ModeManager.instance.saveReplay.getReplayString()));
    }

    /// <summary>
    /// In turn: a number that is no number, no time, a negative time, an empty event and nothing at
    /// all. The counter, the clock and the recording are all checked, since a package read halfway
    /// could have changed one of them before it was refused.
    /// </summary>
    [Theory]
    [InlineData("S|x|0|Rb")]
    [InlineData("S|0")]
    [InlineData("S|0|-5|Rb")]
    [InlineData("S|0|5|")]
    [InlineData("S|")]
    public void A_stream_package_that_cannot_be_read_changes_nothing(string message)
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver(message);
        Assert.Contains(link.game.log, e => e.Text.StartsWith("MultiplayerGameClient - a stream package that cannot be read"));
        Assert.Equal(0, link.client.currentOrder);
        Assert.Equal(0, link.client.serverTime);
        Assert.Equal(0, link.game.read(() => ModeManager.instance.saveReplay.eventList.count));
    }

    /// <summary>
    /// The last total accepted is 2146883647, which is 600,000 ms below the largest int. With
    /// 2146883000 already reached, 647 more lands exactly on it and 648 is one too many, with or
    /// without an event.
    /// </summary>
    [Fact]
    public void Event_and_clock_times_too_close_to_the_largest_game_time_are_refused_not_wrapped()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|2147483647|Ra");
        link.deliver("S|1|2147483647|Ra");
        Assert.Equal(0, link.client.currentOrder);
        Assert.Equal(0, link.client.totalOrdersTime);

        link.deliver("S|0|2146883000|Ra");
        Assert.Equal((1, 2146883000), (link.client.currentOrder, link.client.totalOrdersTime));
        link.deliver("S|1|648");
        link.deliver("S|1|648|Ra");
        Assert.Equal((1, 2146883000, 2146883000), (link.client.currentOrder, link.client.totalOrdersTime, link.client.serverTime));
        link.deliver("S|1|647");
        Assert.Equal(2146883647, link.client.serverTime);
        // The second package is a gap after the first was refused, and is asked for again instead.
        Assert.Equal(3, link.game.log.Count(e => e.Text.StartsWith(MultiplayerGameClient.PAST_LONGEST_GAME)));
    }

    [Fact]
    public void The_client_asks_again_every_500_ms_for_as_long_as_the_answer_does_not_come()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|0");
        link.skipSent();
        // Two hundred frames of 10 ms make 2000 ms, so a request each 500 ms gives exactly four.
        // All name event 0, because the package delivered before carried only a clock.
        for (int ms = 0; ms < 2000; ms += 10) link.game.host.Step(10);
        Assert.Equal(new[] { "S|0", "S|0", "S|0", "S|0" }, link.sentSinceSkip());
    }

    [Fact]
    public void A_restart_reloads_the_level_and_the_stream_starts_again_from_event_0()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("R|1");    // nothing received yet: the level is as new
        Assert.Single(link.game.logTexts, t => t.StartsWith("InitMap(1)"));

        link.deliver("S|0|0|Rb");
        link.skipSent();
        // One event has been taken, so this same package now causes a reload. The client stays in
        // restarting for some frames, and a stream package arriving meanwhile must not count
        // towards the new attempt.
        link.deliver("R|1");
        Assert.True(link.client.restarting);
        link.deliver("S|1|340|Rb");                   // still reloading: ignored
        Assert.Equal(0, link.client.currentOrder);
        // The 500 ms re-ask may send "S|0" while the level still reloads, so wait for the reload itself.
        Assert.True(LinkRig.pump(() => !link.client.restarting, 16, link.game.host));
        Assert.Equal("S|0", link.next());
        Assert.Equal(2, link.game.logTexts.Count(t => t.StartsWith("InitMap(1)")));
        Assert.Equal(new Point(3, 1), link.game.player1.tile.pos);
        Assert.Equal("", link.game.read(() => ModeManager.instance.saveReplay.getReplayString()));
    }

    /// <summary>
    /// The map answers name other levels than the one being played, so a client that obeyed them
    /// would show a second InitMap line or another CURRENT_MAP.
    /// </summary>
    [Fact]
    public void Map_answers_reaching_a_client_in_a_game_and_unknown_packages_are_ignored()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("M|2");
        link.deliver("L|0301P D");
        link.deliver("Z|1");
        link.game.Frames(2);
        Assert.Equal(GameScene.NAME, link.game.host.Scenes.activeScene);
        Assert.Equal(1, link.game.read(() => Util.CURRENT_MAP));
        Assert.Single(link.game.logTexts, t => t.StartsWith("InitMap("));
        Assert.Contains("MultiplayerGameClient - a package of unknown kind 'Z' is dropped", link.game.logTexts);
    }

    [Fact]
    public void A_restart_with_an_event_falling_due_while_the_level_reloads_leaves_nothing_of_the_old_attempt()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|0|Rb");
        // Both packages wait for the same frame, and one frame of 200 ms is longer than the
        // event's 150 ms. An event left in the scheduler would therefore act on a level that is
        // being replaced, and the log would hold more than Info lines.
        link.deliverTogether("S|1|150|Rb", "R|1|1");       // the step falls due in the reload's frames
        for (int i = 0; i < 4; i++) link.game.host.Step(200);
        Assert.DoesNotContain(link.game.log, e => e.Level != global::Host.LogLevel.Info);   // no old event tried to act
        Assert.Equal(new Point(3, 1), link.game.player1.tile.pos);
        Assert.Equal("", link.game.read(() => ModeManager.instance.saveReplay.getReplayString()));
        Assert.Equal(1, link.client.attempt);
        link.skipSent();
        Assert.Equal("S|0|1", link.next());                // the new attempt is reported to the server
        link.deliver("R|1|1");                             // the server's repeats change nothing more
        Assert.Equal(2, link.game.logTexts.Count(t => t.StartsWith("InitMap(1)")));
    }

    [Fact]
    public void A_restart_to_a_level_this_device_lacks_is_refused_and_the_client_goes_back_to_the_menu()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("S|0|0|Rb");
        // The numbers after R are the level and the attempt. The client object goes away with the
        // game scene, hence the null at the end, while LinkStatus keeps the reason for the menu to
        // show.
        link.deliver("R|2|1");
        link.game.Frames(4);
        Assert.Equal("menu", link.game.host.Scenes.activeScene);
        Assert.Null(link.game.read(() => Player.player1));
        Assert.StartsWith(LinkStatus.REFUSED, link.game.read(() => LinkStatus.text));
        Assert.Null(link.client);
    }

    [Fact]
    public void A_hash_that_differs_from_the_clients_own_is_reported_logged_and_shown()
    {
        using var link = ScriptedLink.Client(MAP);
        link.deliver("R|1|0");                              // nothing happened yet: the attempt is taken as it is
        Assert.Single(link.game.logTexts, t => t.StartsWith("InitMap(1)"));
        link.deliver("S|0|2500");
        Assert.True(LinkRig.pump(() => link.game.gameTime > 2000, 16, link.game.host));
        // One hash, taken after 2000 ms, serves for both times below: no event was sent, so the
        // test counts on the state being the same at 1000 ms.
        var own = link.game.read(() => StateHash.compute().ToString());

        link.deliver("H|0|1000|" + own);
        link.deliver("H|1|2000|00000000.00000000.00000000.00000000.00000000");   // another attempt's: not compared
        Assert.Equal((1, 0), (link.client.hashesCompared, link.client.desyncs));

        link.skipSent();
        // Only the last digit is changed, to one that surely differs. It belongs to the last of
        // the hash's five groups, which is why the report names diamonds.
        link.deliver("H|0|2000|" + own[..^1] + (own[^1] == '0' ? '1' : '0'));
        Assert.Equal((2, 1), (link.client.hashesCompared, link.client.desyncs));
        Assert.Contains(OutOfStep.describe(2000, "diamonds"), link.game.logTexts);
        string sent;
        // The regular requests for the next event may have been sent before the report, so they
        // are passed over.
        while ((sent = link.next()).StartsWith("S|")) { }
        Assert.Equal("D|0|2000|diamonds", sent);
        Assert.NotNull(link.game.read(() => MapLoader.instance.map.Find(OutOfStep.NAME)));

        link.deliver("H|0|x|" + own);
        Assert.Contains(link.game.logTexts, t => t.StartsWith("MultiplayerGameClient - a state hash that cannot be read"));
    }

    /// <summary>
    /// The header 9901 promises 99 cells and only one follows. The refusal must leave the client in
    /// the menu and able to take the valid map sent next, whose last number, 4, becomes the
    /// attempt. CURRENT_MAP is -1 while an editor map is played.
    /// </summary>
    [Fact]
    public void An_editor_map_from_the_server_is_checked_and_a_bad_one_is_refused_whole_in_the_menu()
    {
        using var link = ScriptedLink.InMenu(MAP);
        link.deliver("L|9901P|0");
        link.game.Frames(2);
        Assert.Equal("menu", link.game.host.Scenes.activeScene);
        Assert.Equal(EMultiplayer.disabled, link.game.read(() => Util.MULTIPLAYER));
        Assert.StartsWith(LinkStatus.REFUSED, link.game.read(() => LinkStatus.text));
        Assert.Contains(link.game.log, e => e.Level == global::Host.LogLevel.Error && e.Text.StartsWith(LinkStatus.REFUSED));

        link.deliverTogether("L|0301P D|4", "L|0301P D|4");   // a repeat in the same frame loads nothing twice
        link.game.Frames(2);
        Assert.Single(link.game.logTexts, t => t.StartsWith("AAAA:"));
        Assert.Equal(GameScene.NAME, link.game.host.Scenes.activeScene);
        Assert.Equal((-1, "0301P D", 4), link.game.read(() => (Util.CURRENT_MAP, Util.EDITOR_MAP, MultiplayerGameClient.instance.attempt)));
    }
}
