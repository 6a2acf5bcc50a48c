using Common;
using Host;

/// <summary>
/// One cell of the level: its terrain rules and the list of elements standing in it (in order of arrival).
/// The tile does not own its elements; it only lists them.
/// </summary>
public abstract class Tile : Component
{
    public SpriteRenderer spriteRenderer;
    public Point pos;
    public List<ElementInterface> elements;
    public EMapTile type;

    /// <summary>Room made ahead in a cell for what may stand in it, so steps into it during play make no garbage.</summary>
    const int ELEMENTS_AHEAD = 4;

    public virtual void inicialize(Point pos)
    {
        this.pos = pos;
        elements = new List<ElementInterface>(ELEMENTS_AHEAD);
        // the elements standing in the cell are its object's children
        gameObject.ReserveChildren(ELEMENTS_AHEAD);
    }

    /// <summary>May an element standing in <paramref name="tileFrom"/> step into this tile going <paramref name="direction"/>?</summary>
    public virtual bool canMoveHere(Tile tileFrom, EDirection direction, bool isMummy) => true;

    /// <summary>Does an element in this tile, with nothing below holding it, fall out of it?</summary>
    public virtual bool fallFrom(bool isEnemy) => false;

    /// <summary>Does an element in the cell above fall into this tile?</summary>
    public virtual bool fallTo(bool isEnemy) => false;

    /// <summary>May a shot pass through this tile to the grass right below?</summary>
    public virtual bool canShootDown() => true;

    /// <summary>What of this tile's own state the rules act on, as a number for the two devices' state hash; 0 for tiles without state.</summary>
    public virtual int syncState => 0;

    public virtual void explode()
    {
        using var snapshot = new PooledCopy<ElementInterface>(elements);
        foreach (var e in snapshot.items) e.explode();
    }

    public virtual void bigExplosion()
    {
        using var snapshot = new PooledCopy<ElementInterface>(elements);
        foreach (var e in snapshot.items) e.bigExplosion();
        if (type != EMapTile.nothing && type != EMapTile.border)
        {
            var empty = replaceWithNothing();
            if (spriteRenderer != null) Destroy(spriteRenderer);
            Destroy(this);
            PlayerNearPath.needUpdate();
            // A shielded player who outlived the blast lost his rope or ladder: he looks again once
            // the whole blast is over, so he does not fall into a cell it has still to reach.
            EventManager.instance.addEvent(0, empty.playersLookAgain);
        }
        checkMummyOrPlayerOnTop();
    }

    /// <summary>The live players in this cell test their footing again.</summary>
    void playersLookAgain()
    {
        using var snapshot = new PooledCopy<ElementInterface>(elements);
        foreach (var e in snapshot.items)
            if (e is Player player && !player.isOut) player.playerControl.checkGravity();
    }

    /// <summary>
    /// The "open" rule of passable cells: any direction but up, and up only out of a ladder.
    /// </summary>
    protected static bool open(Tile tileFrom, EDirection direction) =>
        direction != EDirection.up || tileFrom.type == EMapTile.ladder || tileFrom.type == EMapTile.ladderGrass;

    /// <summary>An empty tile takes this tile's place in the same cell, with the same elements, which now stand in it.</summary>
    public TNothing replaceWithNothing()
    {
        var empty = gameObject.AddComponent<TNothing>();
        empty.inicialize(pos);
        empty.elements = elements;
        foreach (var e in elements) e.tile = empty;
        Map.map[pos.x, pos.y] = empty;
        return empty;
    }

    /// <summary>Shows <paramref name="sprite"/> in this cell's drawable, making the drawable on first use.</summary>
    protected void showSprite(Sprite sprite)
    {
        spriteRenderer ??= gameObject.GetComponent<SpriteRenderer>() ?? gameObject.AddComponent<SpriteRenderer>();
        spriteRenderer.sprite = sprite;
    }

    public bool canMove(EDirection direction, bool isMummy) => getNextTile(direction).canMoveHere(this, direction, isMummy);

    public Tile getNextTile(EDirection direction) =>
        Map.map[pos.x + UtilTiled.xValue(direction), pos.y + UtilTiled.yValue(direction)];

    Tile at(int dx, int dy) => Map.map[pos.x + dx, pos.y + dy];

