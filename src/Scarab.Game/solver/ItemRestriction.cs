using Common;

/// <summary>
/// Keeps a search away from a level's own items: no take in a cell holding one (nor a switch press), no
/// bomb order, and a way that picks one up (a bomb in the bag, a jar, a hidden bomb) is no way. A level
/// still won under it has a shortcut past what it means to teach.
/// </summary>
public sealed class ItemRestriction
{
    static readonly EElement[] itemKinds =
        { EElement.bomb, EElement.bigBomb, EElement.drill, EElement.gasPistol, EElement.trap, EElement.key, EElement.jar, EElement.switchh };

    public static readonly ItemRestriction none = new(new HashSet<EElement>(), 0);

    readonly HashSet<EElement> kinds;
    readonly int itemsAtStart;

    ItemRestriction(HashSet<EElement> kinds, int itemsAtStart)
    {
        this.kinds = kinds;
        this.itemsAtStart = itemsAtStart;
    }

    /// <summary>The items of the level now loaded (call inside its host context).</summary>
    public static ItemRestriction ofLevel()
    {
        var kinds = new HashSet<EElement>();
        foreach (var tile in Map.map)
            foreach (var e in tile.elements)
                if (Array.IndexOf(itemKinds, e.type) >= 0) kinds.Add(e.type);
        var restriction = new ItemRestriction(kinds, 0);
        return new ItemRestriction(kinds, restriction.itemsOnMap());
    }

    /// <summary>The item kinds of the level, in a fixed order ("bomb, key").</summary>
    public IEnumerable<EElement> items => itemKinds.Where(kinds.Contains);

    public bool restricts => kinds.Count > 0;

    public bool allowsBomb => !kinds.Contains(EElement.bomb);

    public bool allowsTake(Tile cell) => !cell.elements.Exists(e => kinds.Contains(e.type));

    /// <summary>An item was taken, used or set off, or a bomb is in the bag.</summary>
    public bool broken(Player player) => restricts && (player.numBombs > 0 || player.takenElement != EElement.nothing && kinds.Contains(player.takenElement)
        || itemsOnMap() < itemsAtStart);

    int itemsOnMap()
    {
        int n = 0;
        foreach (var tile in Map.map)
            foreach (var e in tile.elements)
                if (kinds.Contains(e.type)) n++;
        return n;
    }
}
