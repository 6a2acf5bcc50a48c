namespace Host;

/// <summary>
/// Something the front end draws: a sprite, a text or particles. In the world a larger z is drawn
/// behind; <see cref="sortingOrder"/> breaks ties (higher in front), then creation order. Under a
/// <see cref="Canvas"/> the hierarchy order decides (later in front).
/// </summary>
public abstract class Drawable : Component
{
    static long nextSerial;

    public int sortingOrder;
    /// <summary>Hidden drawables keep their state but are not drawn.</summary>
    public bool visible = true;

    /// <summary>Creation order, the last tie-break of the depth rule.</summary>
    internal readonly long serial = Interlocked.Increment(ref nextSerial);

    /// <summary>Whether there is anything to draw this frame (the object and this component are active too).</summary>
    public bool isDrawn => visible && isActiveAndEnabled && HasContent();

    protected abstract bool HasContent();
}
