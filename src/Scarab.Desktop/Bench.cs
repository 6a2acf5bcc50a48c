using System.Diagnostics;
using System.Globalization;
using Host;

namespace Scarab.Desktop;

/// <summary>
/// The window's performance figures: each frame's time from the start of its step to the end of its
/// drawing, and the bytes the main thread allocated in it, over the frames after a warm-up; printed
/// as median and 95th percentile when the run ends, with the time from the process start to the end of
/// the first frame and the resident memory at the end.
/// </summary>
public sealed class Bench
{
    public const int WIDTH = 1920, HEIGHT = 1080;
    const int WARM_UP_FRAMES = 60;

    readonly List<double> frameMs = new();
    readonly List<double> stepMs = new();
    double stepEndMs;
    readonly List<long> allocated = new();
    readonly List<long> allocatedStepping = new();
    readonly Stopwatch clock = new();
    long allocatedAtStart, allocatedAfterStep;
    int frame;
    double firstFrameMs;

    /// <summary>The level with the most cells among the assets, or null.</summary>
    public static int? LargestLevel(HostContext host)
    {
        using var _ = host.Enter();
        int? best = null;
        int bestCells = -1;
        for (int n = 1; n <= Dat.NUM_LEVELS; n++)
        {
            var text = Assets.Load<TextAsset>("Maps/map" + n.ToString(CultureInfo.InvariantCulture))?.text;
            if (text == null || !MapText.tryParse(text, out var map, out var _error)) continue;
            if (map.width * map.height > bestCells) (best, bestCells) = (n, map.width * map.height);
        }
        return best;
    }

    /// <summary>Starts the level's clock, so the mummies hunt from the first frame.</summary>
    public static void StartPlay(HostContext host)
    {
        using var _ = host.Enter();
        if (host.Time.timeScale == 0) GameController.instance?.startGame();
    }

    public void FrameStarts()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
    }

    /// <summary>The step is over and the drawing begins.</summary>
    public void StepEnds()
    {
        allocatedAfterStep = GC.GetAllocatedBytesForCurrentThread();
        stepEndMs = clock.Elapsed.TotalMilliseconds;
    }

    public void FrameEnds()
    {
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (++frame == 1) firstFrameMs = SinceProcessStartMs();
        if (frame <= WARM_UP_FRAMES) return;
        frameMs.Add(clock.Elapsed.TotalMilliseconds);
        stepMs.Add(stepEndMs);
        allocated.Add(bytes);
        allocatedStepping.Add(allocatedAfterStep - allocatedAtStart);
    }

    public string Report(HostContext host)
    {
        using var _ = host.Enter();
        var inv = CultureInfo.InvariantCulture;
        var loader = MapLoader.instance;
        int mummies = GameController.instance?.mummys.Count ?? 0;
        var level = host.Scenes.activeScene == MenuScene.NAME ? "level selection with its title scenes"
            : loader != null ? $"level {Util.CURRENT_MAP.ToString(inv)} ({loader.width.ToString(inv)} x {loader.height.ToString(inv)} cells, {mummies.ToString(inv)} {(mummies == 1 ? "mummy" : "mummies")})" : "no level";
        var startAndMemory = string.Format(inv, "first frame: {0:0} ms; memory: {1:0} MiB", firstFrameMs, Environment.WorkingSet / (1024.0 * 1024.0));
        if (frameMs.Count == 0) return $"bench: {level}: too few frames (the first {WARM_UP_FRAMES} are warm-up); {startAndMemory}";
        var times = frameMs.OrderBy(t => t).ToList();
        var bytes = allocated.OrderBy(b => b).ToList();
        var steps = stepMs.OrderBy(t => t).ToList();
        return string.Format(inv,
            "bench: {0} at {1}x{2}, {3} frames measured: frame time median {4:0.000} ms, p95 {5:0.000} ms; allocated per frame median {6} bytes, p95 {7} bytes, mean {8:0} bytes (the game's step alone: median {10:0.000} ms, p95 {11:0.000} ms, mean {9:0} bytes); {12}",
            level, host.Screen.width, host.Screen.height, times.Count, Percentile(times, 0.5), Percentile(times, 0.95),
            Percentile(bytes, 0.5), Percentile(bytes, 0.95), bytes.Average(), allocatedStepping.Average(),
            Percentile(steps, 0.5), Percentile(steps, 0.95), startAndMemory);
    }

    static double SinceProcessStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    static T Percentile<T>(List<T> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];
}
