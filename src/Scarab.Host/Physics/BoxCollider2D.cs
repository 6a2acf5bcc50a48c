/*
 * Tests a world point by undoing the object's position, then its rotation, then its scale, and
 * comparing the result with half the size on each axis.
 */
namespace Host;

/// <summary>An axis-aligned box in the object's own frame: <see cref="size"/> around <see cref="offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;
    public Vector2 offset;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var o = gameObject;
        var scale = o.lossyScale;
        // A flattened box contains nothing, and the divisions below need a nonzero scale.
        if (scale.x == 0 || scale.y == 0) return false;
        var p = o.position;
        float dx = worldPoint.x - p.x, dy = worldPoint.y - p.y;
        float rot = o.rotation;
        if (rot != 0)
        {
            // Turns back by the object's angle: at 90 degrees, (0, 1) becomes (1, 0).
            var r = -rot * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            (dx, dy) = (dx * c - dy * s, dx * s + dy * c);
        }
        float lx = dx / scale.x - offset.x, ly = dy / scale.y - offset.y;
        // Points exactly on an edge count as inside.
        return MathF.Abs(lx) <= size.x / 2 && MathF.Abs(ly) <= size.y / 2;
    }
}
