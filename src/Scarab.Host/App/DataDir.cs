namespace Host;

/// <summary>Where a game keeps its saved data and its log.</summary>
public static class DataDir
{
    public const string Option = "--data-dir";
    public const string EnvironmentVariable = "SCARAB_DATA_DIR";

    /// <summary>
    /// The data folder: <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>) in <paramref name="args"/>, else
    /// SCARAB_DATA_DIR, else the user's data folder. Returns it with the arguments that remain.
    /// </summary>
    public static (string dir, string[] rest) Resolve(IReadOnlyList<string> args, Func<string, string> env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        string dir = null;
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == Option)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0) throw new ArgumentException($"{Option} needs a folder");
                dir = args[++i];
            }
            else if (a.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                dir = a[(Option.Length + 1)..];
                if (dir.Length == 0) throw new ArgumentException($"{Option} needs a folder");
            }
            else rest.Add(a);
        }
        dir ??= NonEmpty(env(EnvironmentVariable)) ?? UserDefault(env);
        return (Path.GetFullPath(dir), rest.ToArray());
    }

    /// <summary>XDG on Linux and the BSDs, Application Support on macOS, the roaming app-data folder on Windows.</summary>
    public static string UserDefault(Func<string, string> env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Scarab");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Scarab");
        var xdg = NonEmpty(env("XDG_DATA_HOME"));
        // XDG asks to ignore a relative XDG_DATA_HOME.
        if (xdg != null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "scarab");
        return Path.Combine(NonEmpty(env("HOME")) ?? home, ".local", "share", "scarab");
    }

    /// <summary>
    /// The full path of <paramref name="dir"/> when it is or can become a folder; throws
    /// <see cref="DataDirException"/> when it names a file, lies under one, or is no path at all.
    /// Whether the folder can be written is not asked here: the game plays on without saving.
    /// </summary>
    public static string Checked(string dir)
    {
        string full;
        try { full = Path.GetFullPath(dir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataDirException($"the data folder \"{dir}\" is not a usable path ({e.Message})");
        }
        for (var at = full; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return full;
            if (File.Exists(at))
                throw new DataDirException(at == full
                    ? $"the data folder {full} is a file, not a folder"
                    : $"the data folder {full} cannot be made: {at} is a file, not a folder");
        }
        return full;
    }

    static string NonEmpty(string s) => string.IsNullOrEmpty(s) ? null : s;
}

/// <summary>A data folder that can never be used (a file in its place): the program says so in one line and ends.</summary>
public sealed class DataDirException : IOException
{
    public DataDirException(string message) : base(message) { }
}
