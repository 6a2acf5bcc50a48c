using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The editor's screen layer, in canvas units of a 360-unit-high screen: the diamond counter, the
/// back and play buttons, the message line, the saved-map panel with its rows, and the help.
/// </summary>
public static class EditorScreen
{
    const float REFERENCE_HEIGHT = 360;
    const float TOP_BAR = 40, BOTTOM_BAR = 44;
    const float PANEL_WIDTH = 150;
    const float ICON = 30;
    const float FIELD_HEIGHT = 24;
    static readonly Color panelShade = new(1, 1, 1, 0.92f);
    static readonly Color rowShade = new(0.85f, 0.8f, 0.7f, 1);

    public static void build(EditorController editor, DMEditorController screen)
    {
        var canvas = ScreenUi.canvas("EditorUi", 10, REFERENCE_HEIGHT);
        counter(editor, screen, canvas);
        screen.playButtonObj = iconButton(canvas, "Play", "Sprites/Menu/play", new Vector2(1, 1), new Vector2(-8 - ICON - 6, -6), screen, nameof(DMEditorController.playButton));
        screen.backButtonObj = iconButton(canvas, "Back", "Sprites/Menu/back", new Vector2(1, 1), new Vector2(-8, -6), screen, nameof(DMEditorController.backButton));
        editor.message = message(canvas);
        editor.savePanelController = savePanel(editor, canvas);
    }

    static void counter(EditorController editor, DMEditorController screen, GameObject canvas)
    {
        var plate = ScreenUi.image(canvas, "Counter", "Sprites/Game/hudPanel", new Vector2(0, 1), new Vector2(6, -6), new Vector2(80, 30), Color.white);
        var text = ScreenUi.label(plate.gameObject, "Diamonds", "0 x", 14, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(48, 24), Color.white, TextAnchor.MiddleRight);
        var gem = ScreenUi.image(plate.gameObject, "Gem", "Sprites/Elements/coin", new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(22, 22), Color.white);
        editor.diamondsText = text;
        screen.diamondCounterText = text;
        screen.diamondCounterImage = gem;
    }

    static GameObject iconButton(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, object listener, string message)
    {
        var image = ScreenUi.image(parent, name, sprite, anchor, offset, new Vector2(ICON, ICON), Color.white);
        clickable(image.gameObject, listener, message);
        return image.gameObject;
    }

    /// <summary>Makes a screen object a button that acts when released over it.</summary>
    static Button clickable(GameObject o, object listener, string message)
    {
        o.AddComponent<ScreenCollider>();
        var b = o.AddComponent<Button>();
        b.listener = listener;
        b.message = message;
        o.AddComponent<ChangeColorWhenTouch>();
        return b;
    }

    static EditorMessage message(GameObject canvas)
    {
        var plate = ScreenUi.image(canvas, "Message", EditorLook.PLATE, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(400, 26), Color.white);
        var label = ScreenUi.label(plate.gameObject, "Text", "", 9, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(392, 24), EditorLook.gold);
        var m = plate.gameObject.AddComponent<EditorMessage>();
        m.label = label;
        m.plate = plate.gameObject;
        plate.gameObject.SetActive(false);
        return m;
    }

    static SavePanelController savePanel(EditorController editor, GameObject canvas)
    {
        var root = new GameObject("SavePanel", canvas);
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 0.5f);
        rt.sizeDelta = new Vector2(PANEL_WIDTH, -(TOP_BAR + BOTTOM_BAR));
        rt.anchoredPosition = new Vector2(0, (BOTTOM_BAR - TOP_BAR) / 2);
        var back = ScreenUi.image(root, "Backdrop", EditorLook.PANEL, Vector2.zero, Vector2.zero, Vector2.zero, panelShade);
        ScreenUi.fill(back.gameObject);
        back.gameObject.AddComponent<ScreenCollider>();

        var panel = root.AddComponent<SavePanelController>();
        panel.editor = editor;
        panel.panelRoot = root;

        var fieldPlate = ScreenUi.image(root, "Name", EditorLook.BUTTON, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(PANEL_WIDTH - 16, FIELD_HEIGHT), Color.white);
        var field = fieldPlate.gameObject.AddComponent<NameField>();
        field.label = ScreenUi.label(fieldPlate.gameObject, "Text", "", 9, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(PANEL_WIDTH - 24, FIELD_HEIGHT), Color.white);
        clickable(fieldPlate.gameObject, field, nameof(NameField.click));
        panel.currentMapInputField = field;
        ScreenUi.label(root, "Hint", EditorTexts.get(EditorTexts.Id.rename), 6, new Vector2(0.5f, 1), new Vector2(0, -8 - FIELD_HEIGHT - 2), new Vector2(PANEL_WIDTH - 16, 8), EditorLook.gold);

