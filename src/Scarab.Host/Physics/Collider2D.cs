namespace Host;

/// <summary>A 2D area of a game object, found by <see cref="Physics2D.OverlapPoint"/> when its layer is in the mask.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Layer 0..31; a layer mask selects layers by bit.</summary>
    public int layer;

    public sealed override void Awake() => host.Physics.Add(this);
    public sealed override void OnDestroy() => host.Physics.Remove(this);

    /// <summary>Whether the world point lies inside, with the object's position, rotation and lossy scale applied.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);
}
