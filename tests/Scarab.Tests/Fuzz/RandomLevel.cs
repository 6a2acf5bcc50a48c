using System.Globalization;
using System.Text;
using Common;

/// <summary>One order of a fuzz script: what the controls ask for, at which game time.</summary>
sealed record FuzzOrder(int time, EOrders order, object param)
{
    public override string ToString() => time.ToString(CultureInfo.InvariantCulture) + ":" + order + (param != null ? "(" + param + ")" : "");
}

/// <summary>
/// A small valid level and a script of orders, made from a seed: every kind of terrain, item and
/// mechanism, mummies with start cells, and orders at random game times, often right at the rules'
/// step lengths and one millisecond either side of them, where timing faults live.
/// </summary>
sealed class RandomLevel
{
    public readonly string map;
    public readonly IReadOnlyList<FuzzOrder> script;
    /// <summary>A replay text written straight from the seed, events the game may well refuse included.</summary>
    public readonly string replay;
    /// <summary>A two-player game: the orders steer the first player, the replay text both.</summary>
    public readonly bool twoPlayer;
    /// <summary>The frame length the script is played at: often one that meets the rules' step ends exactly.</summary>
    public readonly double frameMs;

    // Grid characters by weight: anything at all, ground to stand and dig in, and the air above it.
    static readonly (char c, int weight)[] anyCell =
    {
        (' ', 30), ('G', 14), ('S', 8), ('L', 6), ('R', 4), ('M', 3), ('F', 2), ('7', 2), ('D', 2), ('3', 2),
        ('C', 5), ('B', 2), ('I', 1), ('1', 1), ('T', 1), ('X', 1), ('K', 2), ('Q', 1),
        ('4', 1), ('5', 2), ('6', 1), ('H', 2), ('O', 2), ('Y', 2), ('U', 1), ('J', 1), ('a', 1), ('n', 1),
        ('E', 2), ('V', 1), ('W', 2),
    };
    static readonly (char c, int weight)[] groundCell =
    {
        ('G', 40), ('S', 8), ('L', 6), ('7', 4), ('M', 4), ('F', 3), ('4', 2), ('5', 4), ('6', 2), ('O', 3), ('Y', 3),
        ('U', 2), ('J', 2), (' ', 4), ('3', 2),
    };
    static readonly (char c, int weight)[] crowdedCell =
    {
        (' ', 10), ('G', 10), ('E', 6), ('V', 4), ('W', 4), ('C', 4), ('B', 3), ('X', 3), ('1', 3), ('T', 3), ('I', 2),
        ('K', 2), ('3', 2), ('Q', 2), ('H', 3), ('O', 2), ('Y', 2), ('U', 2), ('J', 2), ('a', 3), ('n', 3), ('L', 3), ('R', 2), ('4', 2),
    };
    static readonly (char c, int weight)[] airCell =
    {
        (' ', 40), ('C', 6), ('B', 3), ('I', 2), ('1', 2), ('T', 2), ('X', 2), ('K', 3), ('Q', 2), ('H', 3), ('a', 2),
        ('n', 2), ('E', 3), ('V', 2), ('W', 3), ('L', 5), ('R', 5), ('D', 3), ('M', 1), ('O', 1), ('Y', 1),
    };

    static readonly EOrders[] orders =
    {
        EOrders.move, EOrders.move, EOrders.move, EOrders.move, EOrders.stopMoving, EOrders.stopMoving,
        EOrders.pistol, EOrders.pistol, EOrders.pistol, EOrders.bomb, EOrders.takeOrDropObject, EOrders.useObject, EOrders.stopUsingObject,
        EOrders.activateBuff,
    };

    static readonly string[] events = { "La", "Ua", "Ra", "Da", "La", "Ra", "Sa", "Sa", "Ba", "Ga", "Xa", "Kaa", "Kab", "Kac" };

    static readonly EDirection[] directions = { EDirection.left, EDirection.up, EDirection.right, EDirection.down };

    // The rules' step lengths: player step, mud step, shoes step, mummy step, grass phases, fuses.
    static readonly int[] beats = { 17, 340, 680, 290, 650, 500, 1000 };

