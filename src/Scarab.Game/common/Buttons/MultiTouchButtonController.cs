using Host;

namespace Common.Buttons;

/// <summary>
/// Finds the button under each finger that touched down or lifted this frame (a 2D hit test at the
/// touched point through the main camera) and tells it: "buttonDown", "buttonUp" and, when the finger
/// lifts over the same button without having wandered, "buttonUpInside".
/// </summary>
public class MultiTouchButtonController : Component
{
    static readonly Global<MultiTouchButtonController> current = new();
    public static MultiTouchButtonController instance { get => current.Value; set => current.Value = value; }

    static readonly Global<float?> movementError = new();
    /// <summary>How far (pixels) a finger may wander and still click: 5 % of the screen's width plus 5 % of its height.</summary>
    public static float MOVEMENT_ERROR => movementError.Value ??= Screen.width * 0.05f + Screen.height * 0.05f;

    public static readonly Vector3 RAYCAST_DIRECTION = new(0, 0, 1);
    public const float RAYCAST_MAX_DISTANCE = 999;

    /// <summary>The collision layers that hold buttons.</summary>
    public int buttonLayer = Physics2D.AllLayers;
    public readonly List<ButtonSeleced> listButtonsPressed = new();

    public override void Awake() => setUp();

    /// <summary>Becomes the one controller, or removes itself when there is one.</summary>
    protected virtual void setUp()
    {
        if (!Singleton.claim(current, this)) return;
        ensureTouchController();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The touch tracker this controller reads; made here when the scene has none.</summary>
    protected void ensureTouchController()
    {
        if (TouchController.instance == null || TouchController.instance.destroyed) AddComponent<TouchController>();
    }

    public override void Update() => step();

    protected virtual void step()
    {
        var tracker = TouchController.instance;
        if (tracker == null) return;
        var down = tracker.newTouches;
        if (down != null)
            for (int i = 0; i < down.Count; i++) fingerDown(down[i].position, down[i].fingerId, down.Count > 1);
        var up = tracker.loseTouches;
        if (up != null)
            for (int i = 0; i < up.Count; i++) fingerUp(up[i].position, up[i].fingerId, up.Count > 1);
    }

    /// <summary>The button object under a screen point (screen-space targets first), or null.</summary>
    public GameObject hitTest(Vector2 screenPosition)
    {
        var onScreen = ScreenCollider.hit(screenPosition);
        if (onScreen != null) return onScreen;
        var cam = Camera.main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screenPosition.x, screenPosition.y, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(world.x, world.y), buttonLayer);
        return hit?.gameObject;
    }

    public void fingerDown(Vector2 pos, int fingerId, bool multitouch)
    {
        var button = hitTest(pos);
        if (button == null) return;
        listButtonsPressed.Add(new ButtonSeleced(button, fingerId, pos));
        if (!multitouch || allowsMultitouch(button)) ButtonMessages.send(button, "buttonDown", fingerId);
    }

    public void fingerUp(Vector2 pos, int fingerID, bool multitouch)
    {
        int at = listButtonsPressed.FindIndex(b => b.fingerId == fingerID);
        if (at < 0) return;
        var pressed = listButtonsPressed[at];
        listButtonsPressed.RemoveAt(at);
        if (!pressed.button.destroyed) ButtonMessages.send(pressed.button, "buttonUp");
        var button = hitTest(pos);
        if (button == null || button != pressed.button) return;
        if (multitouch && !allowsMultitouch(button)) return;
        if ((pos - pressed.touchPosition).magnitude < MOVEMENT_ERROR) ButtonMessages.send(button, "buttonUpInside", fingerID);
    }

    protected static bool allowsMultitouch(GameObject button) => button.GetComponent<Button>() is { allowMultitouch: true };
}
