namespace Scarab.Cli;

/// <summary>
/// A two-player client without a window: it asks the server at HOST:PORT for its level, follows
/// the game, sends its replay's second-player events as orders, and prints the attempt's outcome as
/// one JSON object.
/// </summary>
public sealed class JoinCommand : ICommand
{
    public string Name => "join";
    public string Arguments => "--server HOST:PORT [--replay FILE] [--port P] [--max-time MS] [--loss F] [--dup F] [--reorder F] [--fault-seed S] [--lan] [--assets DIR]";
    public string Summary => "join a two-player server over UDP (--port: this side's own port, 0 by default); print the outcome as JSON";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, LinkCommand.ValueOptions.Concat(new[] { "--server", "--assets" }).ToArray(), LinkCommand.Flags);
        if (!o.has("--server")) throw new UsageException("--server HOST:PORT is required");
        var server = LinkCommand.server(o.text("--server"), o.has("--lan"));
        var settings = LinkCommand.settings(o, 0);
        LinkedGame side;
        try
        {
            side = LinkedGame.join(VerifySolutions.assetsFolder(o.text("--assets")), server, settings);
        }
        catch (ReplayTextException e)
        {
            stderr.WriteLine($"scarab join: {e.Message}");
            return ExitCode.Usage;
        }
        using (side) return LinkCommand.run(side, stdout, stderr);
    }
}
