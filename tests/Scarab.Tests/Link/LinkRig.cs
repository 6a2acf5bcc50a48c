using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Common;
using Host;

namespace Scarab.Tests.Link;

/// <summary>
/// A host context with one scheduler for endpoints under test, bound to loopback with ports the
/// system chooses. Everything sent stays on 127.0.0.x.
/// </summary>
public sealed class LinkRig : IDisposable
{
    /// <summary>
    /// The tests that open sockets run one class at a time: a search walks every 127.0.0.x address on
    /// its port, and another test's socket on the same port number at another address would hear it.
    /// </summary>
    public const string NETWORK = "loopback network";

    /// <summary>Real time allowed for a datagram to arrive on a busy machine.</summary>
    public const int WAIT_MS = 10000;

    /// <summary>
    /// Frames a wait steps at the least before it gives up, however long they take: a slow machine
    /// must not run out of real time before the game has had the frames it needs.
    /// </summary>
    public const int MIN_FRAMES = 2000;

    public readonly HostContext host;
    public readonly EventManager events;
    public readonly List<LogEntry> log;
    readonly List<MultiplayerUdp> endpoints = new();

    public LinkRig(string name = "link")
    {
        host = new HostContext(name, new Log { WriteToConsole = false });
        using var _ = host.Enter();
        log = host.Log.Capture();
        LinkNetwork.enabled = true;
        LinkNetwork.bindAddress = IPAddress.Loopback;
        events = new GameObject("events").AddComponent<EventManager>();
    }

    public MultiplayerUdp endpoint(Action<UdpPackage> listener, int otherPort = 0, int otherPortAux = 0, IPEndPoint other = null, string id = null)
    {
        using var _ = host.Enter();
        var udp = new MultiplayerUdp(id ?? UdpData.getRandomId(UdpData.ID_LENGTH), events, listener, 0, otherPort, otherPortAux, other);
        endpoints.Add(udp);
        return udp;
    }

    public void inside(Action action)
    {
        using var _ = host.Enter();
        action();
    }

    public T inside<T>(Func<T> read)
    {
        using var _ = host.Enter();
        return read();
    }

    public string[] warnings() { lock (log) return log.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).ToArray(); }
    public string[] texts() { lock (log) return log.Select(e => e.Text).ToArray(); }

    /// <summary>Steps frames of <paramref name="frameMs"/> on every host until the condition holds; false after the real-time limit and <see cref="MIN_FRAMES"/> frames.</summary>
    public static bool pump(Func<bool> done, double frameMs = 16, params LinkRig[] rigs) => pump(done, frameMs, rigs.Select(r => r.host).ToArray());

    public static bool pump(Func<bool> done, double frameMs, params HostContext[] hosts)
    {
        var clock = Stopwatch.StartNew();
        for (int frames = 0; !done(); frames++)
        {
            if (clock.ElapsedMilliseconds > WAIT_MS && frames >= MIN_FRAMES) return false;
            foreach (var h in hosts) h.Step(frameMs);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Steps frames as long as the real time since the last one, until the condition holds; false after
    /// the real-time limit. The game's clock then keeps pace with the datagrams, however slow the machine.
    /// </summary>
    public static bool pumpInRealTime(Func<bool> done, HostContext host)
    {
        var clock = Stopwatch.StartNew();
        long last = 0;
        while (!done())
        {
            if (clock.ElapsedMilliseconds > WAIT_MS) return false;
            Thread.Sleep(5);
            long now = clock.ElapsedMilliseconds;
            host.Step(now - last);
            last = now;
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var e in endpoints) e.stop();
        host.Dispose();
    }
}

/// <summary>A bare socket on a loopback address that writes down every datagram it gets.</summary>
public sealed class RawPeer : IDisposable
{
    public readonly UdpClient socket;
    public readonly ConcurrentQueue<(IPEndPoint from, string text)> received = new();

    public RawPeer(string address = "127.0.0.1", int port = 0)
    {
        socket = new UdpClient(new IPEndPoint(IPAddress.Parse(address), port));
        new Thread(listen) { IsBackground = true }.Start();
    }

    public int port => ((IPEndPoint)socket.Client.LocalEndPoint).Port;
    public IPEndPoint endPoint => (IPEndPoint)socket.Client.LocalEndPoint;

    void listen()
    {
        try
        {
            while (true)
            {
                var from = new IPEndPoint(IPAddress.Any, 0);
                var bytes = socket.Receive(ref from);
                received.Enqueue((from, Encoding.ASCII.GetString(bytes)));
            }
        }
        catch (Exception) { }
    }

    public void send(string text, int port, string address = "127.0.0.1")
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        socket.Send(bytes, bytes.Length, new IPEndPoint(IPAddress.Parse(address), port));
    }

    public string[] texts => received.Select(r => r.text).ToArray();

    public void Dispose() => socket.Dispose();
}
