using Host;

namespace Common;

/// <summary>
/// The game clock and its time-ordered queue of delayed actions. Every rule delay is an event here,
/// and while an event runs the clock reads exactly its time, so chains of delays are frame-rate free.
/// </summary>
public class EventManager : Component
{
    static readonly Global<EventManager> current = new();
    public static EventManager instance { get => current.Value; set => current.Value = value; }

    /// <summary>Ordered by time, then by insertion number: equal times run first added, first run.</summary>
    readonly struct Entry
    {
        public readonly int time;
        public readonly long order;
        public readonly Action action;
        public Entry(int time, long order, Action action) { this.time = time; this.order = order; this.action = action; }
        public bool Before(in Entry o) => time < o.time || (time == o.time && order < o.order);
    }

    // A binary heap rather than a sorted array: with many thousands of pending events a sorted
    // array moves the whole queue on every insertion and on every removal of the first event.
    Entry[] heap = new Entry[64];
    int count;
    long nextOrder;
    readonly Lock queueLock = new();

    int _gameTime;
    int _startTime;
    public bool mainInstance = true;
    public bool alwaysEnabled;
    Thread mainThread;
    Func<int> getTargetTimeFunc;
    EventManager replacedInstance;
    bool running;
    // Set when another thread switched the step on: the clock was not refreshed then, so the game
    // thread refreshes it before anything reads it.
    volatile bool clockStale;
    bool passingNow;

    public int eventCount { get { lock (queueLock) return count; } }

    /// <summary>
    /// Told the new time just before the clock moves forward, while the state is still that after
    /// every event due up to the old time (the two-player link samples the state here).
    /// </summary>
    public Action<int> clockPassing;

    public override void Awake()
    {
        if (mainInstance)
        {
            replacedInstance = instance;
            instance = this;
        }
        _gameTime = 0;
        getTargetTimeFunc = defaultgetTargetTime;
        _startTime = getTargetTimeFunc();
        mainThread = Thread.CurrentThread;
        enabled = alwaysEnabled;
    }

    /// <summary>Makes this a secondary scheduler (not <see cref="instance"/>) or the main one; call right after creation.</summary>
    public void setMainInstance(bool main)
    {
        mainInstance = main;
        if (main) instance = this;
        else if (instance == this) instance = replacedInstance is { destroyed: false } ? replacedInstance : null;
    }

    public void setAlwaysEnabled(bool always)
    {
        alwaysEnabled = always;
        if (always) enabled = true;
    }

    int defaultgetTargetTime() => (int)time.timeMs;

    public int gameTime
    {
        get
        {
            refreshIfIdle();
            return _gameTime;
        }
    }

    /// <summary>Lets the replay player jump the clock ahead.</summary>
    public int startTime { get => _startTime; set => _startTime = value; }

    void updateTime()
    {
        int now = getTargetTimeFunc() - _startTime;
        if (now > _gameTime) tellPassing(now);
        _gameTime = now;
    }

    /// <summary>While the hook runs the clock keeps reading the time it is leaving.</summary>
    void tellPassing(int newTime)
    {
        if (clockPassing == null || passingNow) return;
        passingNow = true;
        try { clockPassing(newTime); }
        finally { passingNow = false; }
    }

    /// <summary>While no step runs, the clock reads live.</summary>
    void refreshIfIdle()
    {
        if (passingNow) return;
        if ((!enabled && !alwaysEnabled) || clockStale)
        {
            clockStale = false;
            updateTime();
        }
    }

    public int getTargetTime() => getTargetTimeFunc() - _startTime;

    public void setHowUpdateTime(Func<int> source)
    {
        getTargetTimeFunc = source ?? defaultgetTargetTime;
        _startTime = getTargetTimeFunc();
    }

    void checkDisabled()
    {
        refreshIfIdle();
        if (!enabled) enabled = true;
    }

    bool onGameThread => Thread.CurrentThread == mainThread;

    public void addEvent(int delay, Action action)
    {
        if (!onGameThread)
        {
            addEventFromOtherThread(delay, action);
            return;
        }
        checkDisabled();
        lock (queueLock) push(_gameTime + delay, action);
    }

