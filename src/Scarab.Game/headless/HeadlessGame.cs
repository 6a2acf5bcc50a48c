using System.Globalization;
using Common;
using Host;

/// <summary>
/// How a headless game ended and what it left behind; <paramref name="storedDiamonds"/> is the
/// level's stored count once the game was stepped on past the result, null when it was not.
/// </summary>
public sealed record PlayOutcome(string result, int gameTime, int diamonds, string recording, IReadOnlyList<string> log, int? storedDiamonds = null)
{
    public const string FINISHED = "finished", DEAD = "dead", TIMEOUT = "timeout";
}

/// <summary>
/// One level played without a window: the real game scene in a host context of its own, stepped in
/// frames of any length until a player reaches the door or dies, or a game-time limit. The game
/// clock is read through this runner, which holds it still from the moment the outcome is decided,
/// so the outcome's game time is the time of the event that decided it whatever the frame length.
/// </summary>
public sealed class HeadlessGame
{
    public const int EDITOR_LEVEL = -1;
    /// <summary>Game ms per frame of a playback; events are scheduled at absolute times, so any length gives the same game.</summary>
    public const int REPLAY_FRAME_MS = 1000;
    /// <summary>Frames in a row with the clock frozen before the run gives up: nothing started the level.</summary>
    const int MAX_FROZEN_FRAMES = 1000;

    public readonly HostContext host;
    readonly List<LogEntry> log;
    int maxTime = int.MaxValue;
    int? decidedAt;
    bool readingClock;
    /// <summary>Stepping on past the outcome: the clock runs again, up to <see cref="maxTime"/>.</summary>
    bool steppingOn;
    /// <summary>Two players: the outcome waits until both are through the door or dead, as the level's end does; otherwise the first of them decides.</summary>
    readonly bool untilBothOut;

    HeadlessGame(IAssetProvider assets, bool twoPlayer, int level, string editorMap, bool untilBothOut = false)
    {
        this.untilBothOut = untilBothOut && twoPlayer;
        host = new HostContext("headless", new Log { WriteToConsole = false }) { Prefs = new MemoryPrefs(), TextAssets = assets };
        log = host.Log.Capture();
        using var _ = host.Enter();
        GameScene.register(host.Scenes);
        host.Scenes.Register("menu", _ => { });
        host.Scenes.Register("editor", _ => { });
        Dat.init();
        Util.MULTIPLAYER = twoPlayer ? EMultiplayer.server : EMultiplayer.disabled;
        Util.CURRENT_MAP = level;
        Util.CURRENT_WORLD = level > 0 ? (level - 1) / Dat.LEVELS_PER_WORLD : 0;
        Util.EDITOR_MAP = editorMap;
        host.Scenes.LoadSceneNow(GameScene.NAME);
        if (MapLoader.instance.loadError != null) throw new MapTextException(MapLoader.instance.loadError);
        var events = EventManager.instance;
        events.setHowUpdateTime(clock);
        // Never due: it keeps the queue from running dry, so the scheduler asks the clock again after every event, the last one included.
        events.addEventAbsolute(int.MaxValue, new Sentinel().never);
        // The level's first frame runs the load's own zero-delay work (spikes raised at the start)
        // before any order or replay event, as it does in the window, where nothing reaches the game
        // before that frame.
        host.Step(0);
    }

    sealed class Sentinel
    {
        public void never() { }
    }

