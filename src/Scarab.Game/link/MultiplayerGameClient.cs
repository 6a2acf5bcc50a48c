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
    bool inGame;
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
        };
        eventManager = AddComponent<EventManager>();
        eventManager.setMainInstance(false);
        eventManager.setHowUpdateTime(eventManagerGetTargetTimeUnscaled);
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
        client.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_MAP, ""));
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

    public void loadMap(string param)
    {
        if (!inLevelMenu || !int.TryParse(param, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)) return;
        Util.MULTIPLAYER = EMultiplayer.client;
        GameObject.DontDestroyOnLoad(gameObject);
        MenuController.instance.clickGame(level);
    }

    public void loadMapData(string param)
    {
        if (!inLevelMenu) return;
        Util.MULTIPLAYER = EMultiplayer.client;
        Debug.Log("AAAA:   " + param);
        GameObject.DontDestroyOnLoad(gameObject);
        Util.CURRENT_MAP = -1;
        Util.EDITOR_MAP = param;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    public void eventReceived(string param) => eventReceived1(param);

    public void packageRestart(string mapString)
    {
        if (!int.TryParse(mapString, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || MapLoader.instance == null) return;
        if (n == Util.CURRENT_MAP && currentOrder <= 0) return;
        restarting = true;
        currentOrder = 0;
        totalOrdersTime = 0;
        Util.CURRENT_MAP = n;
        MapLoader.instance.restart();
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
        askNextEventToServer();
        eventManager.removeEvent(serverDontRespond);
        eventManager.addEvent(SERVER_NO_RESPOND_TIME_RETRY, serverDontRespond);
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
            else serverTime = totalOrdersTime + b;
        }
        else
        {
            Debug.LogWarning(PACKAGE_LOST);
            askNextEventToServer();
        }
        eventManager.removeEvent(serverDontRespond);
        eventManager.addEvent(SERVER_NO_RESPOND_TIME_RETRY, serverDontRespond);
    }

    /// <summary>Indexes, deltas and elapsed times are whole numbers from 0: anything else cannot be carried out.</summary>
    static bool readIndex(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public void executeEvent(GameEvents.BasicEvent basicEvent, int absoluteEventTime) =>
        ModeManager.instance.replayMode.loadEventAbsolute(basicEvent, absoluteEventTime);

    public void askNextEventToServer() =>
        client?.sedMessageToServer(new GamePackage(MultiplayerData.PACKAGE_STATE, currentOrder.ToString(CultureInfo.InvariantCulture)));

    public void serverDontRespond() => askNextEventToServer();

    /// <summary>The level ended on this device (finished, or left with the back button).</summary>
    public static void gameEnds()
    {
        Debug.Log("GAME ENDS");
        var client = instance;
        if (client != null) Destroy(client.gameObject);
    }

    public override void OnDestroy()
    {
        client?.stop();
        if (instance == this) instance = null;
    }
}
