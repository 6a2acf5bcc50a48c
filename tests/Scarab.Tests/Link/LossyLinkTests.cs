using System.Diagnostics;
using System.Net;
using Common;
using Host;
using Scarab.Cli;
using Xunit;

namespace Scarab.Tests.Link;

/// <summary>
/// The headless server and clients of the link in one process over loopback, each side losing,
/// repeating and reordering what it sends: a restart, a client that leaves and another that joins,
/// and both devices still end the attempt in the same state.
/// </summary>
[Collection(LinkRig.NETWORK)]
public class LossyLinkTests
{
    // A mummy two cells behind the first player; the second starts two cells ahead, by a diamond. The
    // door is far enough for several state hashes to be sent: over lossy sends two could both be lost.
    const string MAP = "1601" + "WE P NC        D";

    static MemoryAssets assets() => new MemoryAssets().Add("Maps/map1", MAP);

    readonly List<SendFaults> faults = new();

    LinkSettings side(int seed, string replay = "")
    {
        var f = new SendFaults(0.2, 0.1, 0.1, seed);
        faults.Add(f);
        return new(0, false, f, replay);
    }

    static void pump(Func<bool> done, string what, params LinkedGame[] sides)
    {
        var clock = Stopwatch.StartNew();
        for (int frames = 0; !done(); frames++)
        {
            Assert.True(clock.ElapsedMilliseconds < 20_000 || frames < LinkRig.MIN_FRAMES, what);
            foreach (var s in sides) s.step(16);
            Thread.Sleep(2);
        }
    }

    static IPEndPoint endpoint(LinkedGame server) => IPEndPoint.Parse(server.listening);

    static string recording(LinkedGame g) => g.read(() => ModeManager.instance?.saveReplay.getReplayString());

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Through_loss_a_restart_and_a_change_of_client_both_devices_end_in_the_same_state(int seed)
    {
        using var server = LinkedGame.serve(assets(), 1, null, side(seed));
        var first = LinkedGame.join(assets(), endpoint(server), side(seed + 100, "0Rb"));
        try
        {
            pump(() => recording(server).Contains("Rb") && recording(first) == recording(server), "the first client never followed its step", server, first);

            server.read(() => { MapLoader.instance.restart(); return 0; });
            pump(() => first.read(() => MultiplayerGameClient.instance is { attempt: 1, restarting: false })
                && server.read(() => MultiplayerGameServer.instance.peerAttempt) == 1, "the restart never reached the client", server, first);
            Assert.Equal("", recording(first));
        }
        finally
        {
            first.Dispose();
        }
        pump(() => !server.read(() => MultiplayerGameServer.instance.server.isConnected()), "the server stayed bound to the client that left", server);

        using var second = LinkedGame.join(assets(), endpoint(server), side(seed + 200, "0Rb0Rb0Rb0Rb0Rb"));
        pump(() => second.read(() => MultiplayerGameClient.instance?.inGameScene) == true, "the second client never got in", server, second);
        server.read(() => { UserOrders.instance.executeOrder(EOrders.move, EDirection.right); return 0; });
        pump(() => server.outcomes.Count == 1 && second.outcomes.Count == 1, "the attempt never ended on both devices", server, second);
        Assert.All(faults, f => Assert.True(f.dropped > 0 && f.repeated + f.reordered > 0, "a side sent everything unspoilt"));
        Assert.True(second.read(() => MultiplayerGameClient.instance.hashesCompared) > 0, "no state hash was compared");

        var (s, c) = (server.outcomes[0], second.outcomes[0]);
        Assert.Equal(s.recording, c.recording);
        Assert.Equal(s.stateHash, c.stateHash);
        Assert.Equal((s.result, s.gameTime, s.diamonds), (c.result, c.gameTime, c.diamonds));
        Assert.Equal(PlayOutcome.FINISHED, s.result);
        Assert.Equal(0, s.desyncs);
        Assert.Equal(0, c.desyncs);
        Assert.Contains("Rb", s.recording);
        Assert.Contains("Ra", s.recording);
    }
}
