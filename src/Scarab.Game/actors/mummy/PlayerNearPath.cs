using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Common;
using Host;

/// <summary>
/// The distance map the mummies hunt by: for every cell, the number of mummy steps to the nearest
/// living player. It lives on the first player and is rebuilt lazily, by the first mummy that needs
/// it after something changed the terrain or a player moved.
/// </summary>
public class PlayerNearPath : Component
{
    public const int UNREACHABLE = int.MaxValue;

    public int[,] map;
    public int width;
    public int height;
    bool _needUpdate;

    // Breadth-first queue of cell indexes (x × height + y); a cell's distance is read back from map.
    // Kept between updates so a rebuild allocates nothing.
    int[] queue = Array.Empty<int>();

    public void init()
    {
        width = Map.map.GetLength(0);
        height = Map.map.GetLength(1);
        clearPath();
        _needUpdate = true;
    }

    /// <summary>Marks the first player's map out of date; nothing in a level without one.</summary>
    public static void needUpdate()
    {
        var path = Player.player0?.playerNearPath;
        if (path != null) path._needUpdate = true;
    }

    public void clearPath()
    {
        if (map == null || map.GetLength(0) != width || map.GetLength(1) != height)
            map = new int[width, height];
        MemoryMarshal.CreateSpan(ref map[0, 0], width * height).Fill(UNREACHABLE);
    }

    public void updatePath()
    {
        if (!_needUpdate) return;
        _needUpdate = false;
        var grid = Map.map;
        if (grid == null) return;
        width = grid.GetLength(0);
        height = grid.GetLength(1);
        if (width == 0 || height == 0) return;
        clearPath();
        int cells = width * height;
        if (queue.Length < cells) queue = new int[cells];

        // Both grids are walked flat: cell (x, y) is x × height + y, so up and down are ±1 and left and right ±height.
        var tiles = MemoryMarshal.CreateSpan(ref grid[0, 0], cells);
        var dist = MemoryMarshal.CreateSpan(ref map[0, 0], cells);
        int head = 0, tail = 0;
        seed(Player.player0, dist, ref tail);
        if (Player.player1 != null) seed(Player.player1, dist, ref tail);

        while (head < tail)
        {
            int i = queue[head++];
            var t = tiles[i];
            int d = dist[i] + 1;
            // A neighbour N gets a distance when a mummy standing in N could make one move into T.
            visitSide(tiles, dist, t, i + height, EDirection.left, d, ref tail);
            visitSide(tiles, dist, t, i - height, EDirection.right, d, ref tail);
            visitVertical(tiles, dist, t, i + 1, EDirection.down, d, ref tail);
            visitVertical(tiles, dist, t, i - 1, EDirection.up, d, ref tail);
        }
    }

    void seed(Player player, Span<int> dist, ref int tail)
    {
        if (player == null || player.isDead || player.finishGame || player.tile == null) return;
        var p = player.tile.pos;
        // The border ring is never entered, so every cell queued has its four neighbours inside the grid.
        if (p.x < 1 || p.y < 1 || p.x >= width - 1 || p.y >= height - 1) return;
        int i = p.x * height + p.y;
        if (dist[i] == 0) return;
        dist[i] = 0;
        queue[tail++] = i;
    }

    /// <summary>N beside T, stepping sideways into T: it must stand on something and not be walled in.</summary>
    void visitSide(Span<Tile> tiles, Span<int> dist, Tile t, int n, EDirection towardsT, int d, ref int tail)
    {
        if (dist[n] != UNREACHABLE) return;
        var nt = tiles[n];
        if (nt.blockMummyMovementLeftRight()) return;
        if (!t.canMoveHere(nt, towardsT, true)) return;
        var type = nt.type;
        bool supported = type == EMapTile.ladder || type == EMapTile.rope || type == EMapTile.ladderGrass
            || tiles[n - 1].groundMummyMovement();
        if (!supported || hasSpikes(nt)) return;
        dist[n] = d;
        queue[tail++] = n;
    }

    /// <summary>N above or below T, moving down or up into T; a mummy above needs no support, it drops.</summary>
    void visitVertical(Span<Tile> tiles, Span<int> dist, Tile t, int n, EDirection towardsT, int d, ref int tail)
    {
        if (dist[n] != UNREACHABLE) return;
        var nt = tiles[n];
        if (nt.blockMummyMovement()) return;
        if (!t.canMoveHere(nt, towardsT, true)) return;
        if (hasSpikes(nt)) return;
        dist[n] = d;
        queue[tail++] = n;
    }

    static bool hasSpikes(Tile n)
    {
        var elements = n.elements;
        for (int i = 0; i < elements.Count; i++)
            if (elements[i].type == EElement.spikes) return true;
        return false;
    }

    /// <summary>The distance stored for a cell, unreachable outside the grid.</summary>
    public int distance(int x, int y) =>
        map != null && x >= 0 && y >= 0 && x < map.GetLength(0) && y < map.GetLength(1) ? map[x, y] : UNREACHABLE;

    /// <summary>Writes the map to the log, top row first: "__" for unreachable cells, else two digits at least.</summary>
    public void print() => Debug.Log(mapText());

    string mapText()
    {
        var text = new StringBuilder();
        for (int y = height - 1; y >= 0; y--)
        {
            for (int x = 0; x < width; x++)
            {
                int v = map[x, y];
                text.Append(v == UNREACHABLE ? "__" : v.ToString("D2", CultureInfo.InvariantCulture)).Append(' ');
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
