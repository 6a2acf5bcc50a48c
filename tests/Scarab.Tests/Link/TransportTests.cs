/*
 * Tests the UDP endpoint against bare sockets on loopback. `LinkRig` builds the endpoint around a
 * callback, `RawPeer` objects play the far side, and `Inbox` keeps what is delivered. Packages are
 * handed over while frames are stepped, so tests pump until an expected count is reached. Where a
 * datagram must be refused, they wait for its warning first: an empty inbox then means that it was
 * dropped, not that it is still on its way.
 */
using System.Net;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>Endpoints on loopback: who they send to, whom they hear, and what they drop.</summary>
[Collection(LinkRig.NETWORK)]
public class TransportTests
{
    /// <summary>
    /// Keeps each package as id and message in one string, such as `Q8a:M|12`, and notes whether it
    /// was delivered on the game's thread.
    /// </summary>
    sealed class Inbox
    {
        public readonly List<string> packages = new();
        public readonly List<bool> onGameThread = new();
        /// <summary>
        /// Set when the inbox is constructed, so it is the thread of the test, which also steps the
        /// frames.
        /// </summary>
        readonly Thread game = Thread.CurrentThread;

        public void take(UdpPackage p)
        {
            packages.Add(p.id + ":" + p.message);
            onGameThread.Add(Thread.CurrentThread == game);
        }
    }

    [Fact]
    public void A_client_given_the_address_tries_both_ports_then_only_the_one_that_answered()
    {
        using var rig = new LinkRig();
        using var main = new RawPeer();
        using var second = new RawPeer();
        var inbox = new Inbox();
        var client = rig.endpoint(inbox.take, main.port, second.port, new IPEndPoint(IPAddress.Loopback, main.port));

        rig.inside(() => client.sendUdpMessage("M|"));
        Assert.True(LinkRig.pump(() => main.received.Count == 1 && second.received.Count == 1, 16, rig));
        Assert.Equal("[" + client.selfId + "|M|]", main.texts[0]);
        Assert.Equal(main.texts[0], second.texts[0]);
        // Sending alone does not connect: the endpoint has a peer only once an answer has come in.
        Assert.False(client.isConnected());

        // The answer comes from the second port, so a client that simply stayed with the first
        // would fail the checks below.
        second.send("[Q8a|M|12]", client.selfPort);
        Assert.True(LinkRig.pump(() => inbox.packages.Count == 1, 16, rig));
        Assert.Equal("Q8a:M|12", inbox.packages[0]);
        Assert.True(inbox.onGameThread[0]);
        Assert.True(client.isConnected());
        Assert.Equal(second.port, client.ipEndPointOther.Port);

        rig.inside(() => client.sendUdpMessage("S|0"));
        Assert.True(LinkRig.pump(() => second.received.Count == 2, 16, rig));
        Assert.Equal("[" + client.selfId + "|S|0]", second.texts[1]);
        // Still just the first `M|`: the later `S|0` went to the port that answered and nowhere
        // else.
        Assert.Single(main.received);
    }

    [Fact]
    public void Once_connected_only_whole_frames_from_the_peer_are_delivered()
    {
        using var rig = new LinkRig();
        using var peer = new RawPeer();
        using var stranger = new RawPeer();
        var inbox = new Inbox();
        var server = rig.endpoint(inbox.take);

        peer.send("[abc]", server.selfPort);                       // malformed: does not make a peer
        Assert.True(LinkRig.pump(() => rig.warnings().Length == 1, 16, rig));
        Assert.False(server.isConnected());

        // The first well-formed frame fixes the peer by both its id and its socket. From here on a
        // datagram must match both.
        peer.send("[k3Z|M|]", server.selfPort);
        Assert.True(LinkRig.pump(() => inbox.packages.Count == 1, 16, rig));
        Assert.Equal("k3Z", server.otherId);

        stranger.send("[k3Z|O|M|r]", server.selfPort);             // the peer's id, from another socket
        peer.send("abc|M|", server.selfPort);
        peer.send("[zzz|S|1]", server.selfPort);                   // the peer's socket, another id
        peer.send("[" + server.selfId + "|S|2]", server.selfPort); // its own identifier comes back
        // One datagram may hold several frames, and each is delivered as its own package, in
        // order.
        peer.send("[k3Z|S|3][k3Z|O|P]", server.selfPort);
        Assert.True(LinkRig.pump(() => inbox.packages.Count == 3, 16, rig));
        // The four are `[abc]`, the stranger, the missing bracket and the id `zzz`. The endpoint's
        // own id coming back is logged too, but not as a warning, so it is looked for in
        // `texts()`.
        Assert.True(LinkRig.pump(() => rig.warnings().Length == 4, 16, rig));

        Assert.Equal(new[] { "k3Z:M|", "k3Z:S|3", "k3Z:O|P" }, inbox.packages);
        var warnings = rig.warnings();
        Assert.Contains(warnings, w => w.Contains("not the peer") && w.Contains(stranger.port.ToString()));
        Assert.Contains(UdpPackage.FIRST_CHAR_ERROR, warnings);
        Assert.Contains(warnings, w => w.Contains("from zzz, not the peer k3Z"));
        Assert.Contains(MultiplayerUdp.SELF_MESSAGE, rig.texts());
        Assert.Equal(peer.port, server.ipEndPointOther.Port);
    }

