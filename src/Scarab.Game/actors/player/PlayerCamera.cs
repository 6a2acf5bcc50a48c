using Host;

/// <summary>
/// Moves the game camera after the player this device follows: the player may wander a third of the
/// view from its centre before the camera catches up smoothly, the view stays on the grid (leaving
/// room for the on-screen controls), and one finger drags the view while the player stands still.
/// </summary>
public class PlayerCamera : Component
{
    /// <summary>The on-screen pad button's share of the view height, for the room left to the controls.</summary>
    const float CONTROLS_ROOM = 0.13333334f;
    const float CATCH_UP_SPEED = 5f;

    public float MAX_DIFF_X = 5, MAX_DIFF_Y = 5;
    public GameObject cameraTransform;
    public int mapWidth, mapHeight;
    public float cameraWidth, cameraHeight;
    public float cameraMinX, cameraMaxX, cameraMinY, cameraMaxY;
    public bool _touching;
    public Vector3 _lastTouch;
    public Movable movableComponent;
    public Player player;
    bool placed;

    public override void Awake()
    {
        player = GetComponent<Player>();
        movableComponent = GetComponent<Movable>();
    }

    public override void OnEnable() => placed = false;

    public override void OnDisable() => _touching = false;

    Camera view => cameraTransform?.GetComponent<Camera>();

    /// <summary>Finds the camera and the grid, works out the limits and jumps to the player.</summary>
    bool ready()
    {
        if (cameraTransform == null || cameraTransform.destroyed)
        {
            var main = Camera.main;
            if (main == null || main.GetComponent<GameCameraScale>() is not { following: true }) return false;
            cameraTransform = main.gameObject;
            placed = false;
        }
        if (!placed)
        {
            var loader = MapLoader.instance;
            if (loader == null) return false;
            mapWidth = loader.width;
            mapHeight = loader.height;
            updateCameraLimits();
            var p = cameraTransform.localPosition;
            var target = clamp(playerPosition());
            cameraTransform.localPosition = new Vector3(target.x, target.y, p.z);
            placed = true;
        }
        return true;
    }

    public override void LateUpdate()
    {
        if (player == null || player.isDead || !ready()) return;
        var camPos = cameraTransform.localPosition;
        var target = dragTarget(camPos) ?? followTarget(camPos);
        target = clamp(target);
        float a = Math.Clamp(CATCH_UP_SPEED * time.unscaledDeltaTime, 0f, 1f);
        cameraTransform.localPosition = new Vector3(camPos.x + (target.x - camPos.x) * a, camPos.y + (target.y - camPos.y) * a, camPos.z);
    }

    Vector2 playerPosition() => movableComponent != null ? movableComponent.GetCurrentPosition() : new Vector2(gameObject.position.x, gameObject.position.y);

    /// <summary>The camera centre moved just enough to keep the player inside the dead zone.</summary>
    public Vector2 followTarget(Vector3 camPos)
    {
        var p = playerPosition();
        float x = camPos.x, y = camPos.y;
        if (p.x > x + MAX_DIFF_X) x = p.x - MAX_DIFF_X;
        else if (p.x < x - MAX_DIFF_X) x = p.x + MAX_DIFF_X;
        if (p.y > y + MAX_DIFF_Y) y = p.y - MAX_DIFF_Y;
        else if (p.y < y - MAX_DIFF_Y) y = p.y + MAX_DIFF_Y;
        return new Vector2(x, y);
    }

    /// <summary>While one finger drags and the player stands still: the camera shifted by the drag, else null.</summary>
    Vector2? dragTarget(Vector3 camPos)
    {
        var cam = view;
        bool still = movableComponent == null || !movableComponent.isMoving;
        bool padFree = Controls.instance == null || Controls.instance.buttonsDown <= 0;
        if (cam == null || Input.touchCount != 1 || !still || !padFree || Controls.instance is { buttonPressed: true })
        {
            _touching = false;
            return null;
        }
        var touch = Input.GetTouch(0);
        var world = cam.ScreenToWorldPoint(new Vector3(touch.position.x, touch.position.y, 0));
        if (!_touching)
        {
            _touching = true;
            _lastTouch = world;
            return null;
        }
        return new Vector2(camPos.x + _lastTouch.x - world.x, camPos.y + _lastTouch.y - world.y);
    }

    Vector2 clamp(Vector2 target) =>
        new(Math.Clamp(target.x, cameraMinX, cameraMaxX), Math.Clamp(target.y, cameraMinY, cameraMaxY));

    /// <summary>The zoom changed: new limits.</summary>
    public void zoomChanged()
    {
        if (cameraTransform != null) updateCameraLimits();
    }

    public void updateCameraLimits()
    {
        var cam = view;
        if (cam == null) return;
        float o = cam.orthographicSize;
        cameraWidth = o * Screen.width / Screen.height;
        cameraHeight = o;
        MAX_DIFF_X = cameraWidth / 3;
        MAX_DIFF_Y = cameraHeight / 3;
        cameraMinX = cameraWidth - 0.5f;
        cameraMaxX = mapWidth - cameraWidth - 0.5f;
        cameraMinY = cameraHeight - 0.5f;
        cameraMaxY = mapHeight - cameraHeight - 0.5f;

        float s = Controls.instance?.leftPad != null ? Controls.instance.leftPad.gameObject.localScale.x : 1f;
        float k = 2 * CONTROLS_ROOM * o * Math.Abs(s);
        if (Dat.controlType == 0)
        {
            cameraMinX += 1 - 2 * k;
            cameraMaxX += k - 1;
        }
        else
        {
            cameraMinX += 1 - k;
            cameraMaxX += 2 * k - 1;
        }
        cameraMinY += 1 - k;
        if (cameraMinX > cameraMaxX) (cameraMinX, cameraMaxX) = (cameraMaxX, cameraMinX);
        if (cameraMinY > cameraMaxY) (cameraMinY, cameraMaxY) = (cameraMaxY, cameraMinY);
    }
}
