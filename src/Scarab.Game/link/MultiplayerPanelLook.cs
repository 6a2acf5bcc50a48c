/*
 * Builds objects and wires them, and holds no state of its own: all it makes hangs on the
 * MultiplayerPanel component that build returns, which carries the behaviour. Clicks reach that
 * component, or a switch or field, through a listener and a method name; the keyboard reaches the
 * same actions through SettingsFocus, filled alongside in row order 0 to 3. The helpers row and
 * label keep the lines of the panel alike.
 */
using Host;
using MapEditor;

/// <summary>
/// Builds the two-player panel of the level menu on a screen layer of its own: the two-player icon in
/// the bottom-right corner (the other corners hold the title, the counter, the settings and the
/// editor), which opens the panel, and the panel itself, closed at first, with its keyboard rows.
/// </summary>
public static class MultiplayerPanelLook
{
    const string ICON_ON = "Sprites/Menu/multiplayerOn", ICON_OFF = "Sprites/Menu/multiplayerOff";
    const string TOGGLE_ON = "Sprites/Menu/toggleOn", TOGGLE_OFF = "Sprites/Menu/toggleOff";
    const int ICON_ORDER = 40, PANEL_ORDER = 45;
    /// <summary>The icon layer's height in canvas units on a screen 4:3 or wider (the screen layers' usual 360).</summary>
    const float ICON_LAYER_HEIGHT = 360;
    /// <summary>
    /// Offsets on the body count from its middle, so x runs from -170 to 170 and y from -118 to
    /// 118. The heights of the lines are fixed numbers, from 83 down to -96, and don't follow a
    /// change made here.
    /// </summary>
    static readonly Vector2 PANEL_SIZE = new(340, 236);
    /// <summary>The panel's words, light on its dark body.</summary>
    static readonly Color paper = Color.FromBytes(236, 222, 190);
    static readonly Vector2 FIELD_SIZE = new(40, 18);
    /// <summary>
    /// Distance between the centres of neighbouring fields, not the space between them: with fields
    /// 40 wide, 12 units stay free for the dot.
    /// </summary>
    const float FIELD_GAP = 52;

