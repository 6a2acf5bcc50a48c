namespace Host;

/// <summary>A drawable of the screen-space layer with the rectangle it fills, in screen pixels.</summary>
public readonly record struct ScreenItem(Drawable drawable, Rect rect, float unitPixels);

/// <summary>
/// What to draw this frame and in which order: the world back to front (a larger z first; for equal z
/// the lower sorting order first, then the older drawable), then the screen-space layer, canvas by
/// canvas (lower sorting order first) in hierarchy order.
/// </summary>
public sealed class DrawList
{
    readonly List<(float z, Drawable d)> worldKeyed = new();
    readonly List<(Canvas canvas, long order)> canvases = new();
    public readonly List<Drawable> world = new();
    public readonly List<ScreenItem> screen = new();

    /// <summary>The camera that shows the world, or null when the scene has none.</summary>
    public Camera camera { get; private set; }

    public void Collect(HostContext ctx)
    {
        using var _ = ctx.Enter();
        worldKeyed.Clear();
        canvases.Clear();
        world.Clear();
        screen.Clear();
        camera = Camera.main;
        var roots = ctx.RootObjects;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);

        worldKeyed.Sort(static (a, b) =>
        {
            int c = b.z.CompareTo(a.z);
            if (c != 0) return c;
            c = a.d.sortingOrder.CompareTo(b.d.sortingOrder);
            return c != 0 ? c : a.d.serial.CompareTo(b.d.serial);
        });
        foreach (var (_, d) in worldKeyed) world.Add(d);

        canvases.Sort(static (a, b) =>
        {
            int c = a.canvas.sortingOrder.CompareTo(b.canvas.sortingOrder);
            return c != 0 ? c : a.order.CompareTo(b.order);
        });
        foreach (var (canvas, _) in canvases)
            WalkScreen(canvas.gameObject, canvas.pixelRect, canvas.scaleFactor);
    }

    void Walk(GameObject o)
    {
        if (!o.activeSelf) return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.enabled)
        {
            canvases.Add((canvas, canvases.Count));
            return;
        }
        // indexed loops: enumerating the read-only lists would allocate for every object, every frame
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Drawable d && d.isDrawn) worldKeyed.Add((o.position.z, d));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }

    void WalkScreen(GameObject o, Rect rect, float unit)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Drawable d && d.isDrawn) screen.Add(new ScreenItem(d, rect, unit));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.activeSelf) continue;
            var r = ScreenLayout.ChildRect(rect, unit, child, out var u);
            WalkScreen(child, r, u);
        }
    }
}
