using System.Diagnostics;
using Host;

/// <summary>
/// Looks for a way through a level with the real game: it keeps an archive of the places reached
/// (one per key, the earliest), sets out from chosen ones on weighted random walks of candidate
/// orders, and keeps the best way through the door by diamonds, then game time. Walks run in rounds
/// of a fixed size, side by side, each with a seed of its own, and their findings are taken in in
/// order, so a budget gives the same answer on any number of threads.
/// </summary>
public sealed class Solver
{
    /// <summary>Walks per round; fixed so that the answer does not depend on the threads.</summary>
    const int ROUND = 32;
    /// <summary>The most candidate orders one walk plays.</summary>
    const int WALK = 40;
    /// <summary>How much less likely a place is chosen for each diamond it holds fewer than the best place.</summary>
    const double SHORT_OF_A_DIAMOND = 0.6;
    /// <summary>The part of the time cap the search may take.</summary>
    const double SEARCH_SHARE = 0.9;

    readonly Func<HeadlessGame> fresh;
    readonly SolveOptions options;
    readonly Action<SolveProgress> progress;
    readonly CancellationToken cancel;
    readonly Dictionary<long, SearchNode> archive = new();
    readonly List<long> keys = new();
    readonly HostRandom random;
    readonly Stopwatch clock = new();
    ItemRestriction restriction = ItemRestriction.none;
    int totalDiamonds;
    int inReachAtStart;
    int mostDiamondsHeld;
    long tried;
    int lost;
    (List<Order> orders, RecordResult record)? best;

    Solver(Func<HeadlessGame> fresh, SolveOptions options, Action<SolveProgress> progress, CancellationToken cancel)
    {
        this.fresh = fresh;
        this.options = options;
        this.progress = progress ?? (_ => { });
        this.cancel = cancel;
        random = new HostRandom(options.seed);
    }

    /// <summary>Searches the games <paramref name="fresh"/> makes (each a new game of the level at its start); throws what loading the level throws.</summary>
    public static SolveResult solve(Func<HeadlessGame> fresh, SolveOptions options, Action<SolveProgress> progress = null, CancellationToken cancel = default) =>
        new Solver(fresh, options, progress, cancel).run();

    SolveResult run()
    {
        clock.Start();
        var start = fresh();
        var root = start.read(() =>
        {
            totalDiamonds = SearchLook.diamondsOnMap();
            if (options.ignoreItems) restriction = ItemRestriction.ofLevel();
            return new SearchNode(null, null, "", 0, 0, SearchLook.place(), Reach.wanted());
        });
        inReachAtStart = root.inReach;
        add(root);
        var lastReport = TimeSpan.Zero;
        while (!over())
        {
            playRound();
            if (clock.Elapsed - lastReport >= TimeSpan.FromSeconds(1))
            {
                lastReport = clock.Elapsed;
                progress(state());
            }
        }
        if (best is { } found && !options.firstWay) best = (found.orders, Polish.shorten(fresh, found.orders, found.record, outOfTime));
        progress(state());
        return result();
    }

    bool outOfTime() => cancel.IsCancellationRequested || clock.Elapsed.TotalSeconds >= options.seconds;

    /// <summary>The search leaves the last part of the time cap to the polish of the way it found.</summary>
    bool over() => cancel.IsCancellationRequested || clock.Elapsed.TotalSeconds >= options.seconds * SEARCH_SHARE || tried >= (options.budget ?? long.MaxValue)
        || best is { } b && (options.firstWay || b.record.played.diamonds >= totalDiamonds);