    /// <summary>Left, up, right, down, then up-left, up-right, down-right, down-left.</summary>
    public Tile[] getNearTiles() => new[]
    {
        at(-1, 0), at(0, 1), at(1, 0), at(0, -1),
        at(-1, 1), at(1, 1), at(1, -1), at(-1, -1),
    };

    /// <summary>
    /// A blast area: the eight near tiles, then the cells two steps left, up, right and down,
    /// each none when the neighbour on that side is the border.
    /// </summary>
    public Tile[] getExplosionTiles()
    {
        var near = getNearTiles();
        var tiles = new Tile[12];
        Array.Copy(near, tiles, 8);
        for (int d = 0; d < 4; d++)
        {
            var direction = (EDirection)d;
            if (near[d].type != EMapTile.border)
                tiles[8 + d] = at(2 * UtilTiled.xValue(direction), 2 * UtilTiled.yValue(direction));
        }
        return tiles;
    }

    public void addElement(ElementInterface element) => elements.Add(element);

    public void removeElement(ElementInterface element) => elements.Remove(element);

    Tile lookIn(EDirection direction) => direction == EDirection.nothing ? this : getNextTile(direction);

    public bool isElementThere(EElement kind, EDirection direction = EDirection.nothing) => getFirstElementThere(kind, direction) != null;

    public bool isElementThere(IReadOnlyCollection<EElement> kinds, EDirection direction = EDirection.nothing) => getFirstElementThere(kinds, direction) != null;

    // Plain loops: these are asked on every step of every mover, and a lambda would allocate each time.
    public ElementInterface getFirstElementThere(EElement kind, EDirection direction = EDirection.nothing)
    {
        foreach (var e in lookIn(direction).elements)
            if (e.type == kind) return e;
        return null;
    }

    public ElementInterface getFirstElementThere(IReadOnlyCollection<EElement> kinds, EDirection direction = EDirection.nothing)
    {
        foreach (var e in lookIn(direction).elements)
            if (kinds.Contains(e.type)) return e;
        return null;
    }

    public List<ElementInterface> getAllElementThere(EElement kind, EDirection direction = EDirection.nothing)
    {
        var found = new List<ElementInterface>();
        foreach (var e in lookIn(direction).elements)
            if (e.type == kind) found.Add(e);
        return found;
    }

    public List<ElementInterface> getAllElementThere(IReadOnlyCollection<EElement> kinds, EDirection direction = EDirection.nothing)
    {
        var found = new List<ElementInterface>();
        foreach (var e in lookIn(direction).elements)
            if (kinds.Contains(e.type)) found.Add(e);
        return found;
    }

    static readonly EElement[] actors = { EElement.mummy, EElement.player, EElement.player1 };

    /// <summary>This tile's rules just changed: whoever stands in the cell above looks again at once.</summary>
    public void checkMummyOrPlayerOnTop()
    {
        if (pos.y + 1 == Map.height) return;
        switch (getFirstElementThere(actors, EDirection.up))
        {
            case Mummy mummy when mummy.mummyMovement.idle:
                mummy.mummyIA.IA();
                break;
            case Player player when !player.isDead:
                player.playerControl.checkGravity();
                break;
        }
    }

    /// <summary>In a two-player game a floor that opened under one player may hold the other: both look again.</summary>
    public static void twoPlayerGravityCheck()
    {
        if (Util.MULTIPLAYER == EMultiplayer.disabled) return;
        Player.player0?.playerControl.checkGravity();
        Player.player1?.playerControl.checkGravity();
    }

    /// <summary>The mummies' path data: cells a mummy cannot pass through.</summary>
    public bool blockMummyMovement() => type switch
    {
        EMapTile.grass or EMapTile.mud or EMapTile.border or EMapTile.solid or EMapTile.solidSpikes => true,
        EMapTile.block => ((TBlock)this).visible,
        _ => false,
    };

    /// <summary>As <see cref="blockMummyMovement"/>, but an open hole can be entered sideways.</summary>
    public bool blockMummyMovementLeftRight() => type == EMapTile.grass
        ? ((TGrass)this).state != TGrass.EState.destroyed
        : blockMummyMovement();

    /// <summary>The mummies' path data: cells that can be stood on.</summary>
    public bool groundMummyMovement() => type switch
    {
        EMapTile.grass or EMapTile.solid or EMapTile.solidSpikes or EMapTile.mud or EMapTile.border
            or EMapTile.ladder or EMapTile.ladderGrass => true,
        EMapTile.block => ((TBlock)this).visible,
        _ => false,
    };
}
