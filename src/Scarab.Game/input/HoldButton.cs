using Common.Buttons;

/// <summary>An on-screen control that acts when pressed and again when let go (the pad, the shoot and object buttons).</summary>
public class HoldButton : Button
{
    /// <summary>The listener's operation called when the finger lifts, wherever it is.</summary>
    public string messageUp;

    public HoldButton() => onButtonDown = true;

    public override void buttonUp()
    {
        if (listener != null && !string.IsNullOrEmpty(messageUp)) ButtonMessages.call(listener, messageUp, null);
    }
}
