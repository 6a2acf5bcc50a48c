namespace Host;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>
/// The log of one host: console, an optional file, and any number of listeners (tests capture through
/// one). A log file that cannot be opened or written never stops the game: its lines go to the error
/// output instead, the saving status says so, and the file is tried again now and then.
/// </summary>
public sealed class Log
{
    public const string STATUS_SOURCE = "log";

    readonly object gate = new();
    readonly List<Action<LogEntry>> listeners = new();
    TextWriter file;
    string filePath;
    // Set while the file asked for cannot be used.
    string failedPath;
    long failedAt;
    // What was last said about the file; cleared by the first line that reaches it again.
    string problem;
    SavingStatus status;

    public bool WriteToConsole { get; set; } = true;
    /// <summary>Where the lines go while the log file cannot be written.</summary>
    public TextWriter Fallback { get; set; } = Console.Error;
    /// <summary>How often a log file that failed is tried again.</summary>
    internal long retryIntervalMs = 5000;

    /// <summary>Appends every later entry to <paramref name="path"/>; false when the file cannot be opened (the lines then go to <see cref="Fallback"/>).</summary>
    public bool OpenFile(string path, SavingStatus status = null)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            this.status = status;
            return TryOpen(Path.GetFullPath(path));
        }
    }

    bool TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            filePath = path;
            failedPath = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(path, e);
            return false;
        }
    }

    void Failed(string path, Exception e)
    {
        failedPath = path;
        failedAt = Environment.TickCount64;
        var text = $"the log {path} cannot be written";
        if (problem == text) return;
        problem = text;
        status?.Report(STATUS_SOURCE, text);
        Fallback.WriteLine($"[error] The log {path} cannot be written ({e.Message}); it goes to the error output until it can");
    }

    public void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            failedPath = null;
            if (problem != null) status?.Clear(STATUS_SOURCE);
            problem = null;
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
        var entry = new LogEntry(level, text ?? "");
        Action<LogEntry>[] copy;
        bool toFallback;
        lock (gate)
        {
            copy = listeners.ToArray();
            if (failedPath != null && Environment.TickCount64 - failedAt >= retryIntervalMs) TryOpen(failedPath);
            if (file != null) WriteToFile(entry);
            toFallback = failedPath != null;
            if (toFallback) Fallback.WriteLine($"{Tag(level)} {entry.Text}");
        }
        if (WriteToConsole && !toFallback)
        {
            var line = $"{Tag(level)} {entry.Text}";
            if (level == LogLevel.Info) Console.Out.WriteLine(line); else Console.Error.WriteLine(line);
        }
        foreach (var l in copy) l(entry);
    }

    /// <summary>Under gate.</summary>
    void WriteToFile(LogEntry entry)
    {
        try
        {
            file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Tag(entry.Level)} {entry.Text}");
            if (problem != null)
            {
                problem = null;
                status?.Clear(STATUS_SOURCE);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A writer whose last write failed keeps the line in its buffer; it is dropped with the writer.
            try { file.Dispose(); } catch (IOException) { }
            file = null;
            Failed(filePath, e);
        }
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
