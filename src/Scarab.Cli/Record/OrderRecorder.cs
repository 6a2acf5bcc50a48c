using System.Globalization;
using Common;
using Host;

namespace Scarab.Cli;

/// <summary>What recording an orders text gave: the game as played, where it stopped short, and the recording played back.</summary>
public sealed record RecordResult(PlayOutcome played, string failure, PlayOutcome replayed)
{
    /// <summary>Every order was carried out, the player reached the door, and the recording does the same when played back.</summary>
    public bool solved => failure == null && played.result == PlayOutcome.FINISHED && replayed != null
        && replayed.result == PlayOutcome.FINISHED && replayed.diamonds == played.diamonds && replayed.gameTime == played.gameTime;
}

/// <summary>
/// Plays an orders text in the real game, headless and in normal mode: each order is given as the
/// controls would give it, as soon as the player is ready for it, and the game's own recorder writes
/// the replay text. The recording is then played back in a fresh game to make sure it solves the level.
/// </summary>
public sealed class OrderRecorder
{
    /// <summary>Game ms per frame: well under a step, so a held direction is let go during the step it counts.</summary>
    const int FRAME_MS = 5;
    /// <summary>A player ready this long with a direction held cannot go that way.</summary>
    const int BLOCKED_MS = 300;
    /// <summary>The longest any one order may wait: for the player to be ready, or for a mummy.</summary>
    const int WAIT_LIMIT_MS = 120_000;
    /// <summary>After the last order the game runs this long, or until the player stands ready, for the outcome.</summary>
    const int SETTLE_MS = 1000;

    readonly HeadlessGame game;
    readonly Func<HeadlessGame> fresh;
    readonly Action<string> trace;

    OrderRecorder(Func<HeadlessGame> fresh, Action<string> trace)
    {
        this.fresh = fresh;
        game = fresh();
        this.trace = trace ?? (_ => { });
    }

    /// <summary>Records <paramref name="orders"/> on level <paramref name="level"/> of <paramref name="assets"/>; throws <see cref="MapTextException"/> for a bad map.</summary>
    public static RecordResult record(IAssetProvider assets, int level, List<Order> orders, Action<string> trace = null) =>
        new OrderRecorder(() => HeadlessGame.loadLevel(assets, level, false), trace).play(orders);

    RecordResult play(List<Order> orders)
    {
        string failure = null;
        int end;
        using (game.host.Enter())
        {
            try
            {
                foreach (var order in orders)
                {
                    waitReady(order);
                    trace("line " + OrdersText.number(order.line) + " at " + time() + " in " + player.tile.pos + mummies() + ": " + order.text);
                    carryOut(order);
                }
                settle();
            }
            catch (OrderFailed e)
            {
                failure = e.Message;
            }
            end = gameTime;
        }
        var played = game.run(end, FRAME_MS);
        if (failure == null && played.result == PlayOutcome.DEAD) failure = "the player died at " + OrdersText.number(played.gameTime) + " ms";
        if (failure == null && played.result != PlayOutcome.FINISHED) failure = "the orders ended at " + OrdersText.number(played.gameTime) + " ms without reaching the door";
        PlayOutcome replayed = null;
        if (played.result == PlayOutcome.FINISHED)
        {
            var again = fresh();
            again.startReplay(played.recording);
            replayed = again.run(played.gameTime + WAIT_LIMIT_MS, PlayCommand.DEFAULT_FRAME_MS);
        }
        return new RecordResult(played, failure, replayed);
    }

    sealed class OrderFailed(Order order, string why)
        : Exception("orders line " + OrdersText.number(order.line) + " (" + order.text + "): " + why);

    static Player player => Player.player0;
    static int gameTime => EventManager.instance.gameTime;
    static bool clockRuns => HostContext.Current.Time.timeScale > 0;
    static string time() => OrdersText.number(gameTime) + " ms";
    static int eventCount => ModeManager.instance.saveReplay.eventList.count;
    static char lastEvent => ModeManager.instance.saveReplay.eventList.get(eventCount - 1).type;

    /// <summary>Where the living mummies are, for the trace.</summary>
    static string mummies()
    {
        var cells = GameController.instance.mummys.Select(m => m.GetComponent<Mummy>()).Where(m => !m.isDead && m.tile != null).Select(m => m.tile.pos.ToString()).ToList();
        return cells.Count == 0 ? "" : " (mummies in " + string.Join(" ", cells) + ")";
    }

    static bool decided() => player.isDead || player.finishGame;

    static bool ready() => !decided() && player.playerControl.idle && player.playerControl.enabled;

    static void order(EOrders order, object param = null) => UserOrders.instance.executeOrder(order, param);

    /// <summary>One frame; before the level starts the clock stands still, so a frame is only a frame.</summary>
    static void frame(int ms = FRAME_MS) => HostContext.Current.Step(ms);