    void playRound()
    {
        long remaining = (options.budget ?? long.MaxValue) - tried;
        var starts = new SearchNode[ROUND];
        var quotas = new int[ROUND];
        var seeds = new int[ROUND];
        // Half the walks follow the diamonds held, half the places that still have every diamond in reach.
        var byDiamonds = cumulativeWeights(n => n.diamonds);
        var byKeepingAll = cumulativeWeights(keepingAll);
        for (int i = 0; i < ROUND; i++)
        {
            starts[i] = choose(i % 2 == 0 ? byDiamonds : byKeepingAll);
            starts[i].chosen++;
            long share = remaining / ROUND + (i < remaining % ROUND ? 1 : 0);
            quotas[i] = (int)Math.Min(WALK, share);
            seeds[i] = (int)random.NextUInt();
        }
        var walks = new Exploration[ROUND];
        // A round is short: a cancel is seen between rounds, and the search ends with what it found.
        Parallel.For(0, ROUND, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, options.threads) }, i =>
        {
            walks[i] = quotas[i] == 0 ? new Exploration() : Exploration.walk(fresh, starts[i], quotas[i], seeds[i], restriction);
        });
        for (int i = 0; i < ROUND; i++)
        {
            var walk = walks[i];
            // A walk that could play nothing (no order possible, or its place lost) spends its
            // quota all the same, so a budget always ends.
            tried += walk.tried > 0 ? walk.tried : quotas[i];
            if (walk.diverged) lost++;
            foreach (var node in walk.reached) add(node);
            if (walk.finish != null) consider(walk.finish);
        }
    }

    void add(SearchNode node)
    {
        mostDiamondsHeld = Math.Max(mostDiamondsHeld, node.diamonds);
        if (archive.TryGetValue(node.key, out var known))
        {
            if (node.time >= known.time) return;
            node.chosen = known.chosen;
        }
        else keys.Add(node.key);
        archive[node.key] = node;
    }

    /// <summary>
    /// The chance of each place to be set out from, by <paramref name="score"/>. Within a stage,
    /// places short of its best score are less likely, and places set out from often are less
    /// likely; each stage gets a share of its own, so that a key taken or a switch pressed is
    /// followed up even while a stage without it scores more.
    /// </summary>
    double[] cumulativeWeights(Func<SearchNode, long> score)
    {
        var stages = new Dictionary<long, (long best, double sum)>();
        long bestOfAll = long.MinValue;
        foreach (var key in keys)
        {
            var n = archive[key];
            long v = score(n);
            bestOfAll = Math.Max(bestOfAll, v);
            stages[n.stage] = stages.TryGetValue(n.stage, out var s) ? (Math.Max(s.best, v), 0) : (v, 0);
        }
        var weights = new double[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            var n = archive[keys[i]];
            var s = stages[n.stage];
            weights[i] = Math.Pow(SHORT_OF_A_DIAMOND, s.best - score(n)) / Math.Sqrt(1 + n.chosen);
            stages[n.stage] = (s.best, s.sum + weights[i]);
        }
        double floor = 1.0 / stages.Count, sum = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            var n = archive[keys[i]];
            var s = stages[n.stage];
            sum += weights[i] / s.sum * Math.Max(floor, Math.Pow(SHORT_OF_A_DIAMOND, bestOfAll - s.best));
            weights[i] = sum;
        }
        return weights;
    }

    /// <summary>
    /// Diamonds held, but first what is still to be had: a place that left a diamond or a key out of
    /// reach for good (as far as the rough map tells) scores under every place that did not, and one
    /// that brought more within reach than the start had (a hole open beside another) over them.
    /// </summary>
    long keepingAll(SearchNode n) => n.diamonds + (long)(totalDiamonds + 2) * (n.diamonds + n.inReach - inReachAtStart);

    SearchNode choose(double[] sums)
    {
        double at = random.value * sums[^1];
        int i = Array.BinarySearch(sums, at);
        if (i < 0) i = ~i;
        return archive[keys[Math.Min(i, keys.Count - 1)]];
    }

    /// <summary>A way through the door better than the best so far is played again from the start by its orders, and kept when that reaches the door the same.</summary>
    void consider(SearchNode finish)
    {
        if (best is { } b && (finish.diamonds < b.record.played.diamonds
            || finish.diamonds == b.record.played.diamonds && finish.time >= b.record.played.gameTime)) return;
        var orders = finish.orders();
        var record = OrderRecorder.record(fresh, orders);
        if (!record.solved) return;
        if (best is { } old && (record.played.diamonds < old.record.played.diamonds
            || record.played.diamonds == old.record.played.diamonds && record.played.gameTime >= old.record.played.gameTime)) return;
        best = (orders, record);
    }

    static string ordersText(List<Order> orders)
    {
        var text = new System.Text.StringBuilder();
        foreach (var o in orders) text.Append(o.text).Append('\n');
        return text.ToString();
    }

    SolveProgress state() => new(tried, options.budget ?? 0, clock.Elapsed.TotalSeconds, options.seconds,
        best?.record.played.diamonds ?? 0, best?.record.played.gameTime ?? 0, best != null, mostDiamondsHeld, keys.Count, lost);

    SolveResult result()
    {
        if (best is not { } b) return new SolveResult(false, false, 0, totalDiamonds, 0, "", "", tried, clock.Elapsed.TotalSeconds);
        var played = b.record.played;
        bool solved = !options.allDiamonds || played.diamonds >= totalDiamonds;
        return new SolveResult(solved, true, played.diamonds, totalDiamonds, played.gameTime, ordersText(b.orders), played.recording, tried, clock.Elapsed.TotalSeconds);
    }
}
