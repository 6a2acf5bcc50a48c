namespace Host;

/// <summary>Preferences kept in memory only: the default of a bare host, and what tests use.</summary>
public sealed class MemoryPrefs : PrefsStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();

    protected override object Read(string key) { lock (gate) return key != null && values.TryGetValue(key, out var v) ? v : null; }
    protected override void Write(string key, object value) { lock (gate) values[key] = value; }
    protected override void Remove(string key) { lock (gate) values.Remove(key); }
    protected override void RemoveAll() { lock (gate) values.Clear(); }
}
