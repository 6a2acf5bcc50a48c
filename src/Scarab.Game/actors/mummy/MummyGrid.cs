using Common;

/// <summary>
/// Neighbour look-ups that stay inside the grid. A mummy's decisions may be evaluated at a border
/// cell (the cell above a hole in the top row), where the tile's own look-up would leave the grid.
/// </summary>
public static class MummyGrid
{
    public static Tile next(Tile tile, EDirection direction)
    {
        var grid = Map.map;
        if (tile == null || grid == null || direction == EDirection.nothing) return null;
        int x = tile.pos.x + UtilTiled.xValue(direction);
        int y = tile.pos.y + UtilTiled.yValue(direction);
        if (x < 0 || y < 0 || x >= grid.GetLength(0) || y >= grid.GetLength(1)) return null;
        return grid[x, y];
    }

    /// <summary>The tile rule for a mummy's step; false where the step would leave the grid.</summary>
    public static bool canMove(Tile tile, EDirection direction) =>
        next(tile, direction) != null && tile.canMove(direction, true);

    public static bool isLadder(Tile tile) =>
        tile != null && (tile.type == EMapTile.ladder || tile.type == EMapTile.ladderGrass);

    public static bool isPlayer(ElementInterface e) => e.type == EElement.player || e.type == EElement.player1;
}
