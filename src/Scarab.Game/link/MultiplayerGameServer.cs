/*
 * Serves a two-player game around one cursor, nextPackageToSend, which indexes the recorder's
 * event list. Awake opens two endpoints, and once one of them has heard a client, Update lets
 * sendEvent walk the cursor through the recording. Incoming packages arrive at serverListener by
 * way of eventManager, and the first letter of their key picks a handler that answers with the
 * map, moves the cursor or passes an order to UserOrders. Listener and Update both run on the game
 * thread, so they share the cursor without a lock.
 */
using System.Globalization;
using Common;
using Host;

/// <summary>
/// The two-player server in the game scene: it listens on the link's two ports, streams the recorded
/// events to the client one package at a time (a clock report when nothing new was recorded), and
/// carries out the client's orders on the second player.
/// </summary>
public class MultiplayerGameServer : Component
{
    static readonly Global<MultiplayerGameServer> current = new();
    public static MultiplayerGameServer instance { get => current.Value; set => current.Value = value; }

    /// <summary>Seconds of real time per package sent.</summary>
    public const float TIME_BETWEEN_PACKAGES = 0.025f;
    public const string UNKNOWN_ORDER = "DicOrderToAction: no contiene la clave ";

    public EventManager eventManager;
    public MultiplayerServer server, server2;
    public Dictionary<char, Action<string>> dicPackageToAction;
    public Dictionary<char, Action<string>> dicOrderToAction;
    public int nextPackageToSend;
    /// <summary>
    /// Unspent real time in seconds. It is negative while the next package must wait, and a slow
    /// frame leaves a surplus that is worked off one package a frame.
    /// </summary>
    public float timeLastsSend;
    /// <summary>The recording's length at the last frame: a shorter one means the level restarted.</summary>
    int recordedLastFrame;

    public override void Awake()
    {
        if (Util.MULTIPLAYER != EMultiplayer.server)
        {
            // In another role the method must end here, or this device would open the server's
            // ports too.
            Destroy(gameObject);
            return;
        }
        instance = this;
        dicPackageToAction = new Dictionary<char, Action<string>>
        {
            [MultiplayerData.PACKAGE_MAP] = whatMap,
            [MultiplayerData.PACKAGE_STATE] = packageState,
            [MultiplayerData.PACKAGE_ORDER_RECEIVED] = orderReceived,
        };
        dicOrderToAction = new Dictionary<char, Action<string>>
        {
            [MultiplayerData.ORDER_MOVE] = moveOrderReceived,
            [MultiplayerData.ORDER_STOP] = _ => moveOrderStop(),
            [MultiplayerData.ORDER_SHOOT] = _ => pistolOrder(),
            [MultiplayerData.ORDER_BOMB] = _ => bombOrder(),
            [MultiplayerData.ORDER_TAKE_OR_DROP_OBJECT] = _ => takeOrDropObjectOrder(),
            [MultiplayerData.ORDER_USE_OBJECT] = _ => useObjectOrder(),
            [MultiplayerData.ORDER_STOP_USING_OBJECT] = _ => stopUsingObjectOrder(),
            [MultiplayerData.ORDER_LOAD_BUFFS] = loadBuffOrder,
        };
        // Must exist before createUdpServer, which hands it to both endpoints to carry packages
        // over from their listening threads.
        eventManager = AddComponent<EventManager>();
        eventManager.setMainInstance(false);
        createUdpServer();
    }

    public void createUdpServer()
    {
        // The old sockets must close before the same ports are opened again. On the first call
        // both endpoints are null and nothing happens.
        stopEndpoints();
        server = new MultiplayerServer(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, serverListener, LinkNetwork.serverPort);
        server2 = new MultiplayerServer(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, serverListener, LinkNetwork.serverPort2);
    }

    public override void Update()
    {
        // Without a recorder there is no event list to index, so nothing is sent and
        // recordedLastFrame keeps its value.
        var recorder = ModeManager.instance?.saveReplay;
        if (recorder == null) return;
        int count = recorder.eventList.count;
        // A level restarted with fewer than two events recorded would not show in the cursor alone.
        if (count < recordedLastFrame) nextPackageToSend = int.MaxValue;
        recordedLastFrame = count;
        // Packages go out through server alone, so when only server2 has heard a client the two
        // swap places, and sending starts on the next frame.
        if (server.isConnected()) sendEvent(nextPackageToSend);
        else if (server2.isConnected()) (server, server2) = (server2, server);
    }

