/*
 * Tests the touch buttons, their controllers and the components placed beside them in a bare
 * HostContext with no level. The constructor enters the host and sets up the camera, and Dispose
 * leaves the host again. A test places its buttons, adds a controller, then alternates touch input
 * with frames; the controller turns fingers into notifications, which Recorder writes down in
 * order.
 */
using Common.Buttons;
using Host;
using Xunit;

public class TouchButtonTests : IDisposable
{
    readonly HostContext host;
    /// <summary>
    /// Held for the whole test so that Dispose can leave the host; xUnit builds a new instance per
    /// test, so hosts are not shared.
    /// </summary>
    readonly HostContext.Scope scope;

    /// <summary>Receives every notification a button object can get, in order.</summary>
    public sealed class Recorder : Component
    {
        public readonly List<string> heard = new();
        public void buttonDown(int fingerId) => heard.Add("down " + fingerId);
        public void buttonUp() => heard.Add("up");
        public void buttonUpInside(int fingerId) => heard.Add("inside " + fingerId);
        public void buttonPressing(int fingerId) => heard.Add("pressing " + fingerId);
    }

    /// <summary>A listener for <see cref="Button"/>'s calls.</summary>
    public sealed class Listener
    {
        public readonly List<object> calls = new();
        public void go() => calls.Add("none");
        public void one(int value) => calls.Add(value);
        public void many(int[] values) => calls.Add(string.Join(",", values));
    }

    public TouchButtonTests()
    {
        host = new HostContext("touch", new Log { WriteToConsole = false });
        // The screen height and camera size fix the scale: 1080 pixels over 2 × 5.4 units is 100
        // pixels per unit, with (960, 540) at the world origin.
        host.Screen.width = 1920;
        host.Screen.height = 1080;
        scope = host.Enter();
        var cam = new GameObject("Main Camera") { tag = "MainCamera", localPosition = new Vector3(0, 0, -10) };
        cam.AddComponent<Camera>().orthographicSize = 5.4f; // 100 screen pixels per world unit
    }

    public void Dispose() => scope.Dispose();

    /// <summary>A 4 × 4 unit (400 × 400 pixel) button centred on the screen point (<paramref name="x"/>, 540).</summary>
    static GameObject button(float x, out Recorder recorder)
    {
        // Converts pixels to world units: 560 becomes -4, and the box then covers 360 to 760 on
        // the screen.
        var obj = new GameObject("Button") { localPosition = new Vector3((x - 960) / 100, 0, 0) };
        obj.AddComponent<BoxCollider2D>().size = new Vector2(4, 4);
        recorder = obj.AddComponent<Recorder>();
        return obj;
    }

    void frames(int n = 1)
    {
        for (int i = 0; i < n; i++) host.Step(16);
    }

    /// <summary>
    /// Steps one frame before returning, so the controller is already running when the first touch
    /// arrives.
    /// </summary>
    MultiTouchButtonController controller<T>() where T : MultiTouchButtonController, new()
    {
        var c = new GameObject("Controller").AddComponent<T>();
        frames();
        return c;
    }

    [Fact]
    public void A_finger_that_slides_off_and_lifts_elsewhere_gets_down_and_up_but_not_up_inside()
    {
        button(960, out var rec);
        controller<MultiTouchButtonController>();
        host.Input.TouchDown(3, new Vector2(960, 540));
        frames(2);
        // The box ends at x = 1160, so 1500 is well outside it.
        host.Input.TouchMove(3, new Vector2(1500, 540));
        frames();
        host.Input.TouchUp(3, new Vector2(1500, 540));
        frames(2);
        Assert.Equal(["down 3", "up"], rec.heard);
    }

    [Theory]
    [InlineData(149, true)]
    [InlineData(151, false)]
    public void Lifting_on_the_same_button_counts_as_inside_only_within_the_movement_error(float moved, bool inside)
    {
        button(960, out var rec);
        controller<MultiTouchButtonController>();
        // Fixed here because the rows of 149 and 151 pixels only make sense on either side of this
        // limit.
        Assert.Equal(150f, MultiTouchButtonController.MOVEMENT_ERROR);
        // Starting at 900, the finger ends at 1049 or 1051, both still on the button, so distance
        // alone decides the outcome.
        host.Input.TouchDown(1, new Vector2(900, 540));
        frames(2);
        host.Input.TouchMove(1, new Vector2(900 + moved, 540));
        frames();
        host.Input.TouchUp(1, new Vector2(900 + moved, 540));
        frames(2);
        Assert.Equal(inside, rec.heard.Contains("inside 1"));
    }

