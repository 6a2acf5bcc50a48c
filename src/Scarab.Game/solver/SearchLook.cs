using System.Globalization;
using Common;
using Host;

/// <summary>
/// What the search reads of the game it plays (inside its host context): the diamonds, the key of a
/// place (where the player stands and faces, what it carries, and the lasting state of the map), and
/// the orders that could be given now.
/// </summary>
public static class SearchLook
{
    static Player player => Player.player0;

    public static int diamonds => Counter.getNumDiamonds();

    /// <summary>The diamonds still lying on the map, in grass or not.</summary>
    public static int diamondsOnMap()
    {
        int n = 0;
        foreach (var tile in Map.map)
            foreach (var e in tile.elements)
                if (e.type == EElement.coin) n++;
        return n;
    }

    /// <summary>
    /// Two places with one key are one place to the search, which keeps the one reached first. The
    /// key holds the <see cref="Place.stage"/>, where the player stands and faces, the diamonds left
    /// in each row (a diamond skipped on a floor the player cannot go back to is another place than
    /// one taken further on), how many mummies share the player's row, and the holes right around
    /// the player. Other holes in grass and where the mummies are otherwise are left out: they
    /// change back, or move on, by themselves.
    /// </summary>
    public readonly record struct Place(long key, long stage);

    sealed class Hash
    {
        ulong h = 14695981039346656037UL;

        public void mix(long v)
        {
            h ^= (ulong)v;
            h *= 1099511628211UL;
        }

        public long value => (long)h;
    }

    /// <summary>
    /// Which of the grass cells beside the player and below it stand open, one bit each: a hole
    /// shot beside another, or one to step into, is the start of a way down that a closed one is not.
    /// </summary>
    static int holesAround(Tile cell)
    {
        int bits = 0, bit = 1;
        for (int dy = -1; dy <= 0; dy++)
            for (int dx = -1; dx <= 1; dx++, bit <<= 1)
            {
                int x = cell.pos.x + dx, y = cell.pos.y + dy;
                if (x >= 0 && y >= 0 && x < Map.width && Map.map[x, y] is TGrass { state: not TGrass.EState.normal }) bits |= bit;
            }
        return bits;
    }

    /// <summary>Most mummies in the player's row that the key tells apart.</summary>
    const int MUMMIES_IN_ROW_SEEN = 2;

    /// <summary>
    /// The place the game stands in. Its stage is the lasting state of the map and what the player
    /// carries, diamonds aside: items taken, used or blown up, switches pressed, blocks shown.
    /// </summary>
    public static Place place()
    {
        var stage = new Hash();
        var p = player;
        stage.mix((int)p.takenElement);
        stage.mix(p.numBombs);
        var coinsInRow = new int[Map.height];
        int mummiesInRow = 0;
        foreach (var tile in Map.map)
        {
            stage.mix((int)tile.type);
            if (tile is TBlock block) stage.mix(block.visible ? 1 : 2);
            foreach (var e in tile.elements)
                switch (e.type)
                {
                    case EElement.coin:
                        coinsInRow[tile.pos.y]++;
                        break;
                    case EElement.mummy or EElement.redMummy:
                        if (tile.pos.y == p.tile.pos.y) mummiesInRow++;
                        break;
                    case EElement.player or EElement.player1 or EElement.gas:
                        break;
                    case EElement.switchh:
                        stage.mix(((Switchh)e).pressed ? 3 : 4);
                        break;
                    case EElement.spikes:
                        stage.mix(((Spikes)e).activated ? 5 : 6);
                        break;
                    default:
                        stage.mix(tile.pos.x * 1000 + tile.pos.y);
                        stage.mix((int)e.type);
                        break;
                }
        }
        var key = new Hash();
        key.mix(stage.value);
        key.mix(p.tile.pos.x);
        key.mix(p.tile.pos.y);
        key.mix(p.isLeft ? 1 : 0);
        key.mix(diamonds);
        key.mix(Math.Min(mummiesInRow, MUMMIES_IN_ROW_SEEN));
        foreach (var n in coinsInRow) key.mix(n);
        key.mix(holesAround(p.tile));
        return new Place(key.value, stage.value);
    }

    static readonly EDirection[] directions = { EDirection.left, EDirection.right, EDirection.up, EDirection.down };
    static readonly Dictionary<EDirection, Order> steps = directions.ToDictionary(d => d, d => new Order(0, name(d) + " 1", EOrderKind.move, d, count: 1));
    static readonly Dictionary<EDirection, Order> faces = new[] { EDirection.left, EDirection.right }
        .ToDictionary(d => d, d => new Order(0, "face " + name(d), EOrderKind.face, d));
    public static readonly Order shoot = new(0, "shoot", EOrderKind.shoot);
    static readonly Order bomb = new(0, "bomb", EOrderKind.bomb);
    static readonly Order take = new(0, "take", EOrderKind.take);
    static readonly Order use = new(0, "use", EOrderKind.use);
    static readonly Order[] waits = { new(0, "wait 500", EOrderKind.wait, ms: 500), new(0, "wait 2000", EOrderKind.wait, ms: 2000) };

