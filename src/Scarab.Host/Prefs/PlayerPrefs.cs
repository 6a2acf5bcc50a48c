/*
 * Forwards preference reads and writes to the PrefsStore of HostContext.Current, so how long
 * values last depends on that store: PrefsFile.Open gives one backed by SQLite, or one in memory
 * when the file cannot be used.
 */
namespace Host;

/// <summary>The current host's preferences.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Resolved at each call, so calls follow the current host and its own preferences.
    /// </summary>
    static PrefsStore Store => HostContext.Current.Prefs;

    public static int GetInt(string key) => Store.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key) => Store.GetFloat(key);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key) => Store.GetString(key);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>
    /// Tells a stored value from an equal default, which the getters' results alone cannot.
    /// </summary>
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Nothing to do: every write is already on disk when it returns.</summary>
    public static void Save() { }
}
