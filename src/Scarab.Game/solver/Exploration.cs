using Host;

/// <summary>
/// One walk of the search: a fresh game is brought to a known place by its recording, then plays
/// candidate orders one after another from there, chosen at random but weighted, and notes every
/// place it stands ready in. It ends at a death, a refused order, the door, or its quota.
/// </summary>
public sealed class Exploration
{
    /// <summary>The longest the search lets one order wait, well under what a written orders text may.</summary>
    public const int WAIT_LIMIT_MS = 20_000;
    /// <summary>Game time past which a walk goes no further (headless play stops at ten minutes).</summary>
    public const int MAX_GAME_MS = 540_000;
    /// <summary>The chance that a walk goes on the way it went.</summary>
    const double KEEP_GOING = 0.6;
    /// <summary>The chance of a shot right after a turn toward shootable grass.</summary>
    const double SHOOT_AFTER_TURN = 0.8;

    public readonly List<SearchNode> reached = new();
    /// <summary>The node whose order went through the door, or null.</summary>
    public SearchNode finish;
    public int tried;
    /// <summary>The recording did not bring the game back to the place it was made at.</summary>
    public bool diverged;

    public static Exploration walk(Func<HeadlessGame> fresh, SearchNode from, int quota, int seed, ItemRestriction restriction)
    {
        var result = new Exploration();
        var game = fresh();
        if (from.parent != null) game.resume(from.recording, from.time);
        using var _ = game.host.Enter();
        // A recording played back stands where its orders left the game; should it not (the player
        // dead, or elsewhere), this place cannot be set out from.
        var orders = new OrderPlayer(WAIT_LIMIT_MS);
        if (!orders.ready || SearchLook.place().key != from.key)
        {
            result.diverged = true;
            return result;
        }
        var random = new HostRandom(seed);
        var candidates = new List<(Order order, double weight)>();
        var node = from;
        Order last = null;
        for (int i = 0; i < quota; i++)
        {
            SearchLook.candidates(candidates, restriction, HostContext.Current.Time.timeScale > 0);
            if (candidates.Count == 0) break;
            var order = pick(candidates, last, random);
            result.tried++;
            if (order.kind == EOrderKind.waitMummy)
            {
                // Written down as the game time the mummy came at, which plays back the same
                order = SearchLook.awaitMummy(orders, order.target.Value, WAIT_LIMIT_MS);
                if (order == null) break;
            }
            else
                try
                {
                    orders.play(order);
                }
                catch (OrderFailedException)
                {
                    break;
                }
            bool ready = orders.untilReady();
            var player = Player.player0;
            if (player.isDead || restriction.broken(player)) break;
            var recording = ModeManager.instance.saveReplay.getReplayString();
            int time = OrderPlayer.gameTime;
            if (player.finishGame)
            {
                result.finish = new SearchNode(node, order, recording, time, SearchLook.diamonds, default, 0);
                break;
            }
            if (!ready || time > MAX_GAME_MS) break;
            node = new SearchNode(node, order, recording, time, SearchLook.diamonds, SearchLook.place(), Reach.wanted());
            result.reached.Add(node);
            // after a bomb the walk runs on the way it came, away from the blast
            if (order.kind != EOrderKind.bomb) last = order;
        }
        return result;
    }

    static Order pick(List<(Order order, double weight)> candidates, Order last, HostRandom random)
    {
        if (last != null)
        {
            var follow = last.kind == EOrderKind.face ? SearchLook.shoot : last.kind == EOrderKind.move ? last : null;
            double chance = last.kind == EOrderKind.face ? SHOOT_AFTER_TURN : KEEP_GOING;
            if (follow != null && candidates.Exists(c => c.order == follow) && random.value < chance) return follow;
        }
        double total = 0;
        foreach (var c in candidates) total += c.weight;
        double at = random.value * total;
        foreach (var c in candidates)
        {
            at -= c.weight;
            if (at < 0) return c.order;
        }
        return candidates[^1].order;
    }
}
