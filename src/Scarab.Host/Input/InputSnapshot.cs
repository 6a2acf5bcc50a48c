using System.Text;

namespace Host;

/// <summary>
/// What the devices reported for one frame, as the game reads it. The front end (or a test) writes
/// device events at any time between frames; they become visible together when the next frame first
/// reads input, so every reader in a frame sees the same keys, mouse, touches and axes. A key (or a
/// finger) pressed and released between two frames goes down in one frame and up in the next, so no
/// tap is lost. Screen positions are pixels from the bottom-left corner; the mouse's first button is
/// also the finger with id 0. Used on the main thread only.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Codes 0 to 509: keys, mouse buttons and gamepad buttons.</summary>
    public const int KeyCount = 510;
    public const int AxisCount = 10;
    public const int MouseFinger = 0;

    enum Kind : byte { Key, TouchDown, TouchMove, TouchUp }

    readonly record struct DeviceEvent(Kind kind, int id, bool pressed, Vector2 position);

    readonly Time time;
    int frame = int.MinValue;

    // Written between frames.
    readonly List<DeviceEvent> pending = new();
    List<DeviceEvent> carried = new();
    List<DeviceEvent> spare = new();
    readonly bool[] writerHeld = new bool[KeyCount];
    readonly Dictionary<int, Vector2> writerFingers = new();
    readonly StringBuilder pendingText = new();
    readonly float[] pendingAxes = new float[AxisCount];
    Vector2 pendingMouse;
    float pendingScroll;
    string[] pendingJoysticks = Array.Empty<string>();

    // The frame's view.
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] wentDown = new bool[KeyCount];
    readonly bool[] wentUp = new bool[KeyCount];
    readonly List<int> flagged = new();
    readonly HashSet<int> blockedKeys = new();
    readonly HashSet<int> blockedFingers = new();
    readonly List<Touch> touchList = new();
    readonly float[] axes = new float[AxisCount];
    int heldCount;
    bool anyWentDown;
    Vector2 mouse;
    float scroll;
    string text = "";
    string[] joysticks = Array.Empty<string>();

    public InputSnapshot(Time time) => this.time = time;

    // ---- writing (front end, tests) ----

    public void SetKey(KeyCode code, bool pressed)
    {
        int c = (int)code;
        if (c <= 0 || c >= KeyCount || writerHeld[c] == pressed) return;
        writerHeld[c] = pressed;
        pending.Add(new DeviceEvent(Kind.Key, c, pressed, default));
    }

    /// <summary>Button 0 is the left button; it also drives finger 0.</summary>
    public void SetMouseButton(int button, bool pressed)
    {
        if (button < 0 || button > 6) return;
        var code = KeyCode.Mouse0 + button;
        if (writerHeld[(int)code] == pressed) return;
        SetKey(code, pressed);
        if (button != 0) return;
        if (pressed) TouchDown(MouseFinger, pendingMouse); else TouchUp(MouseFinger, pendingMouse);
    }

    public void MoveMouse(Vector2 screenPosition)
    {
        pendingMouse = screenPosition;
        if (writerHeld[(int)KeyCode.Mouse0]) TouchMove(MouseFinger, screenPosition);
    }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public void Scroll(float notches) => pendingScroll += notches;

    public void TouchDown(int fingerId, Vector2 position)
    {
        if (!writerFingers.TryAdd(fingerId, position)) return;
        pending.Add(new DeviceEvent(Kind.TouchDown, fingerId, true, position));
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        if (!writerFingers.TryGetValue(fingerId, out var old) || old == position) return;
        writerFingers[fingerId] = position;
        pending.Add(new DeviceEvent(Kind.TouchMove, fingerId, true, position));
    }

    public void TouchUp(int fingerId, Vector2 position)
    {
        if (!writerFingers.Remove(fingerId)) return;
        pending.Add(new DeviceEvent(Kind.TouchUp, fingerId, false, position));
    }

    /// <summary>Analog axis 1 to 10, clamped to -1..1.</summary>
    public void SetAxis(int axis, float value)
    {
        if (axis < 1 || axis > AxisCount) throw new ArgumentOutOfRangeException(nameof(axis), axis, "axes are numbered 1 to 10");
        pendingAxes[axis - 1] = float.IsNaN(value) ? 0 : Math.Clamp(value, -1f, 1f);
    }

    public void TypeText(string typed) => pendingText.Append(typed);

    public void SetJoystickNames(IEnumerable<string> names) => pendingJoysticks = names.ToArray();

    /// <summary>Whether the window has the keyboard (the game pauses itself on losing it).</summary>
    public bool isFocused { get; private set; } = true;

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool> FocusChanged;

    /// <summary>The window gained or lost the focus; on losing it every held input is let go.</summary>
    public void SetFocused(bool focused)
    {
        if (focused == isFocused) return;
        isFocused = focused;
        if (!focused) ReleaseAll();
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Lets go of every key, button, finger and axis (the window lost focus, so no release will come).</summary>
    public void ReleaseAll()
    {
        for (int c = 1; c < KeyCount; c++)
            if (writerHeld[c]) SetKey((KeyCode)c, false);
        foreach (var (id, pos) in writerFingers.ToArray()) TouchUp(id, pos);
        Array.Clear(pendingAxes);
    }

    // ---- reading (the game) ----

    public bool GetKey(KeyCode code) => Flag(held, code);
    public bool GetKeyDown(KeyCode code) => Flag(wentDown, code);
    public bool GetKeyUp(KeyCode code) => Flag(wentUp, code);

    public bool GetMouseButton(int button) => button is >= 0 and <= 6 && GetKey(KeyCode.Mouse0 + button);
    public bool GetMouseButtonDown(int button) => button is >= 0 and <= 6 && GetKeyDown(KeyCode.Mouse0 + button);
    public bool GetMouseButtonUp(int button) => button is >= 0 and <= 6 && GetKeyUp(KeyCode.Mouse0 + button);

    public bool anyKey { get { Sync(); return heldCount > 0; } }
    public bool anyKeyDown { get { Sync(); return anyWentDown; } }

    public Vector3 mousePosition { get { Sync(); return mouse; } }
    public Vector2 mouseScrollDelta { get { Sync(); return new Vector2(0, scroll); } }

    /// <summary>Text typed this frame.</summary>
    public string inputString { get { Sync(); return text; } }

    public int touchCount { get { Sync(); return touchList.Count; } }
    public IReadOnlyList<Touch> touches { get { Sync(); return touchList; } }

    public Touch GetTouch(int index)
    {
        Sync();
        if (index < 0 || index >= touchList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {touchList.Count} touches");
        return touchList[index];
    }

    public string[] GetJoystickNames() { Sync(); return (string[])joysticks.Clone(); }

    /// <summary>How many gamepads are connected (without copying their names).</summary>
    public int joystickCount { get { Sync(); return joysticks.Length; } }

    /// <summary>
    /// "Axis1".."Axis10" (-1..1), "Horizontal" and "Vertical" (arrow keys, left stick and d-pad together;
    /// right and up positive), "Mouse ScrollWheel". No smoothing is applied. Unknown names throw.
    /// </summary>
    public float GetAxis(string axisName)
    {
        Sync();
        switch (axisName)
        {
            case "Horizontal":
                return Math.Clamp(KeyAxis(KeyCode.RightArrow, KeyCode.LeftArrow) + axes[0] + axes[4], -1f, 1f);
            case "Vertical":
                // the pad's y axes grow downwards; "Vertical" grows upwards like the arrows
                return Math.Clamp(KeyAxis(KeyCode.UpArrow, KeyCode.DownArrow) - axes[1] - axes[5], -1f, 1f);
            case "Mouse ScrollWheel":
                return scroll;
        }
        var n = AxisNumber(axisName);
        if (n == 0) throw new ArgumentException($"Input Axis {axisName} is not setup", nameof(axisName));
        return axes[n - 1];
    }

    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    /// <summary>1 to 10 for "Axis1".."Axis10", otherwise 0.</summary>
    public static int AxisNumber(string axisName)
    {
        if (axisName == null || !axisName.StartsWith("Axis", StringComparison.Ordinal)) return 0;
        var digits = axisName.AsSpan(4);
        if (digits.Length is 0 or > 2 || digits[0] == '0') return 0;
        int n = 0;
        foreach (var ch in digits)
        {
            if (ch < '0' || ch > '9') return 0;
            n = n * 10 + (ch - '0');
        }
        return n <= AxisCount ? n : 0;
    }

    float KeyAxis(KeyCode positive, KeyCode negative) => (held[(int)positive] ? 1 : 0) - (held[(int)negative] ? 1 : 0);

    bool Flag(bool[] flags, KeyCode code)
    {
        Sync();
        int c = (int)code;
        return c > 0 && c < KeyCount && flags[c];
    }

    // ---- the frame boundary ----

    void Sync()
    {
        if (frame == time.frameCount) return;
        frame = time.frameCount;
        Roll();
    }

    void Roll()
    {
        foreach (var c in flagged) wentDown[c] = wentUp[c] = false;
        flagged.Clear();
        anyWentDown = false;
        touchList.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touchList.Count; i++)
            touchList[i] = new Touch(touchList[i].fingerId, touchList[i].position, Vector2.zero, TouchPhase.Stationary);

        // Events held back last frame come first; a release that would land in the frame of its
        // press waits one frame, and so does everything after it for the same key or finger.
        var events = carried;
        carried = spare;
        spare = events;
        events.AddRange(pending);
        pending.Clear();
        blockedKeys.Clear();
        blockedFingers.Clear();
        foreach (var e in events)
        {
            if (e.kind == Kind.Key) ApplyKey(e);
            else ApplyTouch(e);
        }
        events.Clear();

        mouse = pendingMouse;
        scroll = pendingScroll;
        pendingScroll = 0;
        text = pendingText.ToString();
        pendingText.Clear();
        Array.Copy(pendingAxes, axes, AxisCount);
        joysticks = pendingJoysticks;
    }

    void ApplyKey(DeviceEvent e)
    {
        int c = e.id;
        if (blockedKeys.Contains(c)) { carried.Add(e); return; }
        if (e.pressed)
        {
            if (held[c]) return;
            held[c] = true;
            heldCount++;
            wentDown[c] = true;
            anyWentDown = true;
            flagged.Add(c);
        }
        else
        {
            if (!held[c]) return;
            if (wentDown[c]) { blockedKeys.Add(c); carried.Add(e); return; }
            held[c] = false;
            heldCount--;
            wentUp[c] = true;
            flagged.Add(c);
        }
    }

    void ApplyTouch(DeviceEvent e)
    {
        if (blockedFingers.Contains(e.id)) { carried.Add(e); return; }
        int i = touchList.FindIndex(t => t.fingerId == e.id);
        switch (e.kind)
        {
            case Kind.TouchDown:
                if (i < 0) touchList.Add(new Touch(e.id, e.position, Vector2.zero, TouchPhase.Began));
                break;
            case Kind.TouchMove:
                if (i < 0) break;
                var t = touchList[i];
                var phase = t.phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                touchList[i] = new Touch(t.fingerId, e.position, t.deltaPosition + (e.position - t.position), phase);
                break;
            case Kind.TouchUp:
                if (i < 0) break;
                var u = touchList[i];
                if (u.phase == TouchPhase.Began) { blockedFingers.Add(e.id); carried.Add(e); break; }
                touchList[i] = new Touch(u.fingerId, e.position, u.deltaPosition + (e.position - u.position), TouchPhase.Ended);
                break;
        }
    }
}
