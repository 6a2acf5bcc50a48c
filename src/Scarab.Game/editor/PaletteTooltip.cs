using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The name of the palette button under the mouse, in a small plate beside the pointer. It is looked
/// up again only when the mouse moves, the palettes change or a panel opens over them.
/// </summary>
public class PaletteTooltip : Component
{
    public const float FONT = 10;
    const float CHARACTER_WIDTH = 5, PADDING = 8, HEIGHT = 20, GAP = 14;

    public EditorController editor;
    public GameObject plate;
    public TextLabel label;
    Vector2 lastMouse = new(float.NaN, float.NaN);
    int lastPalettes = -1;

    /// <summary>The name shown now; null when none is.</summary>
    public string shownText => plate.activeSelf ? label.text : null;

    public override void Update()
    {
        var mouse = (Vector2)Input.mousePosition;
        var palettes = editor.paletteController;
        int state = (palettes is { paintPaletteActive: true } ? 1 : 0) + (palettes is { changeWhenMouseUp: true } ? 2 : 0)
            + (PaletteLegend.shown ? 4 : 0) + (EditorHelp.shown ? 8 : 0);
        if (mouse == lastMouse && state == lastPalettes) return;
        lastMouse = mouse;
        lastPalettes = state;
        var name = nameAt(mouse);
        plate.SetActive(name != null);
        if (name != null) show(name, mouse);
    }

    static string nameAt(Vector2 screenPoint)
    {
        if (EditorHelp.shown || PaletteLegend.shown || ScreenCollider.hit(screenPoint) != null) return null;
        var cam = Camera.main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0));
        foreach (var hit in Physics2D.OverlapPointAll(new Vector2(world.x, world.y), 1 << EditorTile.TOUCH_LAYER))
            if (hit.GetComponent<PaletteName>() is { } name) return name.text;
        return null;
    }

    void show(string name, Vector2 mouse)
    {
        label.text = name;
        var canvas = ScreenLayout.CanvasOf(plate);
        float unit = canvas.scaleFactor;
        float width = name.Length * CHARACTER_WIDTH + 2 * PADDING;
        float x = Math.Min(mouse.x / unit + GAP, Screen.width / unit - width - 2);
        float y = Math.Min(mouse.y / unit + GAP, canvas.referenceHeight - HEIGHT - 2);
        ScreenUi.place(plate, Vector2.zero, new Vector2(Math.Max(2, x), y), new Vector2(width, HEIGHT));
        label.GetComponent<RectTransform>().sizeDelta = new Vector2(width, HEIGHT);
    }
}
