using Host;

namespace Common.Buttons;

/// <summary>
/// Calls the operation named <see cref="message"/> on <see cref="listener"/> when pressed
/// (<see cref="onButtonDown"/>) or when released inside: with the finger id, the one int parameter,
/// the whole parameter array, or nothing.
/// </summary>
public class Button : Component
{
    public object listener;
    public string message;
    public int[] intParameters = Array.Empty<int>();
    public bool allowMultitouch = true;
    public bool onButtonDown;
    public bool sendFingerId;

    public virtual void buttonDown(int fingerId)
    {
        if (onButtonDown) action(fingerId);
    }

    public virtual void buttonUp() { }

    public virtual void buttonUpInside(int fingerId)
    {
        if (!onButtonDown) action(fingerId);
    }

    public void action(int fingerId)
    {
        if (listener == null) return;
        if (sendFingerId) ButtonMessages.call(listener, message, fingerId);
        else if (intParameters is { Length: 1 }) ButtonMessages.call(listener, message, intParameters[0]);
        else if (intParameters is { Length: > 1 }) ButtonMessages.call(listener, message, intParameters);
        else ButtonMessages.call(listener, message, null);
    }
}
