/*
 * Checks all requested names against its figures before measuring anything, then measures the
 * chosen ones in table order, not in the order asked, printing and flushing each line as soon as
 * its value is known.
 */
using System.Globalization;

namespace Scarab.Cli;

/// <summary>Measures and prints the performance figures, one per line.</summary>
public sealed class BenchCommand : ICommand
{
    public string Name => "bench";
    public string Arguments => "[NAME...]";
    public string Summary => "print the performance figures (all, or the named ones) as \"name: value unit\"";

    readonly IBenchFigure[] figures;

    public BenchCommand() : this(BenchTable.All) { }

    public BenchCommand(IBenchFigure[] figures) => this.figures = figures;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        foreach (var name in args)
            if (Array.Find(figures, f => f.Name == name) == null)
                throw new UsageException($"no figure named \"{name}\"; the figures are: {string.Join(", ", Array.ConvertAll(figures, f => f.Name))}");
        foreach (var figure in figures)
        {
            if (args.Length > 0 && Array.IndexOf(args, figure.Name) < 0) continue;
            // The holes are filled left to right, so Unit is read after Measure; VerifySpeedBench
            // changes its unit while measuring.
            stdout.WriteLine($"{figure.Name}: {Format(figure.Measure())} {figure.Unit}");
            stdout.Flush();
        }
        return ExitCode.Ok;
    }

    /// <summary>
    /// 1234.5678 gives "1235", 12.346 gives "12.35" and 3 gives "3".
    /// </summary>
    static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0" : "0.##", CultureInfo.InvariantCulture);
}
