using System.Net;
using Host;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>The link's bench component: a server and a client at the saved address answering each other every second, until it is switched off.</summary>
[Collection(LinkRig.NETWORK)]
public class MultiplayerExampleTests
{
    [Fact]
    public void Server_and_client_answer_each_other_a_second_later_until_the_component_is_disabled()
    {
        using var game = new GameHarness();
        var example = game.read(() =>
        {
            LinkNetwork.enabled = true;
            LinkNetwork.serverPort = 0;
            var e = new GameObject("Example").AddComponent<MultiplayerExample>();
            e.createUdpServer();
            LinkNetwork.serverPort = LinkNetwork.serverPort2 = e.server.multiplayerUdpServer.selfPort;
            Dat.serverIp = "127.0.0.1";
            e.createUdpClient();
            return e;
        });
        // Frames of real time: a datagram slow to arrive costs the clock only the time it really took, not many quick frames.
        Assert.True(LinkRig.pumpInRealTime(() => example.serverReceived.Contains("S|" + MultiplayerExample.CLIENT_MESSAGE), game.host), "the two never talked twice");
        Assert.Equal(" |", example.serverReceived[0]);      // the first words, sent to both of the server's ports (here one)
        Assert.Equal("S|" + MultiplayerExample.SERVER_MESSAGE, example.clientReceived[0]);
        Assert.InRange(game.host.Time.timeMs, 2 * MultiplayerExample.ANSWER_DELAY, 4 * MultiplayerExample.ANSWER_DELAY);

        game.read(() => { example.enabled = false; return 0; });
        Assert.Contains("OnDisbale", game.logTexts);
        Assert.Null(example.server.multiplayerUdpServer.udpClient);
        Assert.Null(example.client.multiplayerUdpClient.udpClient);
    }
}
