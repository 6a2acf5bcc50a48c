using System.Globalization;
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

    // Breadth-first queue of cell indexes (x * height + y); a cell's distance is read back from map.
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
        var flat = System.Runtime.InteropServices.MemoryMarshal.CreateSpan(ref map[0, 0], width * height);
        flat.Fill(UNREACHABLE);
    }

    public void updatePath()
    {
        if (!_needUpdate) return;
        _needUpdate = false;
        var grid = Map.map;
        if (grid == null || grid.GetLength(0) != width || grid.GetLength(1) != height)
        {
            width = grid?.GetLength(0) ?? 0;
            height = grid?.GetLength(1) ?? 0;
        }
        if (width == 0 || height == 0) return;
        clearPath();
        int cells = width * height;
        if (queue.Length < cells + 2) queue = new int[cells + 2];

        int head = 0, tail = 0;
        seed(Player.player0, ref tail);
        if (Player.player1 != null) seed(Player.player1, ref tail);

        while (head < tail)
        {
            int index = queue[head++];
            int x = index / height, y = index % height;
            var t = grid[x, y];
            int d = map[x, y] + 1;
            // A neighbour N gets a distance when a mummy standing in N could make one move into T.
            if (x + 1 < width) visitSide(grid, t, x + 1, y, EDirection.left, d, ref tail);
            if (x > 0) visitSide(grid, t, x - 1, y, EDirection.right, d, ref tail);
            if (y + 1 < height) visitVertical(grid[x, y + 1], t, EDirection.down, d, ref tail);
            if (y > 0) visitVertical(grid[x, y - 1], t, EDirection.up, d, ref tail);
        }
    }

    void seed(Player player, ref int tail)
    {
        if (player == null || player.isDead || player.finishGame || player.tile == null) return;
        var p = player.tile.pos;
        if (p.x < 0 || p.y < 0 || p.x >= width || p.y >= height || map[p.x, p.y] == 0) return;
        map[p.x, p.y] = 0;
        queue[tail++] = p.x * height + p.y;
    }

    /// <summary>N beside T, stepping sideways into T: it must stand on something and not be walled in.</summary>
    void visitSide(Tile[,] grid, Tile t, int nx, int ny, EDirection towardsT, int d, ref int tail)
    {
        if (map[nx, ny] != UNREACHABLE) return;
        var n = grid[nx, ny];
        if (n.blockMummyMovementLeftRight()) return;
        if (!t.canMoveHere(n, towardsT, true)) return;
        bool supported = (ny > 0 && grid[nx, ny - 1].groundMummyMovement())
            || n.type == EMapTile.ladder || n.type == EMapTile.rope || n.type == EMapTile.ladderGrass;
        if (!supported || hasSpikes(n)) return;
        reach(nx, ny, d, ref tail);
    }

    /// <summary>N above or below T, moving down or up into T; a mummy above needs no support, it drops.</summary>
    void visitVertical(Tile n, Tile t, EDirection towardsT, int d, ref int tail)
    {
        var p = n.pos;
        if (map[p.x, p.y] != UNREACHABLE) return;
        if (n.blockMummyMovement()) return;
        if (!t.canMoveHere(n, towardsT, true)) return;
        if (hasSpikes(n)) return;
        reach(p.x, p.y, d, ref tail);
    }

    void reach(int x, int y, int d, ref int tail)
    {
        map[x, y] = d;
        queue[tail++] = x * height + y;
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
