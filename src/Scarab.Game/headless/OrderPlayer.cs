using Common;
using Host;

/// <summary>An order that could not be carried out, with its line and why.</summary>
public sealed class OrderFailedException(Order order, string why)
    : Exception("orders line " + OrdersText.number(order.line) + " (" + order.text + "): " + why);

/// <summary>
/// Carries out orders one by one in a live game, in normal mode: each order waits until the player is
/// ready for it, then is given exactly as the controls would give it, in frames of <see cref="FRAME_MS"/>.
/// Enter the game's host context before calling.
/// </summary>
public sealed class OrderPlayer
{
    /// <summary>Game ms per frame: well under a step, so a held direction is let go during the step it counts.</summary>
    public const int FRAME_MS = 5;
    /// <summary>A player ready this long with a direction held cannot go that way.</summary>
    const int BLOCKED_MS = 300;
    /// <summary>The longest any one order of a written orders text may wait: for the player to be ready, or for a mummy.</summary>
    public const int WAIT_LIMIT_MS = 120_000;
    /// <summary>After the last order the game runs this long, or until the player stands ready, for the outcome.</summary>
    const int SETTLE_MS = 1000;

    readonly int waitLimitMs;
    readonly Action<string> trace;

    public OrderPlayer(int waitLimitMs, Action<string> trace = null)
    {
        this.waitLimitMs = waitLimitMs;
        this.trace = trace ?? (_ => { });
    }

    /// <summary>Waits until the player is ready for <paramref name="o"/>, then carries it out; throws <see cref="OrderFailedException"/>.</summary>
    public void play(Order o)
    {
        waitReady(o);
        trace("line " + OrdersText.number(o.line) + " at " + time() + " in " + player.tile.pos + mummies() + ": " + o.text);
        carryOut(o);
    }

    static Player player => Player.player0;
    public static int gameTime => EventManager.instance.gameTime;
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

    public static bool decided() => player.isDead || player.finishGame;

    public static bool ready() => !decided() && player.playerControl.idle && player.playerControl.enabled;

    static void order(EOrders order, object param = null) => UserOrders.instance.executeOrder(order, param);

    /// <summary>One frame; before the level starts the clock stands still, so a frame is only a frame.</summary>
    static void frame(int ms = FRAME_MS) => HostContext.Current.Step(ms);

    public void waitReady(Order o)
    {
        int until = gameTime + waitLimitMs;
        while (!ready())
        {
            if (decided()) throw new OrderFailedException(o, "the player " + (player.isDead ? "died" : "went through the door") + " at " + time() + " before it");
            if (gameTime >= until) throw new OrderFailedException(o, "the player was not ready for it within " + OrdersText.number(waitLimitMs) + " ms");
            frame();
        }
    }

    /// <summary>Frames until the player is ready for the next order, the outcome is decided, or the wait limit; true when ready.</summary>
    public bool untilReady()
    {
        int until = gameTime + waitLimitMs;
        while (!ready() && !decided() && gameTime < until) frame();
        return ready();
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
                throw new OrderFailedException(o, "blocked in " + player.tile.pos + " at " + time()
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
        if (eventCount == before || lastEvent != letter) throw new OrderFailedException(o, refused + " (in " + player.tile.pos + " at " + time() + ")");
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
        if (!clockRuns) throw new OrderFailedException(o, "the clock stands still until the first move or shot, so there is nothing to wait for");
        while (gameTime < until && !decided()) frame(Math.Min(FRAME_MS, until - gameTime));
    }

    void waitMummy(Order o)
    {
        if (!clockRuns) throw new OrderFailedException(o, "the clock stands still until the first move or shot: no mummy moves yet");
        var cell = o.target.Value;
        if (cell.x < 0 || cell.y < 0 || cell.x >= Map.width || cell.y >= Map.height) throw new OrderFailedException(o, cell + " is outside the map");
        int until = gameTime + waitLimitMs;
        while (!Map.map[cell.x, cell.y].elements.Exists(e => e.type == EElement.mummy) && !decided())
        {
            if (gameTime >= until) throw new OrderFailedException(o, "no mummy came to " + cell + " within " + OrdersText.number(waitLimitMs) + " ms");
            frame();
        }
    }

    /// <summary>The last step ends, and with it the level, or the player stands ready with nothing left to do.</summary>
    public void settle()
    {
        int readyMs = 0, until = gameTime + waitLimitMs;
        while (!decided() && readyMs < SETTLE_MS && gameTime < until && clockRuns)
        {
            frame();
            readyMs = ready() ? readyMs + FRAME_MS : 0;
        }
    }
}
