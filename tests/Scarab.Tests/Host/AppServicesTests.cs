/*
 * Checks the services a running program takes from its host: opening addresses, quitting, picking
 * the language and data folder, and keeping the log and preferences. The environment is passed in
 * as a lookup function and the address opener is a delegate, so those cases neither depend on the
 * machine's settings nor start a browser. Application and PlayerPrefs are static and act on the
 * current HostContext, so a test enters one before using them. The tests on real files start
 * AppHost in a temporary folder and look at what it leaves there.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Host;

public class AppServicesTests
{
    /// <summary>
    /// A null second value means that the opener is not called and one warning is logged instead.
    /// An address without a scheme, such as "example.org", is refused like a wrong scheme. Spaces
    /// are escaped but ";" is kept, so "?q=1;rm -rf /" arrives within one string as
    /// "?q=1;rm%20-rf%20/".
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("https://example.org/?q=1;rm -rf /", "https://example.org/?q=1;rm%20-rf%20/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("example.org", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_http_and_https_addresses_reach_the_opener_as_one_escaped_argument(string url, string opened)
    {
        var ctx = new HostContext("app", new Log { WriteToConsole = false });
        var log = ctx.Log.Capture();
        var seen = new List<string>();
        ctx.App.urlOpener = seen.Add;
        using var _ = ctx.Enter();

        Application.OpenURL(url);

        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, seen);
        Assert.Equal(opened == null ? 1 : 0, log.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The second Quit finds the request already made, so the flag stays true and the event count
    /// stays at 1.
    /// </summary>
    [Fact]
    public void Quit_is_a_request_raised_once_for_the_front_end()
    {
        var ctx = new HostContext("app", new Log { WriteToConsole = false });
        int raised = 0;
        ctx.App.QuitRequested += () => raised++;
        using var _ = ctx.Enter();
        Assert.False(Application.quitRequested);
        Application.Quit();
        Application.Quit();
        Assert.True(Application.quitRequested);
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(null, null, null, "es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("en_GB:es", null, null, "es_ES.UTF-8", SystemLanguage.English)]
    [InlineData(null, "C.UTF-8", null, "es_AR", SystemLanguage.Spanish)]
    [InlineData(null, null, "fr_FR@euro", "es_ES", SystemLanguage.French)]
    [InlineData(null, null, null, "xx_YY", SystemLanguage.Unknown)]
    [InlineData(null, null, null, "POSIX", SystemLanguage.English)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    public void The_system_language_comes_from_the_locale_variables(string language, string lcAll, string lcMessages, string lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguages.FromEnvironment(v => env.GetValueOrDefault(v)));
    }

    /// <summary>
    /// The order is option, SCARAB_DATA_DIR, XDG_DATA_HOME, then HOME. The option works with a
    /// space or "=" and is taken out of the remaining arguments. The first two folders are used as
    /// given, while "/tmp/xdg" becomes "/tmp/xdg/scarab". An empty variable and a relative XDG path
    /// are passed over.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/d1", "play" }, null, null, "/tmp/d1", new[] { "play" })]
    [InlineData(new[] { "--data-dir=/tmp/d2" }, "/tmp/env", null, "/tmp/d2", new string[0])]
    [InlineData(new[] { "x" }, "/tmp/env", "/tmp/xdg", "/tmp/env", new[] { "x" })]
    [InlineData(new string[0], null, "/tmp/xdg", "/tmp/xdg/scarab", new string[0])]
    [InlineData(new string[0], "", "relative/xdg", "/home/u/.local/share/scarab", new string[0])]
    [InlineData(new string[0], null, null, "/home/u/.local/share/scarab", new string[0])]
    public void The_data_folder_comes_from_the_option_the_variable_or_the_user_folder(string[] args, string scarabDir, string xdgHome, string expected, string[] rest)
    {
        // The expected paths are those of Linux; elsewhere the test returns early and counts as
        // passed.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["SCARAB_DATA_DIR"] = scarabDir, ["XDG_DATA_HOME"] = xdgHome, ["HOME"] = "/home/u" };
        var (dir, remaining) = DataDir.Resolve(args, v => env.GetValueOrDefault(v));
        Assert.Equal(expected, dir);
        Assert.Equal(rest, remaining);
    }

    /// <summary>
    /// The option is the last argument, so it has no value; that must throw rather than fall back
    /// to a default folder.
    /// </summary>
    [Fact]
    public void A_data_dir_option_without_a_folder_is_refused()
    {
        Assert.Throws<ArgumentException>(() => DataDir.Resolve(new[] { "--data-dir" }, _ => null));
    }

    [Fact]
    public void A_real_run_keeps_its_log_and_preferences_in_the_data_folder()
    {
        using var dir = new TempDir();
        // Leaving this block disposes the scope and then the context before anything is read back,
        // so the log line and the preference must have reached the disk by then.
        using (var ctx = AppHost.Create(dir.path))
        {
            ctx.Log.WriteToConsole = false;
            ctx.Log.Info("arranque");
            using var _ = ctx.Enter();
            PlayerPrefs.SetInt("VERSION", 2);
            Assert.Equal(dir.path, Application.persistentDataPath);
        }
        Assert.Contains("arranque", File.ReadAllText(Path.Combine(dir.path, AppHost.LogFileName)));
        using var again = AppHost.Create(dir.path);
        Assert.Equal(2, again.Prefs.GetInt("VERSION"));
    }

    /// <summary>
    /// The limit itself is still allowed: a log of exactly MaxLogBytes stays, and one byte more
    /// moves it to the name with ".1" added.
    /// </summary>
    [Theory]
    [InlineData(AppHost.MaxLogBytes, false)]
    [InlineData(AppHost.MaxLogBytes + 1, true)]
    public void A_log_grown_past_its_limit_is_moved_aside_at_start(long size, bool moved)
    {
        using var dir = new TempDir();
        var log = Path.Combine(dir.path, AppHost.LogFileName);
        using (var f = File.Create(log)) f.SetLength(size);
        using (var ctx = AppHost.Create(dir.path)) ctx.Log.WriteToConsole = false;
        Assert.Equal(moved, File.Exists(log + ".1"));
        // Reading Length throws if the file is missing, so the moved case also requires a new,
        // shorter log at the old path.
        Assert.Equal(moved, new FileInfo(log).Length < size);
    }
}
