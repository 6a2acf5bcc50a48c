/*
 * Runs a chosen list of checks over a range of levels and turns their faults into lines and an
 * exit code. Run parses the options, loads the levels once into a LevelSet and hands that same set
 * to each check in turn through run. Faults and counts go to stdout, progress and errors to
 * stderr, so stdout can be piped on its own.
 */
using System.Globalization;

namespace Scarab.Cli;

/// <summary>Measures the shipped levels against what a level set must be; names every level at fault and exits 1 when there is one.</summary>
public sealed class CheckLevelsCommand : ICommand
{
    const int DEFAULT_SEEDS = 8;

    public string Name => "check-levels";
    public string Arguments => "[--levels A-B] [--checks LIST] [--seeds N] [--assets DIR]";
    public string Summary => "check the shipped levels for near-copies, shortcuts, too few diamonds, unused characters, mechanisms out of turn and tight timing";

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = new PlayOptions(args, new[] { "--levels", "--checks", "--seeds", "--assets" }, Array.Empty<string>());
        var (from, to) = VerifySolutionsCommand.range(o.text("--levels"));
        var checks = o.text("--checks")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? LevelChecks.all;
        foreach (var c in checks)
            if (Array.IndexOf(LevelChecks.all, c) < 0)
                throw new UsageException("--checks takes a comma-separated list of " + string.Join(", ", LevelChecks.all) + ", not \"" + c + "\"");
        int seeds = o.number("--seeds", DEFAULT_SEEDS, 0);
        var folder = o.text("--assets") ?? Host.HostContext.DefaultAssetsFolder;
        var set = new LevelSet(VerifySolutions.assetsFolder(folder));
        // A range that holds no level ends here with exit 1, so that it can't be mistaken for a
        // range checked and found without faults.
        if (!set.levels.Keys.Any(l => l >= from && l <= to))
        {
            stderr.WriteLine("scarab check-levels: no shipped level among levels " + text(from) + "-" + text(to) + " in " + folder);
            return ExitCode.Failed;
        }
        int total = 0;
        foreach (var check in checks)
        {
            stderr.WriteLine("checking " + check + " ...");
            var faults = run(check, set, from, to, seeds, Path.Combine(folder, "SolutionSources"));
            foreach (var f in faults) stdout.WriteLine(check + ": " + f.text);
            // Printed for a check without faults too, so its line shows that it ran: "0 faults",
            // "1 fault", "2 faults".
            stdout.WriteLine(check + ": " + text(faults.Count) + (faults.Count == 1 ? " fault" : " faults"));
            total += faults.Count;
        }
        return total > 0 ? ExitCode.Failed : ExitCode.Ok;
    }

    /// <summary>
    /// The last arm takes every name not listed above it, so the name must be one of
    /// LevelChecks.all; Run refuses others before it gets here. Only the shortcuts check uses
    /// seeds, and only the last arm uses sources.
    /// </summary>
    public static List<LevelFault> run(string check, LevelSet set, int from, int to, int seeds, string sources) => check switch
    {
        LevelChecks.COPIES => LevelChecks.copies(set, from, to),
        LevelChecks.SHORTCUTS => LevelChecks.shortcuts(set, from, to, seeds),
        LevelChecks.DIAMONDS => LevelChecks.diamonds(set, from, to),
        LevelChecks.CHARACTERS => LevelChecks.characters(set, from, to),
        LevelChecks.DEBUTS => LevelChecks.debuts(set, from, to),
        _ => LevelChecks.slack(set, from, to, sources),
    };

    static string text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
