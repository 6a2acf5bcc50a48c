using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Host;

/// <summary>
/// Preferences in one SQLite file, read into memory at the start. Each change is a durable commit
/// when the call returns while the file can be written. When it cannot (a read-only or full data
/// folder, another program holding the file locked), the game plays on from memory, the changes wait,
/// <see cref="SavingStatus"/> says so, and every later save, and a retry in the background, tries
/// again: the waiting changes land as soon as the file takes them.
/// </summary>
public sealed class SqlitePrefs : PrefsStore
{
    public const string STATUS_SOURCE = "prefs";
    const int RetryIntervalMs = 1000;

    // gate guards the values in memory and the waiting changes: reads never wait for the disk.
    // fileGate guards the file; it is taken before gate, never after.
    readonly object gate = new(), fileGate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    // Changes not yet on disk: the key's new value, or null for a deletion, with the number of the change.
    readonly Dictionary<string, (object value, long change)> waiting = new(StringComparer.Ordinal);
    long lastChange;
    long clearAllChange = -1;
    // False while the file could not even be read (locked at the start): what it holds is not known yet.
    bool loaded = true;
    PrefsTable table;
    Timer retry;
    bool disposed;
    readonly Log log;
    readonly SavingStatus status;

    public string path { get; }

    /// <summary>Set by tests to stand in for a folder that fails: asked before each use of the file, its exception is thrown there.</summary>
    internal Func<Exception> fault;

    internal SqlitePrefs(string path, Log log, SavingStatus status, PrefsTable table, Dictionary<string, object> fileValues, bool loaded)
    {
        this.path = path;
        this.log = log;
        this.status = status;
        this.table = table;
        this.loaded = loaded;
        foreach (var (k, v) in fileValues) values[k] = v;
    }

    /// <summary>Whether changes are waiting for the file.</summary>
    public bool hasUnsavedChanges { get { lock (gate) return waiting.Count > 0 || clearAllChange >= 0; } }

    protected override object Read(string key) { lock (gate) return key != null && values.TryGetValue(key, out var v) ? v : null; }

    protected override void Write(string key, object value) => Change(key, value);
    protected override void Remove(string key) => Change(key, null);

    protected override void RemoveAll()
    {
        SaveBy saver;
        lock (gate)
        {
            values.Clear();
            waiting.Clear();
            clearAllChange = ++lastChange;
            saver = this.saver;
        }
        Save(saver);
    }

    void Change(string key, object value)
    {
        SaveBy saver;
        lock (gate)
        {
            if (value == null) values.Remove(key); else values[key] = value;
            waiting[key] = (value, ++lastChange);
            saver = this.saver;
        }
        Save(saver);
    }

    /// <summary>Who writes a change the game makes: the game itself, or the retry in the background that is under way.</summary>
    enum SaveBy
    {
        Game,
        /// <summary>The file was writable a moment ago: the game tries too, without waiting for the retry.</summary>
        GameOrRetry,
        /// <summary>Another program holds the file: only the retry waits for it, the game does not.</summary>
        Retry,
    }

    // Under gate: set when a save fails, cleared once nothing is waiting (both in one step with the
    // waiting changes, so a change is never left with nobody to write it).
    SaveBy saver = SaveBy.Game;

    void Save(SaveBy by)
    {
        if (by == SaveBy.Retry) return;
        bool taken = false;
        try
        {
            if (by == SaveBy.Game) Monitor.Enter(fileGate, ref taken);
            else Monitor.TryEnter(fileGate, ref taken);
            if (taken && !disposed) SaveWaiting();
        }
        finally
        {
            if (taken) Monitor.Exit(fileGate);
        }
    }

    void Retry(object _)
    {
        lock (fileGate)
        {
            if (disposed) return;
            // Nothing may escape a timer's thread: it would end the game.
            try { SaveWaiting(); }
            catch (Exception e) { CannotSave(e); }
        }
    }