    [Fact]
    public void A_client_given_the_address_does_not_take_a_first_answer_from_elsewhere()
    {
        using var rig = new LinkRig();
        using var server = new RawPeer();
        using var stranger = new RawPeer();
        var inbox = new Inbox();
        // Unlike the server endpoint, which takes the first valid sender as its peer, a client
        // given an address accepts a first answer only from there.
        var client = rig.endpoint(inbox.take, server.port, server.port, new IPEndPoint(IPAddress.Loopback, server.port));

        stranger.send("[Q8a|M|12]", client.selfPort);
        Assert.True(LinkRig.pump(() => rig.warnings().Length == 1, 16, rig));
        Assert.False(client.isConnected());
        Assert.Empty(inbox.packages);
    }

    [Fact]
    public void Nothing_is_sent_off_this_machine()
    {
        using var rig = new LinkRig();
        var client = rig.endpoint(_ => { }, 32377, 24832, new IPEndPoint(IPAddress.Parse("10.1.2.3"), 32377));
        rig.inside(() => client.sendUdpMessage("M|"));
        Assert.Contains(rig.warnings(), w => w.StartsWith(MultiplayerUdp.SEND_ERROR) && w.Contains("off this machine"));

        // Without a given address the endpoint searches, starting from this machine's own address.
        // The replacement makes that a network address, which is refused as well.
        rig.inside(() => LinkNetwork.localAddress = () => "192.168.1.37");
        var searcher = rig.endpoint(_ => { }, 32377, 24832);
        rig.inside(() => searcher.sendUdpMessage("M|"));
        Assert.Contains(rig.warnings(), w => w.StartsWith(MultiplayerUdp.SEND_ERROR) && w.Contains("cannot start from 192.168.1.37"));
        // Both refusals end in a logged warning; nothing is queued for the game.
        Assert.Equal(0, rig.events.eventCount);
    }

    [Fact]
    public void A_stopped_endpoint_delivers_nothing_more()
    {
        using var rig = new LinkRig();
        using var peer = new RawPeer();
        var inbox = new Inbox();
        var server = rig.endpoint(inbox.take);
        // Read while the endpoint is open, as the peer needs the port after the stop.
        int port = server.selfPort;
        server.stop();
        peer.send("[k3Z|M|]", port);
        rig.inside(() => server.sendUdpMessage("M|1"));
        // Nothing signals that a datagram was ignored, so the test allows a fixed time: 20 frames
        // with 5 ms pauses, at least 100 ms.
        for (int i = 0; i < 20; i++)
        {
            rig.host.Step(16);
            Thread.Sleep(5);
        }
        Assert.Empty(inbox.packages);
        // Sending through a stopped endpoint logs an error and does not throw.
        Assert.Contains(rig.warnings(), w => w.StartsWith(MultiplayerUdp.SEND_ERROR) && w.Contains("closed"));
    }

    [Theory]
    [InlineData(false, "127.0.0.1")]
    [InlineData(true, "0.0.0.0")]
    public void The_socket_listens_on_this_machine_only_until_the_link_is_opened_to_the_network(bool open, string address)
    {
        using var rig = new LinkRig();
        rig.inside(() =>
        {
            // With no explicit address, `openToLocalNetwork` decides between loopback and all
            // interfaces. Both are set before the endpoint is made, because its socket is bound by
            // then.
            LinkNetwork.bindAddress = null;
            LinkNetwork.openToLocalNetwork = open;
        });
        var udp = rig.endpoint(_ => { });
        Assert.Equal(address, ((IPEndPoint)udp.udpClient.Client.LocalEndPoint).Address.ToString());
    }
}
