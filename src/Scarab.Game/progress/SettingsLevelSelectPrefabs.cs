/*
 * Builds four objects for the level selection in code: the buff panel, the video button, the
 * editor button and the video menu. Each builder creates its object under the given parent, adds
 * the component that runs it, fills in that component's references and returns the root. The two
 * buttons are made touchable by naming a method on their component, while the video menu is put
 * together from SettingsUi pieces and adds keyboard focus.
 */
using Common.Buttons;
using Host;

/// <summary>
/// The looks of the level selection's buff panel, video button and editor button (in the level
/// selection's world units) and of the video menu (on a screen layer).
/// </summary>
public static class SettingsLevelSelectPrefabs
{
    /// <summary>
    /// The order must follow BuffsMenu's numbering, eye, shield, shoes, bomb, because the same
    /// index reads the charge there and the name in buffNames.
    /// </summary>
    public static readonly string[] buffIcons =
    {
        "Sprites/Menu/VideoAndBuffs/buffEye", "Sprites/Menu/VideoAndBuffs/buffShield",
        "Sprites/Menu/VideoAndBuffs/buffShoes", "Sprites/Menu/VideoAndBuffs/buffBomb",
    };
    static readonly string[] buffNames = { "buff.eye", "buff.shield", "buff.shoes", "buff.bomb" };
        // a column clear of the page arrow below it and of the corner buttons above
    const float ICON_SCALE = 0.45f, ICON_STEP = 0.4f, TOP_ICON_Y = 1.5f;

    /// <summary>
    /// Icons stand at heights 1.5, 1.1, 0.7 and 0.3, each with its charge label to the right. Which
    /// icons show, and the labels' texts, are decided by BuffsMenu when it starts.
    /// </summary>
    public static GameObject buffsMenu(GameObject parent)
    {
        var obj = new GameObject("BuffsMenu", parent);
        var menu = obj.AddComponent<BuffsMenu>();
        for (int i = 0; i < BuffsMenu.NUM_BUFFS; i++)
        {
            float y = TOP_ICON_Y - i * ICON_STEP;
            menu.buffSprite[i] = sprite(obj, buffIcons[i], 0, y, ICON_SCALE);
            var number = new GameObject("Charge", obj) { localPosition = new Vector3(0.26f, y, -0.1f) };
            var label = number.AddComponent<TextLabel>();
            label.fontSize = 0.18f;
            label.alignment = TextAnchor.MiddleLeft;
            label.outlineWidth = 1;
            label.outlineColor = ScreenUi.darkOutline;
            menu.buffsNums[i] = label;
        }
        return obj;
    }

    public static GameObject videoButton(GameObject parent)
    {
        var obj = new GameObject("VideoButton", parent) { localScale = new Vector3(0.6f, 0.6f, 1) };
        var button = obj.AddComponent<VideoButton>();
        button.spriteRenderer = obj.AddComponent<SpriteRenderer>();
        button.spriteRenderer.sprite = HostContext.Current.Sprites.Get("Sprites/Menu/VideoAndBuffs/video");
        // The box takes the sprite's unscaled size, since the root's 0.6 scale shrinks picture and
        // box alike.
        button.boxCollider = touchable(obj, button.spriteRenderer.sprite, button, nameof(VideoButton.buttonClick));
        obj.AddComponent<AnimatedButton>().incrementarTamano = 0.1f;
        return obj;
    }

    public static GameObject editorButton(GameObject parent)
    {
        var obj = new GameObject("EditorButton", parent);
        var plate = obj.AddComponent<SpriteRenderer>();
        plate.sprite = HostContext.Current.Sprites.Get(SettingsUi.BUTTON);
        var text = new GameObject("Text", obj) { localPosition = new Vector3(0, 0.03f, -0.1f) }.AddComponent<TextLabel>();
        text.text = Texts.get("menu.editor");
        // The same key as the text set just above; keep the two equal.
        text.gameObject.AddComponent<TextKey>().key = "menu.editor";
        text.fontSize = 0.3f;
        text.color = SettingsUi.ink;
        var pulse = obj.AddComponent<AnimatedButton>();
        pulse.incrementarTamano = 0.12f;
        // Added after the AnimatedButton, because EditorButton.Awake looks for one on its own
        // object and turns its pulsing on or off.
        var editor = obj.AddComponent<EditorButton>();
        touchable(obj, plate.sprite, editor, nameof(EditorButton.openEditor));
        obj.AddComponent<IncrementScaleWhenTouch>().incrementarTamano = 0.1f;
        return obj;
    }

