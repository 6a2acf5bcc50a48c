using Common;
using Host;

/// <summary>An order that could not be carried out, with its line and why.</summary>
public sealed class OrderFailedException(Order order, string why)
    : Exception("orders line " + OrdersText.number(order.line) + " (" + order.text + "): " + why);

/// <summary>
/// Carries out one player's orders one by one in a live game, in normal mode: each order waits until
/// the player is ready for it, then is given exactly as the controls would give it, in frames of
/// <see cref="FRAME_MS"/>. An order is a sequence of frames (<see cref="steps"/> yields the length of
/// each frame it needs), so two players' orders can run side by side in the same frames.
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
    /// <summary>Frames a wait for the other player goes on with the clock standing still before it gives up.</summary>
    const int FROZEN_FRAMES = 100;

    readonly int waitLimitMs;
    readonly Action<string> trace;
    /// <summary>0 the first player, 1 the second.</summary>
    readonly int number;

    public OrderPlayer(int waitLimitMs, Action<string> trace = null, int playerNumber = 0)
    {
        this.waitLimitMs = waitLimitMs;
        this.trace = trace ?? (_ => { });
        number = playerNumber;
    }

    /// <summary>Waits until the player is ready for <paramref name="o"/>, then carries it out; throws <see cref="OrderFailedException"/>.</summary>
    public void play(Order o) => run(steps(o));

    /// <summary>The frames of <paramref name="o"/>: the player is made ready, then the order is given; throws <see cref="OrderFailedException"/> while iterated.</summary>
    public IEnumerable<int> steps(Order o)
    {
        foreach (var ms in waitReadySteps(o)) yield return ms;
        trace((number == 1 ? "b: " : "") + "line " + OrdersText.number(o.line) + " at " + time() + " in " + player.tile.pos + mummies() + ": " + o.text);
        foreach (var ms in carryOut(o)) yield return ms;
    }

    Player player => Player.getPlayer(number);
    Player partner => Player.getPlayer(1 - number);
    char letter => number == 0 ? 'a' : 'b';
    public static int gameTime => EventManager.instance.gameTime;
    static bool clockRuns => HostContext.Current.Time.timeScale > 0;
    static string time() => OrdersText.number(gameTime) + " ms";
    static BigList<GameEvents.BasicEvent> events => ModeManager.instance.saveReplay.eventList;
    static int eventCount => events.count;

    /// <summary>Where the living mummies are, for the trace.</summary>
    static string mummies()
    {
        var cells = GameController.instance.mummys.Select(m => m.GetComponent<Mummy>()).Where(m => !m.isDead && m.tile != null).Select(m => m.tile.pos.ToString()).ToList();
        return cells.Count == 0 ? "" : " (mummies in " + string.Join(" ", cells) + ")";
    }

    /// <summary>This player died or went through the door.</summary>
    public bool decided => player.isDead || player.finishGame;

    public bool ready => !decided && player.playerControl.idle && player.playerControl.enabled;

    void order(EOrders order, object param = null)
    {
        var orders = UserOrders.instance;
        // A dead player takes no orders, as the controls give none to him.
        if (!player.isDead && orders.dicOrdersToAction.TryGetValue(order, out var handler)) handler(player, param);
    }

    /// <summary>One frame; before the level starts the clock stands still, so a frame is only a frame.</summary>
    static void frame(int ms) => HostContext.Current.Step(ms);

    static void run(IEnumerable<int> frames)
    {
        foreach (var ms in frames) frame(ms);
    }

    IEnumerable<int> waitReadySteps(Order o)
    {
        int until = gameTime + waitLimitMs;
        while (!ready)
        {
            if (decided) throw new OrderFailedException(o, "the player " + (player.isDead ? "died" : "went through the door") + " at " + time() + " before it");
            if (gameTime >= until) throw new OrderFailedException(o, "the player was not ready for it within " + OrdersText.number(waitLimitMs) + " ms");
            yield return FRAME_MS;
        }
    }

    /// <summary>Frames until the player is ready for the next order, the outcome is decided, or the wait limit; true when ready.</summary>
    public bool untilReady()
    {
        int until = gameTime + waitLimitMs;
        while (!ready && !decided && gameTime < until) frame(FRAME_MS);
        return ready;
    }

    IEnumerable<int> carryOut(Order o)
    {
        switch (o.kind)
        {
            case EOrderKind.move: return move(o);
            case EOrderKind.face: return face(o);
            case EOrderKind.shoot: return action(o, EOrders.pistol, 'S', "nothing to shoot: the cell in front must be open and the one below it untouched grass");
            case EOrderKind.bomb: return action(o, EOrders.bomb, 'B', "no bomb to drop");
            case EOrderKind.take: return action(o, EOrders.takeOrDropObject, 'G', "nothing to take, drop or switch here");
            case EOrderKind.use: return use(o);
            case EOrderKind.wait: return waitFor(o, o.ms, absolute: false);
            case EOrderKind.waitUntil: return waitFor(o, o.ms, absolute: true);
            case EOrderKind.waitMummy: return waitFor(o, o.target.Value, EElement.mummy, "mummy");
            case EOrderKind.waitPartner: return waitFor(o, o.target.Value, number == 0 ? EElement.player1 : EElement.player, "partner");
            default: throw new ArgumentOutOfRangeException(nameof(o));
        }
    }

    /// <summary>Holds the direction until the player has gone the cells asked for (turns and falls do not count) or stands in the target cell.</summary>
    IEnumerable<int> move(Order o)
    {
        bool sideways = o.direction is EDirection.left or EDirection.right;
        int dx = UtilTiled.xValue(o.direction);
        char step = ReplayMode.dicDirToChar[o.direction];
        int cells = 0, readyMs = 0, frames = 0, lastX = player.tile.pos.x, seen = eventCount;
        order(EOrders.move, o.direction);
        while (o.target is Point target ? player.tile?.pos != target : cells < o.count)
        {
            yield return FRAME_MS;
            if (decided) break;
            // A player never still and never there (falling round a teleport loop) would hold the order for ever.
            if (++frames * FRAME_MS > waitLimitMs)
            {
                order(EOrders.stopMoving);
                throw new OrderFailedException(o, "not done within " + OrdersText.number(waitLimitMs) + " ms, at " + player.tile.pos);
            }
            if (sideways)
            {
                if (player.tile.pos.x == lastX + dx) cells++;
                lastX = player.tile.pos.x;
            }
            else
                for (; seen < eventCount; seen++)
                    if (isMine(events.get(seen), step)) cells++;
            readyMs = ready ? readyMs + FRAME_MS : 0;
            if (readyMs >= BLOCKED_MS)
            {
                order(EOrders.stopMoving);
                throw new OrderFailedException(o, "blocked in " + player.tile.pos + " at " + time()
                    + (o.target == null ? " after " + OrdersText.number(cells) + " of " + OrdersText.number(o.count) + " cells" : ""));
            }
        }
        order(EOrders.stopMoving);
    }

    /// <summary>An event of this player's of the kind <paramref name="type"/> (events without a player letter are the first player's).</summary>
    bool isMine(GameEvents.BasicEvent e, char type) => e.type == type && (string.IsNullOrEmpty(e.param) ? 'a' : e.param[0]) == letter;

    IEnumerable<int> face(Order o)
    {
        bool left = o.direction == EDirection.left;
        if (player.isLeft == left) yield break;
        order(EOrders.move, o.direction);
        while (player.isLeft != left && !decided) yield return FRAME_MS;
        order(EOrders.stopMoving);
    }

    IEnumerable<int> action(Order o, EOrders kind, char type, string refused)
    {
        give(o, kind, type, refused);
        yield break;
    }

    void give(Order o, EOrders kind, char type, string refused)
    {
        int before = eventCount;
        order(kind);
        bool given = false;
        for (int i = before; i < eventCount; i++) given |= isMine(events.get(i), type);
        if (!given) throw new OrderFailedException(o, refused + " (in " + player.tile.pos + " at " + time() + ")");
    }

    /// <summary>A tap of the use control: pressed and let go at once, so a drill bores one cell and a gas pistol fires once
    /// (held, the pistol would fire for ever).</summary>
    IEnumerable<int> use(Order o)
    {
        give(o, EOrders.useObject, 'X', "the carried object cannot be used here");
        order(EOrders.stopUsingObject);
        yield break;
    }

    /// <summary>
    /// Frames until the clock runs. Alone, the player's own first move or shot starts it, so a wait before
    /// it waits for nothing; with two, the other player's first move may start it in the frames to come.
    /// </summary>
    IEnumerable<int> clockStarted(Order o, string nothing)
    {
        if (!clockRuns && partner == null) throw new OrderFailedException(o, "the clock stands still until the first move or shot" + nothing);
        for (int frozen = 0; !clockRuns; frozen++)
        {
            if (frozen > FROZEN_FRAMES) throw new OrderFailedException(o, "the clock stands still: no one moved to start the level");
            yield return FRAME_MS;
        }
    }

    IEnumerable<int> waitFor(Order o, int msFromNow, bool absolute)
    {
        foreach (var ms in clockStarted(o, ", so there is nothing to wait for")) yield return ms;
        int until = absolute ? msFromNow : gameTime + msFromNow;
        while (gameTime < until && !decided) yield return Math.Min(FRAME_MS, until - gameTime);
    }

    /// <summary>Stands still until an element of <paramref name="kind"/> (a mummy, the other player) is in the order's cell.</summary>
    IEnumerable<int> waitFor(Order o, Point cell, EElement kind, string what)
    {
        if (kind != EElement.mummy && partner == null) throw new OrderFailedException(o, "there is no other player: this is a one-player game");
        foreach (var ms in clockStarted(o, ": no " + what + " moves yet")) yield return ms;
        if (cell.x < 0 || cell.y < 0 || cell.x >= Map.width || cell.y >= Map.height) throw new OrderFailedException(o, cell + " is outside the map");
        int until = gameTime + waitLimitMs;
        while (!Map.map[cell.x, cell.y].elements.Exists(e => e.type == kind) && !decided)
        {
            if (gameTime >= until) throw new OrderFailedException(o, "no " + what + " came to " + cell + " within " + OrdersText.number(waitLimitMs) + " ms");
            yield return FRAME_MS;
        }
    }

    /// <summary>The last step ends, and with it the level, or the player stands ready with nothing left to do.</summary>
    public void settle() => run(settleSteps());

    public IEnumerable<int> settleSteps()
    {
        int readyMs = 0, until = gameTime + waitLimitMs;
        while (!decided && readyMs < SETTLE_MS && gameTime < until && clockRuns)
        {
            yield return FRAME_MS;
            readyMs = ready ? readyMs + FRAME_MS : 0;
        }
    }

    /// <summary>
    /// Plays each player's orders side by side, frame by frame (the shortest frame any of them asks
    /// for), and settles each once its orders are done; throws <see cref="OrderFailedException"/>
    /// for the first order of either that cannot be carried out.
    /// </summary>
    public static void playTogether(IReadOnlyList<(OrderPlayer player, IReadOnlyList<Order> orders)> parts)
    {
        var runs = parts.Select(p => p.player.sequence(p.orders).GetEnumerator()).ToList();
        while (true)
        {
            int ms = int.MaxValue;
            foreach (var run in runs.ToArray())
                if (run.MoveNext()) ms = Math.Min(ms, run.Current);
                else runs.Remove(run);
            if (runs.Count == 0) return;
            frame(ms);
        }
    }

    IEnumerable<int> sequence(IReadOnlyList<Order> orders)
    {
        foreach (var o in orders)
            foreach (var ms in steps(o)) yield return ms;
        foreach (var ms in settleSteps()) yield return ms;
    }
}
