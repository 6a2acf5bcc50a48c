/*
 * Builds the palette's buttons from one table of groups, each holding a caption key and pairs of
 * sign and message. build walks the table left to right in slots one unit wide, with plate making
 * each button, while signs walks the same table to list captions, signs and operations. A change
 * to the table therefore alters the layout, the background width and the listing together.
 */
using Host;

namespace MapEditor;

/// <summary>
/// Lays out the settings palette's line of twelve buttons: Change, then the zoom group (in, out, all)
/// and a grow and a shrink button for each side, each group under its caption.
/// </summary>
public static class SettingsButtons
{
    const float PLATE_WIDTH = 0.9f, PLATE_HEIGHT = 0.54f, PLATE_Y = -0.17f;
    const float CAPTION_Y = 0.29f, CAPTION_SIZE = 0.26f, SIGN_SIZE = 0.4f, WORD_SIZE = 0.3f;

    /// <summary>
    /// Captions are text keys, looked up when used. A null sign marks the button that shows the
    /// word under "editor.fit" instead of a symbol.
    /// </summary>
    static readonly (string caption, (string sign, string message)[] buttons)[] groups =
    {
        ("editor.zoom", new[] { ("+", nameof(SettingsPalette.zoomIn)), ("-", nameof(SettingsPalette.zoomOut)), ((string)null, nameof(SettingsPalette.adjustZoom)) }),
        ("editor.top", new[] { ("+", nameof(SettingsPalette.incTop)), ("-", nameof(SettingsPalette.decTop)) }),
        ("editor.bottom", new[] { ("+", nameof(SettingsPalette.incDown)), ("-", nameof(SettingsPalette.decDown)) }),
        ("editor.left", new[] { ("+", nameof(SettingsPalette.incLeft)), ("-", nameof(SettingsPalette.decLeft)) }),
        ("editor.right", new[] { ("+", nameof(SettingsPalette.incRight)), ("-", nameof(SettingsPalette.decRight)) }),
    };

    /// <summary>Every button but Change: its group's caption, its sign and its operation, in layout order.</summary>
    public static IEnumerable<(string caption, string sign, string message)> signs()
    {
        foreach (var (caption, buttons) in groups)
            foreach (var (sign, message) in buttons)
                yield return (Texts.get(caption), sign ?? Texts.get("editor.fit"), message);
    }

    public static void build(SettingsPalette palette)
    {
        var root = palette.gameObject;
        int count = 1;
        foreach (var g in groups) count += g.buttons.Length;
        // Centres the row on zero: 12 buttons run from x = -5.5 to 5.5.
        float x = -(count - 1) / 2f;
        PaletteName.tag(EditorLook.button(root, "Change", EditorLook.sprite(EditorLook.CHANGE), new Vector2(x, 0), palette, nameof(SettingsPalette.clickChange)).gameObject, "change");
        x++;
        foreach (var (caption, buttons) in groups)
        {
            // x is still the group's first slot here, so half the remaining slots gives its
            // middle: three buttons from -4.5 put the caption at -3.5.
            EditorLook.label(root, Texts.get(caption), new Vector2(x + (buttons.Length - 1) / 2f, CAPTION_Y), CAPTION_SIZE, EditorLook.gold);
            foreach (var (sign, message) in buttons)
            {
                plate(root, palette, x, message);
                var text = sign ?? Texts.get("editor.fit");
                EditorLook.label(root, text, new Vector2(x, PLATE_Y), sign == null ? WORD_SIZE : SIGN_SIZE, Color.white);
                x++;
            }
        }
        EditorLook.fit(palette.background, Vector2.zero, count, 1);
        EditorLook.fit(palette.backgroundBorders, Vector2.zero, count + 2 * PaletteController.MARGIN, 1 + 2 * PaletteController.MARGIN);
    }

    /// <summary>A stretched menu plate that takes the whole 1 × 1 slot's touches.</summary>
    static void plate(GameObject root, SettingsPalette palette, float x, string message)
    {
        var picture = EditorLook.sprite(EditorLook.BUTTON);
        var b = EditorLook.button(root, message, picture, new Vector2(x, PLATE_Y), palette, message);
        PaletteName.tag(b.gameObject, message);
        var size = picture.size;
        // A picture without a size would make the scale below divide by zero, so its button stays
        // unscaled.
        if (size.x <= 0 || size.y <= 0) return;
        b.gameObject.localScale = new Vector3(PLATE_WIDTH / size.x, PLATE_HEIGHT / size.y, 1);
        var box = b.GetComponent<BoxCollider2D>();
        // The collider is scaled with the button, so dividing by the plate's measures cancels that
        // to 1 × 1; the offset likewise becomes 0.17 up, back to the slot's centre.
        box.size = new Vector2(size.x / PLATE_WIDTH, size.y / PLATE_HEIGHT);
        box.offset = new Vector2(0, -PLATE_Y / PLATE_HEIGHT * size.y);
    }
}
