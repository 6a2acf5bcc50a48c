using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Host;

/// <summary>Opens the preferences file of a game, setting a damaged one aside so the game can start.</summary>
public static class PrefsFile
{
    public const string FileName = "prefs.db";

    public const int SQLITE_PERM = 3, SQLITE_BUSY = 5, SQLITE_LOCKED = 6, SQLITE_NOMEM = 7, SQLITE_READONLY = 8,
        SQLITE_IOERR = 10, SQLITE_FULL = 13, SQLITE_CANTOPEN = 14;

    /// <summary>
    /// The store at <paramref name="path"/>. A file that is not a usable store is renamed to
    /// <c>path.damaged-TIMESTAMP</c> (kept, never deleted) and a fresh store is started. A file that
    /// cannot be written (a read-only or full folder, a lock held by another program) is read if it
    /// can be, and the store saves once it can; <paramref name="status"/> tells the game meanwhile.
    /// </summary>
    public static SqlitePrefs Open(string path, Log log, SavingStatus status = null)
    {
        path = Path.GetFullPath(path);
        status ??= new SavingStatus();
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var warnings = new List<string>();
        try
        {
            var table = OpenTable(path, log, values, warnings);
            foreach (var w in warnings) log.Warning(w);
            return new SqlitePrefs(path, log, status, table, values, loaded: true);
        }
        catch (Exception e) when (IsExpected(e))
        {
            // The file cannot be written now: play on what it holds, when it can at least be read.
            values.Clear();
            warnings.Clear();
            bool loaded = true;
            try
            {
                if (File.Exists(path)) PrefsTable.ReadOnly(path, values, warnings);
            }
            catch (Exception readError) when (IsExpected(readError))
            {
                values.Clear();
                warnings.Clear();
                loaded = false;
            }
            foreach (var w in warnings) log.Warning(w);
            var store = new SqlitePrefs(path, log, status, null, values, loaded);
            store.CannotSave(e);
            return store;
        }
    }

    /// <summary>Opens the file for writing and reads it, first setting it aside when it proves damaged; throws for failures of the surroundings.</summary>
    internal static PrefsTable OpenTable(string path, Log log, Dictionary<string, object> values, List<string> warnings)
    {
        try
        {
            return PrefsTable.Open(path, values, warnings);
        }
        catch (Exception e) when (IsDamage(e) && File.Exists(path))
        {
            values.Clear();
            warnings.Clear();
            string aside;
            try { aside = SetAside(path); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{path} is damaged ({e.Message}) and cannot be set aside ({moveError.Message})", moveError);
            }
            log.Warning($"Preferences file {path} could not be read ({e.Message}); it was kept as {aside} and the game starts on defaults");
            return PrefsTable.Open(path, values, warnings);
        }
    }

    static bool IsExpected(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    // Failures of the surroundings (locked, read-only, no space...), not of the file's content:
    // such a file is left where it is.
    static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException s => s.SqliteErrorCode is not (SQLITE_PERM or SQLITE_BUSY or SQLITE_LOCKED or SQLITE_NOMEM
            or SQLITE_READONLY or SQLITE_IOERR or SQLITE_FULL or SQLITE_CANTOPEN),
        _ => false,
    };

    /// <summary>Why the store cannot save, in the words of the notice the player sees.</summary>
    internal static string Describe(Exception e, string path) => e switch
    {
        SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED } => $"{path} is locked by another program",
        SqliteException { SqliteErrorCode: SQLITE_FULL } => $"the disk of {Path.GetDirectoryName(path)} is full",
        SqliteException { SqliteErrorCode: SQLITE_READONLY or SQLITE_PERM or SQLITE_CANTOPEN } or UnauthorizedAccessException
            => $"the data folder {Path.GetDirectoryName(path)} cannot be written",
        SqliteException s => $"{path} cannot be written ({s.SqliteErrorCode.ToString(CultureInfo.InvariantCulture)})",
        _ => e.Message,
    };

    /// <summary>Renames the file (and its journal files) to a free <c>.damaged-TIMESTAMP</c> name; returns that name.</summary>
    static string SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
            aside = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
