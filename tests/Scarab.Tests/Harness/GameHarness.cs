using System.Globalization;
using Common;
using Host;

/// <summary>
/// Plays a map headless: a host context with preferences and assets in memory, the real "game"
/// scene built from a map text, orders issued at chosen game times, and frames of a chosen length.
/// The harness keeps its context current on the creating thread until it is disposed.
/// </summary>
/// <example>
/// <code>
/// using var game = GameHarness.Play("0301" + "P D");            // a 3 × 1 level: player, gap, door
/// game.Order(0, EOrders.move, EDirection.right);                 // at game time 0
/// game.RunUntil(1000, frameMs: 16);                              // frames of 16 ms until 1000 ms of game time
/// Assert.Equal(new Point(3, 1), game.player0.tile.pos);
/// Assert.Contains(game.logTexts, t => t.StartsWith("InitMap(1)"));
/// </code>
/// </example>
public sealed class GameHarness : IDisposable
{
    /// <summary>A clock that stands still this many frames in a row means nothing started the level.</summary>
    const int MAX_FROZEN_FRAMES = 1000;

    public readonly HostContext host;
    public readonly MemoryPrefs prefs = new();
    public readonly MemoryAssets assets = new();
    /// <summary>Everything written to the log since the harness was made.</summary>
    public readonly List<LogEntry> log;
    readonly HostContext.Scope scope;

    /// <summary>A context with the saved settings loaded and the game scene registered, no scene loaded yet.</summary>
    public GameHarness()
    {
        host = new HostContext("test", new Log { WriteToConsole = false }) { Prefs = prefs, TextAssets = assets };
        scope = host.Enter();
        log = host.Log.Capture();
        GameScene.register(host.Scenes);
        host.Scenes.Register("menu", _ => { });
        host.Scenes.Register("editor", _ => { });
        Dat.init();
    }

    /// <summary>
    /// Loads <paramref name="mapText"/> as level <paramref name="level"/> and builds the game scene.
    /// <paramref name="arrange"/> runs first, inside the context: settings, buffs, two-player role...
    /// </summary>
    public static GameHarness Play(string mapText, int level = 1, Action<GameHarness> arrange = null)
    {
        var game = new GameHarness();
        game.assets.Add("Maps/map" + level.ToString(CultureInfo.InvariantCulture), mapText);
        Util.CURRENT_MAP = level;
        Util.CURRENT_WORLD = (level - 1) / Dat.LEVELS_PER_WORLD;
        arrange?.Invoke(game);
        game.host.Scenes.LoadSceneNow(GameScene.NAME);
        // The first frame runs the load's zero-delay work before any order or replay event, as in the window.
        game.host.Step(0);
        return game;
    }

    public int gameTime
    {
        get
        {
            using var _ = host.Enter();
            return EventManager.instance.gameTime;
        }
    }

    public Player player0 => read(() => Player.player0);
    public Player player1 => read(() => Player.player1);
    public Tile tile(int x, int y) => read(() => Map.map[x, y]);
    /// <summary>The log's texts so far, copied under its lock: a link's listening thread may write while a test reads.</summary>
    public string[] logTexts { get { lock (log) return log.Select(e => e.Text).ToArray(); } }

    /// <summary>Reads game state with this context current (for globals of another harness).</summary>
    public T read<T>(Func<T> what)
    {
        using var _ = host.Enter();
        return what();
    }

    /// <summary>
    /// Issues an order as the controls would, at exactly <paramref name="atGameTimeMs"/>. Orders for
    /// a time after 0 wait for the clock, which starts with the first move or shot; a level restart
    /// drops the orders not issued yet.
    /// </summary>
    public void Order(int atGameTimeMs, EOrders order, object param = null)
    {
        using var _ = host.Enter();
        EventManager.instance.addEventAbsolute(atGameTimeMs, new TimedOrder(order, param).issue);
    }

    /// <summary>Plays a replay text from the start of the level.</summary>
    public void Replay(string replay)
    {
        using var _ = host.Enter();
        ModeManager.instance.enableReplayMode(replay);
    }

    /// <summary>Steps <paramref name="count"/> frames of <paramref name="frameMs"/> real milliseconds.</summary>
    public void Frames(int count, double frameMs = 16)
    {
        for (int i = 0; i < count; i++) host.Step(frameMs);
    }

    /// <summary>
    /// Steps frames of <paramref name="frameMs"/> until game time reaches <paramref name="gameTimeMs"/>;
    /// the last frame is shortened so as not to pass it. Throws when the clock stays frozen.
    /// </summary>
    public void RunUntil(int gameTimeMs, double frameMs = 16)
    {
        int frozen = 0;
        while (host.Scenes.activeScene == GameScene.NAME && gameTime < gameTimeMs)
        {
            float scale = host.Time.timeScale;
            if (scale <= 0)
            {
                if (++frozen > MAX_FROZEN_FRAMES)
                    throw new InvalidOperationException("The game clock stands still at " + gameTime + " ms: no move or shot has started the level");
                host.Step(frameMs);
                continue;
            }
            frozen = 0;
            host.Step(Math.Min(frameMs, (gameTimeMs - gameTime) / (double)scale));
        }
    }

    public void Dispose() => scope.Dispose();

    sealed class TimedOrder(EOrders order, object param)
    {
        public void issue() => UserOrders.instance.executeOrder(order, param);
    }
}
