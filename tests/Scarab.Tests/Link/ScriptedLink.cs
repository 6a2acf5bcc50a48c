using System.Diagnostics;
using System.Net;
using Common;
using Host;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>
/// One real device and a bare socket playing the other one by hand, over 127.0.0.1: a client whose
/// server is scripted, or a server whose client is.
/// </summary>
public sealed class ScriptedLink : IDisposable
{
    public readonly GameHarness game;
    public readonly RawPeer peer = new();
    IPEndPoint device;
    int seen;

    ScriptedLink(GameHarness game) => this.game = game;

    static void useLoopback(int port, int port2)
    {
        LinkNetwork.enabled = true;
        LinkNetwork.bindAddress = IPAddress.Loopback;
        LinkNetwork.serverPort = port;
        LinkNetwork.serverPort2 = port2;
    }

    /// <summary>A client in the level menu that connects to the scripted server and is let into level 1.</summary>
    public static ScriptedLink Client(string map)
    {
        var link = InMenu(map);
        // The menu asks again every 500 ms until the answer is handled: none of those may be taken for the game's first request.
        link.skipSent();
        link.deliver("M|1");
        Assert.Equal("S|0", link.next());
        Assert.Equal(GameScene.NAME, link.game.host.Scenes.activeScene);
        return link;
    }

    /// <summary>A client in the level menu that has asked the scripted server which map is played.</summary>
    public static ScriptedLink InMenu(string map)
    {
        var link = new ScriptedLink(new GameHarness());
        link.game.assets.Add("Maps/map1", map);
        link.game.read(() =>
        {
            useLoopback(link.peer.port, link.peer.port);
            Dat.sameWifi = false;
            Dat.serverIp = "127.0.0.1";
            link.game.host.Scenes.LoadSceneNow("menu");
            new GameObject("MenuController").AddComponent<MenuController>();
            MultiplayerGameClient.connectButton();
            return 0;
        });
        Assert.Equal("M|", link.next());
        Assert.Equal("M|", link.next());   // to both of the server's ports, here one
        return link;
    }

    /// <summary>A server playing <paramref name="map"/>, reached by the scripted client on its main port.</summary>
    public static ScriptedLink Server(string map, Action arrange = null)
    {
        var link = new ScriptedLink(GameHarness.Play(map, 1, _ =>
        {
            Util.MULTIPLAYER = EMultiplayer.server;
            useLoopback(0, 0);
            arrange?.Invoke();
        }));
        int port = link.game.read(() => MultiplayerGameServer.instance.server.multiplayerUdpServer.selfPort);
        link.device = new IPEndPoint(IPAddress.Loopback, port);
        return link;
    }

    public MultiplayerGameClient client => game.read(() => MultiplayerGameClient.instance);

    /// <summary>Sends one frame from the scripted side.</summary>
    public void send(string message) => peer.send("[Q8a|" + message + "]", device.Port);

    /// <summary>Sends a frame to the client and steps the one frame in which it is handled.</summary>
    public void deliver(string message)
    {
        var inbox = client.eventManager;
        int before = inbox.eventCount;
        send(message);
        var clock = Stopwatch.StartNew();
        while (inbox.eventCount == before)
        {
            Assert.True(clock.ElapsedMilliseconds < LinkRig.WAIT_MS, "the datagram never arrived");
            Thread.Sleep(1);
        }
        game.host.Step(16);
    }

    /// <summary>Sends several frames and steps one frame once all of them wait to be handled in it.</summary>
    public void deliverTogether(params string[] messages)
    {
        var inbox = client.eventManager;
        int before = inbox.eventCount;
        foreach (var m in messages) send(m);
        var clock = Stopwatch.StartNew();
        while (inbox.eventCount < before + messages.Length)
        {
            Assert.True(clock.ElapsedMilliseconds < LinkRig.WAIT_MS, "the datagrams never arrived");
            Thread.Sleep(1);
        }
        game.host.Step(16);
    }

    /// <summary>The message of the next datagram the device sends but state hashes, stepping 16 ms frames while waiting.</summary>
    public string next()
    {
        while (true)
        {
            Assert.True(LinkRig.pump(() => peer.received.Count > seen, 16, game.host), "the device sent nothing; it logged:\n" + string.Join("\n", game.logTexts));
            var (from, text) = peer.received.ElementAt(seen++);
            device ??= from;
            var message = text.Substring(5, text.Length - 6);
            // A server's state hashes go out at each second of game time, however many frames a slow machine
            // ran while a test waited: they would land anywhere in the stream, and no test here reads them.
            if (!message.StartsWith(MARK) && !message.StartsWith(MultiplayerData.PACKAGE_STATE_HASH + "|")) return message;
        }
    }

    /// <summary>Marks the device sends only when told to; the scripted side skips them.</summary>
    const string MARK = "~|";
    int marks;

    MultiplayerUdp deviceEndpoint => game.read(() =>
        MultiplayerGameClient.instance?.client?.multiplayerUdpClient ?? MultiplayerGameServer.instance.server.multiplayerUdpServer);

    /// <summary>
    /// Skips everything the device has sent so far, whether it has arrived or is still on its way:
    /// the device sends a mark, and datagrams from one socket to another arrive in the order sent.
    /// Nothing is stepped.
    /// </summary>
    public void skipSent()
    {
        var mark = MARK + (++marks).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var endpoint = deviceEndpoint;
        game.read(() =>
        {
            endpoint.sendUdpMessage(mark);
            return 0;
        });
        var framed = "[" + endpoint.selfId + "|" + mark + "]";
        var clock = Stopwatch.StartNew();
        int at;
        while ((at = Array.FindIndex(peer.received.ToArray(), r => r.text == framed)) < 0)
        {
            Assert.True(clock.ElapsedMilliseconds < LinkRig.WAIT_MS, "the device's mark never arrived");
            Thread.Sleep(1);
        }
        seen = at + 1;
    }

    /// <summary>The messages the device sent since the last <see cref="skipSent"/>, read once a mark has come after them. Nothing is stepped.</summary>
    public string[] sentSinceSkip()
    {
        int from = seen;
        skipSent();
        return peer.received.Skip(from).Take(seen - 1 - from).Select(r => r.text.Substring(5, r.text.Length - 6))
            .Where(m => !m.StartsWith(MARK)).ToArray();
    }

    public void Dispose()
    {
        game.read(() =>
        {
            if (MultiplayerGameClient.instance != null) GameObject.Destroy(MultiplayerGameClient.instance.gameObject);
            if (MultiplayerGameServer.instance != null) GameObject.Destroy(MultiplayerGameServer.instance.gameObject);
            return 0;
        });
        peer.Dispose();
        game.Dispose();
    }
}
