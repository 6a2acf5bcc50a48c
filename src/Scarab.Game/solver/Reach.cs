using Common;

/// <summary>
/// A rough map of where the player could still get to from where it stands, by the rules of the
/// cells alone: walking, climbing, hanging, falling, and shooting grass open to drop through it.
/// Mummies, timing and items are left out. The search uses it to tell a place that left diamonds
/// or a key behind for good (on a floor it cannot climb back to) from one that only has not taken
/// them yet.
/// </summary>
public static class Reach
{
    static readonly EDirection[] sides = { EDirection.left, EDirection.right };

    /// <summary>
    /// The diamonds and keys lying in cells the player could still get to, and a key in the
    /// player's hands (call inside the game's host context).
    /// </summary>
    public static int wanted()
    {
        var player = Player.player0;
        var start = player.tile;
        var seen = new bool[Map.width, Map.height];
        var todo = new Stack<Tile>();
        int found = player.takenElement == EElement.key ? 1 : 0;
        void visit(Tile t)
        {
            if (t == null || seen[t.pos.x, t.pos.y]) return;
            seen[t.pos.x, t.pos.y] = true;
            todo.Push(t);
        }
        visit(start);
        while (todo.Count > 0)
        {
            var cell = todo.Pop();
            foreach (var e in cell.elements)
                if (e.type is EElement.coin or EElement.key) found++;
            if (cell.pos.y == 0) continue;
            var below = cell.getNextTile(EDirection.down);
            if (cell is TGrass)
            {
                // a hole shot open: the player drops on through it; grass below grass is dug as
                // stairs (a hole beside the first, and a shot from inside it)
                if (below.fallTo(false) || below is TGrass { type: EMapTile.grass }) visit(below);
                continue;
            }
            if (cell.fallFrom(false) && below.fallTo(false))
            {
                visit(below);
                continue;
            }
            foreach (var d in sides)
            {
                var next = cell.getNextTile(d);
                if (next.canMoveHere(cell, d, false)) visit(next);
                if (next.canShootDown() && next.pos.y > 0 && next.getNextTile(EDirection.down) is TGrass { type: EMapTile.grass } grass) visit(grass);
            }
            if (cell.canMove(EDirection.up, false)) visit(cell.getNextTile(EDirection.up));
            if (below.canMoveHere(cell, EDirection.down, false)) visit(below);
        }
        return found;
    }
}
