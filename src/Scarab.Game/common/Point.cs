using System.Globalization;
using Host;

namespace Common;

/// <summary>A grid cell [x, y]; y grows upward and (0, 0) is the bottom-left border cell.</summary>
public struct Point : IEquatable<Point>
{
    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y);
    public static bool operator ==(Point a, Point b) => a.Equals(b);
    public static bool operator !=(Point a, Point b) => !a.Equals(b);

    /// <summary>The world position of the cell's centre.</summary>
    public static implicit operator Vector2(Point p) => new(p.x, p.y);

    public bool Equals(Point other) => x == other.x && y == other.y;
    public override bool Equals(object obj) => obj is Point p && Equals(p);
    public override int GetHashCode() => y + 16384 * x;
    public override string ToString() => x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);
}
