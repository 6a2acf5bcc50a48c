/*
 * Drives one real server through `ScriptedLink`: a test starts a level on loopback, sends
 * hand-written frames from the bare socket and reads the replies with `next()`, which steps game
 * frames while it waits. The opening `M|` makes the scripted socket the server's peer, so it is
 * sent before any order, request or report. The server goes on streaming `S|` messages in between,
 * so loops read past them instead of expecting an answer at a fixed place. Game state is read
 * through `game.read`, and effects of a frame are pumped for, since they show only in a later
 * frame.
 */
using Common;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The server against a scripted client: the map answer, the stream and its cursor, orders and restarts.</summary>
[Collection(LinkRig.NETWORK)]
public class ServerSyncTests
{
    /// <summary>
    /// Four digits give the size, 06 columns by 01 row, and the six tiles follow. P and N are the
    /// starts of players 0 and 1, and D is the door.
    /// </summary>
    const string MAP = "0601" + "P N  D";

    [Fact]
    public void The_server_names_its_level_then_reports_its_clock_until_something_is_recorded()
    {
        using var link = ScriptedLink.Server(MAP);
        link.send("M|");
        var sent = new[] { link.next(), link.next(), link.next() };
        Assert.Contains("M|1|0", sent);                // the level and the attempt at it
        // The level answer may come at any place among the three. The others must be the clock at
        // event 0 and time 0, as no move has been recorded.
        Assert.All(sent.Where(m => m != "M|1|0"), m => Assert.Equal("S|0|0", m));
    }

    [Fact]
    public void On_an_editor_map_the_server_sends_the_whole_map_text()
    {
        using var link = ScriptedLink.Server(MAP, () =>
        {
            // Level -1 selects the editor map, so the answer carries the text itself, as `L|` +
            // text + `|0`, with the attempt last, where a numbered level gets `M|1|0`.
            Util.CURRENT_MAP = -1;
            Util.EDITOR_MAP = MAP;
        });
        link.send("M|");
        string message;
        while ((message = link.next()).StartsWith("S|")) { }
        Assert.Equal("L|" + MAP + "|0", message);
    }

    [Theory]
    [InlineData("M|r", EDirection.right, true)]
    [InlineData("M|L", EDirection.left, true)]
    [InlineData("M|d", EDirection.down, true)]
    [InlineData("P", EDirection.nothing, false)]
    public void Move_orders_steer_the_second_player(string order, EDirection direction, bool wantMove)
    {
        using var link = ScriptedLink.Server(MAP);
        link.send("M|");
        link.next();
        link.send("O|" + order);
        // For `P` the expected direction is `nothing`, which switches the direction check off and
        // leaves only `wantMove` to compare.
        Assert.True(LinkRig.pump(() => link.game.player1.playerControl.wantMove == wantMove
            && (direction == EDirection.nothing || link.game.player1.playerControl.controlsDirection == direction), 16, link.game.host));
        Assert.False(link.game.player0.playerControl.wantMove);
    }

    [Fact]
    public void A_buff_order_is_recorded_for_the_second_player_and_an_unknown_order_is_logged()
    {
        using var link = ScriptedLink.Server(MAP);
        link.send("M|");
        link.next();
        link.send("O|Z");
        link.send("O|K|2");
        // `Z` was sent first and loopback keeps the order of one socket's datagrams, so its log
        // line exists by the time the buff is recorded. The exact match also shows that `Z` added
        // nothing to the recording.
        Assert.True(LinkRig.pump(() => link.game.read(() => ModeManager.instance.saveReplay.getReplayString()) == "0Kbb", 16, link.game.host));
        Assert.Contains(MultiplayerGameServer.UNKNOWN_ORDER + "Z", link.game.logTexts);
    }

    [Fact]
    public void The_clients_request_moves_the_cursor_and_a_restart_is_answered_with_R()
    {
        using var link = ScriptedLink.Server(MAP);
        link.send("M|");
        link.next();
        link.send("O|M|r");
        string message;
        // The order `M|r` comes back as event 0 at time 0: R for right, b for the second player.
        // Clock messages sent before it are skipped.
        while ((message = link.next()) != "S|0|0|Rb") { }
        Assert.StartsWith("S|1|", link.next());      // nothing new: the clock since the move
        link.send("S|0");                            // the client lost event 0
        while ((message = link.next()) != "S|0|0|Rb") Assert.StartsWith("S|1|", message);

        // The restart raises the attempt from 0 to 1, so `R|1|1` reads as level 1, attempt 1.
        link.game.read(() => { MapLoader.instance.restart(); return 0; });
        while ((message = link.next()).StartsWith("S|")) { }
        Assert.Equal("R|1|1", message);
        Assert.Equal("R|1|1", link.next());          // repeated until the client reports the new attempt
        // A request may name its attempt after the event: event 0 of attempt 1. Copies of R
        // already on their way are read past below.
        link.send("S|0|1");
        while ((message = link.next()) == "R|1|1") { }
        Assert.Equal("S|0|0", message);              // the new attempt's clock, still at 0
        link.send("S|3|0");                          // a late request of the old attempt
        while ((message = link.next()).StartsWith("S|")) { }
        Assert.Equal("R|1|1", message);
    }

    [Fact]
    public void An_out_of_step_report_of_this_attempt_is_counted_logged_and_offers_the_restart()
    {
        using var link = ScriptedLink.Server(MAP);
        link.send("M|");
        link.next();
        // The fields are the attempt, the game time and what differs. The running attempt is 0, so
        // only the second report counts.
        link.send("D|5|1000|tiles");                       // another attempt's: dropped
        link.send("D|0|2000|tiles");
        Assert.True(LinkRig.pump(() => link.game.read(() => MultiplayerGameServer.instance.desyncs) == 1, 16, link.game.host));
        Assert.Contains(OutOfStep.describe(2000, "tiles"), link.game.logTexts);
        Assert.NotNull(link.game.read(() => MapLoader.instance.map.Find(OutOfStep.NAME)));
    }

    [Fact]
    public void A_client_that_leaves_or_falls_silent_frees_the_server_for_the_next_one()
    {
        using var link = ScriptedLink.Server(MAP);
        using var other = new RawPeer();
        link.send("M|");
        link.next();
        int port = link.game.read(() => MultiplayerGameServer.instance.server.multiplayerUdpServer.selfPort);
        other.send("[Zz9|M|]", port);                        // while the first one talks: not heard
        // Two sockets' datagrams may arrive in either order: the first one leaves only once this one is dropped.
        Assert.True(LinkRig.pump(() => link.game.logTexts.Any(t => t.Contains("dropped a datagram from " + other.endPoint)), 16, link.game.host));
        link.send("Q|");
        Assert.True(LinkRig.pump(() => link.game.logTexts.Contains(MultiplayerGameServer.PEER_LEFT), 16, link.game.host));
        Assert.Empty(other.received);

        // The second peer gets the same level and attempt as the first: a change of client does
        // not restart the game. It then sends nothing more, so this time silence, not `Q|`, frees
        // the server.
        other.send("[Zz9|M|]", port);
        Assert.True(LinkRig.pump(() => other.texts.Contains("[" + link.game.read(() => MultiplayerGameServer.instance.server.multiplayerUdpServer.selfId) + "|M|1|0]"), 16, link.game.host));
        Assert.True(LinkRig.pump(() => link.game.logTexts.Contains(MultiplayerGameServer.PEER_SILENT), 16, link.game.host), "3 s of silence did not free the server");
    }
}
