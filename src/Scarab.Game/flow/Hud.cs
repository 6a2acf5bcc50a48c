using Host;

/// <summary>The game's screen layer: the diamond counter, the clock and the sound icon sit at its top edge.</summary>
public static class Hud
{
    /// <summary>The screen is this many layer units tall, whatever its pixels.</summary>
    public const float REFERENCE_HEIGHT = 720;
    public const float LABEL_SIZE = 40;
    /// <summary>Layer units from the top that the counter and the clock take (placed 40 down, 48 tall).</summary>
    public const float TOP_BAND = 64;
    const int OUTLINE = 1;

    public static readonly Vector2 topLeft = new(0, 1), top = new(0.5f, 1), topRight = new(1, 1);

    /// <summary>Makes <paramref name="owner"/>'s children screen-space objects.</summary>
    public static void makeLayer(GameObject owner) => owner.AddComponent<Canvas>().referenceHeight = REFERENCE_HEIGHT;

    /// <summary>A child of <paramref name="parent"/> pinned to <paramref name="corner"/>, shifted by <paramref name="offset"/> layer units.</summary>
    public static GameObject place(GameObject parent, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var o = new GameObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorAt(corner);
        rect.anchoredPosition = offset;
        rect.sizeDelta = size;
        return o;
    }

    public static TextLabel label(GameObject o, TextAnchor alignment, float size = LABEL_SIZE)
    {
        var text = o.AddComponent<TextLabel>();
        text.fontSize = size;
        text.alignment = alignment;
        text.outlineWidth = OUTLINE;
        return text;
    }
}