    // Apart from addEvent, so the closure is made only on this path: the compiler makes a lambda's
    // captured parameters at the start of the method that holds it, on every call.
    void addEventFromOtherThread(int delay, Action action)
    {
        // Time -1 sorts before everything: at the next step the game thread adds it with the
        // delay counted from its own clock.
        lock (queueLock)
        {
            push(-1, () => addEvent(delay, action));
            switchOnFromOtherThread();
        }
    }

    public void addEventAbsolute(int eventTime, Action action)
    {
        if (!onGameThread)
        {
            lock (queueLock)
            {
                push(eventTime, action);
                switchOnFromOtherThread();
            }
            return;
        }
        checkDisabled();
        lock (queueLock) push(eventTime, action);
    }

    void switchOnFromOtherThread()
    {
        if (enabled) return;
        clockStale = true;
        enabled = true;
    }

    public void removeEvent(Action action)
    {
        lock (queueLock)
        {
            int found = -1;
            for (int i = 0; i < count; i++)
                if (heap[i].action.Equals(action) && (found < 0 || heap[i].Before(heap[found]))) found = i;
            if (found >= 0) removeAt(found);
            // Inside a step the clock must keep the running event's time; the step switches off by itself.
            if (count == 0 && !alwaysEnabled && !running) enabled = false;
        }
    }

    public void removeAllEvents(object target)
    {
        lock (queueLock)
        {
            int w = 0;
            for (int r = 0; r < count; r++)
                if (!ReferenceEquals(heap[r].action.Target, target)) heap[w++] = heap[r];
            Array.Clear(heap, w, count - w);
            count = w;
            for (int i = count / 2 - 1; i >= 0; i--) siftDown(i);
        }
    }

    public bool containsEvent(Action action)
    {
        lock (queueLock)
        {
            for (int i = 0; i < count; i++)
                if (heap[i].action.Equals(action)) return true;
            return false;
        }
    }

    public void clearAllEvents()
    {
        lock (queueLock)
        {
            Array.Clear(heap, 0, count);
            count = 0;
        }
    }

    public void restart()
    {
        clearAllEvents();
        clockStale = false;
        _gameTime = 0;
        _startTime = getTargetTimeFunc();
    }

    public override void Update() => step();

    /// <summary>The per-frame step: runs every event that has come due, in time order.</summary>
    public void step()
    {
        if (clockStale)
        {
            clockStale = false;
            updateTime();
        }
        running = true;
        try { executeAllPastEvents(); }
        finally { running = false; }
        updateTime();
    }

    void executeAllPastEvents()
    {
        while (true)
        {
            Entry first;
            string late = null;
            int? passing = null;
            // The lock is held for queue work only: an action may wait for a thread that is itself
            // waiting to add an event.
            lock (queueLock)
            {
                if (count == 0)
                {
                    if (!alwaysEnabled) enabled = false;
                    return;
                }
                first = heap[0];
                int now = getTargetTimeFunc() - _startTime;
                if (now < first.time) return;
                if (first.time > _gameTime) passing = first.time;
                else if (first.time < _gameTime && first.time != -1)
                    late = "No deberia ser menor el tiempo del evento: " + describe(first.action) + " " + first.time + " < " + _gameTime;
                removeAt(0);
            }
            if (passing is int t)
            {
                tellPassing(t);
                _gameTime = t;
            }
            if (late != null) host.Log.Error(late);
            if (first.action.Target is Component c && c.destroyed) continue;
            first.action();
        }
    }

    static string describe(Action a) => a.Method.DeclaringType?.Name + "." + a.Method.Name;

    void push(int t, Action action)
    {
        if (count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        heap[count] = new Entry(t, nextOrder++, action);
        siftUp(count++);
    }

    void removeAt(int i)
    {
        count--;
        if (i < count)
        {
            heap[i] = heap[count];
            heap[count] = default;
            siftDown(i);
            siftUp(i);
        }
        else heap[count] = default;
    }

    void siftUp(int i)
    {
        var e = heap[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!e.Before(heap[parent])) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = e;
    }

    void siftDown(int i)
    {
        var e = heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && heap[child + 1].Before(heap[child])) child++;
            if (!heap[child].Before(e)) break;
            heap[i] = heap[child];
            i = child;
        }
        heap[i] = e;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
