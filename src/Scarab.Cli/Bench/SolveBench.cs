using System.Diagnostics;
using System.Globalization;

namespace Scarab.Cli;

/// <summary>
/// How many of a fixed sample of shipped levels, one or two of every world, the search takes through
/// the door within a fixed budget each, and the wall time the sample took.
/// </summary>
public sealed class SolveBench : IBenchFigure
{
    static readonly int[] sample = { 1, 13, 23, 29, 37, 40, 60, 91, 100, 109, 127, 130, 150 };
    const long BUDGET = 20_000;

    public string Name => "solve";
    public string Unit { get; private set; } = "of " + sample.Length.ToString(CultureInfo.InvariantCulture) + " sample levels";

    public double Measure()
    {
        var assets = VerifySolutions.assetsFolder(null);
        var clock = Stopwatch.StartNew();
        int solved = 0, tried = 0;
        foreach (var level in sample)
        {
            if (HeadlessGame.levelText(assets, level, false) == null) continue;
            tried++;
            var found = Solver.solve(() => HeadlessGame.loadLevel(assets, level, false),
                new SolveOptions(BUDGET, seconds: double.MaxValue, threads: Environment.ProcessorCount));
            if (found.solved) solved++;
        }
        clock.Stop();
        Unit = "of " + tried.ToString(CultureInfo.InvariantCulture) + " sample levels in "
            + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";
        return solved;
    }
}
