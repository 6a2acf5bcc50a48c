using Common;

/// <summary>The fallback when the distance map offers no step: a search along the mummy's row.</summary>
public partial class MummyIA
{
    public EDirection findNextDirectionRaw(out bool error, Tile tile = null)
    {
        error = true;
        tile ??= _elementInterface.tile;
        var player = Player.player0;
        if (JarEffect.effectEnabled || player == null || player.tile == null || tile == null) return EDirection.left;
        int py = player.tile.pos.y;
        if (tile.pos.y == py) return checkMoveSameHeight(out error, tile);
        if (tile.pos.y > py) return findLadderDown(out error, tile);
        return MummyGrid.isLadder(tile) ? ladder(out error, tile) : findLadderUp(out error, tile);
    }

    public EDirection checkMoveSameHeight(out bool error, Tile tile = null)
    {
        tile ??= _elementInterface.tile;
        var direction = tile.pos.x <= Player.player0.tile.pos.x ? EDirection.right : EDirection.left;
        error = !MummyGrid.canMove(tile, direction);
        return direction;
    }

    public EDirection ladder(out bool error, Tile tile = null)
    {
        tile ??= _elementInterface.tile;
        error = !MummyGrid.canMove(tile, EDirection.up);
        return EDirection.up;
    }

    /// <summary>The mummy is below the player: the nearest ladder along the row, gaps counting against a side.</summary>
    public EDirection findLadderUp(out bool error, Tile tile = null)
    {
        tile ??= _elementInterface.tile;
        var own = _elementInterface.tile;
        return searchRow(out error, tile, ladderUp: true, gapPenalty: own != null && own.fallFrom(false));
    }

    /// <summary>The mummy is above the player: straight down if it can, else the nearest way down along the row.</summary>
    public EDirection findLadderDown(out bool error, Tile tile = null)
    {
        tile ??= _elementInterface.tile;
        var belowOwn = MummyGrid.next(tile, EDirection.down);
        if (belowOwn != null && belowOwn.type != EMapTile.grass && MummyGrid.canMove(tile, EDirection.down))
        {
            error = false;
            return EDirection.down;
        }
        return searchRow(out error, tile, ladderUp: false, gapPenalty: false);
    }

    /// <summary>
    /// Two cursors walk the row from <paramref name="tile"/>; the side with the higher score advances,
    /// losing one point per cell (and 30 more over a gap, when asked). A side that cannot go on is
    /// closed; with both closed the search fails. The goal is a ladder cell going up, or a cell above
    /// a ladder or a drop (never a grass hole) going down.
    /// </summary>
    EDirection searchRow(out bool error, Tile tile, bool ladderUp, bool gapPenalty)
    {
        const int CLOSED = int.MinValue;
        var leftCursor = tile;
        var rightCursor = tile;
        int scoreRight = 0;
        int scoreLeft = tile.pos.x - Player.player0.tile.pos.x;
        bool takeLeft = true;
        while (scoreLeft != CLOSED || scoreRight != CLOSED)
        {
            if (scoreLeft != scoreRight) takeLeft = scoreRight < scoreLeft;
            var direction = takeLeft ? EDirection.left : EDirection.right;
            var cursor = takeLeft ? leftCursor : rightCursor;
            if (!MummyGrid.canMove(cursor, direction))
            {
                if (takeLeft) scoreLeft = CLOSED; else scoreRight = CLOSED;
                continue;
            }
            cursor = MummyGrid.next(cursor, direction);
            var below = MummyGrid.next(cursor, EDirection.down);
            bool drop = below != null && below.fallTo(true) && below.type != EMapTile.grass;
            int loss = ladderUp && gapPenalty && drop ? 31 : 1;
            if (takeLeft) { leftCursor = cursor; scoreLeft -= loss; }
            else { rightCursor = cursor; scoreRight -= loss; }
            if (ladderUp ? MummyGrid.isLadder(cursor) : drop || MummyGrid.isLadder(below))
            {
                error = false;
                return direction;
            }
        }
        error = true;
        return EDirection.left;
    }
}
