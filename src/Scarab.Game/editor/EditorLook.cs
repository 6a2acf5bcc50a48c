using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>The editor's pictures and the small builders its screens share: world buttons, plain rectangles, texts.</summary>
public static class EditorLook
{
    public const string RUBBER = "Sprites/Editor/rubber";
    public const string CHANGE = "Sprites/Editor/change";
    public const string SHOW = "Sprites/Editor/show";
    public const string HIDE = "Sprites/Editor/hide";
    public const string SELECTED = "Sprites/Editor/selected";
    public const string GRID = "Sprites/Editor/grid";
    public const string WALL = "Sprites/Tiles/background";
    public const string PLATE = "Sprites/Game/bigPause";
    public const string BUTTON = "Sprites/Menu/button";
    public const string PANEL = "Sprites/Menu/panel";
    /// <summary>The HUD's dark plate with its gold rim, nine-sliced with 6-pixel borders.</summary>
    public const string RIM = "Sprites/Game/hudPanel";
    public const int RIM_BORDER = 6;
    public const string KEY_SLOT = "Sprites/Menu/keySlot";
    public const string TOGGLE_ON = "Sprites/Menu/toggleOn";
    public const string TOGGLE_OFF = "Sprites/Menu/toggleOff";

    public static readonly Color gold = Color.FromBytes(255, 214, 110);
    public static readonly Color dark = Color.FromBytes(20, 12, 8);

    public static Sprite sprite(string name) => HostContext.Current.Sprites.Get(name);

    /// <summary>
    /// A rectangle filled with <paramref name="color"/> over the dark plate; its object's scale is its size in
    /// world units (the picture inside is sized to one unit).
    /// </summary>
    public static GameObject rect(GameObject parent, string name, Color color, float z, bool solid = false)
    {
        var o = new GameObject(name, parent) { localPosition = new Vector3(0, 0, z) };
        // a solid backdrop takes the touches between its buttons, so they reach no cell behind it
        if (solid) o.AddComponent<BoxCollider2D>().layer = EditorTile.TOUCH_LAYER;
        var plate = sprite(PLATE);
        float k = plate.size.x > 0 ? 1 / plate.size.x : 1;
        var inner = new GameObject("Fill", o) { localScale = new Vector3(k, k, 1) };
        var r = inner.AddComponent<SpriteRenderer>();
        r.sprite = plate;
        r.color = color;
        return o;
    }

    /// <summary>Sizes a backdrop to w × h world units around <paramref name="centre"/>, keeping its depth.</summary>
    public static void fit(GameObject rect, Vector2 centre, float w, float h)
    {
        if (rect == null) return;
        rect.localPosition = new Vector3(centre.x, centre.y, rect.localPosition.z);
        if (rect.GetComponent<WorldFrame>() is { } frame) frame.setSize(w, h);
        else rect.localScale = new Vector3(w, h, 1);
    }

    /// <summary>A world button on the editor's touch layer that calls <paramref name="message"/> when pressed.</summary>
    public static Button button(GameObject parent, string name, Sprite picture, Vector2 at, object listener, string message, int? parameter = null, Vector2? area = null, Vector2? offset = null)
    {
        var o = new GameObject(name, parent) { localPosition = new Vector3(at.x, at.y, 0) };
        o.AddComponent<SpriteRenderer>().sprite = picture;
        var box = o.AddComponent<BoxCollider2D>();
        box.layer = EditorTile.TOUCH_LAYER;
        box.size = area ?? Vector2.one;
        box.offset = offset ?? Vector2.zero;
        var b = o.AddComponent<Button>();
        b.listener = listener;
        b.message = message;
        b.onButtonDown = true;
        if (parameter is int p) b.intParameters = new[] { p };
        return b;
    }

    /// <summary>Every picture and text of <paramref name="button"/> at <paramref name="alpha"/>: 1 for a button that acts, less for one that would not.</summary>
    public static void setAlpha(GameObject button, float alpha)
    {
        foreach (var picture in button.GetComponentsInChildren<SpriteRenderer>(true))
        {
            var c = picture.color;
            picture.color = new Color(c.r, c.g, c.b, alpha);
        }
        foreach (var text in button.GetComponentsInChildren<TextLabel>(true))
        {
            var c = text.color;
            text.color = new Color(c.r, c.g, c.b, alpha);
        }
    }

    /// <summary>A text in the world, <paramref name="size"/> units high, with the game's dark rim.</summary>
    public static TextLabel label(GameObject parent, string text, Vector2 at, float size, Color color, float z = -0.2f)
    {
        var o = new GameObject("Text", parent) { localPosition = new Vector3(at.x, at.y, z) };
        var t = o.AddComponent<TextLabel>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.outlineWidth = 1;
        t.outlineColor = dark;
        return t;
    }
}