    /// <summary>Under fileGate. True when nothing is left waiting.</summary>
    bool SaveWaiting()
    {
        try
        {
            if (fault?.Invoke() is Exception e) throw e;
            if (table == null) Reopen();
            bool clearAll;
            KeyValuePair<string, object>[] changes;
            long upTo;
            lock (gate)
            {
                if (waiting.Count == 0 && clearAllChange < 0) return Saved();
                clearAll = clearAllChange >= 0;
                changes = new KeyValuePair<string, object>[waiting.Count];
                int i = 0;
                foreach (var (k, (v, _)) in waiting) changes[i++] = new(k, v);
                upTo = lastChange;
            }
            table.Apply(clearAll, changes);
            lock (gate)
            {
                // Changes made while the commit ran stay waiting for the next one.
                if (clearAllChange <= upTo) clearAllChange = -1;
                foreach (var (k, _) in changes)
                    if (waiting.TryGetValue(k, out var w) && w.change <= upTo) waiting.Remove(k);
                if (waiting.Count > 0 || clearAllChange >= 0) return false;
                return Saved();
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            CannotSave(e);
            return false;
        }
    }

    /// <summary>Under gate (or before any change): everything is on disk.</summary>
    bool Saved()
    {
        saver = SaveBy.Game;
        retry?.Dispose();
        retry = null;
        if (status.Clear(STATUS_SOURCE)) log.Info($"Preferences: {path} is saved again");
        return true;
    }

    /// <summary>Under fileGate: the file did not take the changes; they wait for the next save or the retry.</summary>
    internal void CannotSave(Exception e)
    {
        bool locked = e is SqliteException { SqliteErrorCode: PrefsFile.SQLITE_BUSY or PrefsFile.SQLITE_LOCKED };
        // A lock or a full disk leaves the open file usable; anything else is opened afresh next time.
        if (!locked && e is not SqliteException { SqliteErrorCode: PrefsFile.SQLITE_FULL })
        {
            table?.Dispose();
            table = null;
        }
        lock (gate)
        {
            saver = locked ? SaveBy.Retry : SaveBy.GameOrRetry;
            retry ??= new Timer(Retry, null, RetryIntervalMs, RetryIntervalMs);
        }
        if (status.Report(STATUS_SOURCE, PrefsFile.Describe(e, path)))
            log.Error($"Preferences: could not save to {path} ({e.Message}); the game plays on and saves as soon as it can");
    }

    /// <summary>Under fileGate: opens the file again (setting it aside when it proves damaged).</summary>
    void Reopen()
    {
        var fileValues = new Dictionary<string, object>(StringComparer.Ordinal);
        var warnings = new List<string>();
        var opened = PrefsFile.OpenTable(path, log, fileValues, warnings);
        Adopt(opened, fileValues, warnings);
    }

    /// <summary>Under fileGate: writes go to <paramref name="opened"/> from now on; when the file was never read, what it holds is taken in.</summary>
    void Adopt(PrefsTable opened, Dictionary<string, object> fileValues, List<string> warnings)
    {
        lock (gate)
        {
            if (!loaded)
            {
                // This run started on defaults without knowing the file. What the file holds wins over
                // this run's changes of the same keys, so nothing saved before is overwritten by a default.
                foreach (var (k, v) in fileValues)
                {
                    waiting.Remove(k);
                    values[k] = v;
                }
                clearAllChange = -1;
                loaded = true;
                if (fileValues.Count > 0) status.SavedDataArrived();
            }
        }
        foreach (var w in warnings) log.Warning(w);
        table = opened;
    }

    /// <summary>Tries once more to save what is waiting; says so in the log when some changes are lost.</summary>
    public override void Dispose()
    {
        lock (fileGate)
        {
            if (disposed) return;
            disposed = true;
            // A file another program holds is not waited for at the end either.
            bool held;
            lock (gate) held = saver == SaveBy.Retry;
            if (hasUnsavedChanges && (held || !SaveWaiting()))
            {
                int lost;
                lock (gate) lost = waiting.Count + (clearAllChange >= 0 ? 1 : 0);
                log.Error($"Preferences: {lost.ToString(CultureInfo.InvariantCulture)} changes could not be saved to {path}");
            }
            lock (gate)
            {
                retry?.Dispose();
                retry = null;
            }
            table?.Dispose();
            table = null;
        }
    }
}
