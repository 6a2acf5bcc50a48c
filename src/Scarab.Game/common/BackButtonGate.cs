using Host;

namespace Common;

/// <summary>
/// Accepts a back-key press at most once per clock reading, so that several screens asking in the
/// same frame (or while a frozen clock stands still) do not all act on one press. The gates of one
/// game share the frame's press: whichever screen takes it, no other gate gives it out again, so
/// one Esc closes one thing.
/// </summary>
public sealed class BackButtonGate
{
    public float lastClick;

    /// <summary>The frame (plus one, so that 0 means none) whose press some gate took.</summary>
    static readonly Global<int> takenInFrame = new();

    /// <summary>The screen that took this frame's press did not want it: another gate may give it out.</summary>
    public static void handBack()
    {
        if (HostContext.HasCurrent) takenInFrame.Value = 0;
    }

    public bool tryAccept(bool keyWentDown, float clockReading)
    {
        if (!keyWentDown || clockReading == lastClick) return false;
        if (HostContext.HasCurrent)
        {
            int frame = HostContext.Current.Time.frameCount + 1;
            if (takenInFrame.Value == frame) return false;
            takenInFrame.Value = frame;
        }
        lastClick = clockReading;
        return true;
    }
}
