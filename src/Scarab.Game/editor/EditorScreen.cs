/*
 * Creates the editor's on-screen controls and stores each in the field of the controller or panel
 * that uses it. The helpers run in dependency order: the search is made before the saved-map panel
 * that holds its button, and the top bar's lay-out is set up last because it needs plates made
 * earlier. Buttons carry a listener and the name of the method to call on it. Sizes of the bar's
 * movable plates are starting values for a single row, which EditorTopBar adjusts to the window.
 * The help stands apart and gets a layer of its own when help is called.
 */
using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The editor's screen layer, in canvas units of a 360-unit-high screen: the diamond counter, the
/// back and play buttons, the message line, the saved-map panel with its rows, and the help. The top
/// bar and the panels under it are fitted to the window's shape by <see cref="EditorTopBar"/>.
/// </summary>
public static class EditorScreen
{
    /// <summary>
    /// Shared by the three layers made here. On narrow windows EditorTopBar raises the height of
    /// the main layer, the one canvas it is given.
    /// </summary>
    const float REFERENCE_HEIGHT = 360;
    /// <summary>
    /// That is 36 + 4 = 40 units kept free above the saved-map panel and 44 below it;
    /// EditorTopBar.layOut starts from the same sums for a single row.
    /// </summary>
    const float TOP_BAR = EditorTopBar.ROW_HEIGHT + 4, BOTTOM_BAR = EditorTopBar.BOTTOM_BAR;
    const float PANEL_WIDTH = 150;
    const float ICON = 30;
    /// <summary>The three icons at the right end of the top bar (help, play, back), with the margin to the edge.</summary>
    const float ICONS_WIDTH = 8 + 3 * ICON + 2 * 6;
    /// <summary>
    /// The counter covers 6 to 90, so the word buttons start at 96 and step by 56 + 4 = 60: 96, 156
    /// and 216. A fourth button needs TOOLS raised, or it would land on the proof line.
    /// </summary>
    const float TOOLS_X = 96, TOOL_WIDTH = 56, TOOLS = 3;
    const float CHECK_WIDTH = 472;
    /// <summary>
    /// Works out at 96 + 3 * 60 + 4 = 280, so on a single row the proof line ends at 516.
    /// </summary>
    const float PROOF_X = TOOLS_X + TOOLS * (TOOL_WIDTH + 4) + 4, PROOF_WIDTH = 236;
    const float FIELD_HEIGHT = 24, FIND_HEIGHT = 22;
    const float PROOF_FONT = 9;
    const int PANEL_BORDER = 10, BUTTON_BORDER = 6, KEY_SLOT_BORDER = 8;

    public static void build(EditorController editor, DMEditorController screen)
    {
        var canvas = ScreenUi.canvas("EditorUi", 10, REFERENCE_HEIGHT);
        counter(editor, screen, canvas);
        // Offsets count from the top right corner: back at -8, play one step of 30 + 6 further in
        // at -44, and the legend's button, made in names, at -80.
        screen.playButtonObj = iconButton(canvas, "Play", "Sprites/Menu/play", new Vector2(1, 1), new Vector2(-8 - ICON - 6, -6), screen, nameof(DMEditorController.playButton));
        screen.backButtonObj = iconButton(canvas, "Back", "Sprites/Menu/back", new Vector2(1, 1), new Vector2(-8, -6), screen, nameof(DMEditorController.backButton));
        // Needs editor.history, which the scene adds before it calls build.
        editor.history.undoButton = toolButton(canvas, "Undo", "editor.undo", 0, editor, nameof(EditorController.undo));
        editor.history.redoButton = toolButton(canvas, "Redo", "editor.redo", 1, editor, nameof(EditorController.redo));
        // The check panel does not exist yet, so this button starts with a null listener and gets
        // its target once the panel is made below.
        var check = toolButton(canvas, "Check", "editor.check", 2, null, nameof(CheckPanel.check));
        editor.message = message(canvas);
        editor.proofLine = proofLine(editor, canvas);
        // Made after the proof line, on the same spot, so that it is drawn over it, and before
        // savePanel, which fills in its buttonLabel.
        editor.findWay = findWay(editor, canvas);
        editor.savePanelController = savePanel(editor, canvas, editor.findWay);
        // made after the saved-map panel, so it is drawn over it
        editor.checkPanel = checkPanel(editor, canvas);
        check.GetComponent<Button>().listener = editor.checkPanel;
        // Finds the main layer through the parent of playButtonObj, so the play button must be
        // there already.
        names(editor, screen);
        topBar(editor, canvas);
    }

