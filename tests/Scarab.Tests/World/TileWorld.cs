using Common;
using Host;

namespace Scarab.Tests.World;

/// <summary>
/// A headless host with a scheduler and a grid of tiles built from rows of map characters (top row
/// first, as the map is read by eye); the border ring is added round them.
/// </summary>
public sealed class TileWorld : IDisposable
{
    public readonly HostContext host;
    readonly HostContext.Scope scope;
    public readonly List<LogEntry> log;

    public TileWorld(params string[] rowsTopDown)
    {
        host = new HostContext("world-test", new Log { WriteToConsole = false });
        log = host.Log.Capture();
        scope = host.Enter();
        new GameObject("events").AddComponent<EventManager>();
        if (rowsTopDown.Length > 0) build(rowsTopDown);
    }

    void build(string[] rows)
    {
        int w = rows[0].Length + 2, h = rows.Length + 2;
        Map.map = new Tile[w, h];
        var root = new GameObject("map");
        root.AddComponent<Map>();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var cell = new GameObject($"{x:00} - {y:00}", root) { localPosition = new Vector3(x, y, 0) };
                bool border = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                var kind = border ? EMapTile.border : MapLoader.getMapTile(rows[h - 2 - y][x - 1]);
                MapLoader.createTile(cell, new Point(x, y), kind);
            }
        }
    }

    public Tile this[int x, int y] => Map.map[x, y];

    public int gameTime => EventManager.instance.gameTime;

    /// <summary>Runs frames until the game clock reads <paramref name="t"/> ms.</summary>
    public void runTo(int t)
    {
        while (EventManager.instance.getTargetTime() < t)
            host.Step(t - EventManager.instance.getTargetTime());
    }

    public void Dispose() => scope.Dispose();
}
