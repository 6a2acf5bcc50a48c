using System.Globalization;
using System.Net;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>How one attempt at a two-player level ended on one side, and what that side held then.</summary>
public sealed record LinkOutcome(string result, int gameTime, int diamonds, string recording, string stateHash, int desyncs, IReadOnlyList<string> log);

/// <summary>What a side of the link is set up with.</summary>
public sealed record LinkSettings(int port = UdpData.UDP_SERVER_PORT, bool lan = false, SendFaults faults = null, string replay = "", int maxTime = PlayCommand.DEFAULT_MAX_TIME);

/// <summary>
/// One side of a real two-player link without a window: the server in its game scene, or the
/// client that asks it for the map and follows it, each in a host context of its own, talking UDP
/// through the game's own link classes. The caller steps frames of real time. Each attempt's outcome
/// is taken as the state stands after every event due at or before the deciding time, when the
/// clock is about to pass it, so that both sides take it at the same point of the game.
/// </summary>
public sealed class LinkedGame : IDisposable
{
    public readonly HostContext host;
    public readonly bool serving;
    readonly List<LogEntry> log;
    readonly OrderScript script;
    readonly LinkSettings settings;
    /// <summary>One outcome per attempt played to its end, in order.</summary>
    public readonly List<LinkOutcome> outcomes = new();
    EventManager watched;
    GameObject attemptMap;
    bool taken;

    LinkedGame(IAssetProvider assets, bool serving, LinkSettings settings, char playerLetter)
    {
        this.serving = serving;
        this.settings = settings;
        script = new OrderScript(settings.replay, playerLetter);
        host = new HostContext(serving ? "serve" : "join", new Log { WriteToConsole = false }) { Prefs = new MemoryPrefs(), TextAssets = assets };
        log = host.Log.Capture();
        using var _ = host.Enter();
        GameScene.register(host.Scenes);
        host.Scenes.Register(MenuScene.NAME, _ => new GameObject("MenuController").AddComponent<MenuController>());
        host.Scenes.Register("editor", _ => { });
        Dat.init();
        LinkNetwork.enabled = true;
        LinkNetwork.openToLocalNetwork = settings.lan;
        LinkNetwork.sendFaults = settings.faults;
    }

    /// <summary>A server on level <paramref name="level"/>, or on <paramref name="mapText"/> played as the editor's map.</summary>
    public static LinkedGame serve(IAssetProvider assets, int level, string mapText, LinkSettings settings)
    {
        var side = new LinkedGame(assets, true, settings, 'a');
        using var _ = side.host.Enter();
        LinkNetwork.serverPort = settings.port;
        LinkNetwork.serverPort2 = settings.port == 0 ? LinkNetwork.NEXT_FREE_PORT : settings.port + 1;
        Util.MULTIPLAYER = EMultiplayer.server;
        Util.CURRENT_MAP = mapText != null ? HeadlessGame.EDITOR_LEVEL : level;
        Util.CURRENT_WORLD = level > 0 ? (level - 1) / Dat.LEVELS_PER_WORLD : 0;
        Util.EDITOR_MAP = mapText;
        if (mapText == null && HeadlessGame.levelText(assets, level, true) == null)
            throw new MapTextException("there is no level " + level.ToString(CultureInfo.InvariantCulture));
        side.host.Scenes.LoadSceneNow(GameScene.NAME);
        if (MapLoader.instance.loadError != null) throw new MapTextException(MapLoader.instance.loadError);
        var endpoint = MultiplayerGameServer.instance.server.multiplayerUdpServer;
        if (endpoint.udpClient == null) throw new IOException("the port " + settings.port.ToString(CultureInfo.InvariantCulture) + " cannot be opened");
        side.host.Step(0);
        return side;
    }

    /// <summary>A client in the level menu that connects to <paramref name="server"/> (its main port; the second is the next one).</summary>
    public static LinkedGame join(IAssetProvider assets, IPEndPoint server, LinkSettings settings)
    {
        var side = new LinkedGame(assets, false, settings, 'b');
        using var _ = side.host.Enter();
        LinkNetwork.serverPort = server.Port;
        LinkNetwork.serverPort2 = server.Port + 1;
        LinkNetwork.clientPort = settings.port;
        Dat.sameWifi = false;
        Dat.serverIp = server.Address.ToString();
        side.host.Scenes.LoadSceneNow(MenuScene.NAME);
        MultiplayerGameClient.connectButton();
        if (MultiplayerGameClient.instance.client?.multiplayerUdpClient?.udpClient == null)
            throw new IOException("the client's port cannot be opened");
        return side;
    }

