/*
 * Creates the objects of a screen-space layout and sets their rectangles, keeping no record of
 * what it made. A caller starts with a canvas and hangs pictures and texts below it; each of these
 * becomes a new child that is placed first and then given its renderer or label. Stretching an
 * object replaces the anchors, offset and size set by placing, so it has to come after.
 */
using Host;

/// <summary>Small builders for screen-space pictures and texts laid out in canvas units.</summary>
public static class ScreenUi
{
    public static readonly Color darkOutline = Color.FromBytes(20, 12, 8);

    /// <summary>A screen-space layer <paramref name="referenceHeight"/> units tall.</summary>
    public static GameObject canvas(string name, int sortingOrder, float referenceHeight = 360)
    {
        // The layer gets no parent. At the default 360 units, an offset of 60 is a sixth of its
        // height.
        var obj = new GameObject(name);
        var c = obj.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.referenceHeight = referenceHeight;
        return obj;
    }

    /// <summary>Places <paramref name="obj"/> with its pivot at <paramref name="anchor"/> of its parent, moved by <paramref name="offset"/>.</summary>
    public static RectTransform place(GameObject obj, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // An existing RectTransform is reused, so placing an object again moves it.
        var rt = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        rt.AnchorAt(anchor);
        rt.anchoredPosition = offset;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Stretches <paramref name="obj"/> over its parent's whole rectangle.</summary>
    public static void fill(GameObject obj)
    {
        var rt = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        // With the anchors on opposite corners the size is relative to the parent's, so zero means
        // exactly as large.
        rt.sizeDelta = Vector2.zero;
        rt.anchoredPosition = Vector2.zero;
    }

    public static SpriteRenderer image(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var obj = new GameObject(name, parent);
        place(obj, anchor, offset, size);
        var r = obj.AddComponent<SpriteRenderer>();
        // The sprite is looked up by path in the current host context, which must therefore exist
        // before any picture is built.
        r.sprite = HostContext.Current.Sprites.Get(sprite);
        r.color = color;
        return r;
    }

    public static TextLabel label(GameObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new GameObject(name, parent);
        place(obj, anchor, offset, size);
        return style(obj.AddComponent<TextLabel>(), text, fontSize, color, alignment);
    }

    public static TextLabel style(TextLabel t, string text, float fontSize, Color color, TextAnchor alignment)
    {
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        // The outline is set on every call, so a caller wanting another one must change it
        // afterwards.
        t.outlineWidth = 1;
        t.outlineColor = darkOutline;
        return t;
    }
}
