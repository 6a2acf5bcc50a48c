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
    /// <summary>Real milliseconds without a word from the client before it is taken to have gone.</summary>
    public const int PEER_SILENCE_MS = 3000;
    public const string PEER_LEFT = "MultiplayerGameServer - the other player left";
    public const string PEER_SILENT = "MultiplayerGameServer - the other player left (silent for 3 s)";

    public EventManager eventManager;
    public MultiplayerServer server, server2;
    public Dictionary<char, Action<string>> dicPackageToAction;
    public Dictionary<char, Action<string>> dicOrderToAction;
    public int nextPackageToSend;
    public float timeLastsSend;
    /// <summary>Counts the attempts at the level in this scene; the first is 0.</summary>
    public int attempt;
    /// <summary>The attempt the client is known to follow; while it is another, the restart is repeated.</summary>
    public int peerAttempt;
    /// <summary>Out-of-step reports the client sent in this scene.</summary>
    public int desyncs;
    /// <summary>The client said it leaves: the server is free for another at the next frame.</summary>
    bool peerLeaving;
    readonly SyncSampler sampler = new();

    public override void Awake()
    {
        if (Util.MULTIPLAYER != EMultiplayer.server)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        dicPackageToAction = new Dictionary<char, Action<string>>
        {
            [MultiplayerData.PACKAGE_MAP] = whatMap,
            [MultiplayerData.PACKAGE_STATE] = packageState,
            [MultiplayerData.PACKAGE_ORDER_RECEIVED] = orderReceived,
            [MultiplayerData.PACKAGE_LEAVE] = _ => peerLeaving = true,
            [MultiplayerData.PACKAGE_OUT_OF_STEP] = outOfStepReported,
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
        eventManager = AddComponent<EventManager>();
        eventManager.setMainInstance(false);
        createUdpServer();
        sampler.sampled = hashSampled;
        sampler.attach(EventManager.instance);
        LinkStatus.set(LinkStatus.WAITING);
    }

    public void createUdpServer()
    {
        stopEndpoints();
        server = new MultiplayerServer(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, serverListener, LinkNetwork.serverPort);
        int second = LinkNetwork.serverPort2 == LinkNetwork.NEXT_FREE_PORT ? LinkNetwork.portAfter(server.multiplayerUdpServer.selfPort) : LinkNetwork.serverPort2;
        server2 = new MultiplayerServer(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, serverListener, second);
    }

    /// <summary>Called by the map loader when the level is loaded again: a new attempt, which the client must be told of.</summary>
    public void levelRestarted()
    {
        attempt++;
        sampler.attach(EventManager.instance);
    }

    public override void Update()
    {
        if (ModeManager.instance?.saveReplay == null) return;
        if (server.isConnected() && (peerLeaving || server.multiplayerUdpServer.silenceMs > PEER_SILENCE_MS)) peerLeft();
        if (server.isConnected()) sendEvent(nextPackageToSend);
        else if (server2.isConnected()) (server, server2) = (server2, server);
    }

    /// <summary>The client left or fell silent: the server waits for the first request of a new one.</summary>
    void peerLeft()
    {
        Debug.Log(peerLeaving ? PEER_LEFT : PEER_SILENT);
        LinkStatus.set(LinkStatus.LEFT);
        peerLeaving = false;
        server.multiplayerUdpServer.forgetPeer();
        server2.multiplayerUdpServer.forgetPeer();
    }

    /// <summary>The peer the server streams to, as HOST:PORT, or none.</summary>
    public string peerAddress => server?.multiplayerUdpServer.conected == true ? server.multiplayerUdpServer.ipEndPointOther?.ToString() : null;

    void hashSampled(int t, StateHash hash)
    {
        if (!server.isConnected()) return;
        // Each hash goes out twice, a second apart, so that one lost datagram does not skip a comparison.
        send(MultiplayerData.PACKAGE_STATE_HASH, text(attempt) + "|" + text(t) + "|" + hash);
        if (sampler.previous is (int t0, StateHash h0)) send(MultiplayerData.PACKAGE_STATE_HASH, text(attempt) + "|" + text(t0) + "|" + h0);
    }

    /// <summary>The client found its game out of step with this one: "attempt|t|part".</summary>
    public void outOfStepReported(string parameters)
    {
        var rest = parameters;
        if (!int.TryParse(GamePackage.getFirstParam(ref rest), NumberStyles.None, CultureInfo.InvariantCulture, out int a) || a != attempt) return;
        desyncs++;
        Debug.LogWarning(OutOfStep.describe(rest));
        OutOfStep.show(true);
    }

    /// <summary>At most one package a frame, one every 25 ms of real time on average.</summary>
    public void sendEvent(int numPack)
    {
        timeLastsSend += time.unscaledDeltaTime;
        if (timeLastsSend < 0) return;
        timeLastsSend -= TIME_BETWEEN_PACKAGES;
        var recorder = ModeManager.instance.saveReplay;
        int count = recorder.eventList.count;
        if (peerAttempt != attempt)
        {
            // Repeated until the client reports the new attempt: a lost restart must not leave it in the old one.
            send(MultiplayerData.PACKAGE_RESTART, text(Util.CURRENT_MAP) + "|" + text(attempt));
            nextPackageToSend = 0;
        }
        else if (numPack == count || numPack == count + 1)
        {
            int elapsed = EventManager.instance.gameTime - recorder.totalEventsTime;
            send(MultiplayerData.PACKAGE_STATE, text(count) + "|" + text(elapsed));
            // The next event recorded has the index count: it is sent as soon as it exists.
            nextPackageToSend = count;
        }
        else if (numPack < count)
        {
            var e = recorder.eventList.get(numPack);
            send(MultiplayerData.PACKAGE_STATE, text(numPack) + "|" + text(e.time) + "|" + e.type + e.param);
            nextPackageToSend = numPack + 1;
        }
        else
        {
            // The client asks beyond the recording: it follows an attempt that has ended.
            peerAttempt = -1;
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

    /// <summary>The client asks which map is played: "level|attempt", or the editor map's whole text then "|attempt".</summary>
    public void whatMap(string parameters)
    {
        nextPackageToSend = 0;
        peerAttempt = attempt;
        LinkStatus.set(LinkStatus.CONNECTED + peerAddress);
        if (Util.CURRENT_MAP < 0) send(MultiplayerData.PACKAGE_MAP_DATA, MapLoader.instance.mapString + "|" + text(attempt));
        else send(MultiplayerData.PACKAGE_MAP, text(Util.CURRENT_MAP) + "|" + text(attempt));
    }

    /// <summary>The client's request: "n", or "n|attempt" once it knows which attempt it follows.</summary>
    public void packageState(string numPackage)
    {
        var rest = numPackage;
        var index = GamePackage.getFirstParam(ref rest);
        int a = peerAttempt;
        if (!int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            || (rest != null && !int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out a)))
        {
            Debug.LogWarning("MultiplayerGameServer - the event index '" + numPackage + "' is not a number");
            return;
        }
        peerAttempt = a;
        nextPackageToSend = n;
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
        sampler.detach();
        stopEndpoints();
        if (instance == this) instance = null;
    }

    void stopEndpoints()
    {
        server?.stop();
        server2?.stop();
    }
}