    void waitReady(Order o)
    {
        int until = gameTime + WAIT_LIMIT_MS;
        while (!ready())
        {
            if (decided()) throw new OrderFailed(o, "the player " + (player.isDead ? "died" : "went through the door") + " at " + time() + " before it");
            if (gameTime >= until) throw new OrderFailed(o, "the player was not ready for it within " + OrdersText.number(WAIT_LIMIT_MS) + " ms");
            frame();
        }
    }

    void carryOut(Order o)
    {
        switch (o.kind)
        {
            case EOrderKind.move: move(o); break;
            case EOrderKind.face: face(o); break;
            case EOrderKind.shoot: action(o, EOrders.pistol, 'S', "nothing to shoot: the cell in front must be open and the one below it untouched grass"); break;
            case EOrderKind.bomb: action(o, EOrders.bomb, 'B', "no bomb to drop"); break;
            case EOrderKind.take: action(o, EOrders.takeOrDropObject, 'G', "nothing to take, drop or switch here"); break;
            case EOrderKind.use: use(o); break;
            case EOrderKind.wait: waitFor(o, gameTime + o.ms); break;
            case EOrderKind.waitUntil: waitFor(o, o.ms); break;
            case EOrderKind.waitMummy: waitMummy(o); break;
        }
    }

    /// <summary>Holds the direction until the player has gone the cells asked for (turns and falls do not count) or stands in the target cell.</summary>
    void move(Order o)
    {
        bool sideways = o.direction is EDirection.left or EDirection.right;
        int dx = UtilTiled.xValue(o.direction);
        char letter = ReplayMode.dicDirToChar[o.direction];
        int cells = 0, readyMs = 0, lastX = player.tile.pos.x, seen = eventCount;
        order(EOrders.move, o.direction);
        while (o.target is Point target ? player.tile.pos != target : cells < o.count)
        {
            frame();
            if (decided()) break;
            if (sideways)
            {
                if (player.tile.pos.x == lastX + dx) cells++;
                lastX = player.tile.pos.x;
            }
            else
                for (; seen < eventCount; seen++)
                    if (ModeManager.instance.saveReplay.eventList.get(seen).type == letter) cells++;
            readyMs = ready() ? readyMs + FRAME_MS : 0;
            if (readyMs >= BLOCKED_MS)
            {
                order(EOrders.stopMoving);
                throw new OrderFailed(o, "blocked in " + player.tile.pos + " at " + time()
                    + (o.target == null ? " after " + OrdersText.number(cells) + " of " + OrdersText.number(o.count) + " cells" : ""));
            }
        }
        order(EOrders.stopMoving);
    }

    void face(Order o)
    {
        bool left = o.direction == EDirection.left;
        if (player.isLeft == left) return;
        order(EOrders.move, o.direction);
        while (player.isLeft != left && !decided()) frame();
        order(EOrders.stopMoving);
    }

    static void action(Order o, EOrders kind, char letter, string refused)
    {
        int before = eventCount;
        order(kind);
        if (eventCount == before || lastEvent != letter) throw new OrderFailed(o, refused + " (in " + player.tile.pos + " at " + time() + ")");
    }

    /// <summary>A tap of the use control: pressed and let go at once, so a drill bores one cell and a gas pistol fires once
    /// (held, the pistol would fire for ever).</summary>
    static void use(Order o)
    {
        action(o, EOrders.useObject, 'X', "the carried object cannot be used here");
        order(EOrders.stopUsingObject);
    }

    void waitFor(Order o, int until)
    {
        if (!clockRuns) throw new OrderFailed(o, "the clock stands still until the first move or shot, so there is nothing to wait for");
        while (gameTime < until && !decided()) frame(Math.Min(FRAME_MS, until - gameTime));
    }

    void waitMummy(Order o)
    {
        if (!clockRuns) throw new OrderFailed(o, "the clock stands still until the first move or shot: no mummy moves yet");
        var cell = o.target.Value;
        if (cell.x < 0 || cell.y < 0 || cell.x >= Map.width || cell.y >= Map.height) throw new OrderFailed(o, cell + " is outside the map");
        int until = gameTime + WAIT_LIMIT_MS;
        while (!Map.map[cell.x, cell.y].elements.Exists(e => e.type == EElement.mummy) && !decided())
        {
            if (gameTime >= until) throw new OrderFailed(o, "no mummy came to " + cell + " within " + OrdersText.number(WAIT_LIMIT_MS) + " ms");
            frame();
        }
    }

    /// <summary>The last step ends, and with it the level, or the player stands ready with nothing left to do.</summary>
    void settle()
    {
        int readyMs = 0, until = gameTime + WAIT_LIMIT_MS;
        while (!decided() && readyMs < SETTLE_MS && gameTime < until && clockRuns)
        {
            frame();
            readyMs = ready() ? readyMs + FRAME_MS : 0;
        }
    }
}
