using System.Globalization;
using Common;
using Host;

namespace MapEditor;

/// <summary>The hub of one editor screen: its parts, the diamond counter and the players' last cells.</summary>
public class EditorController : Component
{
    static readonly Global<EditorController> current = new();
    public static EditorController instance { get => current.Value; set => current.Value = value; }

    public MEData data;
    public ScrollCamera scrollCamera;
    public EditorControls editorControls;
    public EditorCameraScale editorCameraScale;
    public EditorGenerateMap editorGenerateMap;
    public PaletteController paletteController;
    public SavePanelController savePanelController;
    /// <summary>Receives the "changePalette" notice.</summary>
    public DMEditorController eventListener;
    public TextLabel diamondsText;
    public EditorMessage message;
    public ProofLine proofLine;
    public FindWay findWay;
    public EditorHistory history;
    public CheckPanel checkPanel;
    public PaletteLegend legend;

    public Point lastPlayerPos = new(-1, -1);
    public Point lastPlayer2Pos = new(-1, -1);
    public int _numDiamonds;

    public int numDiamonds
    {
        get => _numDiamonds;
        set
        {
            _numDiamonds = value;
            updateNumDiamondsText();
        }
    }

    public override void Awake()
    {
        instance = this;
        time.timeScale = 1;
        lastPlayerPos = new Point(-1, -1);
        lastPlayer2Pos = new Point(-1, -1);
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void updateNumDiamondsText()
    {
        if (diamondsText != null) diamondsText.text = _numDiamonds.ToString(CultureInfo.InvariantCulture) + " x";
    }

    /// <summary>Zooms fully out on the map, above the palette bar.</summary>
    public void adjustZoom()
    {
        if (editorCameraScale == null) return;
        editorCameraScale.updateZoomLimits();
        editorCameraScale.halfHeight = editorCameraScale.cameraScaleMaxZoom;
        scrollCamera.updateLimits();
        scrollCamera.checkLimits();
        paletteController?.updatePositionAndScale();
    }

    /// <summary>Re-zooms for the other palette's bar, keeping the view at the same height of the map.</summary>
    public void changeToPaintZoom(bool back)
    {
        if (editorCameraScale == null) return;
        var cam = scrollCamera.gameObject;
        float yOld = cam.localPosition.y;
        float oldMin = scrollCamera._minYdistanceCamera, oldMax = scrollCamera._maxYdistanceCamera;
        float oldMaxZoom = editorCameraScale.cameraScaleMaxZoom;
        editorCameraScale.updateZoomLimits();
        editorCameraScale.halfHeight *= editorCameraScale.cameraScaleMaxZoom / oldMaxZoom;
        scrollCamera.updateLimits();
        scrollCamera.checkLimits();
        paletteController?.updatePositionAndScale();
        float y = scrollCamera._minYdistanceCamera + (yOld - oldMin) / (oldMax - oldMin) * (scrollCamera._maxYdistanceCamera - scrollCamera._minYdistanceCamera);
        if (float.IsFinite(y)) cam.localPosition = new Vector3(cam.localPosition.x, y, cam.localPosition.z);
    }

    /// <summary>Dragging and pinching go on or off together.</summary>
    public void enableCameraMovement(bool enable)
    {
        if (scrollCamera != null) scrollCamera.enabled = enable;
        if (editorCameraScale != null) editorCameraScale.enabled = enable;
    }

    /// <summary>Puts the map's text on the clipboard, to paste into a file, a message or another editor.</summary>
    public void copyMap()
    {
        host.App.clipboard.SetText(editorGenerateMap.getCurrentMapString());
        message?.show(Texts.get("editor.copied"));
    }

    /// <summary>The clipboard's map text as a new map; anything the loader refuses is shown and changes nothing.</summary>
    public void pasteMap()
    {
        // a line break that came with the text is no part of the map; spaces may be its last cells
        var text = host.App.clipboard.GetText().TrimStart().TrimEnd('\r', '\n');
        savePanelController?.addMap(text);
    }

    public void undo() => history?.undo();

    public void redo() => history?.redo();

    /// <summary>Tells the player something went wrong (a refused map, a damaged store); the log has it too.</summary>
    public void showError(string text)
    {
        Debug.LogWarning(text);
        message?.show(text);
    }
}