        float buttonsY = -8 - FIELD_HEIGHT - 12;
        var add = ScreenUi.image(root, "Add", EditorLook.BUTTON, new Vector2(0, 1), new Vector2(8, buttonsY), new Vector2(60, 22), Color.white);
        ScreenUi.label(add.gameObject, "Plus", "+", 16, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60, 22), Color.white);
        panel.addButtonButton = clickable(add.gameObject, panel, nameof(SavePanelController.addButton));
        panel.addButtonImage = add;
        var bin = ScreenUi.image(root, "Bin", "Sprites/Menu/close", new Vector2(1, 1), new Vector2(-12, buttonsY), new Vector2(22, 22), Color.white);
        clickable(bin.gameObject, panel, nameof(SavePanelController.binButton));

        float listTop = buttonsY - 22 - 8;
        var scroll = new GameObject("Scroll", root);
        var srt = scroll.AddComponent<RectTransform>();
        srt.anchorMin = new Vector2(0, 0);
        srt.anchorMax = new Vector2(1, 1);
        srt.pivot = new Vector2(0.5f, 1);
        srt.sizeDelta = new Vector2(-16, listTop - 8);
        srt.anchoredPosition = new Vector2(0, listTop);
        panel.scroll = scroll;
        panel.rowTemplate = row;

        var appear = root.AddComponent<SavePanelAppear>();
        appear._rectTransform = rt;
        appear.hidePosX = -PANEL_WIDTH;
        appear.hideSprite = EditorLook.sprite(EditorLook.HIDE);
        appear.showSprite = EditorLook.sprite(EditorLook.SHOW);
        var tab = ScreenUi.image(root, "ShowHide", EditorLook.HIDE, new Vector2(1, 0.5f), new Vector2(13, 0), new Vector2(26, 34), Color.white);
        appear.showHideArrow = tab;
        clickable(tab.gameObject, appear, nameof(SavePanelAppear.clickShowHide));
        return panel;
    }

    /// <summary>The row template: a plate with the map's name that selects the map when clicked.</summary>
    static SavedMap row(GameObject scroll)
    {
        var plate = ScreenUi.image(scroll, "Row", EditorLook.BUTTON, new Vector2(0.5f, 1), Vector2.zero, new Vector2(PANEL_WIDTH - 16, SavePanelController.ROW_HEIGHT), rowShade);
        var rt = plate.GetComponent<RectTransform>();
        rt.pivot = new Vector2(0.5f, 1);
        var saved = plate.gameObject.AddComponent<SavedMap>();
        saved.text = ScreenUi.label(plate.gameObject, "Text", "", 8, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(PANEL_WIDTH - 24, SavePanelController.ROW_HEIGHT), Color.white);
        clickable(plate.gameObject, saved, nameof(SavedMap.click));
        return saved;
    }

    /// <summary>The help's template ("Prefabs/EditorHelpCanvas2").</summary>
    public static GameObject help(GameObject parent)
    {
        var canvas = ScreenUi.canvas("EditorHelp", 20, REFERENCE_HEIGHT);
        if (parent != null) canvas.SetParent(parent);
        var dim = ScreenUi.image(canvas, "Dim", EditorLook.PLATE, Vector2.zero, Vector2.zero, Vector2.zero, new Color(1, 1, 1, 0.8f));
        ScreenUi.fill(dim.gameObject);
        var panel = ScreenUi.image(canvas, "MainPanel", EditorLook.PANEL, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(440, 230), Color.white);
        var p = panel.gameObject;
        ScreenUi.label(p, "Title", EditorTexts.get(EditorTexts.Id.helpTitle), 16, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(400, 20), EditorLook.gold);
        ScreenUi.label(p, "Body", EditorTexts.get(EditorTexts.Id.helpBody), 8, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(410, 120), Color.white);
        var toggle = ScreenUi.image(p, "Toggle", EditorLook.TOGGLE_OFF, new Vector2(0, 0), new Vector2(40, 26), new Vector2(34, 18), Color.white);
        ScreenUi.label(p, "DontShow", EditorTexts.get(EditorTexts.Id.helpDontShow), 8, new Vector2(0, 0), new Vector2(140, 26), new Vector2(170, 18), Color.white, TextAnchor.MiddleLeft);
        var close = ScreenUi.image(p, "Close", EditorLook.BUTTON, new Vector2(1, 0), new Vector2(-60, 26), new Vector2(80, 28), Color.white);
        ScreenUi.label(close.gameObject, "Text", EditorTexts.get(EditorTexts.Id.helpClose), 12, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80, 28), Color.white);
        var h = canvas.AddComponent<EditorHelp>();
        h.mainPanel = p;
        h.toggle = toggle;
        h.closeButton = close.gameObject;
        return canvas;
    }
}
