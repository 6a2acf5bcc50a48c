using System.Collections;
using System.Globalization;
using Common;
using Host;

/// <summary>
/// Turns the current level's map text into the running level: tiles, elements, connections, the
/// mummies' start points and the players. It freezes the game clock until the first wish to move.
/// A text that is not a map text is refused whole: nothing is built and nothing is stored.
/// </summary>
public partial class MapLoader : Component
{
    static readonly Global<MapLoader> current = new();
    public static MapLoader instance { get => current.Value; set => current.Value = value; }

    public const string LAST_LEVEL_PLAYED = "LAST_LEVEL_PLAYED";
    public const string MISSING_CONNECTIONS = "Faltan datos de conexiones en el mapa";
    public const int FALSE_GRASS_VALUE = 5;
    public const int HIDDEN_ELEMENT_VALUE = 5;
    public const int BLOCK_VALUE = 1;
    public const int EXTRA_CONNECTION_VALUE = 10;
    /// <summary>Orders the numbered cells as the text does: bottom row first, then left to right.</summary>
    const int KEY_ROW = 128;

    public int width, height;
    public string mapString;
    public GameObject[,] mapObjs;
    public Point[] enemyStart;
    public GameObject map;
    public int invisibleValue;
    /// <summary>The diamonds the level holds at its start: the goal the counter shows.</summary>
    public int totalDiamonds;
    public List<TeleportEntrance> teleportEntrance = new();
    public List<TeleportExit> teleportExit = new();
    public List<Switchh> switches = new();
    public List<IHasNum> switchesTargets = new();

    /// <summary>Why the last text was refused, or none when the level was built.</summary>
    public string loadError;
    /// <summary>Raised with the error when a text is refused, so the screen can say so and go back.</summary>
    public event Action<string> mapRefused;

    static bool twoPlayer => Util.MULTIPLAYER != EMultiplayer.disabled;

    public override void Awake()
    {
        instance = this;
        ItemPrefabs.register();
        init(false);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Rebuilds the current level over three frames.</summary>
    public void restart() => StartCoroutine(restartSequence(null, null, false, 0));

    /// <summary>Starts the level again and plays <paramref name="replay"/> on it for the player to watch, under a banner of that name.</summary>
    public void restartWithReplay(string replay, string banner) => StartCoroutine(restartSequence(replay, banner, true, 0));

    /// <summary>
    /// Builds the level again with <paramref name="replay"/> played at once up to game time
    /// <paramref name="seekTo"/>: what a replay seeking backwards shows. It is watched (under
    /// <paramref name="banner"/>) when <paramref name="watch"/>.
    /// </summary>
    public void replayTo(string replay, int seekTo, bool watch, string banner) => StartCoroutine(restartSequence(replay, banner, watch, seekTo));

    /// <summary>A restart is on its way: the level stands between its old and its new attempt.</summary>
    public bool restarting { get; private set; }

    IEnumerator restartSequence(string replay, string banner, bool watch, int seekTo)
    {
        restarting = true;
        // The old attempt ends here: a replay stops, its keys with it, and nothing queued for the
        // attempt runs against the level being torn down.
        ModeManager.instance.replayMode.stopReplay();
        EventManager.instance.clearAllEvents();
        GameController.instance.restart();
        Controls.instance.restart();
        if (map != null) Destroy(map);
        // Nor may a player left in the globals (a map the next load refuses would keep it there).
        Player.player0 = null;
        Player.player1 = null;
        yield return WaitForEndOfFrame.instance;
        // The frame in between is the advert timer's chance to show an interstitial.
        InterstitialTimer.showInterstitial();
        yield return WaitForEndOfFrame.instance;
        init(true);
        restarting = false;
        if (replay == null || loadError != null) yield break;
        if (watch) ModeManager.instance.watchReplay(replay);
        else ModeManager.instance.enableReplayMode(replay);
        if (ModeManager.instance.watching && banner != null) WatchBanner.create(banner);
        // the replay's events up to that time run at once, in time order, at the scheduler's next pass
        EventManager.instance.startTime -= seekTo;
        ReplayBar.instance?.rebuilt();
    }

    public void init(bool restarting)
    {
        var text = getMapString();
        if (!MapText.tryParse(text, out var parsed, out var error))
        {
            refuse(error);
            return;
        }
        loadError = null;
        Host.Random.InitState(Util.CURRENT_MAP);
        time.timeScale = 0;
        enabled = true;
        invisibleValue = 0;
        Player.player0 = null;
        Player.player1 = null;
        GameController.instance.mummys = new List<MummyIA>();
        map = new GameObject("map", gameObject);
        map.AddComponent<Map>();
        mapString = text;
        PlayerPrefs.SetInt(LAST_LEVEL_PLAYED, Util.CURRENT_MAP);
        if (restarting)
        {
            EventManager.instance.restart();
            ModeManager.instance.restart();
            MultiplayerGameServer.instance?.levelRestarted();
        }
        if (!TestMode.testEnabled) Debug.Log("InitMap(" + Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture) + "): " + mapString);
        loadMap(parsed);
        Ghost.create(map, Util.CURRENT_MAP);
        Counter.restartCounter();
        Controls.instance.updatePlayer();
        if (Util.MULTIPLAYER == EMultiplayer.client && MultiplayerGameClient.instance != null)
            EventManager.instance.addEvent(0, MultiplayerGameClient.instance.gameStarts);
    }

