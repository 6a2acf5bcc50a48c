/*
 * Maps a command line to an exit code: the first argument picks a command by exact, case-sensitive
 * name, and the rest is handed to its Run. Usage errors, including a UsageException thrown by the
 * command, go to stderr and give 2; requested help goes to stdout and gives 0; I/O and access
 * failures give 1. Other exceptions pass through to the caller.
 */
namespace Scarab.Cli;

/// <summary>Picks the subcommand from the first argument; prints the usage for help and for anything unknown.</summary>
public static class CommandLine
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, CommandTable.All);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, ICommand[] commands)
    {
        if (args.Length == 0)
        {
            PrintUsage(stderr, commands);
            return ExitCode.Usage;
        }
        // Tested before the table is searched, so a command with one of these names could not be
        // reached.
        if (args[0] is "--help" or "-h" or "help")
        {
            PrintUsage(stdout, commands);
            return ExitCode.Ok;
        }
        var command = Array.Find(commands, c => c.Name == args[0]);
        if (command == null)
        {
            stderr.WriteLine($"scarab: unknown command \"{args[0]}\"");
            PrintUsage(stderr, commands);
            return ExitCode.Usage;
        }
        var rest = args[1..];
        // Wins wherever it stands after the name, so "play --map --help" describes play and runs
        // nothing.
        if (Array.IndexOf(rest, "--help") >= 0)
        {
            stdout.WriteLine($"usage: scarab {command.Name} {command.Arguments}".TrimEnd());
            stdout.WriteLine("  " + command.Summary);
            return ExitCode.Ok;
        }
        try
        {
            return command.Run(rest, stdout, stderr);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"scarab {command.Name}: {e.Message}");
            stderr.WriteLine($"usage: scarab {command.Name} {command.Arguments}".TrimEnd());
            return ExitCode.Usage;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"scarab {command.Name}: {e.Message}");
            return ExitCode.Failed;
        }
    }

    static void PrintUsage(TextWriter w, ICommand[] commands)
    {
        w.WriteLine("usage: scarab COMMAND [ARGS...]");
        w.WriteLine();
        w.WriteLine("commands:");
        // Hidden commands neither show nor widen the column here, yet Run still finds them by
        // name.
        var shown = Array.FindAll(commands, c => !c.Hidden);
        int width = 0;
        foreach (var c in shown) width = Math.Max(width, Synopsis(c).Length);
        foreach (var c in shown) w.WriteLine($"  {Synopsis(c).PadRight(width)}  {c.Summary}");
        w.WriteLine();
        w.WriteLine("scarab COMMAND --help describes one command.");
    }

    /// <summary>
    /// A command with empty Arguments would otherwise end in a space.
    /// </summary>
    static string Synopsis(ICommand c) => (c.Name + " " + c.Arguments).TrimEnd();
}

/// <summary>Thrown by a command for arguments it cannot use; the frame prints the message and the usage and exits 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
