using Host;

namespace Common.Buttons;

/// <summary>A finger that went down on a button: which button, which finger, and where.</summary>
public sealed class ButtonSeleced
{
    public GameObject button;
    public int fingerId;
    public Vector2 touchPosition;

    public ButtonSeleced(GameObject button, int fingerId, Vector2 touchPosition)
    {
        this.button = button;
        this.fingerId = fingerId;
        this.touchPosition = touchPosition;
    }
}
