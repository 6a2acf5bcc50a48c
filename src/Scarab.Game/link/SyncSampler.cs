using Common;

/// <summary>
/// Takes the level's state hash for t = 1000, 2000, … ms of game time, as it stands after every event
/// due at or before t: at the moment the scheduler's clock is about to pass t. Both devices sample
/// the same way, so equal games give equal hashes whatever their frame times.
/// </summary>
public sealed class SyncSampler
{
    public const int INTERVAL_MS = 1000;

    /// <summary>Told each (t, hash) in order of t.</summary>
    public Action<int, StateHash> sampled;
    /// <summary>The sample before the last one, or none.</summary>
    public (int t, StateHash hash)? previous;
    (int t, StateHash hash)? last;
    EventManager events;
    int nextSample = INTERVAL_MS;

    /// <summary>Samples <paramref name="scheduler"/>'s clock from game time 0 on (a new attempt).</summary>
    public void attach(EventManager scheduler)
    {
        detach();
        events = scheduler;
        nextSample = INTERVAL_MS;
        previous = last = null;
        if (events != null) events.clockPassing += passing;
    }

    public void detach()
    {
        if (events != null) events.clockPassing -= passing;
        events = null;
    }

    void passing(int newTime)
    {
        if (nextSample >= newTime) return;
        var hash = StateHash.compute();
        while (nextSample < newTime)
        {
            previous = last;
            last = (nextSample, hash);
            sampled?.Invoke(nextSample, hash);
            nextSample += INTERVAL_MS;
        }
    }
}
