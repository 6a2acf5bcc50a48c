using System.Globalization;
using Common;
using Host;

/// <summary>
/// The two-player client. It asks the server which map is played, follows it into the game scene,
/// carries out the server's recorded events at their game times with its clock held to the server's,
/// and sends this device's orders to the server instead of carrying them out.
/// </summary>
public class MultiplayerGameClient : Component
{
    static readonly Global<MultiplayerGameClient> current = new();
    public static MultiplayerGameClient instance { get => current.Value; set => current.Value = value; }

    /// <summary>Real milliseconds without a package before the client asks again.</summary>
    public const int SERVER_NO_RESPOND_TIME_RETRY = 500;
    /// <summary>The client's clock never falls further behind the server's than this.</summary>
    public const int MAX_DELAY = 100;
    public const string ALREADY_DONE = "Orden ya procesada (";
    public const string PACKAGE_LOST = "Fartan Ordenes - Se ha debido de perder un paquete";
    public static readonly string PAST_LONGEST_GAME = "MultiplayerGameClient - a stream package whose time takes the game past its longest (events start by "
        + ReplayText.LATEST_EVENT_TIME.ToString(CultureInfo.InvariantCulture) + " ms) is refused: '";

    public EventManager eventManager;
    public MultiplayerClient client;
    public Dictionary<char, Action<string>> dic;
    public bool inicialized;
    public int currentOrder;
    public int totalOrdersTime;
    public int serverTime;
    public int targetTime;
    public bool restarting;
    /// <summary>The server's attempt this client follows; -1 until the server names one.</summary>
    public int attempt = -1;
    /// <summary>Times this client found its game out of step with the server's.</summary>
    public int desyncs;
    /// <summary>Times this client compared its hash with the server's (in step or not).</summary>
    public int hashesCompared;
    bool inGame;

    /// <summary>The client follows the server's game (not in the menu, not reloading).</summary>
    public bool inGameScene => inGame && ModeManager.instance != null && !restarting;
    readonly SyncSampler sampler = new();
    /// <summary>This attempt's hashes, the own and the server's, by game time, until both are there to compare.</summary>
    readonly Dictionary<int, StateHash> ownHashes = new(), serverHashes = new();
    // What the endpoint was made with: a press with other settings makes a new one while none answered.
    bool endpointSameWifi;
    string endpointAddress;

    public override void Awake()
    {
        instance = this;
        dic = new Dictionary<char, Action<string>>
        {
            [MultiplayerData.PACKAGE_MAP] = loadMap,
            [MultiplayerData.PACKAGE_MAP_DATA] = loadMapData,
            [MultiplayerData.PACKAGE_STATE] = eventReceived,
            [MultiplayerData.PACKAGE_RESTART] = packageRestart,
            [MultiplayerData.PACKAGE_STATE_HASH] = hashReceived,
        };
        eventManager = AddComponent<EventManager>();
        eventManager.setMainInstance(false);
        eventManager.setHowUpdateTime(eventManagerGetTargetTimeUnscaled);
        sampler.sampled = ownHashSampled;
    }

    /// <summary>The connection panel's button: the client of this menu connects (made here when there is none yet).</summary>
    public static void connectButton()
    {
        var client = instance;
        if (client == null || client.destroyed) client = new GameObject("MultiplayerGameClient").AddComponent<MultiplayerGameClient>();
        client.connect();
    }

    public void connect()
    {
        if (!inicialized || needsNewEndpoint())
        {
            inicialized = true;
            client?.stop();
            endpointSameWifi = Dat.sameWifi;
            endpointAddress = Dat.serverIp;
            client = new MultiplayerClient(UdpData.getRandomId(UdpData.ID_LENGTH), eventManager, clientListener, endpointSameWifi);
        }
        askMap();
        if (client.hasEndpoint) LinkStatus.set(LinkStatus.WAITING);
    }

