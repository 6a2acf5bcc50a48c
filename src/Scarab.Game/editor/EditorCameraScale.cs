using Host;

namespace MapEditor;

/// <summary>
/// The editor camera's zoom: pinch (and, on the desktop, the mouse wheel) between the closest zoom
/// and the one that shows the whole map above the palette bar.
/// </summary>
public class EditorCameraScale : Component
{
    /// <summary>Share of the screen's height the settings bar takes; the paint bar's two lines take 0.21.</summary>
    public const float INTERFACE_SIZE = 0.11f;
    const float PAINT_INTERFACE_SIZE = 0.21f;
    public const float CAMERA_SCALE_MIN_ZOOM = 4;
    const float MARGIN = 0.2f;
    /// <summary>One wheel notch zooms as one zoom button does.</summary>
    public const float ZOOM_STEP = 1.1f;

    public EditorGenerateMap editorGenerateMap;
    public EditorControls controls;
    public ScrollCamera scrollCamera;
    public PaletteController palettes;
    Camera view;

    public float cameraScaleMaxZoom { get; private set; } = CAMERA_SCALE_MIN_ZOOM;

    /// <summary>The camera's half-height in world units (one cell is one unit).</summary>
    public float halfHeight
    {
        get => view.orthographicSize;
        set => view.orthographicSize = value;
    }

    public override void Awake() => view = GetComponent<Camera>();

    public void updateZoomLimits()
    {
        float p = palettes != null && palettes.paintPaletteActive ? PAINT_INTERFACE_SIZE : INTERFACE_SIZE;
        float b = (editorGenerateMap.width + MARGIN) * Screen.height / Screen.width;
        float a = (editorGenerateMap.height + MARGIN) / (1 - p);
        cameraScaleMaxZoom = MathF.Max(a, b) / 2;
    }

    /// <summary>Clamps the zoom; the closest zoom wins when the two limits cross.</summary>
    public void checkZoomLimits()
    {
        if (halfHeight > cameraScaleMaxZoom) halfHeight = cameraScaleMaxZoom;
        if (halfHeight < CAMERA_SCALE_MIN_ZOOM) halfHeight = CAMERA_SCALE_MIN_ZOOM;
    }

    public override void LateUpdate()
    {
        if (controls.scaling) zoomTo(halfHeight / (1 + controls.scale));
        else if (Input.mouseScrollDelta.y != 0 && !EditorHelp.shown && !SavePanelController.pointerOverPanel())
            zoomTo(halfHeight * MathF.Pow(ZOOM_STEP, -Input.mouseScrollDelta.y));
    }

    void zoomTo(float h)
    {
        halfHeight = h;
        checkZoomLimits();
        refit();
    }

    /// <summary>After a zoom change: the scroll area, the camera's place and the palette bar.</summary>
    public void refit()
    {
        scrollCamera.updateLimits();
        scrollCamera.checkLimits();
        palettes?.updatePositionAndScale();
    }
}
