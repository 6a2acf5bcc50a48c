using System.Globalization;
using Common;
using Host;

/// <summary>
/// Plays a replay text back: every event is scheduled at its absolute game time and, when it
/// falls due, carried out through the same <see cref="GameEvents"/> entry points as live input.
/// </summary>
public class ReplayMode : Component
{
    public static readonly IReadOnlyDictionary<EDirection, char> dicDirToChar = new Dictionary<EDirection, char>
    {
        [EDirection.left] = 'L',
        [EDirection.up] = 'U',
        [EDirection.right] = 'R',
        [EDirection.down] = 'D',
    };

    public static readonly IReadOnlyDictionary<char, EDirection> dicCharToDir = dicDirToChar.ToDictionary(p => p.Value, p => p.Key);

    /// <summary>Game time skipped by F2 and F5.</summary>
    public const int SHORT_JUMP = 5000, LONG_JUMP = 200000;

    public string recordString;
    /// <summary>The game time of each event of the text, in order; the last is the replay's length.</summary>
    public readonly List<int> eventTimes = new();
    public float playSpeed = 1;
    /// <summary>The game time of the last failed attempt; one retry per game time, shared by every handler.</summary>
    public int frameError;
    readonly HashSet<ReplayAction> pending = new();
    int actionsMade;
    Dictionary<char, Action<Player>> dicEventsFunc;
    Dictionary<char, Action<Player, string>> dicEventsFuncWithExtraParam;

    public override void Awake() => enabled = false;

    /// <summary>
    /// Schedules every event of <paramref name="replay"/> at its game time counted from 0. A text that
    /// cannot be read is refused whole: the error is logged and the player keeps the game.
    /// </summary>
    public void init(string replay)
    {
        List<GameEvents.BasicEvent> events;
        try
        {
            events = ReplayText.parse(replay);
        }
        catch (ReplayTextException e)
        {
            Debug.LogError(e.Message + "; nothing of it is played");
            ModeManager.instance.mode = EMode.normal;
            return;
        }
        enabled = true;
        recordString = replay ?? "";
        playSpeed = 1;
        time.timeScale = 1;
        dicEventsFunc = new Dictionary<char, Action<Player>>
        {
            ['S'] = eventShoot,
            ['B'] = eventBomb,
            ['G'] = eventTakeOrDrop,
            ['X'] = eventUseObject,
        };
        dicEventsFuncWithExtraParam = new Dictionary<char, Action<Player, string>> { ['K'] = eventloadBuffs };
        int t = 0;
        eventTimes.Clear();
        foreach (var e in events)
        {
            t += e.time;
            eventTimes.Add(t);
            loadEventAbsolute(e, t);
        }
    }

