/*
 * Sends an entry to the optional file, then the console, then the registered listeners. One lock
 * guards the listener list and the file writer, so several threads can log, subscribe or change
 * files at once. The Debug helpers look up the log through the context current on the calling
 * thread and throw if there is none, while a Log used directly needs no context.
 */
namespace Host;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The log of one host: console, an optional file, and any number of listeners (tests capture through one).</summary>
public sealed class Log
{
    readonly object gate = new();
    readonly List<Action<LogEntry>> listeners = new();
    TextWriter file;

    public bool WriteToConsole { get; set; } = true;

    /// <summary>Appends every later entry to <paramref name="path"/>.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Other processes can read the file while it is open, and AutoFlush pushes every line
            // out at once, so the last entries before a crash are not left in the writer's buffer.
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public void AddListener(Action<LogEntry> listener) { lock (gate) listeners.Add(listener); }
    public void RemoveListener(Action<LogEntry> listener) { lock (gate) listeners.Remove(listener); }

    /// <summary>Starts collecting entries; the returned list grows as entries arrive.</summary>
    public List<LogEntry> Capture()
    {
        var list = new List<LogEntry>();
        // The list is its own lock, so a reader on another thread must lock it too while entries
        // can still arrive.
        AddListener(e => { lock (list) list.Add(e); });
        return list;
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        // Null becomes an empty text, so Debug.Log(null) still produces an entry.
        var entry = new LogEntry(level, text ?? "");
        Action<LogEntry>[] copy;
        lock (gate)
        {
            // Listeners run from this copy after the lock is released, so one may log again or
            // change the subscriptions without disturbing the loop.
            copy = listeners.ToArray();
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Tag(level)} {entry.Text}");
        }
        if (WriteToConsole)
        {
            var line = $"{Tag(level)} {entry.Text}";
            if (level == LogLevel.Info) Console.Out.WriteLine(line); else Console.Error.WriteLine(line);
        }
        // Runs on the logging thread; an exception here reaches the caller and keeps the entry
        // from the remaining listeners.
        foreach (var l in copy) l(entry);
    }

    static string Tag(LogLevel level) => level switch { LogLevel.Info => "[info]", LogLevel.Warning => "[warn]", _ => "[error]" };
}

/// <summary>The current context's log, for code that runs inside a game.</summary>
public static class Debug
{
    public static void Log(object text) => HostContext.Current.Log.Info(text?.ToString());
    public static void LogWarning(object text) => HostContext.Current.Log.Warning(text?.ToString());
    public static void LogError(object text) => HostContext.Current.Log.Error(text?.ToString());
}
