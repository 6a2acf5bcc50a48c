using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Host;

/// <summary>Opens the preferences file of a game, setting a damaged one aside so the game can start.</summary>
public static class PrefsFile
{
    public const string FileName = "prefs.db";

    // Failures of the surroundings (locked, read-only, no space...), not of the file's content:
    // such a file is left where it is.
    static readonly HashSet<int> environmentErrors = new()
    {
        3,  // SQLITE_PERM
        5,  // SQLITE_BUSY
        6,  // SQLITE_LOCKED
        7,  // SQLITE_NOMEM
        8,  // SQLITE_READONLY
        10, // SQLITE_IOERR
        13, // SQLITE_FULL
        14, // SQLITE_CANTOPEN
    };

    /// <summary>
    /// The store at <paramref name="path"/>. A file that is not a readable store is renamed to
    /// <c>path.damaged-TIMESTAMP</c> (kept, never deleted) and a fresh store is started; when no
    /// file can be used at all the game runs on preferences in memory.
    /// </summary>
    public static PrefsStore Open(string path, Log log)
    {
        path = Path.GetFullPath(path);
        try
        {
            return new SqlitePrefs(path, log);
        }
        catch (Exception e) when (IsDamage(e) && File.Exists(path))
        {
            string aside;
            try { aside = SetAside(path); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                log.Error($"Preferences file {path} is damaged ({e.Message}) and could not be set aside ({moveError.Message}); the game starts on defaults and saves nothing this time");
                return new MemoryPrefs();
            }
            log.Warning($"Preferences file {path} could not be read ({e.Message}); it was kept as {aside} and the game starts on defaults");
            return OpenFresh(path, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences file {path} could not be opened ({e.Message}); the game starts on defaults and saves nothing this time");
            return new MemoryPrefs();
        }
    }

    static PrefsStore OpenFresh(string path, Log log)
    {
        try { return new SqlitePrefs(path, log); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"Preferences file {path} could not be created ({e.Message}); the game saves nothing this time");
            return new MemoryPrefs();
        }
    }

    static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException s => !environmentErrors.Contains(s.SqliteErrorCode),
        _ => false,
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