    /// <summary>
    /// Schedules one event at an absolute game time (the two-player client feeds the server's events here).
    /// Live input reaches the game after the frame, when everything due by then has run; an event
    /// scheduled ahead of time would run before the game's own work due at its time that was queued
    /// later (a switch coming to rest, a step ending). So when its time comes it queues itself once
    /// more, behind all that is due then, and is carried out there.
    /// </summary>
    public void loadEventAbsolute(GameEvents.BasicEvent basicEvent, int absoluteTime) =>
        EventManager.instance.addEventAbsolute(absoluteTime, track(new DueEvent(this, basicEvent)));

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.P))
        {
            stopReplay();
            return;
        }
        // the main row's + (on the = key) and - as well: a laptop has no keypad
        if (Input.GetKeyDown(KeyCode.KeypadPlus) || Input.GetKeyDown(KeyCode.Equals)) changeSpeed(2);
        if (Input.GetKeyDown(KeyCode.KeypadMinus) || Input.GetKeyDown(KeyCode.Minus)) changeSpeed(0.5f);
        if (Input.GetKeyDown(KeyCode.F2)) EventManager.instance.startTime -= SHORT_JUMP;
        if (Input.GetKeyDown(KeyCode.F5)) EventManager.instance.startTime -= LONG_JUMP;
    }

    /// <summary>While paused (time scale 0) the new speed is only kept for later.</summary>
    void changeSpeed(float factor) => setSpeed(playSpeed * factor);

    public void setSpeed(float speed)
    {
        playSpeed = speed;
        if (time.timeScale != 0) time.timeScale = playSpeed;
    }

    /// <summary>The replay's length: the game time of its last event.</summary>
    public int lengthMs => eventTimes.Count == 0 ? 0 : eventTimes[^1];

    /// <summary>The game time of the first event after <paramref name="gameTime"/>, or null when none is left.</summary>
    public int? nextEventAfter(int gameTime)
    {
        int lo = 0, hi = eventTimes.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (eventTimes[mid] <= gameTime) lo = mid + 1;
            else hi = mid;
        }
        return lo < eventTimes.Count ? eventTimes[lo] : null;
    }

    void executeEventInmediate(GameEvents.BasicEvent basicEvent)
    {
        // What follows the parameter up to the next digit (a stored text's final line break) is not part of it.
        var param = basicEvent.param?.TrimEnd();
        var player = string.IsNullOrEmpty(param) || param[0] == 'a' ? Player.getPlayer(0) : Player.getPlayer(1);
        if (player == null || player.isDead) return;
        if (string.IsNullOrEmpty(param) || param.Length == 1)
        {
            if (dicEventsFunc.TryGetValue(basicEvent.type, out var handler))
            {
                handler(player);
                return;
            }
        }
        else if (dicEventsFuncWithExtraParam.TryGetValue(basicEvent.type, out var handler))
        {
            handler(player, param.Substring(1));
            return;
        }
        if (dicCharToDir.TryGetValue(basicEvent.type, out var direction)) eventMove(player, direction);
        else Debug.LogWarning("No se reconoce el evento: " + basicEvent);
    }

    /// <summary>Runs <paramref name="action"/> again after what is due now, once per game time; a second failure at the same time drops it.</summary>
    void retry(ReplayAction action, Func<string> warning)
    {
        int now = EventManager.instance.gameTime;
        if (frameError == now)
        {
            Debug.LogWarning(warning());
            return;
        }
        EventManager.instance.addEvent(0, track(action));
        frameError = now;
    }

    void eventMove(Player player, EDirection direction)
    {
        var events = GameEvents.instance;
        if (events.checkEventMove(player, direction)) events.eventMove(player, direction);
        else retryMove(player, direction);
    }

    // Apart from eventMove, whose every call would otherwise make this warning's closure.
    void retryMove(Player player, EDirection direction) =>
        retry(new PendingMove(this, player, direction),
            () => "ERROR al ejecutar evento Mover: " + direction + " " + EventManager.instance.gameTime.ToString(CultureInfo.InvariantCulture));

    void eventShoot(Player player)
    {
        var events = GameEvents.instance;
        var tile = events.checkEventShoot(player);
        if (tile != null) events.eventShoot(player, tile);
        else retry(new PendingHandler(this, eventShoot, player), () => "ERROR al ejecutar evento Mover");
    }

    void eventUseObject(Player player)
    {
        var events = GameEvents.instance;
        if (events.canUseObject(player)) events.eventUseObject(player);
        else retry(new PendingHandler(this, eventUseObject, player), () => "ERROR al ejecutar evento Usar Objecto");
    }

    void eventBomb(Player player)
    {
        if (player.canUseBomb()) GameEvents.instance.eventBomb(player);
        else Debug.LogWarning("ERROR al ejecutar evento Bomb");
    }

    void eventTakeOrDrop(Player player)
    {
        var events = GameEvents.instance;
        if (events.checkEventTakeOrDropObject(player, out var element)) events.eventTakeOrDropObject(player, element, true);
        else Debug.LogWarning("ERROR al ejecutar evento Take or Drop");
    }

    void eventloadBuffs(Player player, string buffs)
    {
        var events = GameEvents.instance;
        switch (buffs[0])
        {
            case 'c':
                if (events.checkEventActivateBuffExtraBomb(player)) events.eventActivateBuffExtraBomb(player, false);
                else Debug.LogWarning("Buff ExtraBomb ya activo");
                break;
            case 'b':
                if (events.checkEventActivateBuffBoots(player)) events.eventActivateBuffBoots(player, false);
                else Debug.LogWarning("Buff Boots ya activo");
                break;
            case 'a':
                if (events.checkEventActivateBuffShield(player)) events.eventActivateBuffShield(player, false);
                else Debug.LogWarning("Buff Shield ya activo");
                break;
        }
    }

    /// <summary>Ends playback: drops every pending playback action and gives the players back to the user.</summary>
    public void stopReplay()
    {
        enabled = false;
        var events = EventManager.instance;
        foreach (var action in pending) events.removeAllEvents(action);
        pending.Clear();
        ModeManager.instance.mode = EMode.normal;
        ModeManager.instance.watching = false;
    }

    Action track(ReplayAction action)
    {
        pending.Add(action);
        return action.run;
    }

    // Scheduled playback actions, each its own target, so that stopReplay finds every one of them in the queue.
    // An event's second step is made with the first, when the replay is read, so playing it makes no garbage.
    sealed class DueEvent(ReplayMode owner, GameEvents.BasicEvent basicEvent) : ReplayAction(owner)
    {
        readonly PendingEvent then = new(owner, basicEvent);

        protected override void execute() => EventManager.instance.addEvent(0, owner.track(then));
    }

    sealed class PendingEvent(ReplayMode owner, GameEvents.BasicEvent basicEvent) : ReplayAction(owner)
    {
        protected override void execute() => owner.executeEventInmediate(basicEvent);
    }

    sealed class PendingMove(ReplayMode owner, Player player, EDirection direction) : ReplayAction(owner)
    {
        protected override void execute() => owner.eventMove(player, direction);
    }

    sealed class PendingHandler(ReplayMode owner, Action<Player> handler, Player player) : ReplayAction(owner)
    {
        protected override void execute() => handler(player);
    }

    abstract class ReplayAction
    {
        protected readonly ReplayMode owner;
        /// <summary>The action as the queue holds it, made once.</summary>
        public readonly Action run;
        // The pending set hashes every action twice: a number of its own is much cheaper to hash than
        // the object's identity, which the runtime must first give the object.
        readonly int number;

        protected ReplayAction(ReplayMode owner)
        {
            this.owner = owner;
            run = runOnce;
            number = ++owner.actionsMade;
        }

        public override int GetHashCode() => number;

        public override bool Equals(object other) => ReferenceEquals(this, other);

        void runOnce()
        {
            owner.pending.Remove(this);
            if (!owner.destroyed) execute();
        }

        protected abstract void execute();
    }
}
