using Common;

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
    /// Two places with one key are one place to the search, which keeps the one reached first. Holes
    /// in grass and the mummies are left out: they change back, or move on, by themselves.
    /// </summary>
    public static long key()
    {
        ulong h = 14695981039346656037UL;
        void mix(long v)
        {
            h ^= (ulong)v;
            h *= 1099511628211UL;
        }
        var p = player;
        mix(p.tile.pos.x);
        mix(p.tile.pos.y);
        mix(p.isLeft ? 1 : 0);
        mix((int)p.takenElement);
        mix(p.numBombs);
        mix(diamonds);
        foreach (var tile in Map.map)
        {
            mix((int)tile.type);
            if (tile is TBlock block) mix(block.visible ? 1 : 2);
            foreach (var e in tile.elements)
                switch (e.type)
                {
                    case EElement.mummy or EElement.redMummy or EElement.player or EElement.player1 or EElement.gas or EElement.coin:
                        break;
                    case EElement.switchh:
                        mix(((Switchh)e).pressed ? 3 : 4);
                        break;
                    case EElement.spikes:
                        mix(((Spikes)e).activated ? 5 : 6);
                        break;
                    default:
                        mix(tile.pos.x * 1000 + tile.pos.y);
                        mix((int)e.type);
                        break;
                }
        }
        return (long)h;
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
        var facing = p.isLeft ? EDirection.left : EDirection.right;
        var behind = p.isLeft ? EDirection.right : EDirection.left;
        if (canShootTo(cell, facing)) into.Add((shoot, 1.5));
        if (canShootTo(cell, behind)) into.Add((faces[behind], 0.7));
        if (p.canUseBomb() && restriction.allowsBomb) into.Add((bomb, 0.4));
        if (cell.elements.Exists(e => e.group == EElementGroup.takeObject) && restriction.allowsTake(cell)) into.Add((take, 2));
        if (GameEvents.instance.canUseObject(p)) into.Add((use, 1.5));
        if (clockRuns)
            foreach (var w in waits) into.Add((w, 0.15));
    }

    /// <summary>A shot that way would open grass (the test the player's own shot makes, without its refusal sound).</summary>
    static bool canShootTo(Tile cell, EDirection side)
    {
        var next = cell.getNextTile(side);
        return next.canShootDown() && next.getNextTile(EDirection.down) is TGrass grass
            && grass.type == EMapTile.grass && grass.state == TGrass.EState.normal;
    }
}