    /// <summary>At most one package a frame, one every 25 ms of real time on average.</summary>
    public void sendEvent(int numPack)
    {
        timeLastsSend += time.unscaledDeltaTime;
        // With 16 ms frames starting from zero, the balance reaches 16 and sends (leaving -9),
        // reaches 7 and sends (leaving -18), then reaches -2 and waits.
        if (timeLastsSend < 0) return;
        timeLastsSend -= TIME_BETWEEN_PACKAGES;
        var recorder = ModeManager.instance.saveReplay;
        int count = recorder.eventList.count;
        // With 5 events recorded, cursors 0 to 4 send an event, 5 and 6 report the clock, and 7 or
        // more announce a restart.
        if (numPack == count || numPack == count + 1)
        {
            // Game time beyond the recorder's total. The clock report has two fields, the count
            // and this, where an event has a third for its type and parameters.
            int elapsed = EventManager.instance.gameTime - recorder.totalEventsTime;
            send(MultiplayerData.PACKAGE_STATE, text(count) + "|" + text(elapsed));
            // The next event recorded has the index count: it is sent as soon as it exists.
            nextPackageToSend = count;
        }
        else if (numPack < count)
        {
            var e = recorder.eventList.get(numPack);
            send(MultiplayerData.PACKAGE_STATE, text(numPack) + "|" + text(e.time) + "|" + e.type + e.param);
            // The cursor moves on without waiting for a receipt; after a lost datagram, the
            // client's own state package can set it back through packageState.
            nextPackageToSend = numPack + 1;
        }
        else
        {
            // Update forces this branch by setting the cursor to int.MaxValue when the recording
            // shrinks. The client gets the map number, then the new recording from event 0.
            send(MultiplayerData.PACKAGE_RESTART, text(Util.CURRENT_MAP));
            nextPackageToSend = 0;
        }
    }

    void send(char key, string parameters) => server.sedMessageToClient(new GamePackage(key, parameters));

    static string text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>On the game thread, in a pass of this object's scheduler.</summary>
    public void serverListener(GamePackage gamePackage)
    {
        // Only the key's first character selects the handler; the length test sends an empty key
        // to the warning instead of indexing into it.
        if (gamePackage.key.Length > 0 && dicPackageToAction.TryGetValue(gamePackage.key[0], out var handler)) handler(gamePackage.parameters);
        else Debug.LogWarning("MultiplayerGameServer - a package of unknown kind '" + gamePackage.key + "' is dropped");
    }

    public void whatMap(string parameters)
    {
        // A client asking for the map starts from nothing, so the recording is replayed to it from
        // the first event.
        nextPackageToSend = 0;
        // A negative number means the client cannot look the map up by number, so the map's full
        // text is sent.
        if (Util.CURRENT_MAP < 0) send(MultiplayerData.PACKAGE_MAP_DATA, MapLoader.instance.mapString);
        else send(MultiplayerData.PACKAGE_MAP, text(Util.CURRENT_MAP));
    }

    public void packageState(string numPackage)
    {
        // NumberStyles.None accepts digits only, so "-1", " 3", an empty string or an overflowing
        // number leaves the cursor unchanged, and eventList.get is not reached with a negative
        // index. An index too far ahead leads to a restart package.
        if (int.TryParse(numPackage, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) nextPackageToSend = n;
        else Debug.LogWarning("MultiplayerGameServer - the event index '" + numPackage + "' is not a number");
    }

    public void orderReceived(string order)
    {
        var rest = order;
        // The call takes rest by reference: the first field names the order, and what remains in
        // rest is the handler's argument. A null field is treated as empty and logged as unknown.
        var letter = GamePackage.getFirstParam(ref rest) ?? "";
        if (letter.Length == 0 || !dicOrderToAction.TryGetValue(letter[0], out var handler))
        {
            Debug.LogError(UNKNOWN_ORDER + (letter.Length > 0 ? letter[0].ToString() : ""));
            return;
        }
        handler(rest);
    }

    static Player secondPlayer => Player.player1;

    /// <summary>
    /// Resolves the player and UserOrders afresh for each order. An order that arrives while either
    /// is null is dropped silently, not kept for later.
    /// </summary>
    void onSecondPlayer(Action<UserOrders, Player> order)
    {
        var player = secondPlayer;
        if (player != null && UserOrders.instance != null) order(UserOrders.instance, player);
    }

    public void moveOrderReceived(string s)
    {
        // Only the first character counts, and upper-casing it lets either case match the table's
        // key.
        if (!string.IsNullOrEmpty(s) && ReplayMode.dicCharToDir.TryGetValue(char.ToUpperInvariant(s[0]), out var direction))
            onSecondPlayer((orders, player) => orders.orderGoDirection(player, direction));
        else Debug.LogWarning("MultiplayerGameServer - a move order without a direction: '" + s + "'");
    }

    public void moveOrderStop() => onSecondPlayer((orders, player) => orders.orderStopMoving(player));
    public void pistolOrder() => onSecondPlayer((orders, player) => orders.orderUsePistol(player));
    public void bombOrder() => onSecondPlayer((orders, player) => orders.orderBomb(player));
    public void takeOrDropObjectOrder() => onSecondPlayer((orders, player) => orders.orderTakeOrDropObject(player));
    public void useObjectOrder() => onSecondPlayer((orders, player) => orders.orderUseObject(player));
    public void stopUsingObjectOrder() => onSecondPlayer((orders, player) => orders.orderStopUsingObject(player));
    public void loadBuffOrder(string buff) => onSecondPlayer((orders, player) => orders.orderActivateBuff(player, buff));

    public override void OnDisable() => server?.stop();

    public override void OnDestroy()
    {
        stopEndpoints();
        // An object destroyed by Awake for having the wrong role was not made the instance, so it
        // must not clear another's registration.
        if (instance == this) instance = null;
    }

    void stopEndpoints()
    {
        server?.stop();
        server2?.stop();
    }
}
