namespace Host;

/// <summary>The colliders of one host and the point hit test over them.</summary>
public sealed class ColliderSet
{
    readonly List<Collider2D> colliders = new();

    internal void Add(Collider2D c) => colliders.Add(c);
    internal void Remove(Collider2D c) => colliders.Remove(c);

    public int Count => colliders.Count;

    /// <summary>Every live collider on a layer of the mask that contains the point, nearest (lowest z) first, then in the order added.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = ~0)
    {
        var hits = new List<(Collider2D c, float z, int order)>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((uint)c.layer > 31 || (layerMask & (1 << c.layer)) == 0 || !c.isActiveAndEnabled) continue;
            if (c.OverlapPoint(point)) hits.Add((c, c.gameObject.position.z, i));
        }
        hits.Sort((a, b) => a.z != b.z ? a.z.CompareTo(b.z) : a.order.CompareTo(b.order));
        return hits.ConvertAll(h => h.c);
    }

    public Collider2D OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        var all = OverlapPointAll(point, layerMask);
        return all.Count > 0 ? all[0] : null;
    }
}