    static string name(EDirection d) => d.ToString();

    /// <summary>The orders worth trying from here, each with the weight of its chance to be picked.</summary>
    public static void candidates(List<(Order order, double weight)> into, ItemRestriction restriction, bool clockRuns)
    {
        into.Clear();
        var p = player;
        var cell = p.tile;
        foreach (var d in directions)
        {
            if (d == EDirection.down && p.playerControl.isMummyDown()) continue;
            if (cell.canMove(d, false)) into.Add((steps[d], 1));
        }
        foreach (var d in sides)
        {
            int run = runLength(cell, d);
            if (run >= SHORTEST_RUN) into.Add((new Order(0, name(d) + " " + run.ToString(CultureInfo.InvariantCulture), EOrderKind.move, d, count: run), 1));
        }
        var facing = p.isLeft ? EDirection.left : EDirection.right;
        var behind = p.isLeft ? EDirection.right : EDirection.left;
        if (canShootTo(cell, facing)) into.Add((shoot, 1.5));
        if (canShootTo(cell, behind)) into.Add((faces[behind], 0.7));
        if (p.canUseBomb() && restriction.allowsBomb) into.Add((bomb, 0.4));
        if (cell.elements.Exists(e => e.group == EElementGroup.takeObject) && restriction.allowsTake(cell)) into.Add((take, 2));
        if (GameEvents.instance.canUseObject(p)) into.Add((use, 1.5));
        if (clockRuns)
        {
            foreach (var w in waits) into.Add((w, 0.15));
            addMummyWaits(into, cell);
        }
    }

    static readonly EDirection[] sides = { EDirection.left, EDirection.right };

    /// <summary>A run shorter than this is left to single steps.</summary>
    const int SHORTEST_RUN = 3;

    /// <summary>
    /// How many cells the player can run that way along its floor in one go: up to a wall, or onto
    /// the first ladder, rope, item or edge to fall from, where the next choice is to be made.
    /// </summary>
    static int runLength(Tile cell, EDirection d)
    {
        int n = 0;
        for (var at = cell; ;)
        {
            var next = at.getNextTile(d);
            if (!next.canMoveHere(at, d, false)) return n;
            n++;
            at = next;
            if (at.type is EMapTile.ladder or EMapTile.ladderGrass or EMapTile.rope || at.elements.Exists(e => e.group == EElementGroup.takeObject)
                || at.fallFrom(false) && at.getNextTile(EDirection.down).fallTo(false)) return n;
        }
    }

    /// <summary>How far to each side of the player an open hole is worth waiting at for a mummy.</summary>
    const int HOLE_REACH = 5;

    /// <summary>
    /// With a mummy in the player's row, a hole open beside the player is a trap: waiting until the
    /// mummy is in it is what a player does before crossing or going on.
    /// </summary>
    static void addMummyWaits(List<(Order order, double weight)> into, Tile cell)
    {
        int y = cell.pos.y;
        if (y < 1 || !mummyInRow(y)) return;
        for (int x = Math.Max(0, cell.pos.x - HOLE_REACH); x <= Math.Min(Map.width - 1, cell.pos.x + HOLE_REACH); x++)
            if (Map.map[x, y - 1] is TGrass { state: TGrass.EState.destroying or TGrass.EState.destroyed } hole && !holdsMummy(hole))
                into.Add((new Order(0, "wait mummy " + hole.pos, EOrderKind.waitMummy, target: hole.pos), 1));
    }

    /// <summary>
    /// Frames until a mummy of either kind is in <paramref name="hole"/>; the wait as an order that
    /// plays back the same ("wait until" the time it came), or null when none came in time or the
    /// outcome was decided.
    /// </summary>
    public static Order awaitMummy(OrderPlayer orders, Point hole, int limitMs)
    {
        int until = OrderPlayer.gameTime + limitMs;
        while (!holdsMummy(Map.map[hole.x, hole.y]))
        {
            if (orders.decided || OrderPlayer.gameTime >= until) return null;
            HostContext.Current.Step(OrderPlayer.FRAME_MS);
        }
        int at = OrderPlayer.gameTime;
        return new Order(0, "wait until " + at.ToString(System.Globalization.CultureInfo.InvariantCulture), EOrderKind.waitUntil, ms: at);
    }

    static bool holdsMummy(Tile tile) => tile.elements.Exists(e => e.type is EElement.mummy or EElement.redMummy);

    static bool mummyInRow(int y)
    {
        for (int x = 0; x < Map.width; x++)
            if (holdsMummy(Map.map[x, y])) return true;
        return false;
    }

    /// <summary>A shot that way would open grass (the test the player's own shot makes, without its refusal sound).</summary>
    static bool canShootTo(Tile cell, EDirection side)
    {
        var next = cell.getNextTile(side);
        return next.canShootDown() && next.getNextTile(EDirection.down) is TGrass grass
            && grass.type == EMapTile.grass && grass.state == TGrass.EState.normal;
    }
}
