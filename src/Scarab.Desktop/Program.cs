/*
 * Starts the game from the command line and runs its window until it closes. Arguments and the
 * files they name are checked first, then the host is created from the data folder, its scenes are
 * registered, and a first scene is chosen before the window takes over. Code that touches the
 * game's own state runs inside host.Enter(). A rejected command line returns 2, a normal end
 * returns 0, and data folder or window failures return whatever StartupError.Report gives.
 */
using Common;
using Host;
using Scarab.Desktop;
using Scarab.Desktop.Audio;
using Scarab.Desktop.Rendering;

// scarab-desktop: the game in a window.
string dataDir;
DesktopOptions options;
string replay = null;
string servedMap = null;
try
{
    (dataDir, var rest) = DataDir.Resolve(args);
    options = DesktopOptions.Parse(rest);
    if (options.replay != null) replay = ReadReplay(options.replay);
    if (options.map != null) servedMap = ReadText(options.map, "--map");
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

// Refused before the data folder is opened: a command line that cannot work leaves the player's data as it was.
System.Net.IPEndPoint joinServer = null;
if (options.join != null)
{
    joinServer = LinkLaunch.parseServer(options.join);
    string fault = joinServer == null ? $"--join wants HOST:PORT with an IPv4 address such as 127.0.0.1:32377, not \"{options.join}\""
        : !options.lan && !System.Net.IPAddress.IsLoopback(joinServer.Address) ? $"--join: {joinServer.Address} is not on this machine: give --lan to reach the local network" : null;
    if (fault != null)
    {
        Console.Error.WriteLine(fault);
        return 2;
    }
}

// Declared outside the try so that the using below can own the host until the program ends.
HostContext created;
try
{
    created = AppHost.Create(dataDir);
}
catch (DataDirException e)
{
    return StartupError.Report(e.Message);
}
using var host = created;
// the pictures of the first frame are read while the rest starts up
var pictures = PicturePreload.Start(host.Sprites, Path.Combine(host.App.streamingAssetsPath, "Art"));
host.Audio = new MonoGameAudio(host.Log);
host.App.hasKeyboard = true;
if (options.bench) (host.Screen.width, host.Screen.height) = (Bench.WIDTH, Bench.HEIGHT);
using (host.Enter())
{
    Dat.init();
    AudioManager.create();
    SavingNotice.create();
}
GameScene.register(host.Scenes);
MenuScene.register(host.Scenes);
MapEditor.EditorScene.register(host.Scenes);

// A level benchmark without a given level falls back to the largest one; otherwise null remains
// and can lead to the menu.
int? level = options.bench && !options.benchMenu ? options.level ?? Bench.LargestLevel(host) : options.level;
if (options.bench && !options.benchMenu && level == null)
{
    Console.Error.WriteLine("bench: no level among the assets (assets/Maps)");
    return 2;
}
// The order decides: serving wins over joining, and joining over a plain level.
if (options.serve) using (host.Enter()) LinkLaunch.serve(level, options.port ?? UdpData.UDP_SERVER_PORT, options.lan, servedMap);
else if (joinServer != null) using (host.Enter()) LinkLaunch.join(joinServer, options.lan);
else if (level is int n)
{
    using (host.Enter())
    {
        Util.CURRENT_MAP = n;
        // Levels count from 1 and worlds from 0: with 10 levels per world, level 10 gives world 0
        // and level 11 world 1.
        Util.CURRENT_WORLD = (n - 1) / Dat.LEVELS_PER_WORLD;
    }
    host.Scenes.LoadSceneNow(GameScene.NAME);
    if (replay != null) using (host.Enter()) ModeManager.instance?.enableReplayMode(replay);
}
else host.Scenes.LoadSceneNow(MenuScene.NAME);

try
{
    ScarabWindow.PrepareSdl();
    using var window = new ScarabWindow(host, options, pictures);
    window.Run();
}
catch (Exception e) when (WindowFailure.Explain(e) is { } why)
{
    // Exceptions that Explain answers with null are not caught here and propagate.
    return StartupError.Report(why);
}
return 0;

static string ReadReplay(string path) => ReadText(path, "--replay");

static string ReadText(string path, string option)
{
    try
    {
        return File.ReadAllText(path).TrimEnd('\r', '\n');
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        // Rethrown as ArgumentException so the startup catch prints it with the usage and returns
        // 2.
        throw new ArgumentException($"{option}: cannot read {path} ({e.Message})");
    }
}
