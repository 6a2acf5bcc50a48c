using System.Collections;

namespace Host;

/// <summary>Wait this many scaled seconds (does not advance while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Wait this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Resume at the end of the current frame, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame instance = new();
}

/// <summary>Resume on the first frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>A running timed sequence. Yield <c>null</c> to wait one frame.</summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    readonly Stack<IEnumerator> stack = new();
    internal double resumeScaledMs = double.NegativeInfinity;
    internal double resumeRealMs = double.NegativeInfinity;
    internal Func<bool> until;
    internal bool atEndOfFrame;
    internal Coroutine waitingFor;
    internal int lastFrameRun = -1;

    public bool finished { get; private set; }

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public void Stop() => finished = true;

    internal bool Ready(Time t, bool endOfFrame)
    {
        if (finished || atEndOfFrame != endOfFrame) return false;
        if (lastFrameRun == t.frameCount && !endOfFrame) return false;
        if (waitingFor != null && !waitingFor.finished) return false;
        if (t.timeMs < resumeScaledMs || t.unscaledTimeMs < resumeRealMs) return false;
        return until == null || until();
    }

    /// <summary>Runs until the next yield; records what it waits for.</summary>
    internal void Step(Time t)
    {
        lastFrameRun = t.frameCount;
        resumeScaledMs = resumeRealMs = double.NegativeInfinity;
        until = null;
        atEndOfFrame = false;
        waitingFor = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitForSeconds w: resumeScaledMs = t.timeMs + Ms(w.seconds); return;
                case WaitForSecondsRealtime w: resumeRealMs = t.unscaledTimeMs + Ms(w.seconds); return;
                case WaitForEndOfFrame: atEndOfFrame = true; return;
                case WaitUntil w: until = w.condition; return;
                case Coroutine other: waitingFor = other; return;
                case IEnumerator nested: stack.Push(nested); continue;
                default: return;
            }
        }
        finished = true;
    }

    // 0.1f is a little over 0.1: rounded to the microsecond, a 0.1 s wait ends on a frame that reaches 100 ms.
    static double Ms(float seconds) => Math.Round(seconds * 1000.0, 3);
}
