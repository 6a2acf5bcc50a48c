/*
 * Builds the menu's object tree in code and returns its root, which carries a KeysMenuController
 * and a SettingsFocus. Both are added before the panel because the widgets made afterwards are
 * wired to them: buttons name a controller method, while focus entries call one through a
 * delegate. The controller also receives the cap labels and the gamepad text's object.
 */
using Host;

/// <summary>The look of the key-binding menu ("Prefabs/Menu/KeysMenu"): one row per action with its three key caps.</summary>
public static class KeyBindingsMenuPrefab
{
    /// <summary>
    /// Row centres run from y = 116 down to 116 - 9 * 24 = -100; an eleventh, at -124, would
    /// overlap the reset button centred at -133.
    /// </summary>
    const float WIDTH = 420, HEIGHT = 346, ROW = 24, TOP = 116;
    const float SLOT_WIDTH = 86, SLOT_HEIGHT = 22, FIRST_SLOT_X = -40;
    /// <summary>
    /// An entry's position sets its slot numbers, so reordering moves labels to other slots; ten
    /// entries need 30 places in buttonsText.
    /// </summary>
    static readonly string[] actions = { "keys.left", "keys.right", "keys.up", "keys.down", "keys.shoot", "keys.take", "keys.use", "keys.bomb", "keys.pause", "keys.restart" };

    public static GameObject build(GameObject parent)
    {
        var obj = SettingsUi.layer("KeysMenu", 45, parent);
        var menu = obj.AddComponent<KeysMenuController>();
        var focus = menu.focus = obj.AddComponent<SettingsFocus>();
        var panel = SettingsUi.panel(obj, new Vector2(WIDTH, HEIGHT));
        SettingsUi.text(panel, "keys.title", 24, new Vector2(0, HEIGHT / 2 - 24), new Vector2(WIDTH, 30), SettingsUi.gold);
        SettingsUi.imageButton(panel, "Close", "Sprites/Menu/close", new Vector2(WIDTH / 2 - 20, HEIGHT / 2 - 20), new Vector2(24, 24), menu, nameof(KeysMenuController.closeButton));
        for (int action = 0; action < actions.Length; action++)
        {
            float y = TOP - action * ROW;
            SettingsUi.text(panel, actions[action], 12, new Vector2(-WIDTH / 2 + 16 + 60, y), new Vector2(120, 20), Color.white, TextAnchor.MiddleLeft);
            for (int i = 0; i < 3; i++)
            {
                // Slots count across, then down: action 2, cap 1 is slot 7. Declared inside the
                // loop, so each delegate keeps its own number.
                int slot = action * 3 + i;
                var cap = SettingsUi.nineSlice(panel, "Slot" + slot, "Sprites/Menu/keySlot", 8, new Vector2(FIRST_SLOT_X + i * (SLOT_WIDTH + 6), y), new Vector2(SLOT_WIDTH, SLOT_HEIGHT), Color.white);
                var text = ScreenUi.label(cap, "Key", "", 12, SettingsUi.middle, new Vector2(0, 1), new Vector2(SLOT_WIDTH - 4, SLOT_HEIGHT), Color.black);
                text.outlineWidth = 0;
                menu.buttonsText[slot] = text;
                SettingsUi.clickable(cap, menu, nameof(KeysMenuController.pressButon)).intParameters = new[] { slot };
                focus.add(action, () => menu.pressButon(slot), null, text);
            }
        }
        var reset = SettingsUi.button(panel, "keys.reset", new Vector2(-80, -HEIGHT / 2 + 40), new Vector2(130, 24), menu, nameof(KeysMenuController.resetValuesButton));
        // Reset takes focus row 10, just after action rows 0 to 9.
        focus.add(actions.Length, menu.resetValuesButton, null, reset.GetComponentInChildren<TextLabel>());
        menu.gamepadIcon = SettingsUi.text(panel, "keys.gamepad", 12, new Vector2(90, -HEIGHT / 2 + 40), new Vector2(160, 20), SettingsUi.gold).gameObject;
        SettingsUi.text(panel, "keys.hint", 8, new Vector2(0, -HEIGHT / 2 + 16), new Vector2(WIDTH - 24, 12), new Color(1, 1, 1, 0.8f));
        return obj;
    }
}
