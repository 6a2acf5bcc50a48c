using System.Diagnostics;
using Host;

namespace Scarab.Cli;

/// <summary>
/// How many times faster than real time the stored solutions play headless: their game time over the
/// wall time it took, on one thread or on all processors. The same solutions are played first as a
/// warm-up, so the figure is playing speed and not the compiling of the game's code on first use (nor
/// reading the files: their texts are read once); then they are played again and again for at least a
/// second. Without shipped solutions a built-in corridor
/// with diamonds is played instead, and the unit says so.
/// </summary>
public sealed class VerifySpeedBench : IBenchFigure
{
    // A corridor: the player, four diamonds on the way, the door at the end.
    const string SAMPLE_MAP = "1101P C C C C D";
    const string SAMPLE_STEP = "340Ra";
    /// <summary>The sample is played as this many levels, side by side like shipped ones.</summary>
    const int SAMPLE_LEVELS = 64;
    /// <summary>Enough passes for the runtime to have compiled the busy code at its best tier.</summary>
    const int WARM_UP_PASSES = 3;
    const double MEASURED_MS = 1000;

    readonly int threads;

    VerifySpeedBench(int threads, string name) => (this.threads, Name) = (threads, name);

    public static VerifySpeedBench OneThread() => new(1, "verify-solutions speed, one thread");
    public static VerifySpeedBench AllProcessors() => new(Environment.ProcessorCount, "verify-solutions speed");

    public string Name { get; }
    public string Unit { get; private set; } = "x real time";

    public double Measure()
    {
        IAssetProvider assets = new RememberedAssets(VerifySolutions.assetsFolder(null));
        int levels = Dat.NUM_LEVELS;
        if (pass(assets, levels).played == 0)
        {
            Unit = "x real time (built-in corridor sample: no stored solutions are shipped)";
            (assets, levels) = (sample(), SAMPLE_LEVELS);
            pass(assets, levels);
        }
        for (int i = 1; i < WARM_UP_PASSES; i++) pass(assets, levels);

        long gameTimeMs = 0;
        var clock = Stopwatch.StartNew();
        do gameTimeMs += pass(assets, levels).gameTimeMs;
        while (clock.Elapsed.TotalMilliseconds < MEASURED_MS);
        return gameTimeMs / clock.Elapsed.TotalMilliseconds;
    }

    VerifyReport pass(IAssetProvider assets, int levels) =>
        VerifySolutions.verify(assets, 1, levels, false, PlayCommand.DEFAULT_MAX_TIME, PlayCommand.DEFAULT_FRAME_MS, _ => { }, threads);

    static MemoryAssets sample()
    {
        var sample = new MemoryAssets();
        var solution = "0Ra" + string.Concat(Enumerable.Repeat(SAMPLE_STEP, SAMPLE_MAP.Length - 6));
        for (int level = 1; level <= SAMPLE_LEVELS; level++)
            sample.Add(HeadlessGame.levelName(level, false), SAMPLE_MAP).Add(HeadlessGame.solutionName(level, false), solution);
        return sample;
    }
}
