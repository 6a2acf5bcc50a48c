using Common;

/// <summary>
/// A place the search has reached: the orders that lead there from the start (through the parent
/// chain), the recording they made, and the game time from which the next order may be given.
/// </summary>
public sealed class SearchNode
{
    public readonly SearchNode parent;
    public readonly Order order;
    public readonly string recording;
    public readonly int time;
    public readonly int diamonds;
    public readonly long key;
    /// <summary>The lasting state of the map the place belongs to (see <see cref="SearchLook.place"/>).</summary>
    public readonly long stage;
    /// <summary>The diamonds and keys still in reach from here, by the rough map of <see cref="Reach"/>.</summary>
    public readonly int inReach;
    public readonly int depth;
    /// <summary>How often the search set out from here.</summary>
    public int chosen;

    public SearchNode(SearchNode parent, Order order, string recording, int time, int diamonds, SearchLook.Place place, int inReach)
    {
        this.parent = parent;
        this.order = order;
        this.recording = recording;
        this.time = time;
        this.diamonds = diamonds;
        key = place.key;
        stage = place.stage;
        this.inReach = inReach;
        depth = parent == null ? 0 : parent.depth + 1;
    }

    /// <summary>The orders from the start to here, first first.</summary>
    public List<Order> orders()
    {
        var list = new List<Order>(depth);
        for (var n = this; n.parent != null; n = n.parent) list.Add(n.order);
        list.Reverse();
        return list;
    }
}
