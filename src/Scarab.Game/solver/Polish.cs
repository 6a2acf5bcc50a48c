using System.Globalization;
using Common;

/// <summary>
/// Shortens a way the search found: random walks step back and forth and wait where nothing needs
/// waiting for, and a run of single steps is slower than one held direction. Each change is kept only when the orders, recorded again from the
/// start, still reach the door with as many diamonds and sooner (or as soon, with fewer orders).
/// </summary>
public static class Polish
{
    /// <summary>The most recordings one polish may make.</summary>
    const int MAX_TRIES = 60;

    public static RecordResult shorten(Func<HeadlessGame> fresh, List<Order> orders, RecordResult record, Func<bool> stop)
    {
        int tries = 0;
        bool better(List<Order> candidate)
        {
            if (tries++ >= MAX_TRIES || stop()) return false;
            var again = OrderRecorder.record(fresh, candidate);
            // as many diamonds, and sooner, or as soon with fewer orders
            if (!again.solved || again.played.diamonds < record.played.diamonds || again.played.gameTime > record.played.gameTime
                || again.played.gameTime == record.played.gameTime && candidate.Count >= orders.Count) return false;
            orders.Clear();
            orders.AddRange(candidate);
            record = again;
            return true;
        }
        // Every step straight back first, all at once; then one pair at a time where that fails; then
        // each wait, from the last.
        var unwound = withoutReturns(orders, -1);
        if (unwound.Count == orders.Count || !better(unwound))
            for (int pair = 0; tries < MAX_TRIES && pair < orders.Count; pair++)
            {
                var one = withoutReturns(orders, pair);
                if (one.Count == orders.Count) break;
                if (!better(one)) continue;
                pair--;
            }
        for (int i = orders.Count - 1; i >= 0 && tries < MAX_TRIES; i--)
            if (orders[i].kind == EOrderKind.wait)
            {
                var without = new List<Order>(orders);
                without.RemoveAt(i);
                better(without);
            }
        var merged = mergeRuns(orders);
        if (merged.Count < orders.Count) better(merged);
        return record;
    }

    static bool opposite(Order a, Order b) => a.kind == EOrderKind.move && b.kind == EOrderKind.move && a.count == 1 && b.count == 1
        && a.direction == back(b.direction);

    static EDirection back(EDirection d) => d switch
    {
        EDirection.left => EDirection.right,
        EDirection.right => EDirection.left,
        EDirection.up => EDirection.down,
        EDirection.down => EDirection.up,
        _ => d,
    };

    /// <summary>The orders without steps that go straight back: every such pair (<paramref name="only"/> -1), or the one after skipping <paramref name="only"/> of them.</summary>
    static List<Order> withoutReturns(List<Order> orders, int only)
    {
        var kept = new List<Order>();
        int seen = 0;
        foreach (var o in orders)
        {
            if (kept.Count > 0 && opposite(kept[^1], o) && (only < 0 || seen++ == only))
            {
                kept.RemoveAt(kept.Count - 1);
                continue;
            }
            kept.Add(o);
        }
        return kept;
    }

    /// <summary>Single steps one after another in one direction become one held move.</summary>
    static List<Order> mergeRuns(List<Order> orders)
    {
        var merged = new List<Order>();
        foreach (var o in orders)
        {
            if (merged.Count > 0 && o.kind == EOrderKind.move && o.target == null && merged[^1] is { kind: EOrderKind.move, target: null } last
                && last.direction == o.direction)
            {
                int count = last.count + o.count;
                merged[^1] = last with { count = count, text = o.direction + " " + count.ToString(CultureInfo.InvariantCulture) };
                continue;
            }
            merged.Add(o);
        }
        return merged;
    }
}
