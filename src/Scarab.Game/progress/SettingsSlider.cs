using Common.Buttons;
using Host;

/// <summary>
/// A 0..1 slider of the settings: a finger (or the mouse) that goes down on it drags the knob until
/// it lifts; the keyboard moves it by steps. Every change made by the player is told to
/// <see cref="onValueChanged"/>; setting <see cref="value"/> from code is not.
/// </summary>
public class SettingsSlider : Component
{
    public const float KEY_STEP = 0.05f;

    public GameObject track;
    public float width;
    public RectTransform knob;
    public Action<float> onValueChanged;
    float _value;
    int finger = -1;

    public float value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            if (knob != null) knob.anchoredPosition = new Vector2(_value * width, 0);
        }
    }

    /// <summary>From the touch-button controller: this finger drags the knob.</summary>
    public void buttonDown(int fingerId)
    {
        finger = fingerId;
        follow();
    }

    public void buttonUp() => finger = -1;

    /// <summary>A finger (or the mouse) is dragging the knob.</summary>
    public bool dragging => finger >= 0;

    public override void Update()
    {
        if (finger >= 0) follow();
    }

    void follow()
    {
        // a tap lifts in the frame it lands: the place it lifted at still counts
        if (!fingerPosition(finger, out var at, out bool lifted))
        {
            finger = -1;
            return;
        }
        if (lifted) finger = -1;
        var r = ScreenLayout.RectOf(track, out _);
        if (r.width <= 0) return;
        change((at.x - r.x) / r.width);
    }

    static bool fingerPosition(int fingerId, out Vector2 at, out bool lifted)
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != fingerId || touches[i].phase == TouchPhase.Canceled) continue;
            at = touches[i].position;
            lifted = touches[i].phase == TouchPhase.Ended;
            return true;
        }
        at = default;
        lifted = true;
        return false;
    }

    /// <summary>A step to the right (+1) or to the left (-1), as the arrow keys give.</summary>
    public void step(int direction) => change(value + direction * KEY_STEP);

    void change(float v)
    {
        float old = value;
        value = v;
        if (value != old) onValueChanged?.Invoke(value);
    }
}
