using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Scarab.Tests.Link;
using Xunit;

namespace Scarab.Tests.Desktop;

/// <summary>Two windows on one display, one serving a two-player map on 127.0.0.1 and one joining it, played to the door from scripted keys.</summary>
[Collection(LinkRig.NETWORK)]
public class TwoWindowTests
{
    // Both players walk right into the door, each taking a diamond.
    const string MAP = "0701" + "PC NC D";

    /// <summary>A main port whose next port is free too, on 127.0.0.1.</summary>
    static int freePorts()
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            using var main = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            int port = ((IPEndPoint)main.Client.LocalEndPoint!).Port;
            if (port >= 65534) continue;
            try
            {
                using var next = new UdpClient(new IPEndPoint(IPAddress.Loopback, port + 1));
                return port;
            }
            catch (SocketException) { }
        }
        throw new InvalidOperationException("no two free ports in a row on 127.0.0.1");
    }

    static string quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    [WindowFact]
    public void A_server_window_and_a_client_window_play_a_two_player_map_to_the_door()
    {
        var dir = Directory.CreateTempSubdirectory("scarab-two-");
        try
        {
            var map = Path.Combine(dir.FullName, "map.txt");
            File.WriteAllText(map, MAP);
            int port = freePorts();
            string dll = quote(WindowRun.DesktopDll()), server = Path.Combine(dir.FullName, "server.out"), client = Path.Combine(dir.FullName, "client.out");
            // Both start at once (the client asks again until the server answers); the client's right arrow
            // goes down several times, so that one of them finds it in the game however fast the frames go.
            var script =
                $"dotnet {dll} --data-dir {quote(Path.Combine(dir.FullName, "s"))} --serve --map {quote(map)} --port {port} --frames 900 --press 60:RightArrow:200 > {quote(server)} 2>&1 & " +
                $"dotnet {dll} --data-dir {quote(Path.Combine(dir.FullName, "c"))} --join 127.0.0.1:{port} --frames 1500 --press 150:RightArrow:100 --press 300:RightArrow:100 --press 450:RightArrow:100 --press 600:RightArrow:100 > {quote(client)} 2>&1; wait";
            var psi = new ProcessStartInfo { UseShellExecute = false };
            if (WindowRun.XvfbRun != null)
            {
                psi.FileName = WindowRun.XvfbRun;
                foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script }) psi.ArgumentList.Add(a);
            }
            else
            {
                psi.FileName = "bash";
                psi.ArgumentList.Add("-c");
                psi.ArgumentList.Add(script);
            }
            psi.Environment["SDL_VIDEODRIVER"] = "x11";
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            using (var p = Process.Start(psi)!)
            {
                if (!p.WaitForExit(TimeSpan.FromMinutes(4))) p.Kill(entireProcessTree: true);
            }
            string serverOut = File.ReadAllText(server), clientOut = File.ReadAllText(client);
            // The level ends (and the editor's map goes back to the editor) only once both players are
            // through the door, and the second moves only by the client window's keys.
            Assert.Contains("state: scene=editor", serverOut);
            Assert.Contains("GAME ENDS", clientOut);
            Assert.Contains("state: scene=editor", clientOut);
            Assert.Contains("AAAA:   " + MAP, clientOut);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("--join", "10.0.0.1:32377")]          // off this machine without --lan
    [InlineData("--join", "127.0.0.1")]
    [InlineData("--serve", "--join", "127.0.0.1:32377")]
    [InlineData("--port", "40000")]
    [InlineData("--map", "map.txt")]
    [InlineData("--lan")]
    public void Link_options_that_cannot_work_are_refused_before_any_window_opens(params string[] args)
    {
        var (code, output, madeDataFolder) = WindowRun.RunRefused(args);
        Assert.True(code == 2, output);
        Assert.DoesNotContain("state:", output);
        Assert.False(madeDataFolder, "the refused command line opened the data folder");
    }
}
