using Host;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using HVector2 = Host.Vector2;

namespace Scarab.Desktop.Devices;

/// <summary>
/// Writes the keyboard, the mouse and the gamepads into the host's input snapshot. Keys and mouse
/// buttons arrive as events in their order (so a tap shorter than a frame still counts); the mouse's
/// position, the wheel and the pads are read once per frame. Alt+Enter belongs to the window (full
/// screen): the game sees neither its Enter nor the line break it types. Gamepad buttons: A 0, B 1, X 2, Y 3, LB 4, RB 5, Back 6, Start 7, Guide 8, left stick 9,
/// right stick 10, as JoystickButtonN for any pad and JoystickPButtonN for pad P (1-based).
/// Axes (the strongest pad wins; y axes grow downwards, as the stored default bindings expect:
/// up is "Axis2" and "Axis6" negative):
/// Axis1 left stick x, Axis2 left stick y, Axis3 right stick x, Axis4 right stick y,
/// Axis5 d-pad x, Axis6 d-pad y, Axis7 left trigger, Axis8 right trigger (0..1); Axis9 and Axis10 stay 0.
/// Touches of a touch screen are fingers 1 and up (0 is the mouse); while a finger is down the mouse
/// button is left alone, since the system also reports the touch as a mouse press.
/// </summary>
public sealed class DeviceFeeder
{
    static readonly Buttons[] buttonOrder =
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.Back, Buttons.Start, Buttons.BigButton, Buttons.LeftStick, Buttons.RightStick,
    };
    const int MaxPads = 8;

    readonly InputSnapshot input;
    readonly float[] axes = new float[InputSnapshot.AxisCount];
    readonly List<string> names = new();
    readonly Dictionary<int, HVector2> fingers = new();
    readonly List<int> lifted = new();
    int lastWheel;
    bool wheelKnown;
    bool leftAlt, rightAlt;
    /// <summary>The Enter of an Alt+Enter went down and has not come up yet: it is the window's.</summary>
    bool enterIsWindows;
    /// <summary>The line break typed by that Enter is still to come.</summary>
    bool dropLineBreak;

    public DeviceFeeder(InputSnapshot input) => this.input = input;

    /// <summary>A window key event; true when it asks to switch full screen (F11, Alt+Enter).</summary>
    public bool OnKey(Keys key, bool pressed) => OnKey(KeyMap.ToKeyCode(key), pressed);

    /// <summary>A key event by the game's code (the window's or a scripted one); true when it asks to switch full screen.</summary>
    public bool OnKey(KeyCode code, bool pressed)
    {
        if (code == KeyCode.LeftAlt) leftAlt = pressed;
        else if (code == KeyCode.RightAlt) rightAlt = pressed;
        if (code is KeyCode.Return or KeyCode.KeypadEnter)
        {
            if (pressed && (leftAlt || rightAlt))
            {
                enterIsWindows = dropLineBreak = true;
                return true;
            }
            if (enterIsWindows)
            {
                if (!pressed) enterIsWindows = false;
                return false;
            }
        }
        if (code != KeyCode.None) input.SetKey(code, pressed);
        return pressed && code == KeyCode.F11;
    }

    /// <summary>The window lost the keyboard: the modifiers' releases will not come (Alt+Tab).</summary>
    public void OnFocusLost() => leftAlt = rightAlt = enterIsWindows = dropLineBreak = false;

    /// <summary>Typed characters; Enter becomes '\n' and Backspace '\b', other control characters are dropped.</summary>
    public void OnText(char c)
    {
        bool lineBreak = c == '\r' || c == '\n';
        if (dropLineBreak)
        {
            dropLineBreak = false;
            if (lineBreak) return;
        }
        if (lineBreak) input.TypeText("\n");
        else if (c == '\b') input.TypeText("\b");
        else if (!char.IsControl(c)) input.TypeText(c.ToString());
    }

    /// <summary>
    /// Feeds this frame's mouse button events (each where it happened), then the mouse's position
    /// (window pixels, y down), the wheel and the pads.
    /// </summary>
    public void Poll(MouseState mouse, IReadOnlyList<MouseButtonQueue.Press> presses, int screenHeight, bool focused)
    {
        PollTouches(screenHeight, focused);
        foreach (var p in presses)
        {
            if (p.button == 0 && fingers.Count > 0) continue;
            input.MoveMouse(new HVector2(p.x, screenHeight - p.y));
            input.SetMouseButton(p.button, p.pressed);
        }
        if (focused)
        {
            input.MoveMouse(new HVector2(mouse.X, screenHeight - mouse.Y));
            if (wheelKnown && mouse.ScrollWheelValue != lastWheel) input.Scroll((mouse.ScrollWheelValue - lastWheel) / 120f);
        }
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
        PollPads(focused);
    }

    void PollTouches(int screenHeight, bool focused)
    {
        var state = TouchPanel.GetState();
        lifted.Clear();
        foreach (var id in fingers.Keys) lifted.Add(id);
        foreach (var t in state)
        {
            int id = (t.Id & int.MaxValue) % (int.MaxValue - 1) + 1;
            var at = new HVector2(t.Position.X, screenHeight - t.Position.Y);
            if (!focused || t.State is TouchLocationState.Released or TouchLocationState.Invalid) continue;
            lifted.Remove(id);
            if (fingers.TryAdd(id, at)) input.TouchDown(id, at);
            else
            {
                fingers[id] = at;
                input.TouchMove(id, at);
            }
        }
        foreach (var id in lifted)
        {
            input.TouchUp(id, fingers[id]);
            fingers.Remove(id);
        }
    }

    void PollPads(bool focused)
    {
        Array.Clear(axes);
        names.Clear();
        Span<bool> any = stackalloc bool[buttonOrder.Length];
        int count = Math.Min(MaxPads, GamePad.MaximumGamePadCount);
        for (int p = 0; p < count; p++)
        {
            var caps = GamePad.GetCapabilities(p);
            if (!caps.IsConnected) continue;
            names.Add(string.IsNullOrEmpty(caps.DisplayName) ? "Gamepad" : caps.DisplayName);
            var s = GamePad.GetState(p);
            for (int b = 0; b < buttonOrder.Length; b++)
            {
                bool down = focused && s.IsButtonDown(buttonOrder[b]);
                any[b] |= down;
                input.SetKey(KeyCode.Joystick1Button0 + 20 * p + b, down);
            }
            if (!focused) continue;
            Strongest(0, s.ThumbSticks.Left.X);
            Strongest(1, -s.ThumbSticks.Left.Y);
            Strongest(2, s.ThumbSticks.Right.X);
            Strongest(3, -s.ThumbSticks.Right.Y);
            Strongest(4, Pair(s.DPad.Right, s.DPad.Left));
            Strongest(5, Pair(s.DPad.Down, s.DPad.Up));
            Strongest(6, s.Triggers.Left);
            Strongest(7, s.Triggers.Right);
        }
        for (int b = 0; b < buttonOrder.Length; b++) input.SetKey(KeyCode.JoystickButton0 + b, any[b]);
        for (int a = 0; a < axes.Length; a++) input.SetAxis(a + 1, axes[a]);
        input.SetJoystickNames(names);
    }

    static float Pair(ButtonState positive, ButtonState negative) =>
        (positive == ButtonState.Pressed ? 1f : 0f) - (negative == ButtonState.Pressed ? 1f : 0f);

    void Strongest(int axis, float value)
    {
        if (MathF.Abs(value) > MathF.Abs(axes[axis])) axes[axis] = value;
    }
}
