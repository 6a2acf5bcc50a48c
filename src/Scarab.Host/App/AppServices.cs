using System.Reflection;

namespace Host;

/// <summary>What the game asks of the application: language, version, quitting, the browser, its folders.</summary>
public sealed class AppServices
{
    readonly Log log;

    internal AppServices(Log log, string assetsFolder)
    {
        this.log = log;
        streamingAssetsPath = assetsFolder;
        persistentDataPath = Path.Combine(Path.GetTempPath(), "scarab-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public SystemLanguage systemLanguage { get; set; } = SystemLanguages.FromEnvironment();
    public string version { get; set; } = DefaultVersion();
    /// <summary>The folder for saved files (the data folder in a real run; a temporary one otherwise).</summary>
    public string persistentDataPath { get; set; }
    /// <summary>The folder of the packaged assets (sounds are loaded from files under it).</summary>
    public string streamingAssetsPath { get; set; }

    /// <summary>
    /// A keyboard is at hand (a computer): on-screen controls meant for fingers wait until the mouse
    /// or a finger is used. False on a touch device and in tests unless they set it.
    /// </summary>
    public bool hasKeyboard { get; set; }

    /// <summary>The system clipboard in a window; a clipboard of its own otherwise.</summary>
    public IClipboard clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Replaceable so tests and other front ends decide how an address is opened.</summary>
    public Action<string> urlOpener { get; set; } = UrlOpener.OpenInBrowser;

    public bool quitRequested { get; private set; }
    /// <summary>Raised on the first <see cref="Quit"/>; the front end closes its window.</summary>
    public event Action QuitRequested;

    public void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public bool OpenURL(string url)
    {
        var safe = UrlOpener.Checked(url);
        if (safe == null)
        {
            log.Warning($"Not opening \"{url}\": only http and https addresses are opened");
            return false;
        }
        try
        {
            urlOpener(safe);
            return true;
        }
        catch (Exception e) when (UrlOpener.IsStartFailure(e))
        {
            log.Warning($"Could not open {safe}: {e.Message}");
            return false;
        }
    }

    static string DefaultVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(AppServices).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                   ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        int plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}

/// <summary>The current host's application services.</summary>
public static class Application
{
    static AppServices App => HostContext.Current.App;

    public static SystemLanguage systemLanguage => App.systemLanguage;
    public static string version => App.version;
    public static string persistentDataPath => App.persistentDataPath;
    public static string streamingAssetsPath => App.streamingAssetsPath;
    public static bool quitRequested => App.quitRequested;
    public static void Quit() => App.Quit();
    public static void OpenURL(string url) => App.OpenURL(url);
}
