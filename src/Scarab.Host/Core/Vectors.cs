/*
 * Small mutable value types for positions and colours, copied on assignment, with arithmetic done
 * channel by channel. Equality is exact, with no tolerance, so results of float arithmetic are
 * better compared by distance than with ==. Text output uses the invariant culture and rounds, so
 * two unequal values can print alike.
 */
namespace Host;

public struct Vector2 : IEquatable<Vector2>
{
    public float x, y;
    public Vector2(float x, float y) { this.x = x; this.y = y; }
    public static readonly Vector2 zero = new(0, 0);
    public static readonly Vector2 one = new(1, 1);
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator *(Vector2 a, float k) => new(a.x * k, a.y * k);
    /// <summary>
    /// Dividing by 0 does not throw; it gives infinities, or NaN where the component is 0 too.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float k) => new(a.x / k, a.y / k);
    public static bool operator ==(Vector2 a, Vector2 b) => a.Equals(b);
    public static bool operator !=(Vector2 a, Vector2 b) => !a.Equals(b);
    /// <summary>
    /// Implicit, so a Vector2 assigned to a Vector3 position silently sets its depth to 0;
    /// GameObject.SetPositionKeepDepth avoids that.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    public float magnitude => MathF.Sqrt(x * x + y * y);
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    /// <summary>
    /// Clamping t keeps the result between a and b: from (0, 0) to (10, 20), t = 0.25 gives (2.5,
    /// 5) and t = 1.5 gives (10, 20).
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    /// <summary>
    /// A NaN component makes a vector unequal even to itself.
    /// </summary>
    public bool Equals(Vector2 o) => x == o.x && y == o.y;
    public override bool Equals(object obj) => obj is Vector2 v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y);
    public override string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##})");
}

public struct Vector3 : IEquatable<Vector3>
{
    public float x, y, z;
    public Vector3(float x, float y, float z = 0) { this.x = x; this.y = y; this.z = z; }
    public static readonly Vector3 zero = new(0, 0, 0);
    public static readonly Vector3 one = new(1, 1, 1);
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator *(Vector3 a, float k) => new(a.x * k, a.y * k, a.z * k);
    public static Vector3 operator /(Vector3 a, float k) => new(a.x / k, a.y / k, a.z / k);
    public static bool operator ==(Vector3 a, Vector3 b) => a.Equals(b);
    public static bool operator !=(Vector3 a, Vector3 b) => !a.Equals(b);
    /// <summary>
    /// Explicit because z is dropped.
    /// </summary>
    public static explicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    /// <summary>
    /// At t = 1 this computes a + (b - a), which rounding can leave slightly off b, so test t
    /// rather than the result to detect arrival.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public bool Equals(Vector3 o) => x == o.x && y == o.y && z == o.z;
    public override bool Equals(object obj) => obj is Vector3 v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y, z);
    public override string ToString() => FormattableString.Invariant($"({x:0.##}, {y:0.##}, {z:0.##})");
}

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;
    /// <summary>
    /// Channels are stored as given, without clamping to 0..1.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    /// <summary>
    /// Divides by 255, not 256, so that 255 maps to exactly 1; 51 becomes 0.2.
    /// </summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
    public static Color Lerp(Color p, Color q, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Alpha is blended like the other channels, without premultiplying. Halfway from white to
        // clear is (0.5, 0.5, 0.5, 0.5), which is darker as well as fainter; for a pure fade, use
        // a target with the same r, g and b and an alpha of 0.
        return new(p.r + (q.r - p.r) * t, p.g + (q.g - p.g) * t, p.b + (q.b - p.b) * t, p.a + (q.a - p.a) * t);
    }
    public static bool operator ==(Color p, Color q) => p.Equals(q);
    public static bool operator !=(Color p, Color q) => !p.Equals(q);
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>
    /// Three decimals, because neighbouring byte levels are only about 0.004 apart and would often
    /// look the same with two.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
