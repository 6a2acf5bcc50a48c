namespace Host;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame. Positions are screen pixels from the bottom-left corner.</summary>
public readonly struct Touch
{
    public readonly int fingerId;
    public readonly Vector2 position;
    /// <summary>How far the finger moved since the previous frame.</summary>
    public readonly Vector2 deltaPosition;
    public readonly TouchPhase phase;

    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }

    public override string ToString() => $"Touch({fingerId}, {position}, {phase})";
}
