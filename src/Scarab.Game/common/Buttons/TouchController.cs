using Host;

namespace Common.Buttons;

/// <summary>
/// Works out, each frame, which fingers have just touched down and which have just lifted, by
/// comparing the touches with those of the previous frame.
/// </summary>
public class TouchController : Component
{
    static readonly Global<TouchController> current = new();
    public static TouchController instance { get => current.Value; set => current.Value = value; }

    readonly List<Touch> _lastTouches = new();
    readonly List<Touch> _newTouches = new();
    readonly List<Touch> _loseTouches = new();

    public IReadOnlyList<Touch> lastTouches => _lastTouches;
    /// <summary>The touches that began this frame, or null.</summary>
    public IReadOnlyList<Touch> newTouches { get; private set; }
    /// <summary>The touches that ended this frame, or null.</summary>
    public IReadOnlyList<Touch> loseTouches { get; private set; }

    public override void Awake()
    {
        if (!Singleton.claim(current, this)) return;
        remember();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Update()
    {
        newTouches = getNewTouches();
        loseTouches = getLoseTouches();
    }

    public override void LateUpdate() => remember();

    void remember()
    {
        _lastTouches.Clear();
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].phase is not (TouchPhase.Ended or TouchPhase.Canceled)) _lastTouches.Add(touches[i]);
    }

    /// <summary>The current touches whose finger was not down last frame, as many as the count grew by.</summary>
    public IReadOnlyList<Touch> getNewTouches()
    {
        var touches = Input.touches;
        int n = liveCount(touches) - _lastTouches.Count;
        if (n <= 0) return null;
        _newTouches.Clear();
        for (int i = 0; i < touches.Count && _newTouches.Count < n; i++)
            if (isLive(touches[i]) && !contains(_lastTouches, touches[i].fingerId)) _newTouches.Add(touches[i]);
        return _newTouches;
    }

    /// <summary>The touches of last frame whose finger is no longer down, as many as the count shrank by.</summary>
    public IReadOnlyList<Touch> getLoseTouches()
    {
        var touches = Input.touches;
        int n = _lastTouches.Count - liveCount(touches);
        if (n <= 0) return null;
        _loseTouches.Clear();
        for (int i = 0; i < _lastTouches.Count && _loseTouches.Count < n; i++)
        {
            var id = _lastTouches[i].fingerId;
            if (!containsLive(touches, id)) _loseTouches.Add(lifted(touches, _lastTouches[i]));
        }
        return _loseTouches;
    }

    /// <summary>The current position of the touch with <paramref name="fingerID"/>; (0, 0) and error when there is none.</summary>
    public static Vector2 getFingerPosition(int fingerID, out bool error)
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != fingerID || !isLive(touches[i])) continue;
            error = false;
            return touches[i].position;
        }
        error = true;
        return Vector2.zero;
    }

    // A finger that lifted this frame is still listed, as ended: it counts as gone, but where it
    // lifted is the place to test.
    static bool isLive(Touch t) => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    static Touch lifted(IReadOnlyList<Touch> touches, Touch last)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].fingerId == last.fingerId) return touches[i];
        return last;
    }

    static int liveCount(IReadOnlyList<Touch> touches)
    {
        int n = 0;
        for (int i = 0; i < touches.Count; i++) if (isLive(touches[i])) n++;
        return n;
    }

    static bool contains(List<Touch> list, int fingerId)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].fingerId == fingerId) return true;
        return false;
    }

    static bool containsLive(IReadOnlyList<Touch> touches, int fingerId)
    {
        for (int i = 0; i < touches.Count; i++) if (touches[i].fingerId == fingerId && isLive(touches[i])) return true;
        return false;
    }
}