    /// <summary>Asks which map is played, and again every 500 ms while the answer has not come and the menu is shown.</summary>
    void askMap()
    {
        eventManager.removeEvent(askMapAgain);
        client.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_MAP, ""));
        if (client.hasEndpoint && inLevelMenu) eventManager.addEvent(SERVER_NO_RESPOND_TIME_RETRY, askMapAgain);
    }

    void askMapAgain()
    {
        if (awaitingMap) askMap();
    }

    /// <summary>
    /// An endpoint that could not be made, or one made for other settings that no server answered,
    /// gives way to a new one, so that correcting the address and pressing again connects.
    /// </summary>
    bool needsNewEndpoint() =>
        !client.hasEndpoint ? true : !client.isConnected() && (endpointSameWifi != Dat.sameWifi || (!Dat.sameWifi && endpointAddress != Dat.serverIp));

    /// <summary>An order of this device's player, for the server to carry out.</summary>
    public static void sendOrderToServer(string order) =>
        instance?.client?.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_ORDER_RECEIVED, order));

    public void clientListener(GamePackage gamePackage)
    {
        if (gamePackage.key.Length > 0 && dic.TryGetValue(gamePackage.key[0], out var handler)) handler(gamePackage.parameters);
        else Debug.LogWarning("MultiplayerGameClient - a package of unknown kind '" + gamePackage.key + "' is dropped");
    }

    static bool inLevelMenu => MenuController.instance is { destroyed: false };

    /// <summary>In the menu and not yet following a map: a repeated answer in the frame the game scene is loaded changes nothing.</summary>
    static bool awaitingMap => inLevelMenu && Util.MULTIPLAYER != EMultiplayer.client;

    /// <summary>"level" or "level|attempt": the level the server plays, and which attempt at it.</summary>
    public void loadMap(string param)
    {
        var rest = param;
        var levelText = GamePackage.getFirstParam(ref rest);
        if (!awaitingMap || !int.TryParse(levelText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)) return;
        attempt = readAttempt(rest);
        Util.MULTIPLAYER = EMultiplayer.client;
        connected();
        GameObject.DontDestroyOnLoad(gameObject);
        MenuController.instance.clickGame(level);
    }

    /// <summary>The editor map's whole text, then "|attempt" (a map text holds no "|").</summary>
    public void loadMapData(string param)
    {
        if (!awaitingMap || param == null) return;
        int bar = param.LastIndexOf('|');
        attempt = bar >= 0 ? readAttempt(param.Substring(bar + 1)) : -1;
        if (bar >= 0) param = param.Substring(0, bar);
        // Checked like any map text before anything changes: a bad one is refused whole and the menu stays.
        if (!MapText.tryParse(param, out _, out var error))
        {
            mapRefused("the editor map: " + error);
            return;
        }
        Util.MULTIPLAYER = EMultiplayer.client;
        connected();
        Debug.Log("AAAA:   " + param);
        GameObject.DontDestroyOnLoad(gameObject);
        Util.CURRENT_MAP = -1;
        Util.EDITOR_MAP = param;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    static int readAttempt(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int a) ? a : -1;

    void connected()
    {
        var server = client?.multiplayerUdpClient?.ipEndPointOther;
        LinkStatus.set(LinkStatus.CONNECTED + server);
    }

    void mapRefused(string error)
    {
        Debug.LogError(LinkStatus.REFUSED + error);
        LinkStatus.set(LinkStatus.REFUSED + error);
    }

    public void eventReceived(string param) => eventReceived1(param);

    /// <summary>
    /// "level|attempt": the server's game restarted. A repeat of the attempt already followed is
    /// dropped; a level that nothing has happened in yet (no event, clock at 0) just takes the
    /// attempt's number; otherwise the level is loaded again.
    /// </summary>
    public void packageRestart(string mapString)
    {
        var rest = mapString;
        var levelText = GamePackage.getFirstParam(ref rest);
        int a = -1;
        if (!int.TryParse(levelText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            || (rest != null && !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out a)) || MapLoader.instance == null) return;
        if (rest != null && a == attempt) return;
        if (restarting)
        {
            attempt = a;
            return;
        }
        if (n == Util.CURRENT_MAP && currentOrder <= 0 && serverTime == 0)
        {
            attempt = a;
            newAttempt();
            askNextEventToServer();
            return;
        }
        restarting = true;
        attempt = a;
        currentOrder = 0;
        totalOrdersTime = 0;
        Util.CURRENT_MAP = n;
        MapLoader.instance.restart();
    }

    void newAttempt()
    {
        ownHashes.Clear();
        serverHashes.Clear();
        sampler.attach(EventManager.instance);
    }

    /// <summary>Scheduled by the map loader at the end of every load of the map on this device.</summary>
    public void gameStarts()
    {
        restarting = false;
        serverTime = 0;
        targetTime = 0;
        inGame = true;
        ModeManager.instance.enableReplayMode("");
        EventManager.instance.setHowUpdateTime(eventManagerGetTargetTime);
        newAttempt();
        askNextEventToServer();
    }

    public int eventManagerGetTargetTime() => targetTime;

    public int eventManagerGetTargetTimeUnscaled() => (int)host.Time.unscaledTimeMs;

    public override void Update()
    {
        targetTime += (int)Math.Round(time.deltaTime * 1000.0, MidpointRounding.ToEven);
        if (targetTime + MAX_DELAY < serverTime || serverTime < targetTime) targetTime = serverTime;
        if (inGame && ModeManager.instance != null && Input.GetKeyDown(KeyCode.K))
        {
            sendOrderToServer(MultiplayerData.ORDER_LOAD_BUFFS + "|1");
            sendOrderToServer(MultiplayerData.ORDER_LOAD_BUFFS + "|2");
            sendOrderToServer(MultiplayerData.ORDER_LOAD_BUFFS + "|3");
            Debug.Log("************************");
        }
    }

    /// <summary>One package of the stream: the event the client expects is carried out at its game time; a clock report moves the server's time on.</summary>
    public void eventReceived1(string param)
    {
        if (ModeManager.instance == null || restarting) return;
        var rest = param;
        var first = GamePackage.getFirstParam(ref rest);
        var second = GamePackage.getFirstParam(ref rest);
        if (!readIndex(first, out int a) || !readIndex(second, out int b) || rest is { Length: 0 })
        {
            Debug.LogWarning("MultiplayerGameClient - a stream package that cannot be read: '" + param + "'");
            return;
        }
        if (a < currentOrder) Debug.Log(ALREADY_DONE + a.ToString(CultureInfo.InvariantCulture) + ")");
        else if (a == currentOrder)
        {
            if (!ReplayText.isPlayableTime((long)totalOrdersTime + b))
            {
                Debug.LogWarning(PAST_LONGEST_GAME + param + "'");
                return;
            }
            if (rest != null)
            {
                currentOrder++;
                totalOrdersTime += b;
                serverTime = totalOrdersTime;
                executeEvent(new GameEvents.BasicEvent(rest, 0), totalOrdersTime);
            }
            // A repeated or late clock report never turns the server's time back.
            else serverTime = Math.Max(serverTime, totalOrdersTime + b);
        }
        else
        {
            Debug.LogWarning(PACKAGE_LOST);
            askNextEventToServer();
        }
    }

    /// <summary>Indexes, deltas and elapsed times are whole numbers from 0: anything else cannot be carried out.</summary>
    static bool readIndex(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public void executeEvent(GameEvents.BasicEvent basicEvent, int absoluteEventTime) =>
        ModeManager.instance.replayMode.loadEventAbsolute(basicEvent, absoluteEventTime);

    /// <summary>
    /// Asks for the next event ("n", or "n|attempt" once the attempt is known). The request is repeated
    /// every 500 ms for as long as the game lasts, so a lost request or a lost answer is asked for
    /// again until it comes, and the server hears that this client is still there.
    /// </summary>
    public void askNextEventToServer()
    {
        var request = currentOrder.ToString(CultureInfo.InvariantCulture);
        if (attempt >= 0) request += "|" + attempt.ToString(CultureInfo.InvariantCulture);
        client?.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_STATE, request));
        eventManager.removeEvent(serverDontRespond);
        eventManager.addEvent(SERVER_NO_RESPOND_TIME_RETRY, serverDontRespond);
    }

    public void serverDontRespond() => askNextEventToServer();

    void ownHashSampled(int t, StateHash hash)
    {
        ownHashes[t] = hash;
        compare(t);
    }

    /// <summary>"attempt|t|hash" from the server: compared with this device's hash for the same t.</summary>
    public void hashReceived(string param)
    {
        var rest = param;
        var a = GamePackage.getFirstParam(ref rest);
        var t = GamePackage.getFirstParam(ref rest);
        if (!readIndex(a, out int forAttempt) || !readIndex(t, out int at) || !StateHash.tryParse(rest, out var hash))
        {
            Debug.LogWarning("MultiplayerGameClient - a state hash that cannot be read: '" + param + "'");
            return;
        }
        if (forAttempt != attempt || restarting || ModeManager.instance == null) return;
        serverHashes[at] = hash;
        compare(at);
    }

    void compare(int t)
    {
        if (!ownHashes.TryGetValue(t, out var own) || !serverHashes.TryGetValue(t, out var theirs)) return;
        ownHashes.Remove(t);
        serverHashes.Remove(t);
        hashesCompared++;
        var part = own.firstDifference(theirs);
        if (part == null) return;
        desyncs++;
        Debug.LogWarning(OutOfStep.describe(t, part));
        client?.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_OUT_OF_STEP,
            attempt.ToString(CultureInfo.InvariantCulture) + "|" + t.ToString(CultureInfo.InvariantCulture) + "|" + part));
        OutOfStep.show(false);
    }

    /// <summary>The map loader refused the level the server plays: said on the panel, and back to the menu.</summary>
    public void levelRefused(string error)
    {
        mapRefused(error);
        gameEnds();
        host.Scenes.LoadScene(MenuScene.NAME);
    }

    /// <summary>The level ended on this device (finished, or left with the back button).</summary>
    public static void gameEnds()
    {
        Debug.Log("GAME ENDS");
        var client = instance;
        if (client != null) Destroy(client.gameObject);
    }

    public override void OnDestroy()
    {
        sampler.detach();
        // The server is free for another client at once instead of after its silence limit.
        if (client?.isConnected() == true) client.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_LEAVE, ""));
        client?.stop();
        if (instance == this) instance = null;
    }
}
