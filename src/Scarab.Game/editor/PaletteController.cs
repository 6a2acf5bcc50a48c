using Common.Buttons;
using Host;

namespace MapEditor;

/// <summary>
/// The bar at the bottom of the view that holds the settings palette or the paint palette, and the
/// switch between them, which completes only once every finger has left the screen.
/// </summary>
public class PaletteController : Component
{
    public const float MARGIN = 0.1f;
    public int _palettePaintMinWidth = 16;
    public int _paletteEditorMinWidth = 12;
    /// <summary>The bar is laid out for a view this many units high.</summary>
    const float DESIGN_HEIGHT = 10;

    public PaintPalette paintPalette { get; set; }
    public SettingsPalette settingsPalette { get; set; }
    public SavePanelController savePanelController;
    public bool changeWhenMouseUp;
    public bool paintPaletteActive { get; private set; }
    Camera view;

    static bool continuousPressing
    {
        set { if (MultiTouchButtonControllerExtended.instance is { } c) c.checkPressing = value; }
    }

    public override void Start()
    {
        view = Camera.main;
        gameObject.SetParent(view.gameObject);
        updatePositionAndScale();
        paintPalette.gameObject.SetActive(false);
        settingsPalette.gameObject.SetActive(true);
        continuousPressing = false;
        EditorController.instance.enableCameraMovement(true);
    }

    public void changePalette()
    {
        changeWhenMouseUp = true;
        paintPaletteActive = settingsPalette.gameObject.activeSelf;
        paintPalette.gameObject.SetActive(false);
        settingsPalette.gameObject.SetActive(false);
        continuousPressing = false;
        var editor = EditorController.instance;
        editor.enableCameraMovement(false);
        savePanelController?.activate(!paintPaletteActive);
        editor.eventListener?.changePalette(!paintPaletteActive);
        updatePositionAndScale();
        editor.changeToPaintZoom(!paintPaletteActive);
    }

    public override void Update()
    {
        if (!changeWhenMouseUp || EditorControls.anyPointerDown()) return;
        changeWhenMouseUp = false;
        paintPalette.gameObject.SetActive(paintPaletteActive);
        settingsPalette.gameObject.SetActive(!paintPaletteActive);
        continuousPressing = paintPaletteActive;
        EditorController.instance.enableCameraMovement(!paintPaletteActive);
    }

    /// <summary>Fits the bar to the bottom edge of the view, squeezed when the view is too narrow for it.</summary>
    public void updatePositionAndScale()
    {
        view ??= Camera.main;
        if (view == null) return;
        float h = view.orthographicSize;
        float s = h / (DESIGN_HEIGHT / 2);
        float r = DESIGN_HEIGHT * Screen.width / Screen.height;
        float m = (paintPaletteActive ? _palettePaintMinWidth : _paletteEditorMinWidth) + 2 * MARGIN;
        float sx = r < m ? s * r / m : s;
        gameObject.localScale = new Vector3(sx, s, 1);
        gameObject.localPosition = new Vector3(0, s * 0.5f - h, gameObject.localPosition.z);
    }
}
