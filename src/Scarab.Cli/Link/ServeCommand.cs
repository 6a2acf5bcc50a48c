namespace Scarab.Cli;

/// <summary>
/// A two-player server without a window: it plays a level in real time over UDP (loopback unless
/// --lan), carries out its replay's first-player events as orders, streams the game to the client
/// that joins, and prints the attempt's outcome as one JSON object.
/// </summary>
public sealed class ServeCommand : ICommand
{
    public string Name => "serve";
    public string Arguments => "(--level N | --map FILE) [--replay FILE] [--port P] [--max-time MS] [--loss F] [--dup F] [--reorder F] [--fault-seed S] [--lan] [--assets DIR]";
    public string Summary => "serve a two-player level over UDP in real time (port P and P + 1; --port 0 picks free ones); print the outcome as JSON";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, LinkCommand.ValueOptions.Concat(new[] { "--level", "--map", "--assets" }).ToArray(), LinkCommand.Flags);
        if (o.has("--level") == o.has("--map")) throw new UsageException("one of --level N and --map FILE is required");
        var settings = LinkCommand.settings(o, UdpData.UDP_SERVER_PORT);
        var mapText = o.has("--map") ? TextInput.Read(o.text("--map")) : null;
        int level = o.number("--level", 0, 1);
        LinkedGame side;
        try
        {
            side = LinkedGame.serve(VerifySolutions.assetsFolder(o.text("--assets")), level, mapText, settings);
        }
        catch (Exception e) when (e is MapTextException or ReplayTextException)
        {
            stderr.WriteLine($"scarab serve: {e.Message}");
            return ExitCode.Usage;
        }
        using (side)
        {
            stderr.WriteLine("listening on " + side.listening);
            stderr.Flush();
            return LinkCommand.run(side, stdout, stderr);
        }
    }
}
