using Common.Buttons;
using Host;

/// <summary>
/// Builders for the panels of the settings, key-binding, reward and consent screens, laid out on a
/// screen layer 360 units tall where one unit is one art pixel: nine-slice plates, buttons that the
/// touch-button controller drives, texts of the translation table, sliders and toggles.
/// </summary>
public static class SettingsUi
{
    public const string PANEL = "Sprites/Menu/panel";
    public const string BUTTON = "Sprites/Menu/button";
    const int PANEL_BORDER = 10, BUTTON_BORDER = 6;
    const string SHADE = "Sprites/Game/bigPause";
    public static readonly Color gold = Color.FromBytes(255, 214, 110);
    public static readonly Color ink = Color.FromBytes(60, 36, 16);
    public static readonly Vector2 middle = new(0.5f, 0.5f);

    /// <summary>A screen layer with a dark veil that catches every touch, so nothing behind it reacts.</summary>
    public static GameObject layer(string name, int sortingOrder, GameObject parent)
    {
        var obj = ScreenUi.canvas(name, sortingOrder);
        if (parent != null) obj.SetParent(parent);
        // two veils: the screens behind are bright
        for (int i = 0; i < 2; i++)
        {
            var veil = ScreenUi.image(obj, "Veil", SHADE, middle, Vector2.zero, Vector2.zero, Color.white);
            ScreenUi.fill(veil.gameObject);
            veil.gameObject.AddComponent<ScreenCollider>();
        }
        // the menus open over running screens: make sure someone turns touches into clicks
        if (MultiTouchButtonController.instance == null || MultiTouchButtonController.instance.destroyed)
            obj.AddComponent<MultiTouchButtonController>();
        return obj;
    }

    /// <summary>
    /// <paramref name="sprite"/> drawn over <paramref name="size"/> with its corners kept at their art
    /// size (<paramref name="border"/> pixels) and its edges and middle stretched.
    /// </summary>
    public static GameObject nineSlice(GameObject parent, string name, string sprite, int border, Vector2 offset, Vector2 size, Color color)
    {
        var obj = new GameObject(name, parent);
        ScreenUi.place(obj, middle, offset, size);
        var s = HostContext.Current.Sprites.Get(sprite);
        if (s.isMissing || s.width <= 2 * border || s.height <= 2 * border) return obj;
        int[] xs = { s.x, s.x + border, s.x + s.width - border }, ws = { border, s.width - 2 * border, border };
        int[] ys = { s.y, s.y + border, s.y + s.height - border }, hs = { border, s.height - 2 * border, border };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new GameObject(name + "_" + row + col, obj);
                var rt = part.AddComponent<RectTransform>();
                // column 0 hugs the left edge, 2 the right, 1 spans between; rows run from the top
                float ax = col / 2f, ay = 1 - row / 2f;
                rt.anchorMin = new Vector2(col == 1 ? 0 : ax, row == 1 ? 0 : ay);
                rt.anchorMax = new Vector2(col == 1 ? 1 : ax, row == 1 ? 1 : ay);
                rt.pivot = new Vector2(ax, ay);
                rt.sizeDelta = new Vector2(col == 1 ? -2 * border : border, row == 1 ? -2 * border : border);
                rt.anchoredPosition = Vector2.zero;
                var r = part.AddComponent<SpriteRenderer>();
                r.sprite = new Sprite(s.name, s.page, xs[col], ys[row], ws[col], hs[row], 0.5f, 0.5f, s.pixelsPerUnit);
                r.color = color;
            }
        return obj;
    }

    public static GameObject panel(GameObject parent, Vector2 size) => nineSlice(parent, "Panel", PANEL, PANEL_BORDER, Vector2.zero, size, Color.white);

    /// <summary>A text of the translation table that follows language changes.</summary>
    public static TextLabel text(GameObject parent, string key, float fontSize, Vector2 offset, Vector2 size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = ScreenUi.label(parent, key, Texts.get(key), fontSize, middle, offset, size, color, alignment);
        label.gameObject.AddComponent<TextKey>().key = key;
        return label;
    }

    /// <summary>Makes <paramref name="obj"/> a button calling <paramref name="message"/> on <paramref name="listener"/> when clicked.</summary>
    public static Button clickable(GameObject obj, object listener, string message)
    {
        obj.AddComponent<ScreenCollider>();
        obj.AddComponent<ChangeColorWhenTouch>().applyToChilds = true;
        var click = obj.AddComponent<Button>();
        click.listener = listener;
        click.message = message;
        return click;
    }

    /// <summary>A plate button with a text of the table.</summary>
    public static GameObject button(GameObject parent, string key, Vector2 offset, Vector2 size, object listener, string message)
    {
        var obj = nineSlice(parent, "Button_" + key, BUTTON, BUTTON_BORDER, offset, size, Color.white);
        text(obj, key, 12, new Vector2(0, 1), size, ink).outlineWidth = 0;
        clickable(obj, listener, message);
        return obj;
    }

    /// <summary>A plate button showing a picture.</summary>
    public static GameObject iconButton(GameObject parent, string name, string icon, Vector2 offset, Vector2 size, object listener, string message)
    {
        var obj = nineSlice(parent, name, BUTTON, BUTTON_BORDER, offset, size, Color.white);
        ScreenUi.image(obj, "Icon", icon, middle, new Vector2(0, 1), new Vector2(size.y - 6, size.y - 6), Color.white);
        clickable(obj, listener, message);
        return obj;
    }

    /// <summary>A picture that is itself the button (the close cross, the characters, the toggles).</summary>
    public static SpriteRenderer imageButton(GameObject parent, string name, string sprite, Vector2 offset, Vector2 size, object listener, string message)
    {
        var image = ScreenUi.image(parent, name, sprite, middle, offset, size, Color.white);
        clickable(image.gameObject, listener, message);
        return image;
    }

    /// <summary>A slider over <paramref name="width"/> units telling <paramref name="changed"/> the new value as it is dragged.</summary>
    public static SettingsSlider slider(GameObject parent, string name, Vector2 offset, float width, Action<float> changed)
    {
        var track = nineSlice(parent, name, "Sprites/Menu/sliderTrack", 4, offset, new Vector2(width, 10), Color.white);
        var knob = ScreenUi.image(track, "Knob", "Sprites/Menu/sliderKnob", new Vector2(0, 0.5f), Vector2.zero, new Vector2(18, 18), Color.white);
        knob.GetComponent<RectTransform>().pivot = middle;
        // a taller target than the groove, so that a finger finds it
        var target = new GameObject("Target", track);
        ScreenUi.place(target, middle, Vector2.zero, new Vector2(width + 18, 24));
        target.AddComponent<ScreenCollider>();
        var s = target.AddComponent<SettingsSlider>();
        s.track = track;
        s.width = width;
        s.knob = knob.GetComponent<RectTransform>();
        s.onValueChanged = changed;
        return s;
    }
}
