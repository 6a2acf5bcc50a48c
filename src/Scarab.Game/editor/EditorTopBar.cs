using Host;

namespace MapEditor;

/// <summary>
/// Keeps the editor's top bar whole on any window shape. Wide screens hold it in one row: the counter
/// and the word buttons on the left, the proof line after them, the icons on the right. Where the
/// proof line no longer fits between them it moves to a second row under the counter, and the panels
/// below the bar move down with it. Narrower than the first row's own width, the whole layer grows
/// taller (so every piece shrinks evenly) instead of cutting the sides, as the level selection does.
/// Laid out again whenever the window changes size.
/// </summary>
public class EditorTopBar : Component
{
    public const float ROW_HEIGHT = 36, BOTTOM_BAR = 44, GAP = 4, EDGE = 6;

    public Canvas canvas;
    /// <summary>The layer's height on a screen wide enough for the first row.</summary>
    public float referenceHeight;
    /// <summary>The first row's width: the counter and word buttons from the left, the icons from the right, a gap between.</summary>
    public float firstRowWidth;
    /// <summary>Where the proof line (and the search over it) starts on a single row, and its width.</summary>
    public float proofX, proofWidth;
    public GameObject[] proofPlates = Array.Empty<GameObject>();
    public RectTransform savePanel;
    public GameObject checkPlate, message;
    public SavePanelController savePanelController;
    public CheckPanel checkPanel;
    /// <summary>The check list's left edge beside the saved-map panel, and its widest.</summary>
    public float checkX, checkWidth;
    /// <summary>The narrowest the check list may be beside the saved-map panel; narrower, it lies over the panel.</summary>
    const float CHECK_MIN_WIDTH = 300;

    Common.ScreenShapeWatch shape;

    /// <summary>The layer's width in its units, after a lay-out.</summary>
    public float width { get; private set; }

    /// <summary>True while the proof line sits on a second row.</summary>
    public bool twoRows { get; private set; }

    public override void Start()
    {
        shape = new Common.ScreenShapeWatch();
        layOut();
    }

    public override void Update()
    {
        if (shape != null && shape.changed()) layOut();
    }

    public void layOut()
    {
        float aspect = (float)Math.Max(1, Screen.width) / Math.Max(1, Screen.height);
        canvas.referenceHeight = Math.Max(referenceHeight, firstRowWidth / aspect);
        width = canvas.referenceHeight * aspect;
        twoRows = proofX + proofWidth + GAP > width - (firstRowWidth - proofX);
        var proofAt = twoRows ? new Vector2(EDGE, -EDGE - ROW_HEIGHT) : new Vector2(proofX, -EDGE);
        foreach (var plate in proofPlates)
            plate.GetComponent<RectTransform>().anchoredPosition = proofAt;

        float top = ROW_HEIGHT + 4 + (twoRows ? ROW_HEIGHT : 0);
        // the palette bar under the panel keeps its share of the screen's height, so its room grows with the layer
        float bottom = BOTTOM_BAR * canvas.referenceHeight / referenceHeight;
        var p = savePanel.anchoredPosition;
        savePanel.sizeDelta = new Vector2(savePanel.sizeDelta.x, -(top + bottom));
        savePanel.anchoredPosition = new Vector2(p.x, (bottom - top) / 2);
        savePanelController?.updatePanelsHeight();

        var m = message.GetComponent<RectTransform>();
        m.anchoredPosition = new Vector2(m.anchoredPosition.x, -top - GAP);

        bool beside = width - checkX - EDGE >= CHECK_MIN_WIDTH;
        float x = beside ? checkX : EDGE;
        var c = checkPlate.GetComponent<RectTransform>();
        c.anchoredPosition = new Vector2(x, -top - 2);
        c.sizeDelta = new Vector2(Math.Min(checkWidth, width - x - EDGE), c.sizeDelta.y);
        checkPanel?.fitWidth();
    }
}
