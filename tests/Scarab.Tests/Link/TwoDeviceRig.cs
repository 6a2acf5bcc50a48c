/*
 * Sets up a server game and a client game that talk over loopback, with an optional relay between
 * them. The server has to start first, because the system picks its ports and the client or the
 * relay must be told them. The client then waits in the menu until connect is called, after which
 * until steps both games together. The relay works on a thread of its own, forwarding what the
 * client sends unchanged and asking a callback how many copies of each server datagram to pass on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Common;
using Host;

namespace Scarab.Tests.Link;

/// <summary>
/// A two-player server and a client in one process, each a headless game of its own, linked over
/// 127.0.0.1 on ports the system chooses (optionally through a relay that loses or repeats datagrams).
/// </summary>
public sealed class TwoDeviceRig : IDisposable
{
    public readonly GameHarness server;
    public readonly GameHarness client;
    /// <summary>
    /// Null unless copiesToClient was given.
    /// </summary>
    public readonly LossyRelay relay;

    /// <param name="editorMap">The server plays <paramref name="map"/> as the editor's map; the client has no level texts.</param>
    public TwoDeviceRig(string map, int level = 1, Func<string, int> copiesToClient = null, bool editorMap = false)
    {
        server = GameHarness.Play(map, level, _ =>
        {
            Util.MULTIPLAYER = EMultiplayer.server;
            if (editorMap)
            {
                Util.CURRENT_MAP = -1;
                Util.EDITOR_MAP = map;
            }
            // Port 0 lets the system choose, so the real numbers are read back from the endpoints
            // below.
            useLoopback(0, 0);
        });
        var (port, port2) = server.read(() => (MultiplayerGameServer.instance.server.multiplayerUdpServer.selfPort,
            MultiplayerGameServer.instance.server2.multiplayerUdpServer.selfPort));
        if (copiesToClient != null)
        {
            relay = new LossyRelay(port, copiesToClient);
            // The client sees the relay as both server ports, and the relay forwards only to the
            // server's main port.
            port = port2 = relay.port;
        }

        client = new GameHarness();
        // On an editor map the client gets no text, so it can only play what the server sends it.
        if (!editorMap) client.assets.Add("Maps/map" + level, map);
        client.read(() =>
        {
            useLoopback(port, port2);
            Dat.sameWifi = false;
            Dat.serverIp = "127.0.0.1";
            client.host.Scenes.LoadSceneNow("menu");
            new GameObject("MenuController").AddComponent<MenuController>();
            return 0;
        });
    }

    static void useLoopback(int port, int port2)
    {
        LinkNetwork.enabled = true;
        LinkNetwork.bindAddress = IPAddress.Loopback;
        LinkNetwork.serverPort = port;
        LinkNetwork.serverPort2 = port2;
    }

    /// <summary>
    /// Only presses the button; the exchange itself needs frames, so follow it with until.
    /// </summary>
    public void connect() => client.read(() => { MultiplayerGameClient.connectButton(); return 0; });

    /// <summary>Frames of 16 ms on both devices until the condition holds; false after the real-time limit.</summary>
    public bool until(Func<bool> done) => LinkRig.pump(done, 16, server.host, client.host);

    /// <summary>
    /// The client plays the server's events in replay mode, so that mode together with a live
    /// client object means it has entered the game.
    /// </summary>
    public bool clientInGame => client.read(() => ModeManager.instance?.mode == EMode.replay && MultiplayerGameClient.instance != null);

    public void Dispose()
    {
        // The relay stops first, then each link object is destroyed inside its own game, and the
        // harnesses go last because read still needs them.
        relay?.Dispose();
        client.read(() => { if (MultiplayerGameClient.instance != null) GameObject.Destroy(MultiplayerGameClient.instance.gameObject); return 0; });
        server.read(() => { if (MultiplayerGameServer.instance != null) GameObject.Destroy(MultiplayerGameServer.instance.gameObject); return 0; });
        client.Dispose();
        server.Dispose();
    }
}

/// <summary>Passes datagrams between one client and the server, deciding how many copies of each server datagram go on.</summary>
public sealed class LossyRelay : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly IPEndPoint server;
    readonly Func<string, int> copiesToClient;
    volatile IPEndPoint clientEnd;
    /// <summary>
    /// Filled on the relay's thread and read by the test, hence the concurrent queues. They hold
    /// the text of each datagram, once however many copies were sent.
    /// </summary>
    public readonly ConcurrentQueue<string> dropped = new(), repeated = new();

    public LossyRelay(int serverPort, Func<string, int> copiesToClient)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        this.copiesToClient = copiesToClient;
        // Started last, when the fields that run uses are set. As a background thread it can't
        // keep the process alive.
        new Thread(run) { IsBackground = true }.Start();
    }

    public int port => ((IPEndPoint)socket.Client.LocalEndPoint).Port;

    /// <summary>
    /// Loops until Dispose closes the socket: the blocked Receive then throws, and the catch lets
    /// the thread end quietly.
    /// </summary>
    void run()
    {
        try
        {
            while (true)
            {
                var from = new IPEndPoint(IPAddress.Any, 0);
                var bytes = socket.Receive(ref from);
                // Whatever doesn't come from the server counts as the client, and its latest
                // address is where server datagrams go.
                if (!from.Equals(server))
                {
                    clientEnd = from;
                    socket.Send(bytes, bytes.Length, server);
                    continue;
                }
                var to = clientEnd;
                // Until the client has sent something there is nowhere to forward to, so the
                // datagram is discarded without being listed in dropped.
                if (to == null) continue;
                var text = Encoding.ASCII.GetString(bytes);
                // Called on the relay's thread, one datagram at a time, so the callback can keep
                // state without locking.
                int copies = copiesToClient(text);
                if (copies == 0) dropped.Enqueue(text);
                if (copies > 1) repeated.Enqueue(text);
                for (int i = 0; i < copies; i++) socket.Send(bytes, bytes.Length, to);
            }
        }
        catch (Exception) { }
    }

    public void Dispose() => socket.Dispose();
}
