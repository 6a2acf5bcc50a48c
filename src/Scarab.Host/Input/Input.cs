/*
 * Forwards device reads to the InputSnapshot of HostContext.Current, so game code needs no host
 * reference. The first read in a frame turns the waiting device events into that frame's view, and
 * later reads in the same frame see the same state.
 */
namespace Host;

/// <summary>The current game's input snapshot, read the way the game's code reads devices.</summary>
public static class Input
{
    /// <summary>
    /// Looked up at each read and not cached, so a change of current host takes effect at once.
    /// </summary>
    static InputSnapshot now => HostContext.Current.Input;

    public static bool GetKey(KeyCode code) => now.GetKey(code);
    public static bool GetKeyDown(KeyCode code) => now.GetKeyDown(code);
    public static bool GetKeyUp(KeyCode code) => now.GetKeyUp(code);
    public static bool GetMouseButton(int button) => now.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => now.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => now.GetMouseButtonUp(button);
    public static bool anyKey => now.anyKey;
    public static bool anyKeyDown => now.anyKeyDown;
    public static Vector3 mousePosition => now.mousePosition;
    public static Vector2 mouseScrollDelta => now.mouseScrollDelta;
    public static string inputString => now.inputString;
    public static int touchCount => now.touchCount;
    /// <summary>
    /// The snapshot's own list, rewritten when the next frame first reads input; copy it to keep
    /// touches longer.
    /// </summary>
    public static IReadOnlyList<Touch> touches => now.touches;
    public static Touch GetTouch(int index) => now.GetTouch(index);
    public static string[] GetJoystickNames() => now.GetJoystickNames();
    public static float GetAxis(string axisName) => now.GetAxis(axisName);
    public static float GetAxisRaw(string axisName) => now.GetAxisRaw(axisName);
}
