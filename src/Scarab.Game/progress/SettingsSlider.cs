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

    public override void Update()
    {
        if (finger >= 0) follow();
    }

    void follow()
    {
        var at = TouchController.getFingerPosition(finger, out bool lifted);
        if (lifted)
        {
            finger = -1;
            return;
        }
        var r = ScreenLayout.RectOf(track, out _);
        if (r.width <= 0) return;
        change((at.x - r.x) / r.width);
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
