using System.Globalization;

/// <summary>
/// A fingerprint of the level's rule state, in five parts so that a difference between two devices
/// names what went apart: every player's cell and state, every mummy's cell and state, every tile's
/// kind and behaviour, the elements in every cell, and the diamonds taken. Written as five groups of
/// eight hex digits joined by dots.
/// </summary>
public readonly struct StateHash : IEquatable<StateHash>
{
    public static readonly string[] PART_NAMES = { "players", "mummies", "tiles", "elements", "diamonds" };

    readonly uint[] parts;

    StateHash(uint[] parts) => this.parts = parts;

    /// <summary>The state of the level as it stands now.</summary>
    public static StateHash compute()
    {
        var players = new Fnv();
        foreach (var p in new[] { Player.player0, Player.player1 })
        {
            if (p == null) { players.add(-1); continue; }
            addCell(players, p.tile);
            players.add(p.isDead).add(p.finishGame).add((int)p.takenElement).add(p.numBombs);
        }

        var mummies = new Fnv();
        foreach (var ia in GameController.instance?.mummys ?? new List<MummyIA>())
        {
            var mummy = ia == null || ia.destroyed ? null : ia.GetComponent<Mummy>();
            if (mummy == null || mummy.destroyed) { mummies.add(-1); continue; }
            addCell(mummies, mummy.tile);
            mummies.add(mummy.isDead).add(mummy.gasAffected);
        }

        var tiles = new Fnv();
        var elements = new Fnv();
        var grid = Map.map;
        if (grid != null)
        {
            for (int x = 0; x < grid.GetLength(0); x++)
                for (int y = 0; y < grid.GetLength(1); y++)
                {
                    var t = grid[x, y];
                    if (t == null || t.destroyed) { tiles.add(-1); continue; }
                    tiles.add((int)t.type).add(t.syncState).add(t.canShootDown()).add(t.fallFrom(false)).add(t.fallFrom(true)).add(t.fallTo(false)).add(t.fallTo(true));
                    foreach (var e in t.elements)
                        if (e != null && !e.destroyed) elements.add(x).add(y).add((int)e.type);
                }
        }

        var diamonds = new Fnv();
        diamonds.add(Counter.getNumDiamonds());
        return new StateHash(new[] { players.value, mummies.value, tiles.value, elements.value, diamonds.value });
    }

    static void addCell(Fnv h, Tile tile)
    {
        if (tile == null) h.add(-1).add(-1);
        else h.add(tile.pos.x).add(tile.pos.y);
    }

    /// <summary>Reads the text form; false for anything that is not five groups of eight hex digits.</summary>
    public static bool tryParse(string text, out StateHash hash)
    {
        hash = default;
        var groups = text?.Split('.');
        if (groups == null || groups.Length != PART_NAMES.Length) return false;
        var parts = new uint[groups.Length];
        for (int i = 0; i < groups.Length; i++)
            if (groups[i].Length != 8 || !uint.TryParse(groups[i], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out parts[i])) return false;
        hash = new StateHash(parts);
        return true;
    }

    /// <summary>The name of the first part that differs from <paramref name="other"/>, or null when they are equal.</summary>
    public string firstDifference(StateHash other)
    {
        for (int i = 0; i < PART_NAMES.Length; i++)
            if (parts[i] != other.parts[i]) return PART_NAMES[i];
        return null;
    }

    public bool Equals(StateHash other) => firstDifference(other) == null;
    public override bool Equals(object obj) => obj is StateHash h && Equals(h);
    public override int GetHashCode() => (int)parts[2];

    public override string ToString() => parts == null ? "" : string.Join(".", parts.Select(p => p.ToString("x8", CultureInfo.InvariantCulture)));

    /// <summary>32-bit FNV-1a over the bytes of whole numbers: the same on every machine.</summary>
    sealed class Fnv
    {
        uint h = 2166136261;

        public uint value => h;

        public Fnv add(int n)
        {
            for (int i = 0; i < 4; i++)
            {
                h ^= (uint)(n >> (8 * i)) & 0xff;
                h *= 16777619;
            }
            return this;
        }

        public Fnv add(bool b) => add(b ? 1 : 0);
    }
}
