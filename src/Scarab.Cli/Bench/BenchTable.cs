namespace Scarab.Cli;

/// <summary>Every figure of <c>scarab bench</c>, in the order printed.</summary>
public static class BenchTable
{
    public static readonly IBenchFigure[] All =
    {
        new SchedulerBench(),
        new PrefsBench(),
        new LinkThroughputBench(),
        new LinkRoundTripBench(),
        VerifySpeedBench.OneThread(),
        VerifySpeedBench.AllProcessors(),
        new PathUpdateBench(),
        new MummyMinuteBench(),
        new SolveBench(),
    };
}
