using System.Globalization;
using Host;

namespace Scarab.Cli;

/// <summary>
/// Writes K0, K1, K2... to the preferences of a data folder, printing each number once its write has
/// returned, until it is killed. The durability test kills it at a random moment and reads back.
/// </summary>
public sealed class PrefsWriteLoopCommand : ICommand
{
    public string Name => "prefs-write-loop";
    public string Arguments => "--data-dir DIR";
    public string Summary => "write numbered preferences until killed (durability test)";
    public bool Hidden => true;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (Array.IndexOf(args, DataDir.Option) < 0) throw new UsageException("a data folder is required");
        using var ctx = AppHost.FromCommandLine(args, out _, "prefs-write-loop");
        ctx.Log.WriteToConsole = false;
        for (int i = 0; i < 1_000_000; i++)
        {
            ctx.Prefs.SetInt("K" + i.ToString(CultureInfo.InvariantCulture), i);
            stdout.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            stdout.Flush();
        }
        return ExitCode.Ok;
    }
}
