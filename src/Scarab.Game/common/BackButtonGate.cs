namespace Common;

/// <summary>
/// Accepts a back-key press at most once per clock reading, so that several screens asking in the
/// same frame (or while a frozen clock stands still) do not all act on one press.
/// </summary>
public sealed class BackButtonGate
{
    public float lastClick;

    public bool tryAccept(bool keyWentDown, float clockReading)
    {
        if (!keyWentDown || clockReading == lastClick) return false;
        lastClick = clockReading;
        return true;
    }
}
