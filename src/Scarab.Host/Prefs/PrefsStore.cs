namespace Host;

/// <summary>
/// The key-value preferences of one game: int, float and string values by key. A key holds one
/// value of one kind; reading it as another kind gives the default. Every write is durable when
/// the call returns (for the stores that persist).
/// </summary>
public abstract class PrefsStore : IDisposable
{
    /// <summary>The stored value (int, float or string), or null when the key is absent.</summary>
    protected abstract object Read(string key);
    protected abstract void Write(string key, object value);
    protected abstract void Remove(string key);
    protected abstract void RemoveAll();

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int v ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is float v ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => Read(key) is string v ? v : defaultValue;

    public void SetInt(string key, int value) => Write(Checked(key), value);
    public void SetFloat(string key, float value) => Write(Checked(key), value);
    public void SetString(string key, string value) => Write(Checked(key), value ?? "");

    public bool HasKey(string key) => key != null && Read(key) != null;
    public void DeleteKey(string key) { if (key != null) Remove(key); }
    public void DeleteAll() => RemoveAll();

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    public virtual void Dispose() { }
}
