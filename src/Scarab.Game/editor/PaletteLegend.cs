using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// Every palette button with its name, in the player's language: the paint palette's pictures first,
/// then the settings palette's buttons. F1 or the ? button opens and closes it; so do a click on it
/// and the back key.
/// </summary>
public class PaletteLegend : Component
{
    const int COLUMNS = 3;
    const float WIDTH = 600, COLUMN_WIDTH = 196, ROW_HEIGHT = 15, ICON = 13, TOP = 46, BOTTOM = 14;

    static readonly Global<PaletteLegend> current = new();
    public static bool shown => current.Value is { destroyed: false } l && l.panel != null && l.panel.activeSelf;

    public EditorController editor;
    public GameObject canvas;
    GameObject panel;

    /// <summary>The names listed, in order (built on the first opening).</summary>
    public readonly List<string> names = new();

    public override void Awake() => current.Value = this;

    public override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    public void toggle()
    {
        if (shown) close();
        else open();
    }

    public void open()
    {
        if (EditorHelp.shown) return;
        panel ??= build();
        panel.SetActive(true);
    }

    public void close() => panel?.SetActive(false);

    public override void Update()
    {
        if (shown && global::Util.clickBackButton()) close();
    }

    /// <summary>An entry: a picture (with what is laid over it) or a short sign, and the name.</summary>
    readonly record struct Entry(Sprite picture, Sprite overlay, string sign, string name);

    IEnumerable<Entry> entries()
    {
        var palettes = editor.paletteController;
        foreach (var button in palettes.paintPalette.elements)
        {
            if (button?.GetComponent<PaletteName>() is not { } name) continue;
            var overlay = button.Find("Overlay")?.GetComponent<SpriteRenderer>()?.sprite;
            yield return new Entry(button.GetComponent<SpriteRenderer>()?.sprite, overlay, null, name.text);
        }
        foreach (var (caption, sign, message) in SettingsButtons.signs())
            yield return new Entry(null, null, caption + " " + sign, Texts.get("palette." + message));
    }

    GameObject build()
    {
        var list = entries().ToList();
        int rows = (list.Count + COLUMNS - 1) / COLUMNS;
        float height = TOP + rows * ROW_HEIGHT + BOTTOM;
        var p = SettingsUi.nineSlice(canvas, "Legend", EditorLook.RIM, EditorLook.RIM_BORDER, Vector2.zero, new Vector2(WIDTH, height), Color.white);
        // never wider or taller than the window, whatever its shape
        var fit = p.AddComponent<CanvasScalerLimits>();
        (fit.minSizeX, fit.minSizeY, fit.maxSizeX, fit.maxSizeY) = (0, 0, 0.96f, 0.9f);
        ScreenUi.label(p, "Title", Texts.get("editor.legend"), 14, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(WIDTH - 20, 16), EditorLook.gold);
        ScreenUi.label(p, "Hint", Texts.get("editor.legendHint"), 8, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(WIDTH - 20, 10), Color.white);
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var at = new Vector2(12 + i / rows * COLUMN_WIDTH, -TOP - i % rows * ROW_HEIGHT);
            float textX = at.x;
            if (e.picture != null)
            {
                picture(p, e.picture, at, ICON);
                if (e.overlay != null) picture(p, e.overlay, at, ICON * 0.7f);
                textX += ICON + 5;
            }
            var text = e.sign != null ? e.sign + "  " + e.name : e.name;
            ScreenUi.label(p, "Name", text, 9, new Vector2(0, 1), new Vector2(textX, at.y), new Vector2(COLUMN_WIDTH - (textX - at.x), ROW_HEIGHT), Color.white, TextAnchor.MiddleLeft);
            names.Add(e.name);
        }
        SettingsUi.clickable(p, this, nameof(close));
        return p;
    }

    static void picture(GameObject parent, Sprite sprite, Vector2 at, float size)
    {
        var o = new GameObject("Picture", parent);
        ScreenUi.place(o, new Vector2(0, 1), new Vector2(at.x + (ICON - size) / 2, at.y - (ROW_HEIGHT - size) / 2), new Vector2(size, size));
        o.AddComponent<SpriteRenderer>().sprite = sprite;
    }
}