    /// <summary>
    /// Hands the finished plates to EditorTopBar. Its layOut, run from Start, uses the canvas, the
    /// saved-map panel's rectangle, the message and the check plate without null checks, so they
    /// all have to be set before Start runs.
    /// </summary>
    static void topBar(EditorController editor, GameObject canvas)
    {
        var bar = canvas.AddComponent<EditorTopBar>();
        bar.canvas = canvas.GetComponent<Canvas>();
        bar.referenceHeight = REFERENCE_HEIGHT;
        // the counter and the word buttons, the icons with their margin, and a gap between
        bar.firstRowWidth = TOOLS_X + TOOLS * (TOOL_WIDTH + 4) + 4 + ICONS_WIDTH;
        (bar.proofX, bar.proofWidth) = (PROOF_X, PROOF_WIDTH);
        // Both plates share one place and have to move together, or the search would no longer
        // cover the proof line.
        bar.proofPlates = new[] { editor.proofLine.gameObject, editor.findWay.plate };
        bar.savePanel = editor.savePanelController.panelRoot.GetComponent<RectTransform>();
        bar.savePanelController = editor.savePanelController;
        bar.message = editor.message.plate;
        // The list needs 158 + 472 + 6 = 636 units for its full width, which a 640-unit layer has.
        // At 480 it is cut to 480 - 158 - 6 = 316, and once that falls under 300 it starts at the
        // left edge instead, over the saved-map panel.
        bar.checkPlate = editor.checkPanel.plate;
        bar.checkPanel = editor.checkPanel;
        (bar.checkX, bar.checkWidth) = (PANEL_WIDTH + 8, CHECK_WIDTH);
    }

    static void counter(EditorController editor, DMEditorController screen, GameObject canvas)
    {
        var plate = plateAt(canvas, "Counter", EditorLook.RIM, EditorLook.RIM_BORDER, new Vector2(0, 1), new Vector2(6, -6), new Vector2(84, 30));
        // Right-aligned, so a longer count grows to the left and the x stays next to the gem.
        var text = ScreenUi.label(plate, "Diamonds", "0 x", 12, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(50, 24), Color.white, TextAnchor.MiddleRight);
        var gem = ScreenUi.image(plate, "Gem", "Sprites/Elements/coin", new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(22, 22), Color.white);
        // One label has two owners: a text set through the editor or through the screen controller
        // changes the same object.
        editor.diamondsText = text;
        screen.diamondCounterText = text;
        screen.diamondCounterImage = gem;
    }

    /// <summary>
    /// The method to call is passed as a string; callers use nameof, so a rename reaches it too.
    /// </summary>
    static GameObject iconButton(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 offset, object listener, string message)
    {
        var image = ScreenUi.image(parent, name, sprite, anchor, offset, new Vector2(ICON, ICON), Color.white);
        SettingsUi.clickable(image.gameObject, listener, message);
        return image.gameObject;
    }

    /// <summary>A nine-sliced plate with its pivot at <paramref name="anchor"/> of its parent.</summary>
    static GameObject plateAt(GameObject parent, string name, string sprite, int border, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        // No anchor is passed here, so place follows with the same offset and size to set it. A
        // null color stands for white, because Color.white is not a compile-time constant and
        // cannot be a default argument.
        var plate = SettingsUi.nineSlice(parent, name, sprite, border, offset, size, color ?? Color.white);
        ScreenUi.place(plate, anchor, offset, size);
        return plate;
    }

