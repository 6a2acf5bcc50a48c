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

    readonly struct Entry
    {
        public readonly int time;
        public readonly Action action;
        public Entry(int time, Action action) { this.time = time; this.action = action; }
    }

    Entry[] events = new Entry[64];
    int count;
    readonly object queueLock = new();

    int _gameTime;
    int _startTime;
    public bool mainInstance = true;
    public bool alwaysEnabled;
    Thread mainThread;
    Func<int> getTargetTimeFunc;

    public int eventCount => count;

    public override void Awake()
    {
        if (mainInstance) instance = this;
        _gameTime = 0;
        getTargetTimeFunc = defaultgetTargetTime;
        _startTime = getTargetTimeFunc();
        mainThread = Thread.CurrentThread;
        enabled = alwaysEnabled;
    }

    /// <summary>Makes this a secondary scheduler (not <see cref="instance"/>); call right after creation.</summary>
    public void setMainInstance(bool main)
    {
        mainInstance = main;
        if (!main && instance == this) instance = null;
        else if (main) instance = this;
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
            if (!enabled && !alwaysEnabled) updateTime();
            return _gameTime;
        }
    }

    /// <summary>Lets the replay player jump the clock ahead.</summary>
    public int startTime { get => _startTime; set => _startTime = value; }

    void updateTime() => _gameTime = getTargetTimeFunc() - _startTime;

    public int getTargetTime() => getTargetTimeFunc() - _startTime;

    public void setHowUpdateTime(Func<int> source)
    {
        getTargetTimeFunc = source ?? defaultgetTargetTime;
        _startTime = getTargetTimeFunc();
    }

    void checkDisabled()
    {
        if (!enabled)
        {
            updateTime();
            enabled = true;
        }
    }

    public void addEvent(int delay, Action action)
    {
        if (Thread.CurrentThread != mainThread)
        {
            lock (queueLock) insert(-1, () => addEvent(delay, action));
            if (!enabled) enabled = true;
            return;
        }
        checkDisabled();
        lock (queueLock) insert(_gameTime + delay, action);
    }

    public void addEventAbsolute(int eventTime, Action action)
    {
        if (Thread.CurrentThread == mainThread) checkDisabled();
        else enabled = true;
        lock (queueLock) insert(eventTime, action);
    }

    /// <summary>Inserts after every queued entry of the same time (first added, first run).</summary>
    void insert(int t, Action action)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (events[mid].time <= t) lo = mid + 1; else hi = mid;
        }
        if (count == events.Length) Array.Resize(ref events, events.Length * 2);
        Array.Copy(events, lo, events, lo + 1, count - lo);
        events[lo] = new Entry(t, action);
        count++;
    }

    void removeAt(int i)
    {
        count--;
        Array.Copy(events, i + 1, events, i, count - i);
        events[count] = default;
    }

    public void removeEvent(Action action)
    {
        lock (queueLock)
        {
            for (int i = 0; i < count; i++)
            {
                if (events[i].action.Equals(action))
                {
                    removeAt(i);
                    break;
                }
            }
            if (count == 0 && !alwaysEnabled) enabled = false;
        }
    }

    public void removeAllEvents(object target)
    {
        lock (queueLock)
        {
            int w = 0;
            for (int r = 0; r < count; r++)
                if (!ReferenceEquals(events[r].action.Target, target)) events[w++] = events[r];
            Array.Clear(events, w, count - w);
            count = w;
        }
    }

    public bool containsEvent(Action action)
    {
        lock (queueLock)
        {
            for (int i = 0; i < count; i++)
                if (events[i].action.Equals(action)) return true;
            return false;
        }
    }

    public void clearAllEvents()
    {
        lock (queueLock)
        {
            Array.Clear(events, 0, count);
            count = 0;
        }
    }

    public void restart()
    {
        clearAllEvents();
        _gameTime = 0;
        _startTime = getTargetTimeFunc();
    }

    public override void Update() => step();

    /// <summary>The per-frame step: runs every event that has come due, in time order.</summary>
    public void step()
    {
        lock (queueLock)
        {
            executeAllPastEvents();
        }
        updateTime();
    }

    void executeAllPastEvents()
    {
        while (count > 0)
        {
            var first = events[0];
            int now = getTargetTimeFunc() - _startTime;
            if (now < first.time) return;
            if (first.time >= _gameTime) _gameTime = first.time;
            else if (first.time != -1)
                HostContext.Current.Log.Error("No deberia ser menor el tiempo del evento: " + describe(first.action) + " " + first.time + " < " + _gameTime);
            removeAt(0);
            if (first.action.Target is Component c && c.destroyed) continue;
            first.action();
        }
        if (!alwaysEnabled) enabled = false;
    }

    static string describe(Action a) => a.Method.DeclaringType?.Name + "." + a.Method.Name;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
