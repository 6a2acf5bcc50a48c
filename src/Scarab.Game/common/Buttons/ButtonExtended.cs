namespace Common.Buttons;

/// <summary>A button that can act every frame while it is held (<see cref="pressing"/>) instead of on release.</summary>
public class ButtonExtended : Button
{
    public bool pressing;

    public override void buttonUpInside(int fingerId)
    {
        if (!pressing && !onButtonDown) action(fingerId);
    }

    public void buttonPressing(int fingerId)
    {
        if (pressing) action(fingerId);
    }
}
