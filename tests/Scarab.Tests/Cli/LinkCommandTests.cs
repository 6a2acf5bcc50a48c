/*
 * Runs the serve and join commands inside the test process and judges them by exit code and
 * printed text, as a shell would. The full game runs the server on its own thread, learns its port
 * from the error text and then starts the client on the test's thread. The tests of a lost server
 * put a RawPeer in its place, which stays quiet or sends one handwritten message. Exit code 2
 * stands for refused input and 3 for a peer that stopped answering.
 */
using System.Text.Json;
using Scarab.Cli;
using Scarab.Tests.Host;
using Scarab.Tests.Link;
using Xunit;

namespace Scarab.Tests.Cli;

/// <summary><c>scarab serve</c> and <c>scarab join</c> as a level designer runs them: one editor map played by both, bad input, no peer.</summary>
[Collection(LinkRig.NETWORK)]
public class LinkCommandTests
{
    // Both players walk right to the door, each taking a diamond on the way.
    const string MAP = "0701" + "PC NC D";

    static (int code, string stdout, string stderr) run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = CommandLine.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void A_server_and_a_client_play_an_editor_map_and_print_the_same_outcome()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir["map.txt"], MAP);
        // The server's player needs six steps from the first cell to the door in the seventh, the
        // client's player three from the fourth. The last letter of each event names the player: a
        // for the server, b for the client.
        File.WriteAllText(dir["a.txt"], "0Ra0Ra0Ra0Ra0Ra0Ra");
        File.WriteAllText(dir["b.txt"], "0Rb0Rb0Rb");
        var serverErrText = new StringWriter();
        // The synchronized writer locks on itself, so errors() takes the same lock to read the
        // text while the server thread may be writing.
        var serverErr = TextWriter.Synchronized(serverErrText);
        string errors() { lock (serverErr) return serverErrText.ToString(); }
        var serverOut = new StringWriter();
        int serverCode = -1;
        // Port 0 lets the system choose a free port, so the real one has to be read from the
        // listening line. Both ends ask for lost, doubled and reordered packets, with different
        // seeds.
        var serving = new Thread(() => serverCode = CommandLine.Run(new[] { "serve", "--map", dir["map.txt"], "--replay", dir["a.txt"], "--port", "0",
            "--loss", "0.2", "--dup", "0.1", "--reorder", "0.1", "--fault-seed", "7" }, serverOut, serverErr));
        serving.Start();
        string listening = null;
        // Polls for about 10 s at most, 500 times 20 ms.
        for (int i = 0; i < 500 && listening == null; i++)
        {
            Thread.Sleep(20);
            listening = errors().Split('\n').FirstOrDefault(l => l.StartsWith("listening on "));
        }
        Assert.NotNull(listening);
        Assert.StartsWith("listening on 127.0.0.1:", errors());

        var (code, stdout, stderr) = run("join", "--server", listening["listening on ".Length..].Trim(), "--replay", dir["b.txt"],
            "--loss", "0.2", "--dup", "0.1", "--reorder", "0.1", "--fault-seed", "8");
        // The server's code and output are written on its own thread, so they are read after it
        // has ended.
        Assert.True(serving.Join(20_000), "the server never ended");
        Assert.Equal((0, 0), (code, serverCode));

        using var client = JsonDocument.Parse(stdout);
        using var server = JsonDocument.Parse(serverOut.ToString());
        // Compared as text, so numbers and strings go through the same check.
        foreach (var name in new[] { "result", "gameTime", "diamonds", "recording", "stateHash" })
            Assert.Equal(server.RootElement.GetProperty(name).ToString(), client.RootElement.GetProperty(name).ToString());
        Assert.Equal("finished", server.RootElement.GetProperty("result").GetString());
        Assert.Equal(2, server.RootElement.GetProperty("diamonds").GetInt32());
        Assert.Equal(0, client.RootElement.GetProperty("desyncs").GetInt32());
        // The client's moves in the server's recording prove that they crossed the link.
        Assert.Contains("Rb", server.RootElement.GetProperty("recording").GetString());
    }

    [Theory]
    [InlineData("serve", "--level", "1", "--replay", "REPLAY_B")]          // the other player's event
    [InlineData("serve", "--level", "1", "--map", "MAP")]                  // both kinds of level
    [InlineData("serve", "--map", "MAP", "--loss", "1.5")]
    [InlineData("join", "--server", "10.0.0.1:32377")]                     // off this machine without --lan
    [InlineData("join", "--server", "127.0.0.1")]
    [InlineData("join", "--server", "127.0.0.1:5000", "--replay", "REPLAY_A")]
    public void Bad_input_is_refused_with_exit_2_before_anything_is_sent(params string[] args)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir["map.txt"], MAP);
        File.WriteAllText(dir["a.txt"], "0Ra");
        File.WriteAllText(dir["b.txt"], "0Rb");
        // Attribute arguments must be constants, while the temporary paths exist only at run time,
        // so placeholders are swapped for them here.
        var real = args.Select(a => a switch { "MAP" => dir["map.txt"], "REPLAY_A" => dir["a.txt"], "REPLAY_B" => dir["b.txt"], _ => a }).ToArray();
        var (code, stdout, stderr) = run(real);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.NotEqual("", stderr);
    }

    [Fact]
    public void A_client_whose_server_never_answers_exits_with_3()
    {
        using var silent = new RawPeer();
        var (code, stdout, stderr) = run("join", "--server", "127.0.0.1:" + silent.port);
        Assert.Equal(3, code);
        Assert.Contains("did not answer within 10 s", stderr);
        // The request for the map did go out, so the exit came from the missing answer and not
        // from an earlier refusal.
        Assert.Contains(silent.texts, t => t.EndsWith("|M|]"));
    }

    [Fact]
    public void A_client_whose_server_falls_silent_in_the_game_exits_with_3_instead_of_waiting_for_ever()
    {
        using var server = new RawPeer();
        int code = -1;
        string stderr = null;
        // A background thread can't keep the test process alive if the client hangs; the timed
        // Join below then reports it.
        var joining = new Thread(() => (code, _, stderr) = run("join", "--server", "127.0.0.1:" + server.port)) { IsBackground = true };
        joining.Start();
        // The request has to arrive first, because its sender's port is where the map is sent.
        Assert.True(SpinWait.SpinUntil(() => server.texts.Any(t => t.EndsWith("|M|]")), LinkRig.WAIT_MS), "the client never asked for the map");
        // The map, and not another word.
        server.send("[Q8a|L|" + MAP + "|0]", server.received.First().from.Port);
        Assert.True(joining.Join(60_000), "the client kept waiting for the server");
        Assert.Equal(3, code);
        Assert.Contains("the server fell silent for 10 s", stderr);
        Assert.Contains(server.texts, t => t.EndsWith("|S|0|0]"));   // it was in the game, asking for the first event
    }

    [Fact]
    public void The_bench_measures_the_links_rate_and_round_trip_over_loopback()
    {
        // The bounds are wide on purpose of portability: they show that the benches yield
        // plausible figures, not that the link is fast.
        Assert.InRange(new LinkThroughputBench().Measure(), 100, double.MaxValue);
        Assert.InRange(new LinkRoundTripBench().Measure(), 0.000001, 1000);
    }
}
