using System.Diagnostics;
using Host;

namespace Scarab.Cli;

/// <summary>
/// How many times faster than real time the stored solutions play headless: their game time over the
/// wall time it took. Without shipped solutions a built-in corridor with diamonds is played instead,
/// and the unit says so.
/// </summary>
public sealed class VerifySpeedBench : IBenchFigure
{
    // A corridor: the player, four diamonds on the way, the door at the end.
    const string SAMPLE_MAP = "1101P C C C C D";
    const string SAMPLE_STEP = "340Ra";
    /// <summary>The sample is played as this many levels, side by side like shipped ones.</summary>
    const int SAMPLE_LEVELS = 64;

    public string Name => "verify-solutions speed";
    public string Unit { get; private set; } = "x real time";

    public double Measure()
    {
        var sample = new MemoryAssets();
        for (int level = 1; level <= SAMPLE_LEVELS; level++)
            sample.Add(HeadlessGame.levelName(level, false), SAMPLE_MAP).Add(HeadlessGame.solutionName(level, false), sampleSolution());
        // Compiling the game's code on first use is not playing speed.
        VerifySolutions.verify(sample, 1, 1, false, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, _ => { });

        var shipped = VerifySolutions.assetsFolder(null);
        var clock = Stopwatch.StartNew();
        var report = VerifySolutions.verify(shipped, 1, Dat.NUM_LEVELS, false, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, _ => { });
        if (report.played == 0)
        {
            Unit = "x real time (built-in corridor sample: no stored solutions are shipped)";
            clock.Restart();
            report = VerifySolutions.verify(sample, 1, SAMPLE_LEVELS, false, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, _ => { });
        }
        clock.Stop();
        return report.gameTimeMs / clock.Elapsed.TotalMilliseconds;
    }

    static string sampleSolution() => "0Ra" + string.Concat(Enumerable.Repeat(SAMPLE_STEP, SAMPLE_MAP.Length - 6));
}
