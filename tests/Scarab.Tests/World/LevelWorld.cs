using Common;
using Host;

namespace Scarab.Tests.World;

/// <summary>A headless game scene that loads one map text through the real loader.</summary>
public sealed class LevelWorld : IDisposable
{
    public const int LEVEL = 7;

    public readonly HostContext host;
    readonly HostContext.Scope scope;
    public readonly List<LogEntry> log;
    public readonly MemoryAssets assets = new();

    public LevelWorld(string mapText, EMultiplayer multiplayer = EMultiplayer.disabled, bool editor = false,
        bool guySelected = false, bool reveal = false, string twoPlayerText = null)
    {
        host = new HostContext("level-test", new Log { WriteToConsole = false });
        log = host.Log.Capture();
        host.TextAssets = assets;
        scope = host.Enter();
        if (editor) Util.EDITOR_MAP = mapText;
        else assets.Add("Maps/map" + LEVEL, mapText);
        if (twoPlayerText != null) assets.Add("Maps2P/map" + LEVEL, twoPlayerText);
        Util.CURRENT_MAP = editor ? -1 : LEVEL;
        Util.MULTIPLAYER = multiplayer;
        Dat.guySelected = guySelected;
        if (reveal) PlayerPrefs.SetInt(Dat.BUFF_EYE, 1);
        GameScene.register(host.Scenes);
        host.Scenes.LoadSceneNow(GameScene.NAME);
    }

    public MapLoader loader => MapLoader.instance;

    public Tile this[int x, int y] => Map.map[x, y];

    public List<string> errors => log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

    public EElement[] elementsAt(int x, int y) => Map.map[x, y].elements.Select(e => e.type).ToArray();

    public void step(double ms = 16) => host.Step(ms);

    public int gameTime => EventManager.instance.gameTime;

    /// <summary>Starts the game clock as a first move would.</summary>
    public void start() => GameController.instance.startGame();

    /// <summary>Runs frames until the game clock reads <paramref name="t"/> ms (the clock must be running).</summary>
    public void runTo(int t)
    {
        while (EventManager.instance.getTargetTime() < t)
            host.Step(t - EventManager.instance.getTargetTime());
    }

    /// <summary>Puts an element straight into another cell, as if it had walked there.</summary>
    public void place(ElementInterface element, int x, int y)
    {
        element.tile.removeElement(element);
        var cell = Map.map[x, y];
        cell.addElement(element);
        element.tile = cell;
        element.gameObject.SetParent(cell.gameObject);
        element.gameObject.localPosition = new Vector3(0, 0, element.gameObject.localPosition.z);
    }

    public void Dispose() => scope.Dispose();
}
