namespace Host;

/// <summary>Sets up the host of a real run: data folder, log file, saved preferences, assets.</summary>
public static class AppHost
{
    public const string LogFileName = "scarab.log";
    /// <summary>A log larger than this at start-up is moved to scarab.log.1 (replacing the one before), so it never grows without end.</summary>
    public const long MaxLogBytes = 4 << 20;

    /// <summary>
    /// A host whose log goes to scarab.log and whose preferences live in prefs.db, both in
    /// <paramref name="dataDir"/>; assets come from <paramref name="assetsFolder"/> (default: next to the program).
    /// A folder that cannot be written still gives a host (it saves once the folder can be written,
    /// and <see cref="HostContext.Saving"/> says so meanwhile); a path that cannot be a folder throws
    /// <see cref="DataDirException"/>.
    /// </summary>
    public static HostContext Create(string dataDir, string assetsFolder = null, string name = "game", Log log = null)
    {
        dataDir = DataDir.Checked(dataDir);
        var ctx = new HostContext(name, log);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // the log and the store say so below
        var logFile = Path.Combine(dataDir, LogFileName);
        RotateLog(logFile);
        ctx.Log.OpenFile(logFile, ctx.Saving);
        ctx.App.persistentDataPath = dataDir;
        ctx.Prefs = PrefsFile.Open(Path.Combine(dataDir, PrefsFile.FileName), ctx.Log, ctx.Saving);
        if (assetsFolder != null) ctx.UseAssetFolder(assetsFolder);
        return ctx;
    }

    static void RotateLog(string logFile)
    {
        try
        {
            if (File.Exists(logFile) && new FileInfo(logFile).Length > MaxLogBytes) File.Move(logFile, logFile + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // a folder that cannot be written keeps its log as it is
    }

    /// <summary><see cref="Create"/> with the data folder taken from the command line or the environment; returns the other arguments.</summary>
    public static HostContext FromCommandLine(string[] args, out string[] rest, string name = "game")
    {
        var (dir, remaining) = DataDir.Resolve(args);
        rest = remaining;
        return Create(dir, null, name);
    }
}