    /// <summary>The <paramref name="place"/>-th word button of the top bar, after the counter.</summary>
    static GameObject toolButton(GameObject canvas, string name, string key, int place, object listener, string message)
    {
        // With a height of 24, the top offset of -9 puts the button's middle at -21, level with
        // the counter, whose 30 units start at -6.
        var plate = plateAt(canvas, name, EditorLook.BUTTON, BUTTON_BORDER, new Vector2(0, 1), new Vector2(TOOLS_X + place * (TOOL_WIDTH + 4), -9), new Vector2(TOOL_WIDTH, 24));
        ScreenUi.label(plate, "Text", Texts.get(key), 9, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(TOOL_WIDTH, 24), SettingsUi.ink).outlineWidth = 0;
        SettingsUi.clickable(plate, listener, message);
        return plate;
    }

    /// <summary>Whether the map was won, in the top bar after the tool buttons.</summary>
    static ProofLine proofLine(EditorController editor, GameObject canvas)
    {
        var plate = plateAt(canvas, "Proof", EditorLook.RIM, EditorLook.RIM_BORDER, new Vector2(0, 1), new Vector2(PROOF_X, -6), new Vector2(PROOF_WIDTH, 30));
        var label = ScreenUi.label(plate, "Text", "", PROOF_FONT, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(PROOF_WIDTH - 16, 26), Color.white, TextAnchor.MiddleLeft);
        var line = plate.AddComponent<ProofLine>();
        line.label = label;
        line.editor = editor;
        return line;
    }

    /// <summary>The search for a way, shown over the proof line while it runs; its button is in the saved-map panel.</summary>
    static FindWay findWay(EditorController editor, GameObject canvas)
    {
        // FindWay sits on an object of its own, so hiding the plate leaves the object that carries
        // it active.
        var find = new GameObject("FindWay", canvas).AddComponent<FindWay>();
        var plate = plateAt(canvas, "Search", EditorLook.RIM, EditorLook.RIM_BORDER, new Vector2(0, 1), new Vector2(PROOF_X, -6), new Vector2(PROOF_WIDTH, 30));
        find.editor = editor;
        find.plate = plate;
        find.label = ScreenUi.label(plate, "Text", "", PROOF_FONT, new Vector2(0, 0.5f), new Vector2(8, 2), new Vector2(PROOF_WIDTH - 16, 22), Color.white, TextAnchor.MiddleLeft);
        find.barWidth = PROOF_WIDTH - 16;
        // The bar starts with no width; barWidth, 236 - 16 = 220, tells FindWay how much room
        // there is, the same as the label has.
        find.bar = ScreenUi.image(plate, "Bar", EditorLook.BUTTON, Vector2.zero, new Vector2(8, 4), new Vector2(0, 4), Color.white).GetComponent<RectTransform>();
        plate.SetActive(false);
        return find;
    }

