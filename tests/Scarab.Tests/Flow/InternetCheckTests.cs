using System.Net;
using System.Net.Sockets;
using Common;
using Host;
using Xunit;

public class InternetCheckTests
{
    sealed class Waiter : Component { }

    /// <summary>
    /// A listener on a port the system had free; tried again on another one when some other program
    /// took the port between the look and the start.
    /// </summary>
    static HttpListener startListener(out int port)
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
    }

    /// <summary>A port bound but not listening: every connection to it is refused, and no other program can take it meanwhile.</summary>
    static Socket refusingPort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    /// <summary>Real I/O decides when the check answers, so the wait is bounded by the wall clock: a loaded machine may be slow to answer.</summary>
    static readonly TimeSpan ioLimit = TimeSpan.FromSeconds(30);

    /// <summary>Steps frames of 100 ms until <paramref name="done"/> or the wall-clock limit.</summary>
    static void stepUntil(HostContext host, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < ioLimit)
        {
            host.Step(100);
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void The_wait_ends_once_the_check_page_answers()
    {
        using var listener = startListener(out int port);
        // Its own thread, answering every request: a busy thread pool must not hold the answer back,
        // and a check retried after a timeout is answered too.
        int answered = 0;
        var server = new Thread(() =>
        {
            try
            {
                while (true)
                {
                    var context = listener.GetContext();
                    context.Response.StatusCode = 204;
                    context.Response.Close();
                    Interlocked.Increment(ref answered);
                }
            }
            catch (HttpListenerException) { } // the listener stopped at the end of the test
            catch (ObjectDisposedException) { }
        }) { IsBackground = true };
        server.Start();
        var host = new HostContext("net", new Log { WriteToConsole = false });
        using var _ = host.Enter();
        var log = host.Log.Capture();
        U.connectionCheckAddress = $"http://127.0.0.1:{port}/generate_204";
        var routine = U.waitForInternet(new GameObject("waiter").AddComponent<Waiter>(), logs: true);
        stepUntil(host, () => routine.finished);
        Assert.True(routine.finished);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref answered) > 0, ioLimit)); // the answer can reach the game before the listener has counted it
        // A loaded machine may let a first check time out before the listener answers; it is retried.
        Assert.Equal("Internet connection!", log.Last().Text);
        Assert.All(log.SkipLast(1), e => Assert.Equal("waitForInternet", e.Text));
    }

    [Fact]
    public void Without_an_answer_it_warns_and_tries_again_after_3_seconds()
    {
        using var refusing = refusingPort();
        int port = ((IPEndPoint)refusing.LocalEndPoint).Port;
        var host = new HostContext("net", new Log { WriteToConsole = false });
        using var _ = host.Enter();
        var log = host.Log.Capture();
        U.connectionCheckAddress = $"http://127.0.0.1:{port}/";
        var routine = U.waitForInternet(new GameObject("waiter").AddComponent<Waiter>(), logs: true);
        stepUntil(host, () => log.Count(e => e.Text == "waitForInternet") >= 2);
        Assert.False(routine.finished);
        Assert.Equal(2, log.Count(e => e.Level == LogLevel.Warning && e.Text == "waitForInternet"));
        Assert.True(host.Time.unscaledTimeMs >= 3000); // the second check came after the 3 s wait
    }

    [Fact]
    public void Without_a_check_address_no_request_is_made_and_the_answer_is_no()
    {
        var host = new HostContext("net", new Log { WriteToConsole = false });
        using var _ = host.Enter();
        bool? answer = null;
        var routine = new GameObject("waiter").AddComponent<Waiter>().StartCoroutine(U.checkInternetConnection(r => answer = r));
        // No frame has been stepped: without an address the coroutine ends inside StartCoroutine.
        Assert.True(routine.finished);
        // A null answer fails this check too, so it also proves that the callback was called.
        Assert.False(answer);
    }
}