    [Fact]
    public void Two_fingers_down_in_one_frame_skip_the_press_of_a_button_that_refuses_multitouch_but_not_its_release()
    {
        var one = button(560, out var refusing);
        one.AddComponent<Button>().allowMultitouch = false;
        button(1360, out var allowing).AddComponent<Button>();
        controller<MultiTouchButtonController>();
        host.Input.TouchDown(1, new Vector2(560, 540));
        host.Input.TouchDown(2, new Vector2(1360, 540));
        // Both fingers went down before this step, so the controller meets them in the same frame.
        frames(2);
        host.Input.TouchUp(1, new Vector2(560, 540));
        frames(2);
        // The refused press leaves no "down", yet lifting still reports "up" and "inside". Finger
        // 2 stays down, so the other button hears nothing more.
        Assert.Equal(["up", "inside 1"], refusing.heard);
        Assert.Equal(["down 2"], allowing.heard);
    }

    [Fact]
    public void One_finger_lifting_as_another_touches_down_in_the_same_frame_reports_neither()
    {
        button(960, out var rec);
        controller<MultiTouchButtonController>();
        host.Input.TouchDown(1, new Vector2(960, 540));
        frames(2);
        host.Input.TouchUp(1, new Vector2(960, 540));
        // No frame runs between the lift and the new touch, so one finger is down before and after
        // the swap and neither change is reported.
        host.Input.TouchDown(2, new Vector2(960, 540));
        frames(2);
        Assert.Equal(["down 1"], rec.heard);
    }

    [Fact]
    public void The_extended_controller_tells_the_button_every_frame_a_finger_rests_on_it()
    {
        button(960, out var rec);
        controller<MultiTouchButtonControllerExtended>();
        host.Input.TouchDown(4, new Vector2(960, 540));
        frames(3);
        // Three frames give three notices, so the frame in which the finger lands counts as well.
        Assert.Equal(3, rec.heard.Count(h => h == "pressing 4"));
    }

    [Theory]
    [InlineData(true, "go", new int[0], "none", "none")]   // on the press only
    [InlineData(false, "go", new int[0], null, "none")]    // on a release inside only
    [InlineData(false, "one", new[] { 7 }, null, 7)]
    [InlineData(false, "many", new[] { 7, 8 }, null, "7,8")]
    public void A_button_calls_its_listener_on_press_or_on_release_with_its_parameters(bool onDown, string message, int[] parameters, object afterPress, object afterRelease)
    {
        var obj = button(960, out _);
        var listener = new Listener();
        var b = obj.AddComponent<Button>();
        b.listener = listener;
        b.message = message;
        // The number of parameters decides the call: none calls go(), a single 7 is passed as an
        // int, and 7 and 8 go together as an array.
        b.intParameters = parameters;
        b.onButtonDown = onDown;
        controller<MultiTouchButtonController>();
        host.Input.TouchDown(0, new Vector2(960, 540));
        frames(2);
        // SingleOrDefault gives null for no call and throws on two, so this checks the count as
        // well as the value.
        Assert.Equal(afterPress, listener.calls.SingleOrDefault());
        host.Input.TouchUp(0, new Vector2(960, 540));
        frames(2);
        // For the press row this also proves that the release adds no second call.
        Assert.Equal(afterRelease, listener.calls.Single());
    }

    [Fact]
    public void Top_right_with_a_margin_puts_the_edges_that_far_inside_the_corner()
    {
        var obj = new GameObject("Corner");
        obj.AddComponent<SpriteRenderer>().sprite = new Sprite("box", 0, 0, 0, 32, 32); // one unit square
        var place = obj.AddComponent<SpritePosition>();
        place.position = EPosition.topRight;
        place.margin = new Vector2(0.2f, 0.1f);
        frames();
        // Half the view is 9.6 units wide. The unit sprite's centre lies 0.5 inside its edge, so
        // it ends up at x = 9.6 - 0.2 - 0.5 = 8.9 and y = 4.8.
        float halfW = 5.4f * 1920 / 1080;
        Assert.Equal(halfW - 0.2f, obj.localPosition.x + 0.5f, 4);
        Assert.Equal(5.4f - 0.1f, obj.localPosition.y + 0.5f, 4);
        // The component removes itself once the object is placed, so the placing happens a single
        // time.
        Assert.Null(obj.GetComponent<SpritePosition>());
    }

    [Fact]
    public void Pressing_tints_and_grows_a_button_and_letting_go_restores_it()
    {
        var obj = button(960, out _);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("box", 0, 0, 0, 32, 32);
        obj.AddComponent<ChangeColorWhenTouch>();
        obj.AddComponent<IncrementScaleWhenTouch>();
        controller<MultiTouchButtonController>();
        host.Input.TouchDown(0, new Vector2(960, 540));
        // 60 frames of 16 ms are nearly a second, which lets the tint and the growth reach their
        // end values.
        frames(60);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), r.color);
        Assert.Equal(1.2f, obj.localScale.x, 4);
        host.Input.TouchUp(0, new Vector2(960, 540));
        frames(60);
        // Both effects must return to the starting values, with no tint or extra size left behind.
        Assert.Equal(Color.white, r.color);
        Assert.Equal(1f, obj.localScale.x, 4);
    }
}