    /// <summary>The palette buttons' names: beside the mouse, and all of them in the legend (F1 or ?).</summary>
    static void names(EditorController editor, DMEditorController screen)
    {
        // A layer of its own: EditorTopBar resizes only the canvas it was given, so this one is
        // not scaled along when the main layer grows.
        var layer = ScreenUi.canvas("PaletteNames", 15, REFERENCE_HEIGHT);
        var plate = plateAt(layer, "Tooltip", EditorLook.RIM, EditorLook.RIM_BORDER, Vector2.zero, Vector2.zero, new Vector2(40, 20));
        var tooltip = layer.AddComponent<PaletteTooltip>();
        tooltip.editor = editor;
        tooltip.plate = plate;
        tooltip.label = ScreenUi.label(plate, "Text", "", PaletteTooltip.FONT, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(40, 20), Color.white);
        plate.SetActive(false);
        editor.legend = layer.AddComponent<PaletteLegend>();
        editor.legend.editor = editor;
        editor.legend.canvas = layer;
        // The button goes into the main layer, not this one, so it shrinks evenly with play and
        // back. Its listener, the legend, stays on the names' layer and has to exist by now.
        var help = iconButton(screen.playButtonObj.parent, "Legend", EditorLook.BUTTON, new Vector2(1, 1), new Vector2(-8 - 2 * (ICON + 6), -6), editor.legend, nameof(PaletteLegend.toggle));
        ScreenUi.label(help, "Sign", "?", 16, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(ICON, ICON), SettingsUi.ink).outlineWidth = 0;
    }

