namespace Host;

/// <summary>
/// The place of a screen-space object inside its parent's rectangle (the screen for a canvas's direct
/// children). Anchors and pivot are fractions (0,0 bottom-left, 1,1 top-right); position and size are
/// canvas units. The object's own scale grows its rectangle about the pivot and carries to its children.
/// An object under a canvas without a RectTransform takes its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size beyond what the anchors span (the size itself when both anchors are one point).</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Sets both anchors and the pivot to one point of the parent, e.g. (1, 1) for the top-right corner.</summary>
    public void AnchorAt(Vector2 point)
    {
        anchorMin = anchorMax = pivot = point;
    }

    /// <summary>This object's rectangle in screen pixels; (0,0,0,0) when it is not under a canvas.</summary>
    public Rect screenRect => ScreenLayout.RectOf(gameObject, out _);
}

/// <summary>Works out where screen-space objects sit.</summary>
public static class ScreenLayout
{
    /// <summary>The canvas an object is drawn under, or null for the world.</summary>
    public static Canvas CanvasOf(GameObject o)
    {
        for (var p = o; p != null; p = p.parent)
        {
            var c = p.GetComponent<Canvas>();
            if (c != null && c.enabled) return c;
        }
        return null;
    }

    /// <summary>
    /// The screen rectangle of <paramref name="o"/> and the pixels per canvas unit at it (the canvas's
    /// scale times the scales above), or an empty rectangle when it is under no canvas.
    /// </summary>
    public static Rect RectOf(GameObject o, out float unitPixels)
    {
        unitPixels = 1;
        return o != null && CanvasOf(o) != null ? Inner(o, out unitPixels) : default;
    }

    static Rect Inner(GameObject o, out float unitPixels)
    {
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.enabled)
        {
            unitPixels = canvas.scaleFactor;
            return canvas.pixelRect;
        }
        var parentRect = Inner(o.parent, out var parentUnit);
        return ChildRect(parentRect, parentUnit, o, out unitPixels);
    }

    /// <summary>The rectangle of <paramref name="child"/> inside its parent's rectangle.</summary>
    public static Rect ChildRect(Rect parentRect, float parentUnit, GameObject child, out float unitPixels)
    {
        var rt = child.GetComponent<RectTransform>();
        if (rt == null) { unitPixels = parentUnit; return parentRect; }
        var s = child.localScale;
        unitPixels = parentUnit * MathF.Abs(s.y);
        var aMin = new Vector2(parentRect.x + parentRect.width * rt.anchorMin.x, parentRect.y + parentRect.height * rt.anchorMin.y);
        var aMax = new Vector2(parentRect.x + parentRect.width * rt.anchorMax.x, parentRect.y + parentRect.height * rt.anchorMax.y);
        var w = (aMax.x - aMin.x + rt.sizeDelta.x * parentUnit) * MathF.Abs(s.x);
        var h = (aMax.y - aMin.y + rt.sizeDelta.y * parentUnit) * MathF.Abs(s.y);
        var px = aMin.x + (aMax.x - aMin.x) * rt.pivot.x + rt.anchoredPosition.x * parentUnit;
        var py = aMin.y + (aMax.y - aMin.y) * rt.pivot.y + rt.anchoredPosition.y * parentUnit;
        return new Rect(px - w * rt.pivot.x, py - h * rt.pivot.y, w, h);
    }
}
