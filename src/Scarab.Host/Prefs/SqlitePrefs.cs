using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Host;

/// <summary>
/// Preferences in one SQLite file. WAL with synchronous=FULL makes each write a durable, atomic
/// commit when the call returns, so a kill at any moment loses nothing already written. Reads come
/// from a copy in memory that every write keeps in step.
/// </summary>
public sealed class SqlitePrefs : PrefsStore
{
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Log log;
    readonly object gate = new();

    public string path { get; }

    /// <summary>Opens or creates the store; throws when the file cannot be opened or read.</summary>
    public SqlitePrefs(string path, Log log)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = this.path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA busy_timeout=5000");
            // Everything is read before anything is written, so a damaged file is set aside as it was found.
            var check = Convert.ToString(Scalar("PRAGMA quick_check"), CultureInfo.InvariantCulture);
            if (check != "ok") throw new InvalidDataException("integrity check failed: " + check);
            if (Scalar("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") != null) Load();
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=FULL");
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value)");
            upsert = Prepare("INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value", "$key", "$value");
            delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
            deleteAll = Prepare("DELETE FROM prefs");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    void Execute(string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    object Scalar(string sql)
    {
        using var c = connection.CreateCommand();
        c.CommandText = sql;
        return c.ExecuteScalar();
    }

    SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;
        foreach (var p in parameters) c.Parameters.Add(new SqliteParameter { ParameterName = p });
        c.Prepare();
        return c;
    }

    void Load()
    {
        using var c = connection.CreateCommand();
        c.CommandText = "SELECT key, value FROM prefs";
        using var r = c.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetString(0);
            switch (r.GetValue(1))
            {
                case long l when l >= int.MinValue && l <= int.MaxValue: values[key] = (int)l; break;
                case double d: values[key] = (float)d; break;
                case string s: values[key] = s; break;
                default: log.Warning($"Preferences: the value of \"{key}\" in {path} is of no known kind; it reads as absent"); break;
            }
        }
    }

    protected override object Read(string key) { lock (gate) return key != null && values.TryGetValue(key, out var v) ? v : null; }

    protected override void Write(string key, object value)
    {
        lock (gate)
        {
            values[key] = value;
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = value is float f ? (double)f : value;
            Run(upsert, "save \"" + key + "\"");
        }
    }

    protected override void Remove(string key)
    {
        lock (gate)
        {
            values.Remove(key);
            delete.Parameters[0].Value = key;
            Run(delete, "delete \"" + key + "\"");
        }
    }

    protected override void RemoveAll()
    {
        lock (gate)
        {
            values.Clear();
            Run(deleteAll, "delete every key");
        }
    }

    /// <summary>A failed write (disk full, file gone) keeps the value for this run and says so.</summary>
    void Run(SqliteCommand command, string what)
    {
        try { command.ExecuteNonQuery(); }
        catch (SqliteException e) { log.Error($"Preferences: could not {what} in {path}: {e.Message}"); }
    }

    public override void Dispose()
    {
        lock (gate)
        {
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }
    }
}
