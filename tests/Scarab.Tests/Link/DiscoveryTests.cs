using System.Net;
using Common;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The same-network search, run over 127.0.0.x from an injected local address.</summary>
[Collection(LinkRig.NETWORK)]
public class DiscoveryTests
{
    [Fact]
    public void The_search_finds_the_server_and_stops_at_its_answer()
    {
        using var serverRig = new LinkRig("server");
        MultiplayerServer server = null;
        var heard = new List<string>();
        serverRig.inside(() =>
        {
            LinkNetwork.bindAddress = IPAddress.Parse("127.0.0.7");
            server = new MultiplayerServer("Q8a", serverRig.events, p =>
            {
                heard.Add(p.key + "|" + p.parameters);
                server.sedMessageToClient(new GamePackage(MultiplayerData.PACKAGE_MAP, "12"));
            }, 0);
        });
        int port = server.multiplayerUdpServer.selfPort;
        using var own = new RawPeer("127.0.0.1", port);
        using var before = new RawPeer("127.0.0.3", port);
        using var after = new RawPeer("127.0.0.9", port);

        using var clientRig = new LinkRig("client");
        var answers = new List<string>();
        clientRig.inside(() => LinkNetwork.localAddress = () => "127.0.0.1");
        var client = clientRig.endpoint(p => answers.Add(p.message), port, port + 1);
        using (var otherClient = new RawPeer("127.0.0.4"))   // another client searching: not a server
        {
            otherClient.send("[zzz|M|]", client.selfPort);
            Assert.True(LinkRig.pump(() => clientRig.warnings().Length == 1, 4, clientRig));
            Assert.False(client.isConnected());
        }
        int start = 0;
        clientRig.inside(() =>
        {
            start = clientRig.events.gameTime;
            client.sendUdpMessage("M|");
        });

        // The search reaches 127.0.0.7 at its eighth step; the client's clock then waits for the answer,
        // however long it takes, so that it stops there and not some steps on.
        while (clientRig.inside(() => clientRig.events.gameTime) < start + 7 * MultiplayerUdp.SCAN_STEP_DELAY) clientRig.host.Step(4);
        Assert.True(LinkRig.pump(() => client.isConnected(), 4, serverRig));
        Assert.True(LinkRig.pump(() => answers.Count == 1, 4, clientRig));
        Assert.Equal("M|12", answers[0]);
        Assert.Equal(new[] { "M|" }, heard);
        Assert.Equal(new IPEndPoint(IPAddress.Parse("127.0.0.7"), port), client.ipEndPointOther);
        Assert.Equal("Q8a", client.otherId);
        for (int i = 0; i < 40; i++) clientRig.host.Step(16);

        // Only this client's datagrams count: other programs on the machine may use the same port numbers.
        string[] fromClient(RawPeer peer) => peer.texts.Where(t => t.StartsWith("[" + client.selfId + "|")).ToArray();
        Assert.True(SpinWait.SpinUntil(() => fromClient(before).Length > 0, LinkRig.WAIT_MS), "127.0.0.3 never got the search's datagram");
        Assert.Equal(new[] { "[" + client.selfId + "|M|]" }, fromClient(before));
        Assert.Empty(fromClient(own));
        Assert.Empty(fromClient(after));
        Assert.Equal(0, clientRig.events.eventCount);
        server.stop();
    }

    [Fact]
    public void Unanswered_the_search_walks_the_main_port_then_the_second_and_ends()
    {
        using var rig = new LinkRig();
        using var main = new RawPeer("127.0.0.9");
        using var second = new RawPeer("127.0.0.9");
        rig.inside(() => LinkNetwork.localAddress = () => "127.0.0.1");
        var client = rig.endpoint(_ => { }, main.port, second.port);
        rig.inside(() => client.sendUdpMessage("M|"));
        rig.inside(() => client.sendUdpMessage("S|0"));   // a send during the search replaces its datagram

        // 256 addresses on each port, 12 ms apart: about 6.1 s of the scheduler's clock.
        Assert.True(LinkRig.pump(() => rig.events.eventCount == 0, 100, rig));
        var datagram = "[" + client.selfId + "|S|0]";
        // Only this client's datagrams count: other programs on the machine may use the same port numbers.
        string[] fromClient(RawPeer peer) => peer.texts.Where(t => t.StartsWith("[" + client.selfId + "|")).ToArray();
        // Waited for without frames: the clock stays where the search ended.
        Assert.True(SpinWait.SpinUntil(() => fromClient(main).Length > 0 && fromClient(second).Length > 0, LinkRig.WAIT_MS));
        Assert.Equal(new[] { datagram }, fromClient(main));
        Assert.Equal(new[] { datagram }, fromClient(second));
        Assert.InRange(rig.host.Time.timeMs, 2 * 256 * MultiplayerUdp.SCAN_STEP_DELAY - 200, 2 * 256 * MultiplayerUdp.SCAN_STEP_DELAY + 400);
        Assert.Empty(rig.warnings());
    }
}
