/*
 * Construction prepares a host, its assets and the game's settings, then loads the scene at once,
 * so a new instance already holds the loaded level. The other members read the loader, map and
 * log, and step advances the host. Dispose closes the scope entered at construction.
 */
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
        // Capturing starts before the scene loads, so the messages of the load itself are in the
        // log.
        log = host.Log.Capture();
        host.TextAssets = assets;
        scope = host.Enter();
        // An editor map is passed in EDITOR_MAP with level number -1; otherwise the text becomes
        // the asset of the numbered level.
        if (editor) Util.EDITOR_MAP = mapText;
        else assets.Add("Maps/map" + LEVEL, mapText);
        if (twoPlayerText != null) assets.Add("Maps2P/map" + LEVEL, twoPlayerText);
        Util.CURRENT_MAP = editor ? -1 : LEVEL;
        Util.MULTIPLAYER = multiplayer;
        Dat.guySelected = guySelected;
        if (reveal) PlayerPrefs.SetInt(Dat.BUFF_EYE, 1);
        GameScene.register(host.Scenes);
        // The texts and settings above must be in place by now, because this call runs the load.
        host.Scenes.LoadSceneNow(GameScene.NAME);
    }

    public MapLoader loader => MapLoader.instance;

    public Tile this[int x, int y] => Map.map[x, y];

    /// <summary>
    /// Filtered afresh on each access, so it includes errors logged since the last one.
    /// </summary>
    public List<string> errors => log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

    public EElement[] elementsAt(int x, int y) => Map.map[x, y].elements.Select(e => e.type).ToArray();

    public void step(double ms = 16) => host.Step(ms);

    public void Dispose() => scope.Dispose();
}