    /// <summary>Where the server listens, as HOST:PORT.</summary>
    public string listening => read(() =>
    {
        var udp = MultiplayerGameServer.instance.server.multiplayerUdpServer;
        return LinkNetwork.bindAddress + ":" + udp.selfPort.ToString(CultureInfo.InvariantCulture);
    });

    /// <summary>The server has heard from a client; the client has been told the map.</summary>
    public bool peerAnswered => read(() => serving ? MultiplayerGameServer.instance?.server.isConnected() == true : Util.MULTIPLAYER == EMultiplayer.client);

    /// <summary>Real milliseconds since the other side's last package (0 while there is none).</summary>
    public long peerSilenceMs => read(() =>
        (serving ? MultiplayerGameServer.instance?.server.multiplayerUdpServer : MultiplayerGameClient.instance?.client?.multiplayerUdpClient)?.silenceMs ?? 0);

    /// <summary>The client left the server, or the server's game is over.</summary>
    public bool peerGone => read(() => serving ? MultiplayerGameServer.instance == null || !MultiplayerGameServer.instance.server.isConnected() : MultiplayerGameClient.instance == null);

    public T read<T>(Func<T> what)
    {
        using var _ = host.Enter();
        return what();
    }

    /// <summary>One frame of <paramref name="ms"/> real milliseconds: the script's orders, then the game's frame.</summary>
    public void step(double ms)
    {
        using var _ = host.Enter();
        watch();
        if (host.Scenes.activeScene == GameScene.NAME && EventManager.instance != null && (serving || Util.MULTIPLAYER == EMultiplayer.client))
            script.step(EventManager.instance.gameTime);
        host.Step(ms);
        watch();
    }

    /// <summary>Follows the level's scheduler; a new map root is a new attempt, whose outcome is still to come.</summary>
    void watch()
    {
        var events = host.Scenes.activeScene == GameScene.NAME ? EventManager.instance : null;
        if (events != watched)
        {
            if (watched != null) watched.clockPassing -= clockPassing;
            watched = events;
            if (watched != null) watched.clockPassing += clockPassing;
        }
        var map = MapLoader.instance?.map;
        if (map != null && map != attemptMap)
        {
            attemptMap = map;
            taken = false;
        }
    }

    void clockPassing(int newTime)
    {
        if (taken || MapLoader.instance?.map != attemptMap || Player.player0 == null) return;
        int now = EventManager.instance.gameTime;
        if (decided()) take(bothDead() ? PlayOutcome.DEAD : PlayOutcome.FINISHED, now);
        else if (newTime > settings.maxTime) take(PlayOutcome.TIMEOUT, settings.maxTime);
    }

    static bool over(Player p) => p == null || p.finishGame || p.isDead;
    static bool decided() => over(Player.player0) && over(Player.player1);
    static bool bothDead() => Player.player0 is { isDead: true } && (Player.player1 == null || Player.player1.isDead);

    void take(string result, int gameTime)
    {
        taken = true;
        int desyncs = serving ? MultiplayerGameServer.instance?.desyncs ?? 0 : MultiplayerGameClient.instance?.desyncs ?? 0;
        outcomes.Add(new LinkOutcome(result, gameTime, Counter.getNumDiamonds(), ModeManager.instance.saveReplay.getReplayString(),
            StateHash.compute().ToString(), desyncs, warnings()));
    }

    public List<string> warnings()
    {
        lock (log) return log.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).ToList();
    }

    public IEnumerable<string> logTexts()
    {
        lock (log) return log.Select(e => e.Text).ToList();
    }

    /// <summary>The client leaves (telling the server) and the endpoints close.</summary>
    public void Dispose()
    {
        using (host.Enter())
        {
            if (MultiplayerGameClient.instance != null) GameObject.Destroy(MultiplayerGameClient.instance.gameObject);
            if (MultiplayerGameServer.instance != null) GameObject.Destroy(MultiplayerGameServer.instance.gameObject);
            host.Step(0);
        }
        host.Dispose();
    }
}