    public static GameObject videoMenu(GameObject parent)
    {
        const float WIDTH = 300, HEIGHT = 190;
        var obj = SettingsUi.layer("VideoMenu", 40, parent);
        var menu = obj.AddComponent<VideoMenu>();
        // The menu keeps the focus too. Being added last to the stack, it takes the keys from
        // menus opened earlier while it is active.
        var focus = menu.focus = obj.AddComponent<SettingsFocus>();
        var plate = SettingsUi.panel(obj, new Vector2(WIDTH, HEIGHT));
        plate.AddComponent<CanvasScalerLimits>();
        // Positions count from the panel's middle, so the title is at 190 / 2 - 26 = 69.
        SettingsUi.text(plate, "video.title", 24, new Vector2(0, HEIGHT / 2 - 26), new Vector2(WIDTH, 30), SettingsUi.gold);
        SettingsUi.imageButton(plate, "Close", "Sprites/Menu/close", new Vector2(WIDTH / 2 - 20, HEIGHT / 2 - 20), new Vector2(24, 24), menu, nameof(VideoMenu.closeButton));
        SettingsUi.text(plate, "video.offer", 12, new Vector2(0, 34), new Vector2(WIDTH - 20, 16), Color.white);
        for (int i = 0; i < BuffsMenu.NUM_BUFFS; i++)
        {
            // Four columns centred on the panel, at x = -96, -32, 32 and 96; the 62 wide names
            // leave a gap of 2 between them.
            float x = (i - 1.5f) * 64;
            // the buffs already held are dim: the reward is one of the others
            var icon = ScreenUi.image(plate, "Buff" + i, buffIcons[i], SettingsUi.middle, new Vector2(x, 4), new Vector2(32, 32), Color.white);
            // Read once while the menu is built, so a charge that changes while it is open does
            // not alter the dimming.
            if (BuffsMenu.getBuff(i) > 0) icon.color = new Color(1, 1, 1, 0.3f);
            SettingsUi.text(plate, buffNames[i], 8, new Vector2(x, -18), new Vector2(62, 12), Color.white);
        }
        var watch = SettingsUi.button(plate, "video.watch", new Vector2(0, -HEIGHT / 2 + 28), new Vector2(120, 26), menu, nameof(VideoMenu.watchVideo));
        // Enter or Space calls the same method as the button. As the row's single item with no
        // side action, it ignores left and right. The label must have its final colour by now,
        // because add records it as the colour to return to.
        focus.add(0, menu.watchVideo, null, watch.GetComponentInChildren<TextLabel>());
        return obj;
    }

    /// <summary>
    /// The name serves both as the object's name and as the path of its sprite.
    /// </summary>
    static SpriteRenderer sprite(GameObject parent, string name, float x, float y, float scale)
    {
        var obj = new GameObject(name, parent) { localPosition = new Vector3(x, y, 0), localScale = new Vector3(scale, scale, 1) };
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = HostContext.Current.Sprites.Get(name);
        return r;
    }

    /// <summary>
    /// Returns the box so that videoButton can hand it to its component; editorButton ignores it.
    /// </summary>
    static BoxCollider2D touchable(GameObject obj, Sprite sprite, object listener, string message)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = sprite.size;
        var b = obj.AddComponent<Button>();
        b.listener = listener;
        b.message = message;
        obj.AddComponent<ChangeColorWhenTouch>();
        return box;
    }
}