    /// <summary>The check's list, under the top bar, hidden until the check button is pressed.</summary>
    static CheckPanel checkPanel(EditorController editor, GameObject canvas)
    {
        // The place fits a single row: 40 for the top bar plus 2 gives -42. layOut replaces the
        // position and the width but keeps whatever height the plate has.
        var plate = plateAt(canvas, "CheckList", EditorLook.RIM, EditorLook.RIM_BORDER, new Vector2(0, 1), new Vector2(PANEL_WIDTH + 8, -42), new Vector2(CHECK_WIDTH, 40));
        // Added to the canvas rather than the plate, so the object holding the panel stays active
        // while the plate is hidden.
        var panel = canvas.AddComponent<CheckPanel>();
        panel.editor = editor;
        panel.plate = plate;
        panel.title = ScreenUi.label(plate, "Title", "", 10, new Vector2(0, 1), new Vector2(10, -8), new Vector2(CHECK_WIDTH - 20, 12), EditorLook.gold, TextAnchor.UpperLeft);
        var body = new GameObject("Body", plate);
        var rt = body.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        // The body stretches with the plate, 20 narrower and 36 lower. With a centred pivot, the
        // shift of -8 below leaves 26 units free at the top, where the title ends at 20, and 10 at
        // the bottom. In the starting height of 40 only 4 units remain for text until the plate is
        // made taller.
        rt.sizeDelta = new Vector2(-20, -36);
        rt.anchoredPosition = new Vector2(0, -8);
        panel.body = ScreenUi.style(body.AddComponent<TextLabel>(), "", 9, Color.white, TextAnchor.UpperLeft);
        // The whole plate takes the click, so the list needs no close button of its own.
        SettingsUi.clickable(plate, panel, nameof(CheckPanel.close));
        plate.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The component shares an object with its plate, so both stay inactive until the plate is
    /// shown. layOut keeps the x offset and sets only the height: -44 under one row, -80 under two.
    /// </summary>
    static EditorMessage message(GameObject canvas)
    {
        var plate = plateAt(canvas, "Message", EditorLook.RIM, EditorLook.RIM_BORDER, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(330, 44));
        var label = ScreenUi.label(plate, "Text", "", 12, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(316, 40), EditorLook.gold);
        var m = plate.AddComponent<EditorMessage>();
        m.label = label;
        m.plate = plate;
        plate.SetActive(false);
        return m;
    }

    static SavePanelController savePanel(EditorController editor, GameObject canvas, FindWay find)
    {
        var root = new GameObject("SavePanel", canvas);
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 0.5f);
        // The anchors span the full height, so a negative sizeDelta.y is what is taken off: 360 -
        // 84 = 276 units remain. Raising the middle by (44 - 40) / 2 = 2 then leaves 44 free below
        // and 40 above.
        rt.sizeDelta = new Vector2(PANEL_WIDTH, -(TOP_BAR + BOTTOM_BAR));
        rt.anchoredPosition = new Vector2(0, (BOTTOM_BAR - TOP_BAR) / 2);
        var back = SettingsUi.nineSlice(root, "Backdrop", EditorLook.PANEL, PANEL_BORDER, Vector2.zero, Vector2.zero, Color.white);
        ScreenUi.fill(back);
        back.AddComponent<ScreenCollider>();

        var panel = root.AddComponent<SavePanelController>();
        panel.editor = editor;
        panel.panelRoot = root;

        var fieldPlate = plateAt(root, "Name", EditorLook.KEY_SLOT, KEY_SLOT_BORDER, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(PANEL_WIDTH - 24, FIELD_HEIGHT));
        var field = fieldPlate.AddComponent<NameField>();
        field.label = ScreenUi.label(fieldPlate, "Text", "", 12, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(PANEL_WIDTH - 32, FIELD_HEIGHT), Color.white);
        SettingsUi.clickable(fieldPlate, field, nameof(NameField.click));
        panel.currentMapInputField = field;

        // Offsets run down from the panel's top: the name field ends at -36, this row starts at
        // -42, the search button at -72 and the list at -102. Each is derived from the one before,
        // so a changed height shifts all that follows.
        float buttonsY = -12 - FIELD_HEIGHT - 6;
        var add = plateAt(root, "Add", EditorLook.BUTTON, BUTTON_BORDER, new Vector2(0, 1), new Vector2(12, buttonsY), new Vector2(56, 24));
        ScreenUi.label(add, "Plus", "+", 24, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(56, 24), SettingsUi.ink);
        panel.addButtonButton = SettingsUi.clickable(add, panel, nameof(SavePanelController.addButton));
        var bin = ScreenUi.image(root, "Bin", "Sprites/Menu/close", new Vector2(1, 1), new Vector2(-14, buttonsY), new Vector2(24, 24), Color.white);
        SettingsUi.clickable(bin.gameObject, panel, nameof(SavePanelController.binButton));

        float findY = buttonsY - 24 - 6;
        var findButton = plateAt(root, "FindWayButton", EditorLook.BUTTON, BUTTON_BORDER, new Vector2(0.5f, 1), new Vector2(0, findY), new Vector2(PANEL_WIDTH - 24, FIND_HEIGHT));
        find.buttonLabel = ScreenUi.label(findButton, "Text", Texts.get("editor.findWay"), 9, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(PANEL_WIDTH - 24, FIND_HEIGHT), SettingsUi.ink);
        find.buttonLabel.outlineWidth = 0;
        SettingsUi.clickable(findButton, find, nameof(FindWay.click));

        float listTop = findY - FIND_HEIGHT - 8;
        var scroll = new GameObject("Scroll", root);
        var srt = scroll.AddComponent<RectTransform>();
        srt.anchorMin = new Vector2(0, 0);
        srt.anchorMax = new Vector2(1, 1);
        srt.pivot = new Vector2(0.5f, 1);
        // With the pivot at its top, the list starts 102 units down and is 110 lower than the
        // panel, which leaves a margin of 8 at the bottom: 166 units in a panel 276 high.
        srt.sizeDelta = new Vector2(-16, listTop - 8);
        srt.anchoredPosition = new Vector2(0, listTop);
        panel.scroll = scroll;
        // The method itself is passed, not a finished row: each call builds a new one under the
        // object given to it.
        panel.rowTemplate = row;

        var appear = root.AddComponent<SavePanelAppear>();
        appear._rectTransform = rt;
        // The panel's pivot is its left edge, so at x = -150 the whole backdrop lies off the
        // screen.
        appear.hidePosX = -PANEL_WIDTH;
        appear.hideSprite = EditorLook.sprite(EditorLook.HIDE);
        appear.showSprite = EditorLook.sprite(EditorLook.SHOW);
        // The offset of 13 pushes the tab past the panel's right edge, so part of it stays on
        // screen to be clicked while the panel is out of sight.
        var tab = ScreenUi.image(root, "ShowHide", EditorLook.HIDE, new Vector2(1, 0.5f), new Vector2(13, 0), new Vector2(26, 34), Color.white);
        appear.showHideArrow = tab;
        SettingsUi.clickable(tab.gameObject, appear, nameof(SavePanelAppear.clickShowHide));
        return panel;
    }

