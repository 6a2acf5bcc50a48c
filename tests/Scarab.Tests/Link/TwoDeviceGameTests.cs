/*
 * Plays levels on two real devices joined by `TwoDeviceRig`, whose `until` runs them on until a
 * condition holds. An order given on the client travels to the server, which records it and
 * streams it back as a numbered event; the client plays those events and so builds the same
 * recording. Static state such as `Util` or `ModeManager.instance` differs per device, so it is
 * read through that device's `read`. The relay between the two can lose or repeat datagrams.
 */
using Host;
using System.Text.RegularExpressions;
using Common;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>A two-player level played by a server and a client over loopback, both ending in the same state.</summary>
[Collection(LinkRig.NETWORK)]
public class TwoDeviceGameTests
{
    // Player 0 (the server's) and player 1 (the client's) walk right into the door, each taking one diamond.
    const string MAP = "0701" + "PC NC D";

    /// <summary>
    /// Matches stream messages that carry an event and captures its number: `|S|1|340|Rb` gives 1.
    /// A bare clock such as `|S|1|340]` has no letter after the time and does not match.
    /// </summary>
    static readonly Regex streamEvent = new(@"\|S\|(\d+)\|\d+\|[A-Z]");

    /// <summary>Loses the first sending of event 1 and repeats the first sending of event 2.</summary>
    static Func<string, int> loseOneRepeatOne()
    {
        // The returned function keeps these between calls, so each fault happens once. If event 1
        // were dropped at every sending, the client could never get past it.
        bool lost = false, repeated = false;
        // The result is the number of copies passed on: 0 loses the datagram, 1 leaves it alone, 2
        // repeats it.
        return text =>
        {
            var m = streamEvent.Match(text);
            if (!m.Success) return 1;
            if (m.Groups[1].Value == "1" && !lost) { lost = true; return 0; }
            if (m.Groups[1].Value == "2" && !repeated) { repeated = true; return 2; }
            return 1;
        };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clients_move_reaches_the_server_and_both_devices_finish_the_same_game(bool lossy)
    {
        using var link = new TwoDeviceRig(MAP, copiesToClient: lossy ? loseOneRepeatOne() : null);
        link.connect();
        Assert.True(link.until(() => link.clientInGame), "the client never entered the game");
        Assert.Equal(EMultiplayer.client, link.client.read(() => Util.MULTIPLAYER));
        Assert.Equal(1, link.client.read(() => Util.CURRENT_MAP));

        // The client's order goes to the server; nothing moves on the client until the events come back.
        link.client.read(() => { UserOrders.instance.executeOrder(EOrders.move, EDirection.right); return 0; });
        Assert.True(link.until(() => link.server.read(() => ModeManager.instance.saveReplay.eventList.count) > 0), "the order never reached the server");
        // Only the start is compared, as more events may follow. The b shows that the client's
        // order was recorded for the second player.
        Assert.StartsWith("0Rb", link.server.read(() => ModeManager.instance.saveReplay.getReplayString()));
        Assert.True(link.server.player1.playerControl.wantMove);
        Assert.False(link.server.player0.playerControl.wantMove);

        // The same call on the server steers player 0, as each device gives orders for its own
        // player.
        link.server.read(() => { UserOrders.instance.executeOrder(EOrders.move, EDirection.right); return 0; });
        // The pattern is also false for a null player, so a player that does not exist counts as
        // not finished instead of throwing.
        bool bothFinished(GameHarness g) => g.read(() => Player.player0 is { finishGame: true } && Player.player1 is { finishGame: true });
        Assert.True(link.until(() => bothFinished(link.server) && bothFinished(link.client)), "the players never both finished on both devices");

        string recording(GameHarness g) => g.read(() => ModeManager.instance.saveReplay.getReplayString());
        Assert.Equal(recording(link.server), recording(link.client));
        Assert.Equal(2, link.server.read(Counter.getNumDiamonds));
        Assert.Equal(2, link.client.read(Counter.getNumDiamonds));

        Assert.True(link.until(() => link.client.host.Scenes.activeScene == "menu" && link.server.host.Scenes.activeScene == "menu"));
        Assert.Contains("GAME ENDS", link.client.logTexts);
        // Leaving for the menu has also ended the client's side of the link.
        Assert.Null(link.client.read(() => MultiplayerGameClient.instance));
        Assert.Equal(2, link.client.read(() => Dat.getMapDiamonds(1)));
        Assert.Equal(2, link.server.read(() => Dat.getMapDiamonds(1)));

        if (lossy)
        {
            // Makes sure the loss really took place. The client must then have noticed the gap
            // left by event 1, and recognised the second copy of event 2 as already played.
            Assert.Single(link.relay.dropped);
            Assert.Contains(MultiplayerGameClient.PACKAGE_LOST, link.client.logTexts);
            Assert.Contains(MultiplayerGameClient.ALREADY_DONE + "2)", link.client.logTexts);
        }
    }

    [Fact]
    public void The_clients_action_keys_reach_the_server_while_the_client_plays_its_stream()
    {
        // The second player stands beside open ground over grass: his shot key opens it.
        using var link = new TwoDeviceRig("0402" + "GGGG" + "PN D");
        link.connect();
        Assert.True(link.until(() => link.clientInGame), "the client never entered the game");
        link.client.host.Input.SetKey(KeyCode.Space, true);
        // Only the client is stepped while the key is down, so the press lasts exactly one of its
        // frames.
        link.client.Frames(1, 16);
        link.client.host.Input.SetKey(KeyCode.Space, false);
        Assert.True(link.until(() => link.server.read(() => ModeManager.instance.saveReplay.getReplayString()).Contains("Sb")),
            "the client's shot never reached the server");
    }

    [Fact]
    public void On_an_editor_map_the_client_is_sent_the_map_text_and_plays_it_as_level_minus_1()
    {
        using var link = new TwoDeviceRig(MAP, editorMap: true);
        link.connect();
        Assert.True(link.until(() => link.clientInGame), "the client never entered the game");
        // The test never sets these on the client: the level number and the text both come from
        // the server's answer.
        Assert.Equal(-1, link.client.read(() => Util.CURRENT_MAP));
        Assert.Equal(MAP, link.client.read(() => Util.EDITOR_MAP));
        Assert.Contains("AAAA:   " + MAP, link.client.logTexts);
        // Tiles count from 1: N is the fourth character of the only row.
        Assert.Equal(new Point(4, 1), link.client.player1.tile.pos);

        link.client.read(() => { UserOrders.instance.executeOrder(EOrders.move, EDirection.left); return 0; });
        // It walks left until the wall stops it, taking the diamond on its way, on both devices.
        string recording(GameHarness g) => g.read(() => ModeManager.instance.saveReplay.getReplayString());
        // The devices also agree before the move, so the end is asked for as well: from column 4
        // over the diamond at 2 to column 1. All parts must hold at the same moment, since one
        // device may be ahead of the other on the way.
        Assert.True(link.until(() => link.client.read(Counter.getNumDiamonds) == 1 && recording(link.client) == recording(link.server)
            && link.client.read(() => Player.player1.tile?.pos) == link.server.read(() => Player.player1.tile?.pos)
            && link.server.read(() => Player.player1.tile?.pos) == new Point(1, 1)), "the devices never agreed");
    }
}
