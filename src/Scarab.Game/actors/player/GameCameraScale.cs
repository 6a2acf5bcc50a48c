using Common;
using Host;

/// <summary>
/// The game camera's zoom: from the saved zoom setting, within limits that keep a sensible number of
/// cells on any screen, and from two-finger pinches, which are stored back as the setting.
/// </summary>
public class GameCameraScale : Component
{
    public const int CAMERA_SCALE_MIN_ZOOM = 30;
    public const int CAMERA_SCALE_MAX_ZOOM = 100;
    const int ZOOM_RANGE = CAMERA_SCALE_MAX_ZOOM - CAMERA_SCALE_MIN_ZOOM;

    public float cameraScaleMinZoom { get; private set; }
    public float cameraScaleMaxZoom { get; private set; }
    public PlayerCamera playerCamera;
    public RotationControls rotationControls;
    Camera view;
    bool zoomChangePending;
    /// <summary>Play has started: the zoom is the setting's and the player camera leads (before, the view frames the level).</summary>
    public bool following { get; private set; }

    readonly ScreenShapeWatch shape = new();

    public override void Awake()
    {
        view = GetComponent<Camera>();
        setZoomLimits();
    }

    /// <summary>Limits that keep a sensible number of cells on this screen's shape.</summary>
    void setZoomLimits()
    {
        int w = Screen.width, h = Screen.height;
        cameraScaleMinZoom = MathF.Sqrt(CAMERA_SCALE_MIN_ZOOM * h / w);
        cameraScaleMaxZoom = MathF.Sqrt(CAMERA_SCALE_MAX_ZOOM * h / w);
    }

    /// <summary>The size the zoom setting asks for, within the limits.</summary>
    public void setSettingsSize()
    {
        float area = (1 - Dat.zoom) * ZOOM_RANGE + CAMERA_SCALE_MIN_ZOOM;
        view.orthographicSize = MathF.Sqrt(area * Screen.height / Screen.width);
        checkZoomLimits();
    }

    public void checkZoomLimits() =>
        view.orthographicSize = Math.Clamp(view.orthographicSize, cameraScaleMinZoom, cameraScaleMaxZoom);

    /// <summary>The settings changed the zoom: applied at the end of the frame.</summary>
    public void zoomChanged() => zoomChangePending = true;

    /// <summary>The loader started a level: follow the enabled player camera.</summary>
    public void assignCameraPlayer()
    {
        playerCamera = null;
        if (Player.player0?.playerCamera is { enabled: true } first) playerCamera = first;
        else if (Player.player1?.playerCamera is { enabled: true } second) playerCamera = second;
    }

    public override void LateUpdate()
    {
        if (!following)
        {
            if (time.timeScale == 0 && (EventManager.instance == null || EventManager.instance.gameTime == 0)) return;
            following = true;
            setSettingsSize();
        }
        if (playerCamera == null || playerCamera.destroyed || !playerCamera.enabled) assignCameraPlayer();
        if (shape.changed())
        {
            setZoomLimits();
            zoomChangePending = true;
        }
        if (zoomChangePending)
        {
            zoomChangePending = false;
            setSettingsSize();
            playerCamera?.zoomChanged();
        }
        if (rotationControls != null && rotationControls.scaling)
        {
            view.orthographicSize /= rotationControls.scale + 1;
            checkZoomLimits();
            playerCamera?.zoomChanged();
            float o = view.orthographicSize;
            Dat.zoom = Math.Clamp(1 - (o * o * Screen.width / Screen.height - CAMERA_SCALE_MIN_ZOOM) / ZOOM_RANGE, 0f, 1f);
        }
    }
}
