using System.Globalization;

namespace Scarab.Cli;

/// <summary>Plays every stored solution headless; exit 1 when a shipped level is not solved by its solution.</summary>
public sealed class VerifySolutionsCommand : ICommand
{
    public string Name => "verify-solutions";
    public string Arguments => "[--levels A-B] [--two-player] [--max-time MS] [--frame MS] [--assets DIR]";
    public string Summary => "play the stored solution of every level; one line per level, then \"N passed, M failed\"";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--levels", "--max-time", "--frame", "--assets" }, new[] { "--two-player" });
        var (from, to) = range(o.text("--levels"));
        var assets = VerifySolutions.assetsFolder(o.text("--assets"));
        var report = VerifySolutions.verify(assets, from, to, o.has("--two-player"),
            o.number("--max-time", PlayCommand.DEFAULT_MAX_TIME, 0), o.number("--frame", PlayCommand.DEFAULT_FRAME_MS, 1), stdout.WriteLine);
        if (report.passed + report.failed == 0)
            stdout.WriteLine("no shipped level and no stored solution among levels " + text(from) + "-" + text(to) + ": nothing to verify");
        stdout.WriteLine(text(report.passed) + " passed, " + text(report.failed) + " failed");
        return report.failed > 0 ? ExitCode.Failed : ExitCode.Ok;
    }

    static string text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static (int from, int to) range(string levels)
    {
        if (levels == null) return (1, Dat.NUM_LEVELS);
        var parts = levels.Split('-');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int from)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int to)
            && from >= 1 && from <= to)
            return (from, to);
        if (int.TryParse(levels, NumberStyles.None, CultureInfo.InvariantCulture, out int one) && one >= 1) return (one, one);
        throw new UsageException($"--levels wants a range of level numbers such as 1-18 (or one level), not \"{levels}\"");
    }
}