    /// <summary>The row template: a plate with the map's name that selects the map when clicked.</summary>
    static SavedMap row(GameObject scroll)
    {
        // Each row is made at the top centre of its parent, so the caller has to move it down to
        // its place in the list or the rows would lie on each other.
        var plate = plateAt(scroll, "Row", EditorLook.BUTTON, BUTTON_BORDER, new Vector2(0.5f, 1), Vector2.zero, new Vector2(PANEL_WIDTH - 24, SavePanelController.ROW_HEIGHT));
        var saved = plate.AddComponent<SavedMap>();
        saved.text = ScreenUi.label(plate, "Text", "", 12, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(PANEL_WIDTH - 32, SavePanelController.ROW_HEIGHT), SettingsUi.ink);
        saved.text.outlineWidth = 0;
        SettingsUi.clickable(plate, saved, nameof(SavedMap.click));
        return saved;
    }

    /// <summary>The help's template ("Prefabs/EditorHelpCanvas2").</summary>
    public static GameObject help(GameObject parent)
    {
        var canvas = ScreenUi.canvas("EditorHelp", 20, REFERENCE_HEIGHT);
        // With a null parent the canvas simply stays where ScreenUi.canvas put it.
        if (parent != null) canvas.SetParent(parent);
        // Offset and size can be zero here, because fill stretches the image over the whole layer
        // next.
        var dim = ScreenUi.image(canvas, "Dim", EditorLook.PLATE, Vector2.zero, Vector2.zero, Vector2.zero, Color.white);
        ScreenUi.fill(dim.gameObject);
        // The wanted size is 500 by 270. On a 16:9 window the layer is 640 wide and 0.96 of that,
        // about 614, leaves room; on 4:3 it is 480 wide and the limit of about 461 makes the panel
        // shrink.
        var p = SettingsUi.nineSlice(canvas, "MainPanel", EditorLook.PANEL, PANEL_BORDER, Vector2.zero, new Vector2(500, 270), Color.white);
        // never wider or taller than the window, so its OK stays in reach
        var fit = p.AddComponent<CanvasScalerLimits>();
        (fit.minSizeX, fit.minSizeY, fit.maxSizeX, fit.maxSizeY) = (0, 0, 0.96f, 0.9f);
        ScreenUi.label(p, "Title", Texts.get("editor.helpTitle"), 24, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(460, 26), EditorLook.gold);
        ScreenUi.label(p, "Body", Texts.get("editor.helpBody"), 12, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(460, 140), Color.white);
        var toggle = ScreenUi.image(p, "Toggle", EditorLook.TOGGLE_OFF, new Vector2(0, 0), new Vector2(46, 34), new Vector2(34, 18), Color.white);
        ScreenUi.label(p, "DontShow", Texts.get("editor.helpDontShow"), 12, new Vector2(0, 0), new Vector2(72, 34), new Vector2(200, 18), Color.white, TextAnchor.MiddleLeft);
        var close = plateAt(p, "Close", EditorLook.BUTTON, BUTTON_BORDER, new Vector2(1, 0), new Vector2(-70, 34), new Vector2(90, 30));
        ScreenUi.label(close, "Text", Texts.get("editor.helpClose"), 12, new Vector2(0.5f, 0.5f), new Vector2(0, 1), new Vector2(90, 30), SettingsUi.ink).outlineWidth = 0;
        var h = canvas.AddComponent<EditorHelp>();
        h.mainPanel = p;
        // No click is attached in this method: the toggle and the close plate are only handed to
        // EditorHelp.
        h.toggle = toggle;
        h.closeButton = close;
        return canvas;
    }
}
