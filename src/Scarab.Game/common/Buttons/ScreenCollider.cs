using Host;

namespace Common.Buttons;

/// <summary>
/// Makes an object of a screen-space layer a button target: the button controllers hit it where its
/// rectangle is on the screen, before any world collider (the layer is drawn over the world).
/// </summary>
public class ScreenCollider : Component
{
    static readonly Global<List<ScreenCollider>> live = new();
    static List<ScreenCollider> all => live.Value ??= new List<ScreenCollider>();

    public override void Awake() => all.Add(this);
    public override void OnDestroy() => all.Remove(this);

    /// <summary>The target drawn last (so on top) under the screen point, or null.</summary>
    public static GameObject hit(Vector2 screenPoint)
    {
        var list = all;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled) continue;
            var r = ScreenLayout.RectOf(c.gameObject, out _);
            if (screenPoint.x >= r.x && screenPoint.x <= r.x + r.width && screenPoint.y >= r.y && screenPoint.y <= r.y + r.height) return c.gameObject;
        }
        return null;
    }
}