    static string number(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The asset name of a level's own map: "Maps/map7", or "Maps2P/map7" for its two-player version.</summary>
    public static string levelName(int level, bool twoPlayer) => (twoPlayer ? "Maps2P/map" : "Maps/map") + number(level);

    /// <summary>The asset name of a level's stored solution: "Solutions/Map7" or "Solutions2P/Map7".</summary>
    public static string solutionName(int level, bool twoPlayer) => (twoPlayer ? "Solutions2P/Map" : "Solutions/Map") + number(level);

    /// <summary>The text the game reads for the level (a two-player game falls back on the one-player map), or null.</summary>
    public static string levelText(IAssetProvider assets, int level, bool twoPlayer) =>
        (twoPlayer ? assets.ReadText(levelName(level, true)) : null) ?? assets.ReadText(levelName(level, false));

    /// <summary>Level <paramref name="level"/> of <paramref name="assets"/>; throws <see cref="MapTextException"/> when it is missing or the loader refuses it.</summary>
    /// <param name="untilBothOut">Two players: play on until both are through the door or dead, not only the first.</param>
    public static HeadlessGame loadLevel(IAssetProvider assets, int level, bool twoPlayer, bool untilBothOut = false)
    {
        if (levelText(assets, level, twoPlayer) == null)
            throw new MapTextException("there is no level " + number(level) + " (no " + levelName(level, false) + " among the assets)");
        return new HeadlessGame(assets, twoPlayer, level, null, untilBothOut);
    }

    /// <summary>A map text played as the editor plays its map; throws <see cref="MapTextException"/> when the loader refuses it.</summary>
    public static HeadlessGame loadMap(string mapText, bool twoPlayer, bool untilBothOut = false) => new(new MemoryAssets(), twoPlayer, EDITOR_LEVEL, mapText, untilBothOut);

    /// <summary>Plays <paramref name="replay"/> from game time 0; throws <see cref="ReplayTextException"/> before playing anything of a damaged text.</summary>
    public void startReplay(string replay)
    {
        ReplayText.parse(replay);
        using var _ = host.Enter();
        ModeManager.instance.enableReplayMode(replay);
    }

    /// <summary>
    /// Plays <paramref name="recording"/> back up to game time <paramref name="atMs"/> exactly, then
    /// hands the players back to orders, as a player taking over a replay does: the game stands where
    /// the orders that made the recording left it, and the next orders go on from there.
    /// </summary>
    public void resume(string recording, int atMs)
    {
        startReplay(recording);
        using var _ = host.Enter();
        var events = EventManager.instance;
        while (events.gameTime < atMs && !decided()) host.Step(Math.Min(REPLAY_FRAME_MS, atMs - events.gameTime));
        ModeManager.instance.replayMode.stopReplay();
    }

    /// <summary>Runs <paramref name="action"/> inside this game (orders, reading state).</summary>
    public T read<T>(Func<T> action)
    {
        using var _ = host.Enter();
        return action();
    }

    /// <summary>Steps frames of <paramref name="frameMs"/> until the outcome is decided or game time reaches <paramref name="maxTimeMs"/>.</summary>
    public PlayOutcome run(int maxTimeMs, double frameMs)
    {
        using var _ = host.Enter();
        maxTime = maxTimeMs;
        int frozen = 0;
        while (!decided() && EventManager.instance.gameTime < maxTime)
        {
            if (host.Time.timeScale <= 0 && ++frozen > MAX_FROZEN_FRAMES)
                throw new InvalidOperationException("the game clock stands still at " + EventManager.instance.gameTime.ToString(CultureInfo.InvariantCulture) + " ms: nothing started the level");
            if (host.Time.timeScale > 0) frozen = 0;
            host.Step(frameMs);
            if (host.Scenes.activeScene != GameScene.NAME)
                throw new InvalidOperationException("the game left its scene for \"" + host.Scenes.activeScene + "\" before the outcome was decided");
        }
        // A decision made outside the scheduler (in a frame step) is dated by the frame it was seen in.
        if (decided()) decidedAt ??= EventManager.instance.gameTime;
        maxTime = int.MaxValue;
        var result = !decided() ? PlayOutcome.TIMEOUT : anyPlayer(p => p.finishGame) ? PlayOutcome.FINISHED : PlayOutcome.DEAD;
        return new PlayOutcome(result, decidedAt ?? EventManager.instance.gameTime, Counter.getNumDiamonds(),
            ModeManager.instance.saveReplay.getReplayString(), warnings());
    }

    /// <summary>
    /// Keeps stepping <paramref name="afterMs"/> ms of game time past a decided <paramref name="outcome"/>
    /// (or until the game leaves its scene, as a finished level does) and adds what the level stored.
    /// </summary>
    public PlayOutcome runOn(PlayOutcome outcome, int afterMs, double frameMs)
    {
        using var _ = host.Enter();
        var recording = outcome.recording;
        if (outcome.result != PlayOutcome.TIMEOUT)
        {
            steppingOn = true;
            maxTime = (int)Math.Min(int.MaxValue, (long)outcome.gameTime + afterMs);
            while (host.Scenes.activeScene == GameScene.NAME && EventManager.instance.gameTime < maxTime)
            {
                host.Step(frameMs);
                if (host.Scenes.activeScene == GameScene.NAME) recording = ModeManager.instance.saveReplay.getReplayString();
            }
            maxTime = int.MaxValue;
        }
        return outcome with
        {
            recording = recording,
            log = warnings(),
            storedDiamonds = Dat.getMapDiamonds(Util.CURRENT_MAP),
        };
    }

    List<string> warnings() => log.Where(e => e.Level != LogLevel.Info).Select(e => e.Text).ToList();

    static bool anyPlayer(Func<Player, bool> test) =>
        (Player.player0 != null && test(Player.player0)) || (Player.player1 != null && test(Player.player1));

    static bool isOut(Player p) => p.finishGame || p.isDead;

    bool decided() => untilBothOut && Player.player0 != null && Player.player1 != null
        ? isOut(Player.player0) && isOut(Player.player1)
        : anyPlayer(isOut);

    /// <summary>
    /// The game clock's source. The scheduler asks it before each due event and at the end of its
    /// step, so the first question after the deciding event finds the outcome decided, dates it by
    /// the scheduler's current time (the deciding event's) and holds the clock there: nothing later runs.
    /// </summary>
    int clock()
    {
        var events = EventManager.instance;
        int start = events.startTime;
        int now = (int)Math.Min((long)host.Time.timeMs, (long)start + maxTime);
        if (steppingOn) return now;
        if (decidedAt is int at) return start + at;
        if (readingClock || !decided()) return now;
        readingClock = true;
        try
        {
            decidedAt = events.gameTime;
        }
        finally
        {
            readingClock = false;
        }
        return start + decidedAt.Value;
    }
}
