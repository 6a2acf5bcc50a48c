/*
 * Assembles the settings menu in code and returns its layer object, which carries both the
 * SettingsMenu and the SettingsFocus. build lays the rows out from top to bottom and stores in the
 * menu the renderers, sliders and sprites it works with. Each setting is wired twice: to touch,
 * through a slider or a clickable picture or plate, and to the keyboard, through focus.add with
 * the same row number. A new row needs both, and the two must lead to the same menu method.
 */
using Host;

/// <summary>The look of the settings menu ("Prefabs/Menu/SettingsMenu"): a stone panel with one row per setting.</summary>
public static class SettingsMenuPrefab
{
    const float WIDTH = 330, HEIGHT = 374, ROW = 24, TOP = 126;
    /// <summary>
    /// Labels start at LABEL_X, but controls are centred on CONTROL_X: a slider 120 wide spans 2 to
    /// 122, inside the panel's half width of 165.
    /// </summary>
    const float LABEL_X = -150, CONTROL_X = 62, SLIDER_WIDTH = 120;
    const string TOGGLE_ON = "Sprites/Menu/toggleOn", TOGGLE_OFF = "Sprites/Menu/toggleOff";

    /// <summary>
    /// Height of a row's centre, measured up from the panel's middle: row 0 is at 126, row 5 at 6,
    /// row 10 at -114.
    /// </summary>
    static float rowY(int row) => TOP - row * ROW;

