/*
 * Holds one corner and a size, and computes the far edges, the centre and the hit test from them
 * on each read, so writing x shifts xMax too while the width stays.
 */
namespace Host;

/// <summary>An axis-aligned rectangle; y grows upwards, so (x, y) is the bottom-left corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>
    /// Left and bottom edges count as inside, right and top do not: with x = 0 and width = 10, 0 is
    /// in and 10 is out. A zero or negative width or height therefore contains no point.
    /// </summary>
    public bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;
    /// <summary>
    /// Compares exactly, with no tolerance for rounding.
    /// </summary>
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override string ToString() => FormattableString.Invariant($"Rect({x:0.##}, {y:0.##}, {width:0.##}, {height:0.##})");
}
