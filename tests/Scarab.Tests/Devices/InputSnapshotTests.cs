/*
 * Checks how key, mouse, touch and axis events are gathered between frames and shown to components
 * a frame at a time. The tests put events into the host's input object, call host.Step to begin
 * the next frame, and then read. Down, up, Began and Ended last for a single frame, so the number
 * of steps is part of what is tested. Key states are mostly read through the static Input inside
 * an entered host, the rest straight from the snapshot.
 */
using Host;
using Xunit;

namespace Scarab.Tests.Devices;

public class InputSnapshotTests
{
    static (HostContext host, InputSnapshot input) Fresh()
    {
        var host = new HostContext("input");
        return (host, host.Input);
    }

    /// <summary>One frame: what a component reading the keys would see.</summary>
    static string Frame(HostContext host, KeyCode key)
    {
        // The static Input is read while this host is entered, after the step has taken in the
        // waiting events. An empty result means the key is idle in this frame.
        string seen = null;
        host.Step(16);
        using (host.Enter())
            seen = $"{(Input.GetKeyDown(key) ? "down " : "")}{(Input.GetKey(key) ? "held" : "")}{(Input.GetKeyUp(key) ? "up" : "")}".Trim();
        return seen;
    }

    [Fact]
    public void A_key_goes_down_is_held_and_goes_up_in_separate_frames_and_a_quick_tap_is_not_lost()
    {
        var (host, input) = Fresh();
        input.SetKey(KeyCode.Space, true);
        Assert.Equal("down held", Frame(host, KeyCode.Space));
        Assert.Equal("held", Frame(host, KeyCode.Space));
        input.SetKey(KeyCode.Space, true); // the system's key repeat
        Assert.Equal("held", Frame(host, KeyCode.Space));
        input.SetKey(KeyCode.Space, false);
        Assert.Equal("up", Frame(host, KeyCode.Space));
        Assert.Equal("", Frame(host, KeyCode.Space));

        // pressed and released between two frames
        input.SetKey(KeyCode.A, true);
        input.SetKey(KeyCode.A, false);
        // Both events came before one step, so the release waits a frame: down first, up in the
        // next, then nothing.
        Assert.Equal("down held", Frame(host, KeyCode.A));
        Assert.Equal("up", Frame(host, KeyCode.A));
        Assert.Equal("", Frame(host, KeyCode.A));
    }

    [Fact]
    public void The_first_mouse_button_is_also_finger_zero()
    {
        var (host, input) = Fresh();
        input.MoveMouse(new Vector2(10, 20));
        input.SetMouseButton(0, true);
        host.Step(16);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetKeyDown(KeyCode.Mouse0));
        var t = input.GetTouch(0);
        Assert.Equal((0, TouchPhase.Began, new Vector2(10, 20)), (t.fingerId, t.phase, t.position));

        input.MoveMouse(new Vector2(15, 20));
        host.Step(16);
        // The delta runs from the last frame's position: 15 - 10 = 5 across and 0 up.
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 0)), (input.GetTouch(0).phase, input.GetTouch(0).deltaPosition));
        host.Step(16);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).phase);

        input.SetMouseButton(0, false);
        host.Step(16);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);
        Assert.True(input.GetMouseButtonUp(0));
        host.Step(16);
        Assert.Equal(0, input.touchCount);
    }

    [Fact]
    public void Axes_are_read_by_name_and_losing_the_focus_lets_everything_go()
    {
        var (host, input) = Fresh();
        input.SetAxis(1, -0.75f);
        input.SetAxis(6, 1f);
        input.SetKey(KeyCode.RightArrow, true);
        input.TouchDown(3, new Vector2(1, 1));
        host.Step(16);
        Assert.Equal(-0.75f, input.GetAxis("Axis1"));
        Assert.Equal(1f, input.GetAxisRaw("Axis6"));
        // The held arrow's 1 and the -0.75 of axis 1 add up: 1 - 0.75 = 0.25.
        Assert.Equal(0.25f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, input.GetAxis("Vertical")); // the pad's y grows downwards
        var e = Assert.Throws<ArgumentException>(() => input.GetAxis("Axis11"));
        Assert.Contains("Axis11", e.Message);
        Assert.False(input.GetKeyDown((KeyCode)603)); // an axis binding code is no key

        input.SetFocused(false);
        host.Step(16);
        Assert.True(input.GetKeyUp(KeyCode.RightArrow));
        // GetTouch takes an index, not a finger id: finger 3 is the sole touch, so it is found at
        // 0.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);
        Assert.Equal(0f, input.GetAxis("Axis1"));
    }
}