    public static GameObject build(GameObject parent)
    {
        var sprites = HostContext.Current.Sprites;
        var obj = SettingsUi.layer(Controls.SETTINGS_MENU_NAME, 40, parent);
        var menu = obj.AddComponent<SettingsMenu>();
        var focus = menu.focus = obj.AddComponent<SettingsFocus>();
        var panel = SettingsUi.panel(obj, new Vector2(WIDTH, HEIGHT));
        SettingsUi.text(panel, "settings.title", 24, new Vector2(0, HEIGHT / 2 - 26), new Vector2(WIDTH, 30), SettingsUi.gold);
        SettingsUi.imageButton(panel, "Close", "Sprites/Menu/close", new Vector2(WIDTH / 2 - 20, HEIGHT / 2 - 20), new Vector2(24, 24), menu, nameof(SettingsMenu.closeButton));

        // Giving a slider its value from code moves the knob without calling these handlers; only
        // a drag or a key step that changes the value does.
        menu.volumeSlider = sliderRow(panel, focus, 0, "settings.volume", menu.volumeChanged);
        menu.musicSlider = sliderRow(panel, focus, 1, "settings.music", menu.musicChanged);
        menu.zoomSlider = sliderRow(panel, focus, 2, "settings.zoom", menu.zoomChanged);
        menu.sizeSlider = sliderRow(panel, focus, 3, "settings.controlSize", menu.sizeChanged);

        var typeLabel = rowLabel(panel, 4, "settings.controlType");
        // Built by hand because SettingsUi.button ties its text to one translation key, while this
        // text starts empty and is reached through controlsTypeText.
        var typeButton = SettingsUi.nineSlice(panel, "ControlType", SettingsUi.BUTTON, 6, new Vector2(CONTROL_X, rowY(4)), new Vector2(SLIDER_WIDTH, 22), Color.white);
        menu.controlsTypeImage = ScreenUi.image(typeButton, "Layout", "Sprites/Menu/layoutPadLeft", new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(18, 18), Color.white);
        menu.controlsTypeText = ScreenUi.label(typeButton, "Text", "", 12, SettingsUi.middle, new Vector2(10, 1), new Vector2(SLIDER_WIDTH - 24, 20), SettingsUi.ink);
        menu.controlsTypeText.outlineWidth = 0;
        SettingsUi.clickable(typeButton, menu, nameof(SettingsMenu.controlTypeClick));
        menu.layoutNormal = sprites.Get("Sprites/Menu/layoutPadLeft");
        menu.layoutInverted = sprites.Get("Sprites/Menu/layoutPadRight");
        // The direction is ignored, so a step to either side does what a click does.
        focus.add(4, menu.controlTypeClick, _ => menu.controlTypeClick(), typeLabel);

        var timeLabel = rowLabel(panel, 5, "settings.showTime");
        menu.showTime = SettingsUi.imageButton(panel, "ShowTime", TOGGLE_OFF, new Vector2(CONTROL_X, rowY(5)), new Vector2(34, 18), menu, nameof(SettingsMenu.showTimeChanged));
        menu.toggleOn = sprites.Get(TOGGLE_ON);
        menu.toggleOff = sprites.Get(TOGGLE_OFF);
        focus.add(5, menu.showTimeChanged, _ => menu.showTimeChanged(), timeLabel);

        var soundLabel = rowLabel(panel, 6, "settings.sound");
        var sound = SettingsUi.iconButton(panel, "Sound", "Sprites/Menu/soundOn", new Vector2(CONTROL_X, rowY(6)), new Vector2(34, 24), menu, nameof(SettingsMenu.buttonSound));
        // iconButton returns the plate; the picture is its child, found by the name "Icon" given
        // there.
        menu.soundImage = sound.Find("Icon").GetComponent<SpriteRenderer>();
        menu.soundSprites = new[] { sprites.Get("Sprites/Menu/soundOn"), sprites.Get("Sprites/Menu/soundOff") };
        focus.add(6, menu.buttonSound, _ => menu.buttonSound(), soundLabel);

        var characterLabel = rowLabel(panel, 7, "settings.character");
        // The pictures are 28 high in a 24 row, so they sit 3 lower: their top is at -31, just
        // under the sound plate's bottom at -30.
        menu.guyImage = SettingsUi.imageButton(panel, "Guy", "Sprites/Menu/characterGuy", new Vector2(CONTROL_X - 18, rowY(7) - 3), new Vector2(28, 28), menu, nameof(SettingsMenu.buttonGuy));
        menu.girlImage = SettingsUi.imageButton(panel, "Girl", "Sprites/Menu/characterGirl", new Vector2(CONTROL_X + 18, rowY(7) - 3), new Vector2(28, 28), menu, nameof(SettingsMenu.buttonGirl));
        // A step left picks the guy and a step right the girl; the plain action is always the guy.
        focus.add(7, menu.buttonGuy, side => { if (side < 0) menu.buttonGuy(); else menu.buttonGirl(); }, characterLabel);

        var languageLabel = rowLabel(panel, 8, "settings.language");
        // Lowered by 4 so that its top, -59, meets the bottom of the character pictures.
        SettingsUi.button(panel, "settings.languageName", new Vector2(CONTROL_X, rowY(8) - 4), new Vector2(SLIDER_WIDTH, 22), menu, nameof(SettingsMenu.buttonLanguage));
        focus.add(8, menu.buttonLanguage, _ => menu.buttonLanguage(), languageLabel);

        var ghostLabel = rowLabel(panel, 9, "settings.ghost");
        menu.showGhost = SettingsUi.imageButton(panel, "ShowGhost", TOGGLE_OFF, new Vector2(CONTROL_X, rowY(9)), new Vector2(34, 18), menu, nameof(SettingsMenu.showGhostChanged));
        focus.add(9, menu.showGhostChanged, _ => menu.showGhostChanged(), ghostLabel);

        var keys = SettingsUi.button(panel, "settings.keys", new Vector2(-70, rowY(10) - 14), new Vector2(110, 24), menu, nameof(SettingsMenu.clickKeyboardButton));
        var privacy = SettingsUi.button(panel, "settings.privacy", new Vector2(70, rowY(10) - 14), new Vector2(110, 24), menu, nameof(SettingsMenu.clickPrivacyPolicies));
        // Both buttons share row 10 and have no sideways action.
        focus.add(10, menu.clickKeyboardButton, null, keys.GetComponentInChildren<TextLabel>());
        focus.add(10, menu.clickPrivacyPolicies, null, privacy.GetComponentInChildren<TextLabel>());
        SettingsUi.text(panel, "settings.hint", 8, new Vector2(0, -HEIGHT / 2 + 16), new Vector2(WIDTH - 24, 12), new Color(1, 1, 1, 0.8f));
        return obj;
    }

    /// <summary>
    /// The offset is the text's centre, so half of the 140 width is added to make it start at
    /// LABEL_X.
    /// </summary>
    static TextLabel rowLabel(GameObject panel, int row, string key) =>
        SettingsUi.text(panel, key, 12, new Vector2(LABEL_X + 70, rowY(row)), new Vector2(140, 20), Color.white, TextAnchor.MiddleLeft);

    static SettingsSlider sliderRow(GameObject panel, SettingsFocus focus, int row, string key, Action<float> changed)
    {
        var label = rowLabel(panel, row, key);
        var slider = SettingsUi.slider(panel, "Slider_" + key, new Vector2(CONTROL_X, rowY(row)), SLIDER_WIDTH, changed);
        // Key steps pass through the slider's clamp: at 1, a step right leaves the value alone and
        // changed is not called.
        focus.add(row, null, slider.step, label);
        return slider;
    }
}
