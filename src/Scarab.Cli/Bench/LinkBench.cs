using System.Diagnostics;
using System.Net;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Two of the link's endpoints on 127.0.0.1 in one host context, as a server and the client that
/// knows its address; every package reaches its listener through the scheduler, stepped here.
/// </summary>
sealed class LinkBenchPair : IDisposable
{
    public readonly HostContext host = new("link bench", new Log { WriteToConsole = false });
    public readonly MultiplayerUdp server, client;
    public int toServer, toClient;
    public Action onServer = () => { }, onClient = () => { };

    public LinkBenchPair()
    {
        using var _ = host.Enter();
        LinkNetwork.enabled = true;
        var events = new GameObject("events").AddComponent<EventManager>();
        server = new MultiplayerUdp("srv", events, _ => { toServer++; onServer(); }, 0, 0, 0, null);
        client = new MultiplayerUdp("cli", events, _ => { toClient++; onClient(); }, 0, server.selfPort, server.selfPort,
            new IPEndPoint(IPAddress.Loopback, server.selfPort));
    }

    public void step() => host.Step(1);

    /// <summary>The first exchange, after which the client sends to the one port that answered: the counts start again at 0.</summary>
    public void connect()
    {
        using var _ = host.Enter();
        onServer = () => server.sendUdpMessage("M|1");
        client.sendUdpMessage("M|");
        var limit = Stopwatch.StartNew();
        while (!client.isConnected() && limit.ElapsedMilliseconds < 5000) step();
        if (!client.isConnected()) throw new InvalidOperationException("the link bench's endpoints never heard each other");
        for (int i = 0; i < 20; i++) step();
        onServer = () => { };
        toServer = toClient = 0;
    }

    public void Dispose()
    {
        server.stop();
        client.stop();
        host.Dispose();
    }
}

/// <summary>Datagrams a second from a client to the server over loopback, counted as the server's listener gets them.</summary>
public sealed class LinkThroughputBench : IBenchFigure
{
    const int Datagrams = 20_000;
    const int DrainMs = 2000;

    public string Name => "link";
    public string Unit => "datagrams/s";

    public double Measure()
    {
        using var pair = new LinkBenchPair();
        pair.connect();
        using var _ = pair.host.Enter();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Datagrams; i++)
        {
            pair.client.sendUdpMessage("S|" + i);
            if (i % 64 == 0) pair.step();
        }
        long lastArrival = clock.ElapsedMilliseconds;
        int seen = -1;
        while (pair.toServer < Datagrams && clock.ElapsedMilliseconds - lastArrival < DrainMs)
        {
            pair.step();
            if (pair.toServer != seen) (seen, lastArrival) = (pair.toServer, clock.ElapsedMilliseconds);
        }
        return pair.toServer / (lastArrival / 1000.0);
    }
}

/// <summary>Milliseconds for a package to go from the client to the server and its answer back, over loopback.</summary>
public sealed class LinkRoundTripBench : IBenchFigure
{
    const int Trips = 500;

    public string Name => "link round trip";
    public string Unit => "ms";

    public double Measure()
    {
        using var pair = new LinkBenchPair();
        pair.connect();
        using var _ = pair.host.Enter();
        pair.onServer = () => pair.server.sendUdpMessage("S|0|0");
        var limit = Stopwatch.StartNew();
        var clock = Stopwatch.StartNew();
        int done = 0;
        while (done < Trips && limit.ElapsedMilliseconds < 30_000)
        {
            int before = pair.toClient;
            pair.client.sendUdpMessage("S|" + done);
            while (pair.toClient == before && limit.ElapsedMilliseconds < 30_000) pair.step();
            done++;
        }
        return clock.Elapsed.TotalMilliseconds / done;
    }
}
