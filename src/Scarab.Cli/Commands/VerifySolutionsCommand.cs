/*
 * Checks stored solutions in one of two ways: numbered levels from the assets, or, with --maps,
 * the map files of a folder. Both ways hand stdout.WriteLine to VerifySolutions for its lines,
 * then print the totals from the returned report and derive the exit code from its failed count.
 * The time limit and frame length default to those of the play command.
 */
using System.Globalization;

namespace Scarab.Cli;

/// <summary>Plays every stored solution headless; exit 1 when a shipped level is not solved by its solution.</summary>
public sealed class VerifySolutionsCommand : ICommand
{
    public string Name => "verify-solutions";
    public string Arguments => "[--levels A-B] [--two-player] [--maps DIR] [--max-time MS] [--frame MS] [--assets DIR]";
    public string Summary => "play the stored solution of every level (or of every map file in DIR by its NAME.solution.txt); one line each, then \"N passed, M failed\"";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--levels", "--max-time", "--frame", "--assets", "--maps" }, new[] { "--two-player" });
        int maxTime = o.number("--max-time", PlayCommand.DEFAULT_MAX_TIME, 0), frameMs = o.number("--frame", PlayCommand.DEFAULT_FRAME_MS, 1);
        // The folder mode branches off before the level range and the assets folder are looked at,
        // as it uses neither.
        if (o.has("--maps")) return verifyMaps(o, maxTime, frameMs, stdout);
        var (from, to) = range(o.text("--levels"));
        var assets = VerifySolutions.assetsFolder(o.text("--assets"));
        var report = VerifySolutions.verify(assets, from, to, o.has("--two-player"),
            maxTime, frameMs, stdout.WriteLine);
        // Zero passed and zero failed would look like a clean run, so the reason is printed first;
        // the exit code is still Ok.
        if (report.passed + report.failed == 0)
            stdout.WriteLine("no shipped level and no stored solution among levels " + text(from) + "-" + text(to) + ": nothing to verify");
        stdout.WriteLine(text(report.passed) + " passed, " + text(report.failed) + " failed");
        return report.failed > 0 ? ExitCode.Failed : ExitCode.Ok;
    }

    /// <summary>The editor's maps exported to a folder, each played by the solution beside it.</summary>
    static int verifyMaps(PlayOptions o, int maxTime, int frameMs, TextWriter stdout)
    {
        // These options would have no effect on a folder of maps, so they are refused instead of
        // being silently ignored.
        if (o.has("--levels") || o.has("--two-player") || o.has("--assets"))
            throw new UsageException("--maps plays the map files of a folder: --levels, --two-player and --assets do not go with it");
        var folder = o.text("--maps");
        // Checked up front so that a mistyped folder is an error and is not mistaken for one
        // without maps.
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"no folder {folder}");
        var report = VerifySolutions.verifyMaps(folder, maxTime, frameMs, stdout.WriteLine);
        if (report.passed + report.failed == 0) stdout.WriteLine("no map file in " + folder + ": nothing to verify");
        stdout.WriteLine(text(report.passed) + " passed, " + text(report.failed) + " failed");
        return report.failed > 0 ? ExitCode.Failed : ExitCode.Ok;
    }

    static string text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives both ends inclusive: "3-7" becomes (3, 7), "5" becomes (5, 5), and null, meaning no
    /// --levels, becomes every level from 1 to NUM_LEVELS.
    /// </summary>
    public static (int from, int to) range(string levels)
    {
        if (levels == null) return (1, Dat.NUM_LEVELS);
        var parts = levels.Split('-');
        // NumberStyles.None takes digits only, so signs and spaces are refused. A reversed range
        // such as "7-3" fails the last test, then fails as a single number below, and ends in the
        // usage error.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)
            && from >= 1 && from <= to)
            return (from, to);
        if (int.TryParse(levels, NumberStyles.None, CultureInfo.InvariantCulture, out int one) && one >= 1) return (one, one);
        throw new UsageException($"--levels wants a range of level numbers such as 1-18 (or one level), not \"{levels}\"");
    }
}
