using Host;

namespace MapEditor;

/// <summary>Lays out the settings palette's line of twelve buttons: Change, three zoom buttons and a grow and a shrink button per side.</summary>
public static class SettingsButtons
{
    const float PLATE_WIDTH = 0.92f, PLATE_HEIGHT = 0.84f;
    const float CAPTION_SIZE = 0.17f, SIGN_SIZE = 0.42f;

    public static void build(SettingsPalette palette)
    {
        var root = palette.gameObject;
        var buttons = new (string caption, string sign, string message)[]
        {
            (null, null, nameof(SettingsPalette.clickChange)),
            (caption(EditorTexts.Id.zoom), "+", nameof(SettingsPalette.zoomIn)),
            (caption(EditorTexts.Id.zoom), "-", nameof(SettingsPalette.zoomOut)),
            (caption(EditorTexts.Id.zoom), caption(EditorTexts.Id.fit), nameof(SettingsPalette.adjustZoom)),
            (caption(EditorTexts.Id.top), "+", nameof(SettingsPalette.incTop)),
            (caption(EditorTexts.Id.top), "-", nameof(SettingsPalette.decTop)),
            (caption(EditorTexts.Id.bottom), "+", nameof(SettingsPalette.incDown)),
            (caption(EditorTexts.Id.bottom), "-", nameof(SettingsPalette.decDown)),
            (caption(EditorTexts.Id.left), "+", nameof(SettingsPalette.incLeft)),
            (caption(EditorTexts.Id.left), "-", nameof(SettingsPalette.decLeft)),
            (caption(EditorTexts.Id.right), "+", nameof(SettingsPalette.incRight)),
            (caption(EditorTexts.Id.right), "-", nameof(SettingsPalette.decRight)),
        };
        float first = -(buttons.Length - 1) / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (cap, sign, message) = buttons[i];
            var at = new Vector2(first + i, 0);
            if (cap == null)
            {
                EditorLook.button(root, "Change", EditorLook.sprite(EditorLook.CHANGE), at, palette, message);
                continue;
            }
            var plateSprite = EditorLook.sprite(EditorLook.BUTTON);
            var b = EditorLook.button(root, message, plateSprite, at, palette, message);
            var size = plateSprite.size;
            if (size.x > 0 && size.y > 0)
            {
                b.gameObject.localScale = new Vector3(PLATE_WIDTH / size.x, PLATE_HEIGHT / size.y, 1);
                b.GetComponent<BoxCollider2D>().size = size;
            }
            // the texts keep their proportions whatever the plate's stretch
            var texts = new GameObject("Texts", root) { localPosition = new Vector3(at.x, at.y, -0.2f) };
            EditorLook.label(texts, cap, new Vector2(0, 0.22f), CAPTION_SIZE, EditorLook.gold);
            EditorLook.label(texts, sign, new Vector2(0, -0.08f), sign.Length > 1 ? CAPTION_SIZE * 1.3f : SIGN_SIZE, Color.white);
        }
        fit(palette.background, buttons.Length, 1);
        fit(palette.backgroundBorders, buttons.Length + 2 * PaletteController.MARGIN, 1 + 2 * PaletteController.MARGIN);
    }

    static string caption(EditorTexts.Id id) => EditorTexts.get(id);

    static void fit(GameObject rect, float w, float h)
    {
        if (rect != null) rect.localScale = new Vector3(w, h, 1);
    }
}