    public const int LAST_ORDER_TIME = 16000;

    public RandomLevel(ulong seed)
    {
        var random = new FuzzRandom(seed);
        twoPlayer = random.chance(20);
        map = makeMap(random, twoPlayer);
        script = makeScript(random);
        replay = makeReplay(random, twoPlayer);
        frameMs = random.chance(50) ? 16 : random.pick(new[] { 7.0, 10, 17, 20, 34, 250 });
    }

    static string makeMap(FuzzRandom random, bool twoPlayer)
    {
        int w = random.range(4, 13), h = random.range(2, 7);
        // Most levels are floors of ground with air to walk in between; the others are anything at
        // all, or crowded with mummies, items and mechanisms.
        int style = random.range(0, 10);
        var grid = new char[w * h];
        for (int i = 0; i < grid.Length; i++)
            grid[i] = pick(random, style < 6 ? ((i / w) % 2 == 0 ? airCell : groundCell) : style < 8 ? anyCell : crowdedCell);
        grid[random.range(0, grid.Length)] = 'P';
        if (twoPlayer && random.chance(80)) grid[random.range(0, grid.Length)] = 'N';
        var text = new StringBuilder();
        text.Append(w.ToString("00", CultureInfo.InvariantCulture)).Append(h.ToString("00", CultureInfo.InvariantCulture)).Append(grid);
        // Few connection numbers, so that switches, blocks, spikes and teleports find each other.
        foreach (char c in grid)
            if (DataSave.hasTileNum.Contains(c)) text.Append(U.toChar(random.range(0, 3)));
        return text.ToString();
    }

    static char pick(FuzzRandom random, (char c, int weight)[] table)
    {
        int roll = random.range(0, table.Sum(t => t.weight));
        foreach (var (c, weight) in table)
            if ((roll -= weight) < 0) return c;
        throw new InvalidOperationException("weights out of step");
    }

    static List<FuzzOrder> makeScript(FuzzRandom random)
    {
        var script = new List<FuzzOrder>();
        // The clock starts with the first wish to move (a shot starts it only when it can be fired).
        if (random.chance(20)) script.Add(new FuzzOrder(0, EOrders.pistol, null));
        script.Add(new FuzzOrder(0, EOrders.move, random.pick(directions)));
        int count = random.range(4, 50);
        int beat = random.pick(beats);
        bool onBeats = random.chance(60);
        for (int i = 0; i < count; i++)
        {
            int time = onBeats
                ? Math.Min(LAST_ORDER_TIME, random.range(0, LAST_ORDER_TIME / beat) * beat + random.range(-1, 2))
                : random.range(0, LAST_ORDER_TIME);
            var order = random.pick(orders);
            object param = order switch
            {
                EOrders.move => random.pick(directions),
                EOrders.activateBuff => random.range(1, 4).ToString(CultureInfo.InvariantCulture),
                _ => null,
            };
            script.Add(new FuzzOrder(Math.Max(1, time), order, param));
        }
        // Orders at one time keep their script order; the scheduler keeps insertion order too.
        return script.OrderBy(o => o.time).ToList();
    }

    static string makeReplay(FuzzRandom random, bool twoPlayer)
    {
        var text = new StringBuilder("0").Append(random.pick(new[] { "La", "Ra", "Sa" }));
        int count = random.range(4, 60);
        int beat = random.pick(beats);
        for (int i = 0; i < count; i++)
        {
            int delta = random.range(0, 4) switch
            {
                0 => 0,
                1 => random.range(0, 40),
                2 => beat + random.range(-1, 2),
                _ => random.range(0, 1200),
            };
            var e = random.pick(events);
            if (twoPlayer && random.chance(40)) e = e.Replace('a', 'b');
            text.Append(Math.Max(0, delta).ToString(CultureInfo.InvariantCulture)).Append(e);
        }
        return text.ToString();
    }

    public override string ToString() => (twoPlayer ? "two-player " : "") + "map " + map + " script " + string.Join(" ", script);
}