    /// <summary>Nothing is built and nothing stored; the clock stays frozen and play never starts.</summary>
    void refuse(string error)
    {
        loadError = "level " + Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture) + " (" + mapSource() + "): " + error;
        time.timeScale = 0;
        enabled = false;
        Debug.LogError(loadError);
        mapRefused?.Invoke(loadError);
        if (Util.MULTIPLAYER == EMultiplayer.client) MultiplayerGameClient.instance?.levelRefused(loadError);
    }

    string mapSource()
    {
        if (Util.CURRENT_MAP == -1) return "the editor map";
        if (twoPlayer && Assets.Load<TextAsset>(twoPlayerAsset) != null) return twoPlayerAsset;
        return onePlayerAsset;
    }

    static string onePlayerAsset => "Maps/map" + Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture);
    static string twoPlayerAsset => "Maps2P/map" + Util.CURRENT_MAP.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of the level played: the editor's map, else the level's asset (a two-player one first).</summary>
    public static string getMapString()
    {
        if (Util.CURRENT_MAP == -1) return Util.EDITOR_MAP;
        if (twoPlayer)
        {
            var twoPlayerText = Assets.Load<TextAsset>(twoPlayerAsset);
            if (twoPlayerText != null) return twoPlayerText.text;
        }
        return Assets.Load<TextAsset>(onePlayerAsset)?.text;
    }

    public void loadMap(MapText text)
    {
        teleportEntrance = new List<TeleportEntrance>();
        teleportExit = new List<TeleportExit>();
        switches = new List<Switchh>();
        switchesTargets = new List<IHasNum>();
        width = text.width + 2;
        height = text.height + 2;
        Map.map = new Tile[width, height];
        mapObjs = new GameObject[width, height];
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                mapObjs[x, y] = new GameObject(x.ToString("00", CultureInfo.InvariantCulture) + " - " + y.ToString("00", CultureInfo.InvariantCulture), map);

        var numbered = new SortedDictionary<int, IHasNum>();
        var starts = new List<Point>();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var pos = new Point(x, y);
                mapObjs[x, y].localPosition = new Vector3(x, y, 0);
                if (x == 0 || y == 0 || x == width - 1 || y == height - 1)
                {
                    createTile(mapObjs[x, y], pos, EMapTile.border);
                    continue;
                }
                char c = text.gridChar(x, y);
                if (c == DataSave.HIDDEN_DOOR) starts.Add(pos);
                var tile = createTile(mapObjs[x, y], pos, getMapTile(c));
                if (c == DataSave.BLOCK || c == DataSave.BLOCK_2) invisibleValue += BLOCK_VALUE;
                if (c == DataSave.SPIKES) ((TSolidSpikes)tile).initSwitchh();
                if (c == DataSave.BLOCK_2) ((TBlock)tile).switchh(0);
                if (DataSave.hasTileNum.Contains(c) && tile is IHasNum hasNum) numbered[x + KEY_ROW * y] = hasNum;
            }
        }
        enemyStart = starts.ToArray();

        Point? spareStart = null;
        bool hasMummies = false, hasBombs = false, hasBigBombs = false;
        totalDiamonds = 0;
        for (int y = 1; y < height - 1; y++)
        {
            for (int x = 1; x < width - 1; x++)
            {
                char c = text.gridChar(x, y);
                var kind = getElementType(c);
                if (kind == EElement.nothing) continue;
                if (!twoPlayer && (kind == EElement.player || kind == EElement.player1))
                {
                    // Played alone, one of the two start cells is the player's and the other is spare.
                    var spare = Util.CURRENT_MAP == -1 && Dat.guySelected ? EElement.player : EElement.player1;
                    if (kind == spare)
                    {
                        spareStart = new Point(x, y);
                        continue;
                    }
                    kind = EElement.player;
                }
                // One start per player: a further cell of a player already placed stays empty.
                if ((kind == EElement.player && Player.player0 != null) || (kind == EElement.player1 && Player.player1 != null)) continue;
                var element = createElement(mapObjs[x, y], kind);
                if (kind == EElement.coin) totalDiamonds++;
                hasBombs |= kind == EElement.bomb;
                hasBigBombs |= kind == EElement.bigBomb;
                if (Dat.hideElements && Map.map[x, y].type == EMapTile.grass
                    && (kind == EElement.coin || kind == EElement.bomb || kind == EElement.key))
                    ElementInterface.createUpTransparentCopy(element.spriteRenderer);
                if (DataSave.hasTileNum.Contains(c) && element is IHasNum hasNum) numbered[x + KEY_ROW * y] = hasNum;
                if (kind == EElement.mummy || kind == EElement.redMummy)
                {
                    GameController.instance.mummys.Add(element.GetComponent<MummyIA>());
                    hasMummies = true;
                }
            }
        }

        int digit = 0;
        foreach (var thing in numbered.Values)
        {
            if (digit < text.digits.Length) thing.setNum(U.toInt(text.digits[digit++]));
            else
            {
                Debug.LogError(MISSING_CONNECTIONS);
                thing.setNum(0);
            }
        }
        connectTeleports();
        connectSwitches();
        if (hasBombs) Explosion.prepare(ItemPrefabs.EXPLOSION);
        if (hasBigBombs) Explosion.prepare(ItemPrefabs.EXPLOSION2);

        Mummy.randomStartPosition = Mummy.randomStartPosition?.restart(enemyStart.Length) ?? new NoRepeatRandom(enemyStart.Length, 0);
        checkHasPlayer(0, spareStart);
        if (twoPlayer) checkHasPlayer(1, null);
        if (hasMummies) Player.player0.addPlayerNearPath();
    }

    /// <summary>Each entrance leads to the first exit registered with its number.</summary>
    public void connectTeleports()
    {
        foreach (var entrance in teleportEntrance)
            entrance.teleportExit = teleportExit.Find(exit => exit.connection == entrance.connection);
        invisibleValueTeleportsOrSwitchesAdded(teleportExit.Count);
    }

    /// <summary>Each switch acts on every block and spikes of its number.</summary>
    public void connectSwitches()
    {
        foreach (var s in switches)
            s.targets.AddRange(switchesTargets.FindAll(target => target.connection == s.connection));
        invisibleValueTeleportsOrSwitchesAdded(switches.Count);
    }

    /// <summary>A missing player starts on the spare start cell (played alone), else in the first empty cell.</summary>
    public void checkHasPlayer(int number, Point? spareStart)
    {
        if (Player.getPlayer(number) != null) return;
        var at = !twoPlayer && spareStart.HasValue ? spareStart.Value : firstEmptyCell();
        createElement(mapObjs[at.x, at.y], number == 0 ? EElement.player : EElement.player1);
    }

    /// <summary>The first interior cell, from the bottom row up and each row from the left, with an empty tile and no elements.</summary>
    Point firstEmptyCell()
    {
        for (int y = 1; y < height - 1; y++)
            for (int x = 1; x < width - 1; x++)
                if (Map.map[x, y].type == EMapTile.nothing && Map.map[x, y].elements.Count == 0) return new Point(x, y);
        return new Point(1, 1);
    }

    /// <summary>The start-of-play check: the first wish to move starts the clock.</summary>
    public override void Update()
    {
        if (time.timeScale != 0 || ModeManager.instance.mode != EMode.normal)
        {
            enabled = false;
            return;
        }
        if (!wantsToMove(Player.player0) && !(twoPlayer && wantsToMove(Player.player1))) return;
        GameController.instance.startGame();
        enabled = false;
    }

    static bool wantsToMove(Player player) => player != null && player.playerControl.wantMove;

    /// <summary>Adds the tile class of <paramref name="kind"/> to the cell object and puts it in the grid.</summary>
    public static Tile createTile(GameObject cellObj, Point pos, EMapTile kind)
    {
        var tile = (Tile)cellObj.AddComponent((Component)Activator.CreateInstance(Dat.dicMapTileTypeOf[kind]));
        tile.inicialize(pos);
        Map.map[pos.x, pos.y] = tile;
        return tile;
    }

    /// <summary>Creates an element of <paramref name="kind"/> in the cell, on a new object named after the kind.</summary>
    public static ElementInterface createElement(GameObject cellObj, EElement kind) =>
        ElementInterface.addElement(new GameObject(kind.ToString()), cellObj.GetComponent<Tile>(), kind);

    public void invisibleValueAddFalseGrass() => invisibleValue += FALSE_GRASS_VALUE;

    public void invisibleValueAddHiddenElement() => invisibleValue += HIDDEN_ELEMENT_VALUE;

    /// <summary>Every exit or switch beyond the first of its kind is a hidden thing to find.</summary>
    public void invisibleValueTeleportsOrSwitchesAdded(int count)
    {
        if (count > 1) invisibleValue += EXTRA_CONNECTION_VALUE * (count - 1);
    }
}
