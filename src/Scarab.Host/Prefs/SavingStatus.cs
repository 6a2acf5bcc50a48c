namespace Host;

/// <summary>
/// Whether what the game saves reaches the data folder. The preferences store and the log report
/// here when they cannot write and when they can again; the game shows <see cref="notice"/> while
/// any of them cannot.
/// </summary>
public sealed class SavingStatus
{
    public const string NOTICE_START = "progress cannot be saved: ";

    readonly object gate = new();
    readonly Dictionary<string, string> problems = new(StringComparer.Ordinal);
    volatile string current;

    /// <summary>The text to show ("progress cannot be saved: …"), or null while everything is saved.</summary>
    public string notice => current;

    /// <summary>Records that <paramref name="source"/> cannot write because of <paramref name="problem"/>; true when this is news.</summary>
    public bool Report(string source, string problem)
    {
        lock (gate)
        {
            if (problems.TryGetValue(source, out var known) && known == problem) return false;
            problems[source] = problem;
            Refresh();
            return true;
        }
    }

    /// <summary>Records that <paramref name="source"/> writes again; true when it had a problem.</summary>
    public bool Clear(string source)
    {
        lock (gate)
        {
            if (!problems.Remove(source)) return false;
            Refresh();
            return true;
        }
    }

    int arrivals;

    /// <summary>
    /// Counts the times saved data came in late (from a file another program held at the start): the
    /// game then reads its settings again.
    /// </summary>
    public int savedDataArrivals => Volatile.Read(ref arrivals);

    internal void SavedDataArrived() => Interlocked.Increment(ref arrivals);

    public bool HasProblem(string source) { lock (gate) return problems.ContainsKey(source); }

    // The store speaks first: its notice is about the player's progress. Otherwise the first source
    // in name order, so the notice does not flicker between them.
    void Refresh()
    {
        string first = null;
        foreach (var key in problems.Keys)
            if (first == null || key == SqlitePrefs.STATUS_SOURCE || (first != SqlitePrefs.STATUS_SOURCE && string.CompareOrdinal(key, first) < 0)) first = key;
        current = first == null ? null : NOTICE_START + problems[first];
    }
}
