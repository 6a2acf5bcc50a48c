/*
 * Times a million addEvent calls together with the steps that run the events, and returns events
 * per millisecond. Context, components and the shared delegate are made before the clock starts,
 * and the counter's total is compared with the number added before a figure is returned.
 */
using System.Diagnostics;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>Adds a million events with random delays to a game scheduler and runs them all.</summary>
public sealed class SchedulerBench : IBenchFigure
{
    public const int Events = 1_000_000;
    /// <summary>
    /// Bounds the random delays; a hundredth of it, 6000, is the step that drains the queue.
    /// </summary>
    const int MaxDelayMs = 600_000;

    public string Name => "scheduler";
    public string Unit => "events/ms";

    sealed class Counter : Component
    {
        public int runs;
        public void tick() => runs++;
    }

    public double Measure()
    {
        var ctx = new HostContext("bench");
        ctx.Log.WriteToConsole = false;
        using var _ = ctx.Enter();
        var o = new GameObject("scheduler");
        var scheduler = o.AddComponent<EventManager>();
        var counter = o.AddComponent<Counter>();
        var random = new HostRandom(12345);
        Action tick = counter.tick;

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Events; i++) scheduler.addEvent(random.Range(0, MaxDelayMs), tick);
        while (scheduler.eventCount > 0) ctx.Step(MaxDelayMs / 100.0);
        clock.Stop();

        if (counter.runs != Events) throw new InvalidOperationException($"the scheduler ran {counter.runs} of {Events} events");
        return Events / clock.Elapsed.TotalMilliseconds;
    }
}
