namespace Host;

/// <summary>Sets up the host of a real run: data folder, log file, saved preferences, assets.</summary>
public static class AppHost
{
    public const string LogFileName = "scarab.log";

    /// <summary>
    /// A host whose log goes to scarab.log and whose preferences live in prefs.db, both in
    /// <paramref name="dataDir"/>; assets come from <paramref name="assetsFolder"/> (default: next to the program).
    /// </summary>
    public static HostContext Create(string dataDir, string assetsFolder = null, string name = "game")
    {
        var ctx = new HostContext(name);
        Directory.CreateDirectory(dataDir);
        ctx.Log.OpenFile(Path.Combine(dataDir, LogFileName));
        ctx.App.persistentDataPath = Path.GetFullPath(dataDir);
        ctx.Prefs = PrefsFile.Open(Path.Combine(dataDir, PrefsFile.FileName), ctx.Log);
        if (assetsFolder != null) ctx.UseAssetFolder(assetsFolder);
        return ctx;
    }

    /// <summary><see cref="Create"/> with the data folder taken from the command line or the environment; returns the other arguments.</summary>
    public static HostContext FromCommandLine(string[] args, out string[] rest, string name = "game")
    {
        var (dir, remaining) = DataDir.Resolve(args);
        rest = remaining;
        return Create(dir, null, name);
    }
}
