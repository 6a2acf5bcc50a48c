/*
 * Passes point tests to the ColliderSet of HostContext.Current, which colliders join in Awake and
 * leave in OnDestroy.
 */
namespace Host;

/// <summary>The current host's point hit test.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    /// <summary>
    /// First hit of OverlapPointAll, or null without one.
    /// </summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = AllLayers) => HostContext.Current.Physics.OverlapPoint(point, layerMask);
    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers) => HostContext.Current.Physics.OverlapPointAll(point, layerMask);
}
