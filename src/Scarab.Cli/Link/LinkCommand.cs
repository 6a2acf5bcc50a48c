using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Scarab.Cli;

/// <summary>
/// What <c>scarab serve</c> and <c>scarab join</c> share: the options of the link and of its faults,
/// the real-time frame loop, and the JSON of the outcome.
/// </summary>
public static class LinkCommand
{
    /// <summary>Real milliseconds to wait for the other side's first word, and for the server's next one while the client plays.</summary>
    public const int PEER_WAIT_MS = 10_000;
    /// <summary>Real milliseconds the server keeps streaming after its outcome, for the client to catch up.</summary>
    public const int CATCH_UP_MS = 5_000;
    const int FRAME_MS = 10;

    public static readonly string[] ValueOptions = { "--replay", "--port", "--max-time", "--loss", "--dup", "--reorder", "--fault-seed" };
    public static readonly string[] Flags = { "--lan" };

    public static LinkSettings settings(PlayOptions o, int defaultPort)
    {
        int port = o.number("--port", defaultPort, 0);
        if (port > 65534) throw new UsageException("--port wants a port from 0 to 65534 (the second port is the next one)");
        double loss = fraction(o, "--loss"), dup = fraction(o, "--dup"), reorder = fraction(o, "--reorder");
        int seed = o.number("--fault-seed", 1, 0);
        var faults = loss > 0 || dup > 0 || reorder > 0 ? new SendFaults(loss, dup, reorder, seed) : null;
        var replay = o.has("--replay") ? TextInput.Read(o.text("--replay")) : "";
        return new LinkSettings(port, o.has("--lan"), faults, replay, o.number("--max-time", PlayCommand.DEFAULT_MAX_TIME, 0));
    }

    static double fraction(PlayOptions o, string name)
    {
        var text = o.text(name);
        if (text == null) return 0;
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double f) || f < 0 || f > 1)
            throw new UsageException($"{name} wants a fraction from 0 to 1, not \"{text}\"");
        return f;
    }

    /// <summary>HOST:PORT with an IPv4 address (or localhost); off this machine only with --lan.</summary>
    public static IPEndPoint server(string text, bool lan)
    {
        var server = LinkLaunch.parseServer(text) ?? throw new UsageException($"--server wants HOST:PORT with an IPv4 address such as 127.0.0.1:32377, not \"{text}\"");
        if (!lan && !IPAddress.IsLoopback(server.Address)) throw new UsageException($"{server.Address} is not on this machine: give --lan to reach the local network");
        return server;
    }

    /// <summary>Runs frames of real time until the side has its outcome (and, serving, the client has caught up or left).</summary>
    public static int run(LinkedGame side, TextWriter stdout, TextWriter stderr)
    {
        var clock = Stopwatch.StartNew();
        long last = 0, outcomeAt = -1;
        bool answered = false;
        while (true)
        {
            Thread.Sleep(FRAME_MS);
            long now = clock.ElapsedMilliseconds;
            side.step(now - last);
            last = now;
            answered |= side.peerAnswered;
            if (!answered && now > PEER_WAIT_MS)
            {
                stderr.WriteLine(side.serving ? "no client asked within 10 s" : "the server did not answer within 10 s");
                return ExitCode.NoPeer;
            }
            if (!side.serving && answered && side.outcomes.Count == 0)
            {
                // The client's clock follows the server's: without the server the attempt would never end.
                if (side.peerSilenceMs > PEER_WAIT_MS)
                {
                    stderr.WriteLine("the server fell silent for 10 s before the attempt ended");
                    return ExitCode.NoPeer;
                }
                if (side.peerGone)
                {
                    stderr.WriteLine("the client left the game before the attempt ended");
                    return ExitCode.Failed;
                }
            }
            if (side.outcomes.Count == 0) continue;
            if (!side.serving) break;
            if (outcomeAt < 0) outcomeAt = now;
            if (side.peerGone || now - outcomeAt > CATCH_UP_MS) break;
        }
        stdout.WriteLine(json(side.outcomes[0]));
        return ExitCode.Ok;
    }

    /// <summary>The play command's object with the link's two figures added.</summary>
    public static string json(LinkOutcome o) =>
        PlayCommand.json(new PlayOutcome(o.result, o.gameTime, o.diamonds, o.recording, o.log), w =>
        {
            w.WriteString("stateHash", o.stateHash);
            w.WriteNumber("desyncs", o.desyncs);
        });
}