    public static MultiplayerPanel build()
    {
        var sprites = HostContext.Current.Sprites;
        var iconLayer = ScreenUi.canvas("MultiplayerPanel", ICON_ORDER);
        // On a tall screen the icon and the panel scale with its width, as the menu's view does (MenuLayout).
        iconLayer.GetComponent<Canvas>().referenceWidth = ICON_LAYER_HEIGHT * 4 / 3;
        // The component sits on the icon's layer, not on the view that is switched off below, so
        // it stays active to open the panel again.
        var panel = iconLayer.AddComponent<MultiplayerPanel>();
        // The order matters to whoever indexes this array: 0 is on, 1 is off. The icon itself
        // starts with the off picture.
        panel.multiplayerIconSprites = new[] { sprites.Get(ICON_ON), sprites.Get(ICON_OFF) };
        panel.multiplayerIcon = SettingsUi.imageButton(iconLayer, "Icon", ICON_OFF, new Vector2(0, 0), new Vector2(32, 32), panel, nameof(MultiplayerPanel.enableDisablePanelView));
        panel.multiplayerIcon.GetComponent<RectTransform>().AnchorAt(new Vector2(1, 0));
        panel.multiplayerIcon.GetComponent<RectTransform>().anchoredPosition = new Vector2(-24, 24);

        var layer = SettingsUi.layer("MultiplayerPanelView", PANEL_ORDER, iconLayer);
        panel.panel = layer;
        var body = SettingsUi.panel(layer, PANEL_SIZE);
        SettingsUi.imageButton(body, "Close", "Sprites/Menu/close", new Vector2(PANEL_SIZE.x / 2 - 16, PANEL_SIZE.y / 2 - 16), new Vector2(18, 18), panel, nameof(MultiplayerPanel.enableDisablePanelView));

        var focus = layer.AddComponent<SettingsFocus>();
        TextLabel caption;
        (panel.multiplayerToggle, caption) = row(body, 83, "link.serve", sprites);
        // The third argument ignores the value it is given, so either way of operating the row
        // flips the switch once.
        focus.add(0, panel.multiplayerToggle.click, _ => panel.multiplayerToggle.click(), caption);
        (panel.wifiToggle, caption) = row(body, 57, "link.lan", sprites);
        focus.add(1, panel.wifiToggle.click, _ => panel.wifiToggle.click(), caption);

        panel.warningPanel = label(body, "Warning", Texts.get("link.address"), new Vector2(-112, 28), new Vector2(100, 14), 9).gameObject;
        panel.warningPanel.AddComponent<TextKey>().key = "link.address";
        panel.ipDotText = new GameObject("Dots", body);
        ScreenUi.place(panel.ipDotText, SettingsUi.middle, new Vector2(40, 28), new Vector2(4 * FIELD_GAP, FIELD_SIZE.y));
        for (int i = 0; i < 4; i++)
        {
            // Centres the four fields on x = 40: -38, 14, 66 and 118.
            float x = 40 + (i - 1.5f) * FIELD_GAP;
            var plate = SettingsUi.nineSlice(body, "Field" + i, SettingsUi.BUTTON, 6, new Vector2(x, 28), FIELD_SIZE, Color.white);
            var field = plate.AddComponent<NameField>();
            field.label = ScreenUi.label(plate, "Text", "", 9, SettingsUi.middle, Vector2.zero, FIELD_SIZE, SettingsUi.ink);
            SettingsUi.clickable(plate, field, nameof(NameField.click));
            // The array is not created here, so the component must already hold one with at least
            // four places.
            panel.ipFields[i] = field;
            // All four fields share row 2.
            focus.add(2, field.click, null, field.label);
            // Three dots for four fields, placed relative to their holder at x = 40: -52, 0 and 52
            // become -12, 40 and 92, halfway between the fields.
            if (i < 3) label(panel.ipDotText, "Dot", ".", new Vector2((i - 1) * FIELD_GAP, -2), new Vector2(8, FIELD_SIZE.y), 12);
        }

        panel.ipText = label(body, "MyIp", "", new Vector2(0, -8), new Vector2(PANEL_SIZE.x - 30, 14), 9);
        var connect = SettingsUi.button(body, "link.connect", new Vector2(0, -40), new Vector2(120, 26), panel, nameof(MultiplayerPanel.connectButton));
        focus.add(3, panel.connectButton, null, connect.GetComponentInChildren<TextLabel>());
        panel.status = label(body, "Status", "", new Vector2(0, -70), new Vector2(PANEL_SIZE.x - 24, 14), 9);
        panel.version = label(body, "Version", "", new Vector2(0, -96), new Vector2(PANEL_SIZE.x - 24, 12), 7);
        panel.focus = focus;
        layer.SetActive(false);
        return panel;
    }

    static (PanelSwitch, TextLabel) row(GameObject body, float y, string textKey, SpriteCatalogue sprites)
    {
        var caption = label(body, "Label", Texts.get(textKey), new Vector2(-30, y), new Vector2(250, 16), 9, TextAnchor.MiddleLeft);
        caption.gameObject.AddComponent<TextKey>().key = textKey;
        // The listener is null for now because the switch is added to the object this call
        // creates; it is set two lines below. The off picture matches a new switch, whose isOn is
        // false.
        var image = SettingsUi.imageButton(body, "Switch", TOGGLE_OFF, new Vector2(130, y), new Vector2(34, 18), null, nameof(PanelSwitch.click));
        var toggle = image.gameObject.AddComponent<PanelSwitch>();
        image.GetComponent<Common.Buttons.Button>().listener = toggle;
        toggle.image = image;
        toggle.onSprite = sprites.Get(TOGGLE_ON);
        toggle.offSprite = sprites.Get(TOGGLE_OFF);
        return (toggle, caption);
    }

    static TextLabel label(GameObject parent, string name, string text, Vector2 offset, Vector2 size, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        ScreenUi.label(parent, name, text, fontSize, SettingsUi.middle, offset, size, paper, alignment);
}
